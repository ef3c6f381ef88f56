/*
 * Records 300 frames of an autoplayed fight, watches the recording in the same host and works the
 * playback controls with pointer clicks and key events. The steps form one run, each starting from
 * the state the last one left: pause, resume, double speed, end panel, second viewing, way out.
 * Captions are checked beside the player's own state, so a button cannot drift from what it drives
 * unnoticed.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Replays.ReplayHost;
using static RagdollArena.Game.Tests.UI.Shown;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>A replay's bar and end panel, driven by pointer and key events.</summary>
public sealed class ReplayControlsTests
{
    [Fact]
    public void The_bar_pauses_plays_switches_speed_and_at_the_end_offers_to_watch_again_or_go_back()
    {
        using var f = new FightHost(seed: 2, autoplay: true).Load();
        f.host.RunFrames(300);
        var replay = FightTape.current.Recorded()!;
        StartWatching(f, replay);
        f.host.RunFrames(30);
        var controls = EngineObject.FindObjectOfType<ReplayControls>()!;

        Assert.Equal(ReplayControls.PauseText, Caption("ReplayPause"));
        Click(f, "ReplayPause");
        Assert.True(Player.paused);
        Assert.Equal(ReplayControls.PlayText, Caption("ReplayPause"));
        // Twenty host frames pass while the replay's frame number stays put, so pausing stops
        // playback itself and not just the caption.
        int frame = Player.frame;
        f.host.RunFrames(20);
        Assert.Equal(frame, Player.frame);
        EventSystem.current.KeyDown(UIKey.Space);
        f.host.RunFrames(1);
        Assert.False(Player.paused);
        Assert.Equal(ReplayControls.PauseText, Caption("ReplayPause"));

        Click(f, "ReplaySpeed");
        Assert.Equal(2, Player.speed);
        Assert.Equal(ReplayControls.DoubleSpeedText, Caption("ReplaySpeed"));
        Assert.Equal(2, GameBoot.FramesPerUpdate(f.host.runtime));

        Assert.True(f.host.RunUntil(() => Player.finished, 400));
        f.host.RunFrames(2);
        Assert.True(controls.ended!.activeSelf);
        Assert.False(controls.bar!.activeSelf);
        Click(f, "Watch again");
        // The pattern waits for a player that has advanced and not finished, which rules out both
        // the one that just ended and a null player while the scene is rebuilt.
        Assert.True(f.host.RunUntil(() => FightTape.current.player is { frame: > 0, finished: false }, 120));
        EventSystem.current.KeyDown(UIKey.Escape);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == Game.Core.StaticString.RepairFightScene, 200));
        Assert.False(FightTape.current.playing);
    }
}
