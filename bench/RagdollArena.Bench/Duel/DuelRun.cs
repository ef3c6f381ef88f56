using System.Diagnostics;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Duel;

/// <summary>
/// <c>duel --seconds S --seed N</c>: a headless one-player fight of four fighters, the computer steering all of them
/// for S seconds of game time; prints the cost of a fixed step and the bytes allocated per frame once warm.
/// <c>--ccd</c> turns the physics' continuous pass back on for comparison; <c>--track</c> prints how far the
/// fighters' parts went (to see whether any went through the floor or a wall); <c>--alloc-types</c> prints the
/// types that the fight's frames allocate most.
/// </summary>
public static class DuelRun
{
    private const float Frame = 1f / 60f;
    /// <summary>Loading, the countdown and the first exchanges: not measured.</summary>
    private const float WarmSeconds = 5f;

    public static int Run(string[] args)
    {
        float seconds = 60f;
        int seed = 1;
        bool ccd = false, sample = false;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--seconds" when hasValue && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > WarmSeconds: i++; break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], out seed): i++; break;
                case "--ccd": ccd = true; break;
                case "--track": track = true; break;
                case "--alloc-types": sample = true; break;
                default:
                    Console.Error.WriteLine($"usage: duel [--seconds S>{WarmSeconds}] [--seed N] [--ccd] [--track] [--alloc-types]");
                    return 2;
            }
        }

        using var host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime, new GameOptions { autoplay = true });
        if (ccd) nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        GameBoot.PrepareMode("1p");
        SceneManager.LoadScene(FightScene.Name);
        host.RunSeconds(WarmSeconds, Frame);

        int frames = (int)MathF.Ceiling((seconds - WarmSeconds) / Frame);
        float fixedStart = Time.fixedTime;
        GC.Collect();
        // Allocation counts the frames of the undecided fight only: results and the next scene's load are not steady state.
        long fightAlloc = 0, allAlloc = 0;
        int fightFrames = 0;
        using var sampler = sample ? new AllocationSampler() : null;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            bool fighting = FightResults.current.last == FightOutcome.None;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1, Frame);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            allAlloc += spent;
            if (sampler != null) sampler.on = fighting;
            if (fighting && FightResults.current.last == FightOutcome.None)
            {
                fightAlloc += spent;
                fightFrames++;
            }
            if (track) Track();
        }
        watch.Stop();
        int steps = (int)MathF.Round((Time.fixedTime - fixedStart) / Time.fixedDeltaTime);

        var scene = FightSceneController.Instance;
        int fighters = scene?.listPlayers.Count ?? 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"duel fighters={fighters} steps={steps} ms_per_step={watch.Elapsed.TotalMilliseconds / Math.Max(1, steps):F3} alloc_bytes_per_frame={fightAlloc / Math.Max(1, fightFrames)}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight_frames={fightFrames} of {frames} alloc_bytes_per_frame_all={allAlloc / Math.Max(1, frames)} alive={scene?.playerAliveCount} last_result={FightResults.current.last} errors={host.errorCount}"));
        if (sampler != null)
            foreach (var (type, n) in sampler.Top(12)) Console.Error.WriteLine($"alloc samples {n,5}  {type}");
        if (track) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"part centres: x {minX:F1}..{maxX:F1} y {minY:F1}..{maxY:F1}"));
        return 0;
    }

    private static bool track;
    private static float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;

    private static void Track()
    {
        var scene = FightSceneController.Instance;
        if (scene == null) return;
        foreach (var p in scene.listPlayers)
        {
            if (p.isDestroyed) continue;
            foreach (var rb in p.listRg)
            {
                var v = rb.position;
                minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
                minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
            }
        }
    }
}
