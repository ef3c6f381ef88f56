using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>
/// A seeded autoplay fight of each mode ends in a stored state. A change that alters fights on purpose updates the
/// value here and says so in its commit message; any other change to these values is a fault.
/// </summary>
public sealed class PinnedFightTests
{
    public static TheoryData<TargetScene, ulong> Pinned => new()
    {
        { TargetScene.OnePlayerMode, 6359730755331442113UL },
        { TargetScene.TwoPlayerMode, 966090626754669036UL },
        { TargetScene.SurvavilMode, 11441175359256551224UL },
    };

    [Theory]
    [MemberData(nameof(Pinned))]
    public void A_seeded_fight_ends_in_its_pinned_state(TargetScene mode, ulong pinned)
    {
        Assert.Equal(pinned, Run(mode, seed: 7, frames: 20 * 60));
    }

    /// <summary>Every rigid body's final pose, and every particle drawn on the way, folded into one hash.</summary>
    public static ulong Run(TargetScene mode, int seed, int frames)
    {
        using var f = new FightHost(mode, seed: seed, autoplay: true).Load();
        return Fold(f.host, frames);
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fight on, folding its particles and at the end its bodies as <see cref="Run"/> does.</summary>
    public static ulong Fold(HeadlessHost host, int frames) => Fold(host, frames, null, out _);

    /// <summary>
    /// As <see cref="Fold(HeadlessHost, int)"/>, doing <paramref name="before"/> (with the frame's number) before each
    /// frame and stopping after the frame where <paramref name="stop"/> first holds; <paramref name="ran"/> frames ran.
    /// </summary>
    public static ulong Fold(HeadlessHost host, int frames, Func<bool>? stop, out int ran, Action<int>? before = null)
    {
        ulong h = Hash.Start;
        var effects = RenderRegistry.current.particles;
        ran = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            before?.Invoke(frame);
            host.RunFrames(1);
            ran++;
            foreach (var effect in effects)
                foreach (var p in effect.liveParticles)
                    h = Hash.Add(Hash.Add(Hash.Add(h, p.position.X), p.position.Y), p.sizeScale);
            if (stop?.Invoke() == true) break;
        }
        foreach (var rb in EngineObject.FindObjectsOfType<Rigidbody2D>())
            h = Hash.Add(Hash.Add(Hash.Add(h, rb.position.X), rb.position.Y), rb.rotation);
        return h;
    }

    private static class Hash
    {
        public const ulong Start = 14695981039346656037UL;

        public static ulong Add(ulong h, float v) => (h ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211UL;
    }
}
