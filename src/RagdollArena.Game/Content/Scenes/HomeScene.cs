using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The home screen, the game's front door: the demonstration fight behind the menus, the gold and ruby header, the
/// pager of the home, shop and missions pages over the navigation bar, the settings panel and the quit question,
/// and the daily-reward panel, as its builders mount them (<see cref="HomeHooks"/>).
/// </summary>
public static class HomeScene
{
    public const string Name = StaticString.HomeScene;
    public const string ShopTitle = "SHOP", MissionsTitle = "MISSIONS";
    public static readonly Vector2 PageSize = new(1280f, 720f);
    /// <summary>The header's place from the top centre: at the top left on the home page, at the top right elsewhere.</summary>
    public static readonly Vector2 HomeMoneyPos = new(-460f, -44f), ShopMoneyPos = new(460f, -44f);

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene) => Build(HomeHooks.Mounted);

    public static void Build(HomeHooks hooks)
    {
        HomeDemo.Build();
        SceneSound.Build(SceneSound.MenuTracks);
        var canvas = UiKit.Canvas("HomeUI");
        var game = canvas.gameObject.AddComponent<GameController>();
        var main = UiKit.Stretch("MainUI", canvas);
        var ui = main.gameObject.AddComponent<MainUIController>();
        game.mainUI = main.gameObject;

        var pager = UiKit.Pager(main, Centre, Vector2.Zero, PageSize);
        pager.gameObject.name = "Pages";
        ui.mainButtonScrollView = pager;
        var home = Page(pager, "HomePage");
        var shop = Page(pager, "ShopPage");
        var missions = Page(pager, "MissionPage");
        (ui.homeTransform, ui.shopTransform, ui.missionTransform) = (home.transform, shop.transform, missions.transform);

        game.mainButton = HomeBar.Navigation(main, ui);
        var header = HomeBar.Header(canvas, game);
        ui.moneyTranform = header.transform;
        (ui.homeMoneyPos, ui.shopMoneyPos) = (HomeMoneyPos, ShopMoneyPos);
        Fill(shop, hooks.shop, header, ShopTitle);
        Fill(missions, hooks.missions, header, MissionsTitle);

        var settings = HomeSettings.Build(canvas);
        ui.settingPanel = settings;
        var quit = ConfirmPanel.Build(canvas, "QuitDialog", ConfirmPanel.QuitTitle, ConfirmPanel.QuitLine, ConfirmPanel.Quit,
            ConfirmPanel.Stay, Application.Quit).gameObject;
        if (hooks.dailyReward != null)
        {
            game.openDailyReward = hooks.dailyReward(canvas.transform, main.gameObject, header);
            // Under the header, which shows the calendar's pay counting up.
            canvas.transform.GetChild(canvas.transform.childCount - 1).SetSiblingIndex(header.transform.GetSiblingIndex());
        }
        var first = HomePageBuilder.Build(home, ui, game, settings.gameObject, quit, daily: hooks.dailyReward != null);
        UiKit.FocusScope(main, first).wrap = false;
        SceneCurtain.Build().FadeOut();
    }

    private static UIRect Page(UICenterOnChild pager, string name)
    {
        var page = UiKit.Rect(name, pager.scroll.content!, new Vector2(0f, 1f), Vector2.Zero, PageSize);
        page.gameObject.AddComponent<HomePage>();
        return page;
    }

    /// <summary>The page's builder, or a plain title until it has one.</summary>
    private static void Fill(UIRect page, Action<Transform, CurrencyHeader>? build, CurrencyHeader header, string title)
    {
        if (build != null)
        {
            build(page.transform, header);
            return;
        }
        var frame = UiKit.Image(page, "panel", Centre, new Vector2(0f, 10f), new Vector2(1040f, 560f));
        frame.sliced = true;
        UiKit.Label(frame, title, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(800f, 80f), 60f, UiKit.Gold).bold = true;
    }
}
