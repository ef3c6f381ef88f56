/*
 * Checks LevelUI, which both shows the level and carries out level-ups: it listens to LevelInfo,
 * takes the threshold off the experience and raises the level. This happens in one-player mode; in
 * the other two modes the display is hidden and experience just piles up. Fight builds the pair,
 * and the tests then add experience and read the labels, the bar and the counters.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

public sealed class LevelUITests : IDisposable
{
    private readonly SingletonHost s = new(TargetScene.OnePlayerMode);
    private int expChanges, levelUps;

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The mode is set before the display is built, as it decides whether the display runs at all.
    /// The single frame lets the display start before the counters are attached, so changes made
    /// during its start are not counted.
    /// </summary>
    private (LevelInfo info, LevelUI ui) Fight(TargetScene mode = TargetScene.OnePlayerMode, int baseExp = 100)
    {
        RepairFightController.ChooseScene = mode;
        var info = LevelInfoTests.Make(baseExp, expPerLv: 20);
        var ui = LevelHud.Build(UiKit.Canvas("HUD").transform);
        s.host.RunFrames(1);
        info.OnExpChange += () => expChanges++;
        info.OnLevelUp += () => levelUps++;
        return (info, ui);
    }

    /// <summary>
    /// The threshold stays that of the starting level for the whole gain: 250 at level 1 gives 250
    /// - 100 - 100 = 50 at level 3, though level 2 alone would ask for 120.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 0)]
    [InlineData(100, 2, 0, 1)]
    [InlineData(250, 3, 50, 2)]
    public void A_gain_levels_up_once_per_threshold_of_the_level_it_started_at(int gain, int level, int exp, int ups)
    {
        var (info, ui) = Fight();
        info.AddExp(gain);
        Assert.Equal(level, info.CurrentLevel);
        Assert.Equal(exp, info.CurrentExp);
        Assert.Equal(ups, levelUps);
        // One change comes from the gain itself and one from each threshold taken off.
        Assert.Equal(1 + ups, expChanges);
        Assert.Equal("Lv " + level, ui.lvText!.text);
        Assert.Equal(level.ToString(), ui.text!.text);
    }

    [Fact]
    public void The_bar_climbs_to_the_old_threshold_then_drops_and_climbs_to_the_remainders_share_of_the_new_one()
    {
        var (info, ui) = Fight();
        info.AddExp(60);
        s.host.RunSeconds(1.5f);
        Assert.Equal(0.6f, ui.fillImage!.fillAmount, 1);
        Assert.False(ui.updateExp);

        info.AddExp(90); // 150: level 2 with 50 left
        // The level-up is handled inside AddExp, before any frame runs, but the bar still aims at
        // the old threshold of 100.
        Assert.True(ui.isLevelUp);
        Assert.Equal(100f, ui.targetExp);
        s.host.RunFrames(1);
        Assert.True(ui.fillImage.fillAmount < 0.6f, "the bar heads for 50 of the old 100 first, so it empties at once");
        // One frame later the target is level 2's threshold, 100 + 20 = 120, so the bar settles at
        // 50 / 120, about 0.42.
        Assert.Equal(120f, ui.targetExp);
        Assert.False(ui.isLevelUp);
        s.host.RunSeconds(1.5f);
        Assert.Equal(50f / 120f, ui.fillImage.fillAmount, 1);
        Assert.False(ui.updateExp);
    }

    [Fact]
    public void Experience_stored_before_the_fight_is_turned_into_levels_when_the_display_starts()
    {
        // Stored before Fight, so the display finds it when it starts: 130 - 100 leaves 30 at
        // level 2.
        Prefs.SetInt(StaticString.CurentExp, 130);
        var (info, ui) = Fight();
        Assert.Equal(2, info.CurrentLevel);
        Assert.Equal(30, info.CurrentExp);
        Assert.Equal("Lv 2", ui.lvText!.text);
    }

    [Theory]
    [InlineData(TargetScene.TwoPlayerMode)]
    [InlineData(TargetScene.SurvavilMode)]
    public void Other_modes_hide_the_display_and_leave_the_level(TargetScene mode)
    {
        var (info, ui) = Fight(mode);
        Assert.False(ui.gameObject.activeSelf);
        // In one-player mode this gain would give two levels; here all 250 must stay as
        // experience.
        info.AddExp(250);
        s.host.RunFrames(5);
        Assert.Equal(1, info.CurrentLevel);
        Assert.Equal(250, info.CurrentExp);
        Assert.Equal(0, levelUps);
    }

    [Fact]
    public void A_destroyed_display_stops_listening()
    {
        var (info, ui) = Fight();
        EngineObject.Destroy(ui.gameObject);
        // Lets the destruction take effect before the gain. With the display gone, nothing turns
        // 500 experience into levels.
        s.host.RunFrames(1);
        info.AddExp(500);
        Assert.Equal(1, info.CurrentLevel);
    }

    [Fact]
    public void A_threshold_of_zero_is_refused_with_a_warning_instead_of_levelling_forever()
    {
        s.host.runtime.log.WriteToConsole = false;
        // A base of -20 makes the threshold -20 at level 1 and 0 at level 2, so taking it off
        // would never bring the experience below it. Both gains are kept as experience, and the
        // two together give a single warning.
        var (info, _) = Fight(baseExp: -20);
        info.AddExp(10);
        info.AddExp(10);
        Assert.Equal(1, info.CurrentLevel);
        Assert.Equal(20, info.CurrentExp);
        Assert.Equal(1, s.host.runtime.log.WarningCount);
    }
}
