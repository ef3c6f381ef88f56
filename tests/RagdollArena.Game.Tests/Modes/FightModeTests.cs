/*
 * Checks that one stored mode decides the number of fighters, the camera's zoom range and the
 * level display together. FightHost stores the mode and Load builds the fight scene, which picks
 * FightMode.current from it. That object then stays fixed until the next Load.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Modes;

public sealed class FightModeTests
{
    [Theory]
    [InlineData(TargetScene.OnePlayerMode, 4, FightCamera.MinZoom, FightCamera.MaxZoom, true)]
    [InlineData(TargetScene.TwoPlayerMode, 2, FightCamera.MinZoom, FightCamera.MaxZoom, false)]
    [InlineData(TargetScene.SurvavilMode, 1, FightCamera.SurvivalMinZoom, FightCamera.SurvivalMaxZoom, false)]
    // No choice stored: the survival set-up, and the survival camera with it.
    [InlineData(TargetScene.ChooseMode, 1, FightCamera.SurvivalMinZoom, FightCamera.SurvivalMaxZoom, false)]
    public void The_set_up_the_camera_and_the_hud_follow_one_mode(TargetScene stored, int fighters, float minZoom, float maxZoom, bool level)
    {
        using var f = new FightHost(stored, beforeLoad: () =>
        {
            // The rows with one fighter are the survival set-ups, ChooseMode included, so they get
            // the survival arena index as well.
            if (fighters == 1) Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex);
        }).Load();
        f.host.RunFrames(1);
        Assert.Equal(fighters, f.scene.listPlayers.Count);
        Assert.Equal((minZoom, maxZoom), (f.scene.cam!.minZom, f.scene.cam.maxZom));
        Assert.Equal(level, EngineObject.FindObjectOfType<LevelUI>() != null);
    }

    [Fact]
    public void A_fight_keeps_the_mode_it_was_built_with_and_the_next_fight_scene_picks_again()
    {
        using var f = new FightHost(TargetScene.TwoPlayerMode).Load();
        var built = FightMode.current;
        // The static choice changes in mid-fight. The running fight must keep its mode object, and
        // only the second Load may turn the choice into a OnePlayerFight with four fighters.
        RepairFightController.ChooseScene = TargetScene.OnePlayerMode;
        f.Run(1f);
        Assert.Same(built, FightMode.current);
        Assert.IsType<TwoPlayerFight>(built);

        f.Load();
        Assert.IsType<OnePlayerFight>(FightMode.current);
        Assert.Equal(4, f.scene.listPlayers.Count);
    }
}
