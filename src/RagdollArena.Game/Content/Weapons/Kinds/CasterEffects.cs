using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The looks of the casting weapons' skills: bursts on the weapon as a skill leaves it, the magic wand's orb, its
/// poison sparkle and cloud, a thrown yo-yo with its string and the mace's flying spikes. Sizes are world units.
/// </summary>
internal static class CasterEffects
{
    /// <summary>Over the weapon (9) and the fighters, under the shots' flashes.</summary>
    public const int BurstOrder = 22, StringOrder = 8;

    /// <summary>The wand's twinkles: pink fading to violet.</summary>
    private static readonly (Color, Color) PinkTwinkle = (CasterArt.WandPink, ArtColors.Faded(CasterArt.WandViolet));

    // Lengths per unit of the effect's size.
    private static readonly ParticleDef BurstDef = ParticleDef.Burst with
    {
        sortingOrder = BurstOrder, playOnEnable = false, duration = 0.3f, emitArea = new Vector2(0.4f, 0.4f), speed = (4f, 12f), drag = 4f,
        lifetime = (0.15f, 0.4f), size = (1f, 0.2f), spinMax = 360f,
    };
    private static readonly ParticleDef ReadySparkleDef = ParticleDef.Stream with
    {
        sprite = CasterArt.Sparkle, sortingOrder = BurstOrder, emissionRate = 9f, emitArea = new Vector2(0.6f, 0.6f), spread = 90f,
        speed = (0.3f, 1.2f), lifetime = (0.3f, 0.6f), size = (0.9f, 0.1f), spinMax = 90f,
        color = (ThrowerArt.PoisonLight, ArtColors.Faded(CasterArt.WandViolet)),
    };
    private static readonly ParticleDef PoisonCloudDef = ParticleDef.Burst with
    {
        sprite = ThrowerArt.Cloud, sortingOrder = BurstOrder, playOnEnable = false, burstCount = 8, duration = 0.4f, speed = (0.5f, 2f),
        drag = 2f, gravity = -1f, lifetime = (0.4f, 0.8f), size = (1.2f, 2.2f), color = (ThrowerEffects.PoisonGlow, ThrowerEffects.PoisonFade),
    };
    // Per unit of the shot's radius.
    private static readonly ParticleDef TrailDef = ParticleDef.Stream with
    {
        sortingOrder = ProjectileEffects.TrailOrder, emissionRate = 60f, maxParticles = 48, emitArea = new Vector2(0.3f, 0.3f),
        lifetime = (0.1f, 0.2f), size = (1.8f, 0.5f),
    };

    /// <summary>
    /// A burst of <paramref name="count"/> <paramref name="sprite"/> from <paramref name="local"/> on the weapon, thrown
    /// forward along the shot when the weapon aims it (within <paramref name="spread"/> degrees), played by code.
    /// </summary>
    public static ParticleEffect Burst(WeaponBuild b, string name, Vector2 local, string sprite, int count, float size,
        float spread, Color from, Color to) =>
        (BurstDef.Scaled(size) with { sprite = sprite, burstCount = count, spread = spread, color = (from, to) }).AddTo(b.Child(name, local));

    /// <summary>Twinkles rising from <paramref name="local"/> for as long as the object is on: the wand's poison is ready.</summary>
    public static GameObject ReadySparkle(WeaponBuild b, Vector2 local, float size)
    {
        var go = b.Child("PosionReady", local);
        ReadySparkleDef.Scaled(size).AddTo(go);
        return go;
    }

    /// <summary>A green cloud with violet twinkles where the wand poisons: an object of its own, which the wand moves.</summary>
    public static ParticleEffect PoisonCloud(int layer, float size) => PoisonCloudDef.Scaled(size).AddTo(new GameObject("WandPosion") { layer = layer });

    /// <summary>The wand's ball: the electric ball's behaviour in a violet orb shedding pink twinkles.</summary>
    public static Template WandBall(int layer, int group, float speed, float life) =>
        SpellProjectiles.Ball(layer, group, speed, life, WandBallLook);

    private static readonly BallLook WandBallLook = new("WandBall", CasterArt.WandOrb,
        SpellEffects.Crackle with { sprite = CasterArt.Sparkle, color = PinkTwinkle },
        SpellEffects.BallHit with { sprite = CasterArt.Sparkle, color = PinkTwinkle });

    /// <summary>
    /// A spinning shot built on the throwing star: <paramref name="sprite"/> drawn <paramref name="pictureScale"/> times
    /// its <paramref name="radius"/> across, with <paramref name="dame"/> of its own.
    /// </summary>
    public static Arrow SpinningShot(string name, int layer, int group, string sprite, float radius, float pictureScale,
        float dame, float speed, float life)
    {
        var look = new ShotLook(name, radius, sprite, new Vector2(radius * pictureScale));
        return EngineObject.Instantiate(Projectiles.Shuriken(layer, group, dame, speed, life, look)).GetComponent<Arrow>()!;
    }

    /// <summary>A glow left behind a flying shot of <paramref name="radius"/>.</summary>
    public static ParticleEffect Trail(Transform parent, float radius, Color from, Color to) =>
        (TrailDef.Scaled(radius) with { color = (from, to) }).AddChild(parent, "Trail");

    /// <summary>A string from the weapon to a flying yo-yo, hidden until the yo-yo flies.</summary>
    public static LineRenderer String(WeaponBuild b, int i, float width)
    {
        var line = b.Child($"String{i}", Vector2.Zero).AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = width;
        line.endWidth = width * 0.7f;
        line.color = CasterArt.String;
        line.sortingOrder = StringOrder;
        line.enabled = false;
        return line;
    }
}
