using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// Throwing stars: a pair every reload, the second 0.1 s behind the first, so a pair that lands twice on one fighter
/// counts once (grace time) and a pair is mostly a second chance to hit. The stars keep their own damage, the same
/// for every fighter: below a sword's 10 in player 1's hand, above its 6.5 in an opponent's, so it sits in between.
/// The skill's three big stars hit hard, and a star of the last fan still flying is thrown again.
/// </summary>
public static class ShurikenKind
{
    //                                          value   what it does
    public const float DelayShoot    = 0.4f;   // seconds between pairs
    public const float StarDame      = 6f;     // a plain star's own damage
    public const float StarSpeed     = 95f;    // world units a second (the physics carries 100 at most)
    public const float StarLife      = 1.4f;   // seconds of flight: about 130 units, past the far wall
    public const float SpecialDame   = 12f;    // a special star's own damage: one lands for two plain stars
    public const float SpecialSpeed  = 100f;   // world units a second: the fastest the physics carries
    public const float SpecialLife   = 1.2f;   // seconds of flight
    public const float SpecialRadius = 1.6f;   // world units: half as big again as a plain star (1.1)
    public const int SpecialCount    = 3;      // the fan's stars, at -10, 0 and +10 degrees

    public static Weapon Add(WeaponBuild b)
    {
        var stars = b.weapon.AddComponent<WeaponShuriken>();
        stars.delayShoot = DelayShoot;
        stars.ShurikenTemplate = Projectiles.Shuriken(b.layer, b.group, StarDame, StarSpeed, StarLife);
        stars.normalShootSound = Projectiles.ThrowSound;
        stars.skillSound = SoundBank.Clip(ThrowerSounds.StarVolley);
        var special = Projectiles.Shuriken(b.layer, b.group, SpecialDame, SpecialSpeed, SpecialLife, SpecialLook);
        stars.specialShuriken = new Arrow[SpecialCount];
        for (int i = 0; i < SpecialCount; i++) stars.specialShuriken[i] = Special(special);
        stars.shootEffect = ThrowerEffects.ThrowPuff(b.weapon.transform, ArtColors.SteelLight, 1.2f);
        stars.skillEffect = ThrowerEffects.VolleyFlare(b.weapon.transform, ThrowerArt.SpecialStar, ProjectileArt.Spark, ThrowerArt.StarLight,
            new Color(ThrowerArt.StarViolet.R, ThrowerArt.StarViolet.G, ThrowerArt.StarViolet.B, (byte)0), 1.2f);
        return stars;
    }

    // A plain star made big, gold and glittering.
    private static readonly ShotLook SpecialLook = new("SpecialShuriken", SpecialRadius, ThrowerArt.SpecialStar, new Vector2(SpecialRadius * 2.4f));

    private static Arrow Special(Template template)
    {
        var go = EngineObject.Instantiate(template);
        ThrowerEffects.StarTrail(go.transform, SpecialRadius);
        return go.GetComponent<Arrow>()!;
    }
}
