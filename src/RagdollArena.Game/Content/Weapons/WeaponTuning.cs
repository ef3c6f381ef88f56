using RagdollArena.Engine;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>Gives every weapon slot of a fighter its catalog damage, push, cooldown and skill flag.</summary>
public static class WeaponTuning
{
    public const string SkillSound = "swing";

    /// <summary>The fighter template whose weapons are tuned from the catalog.</summary>
    public static Template Make(FighterProfile profile) => new(profile.name, () => Apply(FighterTemplate.Build(profile)));

    public static GameObject Apply(GameObject fighter)
    {
        var holder = fighter.GetComponent<PlayerController>()?.weaponParent;
        if (holder == null) return fighter;
        var skillSound = GameBoot.Sound(SkillSound);
        for (int slot = 0; slot < holder.childCount; slot++)
        {
            var entry = WeaponCatalog.Get(slot + 1);
            var weapon = holder.GetChild(slot).GetComponent<Weapon>();
            if (entry == null || weapon == null) continue;
            weapon.Dame = entry.damage;
            weapon.CountdownTime = entry.cooldown;
            weapon.powerWeapon = entry.push;
            weapon.isHasActiveSkill = entry.skill;
            weapon.skillSound = skillSound;
        }
        return fighter;
    }
}
