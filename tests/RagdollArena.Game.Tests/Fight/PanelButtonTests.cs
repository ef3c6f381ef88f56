/*
 * Presses one named button on one fight panel per case and counts the click sounds. The panel
 * decides which mode is loaded and which object is searched for the button. The press goes through
 * the pointer, so a click played by both the button and its handler would count as two.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>The buttons of the fight's panels: a press sounds one click, whether the button or its handler plays it.</summary>
public sealed class PanelButtonTests
{
    public enum Panel { Pause, RatePrompt, BossResult, SurvivalResult, TwoPlayerResult }

    [Theory]
    [InlineData(Panel.Pause, "Resume")]
    [InlineData(Panel.Pause, "Leave fight")]
    [InlineData(Panel.Pause, "Swap sticks")]
    [InlineData(Panel.RatePrompt, "Rate now")]
    [InlineData(Panel.RatePrompt, "Later")]
    [InlineData(Panel.BossResult, "Next")]
    [InlineData(Panel.SurvivalResult, "Next")]
    [InlineData(Panel.TwoPlayerResult, "Next")]
    public void A_press_on_a_panel_button_plays_one_click(Panel panel, string caption)
    {
        var mode = panel switch
        {
            Panel.SurvivalResult => TargetScene.SurvavilMode,
            Panel.TwoPlayerResult => TargetScene.TwoPlayerMode,
            _ => TargetScene.OnePlayerMode,
        };
        using var f = new FightHost(mode).Load();
        GameObject shown = panel switch
        {
            Panel.Pause => f.scene.pausePanel!,
            Panel.RatePrompt => f.scene.panelRateGame!,
            Panel.BossResult => f.scene.panelResultBossFight!.gameObject,
            Panel.SurvivalResult => SurvivalController.Instance!.resultSurvivalPanel!.gameObject,
            _ => f.scene.panelResult2Player!.gameObject,
        };
        // The pause panel is opened through its handler, while the others are simply activated,
        // which avoids playing a fight to its end.
        if (panel == Panel.Pause) f.scene.OnButtonPauseClick();
        else shown.SetActive(true);
        f.host.RunFrames(1);
        // Single fails unless exactly one button under the panel has this name, so the captions
        // above must match the object names.
        var button = shown.GetComponentsInChildren<UIButton>().Single(b => b.name == caption);
        int warnings = f.host.runtime.log.WarningCount;
        // The warning count and the emptied sound record are taken after opening, so only the
        // press itself is measured.
        f.sounds.played.Clear();

        f.Click(UIRectUtility.WorldToScreenPoint(button.transform.position));
        Assert.Equal(1, f.Played("click"));
        Assert.Equal(warnings, f.host.runtime.log.WarningCount);
    }
}
