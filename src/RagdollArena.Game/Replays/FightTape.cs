using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Replays;

/// <summary>
/// Records every fight and plays replays, one runtime's. A fight scene begins with <see cref="BeginFight"/>: a fight
/// is recorded from there until its result (<see cref="EndFight"/>) or until it is left, and kept as the
/// <see cref="last"/> replay and in the data folder; a replay asked for with <see cref="Watch"/> plays instead. The
/// fight tells it of its sticks and buttons; while a replay plays, the live ones change nothing.
/// </summary>
public sealed class FightTape : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly IReplayStick?[] sticks = new IReplayStick?[2];
    private ReplayRecorder? recorder;
    private Replay? pending;

    /// <summary>The data folder's folder where a replay's copies of the settings and save files live while it plays.</summary>
    public const string SandboxFolder = ReplaySandbox.FolderName;

    /// <summary>The fight's buttons that change the fight, pressed again by a replay.</summary>
    public Action<FightCommand>? commands;

    public static FightTape current => Runtime.Current.Service<FightTape>();

    public FightTape()
    {
        runtime = Runtime.Current;
        runtime.frameLength = Pace;
        runtime.AddInputSystem(this);
        runtime.Disposing += EndPlayback;
    }

    /// <summary>The replay playing now, or null.</summary>
    public ReplayPlayer? player
    {
        get => playerNow;
        private set
        {
            playerNow = value;
            runtime.Service<ReplayPlayback>().playing = value != null;
        }
    }

    private ReplayPlayer? playerNow;
    public bool playing => player != null;
    public bool recording => recorder != null;
    /// <summary>The latest fight recorded in this runtime.</summary>
    public Replay? last { get; private set; }
    /// <summary>Whether the latest fight's replay is on disk.</summary>
    public bool lastSaved { get; private set; }

    /// <summary>The fight scene is being built: a replay asked for plays now, else this fight is recorded.</summary>
    public void BeginFight()
    {
        EndPlayback();
        recorder = null;
        if (pending is { } replay)
        {
            pending = null;
            player = new ReplayPlayer(runtime, replay);
            Debug.Log($"replay: {replay.modeName}, {replay.frames.frames} frames");
            return;
        }
        recorder = new ReplayRecorder(FightStart.Take(runtime));
    }

    /// <summary>The fight's sticks, by the index their events carry.</summary>
    public void Sticks(IReplayStick? left, IReplayStick? right) => (sticks[0], sticks[1]) = (left, right);

    /// <summary>A person did something to stick <paramref name="index"/>: recorded.</summary>
    public void Stick(int index, ReplayEventKind kind, Vector2 at = default, bool stickPointer = false) =>
        recorder?.Add(new ReplayEvent(kind, (byte)index, at, stickPointer));

    /// <summary>A fight button was pressed: true when it takes effect (recorded); a live press during a replay does not.</summary>
    public bool Command(FightCommand command)
    {
        if (playing) return false;
        recorder?.Add(new ReplayEvent(ReplayEventKind.Command, (byte)command));
        return true;
    }

    /// <summary>
    /// The fight's result is reached (<paramref name="outcome"/> "Win" or "Lose"): the recording ends and is kept; a
    /// replay ends here instead of paying and showing the result. False when the fight must not go on to its result.
    /// </summary>
    public bool EndFight(string outcome)
    {
        if (player != null)
        {
            player.End();
            return false;
        }
        // A survival run that goes on after a continue ends again later: its replay was kept at the first end.
        if (recorder != null) Keep(outcome);
        return true;
    }

    /// <summary>The fight scene goes (left, or the next scene loads): a recording still going is kept, a replay's copies go.</summary>
    public void FightSceneGone()
    {
        if (recorder != null) Keep("");
        EndPlayback();
        sticks[0] = sticks[1] = null;
        commands = null;
    }

    /// <summary>The fight recorded so far, as a replay; null when none is being recorded.</summary>
    public Replay? Recorded() => recorder?.Take("");

    /// <summary>Plays <paramref name="replay"/> in a new fight scene, through the loading screen.</summary>
    public void Watch(Replay replay)
    {
        pending = replay;
        Time.timeScale = 1f;
        LoadingScreen.Load(StaticString.FightScene);
    }

    /// <summary>
    /// The world held by a paused or ended replay goes on, so that a scene can load (the loading screen runs on frames):
    /// the replay plays no more frames, and the game's own clocks come back when its scene goes.
    /// </summary>
    public void Release()
    {
        if (player == null) return;
        player.Stop();
        runtime.frozen = false;
    }

    /// <summary>How many engine frames the host runs for one of its own: two while a replay plays at double speed.</summary>
    public int framesPerUpdate => player is { paused: false, finished: false, speed: > 1 } p ? p.speed : 1;

    private void Keep(string outcome)
    {
        var replay = recorder!.Take(outcome);
        recorder = null;
        last = replay;
        lastSaved = ReplayStore.Save(replay);
    }

    private void EndPlayback()
    {
        player?.Leave();
        player = null;
    }

    private double Pace(double clockDelta)
    {
        if (player != null) return player.Pace(clockDelta);
        recorder?.BeginFrame(clockDelta, runtime.time.timeScale, ControlInput.current.JumpsOf(runtime.time.frameCount + 1));
        return clockDelta;
    }

    void IFrameSystem.RunFrame() => player?.Apply(sticks, commands);
}
