using RagdollArena.Game.Fight;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Content.Weapons.Kinds;

/// <summary>The survival minions' weapon: the contact hit and push of the catalog values it is given, nothing more.</summary>
public static class MinionKind
{
    public static Weapon Add(WeaponBuild b) => b.weapon.AddComponent<MinionWeapon>();
}
