using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Hazards;

/// <summary>The traps' particle effects, sized in world units: wind streaks, frost, ice glints, the flash's burst and the launcher's puff.</summary>
internal static class HazardEffects
{
    public const int TrapOrder = 21, AirOrder = 24, FrostOrder = 25, BurstOrder = 29;
    public static readonly Color FrostColor = new(0xD8, 0xF7, 0xFF, 200), FrostFade = new(0x9F, 0xE3, 0xF5, 0);

    // Area and speeds come from the wind's reach and width.
    private static readonly ParticleDef WindDef = ParticleDef.Stream with
    {
        sprite = HazardArt.Streak, sortingOrder = AirOrder, emissionRate = 26f, simulateInWorldSpace = false, spread = 6f,
        lifetime = (0.5f, 0.7f), size = (2.4f, 3.6f), spinMax = 240f,
        color = (new Color(255, 255, 255, 200), new Color(220, 240, 255, 0)),
    };
    // Lengths per unit of the cloud's radius.
    private static readonly ParticleDef FrostCloudDef = ParticleDef.Stream with
    {
        sprite = HazardArt.Frost, sortingOrder = FrostOrder, playOnEnable = false, duration = 0.5f, burstCount = 10, emissionRate = 22f,
        emitArea = new Vector2(0.6f, 0.6f), speed = (0.2f, 0.5f), drag = 1.5f, lifetime = (0.6f, 1.0f), size = (0.9f, 1.3f),
        color = (FrostColor, FrostFade), spinMax = 40f,
    };
    // Its speed reaches out to the cloud's radius; the rest is the same at any size.
    private static readonly ParticleDef FrostSnowDef = ParticleDef.Stream with
    {
        sprite = HazardArt.Snow, sortingOrder = FrostOrder + 1, duration = 0.5f, burstCount = 6, emissionRate = 14f, gravity = 2f,
        lifetime = (0.6f, 1.1f), size = (0.9f, 0.4f), spinMax = 180f,
    };
    private static readonly ParticleDef IceGlintDef = ParticleDef.Burst with
    {
        sprite = HazardArt.Snow, sortingOrder = FrostOrder, playOnEnable = false, burstCount = 6, spread = 120f, speed = (3f, 8f),
        gravity = 14f, lifetime = (0.25f, 0.45f), size = (1.1f, 0.3f), color = (Color.White, FrostFade),
    };
    // Lengths per unit of the burst's radius.
    private static readonly ParticleDef FlareDef = ParticleDef.Flare with
    {
        sprite = HazardArt.Burst, sortingOrder = BurstOrder, lifetime = (0.35f, 0.35f), size = (1f, 3f),
        color = (Color.White, new Color(0xFF, 0xE2, 0x7A, 0)),
    };
    private static readonly ParticleDef SparksDef = ParticleDef.Burst with
    {
        sortingOrder = BurstOrder, burstCount = 18, speed = (3f, 6f), drag = 3f, lifetime = (0.2f, 0.4f), size = (0.5f, 0.1f),
        color = (Color.White, new Color(0xFF, 0xC9, 0x3C, 0)),
    };
    private static readonly ParticleDef PuffDef = ParticleDef.Burst with
    {
        sortingOrder = AirOrder, playOnEnable = false, burstCount = 7, spread = 50f, speed = (2f, 6f), drag = 4f, lifetime = (0.2f, 0.35f),
        size = (1.4f, 2.4f), color = (new Color(0xD8, 0xCC, 0xB8, 170), new Color(0xB8, 0xA5, 0x8C, 0)),
    };

    /// <summary>Curls of air blown along <paramref name="dir"/> (world), <paramref name="reach"/> long and <paramref name="width"/> wide, while it is on.</summary>
    public static ParticleEffect WindStream(Transform parent, float reach, float width, Vector2 dir) => (WindDef with
    {
        // The emitter's area is square to the world's axes: across the wind for the level and upright machines.
        emitArea = MathF.Abs(dir.X) >= MathF.Abs(dir.Y) ? new Vector2(0.5f, width * 0.45f) : new Vector2(width * 0.45f, 0.5f),
        direction = MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X)),
        // Out to the reach within a curl's life.
        speed = (reach / WindDef.lifetime.max, reach / WindDef.lifetime.min),
    }).AddChild(parent, "WindStream");

    /// <summary>A swirl of frost puffs and snowflakes filling <paramref name="radius"/>, while it is on.</summary>
    public static ParticleEffect FrostCloud(Transform parent, float radius)
    {
        var fx = FrostCloudDef.Scaled(radius).AddChild(parent, "FrostCloud");
        // The snow starts with the cloud's object; the cloud's owner plays the puffs.
        (FrostSnowDef with { emitArea = new Vector2(radius * 0.7f, radius * 0.7f), speed = (0.3f, 0.3f * radius) }).AddChild(fx.transform, "Snow");
        return fx;
    }

    /// <summary>Snow glints thrown up off the ice, played by the ice where a fighter lands.</summary>
    public static ParticleEffect IceGlint(Transform parent) => IceGlintDef.AddChild(parent, "IceGlint");

    /// <summary>The flash bomb's burst, on an object of its own (inactive) that the bomb moves and shows where it goes off.</summary>
    public static GameObject FlashBurst(float radius)
    {
        var go = new GameObject("FlashBurst");
        go.SetActive(false);
        FlareDef.Scaled(radius).AddChild(go.transform, "Flare");
        SparksDef.Scaled(radius).AddChild(go.transform, "Sparks");
        return go;
    }

    /// <summary>A puff of dust at the launcher's mouth, blown towards <paramref name="direction"/> degrees (world), played with each shot.</summary>
    public static ParticleEffect Puff(Transform parent, Vector2 at, float direction) =>
        (PuffDef with { direction = direction }).AddChild(parent, "Puff", at);
}
