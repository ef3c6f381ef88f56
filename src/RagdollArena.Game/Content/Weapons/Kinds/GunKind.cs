using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The pistol: a steady three shots a second. A fighter takes a hit at most every 0.4 s, so a faster gun would mostly
/// waste bullets; this one lands a hit whenever it is on target. Its skill's three fans of five cover a fighter at any
/// range in the arena, and at most one bullet of each fan counts on one fighter: up to three hits in 1.6 s, paid for
/// by 2.4 s of standing still with the aim locked.
/// </summary>
public static class GunKind
{
    //                                          value   what it does
    public const float DelayShoot    = 0.35f;  // seconds between shots while aiming
    public const float AimTurn       = 12f;    // swings the barrel onto the aim: nine tenths of the way in 0.2 s
    public const float BulletSpeed   = 100f;   // world units a second, the fastest a shot flies: across the arena in 1.3 s
    public const float BulletLife    = 1.4f;   // seconds of flight: 140 units, past either wall from anywhere
    public const float MuzzleSize    = 1.7f;   // world units across the flash at the muzzle
    // The bullets' damage is the weapon's own (catalog); bullets come from the gun's reuse list, into the arena.

    public static Weapon Add(WeaponBuild b)
    {
        var gun = b.weapon.AddComponent<WeaponGun>();
        gun.delayShoot = DelayShoot;
        gun.aimTurn = AimTurn;
        gun.bulletTemplate = Projectiles.Bullet(b.layer, b.group, b.entry.damage, BulletSpeed, BulletLife);
        gun.bulletParent = null;
        var muzzle = Projectiles.Muzzle(b.weapon, b.art.tipFromGrip * b.scale, MuzzleSize);
        gun.gunBarrel = muzzle.transform;
        gun.effectShoot = muzzle;
        gun.skillSound = Projectiles.ShotSound;
        gun.volleySound = SoundBank.Clip(ShooterSounds.Volley);
        return gun;
    }
}
