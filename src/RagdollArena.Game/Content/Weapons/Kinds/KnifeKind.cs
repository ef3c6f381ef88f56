using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The dagger: short reach, and a blink along the aim that closes the gap (or escapes) every few seconds. The ring
/// shrinks away where the fighter leaves and bursts open where it lands.
/// </summary>
public static class KnifeKind
{
    //                                      value   what it does
    public const float PowerDash = 14f;     // dash length (world units) for a full aim, most of a fighter's height (16):
                                            // one blink every 2 s closes a whole sword's reach, which the dagger lacks
    public const float RingBig   = 1.8f;    // blink ring's full size in fighter-art units (x7): most of the fighter
    public const float RingSmall = 0.2f;    // and its pin-point size, closing where it leaves and opening where it lands

    public static Weapon Add(WeaponBuild b)
    {
        var knife = b.weapon.AddComponent<WeaponKnife>();
        knife.powerDash = PowerDash;
        knife.effectBlink = Blink(b, "BlinkIn", arriving: true);
        knife.effectBlinkFrom = Blink(b, "BlinkOut", arriving: false);
        knife.skillSound = SoundBank.Clip(BladeSkillSounds.KnifeBlink);
        return knife;
    }

    /// <summary>Shards flying out (arriving) or drifting up (leaving), with a ring that opens or closes as a child.</summary>
    private static ParticleEffect Blink(WeaponBuild b, string name, bool arriving)
    {
        const float s = FighterArtSizes.FighterScale;
        var shards = BladeSkillEffects.Pooled(b, name, BladeSkillArt.BlinkShard);
        shards.burstCount = arriving ? 16 : 10;
        shards.duration = 0.45f;
        shards.lifetimeMin = 0.25f;
        shards.lifetimeMax = 0.45f;
        shards.speedMin = (arriving ? 2f : 0.4f) * s;
        shards.speedMax = (arriving ? 5.5f : 1.2f) * s;
        shards.emitArea = arriving ? Vector2.Zero : new Vector2(0.6f, 0.9f) * s;
        shards.drag = 4f;
        shards.gravity = arriving ? 0f : -2f * s;
        shards.startSize = 0.4f * s;
        shards.endSize = 0.08f * s;
        shards.startColor = Color.White;
        shards.endColor = ArtColors.Faded(BladeSkillArt.BlinkDeep);

        Ring(shards, arriving);
        return shards;
    }

    // Plays whenever its blink is switched on; the blink switches itself off once played out.
    private static void Ring(ParticleEffect shards, bool arriving)
    {
        const float s = FighterArtSizes.FighterScale;
        var go = new GameObject("Ring") { layer = shards.gameObject.layer };
        go.transform.SetParent(shards.transform, false);
        var ring = go.AddComponent<ParticleEffect>();
        ring.playOnEnable = true;
        ring.sprite = BladeSkillArt.BlinkRing;
        ring.sortingOrder = BladeSkillEffects.Order;
        ring.burstCount = 1;
        ring.duration = 0.3f;
        ring.lifetimeMin = ring.lifetimeMax = 0.3f;
        ring.speedMin = ring.speedMax = 0f;
        ring.sizeJitter = 0f;
        ring.startSize = (arriving ? RingSmall : RingBig) * s;
        ring.endSize = (arriving ? RingBig : RingSmall) * s;
        ring.startColor = Palette.White(0.95f);
        ring.endColor = ArtColors.Faded(BladeSkillArt.BlinkLight);
    }
}
