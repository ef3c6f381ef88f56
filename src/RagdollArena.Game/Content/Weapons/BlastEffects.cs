using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using static RagdollArena.Game.Content.Effects.EffectParts;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// The particle effects of the blasts and the meteor, sized by the blast's radius (world units). What an explosion or
/// a bomb shows dies out within the half second the blast lives, since its effects go with it.
/// </summary>
internal static class BlastEffects
{
    public const int GroundOrder = 22, MeteorOrder = 26, FireOrder = 27, BlastOrder = 28;
    public static readonly Color Hot = new(0xFF, 0xF3, 0xA0), Ember = new(0xF0, 0x50, 0x2A, 0), SmokeColor = new(0x60, 0x58, 0x64, 170);

    // Lengths per unit of the blast's radius (the fuse's: of the bomb's body).
    private static readonly ParticleDef FlashDef = ParticleDef.Flare with
    {
        sprite = BlastArt.Flash, sortingOrder = BlastOrder + 1, lifetime = (0.3f, 0.3f), size = (1.5f, 2.4f),
        color = (Color.White, new Color(0xFF, 0xB2, 0x3E, 0)),
    };
    private static readonly ParticleDef FireBallDef = ParticleDef.Burst with
    {
        sprite = BlastArt.Fire, sortingOrder = BlastOrder, burstCount = 22, speed = (1.2f, 3.2f), drag = 4f,
        lifetime = (0.25f, 0.45f), size = (0.6f, 0.15f), color = (Hot, Ember), spinMax = 90f,
    };
    private static readonly ParticleDef SmokeDef = ParticleDef.Burst with
    {
        sprite = BlastArt.Smoke, sortingOrder = BlastOrder - 1, burstCount = 9, speed = (0.3f, 1.1f), gravity = -1.5f, drag = 2f,
        lifetime = (0.35f, 0.48f), size = (0.5f, 0.95f), color = (SmokeColor, new Color(0x40, 0x3A, 0x44, 0)),
    };
    private static readonly ParticleDef ShockDef = ParticleDef.Flare with
    {
        sprite = BlastArt.Shock, sortingOrder = BlastOrder, lifetime = (0.35f, 0.35f), size = (0.4f, 2.1f),
        color = (new Color(0xFF, 0xE7, 0xA0), new Color(0xFF, 0x9A, 0x3E, 0)),
    };
    private static readonly ParticleDef FuseSparkDef = ParticleDef.Stream with
    {
        sprite = BlastArt.Ember, sortingOrder = GroundOrder + 1, emissionRate = 24f, simulateInWorldSpace = false,
        spread = 120f, speed = (0.5f, 1.5f), gravity = 2f, lifetime = (0.15f, 0.35f), size = (0.35f, 0.05f), color = (Color.White, Ember),
    };
    private static readonly ParticleDef RingFlamesDef = ParticleDef.Stream with
    {
        sprite = BlastArt.FlameLick, sortingOrder = FireOrder, emissionRate = 40f, emitArea = new Vector2(1f, 0.9f),
        spread = 30f, speed = (0.2f, 0.5f), lifetime = (0.25f, 0.45f), size = (0.3f, 0.1f),
        color = (new Color(0xFF, 0xD0, 0x70, 220), Ember),
    };
    private static readonly ParticleDef RingPulseDef = ParticleDef.Burst with
    {
        sprite = BlastArt.Fire, sortingOrder = FireOrder + 1, playOnEnable = false, burstCount = 28, speed = (2.6f, 3.4f), drag = 3f,
        lifetime = (0.25f, 0.35f), size = (0.35f, 0.12f), color = (Hot, Ember),
    };
    private static readonly ParticleDef MeteorTrailDef = ParticleDef.Stream with
    {
        sprite = BlastArt.Fire, sortingOrder = MeteorOrder - 1, emissionRate = 90f, emitArea = new Vector2(0.45f, 0.45f),
        speed = (0f, 0.5f), lifetime = (0.3f, 0.5f), size = (1.9f, 0.35f),
        color = (new Color(0xFF, 0xD8, 0x80, 235), new Color(0xC0, 0x30, 0x20, 0)), spinMax = 120f,
    };

    /// <summary>
    /// A jet of flame along its object's +y: speeds per unit of the flame's length (out to about its end in a particle's
    /// life), sizes per unit of its width. Flames of other makers give their own copy to <see cref="FlameJet"/>.
    /// </summary>
    public static readonly ParticleDef Jet = ParticleDef.Stream with
    {
        sprite = BlastArt.FlameLick, sortingOrder = FireOrder, emissionRate = 60f, simulateInWorldSpace = false,
        spread = 18f, speed = (2.4f, 3.2f), lifetime = (0.28f, 0.36f), size = (0.5f, 1.1f),
        color = (new Color(0xFF, 0xF3, 0xA0, 230), Ember),
    };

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
    public static ParticleEffect Flash(Transform parent, float radius, bool playOnEnable) =>
        (FlashDef.Scaled(radius) with { playOnEnable = playOnEnable }).AddChild(parent, "Flash");

    /// <summary>Fire puffs thrown out to about the blast's edge.</summary>
    public static ParticleEffect FireBall(Transform parent, float radius, bool playOnEnable) =>
        (FireBallDef.Scaled(radius) with { playOnEnable = playOnEnable }).AddChild(parent, "Fire");

    public static ParticleEffect Smoke(Transform parent, float radius, bool playOnEnable) =>
        (SmokeDef.Scaled(radius) with { playOnEnable = playOnEnable }).AddChild(parent, "Smoke");

    /// <summary>A ring of shock that swells to the area's edge, for the plain damage area.</summary>
    public static ParticleEffect Shock(Transform parent, float radius) => ShockDef.Scaled(radius).AddChild(parent, "Shock");

    /// <summary>The lit fuse's sparks, for as long as the bomb shows.</summary>
    public static ParticleEffect FuseSpark(Transform parent, Vector2 at, float size) => FuseSparkDef.Scaled(size).AddChild(parent, "FuseSpark", at);

    /// <summary>Flames licking up all round a ring, while the ring shows.</summary>
    public static ParticleEffect RingFlames(Transform parent, float radius) => RingFlamesDef.Scaled(radius).AddChild(parent, "RingFlames");

    /// <summary>A burst of fire thrown outward from the ring's centre as a pulse opens it.</summary>
    public static ParticleEffect RingPulse(Transform parent, float radius) => RingPulseDef.Scaled(radius).AddChild(parent, "RingPulse");

    /// <summary>The flame jet <paramref name="jet"/> (per unit, as <see cref="Jet"/>), <paramref name="length"/> long and <paramref name="width"/> wide.</summary>
    public static ParticleEffect FlameJet(Transform parent, ParticleDef jet, float length, float width) => (jet with
    {
        speed = (jet.speed.min * length, jet.speed.max * length),
        size = (jet.size.start * width, jet.size.end * width),
    }).AddChild(parent, "FlameJet");

    /// <summary>Fire and embers left behind a falling meteor.</summary>
    public static ParticleEffect MeteorTrail(Transform parent, float radius) => MeteorTrailDef.Scaled(radius).AddChild(parent, "Trail");

    /// <summary>Where a meteor stops: a flash, fire and smoke, on an object of its own that the meteor moves and shows again.</summary>
    public static GameObject MeteorImpact(float radius)
    {
        var go = new GameObject("MeteorImpact");
        go.SetActive(false);
        Flash(go.transform, radius, true);
        FireBall(go.transform, radius, true);
        Smoke(go.transform, radius, true);
        return go;
    }
}
