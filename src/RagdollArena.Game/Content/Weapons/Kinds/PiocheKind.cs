using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The pickaxe: its skill plants an explosive charge 6 units ahead along the aim, at about the pick's head. The
/// charge drops to the ground and goes off after a short fuse: a fighter who keeps fighting over it is caught, one who
/// sees the fuse and steps back is not. It hangs from the fighter, so a weapon change leaves it burning.
/// </summary>
public static class PiocheKind
{
    //                                          value   what it does
    public const float TNTdame       = 18f;    // the blast's damage: nearly two pick blows, under a fifth of a fighter's health
    public const float Fuse          = 1.2f;   // seconds from planting to the blast: time to see it, not to walk far
    /// <summary>Blast radius (units): from a charge on the ground it reaches a standing fighter's hips, a stride to each side.</summary>
    public const float BlastRadius   = 7f;

    public static Weapon Add(WeaponBuild b)
    {
        var pick = b.weapon.AddComponent<WeaponPioche>();
        pick.TNTdame = TNTdame;
        // Player 1's charge lies on its own layer, so its blast is player 1's damage.
        pick.TNT = Charges.Charge(b.owner.transform, b.layer, b.group, BlastRadius, Fuse);
        pick.skillSound = SoundBank.Clip(StrikeSounds.PickPlant);
        return pick;
    }
}
