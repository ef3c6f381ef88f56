using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight HUD at the 1280x720 reference: pause and player 1's health at the top left, the countdown and the result at the top centre,
/// the level at the top right, the two joystick areas over the lower corners with their rings resting small in the
/// corners and the skill indicator beside the right one, the screen blocker of the countdown and, hidden, the panels,
/// which hide the rest of the HUD while they are up. Buttons call <paramref name="controller"/>.
/// </summary>
internal static class FightHudBuilder
{
    public const int LaterFights = 5;
    public const string BossBannerText = "A BOSS IS COMING!";
    /// <summary>The boss aura's red, full strength.</summary>
    public static readonly Color BossColour = new(0xFF, 0x4D, 0x6D);
    public static readonly Vector2 JoystickArea = new(560f, 380f);
    /// <summary>
    /// Where the sticks' rings rest inside their areas: low in the corners, under the fight's ground as far as they can
    /// be. (The keys and pads put their finger higher up, where the ring then shows.)
    /// </summary>
    public static readonly Vector2 LeftRest = new(100f, 80f), RightRest = new(460f, 80f);
    /// <summary>The skill indicators, in the bottom corners beside the rings' resting places.</summary>
    public static readonly Vector2 SkillLeft = new(235f, 70f), SkillRight = new(-235f, 70f), SkillSize = new(96f, 96f);
    /// <summary>Where the countdown may show (from the top centre), clear of the fighters: the top centre, under the bars at the sides, then lower.</summary>
    public static readonly Vector2[] CountdownPlaces =
        [new(0f, -100f), new(-420f, -200f), new(420f, -200f), new(0f, -330f), new(-420f, -420f), new(420f, -420f)];
    private static readonly Vector2 Centre = new(0.5f, 0.5f), TopCentre = new(0.5f, 1f), TopLeft = new(0f, 1f);

    public static FightHud Build(Func<FightSceneController?> controller)
    {
        var hud = new FightHud { canvas = UiKit.Canvas("FightHUD", 10) };
        var root = hud.canvas.transform;
        // Two layers of the HUD that the panels cover: the sticks under the countdown's blocker, the bars over it.
        var sticks = UiKit.Stretch("Sticks", root);
        var sticksCover = sticks.gameObject.AddComponent<UIGroupAlpha>();

        hud.player1Joystick = UiKit.Rect("Player1Joystick", sticks, Vector2.Zero, Vector2.Zero, JoystickArea, Vector2.Zero);
        hud.player2Joystick = UiKit.Rect("Player2Joystick", sticks, new Vector2(1f, 0f), Vector2.Zero, JoystickArea, new Vector2(1f, 0f));
        hud.leftJoy = Joystick(hud.player1Joystick, LeftRest, "MoveJoystick");
        hud.rightJoy = Joystick(hud.player2Joystick, RightRest, "AimJoystick");
        var ui = hud.rightJoy.gameObject.AddComponent<FightSceneUI>();
        ui.weaponInJoystick = WeaponIcons(hud.rightJoy.bgJoy!, "WeaponInJoystick", new Vector2(84f, 84f), -45f);
        hud.tempRec = Scratch(sticks, "TempRec");
        hud.tempRec1 = Scratch(sticks, "TempRec1");

        hud.centerCoundownPos = UiKit.Rect("CenterCoundownPos", sticks, new Vector2(1f, 0f), SkillRight, SkillSize);
        // By the left and the right stick; a one-player fight moves player 1's to the right one and hides the other.
        hud.skillCountdowns = [SkillIndicator(sticks, Vector2.Zero, SkillLeft), SkillIndicator(sticks, new Vector2(1f, 0f), SkillRight)];
        RestSticks(hud);

        hud.blockImage = UiKit.Stretch("BlockImage", root).gameObject;
        var block = hud.blockImage.AddComponent<UIImage>();
        block.sprite = "white";
        block.color = new Color(0, 0, 0, 60);

        var bars = UiKit.Stretch("Bars", root);
        var barsCover = bars.gameObject.AddComponent<UIGroupAlpha>();
        var pause = IconButton(bars, "pause", TopLeft, new Vector2(60f, -56f), () => controller()?.OnButtonPauseClick());
        pause.gameObject.name = "PauseButton";
        // Pausing plays the scene's click itself (the pause key too): a click of the button's own would double it.
        pause.clickSound = null;
        // Survival's kill counter, at the top right where the level sits in arena fights; shown by the survival run.
        hud.killCount = UiKit.Label(bars, "0", new Vector2(1f, 1f), new Vector2(-120f, -62f), new Vector2(200f, 56f), 48f, UiKit.Gold);
        hud.killCount.bold = true;
        UiKit.Label(hud.killCount.rectTransform, "KILLS", new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(200f, 28f), 22f).bold = true;
        hud.killCount.gameObject.SetActive(false);
        LevelHud.Build(bars.transform);
        HealthHud.Build(bars.transform);
        HealthHud.Build(bars.transform, playerIndex: 1);
        hud.changeWeapon = WeaponOfferHud.Survival(bars.transform, () => controller()?.Command(FightCommand.TakeSurvivalOffer));
        hud.changeWeapon1vs1 = WeaponOfferHud.Duel(bars.transform, () => controller()?.Command(FightCommand.TakeDuelOffer));

        var hint = ControlsHintCard.Build(root, FightMode.current.people > 1);
        // The hint never covers a weapon offer the player may want to take.
        hint.card!.GetComponent<ClearSpot>()!.keepClearOf =
            [hud.changeWeapon!.GetComponent<UIRect>()!, hud.changeWeapon1vs1!.GetComponent<UIRect>()!];
        hud.coundownText = UiKit.Label(root, "3", TopCentre, CountdownPlaces[0], new Vector2(150f, 120f), 120f);
        hud.coundownText.bold = true;
        hud.coundownText.outlineWidth = 5f;
        var clear = hud.coundownText.gameObject.AddComponent<ClearSpot>();
        clear.places = CountdownPlaces;
        clear.keepClearOf = [hint.card!.GetComponent<UIRect>()!];
        hud.resultFightText = UiKit.Label(root, "", TopCentre, new Vector2(0f, -130f), new Vector2(900f, 160f), 120f, UiKit.Gold);
        hud.resultFightText.bold = true;
        hud.resultFightText.outlineWidth = 6f;
        hud.resultFightText.gameObject.name = "ResultFightText";
        hud.resultFightText.gameObject.SetActive(false);
        var boss = UiKit.Label(root, BossBannerText, TopCentre, new Vector2(0f, -190f), new Vector2(900f, 96f), 76f, BossColour);
        boss.bold = true;
        boss.outlineWidth = 6f;
        hud.bossBanner = boss.gameObject;
        hud.bossBanner.name = "BossBanner";
        hud.bossBanner.SetActive(false);
        LevelHud.BuildBanner(root);
        Hazards.FlashScreen.Build(root);

        hud.pausePanel = FightPanels.Pause(root, controller, hint, out hud.switchJoystick, out var leave);
        hud.panelRateGame = FightPanels.RatePrompt(root, controller, LaterFights);
        Action back = () => controller()?.OnButtonBackClick();
        hud.panelResultBossFight = ResultPanels.BuildBoss(root, back);
        hud.panelResultSurvival = ResultPanels.BuildSurvival(root, back);
        hud.panelResult2Player = ResultPanels.Build2Player(root, back, () => Rematch.Load(controller()));
        var cover = hud.canvas.gameObject.AddComponent<PanelCover>();
        cover.hud = [sticksCover, barsCover, hint.GetComponent<UIGroupAlpha>()!];
        cover.panels.AddRange([hud.pausePanel, leave.gameObject, hud.panelRateGame, hud.panelResultBossFight.gameObject,
            hud.panelResultSurvival.gameObject, hud.panelResult2Player.gameObject]);
        return hud;
    }

    /// <summary>Each stick rests small and faint with its player's skill indicator: player 1's by the right stick when alone.</summary>
    private static void RestSticks(FightHud hud)
    {
        bool two = FightMode.current.people > 1;
        var skills = hud.skillCountdowns.Select(s => s.gameObject.AddComponent<UIGroupAlpha>()).ToArray();
        Rest(hud.leftJoy, two ? [skills[0]] : []);
        Rest(hud.rightJoy, two ? [skills[1]] : [skills[0]]);
    }

    private static void Rest(DynamicJoystick joy, UIGroupAlpha[] followers)
    {
        var rest = joy.gameObject.AddComponent<StickRest>();
        rest.joy = joy;
        rest.ring = joy.bgJoy!.gameObject.AddComponent<UIGroupAlpha>();
        rest.followers = followers;
    }

    /// <summary>A joystick area's touch surface, ring and knob; the ring rests at <paramref name="rest"/>.</summary>
    private static DynamicJoystick Joystick(UIRect area, Vector2 rest, string name)
    {
        var surface = UiKit.Stretch(name, area);
        var image = surface.gameObject.AddComponent<UIImage>();
        image.sprite = "white";
        // Alpha 0 makes the surface invisible, yet it is what receives touches for the whole area.
        // Ring and knob opt out of raycasts so that they do not take touches away from it.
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

    private static UIRect Scratch(Component root, string name)
    {
        var rect = UiKit.Rect(name, root, Vector2.Zero, Vector2.Zero, JoystickArea);
        rect.gameObject.SetActive(false);
        return rect;
    }

    private static SkillCountdown SkillIndicator(Component root, Vector2 anchor, Vector2 position)
    {
        var back = UiKit.Image(root, "circle", anchor, position, SkillSize, new Color(0x20, 0x26, 0x3B, 200));
        back.gameObject.name = "SkillCountdown";
        back.raycastTarget = false;
        var indicator = back.gameObject.AddComponent<SkillCountdown>();
        var bg = UiKit.Image(back, "ring", Centre, Vector2.Zero, SkillSize, new Color(0, 0, 0, 140));
        bg.raycastTarget = false;
        bg.gameObject.SetActive(false);
        var fill = UiKit.Image(back, "ring", Centre, Vector2.Zero, SkillSize, UiKit.Gold);
        fill.fillMethod = UIFillMethod.Radial360;
        fill.raycastTarget = false;
        indicator.bgFill = bg;
        indicator.fillImage = fill;
        indicator.weaponParent = WeaponIcons(back, "Icons", SkillSize * 0.625f, -45f);
        var blocker = UiKit.Image(back, "circle", Centre, Vector2.Zero, SkillSize, new Color(0, 0, 0, 110));
        blocker.gameObject.SetActive(false);
        indicator.blockImage = blocker.gameObject;
        return indicator;
    }

    /// <summary>A small blue button showing a sprite.</summary>
    public static UIButton IconButton(Component parent, string icon, Vector2 anchor, Vector2 position, Action onClick)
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
