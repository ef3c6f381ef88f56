using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Shop;

/// <summary>The home screen's shop page with keys only (a pad's stick, A and B arrive as the same keys).</summary>
public class ShopKeyboardTests
{
    [Fact]
    public void Keys_alone_pick_a_tab_buy_a_row_close_a_popup_and_leave_the_shop()
    {
        using var s = new ShopHost(() => Prefs.SetInt(StaticString.GoldText, 1000));
        var shop = s.Open();
        var page = shop.GetComponent<UIFocusScope>()!;
        s.Keys(UIKey.Down);
        Assert.Equal("TabGold", page.selected!.name);
        s.Keys(UIKey.Right, UIKey.Enter);
        Assert.True(shop.tabs[1].gameObject.activeSelf);
        Assert.False(shop.tabs[0].gameObject.activeSelf);
        s.Keys(UIKey.Left, UIKey.Space);
        Assert.True(shop.tabs[0].gameObject.activeSelf);

        // Down lands on a row still for sale: the owned ones take no focus.
        s.Keys(UIKey.Down);
        var row = page.selected!.GetComponent<ShopItemBuy>()!;
        Assert.False(row.isOwned);
        s.Keys(UIKey.Enter);
        Assert.True(shop.shopBuyPopup!.gameObject.activeSelf);
        Assert.Equal("BUY", shop.shopBuyPopup.GetComponent<UIFocusScope>()!.selected!.name);
        s.Keys(UIKey.Enter);
        Assert.True(row.isOwned);
        Assert.Equal(1000 - row.price, Help.GetGold());

        // The focus moved on to a row still for sale; Escape closes its popup and stays in the shop, the next one goes home.
        s.Keys(UIKey.Enter);
        Assert.True(shop.shopBuyPopup.gameObject.activeSelf);
        var home = EngineObject.FindObjectOfType<MainUIController>()!;
        s.Keys(UIKey.Escape);
        Assert.False(shop.shopBuyPopup.gameObject.activeSelf);
        Assert.Equal(MainUIController.CurrentMainUI.Shop, home.currentMainUI);
        s.Keys(UIKey.Escape);
        Assert.Equal(MainUIController.CurrentMainUI.Home, home.currentMainUI);
        Assert.Equal(StaticString.HomeScene, SceneManager.GetActiveScene().name);
    }
}
