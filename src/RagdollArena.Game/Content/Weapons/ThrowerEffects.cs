using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using static RagdollArena.Game.Content.Weapons.EffectParts;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// The particle effects of the slingshot, the throwing stars and the bomb: the ball's trail, its pop and poison cloud,
/// the poison's drip, the puff of a throw, the special stars' trail and the bomb volley's flare. Sizes are world units.
/// </summary>
internal static class ThrowerEffects
{
    public const int TrailOrder = ProjectileEffects.TrailOrder, ShotOrder = ProjectileEffects.ShotOrder,
        FlashOrder = ProjectileEffects.FlashOrder;

    public static readonly Color RubberGlow = new(0xFF, 0x8F, 0xA3, 200), PoisonGlow = new(0x7C, 0xFF, 0x4F, 220),
        PoisonFade = new(0x1E, 0x7A, 0x34, 0);

    /// <summary>A short pink streak left behind a flying ball.</summary>
    public static ParticleEffect BallTrail(Transform parent, float radius)
    {
        var fx = Stream(parent, "Trail", "glow", 70f, TrailOrder);
        fx.maxParticles = 32;
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = 0.08f;
        fx.lifetimeMax = 0.14f;
        fx.startSize = 1.8f * radius;
        fx.endSize = 0.4f * radius;
        fx.sizeJitter = 0f;
        fx.startColor = RubberGlow;
        fx.endColor = new Color(0xFF, 0x5C, 0x7A, 0);
        return fx;
    }

    /// <summary>Green drops falling off a poisoned ball (or the poisoned pouch).</summary>
    public static ParticleEffect Drip(Transform parent, float size, float rate)
    {
        var fx = Stream(parent, "Drip", "circle", rate, ShotOrder + 1);
        fx.maxParticles = 24;
        fx.emitArea = new Vector2(0.6f * size, 0.3f * size);
        fx.direction = -90f;
        fx.spread = 30f;
        fx.speedMin = 0.5f * size;
        fx.speedMax = 1.5f * size;
        fx.gravity = 14f * size;
        fx.lifetimeMin = 0.25f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.35f * size;
        fx.endSize = 0.15f * size;
        fx.startColor = ThrowerArt.PoisonLight;
        fx.endColor = Palette(ThrowerArt.PoisonDark, 0);
        return fx;
    }

    /// <summary>Where a ball vanishes: a rubbery ring that springs open and a few pink flecks, on an object of its own.</summary>
    public static GameObject BallPop(float radius)
    {
        var go = new GameObject("BallPop");
        go.SetActive(false);
        var ring = Burst(go.transform, "Ring", ThrowerArt.Pop, 1, FlashOrder);
        ring.speedMin = ring.speedMax = 0f;
        ring.lifetimeMin = ring.lifetimeMax = 0.18f;
        ring.startSize = 1.6f * radius;
        ring.endSize = 4.2f * radius;
        ring.sizeJitter = 0f;
        ring.startColor = Color.White;
        ring.endColor = new Color(0xFF, 0x8F, 0xA3, 0);
        var flecks = Burst(go.transform, "Flecks", "circle", 6, FlashOrder);
        flecks.speedMin = 6f * radius;
        flecks.speedMax = 14f * radius;
        flecks.drag = 4f;
        flecks.gravity = 20f * radius;
        flecks.lifetimeMin = 0.15f;
        flecks.lifetimeMax = 0.3f;
        flecks.startSize = 0.5f * radius;
        flecks.endSize = 0.15f * radius;
        flecks.startColor = ThrowerArt.RubberLight;
        flecks.endColor = Palette(ThrowerArt.RubberDark, 0);
        return go;
    }

    /// <summary>Where a ball poisons: a green cloud that swells and lingers, bubbling, on an object of its own.</summary>
    public static GameObject PoisonCloud(float size)
    {
        var go = new GameObject("PoisonCloud");
        go.SetActive(false);
        var cloud = Burst(go.transform, "Cloud", ThrowerArt.Cloud, 9, FlashOrder);
        cloud.emitArea = new Vector2(0.6f * size, 0.6f * size);
        cloud.speedMin = 0.6f * size;
        cloud.speedMax = 2f * size;
        cloud.drag = 2.5f;
        cloud.gravity = -0.8f * size;
        cloud.lifetimeMin = 0.7f;
        cloud.lifetimeMax = 1.1f;
        cloud.startSize = 1.2f * size;
        cloud.endSize = 2.6f * size;
        cloud.startColor = PoisonGlow;
        cloud.endColor = PoisonFade;
        cloud.spinMax = 60f;
        var bubbles = Burst(go.transform, "Bubbles", ThrowerArt.PouchPoison, 7, FlashOrder + 1);
        bubbles.emitArea = new Vector2(size, size);
        bubbles.direction = 90f;
        bubbles.spread = 60f;
        bubbles.speedMin = 1f * size;
        bubbles.speedMax = 3f * size;
        bubbles.drag = 1.5f;
        bubbles.lifetimeMin = 0.5f;
        bubbles.lifetimeMax = 0.9f;
        bubbles.startSize = 0.5f * size;
        bubbles.endSize = 0.2f * size;
        bubbles.startColor = Color.White;
        bubbles.endColor = new Color(255, 255, 255, 0);
        return go;
    }

    /// <summary>A puff thrown out along the shot when a ball, star or bomb leaves the hand; played by code.</summary>
    public static ParticleEffect ThrowPuff(Transform parent, Color colour, float size)
    {
        var fx = Burst(parent, "ThrowPuff", "glow", 6, FlashOrder);
        fx.playOnEnable = false;
        fx.spread = 40f;
        fx.speedMin = 3f * size;
        fx.speedMax = 8f * size;
        fx.drag = 6f;
        fx.lifetimeMin = 0.08f;
        fx.lifetimeMax = 0.18f;
        fx.startSize = 0.7f * size;
        fx.endSize = 0.15f * size;
        fx.startColor = colour;
        fx.endColor = new Color(colour.R, colour.G, colour.B, (byte)0);
        return fx;
    }

    /// <summary>A violet and gold glitter left behind a special star.</summary>
    public static ParticleEffect StarTrail(Transform parent, float radius)
    {
        var fx = Stream(parent, "Glitter", ProjectileArt.Spark, 60f, TrailOrder);
        fx.maxParticles = 48;
        fx.emitArea = new Vector2(0.5f * radius, 0.5f * radius);
        fx.speedMin = 0f;
        fx.speedMax = 1.5f * radius;
        fx.lifetimeMin = 0.15f;
        fx.lifetimeMax = 0.3f;
        fx.startSize = 0.9f * radius;
        fx.endSize = 0.2f * radius;
        fx.startColor = ThrowerArt.StarLight;
        fx.endColor = Palette(ThrowerArt.StarViolet, 0);
        return fx;
    }

    /// <summary>
    /// Glitter thrown all round and a wide flash, around the hand when a volley leaves it (the special stars, the bomb
    /// fan): inactive; the weapon shows it afresh for each volley.
    /// </summary>
    public static GameObject VolleyFlare(Transform parent, string flashSprite, string glitterSprite, Color from, Color to, float size)
    {
        var go = EffectParts.Object("VolleyFlare", parent, Vector2.Zero);
        go.SetActive(false);
        var glitter = Burst(go.transform, "Glitter", glitterSprite, 14, FlashOrder);
        glitter.speedMin = 4f * size;
        glitter.speedMax = 10f * size;
        glitter.drag = 4f;
        glitter.lifetimeMin = 0.25f;
        glitter.lifetimeMax = 0.45f;
        glitter.startSize = 0.9f * size;
        glitter.endSize = 0.2f * size;
        glitter.startColor = from;
        glitter.endColor = to;
        glitter.spinMax = 180f;
        var flash = Burst(go.transform, "Flash", flashSprite, 1, FlashOrder);
        flash.speedMin = flash.speedMax = 0f;
        flash.lifetimeMin = flash.lifetimeMax = 0.25f;
        flash.startSize = 4f * size;
        flash.endSize = 6f * size;
        flash.sizeJitter = 0f;
        flash.startColor = Color.White;
        flash.endColor = to;
        return go;
    }

    private static ParticleEffect Stream(Transform parent, string name, string sprite, float rate, int order)
    {
        var fx = Effect(EffectParts.Object(name, parent, Vector2.Zero), sprite, order, true);
        fx.looping = true;
        fx.burstCount = 0;
        fx.duration = 1f;
        fx.emissionRate = rate;
        return fx;
    }

    private static ParticleEffect Burst(Transform parent, string name, string sprite, int count, int order)
    {
        var fx = Effect(EffectParts.Object(name, parent, Vector2.Zero), sprite, order, true);
        fx.burstCount = count;
        return fx;
    }


    private static Color Palette(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
