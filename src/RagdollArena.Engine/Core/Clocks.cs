using System.Diagnostics;

namespace RagdollArena.Engine;

/// <summary>Real time in seconds since some fixed start.</summary>
public interface IClock
{
    double now { get; }
}

/// <summary>A clock that moves only when told: tests and the headless host run on it.</summary>
public sealed class ManualClock : IClock
{
    public double now { get; private set; }
    public void Advance(double seconds) => now += Math.Max(0, seconds);
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public double now => watch.Elapsed.TotalSeconds;
}
