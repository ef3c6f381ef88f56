using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The longbow: one heavy arrow every 0.75 s, flying a little slower than a bullet, so a moving fighter can be led or
/// missed. Its skill makes the archer untouchable for three seconds: time to shoot while the enemy closes in.
/// </summary>
public static class BowKind
{
    //                                          value   what it does
    public const float DelayShoot    = 0.75f;  // seconds between arrows while aiming (even with no aim)
    public const float AimTurn       = 12f;    // swings the barrel onto the aim: nine tenths of the way in 0.2 s
    public const float ArrowSpeed    = 90f;    // world units a second
    public const float ArrowLife     = 1.6f;   // seconds of flight: 144 units
    public const float SkillDuration = 3.5f;   // invincibility asked; whole seconds count, so 3 s
    // Arrows have the weapon's own damage (catalog) and leave from the bow itself.

    public static Weapon Add(WeaponBuild b)
    {
        var bow = b.weapon.AddComponent<WeaponBow>();
        bow.delayShoot = DelayShoot;
        bow.aimTurn = AimTurn;
        bow.skillDuration = SkillDuration;
        bow.arrowTemplate = Projectiles.Arrow(b.layer, b.group, b.entry.damage, ArrowSpeed, ArrowLife);
        bow.arrowParent = null;
        bow.shootSound = Projectiles.BowSound;
        bow.skillSound = SoundBank.Clip(ShooterSounds.Ward);
        bow.effectSkill = ShooterEffects.Ward(b);
        return bow;
    }
}
