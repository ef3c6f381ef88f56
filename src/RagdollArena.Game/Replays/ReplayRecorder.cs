namespace RagdollArena.Game.Replays;

/// <summary>
/// Writes down a fight as it runs: at the start of every frame the frame before is complete (its length, time scale,
/// jumps and what was done during it) and goes on the tape. Paused frames are kept too: game time stands still in
/// them, but real time does not (some skills run on it), and a frame at time scale 0 still runs every update.
/// </summary>
internal sealed class ReplayRecorder(FightStart start)
{
    private readonly FrameTape tape = new();
    private readonly List<ReplayEvent> events = new(16);
    private bool pending;
    private double length;
    private float scale;
    private int jumps;

    /// <summary>A frame begins with this length, time scale and jumps; the one before is written.</summary>
    public void BeginFrame(double frameLength, float timeScale, int jumpBits)
    {
        Finish();
        pending = true;
        (length, scale, jumps) = (frameLength, timeScale, jumpBits);
    }

    public void Add(in ReplayEvent e)
    {
        if (pending) events.Add(e);
    }

    /// <summary>The fight so far, as a replay of its own (the recording goes on).</summary>
    public Replay Take(string outcome)
    {
        Finish();
        return new Replay { start = start, frames = tape.Copy(), outcome = outcome, recorded = DateTime.UtcNow };
    }

    private void Finish()
    {
        if (!pending) return;
        pending = false;
        tape.Write(length, scale, jumps, events);
        events.Clear();
    }
}
