using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Content.Weapons.Kinds.MeleeSkillParts;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The slingshot: a steady stream of rubber balls at the catalog's 8 damage (5.2 for a duel opponent), and every few
/// seconds a poisoned one whose extra tick lands after the grace time. Slower hits than a sword's, but from across
/// the arena: in computer-steered fights it wins about as often as a sword does, held by player 1 or by its opponents.
/// </summary>
public static class SlingshotKind
{
    //                                          value   what it does
    public const float DelayShoot    = 0.8f;   // seconds between balls; much faster and three opponents out-shoot anyone
    public const float SkillCoundown = 3.5f;   // seconds until the poison is ready again after it lands
    public const float BallSpeed     = 95f;    // world units a second: across the 124-wide arena in 1.3 s
    public const float BallLife      = 1.4f;   // seconds of flight; a miss is gone after 133 units
    public const float BallRadius    = 1f;     // world units: a fist-sized ball; a fighter is about 16 tall
    public const float DelayDealDame = 0.9f;   // seconds from the hit to the poison's tick, well past the grace time
    public const float SkillDame     = 12f;    // the poison's one tick: a poisoned hit is worth 20 (8 + 12)

    /// <summary>The pouch's row in the slingshot's picture (canvas pixels from the top): where the ball sits.</summary>
    private const float PouchRow = 40f;
    /// <summary>The poisoned ball's picture in the pouch, world units (the ball is half of it).</summary>
    private const float PouchBall = 3f;

    public static Weapon Add(WeaponBuild b)
    {
        var sling = b.weapon.AddComponent<WeaponSlingshot>();
        sling.delayShoot = DelayShoot;
        sling.skillCoundown = SkillCoundown;
        sling.skillSound = Projectiles.SnapSound;
        var pouch = new Vector2(0f, FromGrip(b, PouchRow));
        sling.barrel = b.Child("Barrel", pouch).transform;
        sling.arrowTemplate = RubberBall.Template(sling, b.layer, b.group,
            new RubberBall.Tuning(BallRadius, BallSpeed, BallLife, DelayDealDame, SkillDame));
        sling.poisonReady = PoisonInPouch(b, pouch);
        sling.shootEffect = ThrowerEffects.ThrowPuff(sling.barrel, ThrowerArt.RubberLight, 1f);
        return sling;
    }

    // The poisoned ball waiting in the pouch, dripping, while the poison is ready.
    private static GameObject PoisonInPouch(WeaponBuild b, Vector2 pouch)
    {
        var go = PictureChild(b, b.weapon.transform, "PoisonReady", pouch, ThrowerArt.PouchPoison, new Vector2(PouchBall),
            OverWeapon);
        ThrowerEffects.Drip(go.transform, BallRadius, 6f);
        return go;
    }
}
