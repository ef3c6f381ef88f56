using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// The fight setup scene: the mode panel (one player, two players, survival), the arena-fight panel with both
/// fighters' weapons and colours and the arena, and the survival panel with its weapon. Space twice from the mode
/// panel starts a one-player fight with the first choices; QUIT (or Escape) there asks before the game quits.
/// </summary>
public static class RepairFightScene
{
    public const string Name = StaticString.RepairFightScene;
    /// <summary>The stored map choice that lets the arena rotation pick.</summary>
    public const int RotationMapIndex = -1;

    internal static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        var canvas = MenuScreen.Build("RepairFightUI");
        ArenaCatalog.Rotation();
        GameLogo.Build(canvas, new Vector2(0f, 212f));

        var controller = canvas.gameObject.AddComponent<RepairFightController>();
        controller.hasHomeScene = true;
        controller.chooseModeObj = ModePanel(canvas, controller);
        var controls = ControlsPanel.Build(canvas.transform);
        UiKit.Button(controller.chooseModeObj.GetComponent<UIRect>()!, "CONTROLS", Centre, new Vector2(440f, 35f), new Vector2(230f, 70f),
            () => controls.Open(controller.chooseModeObj), "button_blue");
        controller.mode1PlayerObj = RepairFightPanels.ArenaFight(canvas, controller);
        controller.modeSurvivalObj = RepairFightPanels.Survival(canvas, controller);
        SceneCurtain.Build().FadeOut();
    }

    private static GameObject ModePanel(Canvas canvas, RepairFightController controller)
    {
        var panel = UiKit.Stretch("ChooseMode", canvas);
        var size = new Vector2(340f, 80f);
        var one = UiKit.Button(panel, "1 PLAYER", Centre, new Vector2(0f, 35f), size, controller.OnButton1PlayerMode);
        one.gameObject.AddComponent<KeyButton>();
        one.gameObject.AddComponent<AutoplayPress>();
        UiKit.Button(panel, "2 PLAYERS", Centre, new Vector2(0f, -75f), size, controller.OnButton2PlayersMode);
        UiKit.Button(panel, "SURVIVAL", Centre, new Vector2(0f, -185f), size, controller.OnButtonSurvivalMode);
        FightPanels.SoundRows(panel, new Vector2(0f, -258f));
        ServiceControls.HouseCards(panel, Centre, new Vector2(-470f, -294f));
        HomeButton(panel, controller);
        UiKit.FocusScope(panel, one);
        return panel.gameObject;
    }

    /// <summary>The fight button of a setup panel: it stores the panel's choices, then starts the fight.</summary>
    internal static UIButton FightButton(Component panel, Vector2 position, Action save, RepairFightController controller)
    {
        var fight = UiKit.Button(panel, "FIGHT", Centre, position, new Vector2(280f, 90f), () =>
        {
            save();
            controller.OnButtonFight();
        });
        fight.gameObject.AddComponent<KeyButton>();
        fight.gameObject.AddComponent<AutoplayPress>();
        return fight;
    }

    /// <summary>The back button of a setup panel, also on Escape.</summary>
    internal static UIButton BackButton(Component panel, RepairFightController controller)
    {
        var back = UiKit.Button(panel, "BACK", Centre, new Vector2(-540f, -310f), new Vector2(160f, 60f), controller.ButtonBackHome, "button_blue");
        back.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
        return back;
    }

    /// <summary>The mode panel's way home, also on Escape.</summary>
    private static void HomeButton(UIRect panel, RepairFightController controller)
    {
        var home = UiKit.Button(panel, "HOME", Centre, new Vector2(-540f, 310f), new Vector2(160f, 60f), controller.ButtonBackHome, "button_blue");
        home.gameObject.AddComponent<KeyButton>().key = UIKey.Escape;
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
