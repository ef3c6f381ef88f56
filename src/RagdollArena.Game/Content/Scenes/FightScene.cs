/*
 * Assembles a whole fight in one call to Build, in an order that later steps depend on. The tape
 * and the mode come first, because the HUD builder reads FightMode.current while it works. The HUD
 * is made before the scene controller, so its buttons reach the controller through a delegate that
 * looks it up at the moment of the press. BuildSurvival ties the survival objects to the HUD's
 * panels, and the finished pieces are then copied one by one into the controller's fields.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Cameras;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Replays;
using RagdollArena.Game.UI;
using Camera = RagdollArena.Engine.Rendering.Camera;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight scene: camera, level table, sound, arena holders, border, survival arena and controller, the HUD,
/// and last the scene controller with player 1 and three computer opponents (or player 2, the first of them, in a two-player fight).
/// </summary>
public static class FightScene
{
    public const string Name = StaticString.FightScene;
    public const int BonusGoldWin = 100, BonusGoldLose = 20;
    /// <summary>
    /// Grows with the fighters' scale, so resizing them changes the pull in proportion: a scale of
    /// 2 would give -24. Build copies it into the global physics setting before a fighter is made.
    /// </summary>
    public static readonly Vector2 Gravity = new(0f, -12f * FighterTemplate.Scale);

    /// <summary>
    /// The order is a rule: player 1 comes first and index 1 is player 2 in a two-player fight. The
    /// three entries after player 1 share one tag, so the tag alone does not tell them apart.
    /// </summary>
    public static readonly FighterProfile[] Fighters =
    {
        new("Player1", PlayerController.Player1Tag, new Color(0x3E, 0x8E, 0xDE), player1: true),
        new("Opponent1", PlayerController.Player2Tag, new Color(0xE8, 0x4A, 0x5F), player1: false),
        new("Opponent2", PlayerController.Player2Tag, new Color(0xF5, 0xC5, 0x42), player1: false),
        new("Opponent3", PlayerController.Player2Tag, new Color(0x4C, 0xC3, 0x8A), player1: false),
    };

    public static void Build(Scene scene)
    {
        // Before anything reads a setting or draws a number: this fight is recorded, or a replay's is rebuilt.
        var tape = FightTape.current;
        tape.BeginFight();
        // Everything built here asks this fight's mode, picked once from the stored choice.
        FightMode.Choose();
        Physics2D.gravity = Gravity;
        FightLayers.Apply();
        Services();
        LevelHud.BuildLevelInfo();
        var cam = FightCameraBuilder.Build();
        BuildSound();

        // The lambda captures the variable, not its present null. Presses before the controller is
        // assigned below do nothing, because the HUD's callbacks use a null-conditional call;
        // later ones find the real controller.
        FightSceneController? controller = null;
        var hud = FightHudBuilder.Build(() => controller);

        var normalMap = new GameObject("NormalMap");
        // Switched off before the map controller is added beneath it, so the arena list and the
        // fire are filled in while the holder is inactive.
        normalMap.SetActive(false);
        var maps = new GameObject("MapController");
        maps.transform.SetParent(normalMap.transform, false);
        var mapController = maps.AddComponent<MapController>();
        mapController.allMaps.AddRange(ArenaCatalog.Entries());
        mapController.fire = LavaForge.Fire(maps.transform);
        var wallParent = ArenaCatalog.Walls();
        var bgParent = ArenaCatalog.Backdrops();
        var limitedArea = StoneYard.Border();
        var survivalMap = SurvivalYard.Build();
        // Needs both the finished HUD, for its kill label, banner and panels, and the survival
        // arena, so it cannot move above either.
        var survival = BuildSurvival(hud, survivalMap);
        new GameObject("FightKeys").AddComponent<FightKeys>();

        var go = new GameObject("FightSceneController");
        go.AddComponent<AudioSource>().clip = SoundBank.Clip("click");
        controller = go.AddComponent<FightSceneController>();
        controller.leftJoy = hud.leftJoy;
        controller.rightJoy = hud.rightJoy;
        controller.cam = cam;
        controller.player1Joystick = hud.player1Joystick;
        controller.player2Joystick = hud.player2Joystick;
        controller.tempRec = hud.tempRec;
        controller.tempRec1 = hud.tempRec1;
        // ToArray makes the fighters here and now, in the table's order; a bare Select would put
        // off making them until something read the sequence.
        controller.players = Fighters.Select(FighterTemplate.Make).ToArray();
        controller.defaultUnlockWeapon = WeaponCatalog.DefaultUnlockList();
        controller.limitedArea = limitedArea;
        controller.pausePanel = hud.pausePanel;
        controller.switchJoystick = hud.switchJoystick;
        controller.coundownText = hud.coundownText;
        controller.panelResultBossFight = hud.panelResultBossFight;
        controller.panelResult2Player = hud.panelResult2Player;
        controller.bonusGoldWin = BonusGoldWin;
        controller.bonusGoldLose = BonusGoldLose;
        controller.blockImage = hud.blockImage;
        controller.survivalController = survival;
        controller.survivalMap = survivalMap;
        controller.normalMap = normalMap;
        controller.centerCoundownPos = hud.centerCoundownPos;
        controller.skillCountdowns = hud.skillCountdowns;
        controller.changeWeapon = hud.changeWeapon;
        controller.resultFightText = hud.resultFightText;
        controller.wallParent = wallParent;
        controller.bgParent = bgParent;
        controller.panelRateGame = hud.panelRateGame;
        controller.mapController = mapController;
        // Taken from the table, so the count starts at 4 and a fifth profile would raise it
        // together with the number of fighters made.
        controller.playerAliveCount = Fighters.Length;
        controller.changeWeapon1vs1 = hud.changeWeapon1vs1;
        // Comes after the controller has its fields; a tape without a player adds no replay HUD.
        if (tape.player is { } replay) ReplayHud.Build(replay);
    }

    /// <summary>The long-lived objects the fight relies on; copies brought by a reload remove themselves.</summary>
    private static void Services() => ArenaCatalog.Rotation();

    private static void BuildSound() => SceneSound.Build(SceneSound.FightTracks, withFightAudio: true);

    /// <summary>Survival's continue offer after player 1's death: a bonus break brings player 1 back, else the result panel.</summary>
    private static GameObject ContinueOffer(Transform canvas) =>
        ContinueOfferPanel.Build(canvas, () => FightSceneController.Instance?.RespawnPlayer1(),
            () => SurvivalController.Instance?.ShowResultSurvivalPanel()).gameObject;

    private static GameObject BuildSurvival(FightHud hud, GameObject survivalMap)
    {
        var go = new GameObject("SurvivalController");
        // Inactive before the components are added, so they are set up while switched off. The
        // object is returned still inactive, and the scene controller receives it as
        // survivalController.
        go.SetActive(false);
        var survival = go.AddComponent<SurvivalController>();
        survival.countKillText = hud.killCount;
        survival.resultSurvivalPanel = hud.panelResultSurvival;
        survival.watchVideoPanel = ContinueOffer(hud.canvas.transform);
        // The HUD builder filled the cover's list before this panel existed. Without this line the
        // rest of the HUD would stay visible while the continue offer is up.
        hud.canvas.GetComponent<PanelCover>()!.panels.Add(survival.watchVideoPanel);
        var alarm = go.AddComponent<BossWarning>();
        alarm.banner = hud.bossBanner;
        alarm.sound = SoundBank.Clip(SurvivalSounds.BossHorn);
        SurvivalHorde.Configure(survival, survivalMap);
        return go;
    }
}
