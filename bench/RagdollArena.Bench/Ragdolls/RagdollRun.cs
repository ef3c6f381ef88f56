/*
 * Times the same ragdoll scene in the engine and in plain Aether and reports milliseconds per step
 * for both. Run parses the options, warms up both paths, then alternates TimeRaw and TimeEngine
 * and keeps the fastest result of each. Every measurement builds a fresh world, so no round
 * inherits the state of an earlier one. The result line goes to standard output and the chest
 * heights to standard error, which keeps the former to one line.
 */
using System.Diagnostics;
using System.Globalization;

namespace RagdollArena.Bench.Ragdolls;

/// <summary>
/// <c>ragdolls --count N --steps S</c>: steps N ragdolls through the engine and through raw Aether
/// and prints one line with the cost of a step in each and their ratio.
/// </summary>
public static class RagdollRun
{
    private const int Rounds = 3;

    public static int Run(string[] args)
    {
        int count = 20, steps = 600;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                // TryParse overwrites count even when it fails, but a failed guard falls to
                // default and exits with 2, so the bad value is never used. On success i++ skips
                // the value just read.
                case "--count" when hasValue && int.TryParse(args[i + 1], out count) && count > 0: i++; break;
                case "--steps" when hasValue && int.TryParse(args[i + 1], out steps) && steps > 0: i++; break;
                default:
                    Console.Error.WriteLine("usage: ragdolls [--count N>0] [--steps S>0]");
                    return 2;
            }
        }

        // Warm the JIT on small worlds, then keep the best of a few alternating rounds of each half.
        TimeRaw(2, 60, out _);
        TimeEngine(2, 60, out _);
        double raw = double.MaxValue, engine = double.MaxValue;
        float rawHeight = 0f, engineHeight = 0f;
        for (int round = 0; round < Rounds; round++)
        {
            // Interference from the rest of the machine only adds time, so the minimum is the
            // steadiest estimate. The heights are simply those of the last round.
            raw = Math.Min(raw, TimeRaw(count, steps, out rawHeight));
            engine = Math.Min(engine, TimeEngine(count, steps, out engineHeight));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ragdolls count={count} engine_ms_per_step={engine:F3} raw_ms_per_step={raw:F3} ratio={engine / raw:F2}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mean chest height after {steps} steps: engine {engineHeight:F2} m, raw {rawHeight:F2} m"));
        return 0;
    }

    private static double TimeRaw(int count, int steps, out float chestHeight)
    {
        var world = new RawRagdollWorld(count);
        // The watch starts after construction and stops before the height is read, so only
        // stepping is timed.
        var watch = Stopwatch.StartNew();
        for (int s = 0; s < steps; s++) world.Step();
        watch.Stop();
        chestHeight = world.MeanChestHeight();
        return watch.Elapsed.TotalMilliseconds / steps;
    }

    private static double TimeEngine(int count, int steps, out float chestHeight)
    {
        using var scene = new EngineRagdollScene(count);
        int before = scene.FixedSteps;
        var watch = Stopwatch.StartNew();
        for (int s = 0; s < steps; s++) scene.Step();
        watch.Stop();
        chestHeight = scene.MeanChestHeight();
        int stepped = scene.FixedSteps - before;
        // The division below assumes one fixed step per frame; a frame running none or two would
        // skew the cost, so a mismatch aborts.
        if (stepped != steps) throw new InvalidOperationException($"expected {steps} fixed steps, ran {stepped}");
        return watch.Elapsed.TotalMilliseconds / steps;
    }
}
