using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight setup scene in its plain form: it starts a new run of fights (the run's counters back to 0) and has
/// one button that loads the next fight. Without a chosen mode the fight is an arena fight.
/// </summary>
public static class RepairFightScene
{
    public const string Name = StaticString.RepairFightScene;
    /// <summary>The stored map choice that lets the arena rotation pick.</summary>
    public const int RotationMapIndex = -1;

    public static void Build(Scene scene)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        SceneSound.Build(SceneSound.MenuTracks);
        var canvas = UiKit.Canvas("RepairFightUI");
        var backdrop = UiKit.Stretch("Backdrop", canvas).gameObject.AddComponent<RagdollArena.Engine.UI.UIImage>();
        backdrop.sprite = "bg_sky";
        backdrop.raycastTarget = false;
        var centre = new Vector2(0.5f, 0.5f);
        GameLogo.Build(canvas, new Vector2(0f, 212f));
        UiKit.Label(canvas, ModeName(), centre, new Vector2(0f, 70f), new Vector2(700f, 50f), 36f, new Color(0xC8, 0xD0, 0xF0));
        var fight = UiKit.Button(canvas, "FIGHT", centre, new Vector2(0f, -80f), new Vector2(320f, 110f), StartFight);
        fight.gameObject.AddComponent<KeyButton>();
        fight.gameObject.AddComponent<AutoplayPress>();
        StartRun();
        SceneCurtain.Build().FadeOut();
    }

    /// <summary>A new run of fights: fight count and the run's gold counters start at 0.</summary>
    private static void StartRun()
    {
        Prefs.SetInt(StaticString.FightCount, 0);
        Prefs.SetInt(StaticString.BonusGoldAssit, 0);
        Prefs.SetInt(StaticString.BonusWinLose, 0);
        Prefs.SetInt(StaticString.BonusGoldKill, 0);
        Prefs.SetInt(StaticString.LastMapPlayed, -1);
    }

    private static string ModeName() => RepairFightController.ChooseScene == TargetScene.SurvavilMode ? "Survival" : "Arena fight";

    /// <summary>Loads the next fight of the chosen mode (an arena fight when none is chosen).</summary>
    public static void StartFight()
    {
        var mode = RepairFightController.ChooseScene == TargetScene.ChooseMode ? TargetScene.OnePlayerMode : RepairFightController.ChooseScene;
        Prepare(mode);
        LoadingScreen.Load(StaticString.FightScene);
    }

    /// <summary>
    /// What the setup screen stores before a fight of <paramref name="mode"/>: the mode, the arena choice (the survival
    /// arena or the rotation) and, for arena fights, experience back to 0. A host that starts a fight directly calls it.
    /// </summary>
    public static void Prepare(TargetScene mode)
    {
        RepairFightController.ChooseScene = mode;
        if (mode == TargetScene.SurvavilMode)
        {
            Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex);
            return;
        }
        Prefs.SetInt(StaticString.MapIndex, RotationMapIndex);
        Prefs.SetInt(StaticString.CurentExp, 0);
    }
}
