/*
 * Pulls out pad 1 while a fight is running, paused, decided or shown as a replay. Only the running
 * one may be paused by it, with the notice filled in; the others keep the pause panel as it was
 * and the notice empty. Resuming must clear the notice again.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Controls;

public sealed class UnpluggedPadTests
{
    [Theory]
    [InlineData("running", true)]
    [InlineData("paused", false)]
    [InlineData("decided", false)]
    [InlineData("a replay", false)]
    public void A_pad_pulled_out_pauses_a_fight_still_going_with_its_notice(string state, bool pauses)
    {
        using var f = new FightHost().Load();
        f.Run(3.5f);
        if (state == "paused") f.scene.OnButtonPauseClick();
        // 1000 damage is meant to finish player 1 in one blow, so the fight is decided before the
        // pad goes.
        if (state == "decided") f.player1.OnGetDame(1000f, Vector2.Zero, false, null, false);
        if (state == "a replay")
        {
            Replays.ReplayHost.StartWatching(f, Game.Replays.FightTape.current.Recorded()!);
            f.host.RunFrames(60);
        }
        f.host.RunFrames(1);
        GameBoot.PadUnplugged(f.host.runtime, 1);
        f.host.RunFrames(1);
        var notice = f.scene.pausePanel!.GetComponentInChildren<UnpluggedNotice>(includeInactive: true)!;
        // In the paused case the panel is open already, so it is the empty notice below that shows
        // the unplugging was ignored.
        Assert.Equal(pauses || state == "paused", f.scene.pausePanel.activeSelf);
        Assert.Equal(pauses ? UnpluggedNotice.Text(1) : "", notice.label!.text);
        if (!pauses) return;
        Assert.Equal(0f, Time.timeScale);
        f.scene.OnButtonResumeClick();
        f.host.RunFrames(1);
        Assert.Equal("", notice.label.text);
    }
}
