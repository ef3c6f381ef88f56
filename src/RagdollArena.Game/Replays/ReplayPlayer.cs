using RagdollArena.Engine;
using RagdollArena.Game.Controls;

namespace RagdollArena.Game.Replays;

/// <summary>
/// Plays a replay's fight: each frame it gives the engine the recorded length and time scale and the people's jumps,
/// and in the input slot does to the sticks and buttons what the people did. Paused (the world held), or at double
/// speed (two recorded frames to a frame of the host), it is the same fight; once over, it is held as it ended.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly Runtime runtime;
    private readonly FrameTape.Reader reader;
    private readonly List<ReplayEvent> events = new(16);
    private readonly ReplaySandbox sandbox;
    private bool eventsDue;

    public Replay replay { get; }

    /// <summary>Paused, the world is held (<see cref="Runtime.frozen"/>): nothing of the fight runs, not even its updates.</summary>
    public bool paused
    {
        get => held;
        set
        {
            held = value;
            runtime.frozen = held || finished;
        }
    }

    private bool held;

    /// <summary>Raised once, as the last recorded frame plays; from the next frame the world is held.</summary>
    public event Action? Ended;
    /// <summary>Recorded frames a frame of the host plays: 1, or 2 at double speed.</summary>
    public int speed { get; set; } = 1;
    public bool finished { get; private set; }
    public int frame { get; private set; }
    /// <summary>Game seconds played so far, of <see cref="Replay.frames"/>'s.</summary>
    public double seconds { get; private set; }

    internal ReplayPlayer(Runtime runtime, Replay replay)
    {
        this.runtime = runtime;
        this.replay = replay;
        reader = replay.frames.Read();
        sandbox = new ReplaySandbox(runtime, replay.start);
    }

    /// <summary>The next frame's length: the recorded one while it plays.</summary>
    internal double Pace(double clockDelta)
    {
        eventsDue = false;
        if (finished) return clockDelta;
        if (!reader.Next(events, out var recorded))
        {
            End();
            return clockDelta;
        }
        runtime.time.timeScale = recorded.scale;
        ControlInput.current.SetJumps(recorded.jumps, runtime.time.frameCount + 1);
        eventsDue = true;
        frame++;
        seconds = reader.gameSeconds;
        if (reader.atEnd) End();
        return recorded.length;
    }

    /// <summary>In the input slot: the recorded frame's presses, drags, releases and buttons, in their order.</summary>
    internal void Apply(IReplayStick?[] sticks, Action<FightCommand>? commands)
    {
        if (!eventsDue) return;
        eventsDue = false;
        foreach (var e in events)
        {
            if (e.kind == ReplayEventKind.Command)
            {
                commands?.Invoke((FightCommand)e.target);
                continue;
            }
            if (e.target >= sticks.Length || sticks[e.target] is not { } stick) continue;
            switch (e.kind)
            {
                case ReplayEventKind.StickDown: stick.ReplayPress(e.at, e.stickPointer); break;
                case ReplayEventKind.StickDrag: stick.ReplayDrag(e.at); break;
                case ReplayEventKind.StickUp: stick.ReplayRelease(); break;
            }
        }
    }

    /// <summary>The replay's last frame (or its fight's result, where the recording ended) is playing: from the next frame the world is held.</summary>
    internal void End()
    {
        if (finished) return;
        finished = true;
        runtime.frozen = true;
        Ended?.Invoke();
    }

    /// <summary>Plays no more frames, held or not (its scene is about to go).</summary>
    internal void Stop() => finished = true;

    internal void Leave()
    {
        runtime.frozen = false;
        sandbox.Leave();
    }
}
