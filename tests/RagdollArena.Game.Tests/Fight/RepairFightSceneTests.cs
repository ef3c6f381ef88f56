/*
 * Follows the path from the repair screen to a running fight, for a run that still has to choose
 * its mode and for runs that already have one. Stored counters are filled with leftovers, the
 * screen is loaded, and Space presses the buttons as a player would. The checks go in the order in
 * which the screen works: a reset on load, the mode panel, the fight button, then the new scene
 * with its number of fighters.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public class RepairFightSceneTests
{
    [Theory]
    [InlineData(TargetScene.ChooseMode, TargetScene.OnePlayerMode, -1, 4)]
    [InlineData(TargetScene.OnePlayerMode, TargetScene.OnePlayerMode, -1, 4)]
    [InlineData(TargetScene.SurvavilMode, TargetScene.SurvavilMode, -2, 1)]
    public void The_fight_button_starts_a_fight_of_the_mode_after_the_run_s_counters_are_reset(
        TargetScene before, TargetScene mode, int mapIndex, int fighters)
    {
        // Leftover values differ from the expected ones where a reset is due, so a counter that
        // was not touched would show.
        using var f = new FightHost(before, beforeLoad: () =>
        {
            Prefs.SetInt(StaticString.BonusGoldKill, 80);
            Prefs.SetInt(StaticString.MapIndex, -2);
            Prefs.SetInt(StaticString.CurentExp, 55);
        });
        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(1);
        // The gold bonus is cleared by loading the screen, before a button is pressed.
        Assert.Equal(0, Prefs.GetInt(StaticString.BonusGoldKill));
        f.host.RunFrames(1);   // the panel of the mode opens on the screen's first update

        // With no mode chosen, the fight button stays hidden until the panel is answered, so this
        // row needs one Space more than the others.
        if (before == TargetScene.ChooseMode)
        {
            // The mode panel: Space takes the one-player button.
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIButton>(), b => b.name == "FIGHT" && b.gameObject.activeInHierarchy);
            EventSystem.current.KeyDown(UIKey.Space);
            f.host.RunFrames(1);
        }
        Assert.Single(EngineObject.FindObjectsOfType<UIButton>(), b => b.name == "FIGHT" && b.gameObject.activeInHierarchy);
        EventSystem.current.KeyDown(UIKey.Space);
        f.host.RunFrames(1);
        Assert.Equal(mode, RepairFightController.ChooseScene);
        Assert.Equal(mapIndex, Prefs.GetInt(StaticString.MapIndex));
        // Starting a one-player fight clears the experience, while survival keeps the 55 stored
        // before.
        Assert.Equal(mode == TargetScene.SurvavilMode ? 55 : 0, Prefs.GetInt(StaticString.CurentExp));
        // The fight scene appears some frames after the press, so the wait is bounded at 30
        // frames.
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance != null, 30));
        Assert.Equal(fighters, f.scene.listPlayers.Count);
        Assert.Equal(0, f.host.errorCount);
    }
}
