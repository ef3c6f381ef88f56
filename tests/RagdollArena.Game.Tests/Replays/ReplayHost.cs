using RagdollArena.Engine;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Replays;

/// <summary>Recording a fight and playing a replay in a test's own game.</summary>
internal static class ReplayHost
{
    /// <summary>Asks for the replay and runs the frames until its fight scene is built; the next frame is its first.</summary>
    public static void StartWatching(FightHost f, Replay replay)
    {
        FightTape.current.Watch(replay);
        Assert.True(f.host.RunUntil(() => FightTape.current.playing, 120), "the replay's fight never started");
    }

    /// <summary>The replay's own text read back: what a file on disk gives.</summary>
    public static Replay ThroughText(Replay replay)
    {
        var read = ReplayFile.Read(ReplayFile.Write(replay), out string problem);
        Assert.True(read != null, problem);
        return read!;
    }

    public static ReplayPlayer Player => FightTape.current.player!;
}
