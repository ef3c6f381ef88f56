using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The gatling gun: a hose of light bullets. It fires far faster than a fighter can be hurt (once per 0.4 s), so its
/// spray is about finding the target, not piling damage: on target it deals about the pistol's damage a second with
/// less per bullet. Its skill pours fifteen red-hot bullets along one line for three seconds while the gunner stands
/// locked: deadly on a fighter who stays in the line, nothing on one who steps out of it.
/// </summary>
public static class GattingGunKind
{
    //                                           value   what it does
    public const float DelayShoot     = 0.2f;   // seconds between shots while aiming: 5 a second
    public const float AimTurn        = 12f;    // swings the barrel onto the aim: nine tenths of the way in 0.2 s
    public const float BulletSpeed    = 100f;   // world units a second, the fastest a shot flies
    public const float BulletLife     = 1.4f;   // seconds of flight: 140 units, past either wall
    public const float NumberBulletSkill = 15f; // skill bullets, 0.2 s apart: a 3 s burst
    public const float SkillSpeed     = 100f;   // world units a second
    public const float SkillLife      = 1.4f;   // seconds of flight
    public const float SkillRadius    = 0.65f;  // world units: fatter than a plain bullet (0.4), easier to land
    public const float MuzzleSize     = 2f;     // world units across the flash at the muzzle
    // Plain and skill bullets have the weapon's own damage (catalog) and a reuse list each.

    public static Weapon Add(WeaponBuild b)
    {
        var gun = b.weapon.AddComponent<WeaponGattingGun>();
        gun.delayShoot = DelayShoot;
        gun.aimTurn = AimTurn;
        gun.numberBulletSkill = NumberBulletSkill;
        gun.bulletTemplate = Projectiles.Bullet(b.layer, b.group, b.entry.damage, BulletSpeed, BulletLife);
        gun.bulletSkillTemplate = HotBullet(b);
        gun.bulletParent = null;
        var tip = b.art.tipFromGrip * b.scale;
        var muzzle = Projectiles.Muzzle(b.weapon, tip, MuzzleSize);
        gun.gunBarrel = muzzle.transform;
        gun.effectShoot = muzzle;
        gun.effectSkill = ShooterEffects.BarrelHeat(b, tip * 0.55f, MuzzleSize);
        gun.skillSound = Projectiles.RattleSound;
        gun.burstSound = SoundBank.Clip(ShooterSounds.SpinUp);
        return gun;
    }

    // A plain bullet made fat and red-hot.
    private static readonly ShotLook HotBulletLook = new("HotBullet", SkillRadius, ShooterArt.HotBullet, new Vector2(5.2f, 1.6f));

    private static Template HotBullet(WeaponBuild b) => Projectiles.Bullet(b.layer, b.group, b.entry.damage, SkillSpeed, SkillLife, HotBulletLook);
}
