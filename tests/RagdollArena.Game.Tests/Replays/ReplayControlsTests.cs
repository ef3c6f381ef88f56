using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.Replays.ReplayHost;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>A replay's bar and end panel, driven by pointer and key events.</summary>
public sealed class ReplayControlsTests
{
    private static UIButton Button(string name) =>
        EngineObject.FindObjectsOfType<UIButton>().Single(b => b.name == name && b.gameObject.activeInHierarchy);

    private static void Click(FightHost f, string name)
    {
        var at = Button(name).rectTransform.GetScreenRect().center;
        EventSystem.current.PointerDown(1, at);
        f.host.RunFrames(1);
        EventSystem.current.PointerUp(1, at);
        f.host.RunFrames(1);
    }

    private static string Caption(string button) => Button(button).GetComponentInChildren<UILabel>()!.text;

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
        Assert.True(f.host.RunUntil(() => FightTape.current.player is { frame: > 0, finished: false }, 120));
        EventSystem.current.KeyDown(UIKey.Escape);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == Game.Core.StaticString.RepairFightScene, 200));
        Assert.False(FightTape.current.playing);
    }
}
