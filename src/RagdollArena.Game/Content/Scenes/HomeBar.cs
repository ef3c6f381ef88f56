/*
 * Builds two pieces of the home screen and hands their parts to the objects that run them.
 * Navigation makes its three buttons through the Button helper, wires their presses to the
 * MainUIController and stores them in its fields. Header makes the gold and ruby labels and gives
 * the same two to the GameController and to the CurrencyHeader it returns. The controllers passed
 * in must already exist, since both methods write to them.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The home screen's navigation bar (home, shop, missions) along the bottom and its gold and ruby header.</summary>
internal static class HomeBar
{
    public const string HomeCaption = "HOME";
    public static readonly Vector2 ButtonSize = new(250f, 78f);
    /// <summary>
    /// Centres lie 300 apart and buttons are 250 wide, which leaves 50 between neighbours; a larger
    /// ButtonSize.X eats into that gap.
    /// </summary>
    public const float ButtonSpacing = 300f, Raise = 12f;
    public const string RestSprite = "button_blue", ShownSprite = "button_gold";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Navigation(UIRect main, MainUIController ui)
    {
        var bar = UiKit.Image(main, "panel", new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(1400f, 110f));
        bar.sliced = true;
        bar.gameObject.name = "NavigationBar";
        var home = Button(bar, HomeCaption, HomeArt.Home, -ButtonSpacing, ui.OnButtonHomeClick);
        ui.shopButton = Button(bar, HomeScene.ShopTitle, HomeArt.Shop, 0f, ui.OnButtonShopClick);
        ui.missionButton = Button(bar, HomeScene.MissionsTitle, HomeArt.Missions, ButtonSpacing, ui.OnButtonDailyMissionClick);
        ui.homeButton = home;
        // Escape from the shop or the missions goes back to the home page.
        var back = home.gameObject.AddComponent<KeyButton>();
        back.key = UIKey.Escape;
        ui.backKey = back;
        return bar.gameObject;
    }

    /// <summary>
    /// Turns a plain kit button into a MainButton by giving it two looks, each a sprite with a
    /// position. For the home button, x is -300: it rests blue at (-300, 0) and shows gold at
    /// (-300, 12).
    /// </summary>
    private static MainButton Button(UIImage bar, string caption, string icon, float x, Action onClick)
    {
        var button = UiKit.Button(bar, caption, Centre, new Vector2(x, 0f), ButtonSize, onClick, RestSprite);
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.outlineWidth = 3f;
        label.fontSize = 30f;
        // Moves the caption 26 right of the button's centre to leave room for the picture at the
        // left edge.
        label.rectTransform.anchoredPosition = new Vector2(26f, 0f);
        var picture = UiKit.Image(button, icon, new Vector2(0f, 0.5f), new Vector2(44f, 2f), new Vector2(54f, 54f));
        picture.preserveAspect = true;
        // The picture lies over the button, so it must not catch the presses meant for it.
        picture.raycastTarget = false;
        var look = button.gameObject.AddComponent<MainButton>();
        look.thisSprite = button.GetComponent<UIImage>();
        look.baseSprite = RestSprite;
        look.clickedSprite = ShownSprite;
        look.basePos = new Vector2(x, 0f);
        look.clickedPos = new Vector2(x, Raise);
        return look;
    }

    /// <summary>The header; what the shop, the missions and the calendar pay counts up on its labels.</summary>
    public static CurrencyHeader Header(Canvas canvas, GameController game)
    {
        var header = UiKit.Image(canvas, "panel", new Vector2(0.5f, 1f), HomeScene.HomeMoneyPos, new Vector2(330f, 62f));
        header.sliced = true;
        // The header only displays, so it lets presses through to whatever lies beneath it.
        header.raycastTarget = false;
        header.gameObject.name = "Money";
        UiKit.Image(header, "gold_coin", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(44f, 44f)).raycastTarget = false;
        game.goldText = UiKit.Label(header, "0", new Vector2(0f, 0.5f), new Vector2(118f, 0f), new Vector2(110f, 44f), 30f, UiKit.Gold, UITextAlignment.Left);
        game.goldText.bold = true;
        UiKit.Image(header, "ruby", new Vector2(0f, 0.5f), new Vector2(190f, 0f), new Vector2(42f, 42f)).raycastTarget = false;
        game.rubyText = UiKit.Label(header, "0", new Vector2(0f, 0.5f), new Vector2(270f, 0f), new Vector2(110f, 44f), 30f,
            Palette.Ruby, UITextAlignment.Left);
        game.rubyText.bold = true;
        // Comes after both labels are stored in game, because the next line copies them from
        // there.
        var counts = header.gameObject.AddComponent<CurrencyHeader>();
        (counts.goldText, counts.rubyText) = (game.goldText, game.rubyText);
        return counts;
    }
}
