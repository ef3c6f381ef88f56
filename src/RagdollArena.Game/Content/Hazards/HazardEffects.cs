using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using static RagdollArena.Game.Content.Weapons.EffectParts;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>The traps' particle effects, sized in world units: wind streaks, frost, ice glints, the flash's burst and the launcher's puff.</summary>
internal static class HazardEffects
{
    public const int TrapOrder = 21, AirOrder = 24, FrostOrder = 25, BurstOrder = 29;
    public static readonly Color FrostColor = new(0xD8, 0xF7, 0xFF, 200), FrostFade = new(0x9F, 0xE3, 0xF5, 0);

    /// <summary>Curls of air blown along <paramref name="dir"/> (world), <paramref name="reach"/> long and <paramref name="width"/> wide, while it is on.</summary>
    public static ParticleEffect WindStream(Transform parent, float reach, float width, Vector2 dir)
    {
        var fx = Effect(Object("WindStream", parent, new Vector2(0f, 0f)), HazardArt.Streak, AirOrder, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 26f;
        fx.simulateInWorldSpace = false;
        // The emitter's area is square to the world's axes: across the wind for the level and upright machines.
        fx.emitArea = MathF.Abs(dir.X) >= MathF.Abs(dir.Y) ? new Vector2(0.5f, width * 0.45f) : new Vector2(width * 0.45f, 0.5f);
        fx.direction = MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X));
        fx.spread = 6f;
        fx.lifetimeMin = 0.5f;
        fx.lifetimeMax = 0.7f;
        fx.speedMin = reach / 0.7f;
        fx.speedMax = reach / 0.5f;
        fx.startSize = 2.4f;
        fx.endSize = 3.6f;
        fx.spinMax = 240f;
        fx.startColor = new Color(255, 255, 255, 200);
        fx.endColor = new Color(220, 240, 255, 0);
        return fx;
    }

    /// <summary>A swirl of frost puffs and snowflakes filling <paramref name="radius"/>, while it is on.</summary>
    public static ParticleEffect FrostCloud(Transform parent, float radius)
    {
        var fx = Effect(Object("FrostCloud", parent, Vector2.Zero), HazardArt.Frost, FrostOrder, false);
        fx.looping = true;
        fx.burstCount = 10;
        fx.emissionRate = 22f;
        fx.emitArea = new Vector2(radius * 0.6f, radius * 0.6f);
        fx.speedMin = 0.2f * radius;
        fx.speedMax = 0.5f * radius;
        fx.drag = 1.5f;
        fx.lifetimeMin = 0.6f;
        fx.lifetimeMax = 1.0f;
        fx.startSize = 0.9f * radius;
        fx.endSize = 1.3f * radius;
        fx.startColor = FrostColor;
        fx.endColor = FrostFade;
        fx.spinMax = 40f;
        // The snow starts with the cloud's object; the cloud's owner plays the puffs.
        var snow = Effect(Object("Snow", fx.transform, Vector2.Zero), HazardArt.Snow, FrostOrder + 1, true);
        snow.looping = true;
        snow.burstCount = 6;
        snow.emissionRate = 14f;
        snow.emitArea = new Vector2(radius * 0.7f, radius * 0.7f);
        snow.speedMin = 0.3f;
        snow.speedMax = 0.3f * radius;
        snow.gravity = 2f;
        snow.lifetimeMin = 0.6f;
        snow.lifetimeMax = 1.1f;
        snow.startSize = 0.9f;
        snow.endSize = 0.4f;
        snow.spinMax = 180f;
        snow.startColor = Color.White;
        snow.endColor = new Color(255, 255, 255, 0);
        return fx;
    }

    /// <summary>Snow glints thrown up off the ice, played by the ice where a fighter lands.</summary>
    public static ParticleEffect IceGlint(Transform parent)
    {
        var fx = Effect(Object("IceGlint", parent, Vector2.Zero), HazardArt.Snow, FrostOrder, false);
        fx.burstCount = 6;
        fx.direction = 90f;
        fx.spread = 120f;
        fx.speedMin = 3f;
        fx.speedMax = 8f;
        fx.gravity = 14f;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 1.1f;
        fx.endSize = 0.3f;
        fx.startColor = Color.White;
        fx.endColor = FrostFade;
        return fx;
    }

    /// <summary>The flash bomb's burst, on an object of its own (inactive) that the bomb moves and shows where it goes off.</summary>
    public static GameObject FlashBurst(float radius)
    {
        var go = new GameObject("FlashBurst");
        go.SetActive(false);
        var flare = Effect(Object("Flare", go.transform, Vector2.Zero), HazardArt.Burst, BurstOrder, true);
        flare.burstCount = 1;
        flare.speedMin = flare.speedMax = 0f;
        flare.lifetimeMin = flare.lifetimeMax = 0.35f;
        flare.startSize = radius;
        flare.endSize = 3f * radius;
        flare.sizeJitter = 0f;
        flare.startColor = Color.White;
        flare.endColor = new Color(0xFF, 0xE2, 0x7A, 0);
        var sparks = Effect(Object("Sparks", go.transform, Vector2.Zero), "glow", BurstOrder, true);
        sparks.burstCount = 18;
        sparks.speedMin = 3f * radius;
        sparks.speedMax = 6f * radius;
        sparks.drag = 3f;
        sparks.lifetimeMin = 0.2f;
        sparks.lifetimeMax = 0.4f;
        sparks.startSize = 0.5f * radius;
        sparks.endSize = 0.1f * radius;
        sparks.startColor = Color.White;
        sparks.endColor = new Color(0xFF, 0xC9, 0x3C, 0);
        return go;
    }

    /// <summary>A puff of dust at the launcher's mouth, blown towards <paramref name="direction"/> degrees (world), played with each shot.</summary>
    public static ParticleEffect Puff(Transform parent, Vector2 at, float direction)
    {
        var fx = Effect(Object("Puff", parent, at), "glow", AirOrder, false);
        fx.burstCount = 7;
        fx.direction = direction;
        fx.spread = 50f;
        fx.speedMin = 2f;
        fx.speedMax = 6f;
        fx.drag = 4f;
        fx.lifetimeMin = 0.2f;
        fx.lifetimeMax = 0.35f;
        fx.startSize = 1.4f;
        fx.endSize = 2.4f;
        fx.startColor = new Color(0xD8, 0xCC, 0xB8, 170);
        fx.endColor = new Color(0xB8, 0xA5, 0x8C, 0);
        return fx;
    }

}
