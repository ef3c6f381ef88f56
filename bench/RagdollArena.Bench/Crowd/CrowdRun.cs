using System.Globalization;
using RagdollArena.Bench.Fights;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Crowd;

/// <summary>
/// <c>crowd --fighters N --seconds S --seed K [--immortal] [--track]</c>: N fighters in one arena, the computer
/// steering all of them, for S seconds of game time; prints the cost of a fixed step, the worst step and the bytes
/// allocated per frame while the fight is undecided once warm (a decided fight ends the measurement).
/// <c>--immortal</c> gives every fighter so much health that nobody dies; <c>--track</c> prints how far the parts went;
/// <c>--alloc-types</c> prints the types the measured frames allocate most.
/// </summary>
public static class CrowdRun
{
    private const float Frame = 1f / 60f;
    /// <summary>Loading, the countdown and the first fall of the upper rows: not measured.</summary>
    private const float WarmSeconds = 5f;
    private const int ImmortalHealth = 1_000_000;

    public static int Run(string[] args)
    {
        int fighters = 64, seed = 1;
        float seconds = 20f;
        bool immortal = false, sample = false;
        PartBounds? bounds = null;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--fighters" when hasValue && int.TryParse(args[i + 1], out fighters) && fighters >= 1 && fighters <= CrowdScene.maxFighters: i++; break;
                case "--seconds" when hasValue && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > WarmSeconds: i++; break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], out seed): i++; break;
                case "--immortal": immortal = true; break;
                case "--track": bounds = new PartBounds(); break;
                case "--alloc-types": sample = true; break;
                default:
                    Console.Error.WriteLine($"usage: crowd [--fighters 1..{CrowdScene.maxFighters}] [--seconds S>{WarmSeconds}] [--seed K] [--immortal] [--track] [--alloc-types]");
                    return 2;
            }
        }

        using var host = new HeadlessHost(seed);
        // The crowd's own yard, whatever the rotation would hand out.
        GameBoot.Register(host.runtime, new GameOptions { autoplay = true, arena = (StoneYard.Group, StoneYard.Number) });
        GameBoot.PrepareMode("1p");
        CrowdScene.Register(fighters);
        SceneManager.LoadScene(CrowdScene.Name);
        host.RunFrames(1, Frame);
        var scene = FightSceneController.Instance;
        if (scene == null)
        {
            Console.Error.WriteLine("crowd: the fight scene did not load");
            return 1;
        }
        if (scene.listPlayers.Count != fighters)
        {
            Console.Error.WriteLine($"crowd: {scene.listPlayers.Count} of {fighters} fighters were placed");
            return 1;
        }
        if (immortal)
            foreach (var p in scene.listPlayers) p.SetHP(ImmortalHealth);
        host.RunSeconds(WarmSeconds, Frame);

        int frames = (int)MathF.Ceiling((seconds - WarmSeconds) / Frame);
        GC.Collect();
        var fight = new FrameMeter();
        var census = new WorldCensus();
        using var sampler = sample ? new AllocationSampler { on = true } : null;
        for (int i = 0; i < frames && !GameHooks.decided; i++)
        {
            var s = FrameMeter.Run(host, Frame);
            if (GameHooks.decided) break;
            if (sampler != null) sampler.on = false;
            fight.Add(s);
            if (i % 10 == 0) census.Sample(PhysicsWorld2D.Of(host.runtime));
            bounds?.Track();
            if (sampler != null) sampler.on = true;
        }
        if (sampler != null) sampler.on = false;

        int alive = scene.listPlayers.Count(p => !p.isDestroyed && p.isAlive);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crowd fighters={scene.listPlayers.Count} ms_per_step={fight.msPerStep:F3} max_step_ms={fight.maxStepMs:F3} alloc_bytes_per_frame={fight.allocPerFrame} own_alloc_bytes_per_frame={fight.ownAllocPerFrame}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={fight.frames} of {frames} steps={fight.steps} p99_step_ms={fight.StepPercentile(0.99):F3} {census} alive={alive} pose_hash={PoseHash.Of()} last_result={GameHooks.lastOutcome} errors={host.errorCount}"));
        if (sampler != null)
            foreach (var (type, n) in sampler.Top(12)) Console.Error.WriteLine($"alloc samples {n,5}  {type}");
        if (bounds != null) Console.Error.WriteLine(bounds);
        return 0;
    }
}
