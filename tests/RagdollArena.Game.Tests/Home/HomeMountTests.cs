/*
 * Checks the real shop and missions as pages of the home screen: open tab, scroll position,
 * popups, gold count, key focus and layout. Each test opens a HomeHost without hooks, so the pages
 * are the ones GameBoot registers. ToPage presses a button and waits for the pages to come to
 * rest; a plain Click is used where the state has to be read at once. The shop is reached through
 * ShopController.Instance, so it can be read only while a HomeHost is open.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Shop;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Shop;
using RagdollArena.Game.Tests.Shop;
using static RagdollArena.Game.UI.MainUIController;

namespace RagdollArena.Game.Tests.Home;

/// <summary>The shop and the missions as pages of the home screen, reached with its navigation bar.</summary>
public class HomeMountTests
{
    /// <summary>
    /// Serves for the shop's tabs as well as for the bar's buttons, since it only presses a named
    /// control and waits.
    /// </summary>
    private static void ToPage(HomeHost h, string button)
    {
        h.Click(button);
        ShopHost.WaitForPages(h.host);
    }

    /// <summary>
    /// Looked up at each use, so no test holds on to the controller of an earlier host.
    /// </summary>
    private static ShopController shop => ShopController.Instance!;

    [Fact]
    public void The_shop_opens_on_its_gold_weapons_tab_which_a_second_press_of_its_button_leaves_alone()
    {
        using var h = new HomeHost();
        ToPage(h, HomeScene.ShopTitle);
        Assert.True(shop.tabs[0].gameObject.activeSelf);
        h.Click(ShopScreen.TabNames[2]);
        h.Click(HomeScene.ShopTitle);
        Assert.True(shop.tabs[2].gameObject.activeSelf, "the shop page was shown: nothing changes");
        // Leaving and coming back does count as opening the shop, unlike the second press above,
        // and so brings back the first tab.
        ToPage(h, HomeScene.MissionsTitle);
        ToPage(h, HomeScene.ShopTitle);
        Assert.True(shop.tabs[0].gameObject.activeSelf);
        Assert.False(shop.tabs[2].gameObject.activeSelf);
        Assert.True(HomeHost.Shown<UIToggle>(ShopScreen.TabNames[0]).isOn);
    }

    [Theory]
    [InlineData("TabHats")]
    [InlineData(HomeScene.MissionsTitle)]
    public void A_tab_scrolled_down_shows_its_top_again_after_another_tab_or_page(string away)
    {
        using var h = new HomeHost();
        ToPage(h, HomeScene.ShopTitle);
        var list = shop.tabs[0].thisScrollview!;
        // The wheel acts on what lies under the pointer, so the scroll is sent to the middle of
        // the list.
        var at = Box(list).center;
        for (int i = 0; i < 5; i++) EventSystem.current.Scroll(1, at, new Microsoft.Xna.Framework.Vector2(0f, -3f));
        h.host.RunSeconds(0.5f);
        Assert.True(list.verticalNormalizedPosition < 0.5f, "the wheel scrolled the list down");
        ToPage(h, away);
        // The way back depends on the way out: the bar's button from the missions page, the first
        // tab's toggle from the hats tab.
        ToPage(h, away == HomeScene.MissionsTitle ? HomeScene.ShopTitle : ShopScreen.TabNames[0]);
        Assert.True(list.gameObject.activeInHierarchy);
        // The position runs from 1 at the top down towards 0, so 1 means the list starts over from
        // its first row.
        Assert.Equal(1f, list.verticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(HomeBar.HomeCaption, CurrentMainUI.Home)]
    [InlineData(HomeScene.MissionsTitle, CurrentMainUI.Misson)]
    public void Leaving_the_shop_page_closes_a_popup_left_open_and_takes_the_shop_out_of_reach(string button, CurrentMainUI page)
    {
        using var h = new HomeHost();
        ToPage(h, HomeScene.ShopTitle);
        h.Click("ShopWeapon_5");
        Assert.True(shop.shopBuyPopup!.gameObject.activeInHierarchy);
        ToPage(h, button);
        Assert.Equal(page, h.ui.currentMainUI);
        // activeSelf tells that the popup itself was closed. Were it merely hidden along with its
        // page, it would show again on the next visit, which the end of the test checks too.
        Assert.False(shop.shopBuyPopup.gameObject.activeSelf);
        Assert.False(shop.gameObject.activeInHierarchy);
        Assert.Equal(StaticString.HomeScene, h.scene);
        ToPage(h, HomeScene.ShopTitle);
        Assert.False(shop.shopBuyPopup.gameObject.activeSelf);
        Assert.Equal(0, Help.GetGold());
    }

    [Fact]
    public void A_purchase_counts_down_on_the_home_header_and_a_page_left_during_the_count_shows_the_new_total()
    {
        using var h = new HomeHost(beforeLoad: () => Help.SaveGold(1000));
        var gold = GameController.Instance!.goldText!;
        ToPage(h, HomeScene.ShopTitle);
        h.Click("ShopWeapon_5");
        h.Click("BUY");
        // The purchase lowers the saved gold at once while the label counts down to it, so the
        // price can be worked out from the save.
        int price = 1000 - Help.GetGold();
        // With a price of 300 the label must read neither 1000 nor 700 here, which proves that the
        // count is still under way when the page is left.
        Assert.NotEqual("1000", gold.text);
        Assert.NotEqual((1000 - price).ToString(), gold.text);
        h.Click(HomeBar.HomeCaption);
        Assert.Equal((1000 - price).ToString(), gold.text);
        // A count that kept running after the page was left would overwrite the label within this
        // second.
        h.host.RunSeconds(1f);
        Assert.Equal((1000 - price).ToString(), gold.text);
    }

    [Theory]
    [InlineData(HomeBar.HomeCaption)]
    [InlineData(HomeScene.ShopTitle)]
    [InlineData(HomeScene.MissionsTitle)]
    public void The_arrows_never_leave_the_page_shown_for_one_out_of_sight(string button)
    {
        using var h = new HomeHost(beforeLoad: () => Prefs.SetInt(StaticString.OneGameMission, 1));
        ToPage(h, button);
        var shown = h.ui.currentMainUI switch
        {
            CurrentMainUI.Home => h.ui.homeTransform!,
            CurrentMainUI.Shop => h.ui.shopTransform!,
            _ => h.ui.missionTransform!,
        };
        var bar = GameController.Instance!.mainButton!.transform;
        var reached = new HashSet<string>();
        // The walk mixes all four directions, and the focus is checked after each key, so a single
        // step onto a hidden page's control fails the test and names the key.
        foreach (var key in new[] { UIKey.Down, UIKey.Right, UIKey.Right, UIKey.Right, UIKey.Down, UIKey.Right, UIKey.Up, UIKey.Up, UIKey.Left, UIKey.Left, UIKey.Left, UIKey.Left })
        {
            h.Keys(key);
            var focus = EventSystem.current.activeFocusScope?.selected;
            Assert.NotNull(focus);
            Assert.True(focus.transform.IsChildOf(shown) || focus.transform.IsChildOf(bar), $"{key} reached {focus.name}");
            reached.Add(focus.name);
        }
        // Guards against an empty success: a focus stuck on one visible control would pass every
        // check in the loop.
        Assert.True(reached.Count > 1, "the arrows move the focus");
        // The arrows may move the focus onto the bar, but must not switch the page.
        Assert.Equal(button, h.ui.currentMainUI switch
        {
            CurrentMainUI.Home => HomeBar.HomeCaption,
            CurrentMainUI.Shop => HomeScene.ShopTitle,
            _ => HomeScene.MissionsTitle,
        });
    }

    [Fact]
    public void The_keys_focus_goes_along_to_the_shop_page_they_open_and_back_to_the_bar()
    {
        using var h = new HomeHost();
        var home = h.ui.GetComponent<UIFocusScope>()!;
        // Enter acts on whatever is selected, so the next check makes sure these three keys ended
        // on the shop button.
        h.Keys(UIKey.Down, UIKey.Down, UIKey.Right);
        Assert.Equal(HomeScene.ShopTitle, home.selected!.name);
        h.Keys(UIKey.Enter);
        // The home screen and the shop page each have a focus scope with its own selection, and
        // only one of the two may show it at a time.
        var page = shop.GetComponent<UIFocusScope>()!;
        Assert.False(home.focusVisible, "no focus left on the bar under the shop's");
        Assert.True(page.focusVisible);
        Assert.Equal(ShopScreen.TabNames[0], page.selected!.name);
        h.Keys(UIKey.Escape);
        Assert.Equal(CurrentMainUI.Home, h.ui.currentMainUI);
        Assert.True(home.focusVisible);
        // The home scope kept its selection while the shop had the focus, so the keys go on from
        // where they left the bar.
        Assert.Equal(HomeScene.ShopTitle, home.selected!.name);
    }

    /// <summary>The screen rectangle of <paramref name="c"/>.</summary>
    private static RectF Box(Component c) => c.GetComponent<UIRect>()!.GetScreenRect();

    /// <summary>
    /// Strict comparisons let rectangles touch: one that ends at x = 100 does not overlap one that
    /// starts at 100.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void The_shop_and_the_missions_keep_clear_of_the_header_and_the_navigation_bar()
    {
        using var h = new HomeHost();
        var header = Box(h.ui.moneyTranform!);
        var bar = Box(GameController.Instance!.mainButton!.transform);
        ToPage(h, HomeScene.ShopTitle);
        // Measured again because the header takes another position on this page; the bar is
        // measured just once.
        header = Box(h.ui.moneyTranform!);
        var shopParts = shop.tabs.Select(t => t.thisScrollview!.transform)
            .Concat(ShopScreen.TabNames.Select(n => HomeHost.Shown<UIToggle>(n).transform))
            .Concat(shop.GetComponentsInChildren<UILabel>().Where(l => l.text == ShopScreen.Title).Select(l => l.transform)).ToList();
        // Counts one tab's list, every tab toggle and the title, so a part that is missing or
        // hidden cannot slip past the overlap check.
        Assert.Equal(ShopScreen.TabNames.Length + 2, shopParts.Count(p => p.gameObject.activeInHierarchy));
        foreach (var part in shopParts.Where(p => p.gameObject.activeInHierarchy))
            Assert.False(Overlap(Box(part), header) || Overlap(Box(part), bar), part.name);

        ToPage(h, HomeScene.MissionsTitle);
        header = Box(h.ui.moneyTranform!);
        var list = h.ui.missionTransform!.GetComponentInChildren<UIScrollRect>()!;
        // The list's parent is measured rather than the list, so the surrounding frame has to keep
        // clear as well.
        var frame = list.transform.parent!;
        var title = h.ui.missionTransform.GetComponentsInChildren<UILabel>().Single(l => l.text == MissionsPanel.Title);
        foreach (var part in new[] { frame, title.transform })
            Assert.False(Overlap(Box(part), header) || Overlap(Box(part), bar), part.name);
    }
}
