using System.Diagnostics;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Bench.Fights;

/// <summary>
/// Runs frames one at a time and adds up their time, fixed steps and allocations, all of them and those of the engine
/// and the game alone (all, less what the physics library allocated inside its steps). A frame of 1/60 s runs at most one
/// 0.02 s fixed step, so the time of a frame that ran exactly one step is that step (FixedUpdate, physics, contact
/// messages) plus the frame's own Update and LateUpdate: the worst such frame bounds the worst step.
/// </summary>
public sealed class FrameMeter
{
    public int frames, steps;
    public double totalMs, maxStepMs;
    public long allocBytes, libraryBytes;
    private readonly List<double> stepTimes = new();

    public double msPerStep => totalMs / Math.Max(1, steps);
    public long allocPerFrame => allocBytes / Math.Max(1, frames);
    public long ownAllocPerFrame => (allocBytes - libraryBytes) / Math.Max(1, frames);

    /// <summary>Runs one frame of <paramref name="dt"/> and returns what it cost.</summary>
    public static Sample Run(HeadlessHost host, float dt)
    {
        var physics = PhysicsWorld2D.Of(host.runtime);
        int before = host.runtime.fixedStepCount;
        long library = physics.libraryAllocatedBytes;
        long alloc = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.RunFrames(1, dt);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        alloc = GC.GetAllocatedBytesForCurrentThread() - alloc;
        return new Sample(ms, host.runtime.fixedStepCount - before, alloc, physics.libraryAllocatedBytes - library);
    }

    public void Add(in Sample s)
    {
        frames++;
        steps += s.steps;
        totalMs += s.ms;
        allocBytes += s.alloc;
        libraryBytes += s.libraryAlloc;
        if (s.steps != 1) return;
        maxStepMs = Math.Max(maxStepMs, s.ms);
        stepTimes.Add(s.ms);
    }

    /// <summary>The time under which <paramref name="fraction"/> of the one-step frames stayed.</summary>
    public double StepPercentile(double fraction)
    {
        if (stepTimes.Count == 0) return 0;
        var sorted = stepTimes.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
    }

    public readonly record struct Sample(double ms, int steps, long alloc, long libraryAlloc);
}
