using System.Globalization;
using RagdollArena.Bench.Fights;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Survival;

/// <summary>
/// <c>survival --enemies N --seconds S --seed K [--alloc-types]</c>: the survival fight with N live enemies. The horde's own spawner
/// brings them in, one a frame, then stops; nobody can die (player 1 and the horde get a million health), so N stay
/// live and fighting. Prints the cost of a fixed step, the worst step and the bytes allocated per frame (all, and the engine's and the game's own: all less the physics library's inside its steps) over S seconds
/// once the horde has landed.
/// </summary>
public static class SurvivalRun
{
    private const float Frame = 1f / 60f;
    private const float LandSeconds = 4f;
    private const int Immortal = 1_000_000;

    public static int Run(string[] args)
    {
        int enemies = 100, seed = 1;
        float seconds = 20f;
        bool sample = false;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--enemies" when hasValue && int.TryParse(args[i + 1], out enemies) && enemies >= 1 && enemies <= 400: i++; break;
                case "--seconds" when hasValue && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0f: i++; break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], out seed): i++; break;
                case "--alloc-types": sample = true; break;
                default:
                    Console.Error.WriteLine("usage: survival [--enemies 1..400] [--seconds S>0] [--seed K] [--alloc-types]");
                    return 2;
            }
        }

        using var host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime, new GameOptions { autoplay = true });
        GameBoot.PrepareMode("survival");
        SceneManager.LoadScene(Game.Content.Scenes.FightScene.Name);
        host.RunFrames(1, Frame);
        var scene = FightSceneController.Instance;
        var survival = SurvivalController.Instance;
        if (scene == null || survival == null || scene.listPlayers.Count == 0)
        {
            Console.Error.WriteLine("survival: the survival fight did not load");
            return 1;
        }
        scene.listPlayers[0].SetHP(Immortal);
        // Every minion is overdue: the spawner brings one a frame until there are N.
        survival.currentTimeSpawnBoss = float.MaxValue;
        survival.currentTimeSpawnMinion = Time.time - 1000f;
        while (survival.minionsSpawned < enemies)
        {
            host.RunFrames(1, Frame);
            foreach (var p in survival.pool!.GetComponentsInChildren<PlayerController>())
                if (p.heathPoint < Immortal) p.SetHP(Immortal);
        }
        survival.currentTimeSpawnMinion = float.MaxValue;
        host.RunSeconds(LandSeconds, Frame);

        int frames = (int)MathF.Ceiling(seconds / Frame);
        GC.Collect();
        var fight = new FrameMeter();
        var census = new WorldCensus();
        using var sampler = sample ? new AllocationSampler { on = true } : null;
        for (int i = 0; i < frames; i++)
        {
            var s = FrameMeter.Run(host, Frame);
            if (sampler != null) sampler.on = false;
            fight.Add(s);
            if (i % 10 == 0) census.Sample(PhysicsWorld2D.Of(host.runtime));
            if (sampler != null) sampler.on = true;
        }
        if (sampler != null) sampler.on = false;

        int live = survival.pool!.GetComponentsInChildren<PlayerController>().Count(p => p.isAlive);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"survival enemies={live} ms_per_step={fight.msPerStep:F3} max_step_ms={fight.maxStepMs:F3} alloc_bytes_per_frame={fight.allocPerFrame} own_alloc_bytes_per_frame={fight.ownAllocPerFrame}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={fight.frames} steps={fight.steps} p99_step_ms={fight.StepPercentile(0.99):F3} {census} pose_hash={PoseHash.Of()} errors={host.errorCount}"));
        if (sampler != null)
            foreach (var (type, n) in sampler.Top(12)) Console.Error.WriteLine($"alloc samples {n,5}  {type}");
        return 0;
    }
}
