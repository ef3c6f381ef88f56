using Microsoft.Xna.Framework;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The electric sword: its skill hurls three balls of lightning in a narrow fan. They pass through everything, so a
/// fighter anywhere along the aim takes one ball's damage (its grace time stops the other two), a sword blow at range.
/// </summary>
public static class ElectricSwordKind
{
    //                                          value   what it does
    public const float BallDame    = 10f;      // each ball's damage: about one blow of the sword (11)
    public const float BallSpeed   = SpellProjectiles.BallSpeed; // 40 units a second, twice a running fighter
    public const float BallLife    = SpellProjectiles.BallLife;  // 1.25 s of flight: 50 units, most of an arena
    // The balls leave from the sword's grip and lie loose in the arena (no parent).

    public static Weapon Add(WeaponBuild b)
    {
        var sword = b.weapon.AddComponent<WeaponElectricSword>();
        sword._electricBall = SpellProjectiles.Ball(b.layer, b.group, BallSpeed, BallLife);
        sword.dameElectricBall = BallDame;
        sword.ballParent = null;
        sword.skillSound = SoundBank.Clip(CasterSounds.Arc);
        sword.skillEffect = CasterEffects.Burst(b, "Discharge", b.art.tipFromGrip * 0.6f * b.scale, SpellArt.Crackle, 22, 2f, 80f,
            Color.White, SpellEffects.SparkFade);
        return sword;
    }
}
