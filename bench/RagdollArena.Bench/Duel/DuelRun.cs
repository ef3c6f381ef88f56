using System.Globalization;
using RagdollArena.Bench.Fights;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Duel;

/// <summary>
/// <c>duel --seconds S --seed N</c>: a headless one-player fight of four fighters, the computer steering all of them
/// for S seconds of game time; prints the cost of a fixed step, the worst step and the bytes allocated per frame (all, and the engine's and the game's own: all less the physics library's inside its steps) of
/// the undecided fight once warm (later fights, results and loads count in the mean step only).
/// <c>--weapon N</c> and <c>--enemy-weapon N</c> arm player 1 and the opponents as the game's options of those names do;
/// <c>--arena G:P</c> fights in that arena instead of the rotation's first.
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
        int? weapon = null, enemyWeapon = null;
        (int, int)? arena = null;
        PartBounds? bounds = null;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--seconds" when hasValue && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > WarmSeconds: i++; break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], out seed): i++; break;
                case "--weapon" when hasValue && int.TryParse(args[i + 1], out int w): weapon = w; i++; break;
                case "--enemy-weapon" when hasValue && int.TryParse(args[i + 1], out int e): enemyWeapon = e; i++; break;
                case "--arena" when hasValue && args[i + 1].Split(':') is [var g, var m] && int.TryParse(g, out int ag) && int.TryParse(m, out int am):
                    arena = (ag, am); i++; break;
                case "--ccd": ccd = true; break;
                case "--track": bounds = new PartBounds(); break;
                case "--alloc-types": sample = true; break;
                default:
                    Console.Error.WriteLine($"usage: duel [--seconds S>{WarmSeconds}] [--seed N] [--weapon N] [--enemy-weapon N] [--arena G:P] [--ccd] [--track] [--alloc-types]");
                    return 2;
            }
        }

        using var host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime, new GameOptions { autoplay = true, weapon = weapon, enemyWeapon = enemyWeapon, arena = arena });
        if (ccd) nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
        GameBoot.PrepareMode("1p");
        SceneManager.LoadScene(FightScene.Name);
        host.RunSeconds(WarmSeconds, Frame);

        int frames = (int)MathF.Ceiling((seconds - WarmSeconds) / Frame);
        GC.Collect();
        var all = new FrameMeter();
        var fight = new FrameMeter();
        var census = new WorldCensus();
        using var sampler = sample ? new AllocationSampler() : null;
        for (int i = 0; i < frames; i++)
        {
            bool fighting = !GameHooks.decided;
            var s = FrameMeter.Run(host, Frame);
            all.Add(s);
            if (sampler != null) sampler.on = fighting;
            if (fighting && !GameHooks.decided)
            {
                fight.Add(s);
                if (i % 10 == 0) census.Sample(PhysicsWorld2D.Of(host.runtime));
            }
            bounds?.Track();
        }

        var scene = FightSceneController.Instance;
        int fighters = scene?.listPlayers.Count ?? 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"duel fighters={fighters} steps={all.steps} ms_per_step={all.msPerStep:F3} max_step_ms={fight.maxStepMs:F3} alloc_bytes_per_frame={fight.allocPerFrame} own_alloc_bytes_per_frame={fight.ownAllocPerFrame}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight_frames={fight.frames} of {frames} fight_ms_per_step={fight.msPerStep:F3} p50_step_ms={fight.StepPercentile(0.5):F3} p99_step_ms={fight.StepPercentile(0.99):F3} max_step_ms_all={all.maxStepMs:F3} alloc_bytes_per_frame_all={all.allocPerFrame} own_alloc_bytes_per_frame_all={all.ownAllocPerFrame} {census} alive={scene?.playerAliveCount} pose_hash={PoseHash.Of()} last_result={GameHooks.lastOutcome} errors={host.errorCount}"));
        if (sampler != null)
            foreach (var (type, n) in sampler.Top(12)) Console.Error.WriteLine($"alloc samples {n,5}  {type}");
        if (bounds != null) Console.Error.WriteLine(bounds);
        return 0;
    }
}
