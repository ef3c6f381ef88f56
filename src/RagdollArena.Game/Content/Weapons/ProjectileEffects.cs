using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using static RagdollArena.Game.Content.Weapons.EffectParts;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>The particle effects of shots: a muzzle's sparks, sparks where a shot strikes, the rocket's trail. Sizes are world units.</summary>
internal static class ProjectileEffects
{
    /// <summary>Shots fly over the fighters and under the blasts; the weapon is drawn at 9.</summary>
    public const int ShotOrder = 24, TrailOrder = 23, FlashOrder = 25;
    public static readonly Color Hot = new(0xFF, 0xF3, 0xA0), Ember = new(0xF0, 0x70, 0x2A, 0);

    /// <summary>A few sparks thrown forward (the weapon's +y) when a shot leaves the muzzle; played by code.</summary>
    public static ParticleEffect MuzzleSparks(Transform parent, float size)
    {
        var fx = Effect(Object("MuzzleSparks", parent, Vector2.Zero), ProjectileArt.Spark, FlashOrder, false);
        fx.burstCount = 5;
        fx.duration = 0.15f;
        fx.direction = 90f;
        fx.spread = 50f;
        fx.speedMin = 4f * size;
        fx.speedMax = 9f * size;
        fx.drag = 6f;
        fx.lifetimeMin = 0.06f;
        fx.lifetimeMax = 0.14f;
        fx.startSize = 0.45f * size;
        fx.endSize = 0.1f * size;
        fx.startColor = Hot;
        fx.endColor = Ember;
        return fx;
    }

    /// <summary>
    /// Where a shot strikes a wall or anything else but a fighter: a bright pop and sparks, on an object of its own
    /// that the shot moves there and shows again.
    /// </summary>
    public static GameObject Impact(float size)
    {
        var go = new GameObject("ShotImpact");
        go.SetActive(false);
        var pop = Effect(Object("Pop", go.transform, Vector2.Zero), ProjectileArt.Spark, FlashOrder, true);
        pop.burstCount = 1;
        pop.speedMin = pop.speedMax = 0f;
        pop.lifetimeMin = pop.lifetimeMax = 0.12f;
        pop.startSize = 2.2f * size;
        pop.endSize = 0.6f * size;
        pop.sizeJitter = 0f;
        pop.startColor = Color.White;
        pop.endColor = new Color(0xFF, 0xC0, 0x50, 0);
        var sparks = Effect(Object("Sparks", go.transform, Vector2.Zero), ProjectileArt.Spark, FlashOrder, true);
        sparks.burstCount = 8;
        sparks.speedMin = 5f * size;
        sparks.speedMax = 14f * size;
        sparks.drag = 5f;
        sparks.gravity = 20f * size;
        sparks.lifetimeMin = 0.12f;
        sparks.lifetimeMax = 0.3f;
        sparks.startSize = 0.5f * size;
        sparks.endSize = 0.1f * size;
        sparks.startColor = Hot;
        sparks.endColor = Ember;
        return go;
    }

    /// <summary>The rocket's trail from its nozzle at <paramref name="at"/>: fire at the nozzle, pale smoke left behind.</summary>
    public static GameObject RocketTrail(Transform parent, Vector2 at, float width)
    {
        var go = Object("Trail", parent, at);
        var fire = Effect(Object("Fire", go.transform, Vector2.Zero), BlastArt.Fire, TrailOrder + 1, true);
        fire.looping = true;
        fire.burstCount = 0;
        fire.emissionRate = 50f;
        fire.simulateInWorldSpace = false;
        fire.speedMin = 0f;
        fire.speedMax = 0.6f * width;
        fire.lifetimeMin = 0.05f;
        fire.lifetimeMax = 0.1f;
        fire.startSize = 1.2f * width;
        fire.endSize = 0.3f * width;
        fire.startColor = Hot;
        fire.endColor = Ember;
        var smoke = Effect(Object("Smoke", go.transform, Vector2.Zero), ProjectileArt.Puff, TrailOrder, true);
        smoke.looping = true;
        smoke.burstCount = 0;
        smoke.emissionRate = 60f;
        smoke.maxParticles = 64;
        smoke.emitArea = new Vector2(0.15f * width, 0.15f * width);
        smoke.speedMin = 0.2f * width;
        smoke.speedMax = 1f * width;
        smoke.gravity = -1.5f * width;
        smoke.drag = 2f;
        smoke.lifetimeMin = 0.35f;
        smoke.lifetimeMax = 0.6f;
        smoke.startSize = 0.9f * width;
        smoke.endSize = 2.6f * width;
        smoke.startColor = new Color(0xF0, 0xEC, 0xF0, 200);
        smoke.endColor = new Color(0x90, 0x8A, 0x96, 0);
        smoke.spinMax = 90f;
        return go;
    }

}
