using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using static RagdollArena.Game.Content.Weapons.EffectParts;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// The particle effects of the blasts and the meteor, sized by the blast's radius (world units). What an explosion or
/// a bomb shows dies out within the half second the blast lives, since its effects go with it.
/// </summary>
internal static class BlastEffects
{
    public const int GroundOrder = 22, MeteorOrder = 26, FireOrder = 27, BlastOrder = 28;
    public static readonly Color Hot = new(0xFF, 0xF3, 0xA0), Ember = new(0xF0, 0x50, 0x2A, 0), SmokeColor = new(0x60, 0x58, 0x64, 170);

    /// <summary>An explosion's look, inactive under <paramref name="parent"/>: a flash, a ball of fire and a puff of smoke that play whenever it is shown.</summary>
    public static GameObject Explosion(Transform parent, float radius)
    {
        var go = Object("ExplosionEffect", parent, Vector2.Zero);
        go.SetActive(false);
        Flash(go.transform, radius, true);
        FireBall(go.transform, radius, true);
        Smoke(go.transform, radius, true);
        return go;
    }

    /// <summary>One big flash that swells and fades.</summary>
    public static ParticleEffect Flash(Transform parent, float radius, bool playOnEnable)
    {
        var fx = Effect(Object("Flash", parent, Vector2.Zero), BlastArt.Flash, BlastOrder + 1, playOnEnable);
        fx.burstCount = 1;
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = fx.lifetimeMax = 0.3f;
        fx.startSize = 1.5f * radius;
        fx.endSize = 2.4f * radius;
        fx.sizeJitter = 0f;
        fx.startColor = Color.White;
        fx.endColor = new Color(0xFF, 0xB2, 0x3E, 0);
        return fx;
    }

    /// <summary>Fire puffs thrown out to about the blast's edge.</summary>
    public static ParticleEffect FireBall(Transform parent, float radius, bool playOnEnable)
    {
        var fx = Effect(Object("Fire", parent, Vector2.Zero), BlastArt.Fire, BlastOrder, playOnEnable);
        fx.burstCount = 22;
        fx.speedMin = 1.2f * radius;
        fx.speedMax = 3.2f * radius;
        fx.drag = 4f;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.6f * radius;
        fx.endSize = 0.15f * radius;
        fx.startColor = Hot;
        fx.endColor = Ember;
        fx.spinMax = 90f;
        return fx;
    }

    public static ParticleEffect Smoke(Transform parent, float radius, bool playOnEnable)
    {
        var fx = Effect(Object("Smoke", parent, Vector2.Zero), BlastArt.Smoke, BlastOrder - 1, playOnEnable);
        fx.burstCount = 9;
        fx.speedMin = 0.3f * radius;
        fx.speedMax = 1.1f * radius;
        fx.gravity = -1.5f * radius;
        fx.drag = 2f;
        fx.lifetimeMin = 0.35f;
        fx.lifetimeMax = 0.48f;
        fx.startSize = 0.5f * radius;
        fx.endSize = 0.95f * radius;
        fx.startColor = SmokeColor;
        fx.endColor = new Color(0x40, 0x3A, 0x44, 0);
        return fx;
    }

    /// <summary>A ring of shock that swells to the area's edge, for the plain damage area.</summary>
    public static ParticleEffect Shock(Transform parent, float radius)
    {
        var fx = Effect(Object("Shock", parent, Vector2.Zero), BlastArt.Shock, BlastOrder, true);
        fx.burstCount = 1;
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = fx.lifetimeMax = 0.35f;
        fx.startSize = 0.4f * radius;
        fx.endSize = 2.1f * radius;
        fx.sizeJitter = 0f;
        fx.startColor = new Color(0xFF, 0xE7, 0xA0);
        fx.endColor = new Color(0xFF, 0x9A, 0x3E, 0);
        return fx;
    }

    /// <summary>The lit fuse's sparks, for as long as the bomb shows.</summary>
    public static ParticleEffect FuseSpark(Transform parent, Vector2 at, float size)
    {
        var fx = Effect(Object("FuseSpark", parent, at), BlastArt.Ember, GroundOrder + 1, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 24f;
        fx.simulateInWorldSpace = false;
        fx.direction = 90f;
        fx.spread = 120f;
        fx.speedMin = 0.5f * size;
        fx.speedMax = 1.5f * size;
        fx.gravity = 2f * size;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.35f;
        fx.startSize = 0.35f * size;
        fx.endSize = 0.05f * size;
        fx.startColor = Color.White;
        fx.endColor = Ember;
        return fx;
    }

    /// <summary>Flames licking up all round a ring, while the ring shows.</summary>
    public static ParticleEffect RingFlames(Transform parent, float radius)
    {
        var fx = Effect(Object("RingFlames", parent, Vector2.Zero), BlastArt.FlameLick, FireOrder, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 40f;
        fx.emitArea = new Vector2(radius, radius * 0.9f);
        fx.direction = 90f;
        fx.spread = 30f;
        fx.speedMin = 0.2f * radius;
        fx.speedMax = 0.5f * radius;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.3f * radius;
        fx.endSize = 0.1f * radius;
        fx.startColor = new Color(0xFF, 0xD0, 0x70, 220);
        fx.endColor = Ember;
        return fx;
    }

    /// <summary>A burst of fire thrown outward from the ring's centre as a pulse opens it.</summary>
    public static ParticleEffect RingPulse(Transform parent, float radius)
    {
        var fx = Effect(Object("RingPulse", parent, Vector2.Zero), BlastArt.Fire, FireOrder + 1, false);
        fx.burstCount = 28;
        fx.speedMin = 2.6f * radius;
        fx.speedMax = 3.4f * radius;
        fx.drag = 3f;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.35f;
        fx.startSize = 0.35f * radius;
        fx.endSize = 0.12f * radius;
        fx.startColor = Hot;
        fx.endColor = Ember;
        return fx;
    }

    /// <summary>A jet of flame along the flame's +y, <paramref name="length"/> long.</summary>
    public static ParticleEffect FlameJet(Transform parent, float length, float width)
    {
        var fx = Effect(Object("FlameJet", parent, Vector2.Zero), BlastArt.FlameLick, FireOrder, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 60f;
        fx.simulateInWorldSpace = false;
        fx.direction = 90f;
        fx.spread = 18f;
        // Out to about the flame's length in a particle's life.
        fx.speedMin = 2.4f * length;
        fx.speedMax = 3.2f * length;
        fx.lifetimeMin = 0.28f;
        fx.lifetimeMax = 0.36f;
        fx.startSize = 0.5f * width;
        fx.endSize = 1.1f * width;
        fx.startColor = new Color(0xFF, 0xF3, 0xA0, 230);
        fx.endColor = Ember;
        return fx;
    }

    /// <summary>Fire and embers left behind a falling meteor.</summary>
    public static ParticleEffect MeteorTrail(Transform parent, float radius)
    {
        var fx = Effect(Object("Trail", parent, Vector2.Zero), BlastArt.Fire, MeteorOrder - 1, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 90f;
        fx.emitArea = new Vector2(radius * 0.45f, radius * 0.45f);
        fx.speedMin = 0f;
        fx.speedMax = 0.5f * radius;
        fx.lifetimeMin = 0.3f;
        fx.lifetimeMax = 0.5f;
        fx.startSize = 1.9f * radius;
        fx.endSize = 0.35f * radius;
        fx.startColor = new Color(0xFF, 0xD8, 0x80, 235);
        fx.endColor = new Color(0xC0, 0x30, 0x20, 0);
        fx.spinMax = 120f;
        return fx;
    }

    /// <summary>Where a meteor stops: a flash, fire and smoke, on an object of its own that the meteor moves and shows again.</summary>
    public static GameObject MeteorImpact(float radius)
    {
        var go = new GameObject("MeteorImpact");
        go.SetActive(false);
        Flash(go.transform, radius, true);
        FireBall(go.transform, radius, true).direction = 90f;
        Smoke(go.transform, radius, true);
        return go;
    }

}
