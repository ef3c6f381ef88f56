using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The boomerang: thrown spinning at whoever the fighter aims at, it turns back from the first thing it strikes or a
/// third of the arena away and is caught again about a second later, so the catalog's 4 s cooldown keeps it in the
/// hand more than out of it. It flies without weight, straight out and straight back.
/// </summary>
public static class BoomerangKind
{
    //                                          value    what it does
    public const float Speed           = 40f;   // throw and return impulse: 80 units a second for the weapon's 0.5 kg
    public const float MaxDistance     = 42f;   // units from the hand where it turns back: a third of the 124-wide arena
    public const float MaxTimeCallBack = 1.6f;  // seconds out before it snaps back: out and back at full range takes 1.1 s
    public const float RotateSpeed     = 1080f; // degrees a second while out: three turns, a blur of a blade
    public const float TrailRate       = 30f;   // swooshes a second left behind it: one every other frame
    // hingeJoint and hand: the fixed joint to the fighter's front hand. currentTimeCallBack, isBack and autoRotate are
    // the boomerang's own state.

    public static Weapon Add(WeaponBuild b)
    {
        var boomerang = b.weapon.AddComponent<WeaponBoomerang>();
        boomerang.hingeJoint = ThrownParts.Joint(b);
        boomerang.hand = b.hand;
        boomerang.speed = Speed;
        boomerang.maxDistance = MaxDistance;
        boomerang.maxTimeCallBack = MaxTimeCallBack;
        boomerang.rotateSpeed = RotateSpeed;
        boomerang.skillSound = SoundBank.Clip(ThrownSounds.BoomerangWhirr);
        boomerang.startSound = SoundBank.Clip(ThrownSounds.BoomerangReady);
        boomerang.trail = Trail(b);
        b.body.gravityScale = 0f;
        return boomerang;
    }

    // Pale swooshes spinning off the middle of the boomerang, fading to orange where it has been, left in the world
    // behind it; per unit of the boomerang's width.
    private static readonly ParticleDef TrailDef = ParticleDef.Stream with
    {
        sprite = ThrownArt.Swoosh, sortingOrder = MeleeSkillParts.BehindWeapon, playOnEnable = false, emissionRate = TrailRate,
        maxParticles = 48, lifetime = (0.18f, 0.26f), size = (1.25f, 0.7f), sizeJitter = 0.1f, spinMax = 900f,
        color = (Palette.WithAlpha(ThrownArt.SwooshLight, 0.95f), ArtColors.Faded(ThrownArt.SwooshDeep)),
    };

    private static ParticleEffect Trail(WeaponBuild b) =>
        TrailDef.Scaled(b.art.width * b.scale).AddTo(b.Child("Trail", b.art.centreFromGrip * b.scale));
}
