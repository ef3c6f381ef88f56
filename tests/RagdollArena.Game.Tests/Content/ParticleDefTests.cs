/*
 * Checks that a ParticleDef reaches the engine's ParticleEffect complete, and that scaling one
 * changes distances and sizes but not timing. The first test compares fields by reflection against
 * a fresh effect. The second runs a plain and a doubled burst side by side in one host and
 * compares them particle by particle.
 */
using System.Reflection;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Tests.Content;

public sealed class ParticleDefTests
{
    /// <summary>
    /// Goes through a Template and Instantiate, so the effect under test is the instantiated one
    /// rather than a bare component.
    /// </summary>
    private static ParticleEffect Build(ParticleDef def) =>
        EngineObject.Instantiate<ParticleEffect>(new Template("fx", () => def.AddTo(new GameObject("fx")).gameObject))!;

    /// <summary>A definition unlike the engine's defaults in every setting.</summary>
    private static readonly ParticleDef Unusual = new()
    {
        sprite = "spark", sortingOrder = 3, playOnEnable = false, looping = true, simulateInWorldSpace = false, duration = 2.5f,
        emissionRate = 7f, burstCount = 3, maxParticles = 99, lifetime = (1.5f, 2.5f), speed = (6f, 7f), direction = -30f, spread = 20f,
        emitArea = new Vector2(1f, 2f), gravity = 4f, drag = 0.5f, size = (2f, 3f), sizeJitter = 0.1f,
        color = (Color.Red, Color.Blue), spinMax = 45f,
    };

    [Fact]
    public void An_effect_built_from_a_definition_takes_every_setting_from_it()
    {
        using var host = new HeadlessHost();
        var fx = Build(Unusual);
        var engineDefault = new ParticleEffect();
        // Reflection picks up settings added to ParticleEffect later: such a field fails the test
        // until Unusual gives it a value unlike the default and AddTo passes it on.
        var settings = typeof(ParticleEffect).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.NotEmpty(settings);
        Assert.All(settings, f => Assert.True(!Equals(f.GetValue(engineDefault), f.GetValue(fx)), $"{f.Name} keeps the engine's default"));
    }

    [Fact]
    public void A_scaled_definition_is_the_same_effect_larger_particles_go_further_and_draw_bigger_on_the_same_lives()
    {
        using var host = new HeadlessHost();
        // No random spread of directions, speeds, places, lives or sizes: every particle follows the same path.
        var unit = ParticleDef.Burst with
        {
            burstCount = 4, playOnEnable = false, spread = 0f, direction = 30f, speed = (3f, 3f), gravity = 5f, drag = 1.5f,
            lifetime = (0.5f, 0.5f), size = (0.4f, 0.1f), sizeJitter = 0f,
        };
        var small = Build(unit);
        var large = Build(unit.Scaled(2f));
        small.Play();
        large.Play();
        for (int frame = 0; frame < 20; frame++)
        {
            host.RunFrames(1);
            Assert.Equal(small.particleCount, large.particleCount);
            for (int i = 0; i < small.particleCount; i++)
            {
                var a = small.liveParticles[i];
                var b = large.liveParticles[i];
                // Exact equality works without a tolerance because doubling a float loses no
                // digits, so both paths round alike at each step.
                Assert.Equal(2f * small.WorldPosition(a), large.WorldPosition(b));
                Assert.Equal(2f * small.SizeAt(a), large.SizeAt(b));
            }
        }
        // Guards against an empty comparison: with lives of 0.5 seconds the particles must still
        // be there after 20 frames, and be gone after 40.
        Assert.True(small.particleCount > 0);
        host.RunFrames(20);
        Assert.Equal(0, small.particleCount);
        Assert.Equal(0, large.particleCount);
    }
}
