using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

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

    // Lengths per unit of the ball's radius or the effect's size.
    private static readonly ParticleDef BallTrailDef = ParticleDef.Stream with
    {
        sortingOrder = TrailOrder, emissionRate = 70f, maxParticles = 32, lifetime = (0.08f, 0.14f), size = (1.8f, 0.4f), sizeJitter = 0f,
        color = (RubberGlow, new Color(0xFF, 0x5C, 0x7A, 0)),
    };
    private static readonly ParticleDef DripDef = ParticleDef.Stream with
    {
        sprite = "circle", sortingOrder = ShotOrder + 1, maxParticles = 24, emitArea = new Vector2(0.6f, 0.3f), direction = -90f,
        spread = 30f, speed = (0.5f, 1.5f), gravity = 14f, lifetime = (0.25f, 0.45f), size = (0.35f, 0.15f),
        color = (ThrowerArt.PoisonLight, Palette(ThrowerArt.PoisonDark, 0)),
    };
    private static readonly ParticleDef PopRingDef = ParticleDef.Flare with
    {
        sprite = ThrowerArt.Pop, sortingOrder = FlashOrder, lifetime = (0.18f, 0.18f), size = (1.6f, 4.2f),
        color = (Color.White, new Color(0xFF, 0x8F, 0xA3, 0)),
    };
    private static readonly ParticleDef PopFlecksDef = ParticleDef.Burst with
    {
        sprite = "circle", sortingOrder = FlashOrder, burstCount = 6, speed = (6f, 14f), drag = 4f, gravity = 20f, lifetime = (0.15f, 0.3f),
        size = (0.5f, 0.15f), color = (ThrowerArt.RubberLight, Palette(ThrowerArt.RubberDark, 0)),
    };
    private static readonly ParticleDef PoisonCloudDef = ParticleDef.Burst with
    {
        sprite = ThrowerArt.Cloud, sortingOrder = FlashOrder, burstCount = 9, emitArea = new Vector2(0.6f, 0.6f), speed = (0.6f, 2f),
        drag = 2.5f, gravity = -0.8f, lifetime = (0.7f, 1.1f), size = (1.2f, 2.6f), color = (PoisonGlow, PoisonFade), spinMax = 60f,
    };
    private static readonly ParticleDef BubblesDef = ParticleDef.Burst with
    {
        sprite = ThrowerArt.PouchPoison, sortingOrder = FlashOrder + 1, burstCount = 7, emitArea = Vector2.One, spread = 60f,
        speed = (1f, 3f), drag = 1.5f, lifetime = (0.5f, 0.9f), size = (0.5f, 0.2f),
    };
    private static readonly ParticleDef ThrowPuffDef = ParticleDef.Burst with
    {
        sortingOrder = FlashOrder, playOnEnable = false, burstCount = 6, spread = 40f, speed = (3f, 8f), drag = 6f,
        lifetime = (0.08f, 0.18f), size = (0.7f, 0.15f),
    };
    private static readonly ParticleDef StarTrailDef = ParticleDef.Stream with
    {
        sprite = ProjectileArt.Spark, sortingOrder = TrailOrder, emissionRate = 60f, maxParticles = 48, emitArea = new Vector2(0.5f, 0.5f),
        speed = (0f, 1.5f), lifetime = (0.15f, 0.3f), size = (0.9f, 0.2f), color = (ThrowerArt.StarLight, Palette(ThrowerArt.StarViolet, 0)),
    };
    private static readonly ParticleDef GlitterDef = ParticleDef.Burst with
    {
        sortingOrder = FlashOrder, burstCount = 14, speed = (4f, 10f), drag = 4f, lifetime = (0.25f, 0.45f), size = (0.9f, 0.2f), spinMax = 180f,
    };
    private static readonly ParticleDef VolleyFlashDef = ParticleDef.Flare with { sortingOrder = FlashOrder, lifetime = (0.25f, 0.25f), size = (4f, 6f) };

    /// <summary>A short pink streak left behind a flying ball.</summary>
    public static ParticleEffect BallTrail(Transform parent, float radius) => BallTrailDef.Scaled(radius).AddChild(parent, "Trail");

    /// <summary>Green drops falling off a poisoned ball (or the poisoned pouch).</summary>
    public static ParticleEffect Drip(Transform parent, float size, float rate) =>
        (DripDef.Scaled(size) with { emissionRate = rate }).AddChild(parent, "Drip");

    /// <summary>Where a ball vanishes: a rubbery ring that springs open and a few pink flecks, on an object of its own.</summary>
    public static GameObject BallPop(float radius)
    {
        var go = new GameObject("BallPop");
        go.SetActive(false);
        PopRingDef.Scaled(radius).AddChild(go.transform, "Ring");
        PopFlecksDef.Scaled(radius).AddChild(go.transform, "Flecks");
        return go;
    }

    /// <summary>Where a ball poisons: a green cloud that swells and lingers, bubbling, on an object of its own.</summary>
    public static GameObject PoisonCloud(float size)
    {
        var go = new GameObject("PoisonCloud");
        go.SetActive(false);
        PoisonCloudDef.Scaled(size).AddChild(go.transform, "Cloud");
        BubblesDef.Scaled(size).AddChild(go.transform, "Bubbles");
        return go;
    }

    /// <summary>A puff thrown out along the shot when a ball, star or bomb leaves the hand; played by code.</summary>
    public static ParticleEffect ThrowPuff(Transform parent, Color colour, float size) =>
        (ThrowPuffDef.Scaled(size) with { color = (colour, Palette(colour, 0)) }).AddChild(parent, "ThrowPuff");

    /// <summary>A violet and gold glitter left behind a special star.</summary>
    public static ParticleEffect StarTrail(Transform parent, float radius) => StarTrailDef.Scaled(radius).AddChild(parent, "Glitter");

    /// <summary>
    /// Glitter thrown all round and a wide flash, around the hand when a volley leaves it (the special stars, the bomb
    /// fan): inactive; the weapon shows it afresh for each volley.
    /// </summary>
    public static GameObject VolleyFlare(Transform parent, string flashSprite, string glitterSprite, Color from, Color to, float size)
    {
        var go = EffectParts.Object("VolleyFlare", parent, Vector2.Zero);
        go.SetActive(false);
        (GlitterDef.Scaled(size) with { sprite = glitterSprite, color = (from, to) }).AddChild(go.transform, "Glitter");
        (VolleyFlashDef.Scaled(size) with { sprite = flashSprite, color = (Color.White, to) }).AddChild(go.transform, "Flash");
        return go;
    }

    private static Color Palette(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
