/*
 * Drives the quit question of the home screen and the leave question of a fight from click or key
 * to outcome. After acting through a host, a test looks for the live ConfirmDialog by object name
 * and checks what must or must not have changed: the quit request, the active scene, the time
 * scale. The steps of a test share one host, so a dialog left open by one step would upset the
 * next.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Tests.Home;
using RagdollArena.Game.UI;
using static RagdollArena.Game.Tests.Modes.SetupScreenTests;

namespace RagdollArena.Game.Tests.Modes;

/// <summary>Quitting from the home screen and leaving a fight, each asked first, with the mouse or the keys alone.</summary>
public sealed class WayOutTests
{
    /// <summary>
    /// Looks a dialog up by object name: none gives an error naming it, and two of one name make
    /// SingleOrDefault throw, so a question opened twice fails here, while Shown would accept it.
    /// </summary>
    private static ConfirmDialog Dialog(string name) =>
        EngineObject.FindObjectsOfType<ConfirmDialog>().SingleOrDefault(d => d.name == name)
        ?? throw new InvalidOperationException($"{name} is not shown");

    private static bool Shown(string name) => EngineObject.FindObjectsOfType<ConfirmDialog>().Any(d => d.name == name);

    [Fact]
    public void Quit_on_the_home_screen_asks_first_and_staying_changes_nothing()
    {
        using var h = new HomeHost();
        h.Click(HomePageBuilder.Quit);
        Assert.True(Shown("QuitDialog"));
        Assert.Equal(ConfirmPanel.QuitTitle, Dialog("QuitDialog").GetComponentsInChildren<UILabel>()[0].text);
        // The buttons under the question take no key: the focus starts on Stay.
        h.Keys(UIKey.Space);
        Assert.False(Application.QuitAsked(h.host.runtime));
        Assert.False(Shown("QuitDialog"));
        Assert.Equal(HomeScene.Name, h.scene);

        h.Click(HomePageBuilder.Quit);
        h.Click(ConfirmPanel.Stay);
        Assert.False(Shown("QuitDialog"));
        Assert.False(Application.QuitAsked(h.host.runtime));
        h.Click(HomePageBuilder.Quit);
        h.Click(ConfirmPanel.Quit);
        Assert.True(Application.QuitAsked(h.host.runtime));
    }

    [Fact]
    public void Escape_on_the_home_screen_asks_a_second_Escape_takes_the_question_back_and_Left_then_confirm_quits()
    {
        using var h = new HomeHost();
        h.Keys(UIKey.Escape);
        Assert.True(Shown("QuitDialog"));
        h.Keys(UIKey.Escape);
        Assert.False(Shown("QuitDialog"));
        Assert.False(Application.QuitAsked(h.host.runtime));

        // Escape opens the question with the focus on Stay, Left moves it to Quit, and Space
        // presses that; without Left the same Space would stay, as in the test above.
        h.Keys(UIKey.Escape, UIKey.Left, UIKey.Space);
        Assert.True(Application.QuitAsked(h.host.runtime));
        Assert.Equal(HomeScene.Name, h.scene);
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
        // The same controller instance shows that Stay left the fight scene loaded.
        Assert.Same(f.scene, FightSceneController.Instance);
        Press(f, "Leave fight");
        Press(f, ConfirmPanel.Leave);
        // Checked before the wait below, so the press itself must end the pause; the scene change
        // may take further frames and is polled for.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == RepairFightScene.Name, 30));
    }
}
