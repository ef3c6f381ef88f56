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
        { TargetScene.OnePlayerMode, 11800311907495411952UL },
        { TargetScene.TwoPlayerMode, 2116656387888017269UL },
        { TargetScene.SurvavilMode, 16697404613668170951UL },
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
        ulong h = Hash.Start;
        var effects = RenderRegistry.current.particles;
        for (int frame = 0; frame < frames; frame++)
        {
            f.host.RunFrames(1);
            foreach (var effect in effects)
                foreach (var p in effect.liveParticles)
                    h = Hash.Add(Hash.Add(Hash.Add(h, p.position.X), p.position.Y), p.sizeScale);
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
