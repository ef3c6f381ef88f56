using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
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

    // Per unit of the fighter's scale.
    private static readonly ParticleDef ShardsDef = ParticleDef.Burst with
    {
        sprite = BladeSkillArt.BlinkShard, sortingOrder = BladeSkillEffects.Order, playOnEnable = false, duration = 0.45f,
        lifetime = (0.25f, 0.45f), drag = 4f, size = (0.4f, 0.08f), color = (Color.White, ArtColors.Faded(BladeSkillArt.BlinkDeep)),
    };
    private static readonly ParticleDef ArrivingDef = ShardsDef with { burstCount = 16, speed = (2f, 5.5f) };
    private static readonly ParticleDef LeavingDef = ShardsDef with
    {
        burstCount = 10, speed = (0.4f, 1.2f), emitArea = new Vector2(0.6f, 0.9f), gravity = -2f,
    };
    private static readonly ParticleDef RingDef = ParticleDef.Flare with
    {
        sprite = BladeSkillArt.BlinkRing, sortingOrder = BladeSkillEffects.Order, duration = 0.3f, lifetime = (0.3f, 0.3f),
        color = (Palette.White(0.95f), ArtColors.Faded(BladeSkillArt.BlinkLight)),
    };

    /// <summary>Shards flying out (arriving) or drifting up (leaving), with a ring that opens or closes as a child.</summary>
    private static ParticleEffect Blink(WeaponBuild b, string name, bool arriving)
    {
        const float s = FighterArtSizes.FighterScale;
        var shards = BladeSkillEffects.Pooled(b, name, (arriving ? ArrivingDef : LeavingDef).Scaled(s));
        // Plays whenever its blink is switched on; the blink switches itself off once played out.
        (RingDef with { size = arriving ? (RingSmall * s, RingBig * s) : (RingBig * s, RingSmall * s) }).AddChild(shards.transform, "Ring");
        return shards;
    }
}
