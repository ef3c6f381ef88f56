using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight HUD at the 1280x720 reference: pause and player 1's health at the top left, the countdown and the result at the top centre,
/// the level at the top right, the two joystick areas over the lower corners with the skill indicator above the
/// right stick, the screen blocker of the countdown and, hidden, the panels. Buttons call <paramref name="controller"/>.
/// </summary>
internal static class FightHudBuilder
{
    public const int LaterFights = 5;
    public static readonly Vector2 JoystickArea = new(560f, 380f);
    /// <summary>The sticks' resting points inside their areas, where the keyboard and pads put their finger.</summary>
    public static readonly Vector2 LeftRest = new(230f, 180f), RightRest = new(330f, 180f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f), TopCentre = new(0.5f, 1f), TopLeft = new(0f, 1f);

    public static FightHud Build(Func<FightSceneController?> controller)
    {
        var hud = new FightHud { canvas = UiKit.Canvas("FightHUD", 10) };
        var root = hud.canvas.transform;

        hud.player1Joystick = UiKit.Rect("Player1Joystick", root, Vector2.Zero, Vector2.Zero, JoystickArea, Vector2.Zero);
        hud.player2Joystick = UiKit.Rect("Player2Joystick", root, new Vector2(1f, 0f), Vector2.Zero, JoystickArea, new Vector2(1f, 0f));
        hud.leftJoy = Joystick(hud.player1Joystick, LeftRest, "MoveJoystick");
        hud.rightJoy = Joystick(hud.player2Joystick, RightRest, "AimJoystick");
        var ui = hud.rightJoy.gameObject.AddComponent<FightSceneUI>();
        ui.weaponInJoystick = WeaponIcons(hud.rightJoy.bgJoy!, "WeaponInJoystick", new Vector2(84f, 84f), -45f);
        hud.tempRec = Scratch(root, "TempRec");
        hud.tempRec1 = Scratch(root, "TempRec1");

        hud.centerCoundownPos = UiKit.Rect("CenterCoundownPos", root, new Vector2(1f, 0f), new Vector2(-230f, 350f), new Vector2(112f, 112f));
        // Over the left and the right stick; a one-player fight moves player 1's over the right one and hides the other.
        hud.skillCountdowns = [SkillIndicator(root, Vector2.Zero, new Vector2(230f, 350f)),
                               SkillIndicator(root, new Vector2(1f, 0f), new Vector2(-230f, 350f))];

        hud.blockImage = UiKit.Stretch("BlockImage", root).gameObject;
        var block = hud.blockImage.AddComponent<UIImage>();
        block.sprite = "white";
        block.color = new Color(0, 0, 0, 60);

        var pause = IconButton(root, "pause", TopLeft, new Vector2(60f, -56f), () => controller()?.OnButtonPauseClick());
        pause.gameObject.name = "PauseButton";
        // Pausing plays the scene's click itself (the pause key too): a click of the button's own would double it.
        pause.clickSound = null;
        hud.coundownText = UiKit.Label(root, "3", TopCentre, new Vector2(0f, -100f), new Vector2(320f, 150f), 130f);
        hud.coundownText.bold = true;
        hud.coundownText.outlineWidth = 5f;
        hud.resultFightText = UiKit.Label(root, "", TopCentre, new Vector2(0f, -130f), new Vector2(900f, 160f), 120f, UiKit.Gold);
        hud.resultFightText.bold = true;
        hud.resultFightText.outlineWidth = 6f;
        hud.resultFightText.gameObject.name = "ResultFightText";
        hud.resultFightText.gameObject.SetActive(false);
        // Survival's kill counter, at the top right where the level sits in arena fights; shown by the survival run.
        hud.killCount = UiKit.Label(root, "0", new Vector2(1f, 1f), new Vector2(-120f, -62f), new Vector2(200f, 56f), 48f, UiKit.Gold);
        hud.killCount.bold = true;
        UiKit.Label(hud.killCount.rectTransform, "KILLS", new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(200f, 28f), 22f).bold = true;
        hud.killCount.gameObject.SetActive(false);
        LevelHud.Build(root);
        HealthHud.Build(root);
        HealthHud.Build(root, playerIndex: 1);
        LevelHud.BuildBanner(root);
        Hazards.FlashScreen.Build(root);

        hud.changeWeapon = SurvivalOffer(root, () => controller()?.Command(FightCommand.TakeSurvivalOffer));
        hud.changeWeapon1vs1 = DuelOffer(root, () => controller()?.Command(FightCommand.TakeDuelOffer));
        hud.pausePanel = FightPanels.Pause(root, controller, out hud.switchJoystick);
        hud.panelRateGame = FightPanels.RatePrompt(root, controller, LaterFights);
        Action back = () => controller()?.OnButtonBackClick();
        hud.panelResultBossFight = ResultPanels.BuildBoss(root, back);
        hud.panelResultSurvival = ResultPanels.BuildSurvival(root, back);
        hud.panelResult2Player = ResultPanels.Build2Player(root, back);
        return hud;
    }

    /// <summary>A joystick area's touch surface, ring and knob; the ring rests at <paramref name="rest"/>.</summary>
    private static DynamicJoystick Joystick(UIRect area, Vector2 rest, string name)
    {
        var surface = UiKit.Stretch(name, area);
        var image = surface.gameObject.AddComponent<UIImage>();
        image.sprite = "white";
        image.color = new Color(255, 255, 255, 0);
        var ring = UiKit.Image(surface, "ring", Vector2.Zero, rest, new Vector2(200f, 200f), new Color(255, 255, 255, 110));
        ring.raycastTarget = false;
        var knob = UiKit.Image(ring, "circle", Centre, Vector2.Zero, new Vector2(86f, 86f), new Color(255, 255, 255, 150));
        knob.raycastTarget = false;
        var joy = surface.gameObject.AddComponent<DynamicJoystick>();
        joy.bgJoy = ring.rectTransform;
        joy.handle = knob.transform;
        joy.thisImage = image;
        return joy;
    }

    /// <summary>One icon per weapon slot, all hidden.</summary>
    public static Transform WeaponIcons(Component parent, string name, Vector2 size, float angle)
    {
        var holder = UiKit.Rect(name, parent, Centre, Vector2.Zero, size);
        foreach (var w in WeaponCatalog.All)
        {
            var icon = UiKit.Image(holder, w.art.sprite, Centre, Vector2.Zero, size);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            icon.transform.localEulerAngles = new Vector3(0f, 0f, angle);
            icon.gameObject.SetActive(false);
        }
        return holder.transform;
    }

    private static UIRect Scratch(Transform root, string name)
    {
        var rect = UiKit.Rect(name, root, Vector2.Zero, Vector2.Zero, JoystickArea);
        rect.gameObject.SetActive(false);
        return rect;
    }

    private static SkillCountdown SkillIndicator(Transform root, Vector2 anchor, Vector2 position)
    {
        var back = UiKit.Image(root, "circle", anchor, position, new Vector2(112f, 112f), new Color(0x20, 0x26, 0x3B, 200));
        back.gameObject.name = "SkillCountdown";
        back.raycastTarget = false;
        var indicator = back.gameObject.AddComponent<SkillCountdown>();
        var bg = UiKit.Image(back, "ring", Centre, Vector2.Zero, new Vector2(112f, 112f), new Color(0, 0, 0, 140));
        bg.raycastTarget = false;
        bg.gameObject.SetActive(false);
        var fill = UiKit.Image(back, "ring", Centre, Vector2.Zero, new Vector2(112f, 112f), UiKit.Gold);
        fill.fillMethod = UIFillMethod.Radial360;
        fill.raycastTarget = false;
        indicator.bgFill = bg;
        indicator.fillImage = fill;
        indicator.weaponParent = WeaponIcons(back, "Icons", new Vector2(70f, 70f), -45f);
        var blocker = UiKit.Image(back, "circle", Centre, Vector2.Zero, new Vector2(112f, 112f), new Color(0, 0, 0, 110));
        blocker.gameObject.SetActive(false);
        indicator.blockImage = blocker.gameObject;
        return indicator;
    }

    /// <summary>A weapon offer: a radial timer around a weapon icon (icons hidden), tapped to take it.</summary>
    private static (GameObject frame, UIImage fill, Transform icons) Offer(Transform root, string name, Action onTap)
    {
        var frame = UiKit.Rect(name, root, new Vector2(1f, 0.5f), new Vector2(-90f, 60f), new Vector2(110f, 110f));
        var button = frame.gameObject.AddComponent<UIButton>();
        button.onClick.AddListener(onTap);
        var fill = UiKit.Image(frame, "ring", Centre, Vector2.Zero, new Vector2(110f, 110f), UiKit.Gold);
        fill.fillMethod = UIFillMethod.Radial360;
        return (frame.gameObject, fill, WeaponIcons(frame, "Icons", new Vector2(70f, 70f), -45f));
    }

    /// <summary>Survival's offer, hidden until the run asks for it.</summary>
    private static ChangeWeapon SurvivalOffer(Transform root, Action onTap)
    {
        var (frame, fill, icons) = Offer(root, "ChangeWeapon", onTap);
        var offer = frame.AddComponent<ChangeWeapon>();
        offer.fillImage = fill;
        offer.weaponParent = icons;
        offer.coundown = 5f;
        frame.SetActive(false);
        return offer;
    }

    /// <summary>The one-player offer; it shows nothing while it makes no offers.</summary>
    private static ChangeWeapon1vs1 DuelOffer(Transform root, Action onTap)
    {
        var (frame, fill, icons) = Offer(root, "ChangeWeapon1vs1", onTap);
        var offer = frame.AddComponent<ChangeWeapon1vs1>();
        offer.fillImage = fill;
        offer.weaponParent = icons;
        offer.coundown = 10f;
        fill.gameObject.SetActive(false);
        return offer;
    }

    /// <summary>A small blue button showing a sprite.</summary>
    public static UIButton IconButton(Transform parent, string icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        var frame = UiKit.Image(parent, "button_blue", anchor, position, new Vector2(84f, 84f));
        frame.sliced = true;
        var button = frame.gameObject.AddComponent<UIButton>();
        button.targetGraphic = frame;
        button.onClick.AddListener(onClick);
        button.clickSound = SoundBank.Clip("click");
        frame.gameObject.AddComponent<AudioSource>();
        var picture = UiKit.Image(frame, icon, Centre, Vector2.Zero, new Vector2(48f, 48f));
        picture.raycastTarget = false;
        return button;
    }
}
