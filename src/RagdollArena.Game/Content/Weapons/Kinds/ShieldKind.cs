using Microsoft.Xna.Framework;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>
/// The knight shield: its skill grows the shield for a moment and sends a golden wave along the aim that shoves
/// every fighter it passes. The wave pushes with 4 × the shield's push for every body part that enters it, so a
/// whole fighter (twelve parts) takes 48 × the push on its torso at once, against 8 × for a plain hit: the catalog
/// push is kept low for that, and the shield's hits shove less than a blade's.
/// </summary>
public static class ShieldKind
{
    //                                          value   what it does
    public const float BonusSize     = 1.5f;   // the shield's scale while the skill lasts: a wall in front of the fighter
    public const float SkillSuration = 1.5f;   // seconds it stays grown, the wave long gone by then
    public const float DistanceSpawn = 4f;     // the wave starts this far ahead of the grip, at the shield's face
    /// <summary>Wave speed (units/s): a shove sweeping ahead faster than a fighter runs.</summary>
    public const float WaveSpeed     = SpellProjectiles.WaveSpeed;
    /// <summary>Seconds the wave goes on: with its speed about 19 units, two fighters' lengths ahead.</summary>
    public const float WaveLife      = SpellProjectiles.WaveLife;

    public static Weapon Add(WeaponBuild b)
    {
        var shield = b.weapon.AddComponent<WeaponShield>();
        shield.bonusSize = BonusSize;
        shield.skillSuration = SkillSuration;
        shield.distanceSpawn = DistanceSpawn;
        // Not under the shield, whose growth would scale it: the wave hangs from the fighter.
        shield.wave = SpellProjectiles.Wave(b.owner.transform, b.layer, b.group, WaveSpeed, WaveLife);
        shield.skillSound = SpellProjectiles.WaveSound;
        shield.effectSkill = StrikeEffects.Flare(b.weapon.transform, b.art.centreFromGrip * b.scale, b.art.length * b.scale);
        return shield;
    }
}
