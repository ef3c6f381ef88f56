/*
 * Checks how the home screen changes pages by button, drag and Escape, and what happens to the
 * logo, the popups and the quit question on the way. A page change is read from
 * MainUIController.currentMainUI, and reaches FakeShop through the onShown and onLeft events of
 * its HomePage. FakeShop is handed in as a HomeHooks builder, so its toggle and popup exist only
 * once HomeHost has loaded the scene. Many checks follow a click with no wait, to catch the state
 * at the start of a movement; others wait until it has ended.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;
using static RagdollArena.Game.UI.MainUIController;

namespace RagdollArena.Game.Tests.Home;

public class HomePagesTests
{
    /// <summary>A shop page like the real one: a weapon tab the page opens on, and a purchase popup that leaving hides.</summary>
    private sealed class FakeShop
    {
        public UIToggle? weaponTab;
        public GameObject? popup;
        /// <summary>
        /// Counts onShown calls, which tells a page that was shown again from one that was left
        /// alone.
        /// </summary>
        public int shown;

        /// <summary>
        /// Needs a page that already carries a UIRect and a HomePage, since it attaches its
        /// controls to the one and its listeners to the other.
        /// </summary>
        public void Build(Transform page, CurrencyHeader header)
        {
            var rect = page.GetComponent<UIRect>()!;
            weaponTab = UiKit.Toggle(rect, "WeaponTab", HomeScene.Centre, new Microsoft.Xna.Framework.Vector2(-200f, 200f),
                new Microsoft.Xna.Framework.Vector2(200f, 60f), null, _ => { });
            popup = UiKit.Stretch("Popup", rect).gameObject;
            popup.SetActive(false);
            var events = page.GetComponent<HomePage>()!;
            events.onShown.AddListener(() =>
            {
                shown++;
                weaponTab.isOn = true;
            });
            events.onLeft.AddListener(() => popup.SetActive(false));
        }
    }

    [Fact]
    public void A_second_press_of_the_shop_button_changes_nothing()
    {
        var shop = new FakeShop();
        using var h = new HomeHost(new HomeHooks(shop: shop.Build));
        h.Click(HomeScene.ShopTitle);
        Assert.Equal(CurrentMainUI.Shop, h.ui.currentMainUI);
        Assert.True(shop.weaponTab!.isOn);
        // The player picks another tab, and presses the shop button again.
        shop.weaponTab.isOn = false;
        // Lets the pages come to rest, so that the content position noted next is the final one
        // and can be compared exactly.
        h.host.RunSeconds(1f);
        var content = h.ui.mainButtonScrollView!.scroll.content!.anchoredPosition;
        h.Click(HomeScene.ShopTitle);
        h.host.RunSeconds(0.5f);
        // A second onShown would raise the count to 2 and switch the weapon tab back on, so this
        // and the next check cover both effects.
        Assert.Equal(1, shop.shown);
        Assert.False(shop.weaponTab.isOn);
        Assert.Equal(content, h.ui.mainButtonScrollView.scroll.content!.anchoredPosition);
        Assert.True(h.ui.shopButton!.isActive);
        Assert.Equal(HomeBar.ShownSprite, h.ui.shopButton.thisSprite!.sprite);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(0f, HomeBar.Raise), h.ui.shopButton.GetComponent<UIRect>()!.anchoredPosition);
    }

    [Fact]
    public void Home_from_the_missions_page_hides_a_popup_left_open_in_the_shop_and_replays_the_logo_entrance()
    {
        var shop = new FakeShop();
        using var h = new HomeHost(new HomeHooks(shop: shop.Build));
        var ui = h.ui;
        var logo = ui.logoEffect!;
        Assert.True(logo.moveSprite!.enabled, "the light sweep runs once the entrance is over");
        h.Click(HomeScene.MissionsTitle);
        Assert.Equal(CurrentMainUI.Misson, ui.currentMainUI);
        Assert.False(logo.gameObject.activeSelf);
        Assert.All(ui.homeButtons, b => Assert.False(b.activeSelf));
        // The shop is not the page being left here: the popup is closed only if going home raises
        // the shop's onLeft as well.
        shop.popup!.SetActive(true);
        h.host.RunSeconds(1f);

        h.Click(HomeBar.HomeCaption);
        Assert.False(shop.popup.activeSelf);
        Assert.Equal(CurrentMainUI.Home, ui.currentMainUI);
        Assert.All(ui.homeButtons, b => Assert.True(b.activeSelf));
        // The entrance plays again from its start, and the light sweep waits for its end.
        Assert.True(logo.gameObject.activeSelf);
        // A factor close to 0 means the entrance was started over, not left at its end value of 1;
        // up to 0.2 allows for the time the click itself takes.
        Assert.InRange(ui.tweenPositions[^1].tweenFactor, 0f, 0.2f);
        Assert.False(logo.moveSprite.enabled);
        h.host.RunSeconds(HomeHost.Settle);
        Assert.Equal(1f, ui.tweenPositions[^1].tweenFactor);
        Assert.True(logo.moveSprite.enabled);
        Assert.True(logo.thunderEffect!.activeSelf);
    }

    [Fact]
    public void Leaving_home_during_the_logo_s_pulse_stops_it_and_the_shop_and_missions_show_placeholders_until_they_are_built()
    {
        using var h = new HomeHost(new HomeHooks());
        var logo = h.ui.logoEffect!;
        // Waits for the pulse to begin, within a limit of 240. The result is not used, because the
        // check that follows fails with a clearer message.
        h.host.RunUntil(() => logo.scaleLogo!.enabled, 240);
        Assert.True(logo.scaleLogo!.enabled, "the pulse comes after the sweep and the flash");
        h.Click(HomeScene.ShopTitle);
        Assert.False(logo.scaleLogo.enabled);
        // Two more seconds would reveal a step of the logo's cycle that was still pending and
        // switched the pulse on again.
        h.host.RunSeconds(2f);
        Assert.False(logo.scaleLogo.enabled);
        // Back home, the pop-in puts the logo back at its size before the cycle starts again.
        h.Click(HomeBar.HomeCaption);
        h.host.RunSeconds(HomeHost.Settle);
        // The pulse was cut off part-way, so without the pop-in's reset the logo could stay at an
        // odd size.
        Assert.Equal(Microsoft.Xna.Framework.Vector3.One, logo.scaleLogo.transform.localScale);
        Assert.True(logo.moveSprite!.enabled);
        // The label must lie under the page itself, as the same title elsewhere on the screen
        // would prove nothing.
        Assert.Contains(EngineObject.FindObjectsOfType<UILabel>(), l => l.text == HomeScene.ShopTitle && l.transform.IsChildOf(h.ui.shopTransform!));
        Assert.Contains(EngineObject.FindObjectsOfType<UILabel>(), l => l.text == HomeScene.MissionsTitle && l.transform.IsChildOf(h.ui.missionTransform!));
    }

    [Fact]
    public void Dragging_the_pages_takes_the_same_step_as_the_buttons()
    {
        var shop = new FakeShop();
        using var h = new HomeHost(new HomeHooks(shop: shop.Build));
        // A drag from right to left over the fight, between the logo and the mode buttons.
        var from = new Microsoft.Xna.Framework.Vector2(900f, 360f);
        EventSystem.current.PointerDown(1, from);
        h.host.RunFrames(1);
        // Ten moves of 70 take the pointer from x = 900 to 200, one per frame, so the drag is seen
        // as a movement and not as a single jump. The release is at that same last point.
        for (int i = 1; i <= 10; i++)
        {
            EventSystem.current.PointerMove(1, from - new Microsoft.Xna.Framework.Vector2(70f * i, 0f));
            h.host.RunFrames(1);
        }
        EventSystem.current.PointerUp(1, from - new Microsoft.Xna.Framework.Vector2(700f, 0f));
        h.host.RunSeconds(1f);
        Assert.Equal(CurrentMainUI.Shop, h.ui.currentMainUI);
        // A drag has to raise onShown exactly once, just as a button press does.
        Assert.Equal(1, shop.shown);
        Assert.True(h.ui.shopButton!.isActive);
        Assert.False(h.ui.homeButton!.isActive);
        Assert.All(h.ui.homeButtons, b => Assert.False(b.activeSelf));
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("settings")]
    public void Escape_goes_back_one_step_from_another_page_or_a_panel(string from)
    {
        using var h = new HomeHost();
        if (from == "shop") h.Click(HomeScene.ShopTitle);
        else h.Click(HomePageBuilder.Settings);
        h.Keys(UIKey.Escape);
        Assert.Equal(CurrentMainUI.Home, h.ui.currentMainUI);
        // Checked in both cases, together with the quit dialog: one Escape closes the panel or
        // leaves the page, and must not go on to ask about quitting.
        Assert.False(h.ui.settingPanel!.gameObject.activeSelf);
        Assert.False(QuitDialog.activeSelf);
        Assert.Equal(HomeScene.Name, h.scene);
    }

    /// <summary>
    /// Reached through its parent's transform, which finds the dialog even while it is inactive;
    /// the tests rely on that to see that it is closed.
    /// </summary>
    private static GameObject QuitDialog => EngineObject.FindObjectOfType<RagdollArena.Game.Modes.GameController>()!.transform.Find("QuitDialog")!.gameObject;

    [Theory]
    [InlineData("escape", false)]
    [InlineData(ConfirmPanel.Stay, false)]
    [InlineData(ConfirmPanel.Quit, true)]
    public void Escape_on_the_home_page_asks_before_the_game_quits(string answer, bool quits)
    {
        using var h = new HomeHost();
        h.Keys(UIKey.Escape);
        Assert.True(QuitDialog.activeSelf);
        // Opening the dialog must not ask for the quit yet; only the answer may.
        Assert.False(Application.QuitAsked(h.host.runtime));
        if (answer == "escape") h.Keys(UIKey.Escape);
        else h.Click(answer);
        Assert.False(QuitDialog.activeSelf);
        Assert.Equal(quits, Application.QuitAsked(h.host.runtime));
        // In the headless game a quit is only noted and the host runs on, so it can still be
        // checked that no answer leads to another scene.
        h.host.RunSeconds(1f);
        Assert.Equal(HomeScene.Name, h.scene);
        // Still on the home page: the next Escape asks again.
        if (quits) return;
        h.Keys(UIKey.Escape);
        Assert.True(QuitDialog.activeSelf);
    }
}
