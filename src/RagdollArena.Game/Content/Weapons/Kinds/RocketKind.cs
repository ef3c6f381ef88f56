using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The rocket launcher: slow, heavy shots between skills, and a skill of three rockets in a 20-degree fan whose blasts
/// (1.5 times the weapon's damage each) reach a fighter who dodged the rocket itself. A fighter is hurt once per 0.4 s,
/// so the fan is one sure hit and a push, not three hits; its worth is that it rarely misses.
/// </summary>
public static class RocketKind
{
    //                                          value   what it does
    public const float DelayShoot    = 0.75f;  // seconds between shots while aiming
    public const float AimTurn       = 12f;    // swings the barrel onto the aim: nine tenths of the way in 0.2 s
    public const float BulletSpeed   = 95f;    // world units a second
    public const float BulletLife    = 1.5f;   // seconds of flight: 140 units
    public const int   Rockets       = 3;      // the skill's fixed set, fired at -10, 0 and +10 degrees
    public const float RocketSpeed   = 70f;    // world units a second: slow enough to see coming
    public const float RocketLife    = 2f;     // seconds: 140 units, then gone with its blast
    public const float BlastRadius   = 7f;     // world units: about half a fighter's height around the impact
    public const float MuzzleSize    = 2.2f;   // world units across a shot's flash; the rockets' is twice that
    // Shot damage is the weapon's own (catalog); a rocket's is 1.5 times it, set at each launch.

    public static Weapon Add(WeaponBuild b)
    {
        var launcher = b.weapon.AddComponent<WeaponRocket>();
        launcher.delayShoot = DelayShoot;
        launcher.aimTurn = AimTurn;
        launcher.bulletTemplate = Projectiles.Bullet(b.layer, b.group, b.entry.damage, BulletSpeed, BulletLife);
        launcher.bulletParent = null;
        var tip = b.art.tipFromGrip * b.scale;
        var muzzle = Projectiles.Muzzle(b.weapon, tip, MuzzleSize);
        launcher.gunBarrel = muzzle.transform;
        launcher.effectShoot = muzzle;
        launcher.effectSkill = Projectiles.Muzzle(b.weapon, tip, MuzzleSize * 2f);
        // The rockets fly in the arena, not along with the launcher's swings: they are made outside the fighter.
        var template = Projectiles.Rocket(b.layer, b.group, 0f, RocketSpeed, RocketLife, BlastRadius);
        launcher.rocket = new Rocket[Rockets];
        for (int i = 0; i < Rockets; i++) launcher.rocket[i] = EngineObject.Instantiate(template).GetComponent<Rocket>()!;
        launcher.skillSound = Projectiles.ShotSound;
        launcher.shootRocket = Projectiles.LaunchSound;
        return launcher;
    }
}
