/*
 * Rows are bought the way a player would, by pressing the row and then BUY or CANCEL, and the
 * result is checked wherever a purchase leaves a trace: the balance, the unlock file, the tab's
 * purchase file, the row and the popups. Balances and files a test starts from are written in the
 * ShopHost callback, which runs before the game is registered. Tests about exact prices or
 * ownership open a shop of one or two made-up rows, while the others use the real catalogue.
 */
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;
using static RagdollArena.Game.Tests.Shop.ShopHost;

namespace RagdollArena.Game.Tests.Shop;

public class ShopPurchaseTests
{
    /// <summary>
    /// These files hold one true or false per item index. The tabs' purchase files differ: they
    /// list the indexes bought.
    /// </summary>
    private const string Weapons = StaticString.ListUnlockWeapon, Hats = StaticString.ListUnlockSkin;

    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(true, 101, false)]
    [InlineData(false, 100, true)]
    [InlineData(false, 101, false)]
    public void With_100_a_price_of_100_is_paid_down_to_0_and_one_of_101_opens_the_no_money_notice(bool gold, int price, bool bought)
    {
        // Both balances start at 100, so the one the price is not in can be checked to stay at
        // 100.
        using var s = new ShopHost(() =>
        {
            Prefs.SetInt(StaticString.GoldText, 100);
            Prefs.SetInt(StaticString.RubyText, 100);
        });
        var offer = Weapon(5, gold ? ShopPrice.Gold(price) : ShopPrice.Ruby(price));
        var shop = gold ? s.Open(gold: [offer]) : s.Open(ruby: [offer]);
        // The shop opens on the gold tab, and a press only finds a control that is shown, so a
        // ruby row needs its tab opened first.
        if (!gold) s.Press(ShopScreen.TabNames[1]);
        s.Press("ShopWeapon_5");
        Assert.True(shop.shopBuyPopup!.gameObject.activeSelf);
        s.Press("BUY");

        int left = gold ? Help.GetGold() : Help.GetRuby();
        Assert.Equal(bought ? 0 : 100, left);
        Assert.Equal(100, gold ? Help.GetRuby() : Help.GetGold());
        Assert.False(shop.shopBuyPopup.gameObject.activeSelf);
        Assert.Equal(!bought, shop.shopNoMoneyPopup!.gameObject.activeSelf);
        // A missing or short unlock file reads as "not unlocked" here instead of throwing, which
        // suits the rows where nothing is bought.
        Assert.Equal(bought, s.Unlocks(Weapons).ElementAtOrDefault(5));
        Assert.Equal(bought ? [5] : [], s.Purchases(gold ? ShopScreen.GoldTabFile : ShopScreen.RubyTabFile));
        var row = s.Row<ShopItemBuy>("ShopWeapon_5");
        Assert.Equal((bought ? ShopItemBuy.OwnedText : Number(price), !bought), (row.priceText!.text, row.buttonBuy!.interactable));
        // The pending entry exists only while a purchase is under way. One left behind would be
        // carried out again at the next start.
        Assert.False(Prefs.HasKey(StaticString.PendingPurchase));
        // The stored balance is checked straight after the press, but the header's figure is given
        // 40 frames to arrive at it.
        s.host.RunFrames(40);
        Assert.Equal(Number(left), (gold ? shop.goldText : shop.rubyText)!.text);
        if (bought) return;
        Assert.Equal(gold ? ShopNoMoneyPopup.NoGoldText : ShopNoMoneyPopup.NoRubyText, shop.shopNoMoneyPopup.message!.text);
        s.Press("OK");
        Assert.False(shop.shopNoMoneyPopup.gameObject.activeSelf);
    }

    [Fact]
    public void Cancel_buys_nothing()
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, 500));
        var shop = s.Open(gold: [Weapon(5, ShopPrice.Gold(100))]);
        // This may be null when there is no file yet, and the later comparison then demands that
        // cancelling did not create one.
        string? before = s.File(Weapons);
        s.Press("ShopWeapon_5");
        s.Press("CANCEL");
        Assert.False(shop.shopBuyPopup!.gameObject.activeSelf);
        Assert.Equal(500, Help.GetGold());
        Assert.Equal(before, s.File(Weapons));
        Assert.True(s.Row<ShopItemBuy>("ShopWeapon_5").buttonBuy!.interactable);
    }

    [Fact]
    public void A_hat_sets_its_entry_of_the_hat_file_and_leaves_the_weapon_file_as_it_was()
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, 500));
        s.Open();
        string? weapons = s.File(Weapons);
        s.Press(ShopScreen.TabNames[2]);
        s.Press("ShopHat_3");
        s.Press("BUY");
        Assert.Equal(weapons, s.File(Weapons));
        // The expected list is the catalogue's own owned hats plus hat 3, compared position by
        // position, so an extra or missing unlock fails too.
        Assert.Equal(HatCatalog.All.Select(h => h.owned || h.index == 3), s.Unlocks(Hats));
        Assert.Equal([3], s.Purchases(ShopScreen.HatTabFile));
        // The price comes from the catalogue, so the test survives a price change as long as hat 3
        // stays at position 3, is sold for gold and costs no more than 500.
        Assert.Equal(500 - HatCatalog.All[3].price.amount, Help.GetGold());
    }

    [Fact]
    public void A_bought_row_is_owned_when_the_shop_opens_again_and_its_weapon_is_unlocked()
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, 1000));
        s.Open();
        s.Press("ShopWeapon_5");
        s.Press("BUY");
        // Home, to the setup screen and back: a new home screen builds its shop again.
        s.Press(HomeBar.HomeCaption);
        s.host.RunSeconds(Home.HomeHost.Settle);
        s.Press(HomePageBuilder.Arena);
        Assert.True(s.Arrive(StaticString.RepairFightScene));
        s.Press("BACK");
        Assert.True(s.Arrive(StaticString.HomeScene));
        s.ToShop();
        var row = s.Row<ShopItemBuy>("ShopWeapon_5");
        Assert.Equal((ShopItemBuy.OwnedText, false, true), (row.priceText!.text, row.buttonBuy!.interactable, row.ownedBadge!.activeSelf));
        // A row that was not bought acts as the control: reopening must not mark everything as
        // owned.
        Assert.True(s.Row<ShopItemBuy>("ShopWeapon_7").buttonBuy!.interactable);
        var unlocks = s.Unlocks(Weapons);
        Assert.Equal(Game.Content.Weapons.Kinds.WeaponCatalog.DefaultUnlockList().listBool.Select((owned, i) => owned || i == 5), unlocks);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]    // the tab's purchase file
    [InlineData(false, true, true)]    // unlocked some other way (a reward): not sold again
    public void A_buy_row_shows_Owned_when_its_tab_file_lists_it_or_its_weapon_is_unlocked(bool inTabFile, bool unlocked, bool owned)
    {
        using var s = new ShopHost(() =>
        {
            if (inTabFile) Runtime.Current.dataFiles().WriteText(ShopScreen.GoldTabFile, "{\"listInts\":[7]}");
            // Eight entries, of which 5 and 6 are false and 7 is true. Weapon 7 is thus unlocked
            // without being in the tab's file, and weapon 6 stays for sale in all three cases.
            if (unlocked) Runtime.Current.dataFiles().WriteText(Weapons, "{\"listBools\":[true,true,true,true,true,false,false,true]}");
        });
        s.Open(gold: [Weapon(6, ShopPrice.Gold(10)), Weapon(7, ShopPrice.Gold(10))]);
        Assert.Equal(owned, s.Row<ShopItemBuy>("ShopWeapon_7").isOwned);
        Assert.False(s.Row<ShopItemBuy>("ShopWeapon_6").isOwned);
    }

    [Theory]
    [InlineData(31, -4.5f, 0f)]
    [InlineData(19, 0f, -4.5f)]
    public void The_buy_popup_lays_the_shadow_under_the_picture_and_item_31_s_beside_it(int weapon, float x, float y)
    {
        using var s = new ShopHost();
        var shop = s.Open();
        // Both weapons are sold in the ruby tab of the real shop.
        s.Press(ShopScreen.TabNames[1]);
        s.Press("ShopWeapon_" + weapon);
        var popup = shop.shopBuyPopup!;
        var picture = popup.itemSprite!.rectTransform;
        var shadow = popup.itemShadow!.rectTransform;
        // Dividing by the popup's unit makes the expected values independent of its scale: with a
        // unit of 2, an offset of -9 gives -4.5.
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(x, y), (shadow.anchoredPosition - picture.anchoredPosition) / popup.shadowUnit);
        Assert.Equal(("weapon_" + weapon, picture.sizeDelta), (popup.itemShadow.sprite, shadow.sizeDelta));
        var row = s.Row<ShopItemBuy>("ShopWeapon_" + weapon);
        // The popup shows the picture at the size it has in the row, which is its natural size
        // times the row's scale. Only the X scale is read, so the row has to scale evenly.
        Assert.Equal(row.itemNaturalSize * row.itemSprite!.transform.localScale.X, picture.sizeDelta);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
