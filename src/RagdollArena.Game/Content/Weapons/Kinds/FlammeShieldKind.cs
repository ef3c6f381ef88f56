using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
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

    // Embers shed by the burning rim as the shield flies, drifting up as they cool.
    private static ParticleEffect Trail(WeaponBuild b, Vector2 disc)
    {
        float size = b.art.width * b.scale;
        var fx = ThrownParts.Stream(b, "Embers", ThrownArt.Ember, disc, TrailRate, BehindWeapon);
        fx.maxParticles = 64;
        fx.emitArea = new Vector2(0.3f * size, 0.3f * size);
        fx.speedMin = 0.5f * size;
        fx.speedMax = 1.5f * size;
        fx.gravity = -1.5f * size;
        fx.lifetimeMin = 0.2f;
        fx.lifetimeMax = 0.45f;
        fx.startSize = 0.55f * size;
        fx.endSize = 0.15f * size;
        fx.startColor = Color.White;
        fx.endColor = ArtColors.Faded(ArtColors.FlameDark);
        return fx;
    }
}
