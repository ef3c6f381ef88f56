using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>The particles and flicker of the spell projectiles, sized in world units.</summary>
internal static class SpellEffects
{
    public const int CloneOrder = 12, WaveOrder = 24, BallOrder = 26, BoltOrder = 29, SparkOrder = 30, FlashOrder = 31;
    public static readonly Color SparkBlue = new(0x8F, 0xEA, 0xFF), SparkFade = new(0x33, 0xB4, 0xFF, 0);
    public static readonly Color BoltFade = ArtColors.Faded(SpellArt.BoltGlow);

    /// <summary>Sparks crackling round a ball for as long as it flies, left behind along its path; per unit of its radius.</summary>
    public static readonly ParticleDef Crackle = ParticleDef.Stream with
    {
        sprite = SpellArt.Crackle, sortingOrder = BallOrder + 1, emissionRate = 40f, emitArea = new Vector2(0.9f, 0.9f),
        speed = (0.5f, 2.5f), lifetime = (0.08f, 0.22f), size = (1.1f, 0.3f), spinMax = 360f, color = (Color.White, SparkFade),
    };

    /// <summary>A burst of sparks and a flash where a ball strikes; per unit of its radius.</summary>
    public static readonly ParticleDef BallHit = ParticleDef.Burst with
    {
        sprite = SpellArt.Crackle, sortingOrder = SparkOrder, playOnEnable = false, duration = 0.3f, burstCount = 16, speed = (3f, 9f),
        drag = 3f, lifetime = (0.15f, 0.35f), size = (1.3f, 0.2f), spinMax = 360f, color = (Color.White, SparkFade),
    };

    // Per unit of the clone's width.
    private static readonly ParticleDef CloneTrailDef = ParticleDef.Stream with
    {
        sprite = SpellArt.Wisp, sortingOrder = CloneOrder - 1, emissionRate = 70f, speed = (0f, 0.1f),
        lifetime = (0.25f, 0.45f), size = (0.55f, 0.15f), color = (new Color(0x5A, 0x38, 0x88, 200), new Color(0x1A, 0x0E, 0x2A, 0)),
    };
    // Per unit of the wave's height.
    private static readonly ParticleDef WaveTrailDef = ParticleDef.Stream with
    {
        sprite = SpellArt.Glint, sortingOrder = WaveOrder - 1, emissionRate = 60f, emitArea = new Vector2(0.05f, 0.42f),
        speed = (0f, 0.1f), lifetime = (0.15f, 0.35f), size = (0.12f, 0.02f),
        color = (new Color(0xFF, 0xF6, 0xC8, 230), new Color(0xFF, 0xC9, 0x3C, 0)),
    };
    // Per unit of the strike's radius.
    private static readonly ParticleDef StrikeFlashDef = ParticleDef.Flare with
    {
        sprite = SpellArt.BoltFlash, sortingOrder = FlashOrder, playOnEnable = false, lifetime = (0.25f, 0.25f), size = (3.2f, 4.5f),
        color = (Color.White, BoltFade),
    };
    private static readonly ParticleDef StrikeSparksDef = ParticleDef.Burst with
    {
        sprite = SpellArt.Crackle, sortingOrder = SparkOrder, burstCount = 18, spread = 200f, speed = (3f, 8f), gravity = -6f,
        lifetime = (0.15f, 0.28f), size = (1f, 0.2f), spinMax = 360f, color = (Color.White, BoltFade),
    };

    /// <summary>Dark wisps trailing behind a flying clone.</summary>
    public static ParticleEffect CloneTrail(Transform parent, Vector2 size) =>
        (CloneTrailDef.Scaled(size.X) with { emitArea = new Vector2(size.X * 0.3f, size.Y * 0.4f) }).AddChild(parent, "Trail");

    /// <summary>Golden glints shed along the wave's front as it goes.</summary>
    public static ParticleEffect WaveTrail(Transform parent, float height) => WaveTrailDef.Scaled(height).AddChild(parent, "Glints");

    /// <summary>
    /// The strike's landing: a flash, which the strike plays when it appears, and sparks thrown up and out, which play
    /// whenever it is switched on. Both are gone within the 0.3 s a strike shows.
    /// </summary>
    public static ParticleEffect StrikeFlash(Transform parent, float radius)
    {
        var flash = StrikeFlashDef.Scaled(radius).AddChild(parent, "Flash");
        StrikeSparksDef.Scaled(radius).AddChild(parent, "Sparks");
        return flash;
    }

    /// <summary>Makes a sprite flicker between full and <paramref name="low"/> alpha every <paramref name="period"/> seconds.</summary>
    public static void Flicker(GameObject sprite, float low, float period) =>
        new TweenDef<float>(1f, low, period) { style = TweenStyle.PingPong }.AddTo<TweenAlpha>(sprite);
}
