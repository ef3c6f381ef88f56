using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// Particle effects of the axe's slam and leap, the shield's growth and the explosive charge, sized in world units.
/// Effects that play when shown live on objects their owner switches on; the others wait for the owner to play them.
/// </summary>
internal static class StrikeEffects
{
    public static readonly Color Dust = new(0xC8, 0xB4, 0x96, 220), DustGone = new(0x8A, 0x7A, 0x66, 0);

    /// <summary>Rock chunks thrown up and out of the ground where a slam lands, falling back.</summary>
    public static ParticleEffect Debris(Transform parent, Vector2 at, float size)
    {
        var fx = Effect(parent, "Debris", at, StrikeArt.Rock, BlastEffects.BlastOrder + 1, true);
        fx.burstCount = 16;
        fx.direction = 90f;
        fx.spread = 110f;
        fx.speedMin = 1.5f * size;
        fx.speedMax = 3.2f * size;
        fx.gravity = 6f * size;
        fx.lifetimeMin = 0.35f;
        fx.lifetimeMax = 0.5f;
        fx.startSize = 0.22f * size;
        fx.endSize = 0.14f * size;
        fx.spinMax = 540f;
        fx.endColor = new Color(255, 255, 255, 160);
        return fx;
    }

    /// <summary>A low rolling cloud of dust spreading along the ground to both sides.</summary>
    public static ParticleEffect DustWave(Transform parent, Vector2 at, float size)
    {
        var fx = Effect(parent, "DustWave", at, StrikeArt.Dust, BlastEffects.BlastOrder - 2, true);
        fx.burstCount = 18;
        fx.direction = 90f;
        fx.spread = 200f;
        fx.emitArea = new Vector2(0.3f * size, 0.05f * size);
        fx.speedMin = 1.2f * size;
        fx.speedMax = 2.6f * size;
        fx.drag = 4f;
        fx.lifetimeMin = 0.35f;
        fx.lifetimeMax = 0.5f;
        fx.startSize = 0.35f * size;
        fx.endSize = 0.8f * size;
        fx.startColor = Dust;
        fx.endColor = DustGone;
        return fx;
    }

    /// <summary>Pale streaks left hanging in the air where the weapon passes, while it plays.</summary>
    public static ParticleEffect Streaks(Transform parent, Vector2 at, float size)
    {
        var fx = Effect(parent, "Streaks", at, StrikeArt.Streak, 8, false);
        fx.looping = true;
        fx.burstCount = 0;
        fx.emissionRate = 40f;
        fx.emitArea = new Vector2(0.4f * size, 0.2f * size);
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = 0.2f;
        fx.lifetimeMax = 0.3f;
        fx.startSize = 1.1f * size;
        fx.endSize = 0.5f * size;
        fx.sizeJitter = 0.2f;
        fx.startColor = Palette.White(0.8f);
        fx.endColor = ArtColors.Faded(ArtColors.SteelLight);
        return fx;
    }

    /// <summary>A golden flare swelling out of the shield and a ring of glints, played as it grows.</summary>
    public static ParticleEffect Flare(Transform parent, Vector2 at, float size)
    {
        var fx = Effect(parent, "Flare", at, StrikeArt.Flare, 25, false);
        fx.burstCount = 1;
        fx.simulateInWorldSpace = false;
        fx.speedMin = fx.speedMax = 0f;
        fx.lifetimeMin = fx.lifetimeMax = 0.45f;
        fx.startSize = 0.6f * size;
        fx.endSize = 1.8f * size;
        fx.sizeJitter = 0f;
        fx.spinMax = 60f;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(ArtColors.Gold);
        return fx;
    }

    /// <summary>Red splinters of the charge's sticks flung out all round.</summary>
    public static ParticleEffect Splinters(Transform parent, float radius)
    {
        var fx = Effect(parent, "Splinters", Vector2.Zero, StrikeArt.Splinter, BlastEffects.BlastOrder + 1, true);
        fx.burstCount = 14;
        fx.speedMin = 1.5f * radius;
        fx.speedMax = 3f * radius;
        fx.gravity = 3f * radius;
        fx.drag = 1.5f;
        fx.lifetimeMin = 0.45f;
        fx.lifetimeMax = 0.75f;
        fx.startSize = 0.3f * radius;
        fx.endSize = 0.2f * radius;
        fx.spinMax = 720f;
        fx.endColor = new Color(255, 255, 255, 0);
        return fx;
    }

    private static ParticleEffect Effect(Transform parent, string name, Vector2 at, string sprite, int order, bool playOnEnable)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        var fx = go.AddComponent<ParticleEffect>();
        fx.sprite = sprite;
        fx.sortingOrder = order;
        fx.playOnEnable = playOnEnable;
        fx.duration = 0.5f;
        return fx;
    }
}
