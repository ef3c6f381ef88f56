using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// Particle effects of the axe's slam and leap, the shield's growth and the explosive charge, sized in world units.
/// Effects that play when shown live on objects their owner switches on; the others wait for the owner to play them.
/// </summary>
internal static class StrikeEffects
{
    public static readonly Color Dust = new(0xC8, 0xB4, 0x96, 220), DustGone = new(0x8A, 0x7A, 0x66, 0);

    // Lengths per unit of the weapon's scale (the splinters': of the charge's radius).
    private static readonly ParticleDef DebrisDef = ParticleDef.Burst with
    {
        sprite = StrikeArt.Rock, sortingOrder = BlastEffects.BlastOrder + 1, burstCount = 16, spread = 110f, speed = (1.5f, 3.2f),
        gravity = 6f, lifetime = (0.35f, 0.5f), size = (0.22f, 0.14f), spinMax = 540f, color = (Color.White, new Color(255, 255, 255, 160)),
    };
    private static readonly ParticleDef DustWaveDef = ParticleDef.Burst with
    {
        sprite = StrikeArt.Dust, sortingOrder = BlastEffects.BlastOrder - 2, burstCount = 18, spread = 200f, emitArea = new Vector2(0.3f, 0.05f),
        speed = (1.2f, 2.6f), drag = 4f, lifetime = (0.35f, 0.5f), size = (0.35f, 0.8f), color = (Dust, DustGone),
    };
    private static readonly ParticleDef StreaksDef = ParticleDef.Stream with
    {
        sprite = StrikeArt.Streak, sortingOrder = 8, playOnEnable = false, emissionRate = 40f, emitArea = new Vector2(0.4f, 0.2f),
        lifetime = (0.2f, 0.3f), size = (1.1f, 0.5f), sizeJitter = 0.2f, color = (Palette.White(0.8f), ArtColors.Faded(ArtColors.SteelLight)),
    };
    private static readonly ParticleDef FlareDef = ParticleDef.Flare with
    {
        sprite = StrikeArt.Flare, sortingOrder = 25, playOnEnable = false, simulateInWorldSpace = false, lifetime = (0.45f, 0.45f),
        size = (0.6f, 1.8f), spinMax = 60f, color = (Color.White, ArtColors.Faded(ArtColors.Gold)),
    };
    private static readonly ParticleDef SplintersDef = ParticleDef.Burst with
    {
        sprite = StrikeArt.Splinter, sortingOrder = BlastEffects.BlastOrder + 1, burstCount = 14, speed = (1.5f, 3f), gravity = 3f,
        drag = 1.5f, lifetime = (0.45f, 0.75f), size = (0.3f, 0.2f), spinMax = 720f,
    };

    /// <summary>Rock chunks thrown up and out of the ground where a slam lands, falling back.</summary>
    public static ParticleEffect Debris(Transform parent, Vector2 at, float size) => DebrisDef.Scaled(size).AddChild(parent, "Debris", at);

    /// <summary>A low rolling cloud of dust spreading along the ground to both sides.</summary>
    public static ParticleEffect DustWave(Transform parent, Vector2 at, float size) => DustWaveDef.Scaled(size).AddChild(parent, "DustWave", at);

    /// <summary>Pale streaks left hanging in the air where the weapon passes, while it plays.</summary>
    public static ParticleEffect Streaks(Transform parent, Vector2 at, float size) => StreaksDef.Scaled(size).AddChild(parent, "Streaks", at);

    /// <summary>A golden flare swelling out of the shield and a ring of glints, played as it grows.</summary>
    public static ParticleEffect Flare(Transform parent, Vector2 at, float size) => FlareDef.Scaled(size).AddChild(parent, "Flare", at);

    /// <summary>Red splinters of the charge's sticks flung out all round.</summary>
    public static ParticleEffect Splinters(Transform parent, float radius) => SplintersDef.Scaled(radius).AddChild(parent, "Splinters");
}
