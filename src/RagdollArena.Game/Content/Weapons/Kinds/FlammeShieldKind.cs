using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The fire shield: a heavy disc thrown face first a quarter of the arena away and back; caught, it bursts into a
/// ring of fire round itself that burns whoever stands near the fighter for three pulses. The ring is ready again
/// before the skill is, so every throw that comes back lights it.
/// </summary>
public static class FlammeShieldKind
{
    //                                               value   what it does
    public const float Speed                = 35f;   // throw and return impulse: 70 units a second for the weapon's 0.5 kg
    public const float MaxDistance          = 30f;   // units from the hand where it turns back: a quarter of the arena
    public const float MaxTimeCallBack      = 1.4f;  // seconds out before it snaps back: out and back takes under 1 s
    public const float CoundownFlammeShield = 5f;    // seconds before the ring can be lit again, under the 6 s cooldown
    public const float RingRadius           = 10f;   // world units round the shield: the fighter and an arm's reach past it
    public const float RingDame             = 6f;    // per pulse; the ring pulses at 0, 1.3 and 2.6 s: up to 18 in all
    public const float RingDuration         = 3f;    // seconds the ring burns
    public const float TrailRate            = 70f;   // embers a second streaming off the flying shield
    // hingeJoint and hand: the fixed joint to the front hand. currentTimeCallBack, isBack, onThrow and
    // isFlammeShieldReady (true) are the shield's own state.

    /// <summary>The middle of the shield's disc, in canvas pixels from the top of its picture.</summary>
    private const float DiscRow = 68f;

    public static Weapon Add(WeaponBuild b)
    {
        var shield = b.weapon.AddComponent<WeaponFlammeShield>();
        shield.hingeJoint = ThrownParts.Joint(b);
        shield.hand = b.hand;
        shield.speed = Speed;
        shield.maxDistance = MaxDistance;
        shield.maxTimeCallBack = MaxTimeCallBack;
        shield.coundownFlammeShield = CoundownFlammeShield;
        var disc = new Vector2(0f, FromGrip(b, DiscRow));
        shield.flammeShield = Blasts.FireRing(b.weapon, RingRadius, RingDame, RingDuration, b.group);
        shield.flammeShield.transform.localPosition = new Vector3(disc, 0f);
        shield.skillSound = SoundBank.Clip(ThrownSounds.ShieldThrow);
        shield.flameSound = SoundBank.Clip(ThrownSounds.ShieldIgnite);
        shield.trail = Trail(b, disc);
        b.body.gravityScale = 0f;
        return shield;
    }

    // Embers shed by the burning rim as the shield flies, drifting up as they cool, left in the world behind it; per
    // unit of the shield's width.
    private static readonly ParticleDef TrailDef = ParticleDef.Stream with
    {
        sprite = ThrownArt.Ember, sortingOrder = BehindWeapon, playOnEnable = false, emissionRate = TrailRate, maxParticles = 64,
        emitArea = new Vector2(0.3f, 0.3f), speed = (0.5f, 1.5f), gravity = -1.5f, lifetime = (0.2f, 0.45f), size = (0.55f, 0.15f),
        color = (Color.White, ArtColors.Faded(ArtColors.FlameDark)),
    };

    private static ParticleEffect Trail(WeaponBuild b, Vector2 disc) => TrailDef.Scaled(b.art.width * b.scale).AddTo(b.Child("Embers", disc));
}
