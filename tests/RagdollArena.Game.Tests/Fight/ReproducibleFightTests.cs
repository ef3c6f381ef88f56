using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>A seed reproduces a whole fight, effects included, and two games in one process share nothing.</summary>
public sealed class ReproducibleFightTests
{
    private const int Frames = 15 * 60;

    /// <summary>Every body's pose at the end and every particle drawn on the way, folded into one hash.</summary>
    private sealed record Run(ulong poses, ulong particles, int particleDraws, FightOutcome outcome);

    private static Run Fight(int seed)
    {
        using var f = new FightHost(seed: seed, autoplay: true).Load();
        ulong particles = Hash.Start;
        int draws = 0;
        var effects = RenderRegistry.current.particles;
        for (int frame = 0; frame < Frames; frame++)
        {
            f.host.RunFrames(1);
            foreach (var effect in effects)
                foreach (var p in effect.liveParticles)
                {
                    particles = Hash.Add(Hash.Add(Hash.Add(particles, p.position.X), p.position.Y), p.sizeScale);
                    draws++;
                }
        }
        ulong poses = Hash.Start;
        foreach (var fighter in f.scene.listPlayers)
        {
            foreach (var rb in fighter.listRg) poses = Hash.Add(Hash.Add(Hash.Add(poses, rb.position.X), rb.position.Y), rb.rotation);
            var weapon = fighter.currentWeapon!.transform;
            poses = Hash.Add(Hash.Add(poses, weapon.position.X), weapon.position.Y);
        }
        return new Run(poses, particles, draws, FightResults.current.last);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fight_even_with_two_fights_running_at_once()
    {
        // Two runtimes on two threads at the same time: any state shared between them would make the runs differ.
        var runs = new[] { 7, 7, 8 }.AsParallel().AsOrdered().WithDegreeOfParallelism(3).Select(Fight).ToArray();

        Assert.True(runs[0].particleDraws > 1000, $"only {runs[0].particleDraws} particle draws: the fight had no hits to compare");
        Assert.Equal(runs[0], runs[1]);
        Assert.NotEqual(runs[0].poses, runs[2].poses);
        Assert.NotEqual(runs[0].particles, runs[2].particles);
    }

    private static class Hash
    {
        public const ulong Start = 14695981039346656037UL;

        public static ulong Add(ulong h, float v) => (h ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211UL;
    }
}
