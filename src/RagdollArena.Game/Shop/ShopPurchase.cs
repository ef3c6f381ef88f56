using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Shop;

/// <summary>
/// One purchase as it is kept while its writes are under way: the currency's key and the balance it leaves, the
/// unlock file and entry it sets, and the tab's purchase file. The balance is stored (in the background) while the
/// files are written at once, so the purchase is stored first, flushed with the balance, and cleared after the
/// files; a start that finds it still stored applies it again, which changes nothing that was already done.
/// </summary>
public sealed record ShopPurchase(string currencyKey, int balance, string unlockFile, int itemIndex, string tabFile)
{
    /// <summary>Holds a purchase under way as "Gold;0;UnlockWeapon.txt;5;ShopWeaponGold.txt".</summary>
    public const string PendingKey = StaticString.PendingPurchase;

    public string Encode() => string.Join(';', currencyKey, balance.ToString(CultureInfo.InvariantCulture), unlockFile,
        itemIndex.ToString(CultureInfo.InvariantCulture), tabFile);

    /// <summary>The purchase a stored text names, or null for one this game never wrote.</summary>
    public static ShopPurchase? Decode(string text)
    {
        var parts = text.Split(';');
        if (parts.Length != 5) return null;
        if (parts[0] is not (StaticString.GoldText or StaticString.RubyText)) return null;
        if (parts[2] is not (StaticString.ListUnlockWeapon or StaticString.ListUnlockSkin)) return null;
        if (!int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int balance) || balance < 0) return null;
        if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
        string tab = parts[4];
        if (tab.Length == 0 || tab.IndexOfAny(['/', '\\']) >= 0 || tab is "." or "..") return null;
        return new ShopPurchase(parts[0], balance, parts[2], index, tab);
    }

    /// <summary>Stores the purchase, then the balance, and puts both on disk before any file is written.</summary>
    public void Pay()
    {
        // In this order a background save can never hold the balance without the purchase.
        Prefs.SetString(PendingKey, Encode());
        Prefs.SetInt(currencyKey, balance);
        Prefs.Save();
    }

    /// <summary>The purchase is whole: its files are written.</summary>
    public static void Clear() => Prefs.DeleteKey(PendingKey);

    /// <summary>
    /// At start: applies a purchase whose writes were cut short (the game was killed) and clears it. The balance was
    /// already taken, so the item is given; doing it twice gives nothing more.
    /// </summary>
    public static void Resume(ListBool weaponDefaults, ListBool skinDefaults)
    {
        if (!Prefs.HasKey(PendingKey)) return;
        string text = Prefs.GetString(PendingKey);
        var p = Decode(text);
        if (p == null)
        {
            Debug.LogWarning($"Stored purchase \"{text}\" is not one the shop writes; dropped.");
            Clear();
            return;
        }
        Debug.Log($"Finishing the purchase that was under way: {text}");
        Prefs.SetInt(p.currencyKey, p.balance);
        UnlockFile.SetOwned(p.unlockFile, p.itemIndex, p.unlockFile == StaticString.ListUnlockWeapon ? weaponDefaults : skinDefaults);
        Record(p.tabFile, p.itemIndex);
        Clear();
    }

    /// <summary>Adds <paramref name="index"/> to a tab's purchase file unless it is there already; the saved list.</summary>
    public static ListIntJson Record(string tabFile, int index) =>
        Help.UpdateJsonFile<ListIntJson>(StaticString.BaseURL + tabFile, list =>
        {
            if (!list.listInts.Contains(index)) list.listInts.Add(index);
        });
}
