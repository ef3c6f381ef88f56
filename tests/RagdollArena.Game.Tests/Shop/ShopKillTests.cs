using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;

namespace RagdollArena.Game.Tests.Shop;

/// <summary>
/// A game killed between the writes of a purchase: the test copies what is on disk at that moment (the game goes
/// on, as a killed one would not) and starts a second game from the copy. Gold is stored in the background and the
/// files at once, so without care the copy could hold the gold paid and no weapon, or the weapon and the gold.
/// </summary>
public sealed class ShopKillTests : IDisposable
{
    private const int Gold = 1000, Price = 300, Dagger = 5;
    private readonly string copy = Path.Combine(Path.GetTempPath(), "ragdoll-arena-kill", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(copy, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>The data folder as a killed game leaves it: its files, without the lock and half-written temporaries.</summary>
    private static void CopyDisk(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            string name = Path.GetFileName(file);
            if (name == DataFolderLock.FileName || AtomicFile.IsTempFile(name)) continue;
            File.Copy(file, Path.Combine(to, name));
        }
    }

    /// <summary>Buys the dagger in a game whose disk is copied right after <paramref name="killedAfter"/>.</summary>
    private void BuyAndKill(PurchaseStep killedAfter)
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, Gold));
        var shop = s.Open();
        shop.purchaseStep += step => { if (step == killedAfter) CopyDisk(s.host.dataDir, copy); };
        s.Press("ShopWeapon_" + Dagger);
        s.Press("BUY");
        Assert.True(Directory.Exists(copy));
    }

    [Theory]
    [InlineData(PurchaseStep.Paid)]
    [InlineData(PurchaseStep.Unlocked)]
    [InlineData(PurchaseStep.Recorded)]
    [InlineData(PurchaseStep.Cleared)]
    public void The_next_start_has_the_weapon_and_the_gold_paid_for_it(PurchaseStep killedAfter)
    {
        BuyAndKill(killedAfter);
        if (killedAfter == PurchaseStep.Paid)
        {
            // What the start has to mend: the gold is paid and the purchase stored, the weapon not written yet.
            Assert.False(ShopHost.ReadUnlocks(File.ReadAllText(Path.Combine(copy, StaticString.ListUnlockWeapon)))[Dagger]);
            Assert.Contains(StaticString.PendingPurchase, File.ReadAllText(Path.Combine(copy, RuntimeSetup.SettingsFileName)));
        }

        using var s = new ShopHost(dataDir: copy);
        Assert.Equal(Gold - Price, Help.GetGold());
        Assert.True(s.Unlocks(StaticString.ListUnlockWeapon)[Dagger]);
        Assert.Equal([Dagger], s.Purchases(ShopScreen.GoldTabFile));
        Assert.False(Prefs.HasKey(StaticString.PendingPurchase));
        s.Open();
        Assert.True(s.Row<ShopItemBuy>("ShopWeapon_" + Dagger).isOwned);
    }

    [Fact]
    public void A_purchase_finished_again_at_start_changes_nothing_that_was_done()
    {
        using (var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, Gold)))
        {
            s.Open();
            s.Press("ShopWeapon_" + Dagger);
            s.Press("BUY");
            // As if killed before the cleared purchase reached the disk.
            Prefs.SetString(StaticString.PendingPurchase, $"Gold;{Gold - Price};{StaticString.ListUnlockWeapon};{Dagger};{ShopScreen.GoldTabFile}");
            CopyDisk(s.host.dataDir, copy);
            Prefs.DeleteKey(StaticString.PendingPurchase);
        }
        string unlocks = File.ReadAllText(Path.Combine(copy, StaticString.ListUnlockWeapon));
        using var again = new ShopHost(dataDir: copy);
        Assert.Equal(Gold - Price, Help.GetGold());
        Assert.Equal(unlocks, again.File(StaticString.ListUnlockWeapon));
        Assert.Equal([Dagger], again.Purchases(ShopScreen.GoldTabFile));
        Assert.False(Prefs.HasKey(StaticString.PendingPurchase));
    }

    [Theory]
    [InlineData("Gold;700;UnlockWeapon.txt;5")]
    [InlineData("Coins;700;UnlockWeapon.txt;5;ShopWeaponGold.txt")]
    [InlineData("Gold;-1;UnlockWeapon.txt;5;ShopWeaponGold.txt")]
    [InlineData("Gold;700;settings.json;5;ShopWeaponGold.txt")]
    [InlineData("Gold;700;UnlockWeapon.txt;five;ShopWeaponGold.txt")]
    [InlineData("Gold;700;UnlockWeapon.txt;5;../ShopWeaponGold.txt")]
    [InlineData("")]
    public void A_stored_purchase_the_shop_never_wrote_is_dropped_with_a_warning_and_changes_nothing(string text)
    {
        using var s = new ShopHost(() =>
        {
            Prefs.SetInt(StaticString.GoldText, Gold);
            Prefs.SetString(StaticString.PendingPurchase, text);
        });
        Assert.Equal(Gold, Help.GetGold());
        Assert.False(Prefs.HasKey(StaticString.PendingPurchase));
        Assert.Equal(WeaponCatalog.DefaultUnlockList().listBool, s.Unlocks(StaticString.ListUnlockWeapon));
        Assert.Null(s.File(ShopScreen.GoldTabFile));
        Assert.Equal(1, s.host.runtime.log.WarningCount);
    }
}
