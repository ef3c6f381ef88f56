using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using static RagdollArena.Game.Content.Effects.EffectParts;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>The particle effects of shots: a muzzle's sparks, sparks where a shot strikes, the rocket's trail. Sizes are world units.</summary>
internal static class ProjectileEffects
{
    /// <summary>Shots fly over the fighters and under the blasts; the weapon is drawn at 9.</summary>
    public const int ShotOrder = 24, TrailOrder = 23, FlashOrder = 25;
    public static readonly Color Hot = BlastEffects.Hot, Ember = new(0xF0, 0x70, 0x2A, 0);

    // Lengths per unit of the shot's size (the rocket trail's: of its width).
    private static readonly ParticleDef MuzzleSparksDef = ParticleDef.Burst with
    {
        sprite = ProjectileArt.Spark, sortingOrder = FlashOrder, playOnEnable = false, burstCount = 5, duration = 0.15f, spread = 50f,
        speed = (4f, 9f), drag = 6f, lifetime = (0.06f, 0.14f), size = (0.45f, 0.1f), color = (Hot, Ember),
    };
    private static readonly ParticleDef PopDef = ParticleDef.Flare with
    {
        sprite = ProjectileArt.Spark, sortingOrder = FlashOrder, lifetime = (0.12f, 0.12f), size = (2.2f, 0.6f),
        color = (Color.White, new Color(0xFF, 0xC0, 0x50, 0)),
    };
    private static readonly ParticleDef SparksDef = ParticleDef.Burst with
    {
        sprite = ProjectileArt.Spark, sortingOrder = FlashOrder, burstCount = 8, speed = (5f, 14f), drag = 5f, gravity = 20f,
        lifetime = (0.12f, 0.3f), size = (0.5f, 0.1f), color = (Hot, Ember),
    };
    private static readonly ParticleDef RocketFireDef = ParticleDef.Stream with
    {
        sprite = BlastArt.Fire, sortingOrder = TrailOrder + 1, emissionRate = 50f, simulateInWorldSpace = false,
        speed = (0f, 0.6f), lifetime = (0.05f, 0.1f), size = (1.2f, 0.3f), color = (Hot, Ember),
    };
    private static readonly ParticleDef RocketSmokeDef = ParticleDef.Stream with
    {
        sprite = ProjectileArt.Puff, sortingOrder = TrailOrder, emissionRate = 60f, maxParticles = 64,
        emitArea = new Vector2(0.15f, 0.15f), speed = (0.2f, 1f), gravity = -1.5f, drag = 2f, lifetime = (0.35f, 0.6f),
        size = (0.9f, 2.6f), color = (new Color(0xF0, 0xEC, 0xF0, 200), new Color(0x90, 0x8A, 0x96, 0)), spinMax = 90f,
    };

    /// <summary>A few sparks thrown forward (the weapon's +y) when a shot leaves the muzzle; played by code.</summary>
    public static ParticleEffect MuzzleSparks(Transform parent, float size) => MuzzleSparksDef.Scaled(size).AddChild(parent, "MuzzleSparks");

    /// <summary>
    /// Where a shot strikes a wall or anything else but a fighter: a bright pop and sparks, on an object of its own
    /// that the shot moves there and shows again.
    /// </summary>
    public static GameObject Impact(float size)
    {
        var go = new GameObject("ShotImpact");
        go.SetActive(false);
        PopDef.Scaled(size).AddChild(go.transform, "Pop");
        SparksDef.Scaled(size).AddChild(go.transform, "Sparks");
        return go;
    }

    /// <summary>The rocket's trail from its nozzle at <paramref name="at"/>: fire at the nozzle, pale smoke left behind.</summary>
    public static GameObject RocketTrail(Transform parent, Vector2 at, float width)
    {
        var go = Object("Trail", parent, at);
        RocketFireDef.Scaled(width).AddChild(go.transform, "Fire");
        RocketSmokeDef.Scaled(width).AddChild(go.transform, "Smoke");
        return go;
    }
}
