/*
 * Checks how many particles an effect holds and where its particle buffer goes when it is done.
 * Make builds an effect that stays silent until a test calls Play or Emit, inside a HeadlessHost
 * that supplies frames and time. The pooling tests watch spareCount on the host's
 * ParticleBufferPool: it rises when an effect is destroyed, burns out or is switched off, and
 * falls when another effect plays.
 */
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.Tests.Rendering;

/// <summary>Effects size their particle buffers to what they emit and hand them on when they have nothing left to show.</summary>
public class ParticleBufferTests
{
    /// <summary>
    /// The tuning callback runs last and may override these defaults. Automatic play is off so that
    /// a test controls each emission, and the five-second lifetime outlasts the short runs unless a
    /// test shortens it.
    /// </summary>
    private static ParticleEffect Make(Action<ParticleEffect> tune) =>
        EngineObject.Instantiate<ParticleEffect>(new Template("fx", () =>
        {
            var go = new GameObject("fx");
            var fx = go.AddComponent<ParticleEffect>();
            fx.playOnEnable = false;
            fx.lifetimeMin = fx.lifetimeMax = 5f;
            tune(fx);
            return go;
        }))!;

    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(100, 150, 100)]
    [InlineData(300, 40, 40)]
    [InlineData(300, 400, 300)]
    public void Emission_stops_at_the_effects_maximum(int max, int emitted, int live)
    {
        using var host = new HeadlessHost();
        var fx = Make(f => f.maxParticles = max);
        // Emits in batches of ten with a smaller last one. With a maximum of 100 and 150 emitted,
        // ten batches fill the effect and the remaining five must add nothing.
        for (int i = 0; i < emitted; i += 10) fx.Emit(Math.Min(10, emitted - i));
        Assert.Equal(live, fx.particleCount);
    }

    [Fact]
    public void Particles_already_alive_are_kept_as_the_buffer_grows()
    {
        using var host = new HeadlessHost();
        var fx = Make(f => { f.burstCount = 5; f.speedMin = 1f; f.speedMax = 2f; });
        fx.Play();
        // Ages the burst a little, so the five old particles can be told from the new ones, whose
        // age is 0.
        host.RunSeconds(0.2f);
        var before = fx.liveParticles.ToArray();
        fx.Emit(200);
        Assert.Equal(205, fx.particleCount);
        var after = fx.liveParticles.ToArray();
        // Existing particles must keep their values and their places at the front, with the 200
        // new ones behind them.
        Assert.Equal(before, after[..5]);
        Assert.All(after[5..], p => Assert.Equal(0f, p.age));
    }

    [Fact]
    public void A_destroyed_effects_buffer_serves_the_next_effect()
    {
        using var host = new HeadlessHost();
        var pool = host.runtime.Service<ParticleBufferPool>();
        var first = Make(f => f.burstCount = 12);
        first.Play();
        EngineObject.Destroy(first.gameObject);
        host.RunFrames(1);
        Assert.Equal(1, pool.spareCount);

        // Asks for 10 particles, which fit where 12 were. With speed fixed at 0, any other
        // velocity would be left over from the first effect.
        var second = Make(f => { f.burstCount = 10; f.speedMin = f.speedMax = 0f; });
        second.Play();
        Assert.Equal(0, pool.spareCount);
        Assert.Equal(10, second.particleCount);
        // Nothing of the first effect shows through.
        Assert.All(second.liveParticles.ToArray(), p => Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, p.velocity));
    }

    [Theory]
    [InlineData("burnt out")]
    [InlineData("switched off")]
    public void An_effect_with_nothing_left_to_show_hands_its_buffer_on_and_plays_again_on_a_spare_one(string ending)
    {
        using var host = new HeadlessHost();
        var pool = host.runtime.Service<ParticleBufferPool>();
        var fx = Make(f => { f.burstCount = 12; f.duration = 0.1f; f.lifetimeMin = f.lifetimeMax = 0.2f; });
        var other = Make(f => f.burstCount = 12);
        fx.Play();
        host.RunFrames(2);
        Assert.Equal(12, fx.particleCount);
        Assert.Equal(0, pool.spareCount);
        // The 0.3 seconds outlast both the 0.1 second duration and the 0.2 second lifetime.
        // Switching off must instead drop the 12 live particles at once, with no frame run in
        // between.
        if (ending == "burnt out") host.RunSeconds(0.3f);
        else fx.gameObject.SetActive(false);
        Assert.Equal(0, fx.particleCount);
        Assert.Equal(1, pool.spareCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // This effect wants the same burst of 12, so taking the spare buffer must cost no
        // allocation at all.
        other.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, pool.spareCount);
        // The other effect now holds the buffer this one gave up and the pool is empty, so
        // replaying must work with a different buffer.
        fx.gameObject.SetActive(true);
        fx.Play();
        host.RunFrames(1);
        Assert.Equal(12, fx.particleCount);
    }
}
