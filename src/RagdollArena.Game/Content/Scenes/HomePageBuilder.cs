using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The home page: the logo at the top, the three mode buttons in a row above the navigation bar (the fight shows
/// between them), the daily-reward button at the left and the settings and quit buttons at the top right. Its
/// entrance pops the logo in and slides the buttons into place; the logo's light effect starts when the last one lands.
/// </summary>
internal static class HomePageBuilder
{
    public const string Arena = "ARENA", TwoPlayers = "2 PLAYERS", Survival = "SURVIVAL", Daily = "DAILY", Settings = "SETTINGS", Quit = "QUIT";
    public static readonly Vector2 ModeSize = new(300f, 86f), IconSize = new(104f, 104f);
    public const float ModeY = -200f, ModeSpacing = 340f, SlideSeconds = 0.45f, SlideStagger = 0.08f, SlideFrom = 260f;
    public static readonly Vector2 LogoAt = new(0f, 172f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static UISelectable Build(UIRect page, MainUIController ui, GameController game, GameObject settings, GameObject quit, bool daily)
    {
        var logo = GameLogo.Build(page, LogoAt, dropIn: false);
        ui.logoEffect = logo;
        ui.logo = new TweenDef<Vector3>(new Vector3(0.4f, 0.4f, 1f), Vector3.One, SlideSeconds) { curve = BackOut, playing = false }
            .AddTo<TweenScale>(logo.scaleLogo!.gameObject);

        var buttons = new List<GameObject>();
        var slides = new List<TweenPosition>();
        UISelectable? first = null;
        string[] captions = [Arena, TwoPlayers, Survival];
        Action[] plays = [game.OnButtonArenaBattleClick, game.OnButtonTwoPlayersClick, game.OnButtonSurvivalClick];
        for (int i = 0; i < captions.Length; i++)
        {
            var at = new Vector2((i - 1) * ModeSpacing, ModeY);
            var button = UiKit.Button(page, captions[i], Centre, at, ModeSize, plays[i], i == 1 ? "button_blue" : "button_gold");
            first ??= button;
            buttons.Add(button.gameObject);
            slides.Add(Slide(button, at, new Vector2(0f, -SlideFrom), slides.Count));
        }

        if (daily)
        {
            var at = new Vector2(-560f, 180f);
            var button = IconButton(page, Daily, HomeArt.Calendar, at, game.OnButtonDailyRewardClick);
            buttons.Add(button.gameObject);
            slides.Add(Slide(button, at, new Vector2(-SlideFrom, 0f), slides.Count));
        }

        var gearAt = new Vector2(560f, 280f);
        var gear = IconButton(page, Settings, "gear", gearAt, () => { });
        var opener = gear.gameObject.AddComponent<ButtonSetting>();
        opener.settingPanel = settings;
        gear.onClick.AddListener(opener.ActiveSettingPanel);
        buttons.Add(gear.gameObject);
        slides.Add(Slide(gear, gearAt, new Vector2(SlideFrom, 0f), slides.Count));

        var quitAt = new Vector2(560f, 150f);
        var leave = IconButton(page, Quit, HomeArt.Power, quitAt, () => quit.SetActive(true));
        // Escape on the home page asks before the game quits.
        leave.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        buttons.Add(leave.gameObject);
        slides.Add(Slide(leave, quitAt, new Vector2(SlideFrom, 0f), slides.Count));

        ui.homeButtons = buttons.ToArray();
        ui.tweenPositions = slides.ToArray();
        return first!;
    }

    /// <summary>A round blue button with an icon over a small caption.</summary>
    private static UIButton IconButton(UIRect page, string caption, string icon, Vector2 at, Action onClick)
    {
        var button = UiKit.Button(page, caption, Centre, at, IconSize, onClick, "button_blue");
        var label = button.GetComponentInChildren<UILabel>(includeInactive: true)!;
        label.fontSize = 20f;
        label.rectTransform.anchoredPosition = new Vector2(0f, -34f);
        label.rectTransform.sizeDelta = new Vector2(IconSize.X, 26f);
        var picture = UiKit.Image(button, icon, Centre, new Vector2(0f, 10f), new Vector2(60f, 60f));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        return button;
    }

    /// <summary>Slides a button into <paramref name="at"/> from <paramref name="from"/> away, a little after the one before it.</summary>
    private static TweenPosition Slide(UISelectable button, Vector2 at, Vector2 from, int order) =>
        new TweenDef<Vector3>(new Vector3(at + from, 0f), new Vector3(at, 0f), SlideSeconds)
            { delay = order * SlideStagger, curve = Easing.EaseOut, playing = false }.AddTo<TweenPosition>(button.gameObject);

    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        float u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }
}
