using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.UI;
using static RagdollArena.Game.Tests.Modes.SetupScreenTests;

namespace RagdollArena.Game.Tests.Modes;

/// <summary>Quitting from the top screen and leaving a fight, each asked first, with the mouse or the keys alone.</summary>
public sealed class WayOutTests
{
    private static ConfirmDialog Dialog(string name) =>
        EngineObject.FindObjectsOfType<ConfirmDialog>().SingleOrDefault(d => d.name == name)
        ?? throw new InvalidOperationException($"{name} is not shown");

    private static bool Shown(string name) => EngineObject.FindObjectsOfType<ConfirmDialog>().Any(d => d.name == name);

    [Fact]
    public void Quit_on_the_top_screen_asks_first_and_staying_changes_nothing()
    {
        using var f = Screen(TargetScene.ChooseMode);
        var controller = EngineObject.FindObjectOfType<RepairFightController>()!;
        Press(f, "QUIT");
        Assert.True(Shown("QuitConfirm"));
        Assert.Equal(ConfirmPanel.QuitTitle, Dialog("QuitConfirm").GetComponentsInChildren<UILabel>()[0].text);
        // The mode buttons under the question take no press and no key.
        Keys(f, UIKey.Space);
        Assert.True(controller.chooseModeObj!.activeSelf);
        Assert.False(controller.mode1PlayerObj!.activeSelf);
        Assert.False(Application.QuitAsked(f.host.runtime));   // the focus starts on Stay
        Assert.False(Shown("QuitConfirm"));

        Press(f, "QUIT");
        Press(f, ConfirmPanel.Stay);
        Assert.False(Shown("QuitConfirm"));
        Assert.False(Application.QuitAsked(f.host.runtime));
        Press(f, "QUIT");
        Press(f, ConfirmPanel.Quit);
        Assert.True(Application.QuitAsked(f.host.runtime));
    }

    [Fact]
    public void Escape_on_the_top_screen_asks_a_second_Escape_takes_the_question_back_and_Left_then_confirm_quits()
    {
        using var f = Screen(TargetScene.OnePlayerMode);
        var controller = EngineObject.FindObjectOfType<RepairFightController>()!;
        Keys(f, UIKey.Escape);                    // from the fight panel back to the top screen, asking nothing
        Assert.True(controller.chooseModeObj!.activeSelf);
        Assert.False(Shown("QuitConfirm"));

        Keys(f, UIKey.Escape);
        Assert.True(Shown("QuitConfirm"));
        Keys(f, UIKey.Escape);
        Assert.False(Shown("QuitConfirm"));
        Assert.True(controller.chooseModeObj.activeSelf);

        Keys(f, UIKey.Escape, UIKey.Left, UIKey.Space);
        Assert.True(Application.QuitAsked(f.host.runtime));
        Assert.Equal(RepairFightScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Leave_fight_asks_first_Escape_keeps_the_fight_paused_and_Leave_goes_to_the_setup_screen()
    {
        using var f = new FightHost().Load();
        f.Run(3.5f);
        Keys(f, UIKey.Escape);
        Assert.True(f.scene.pausePanel!.activeSelf);
        Press(f, "Leave fight");
        Assert.True(Shown("LeaveConfirm"));
        Assert.Equal(0f, Time.timeScale);

        Keys(f, UIKey.Escape);                    // the question goes; the pause stays
        Assert.False(Shown("LeaveConfirm"));
        Assert.True(f.scene.pausePanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Keys(f, UIKey.Space);                     // and Space goes on resuming, as before
        Assert.False(f.scene.pausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        f.scene.OnButtonPauseClick();
        f.host.RunFrames(1);
        Press(f, "Leave fight");
        Keys(f, UIKey.Space);                     // the focus is on Stay
        Assert.False(Shown("LeaveConfirm"));
        Assert.Same(f.scene, FightSceneController.Instance);
        Press(f, "Leave fight");
        Press(f, ConfirmPanel.Leave);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == RepairFightScene.Name, 30));
    }
}
