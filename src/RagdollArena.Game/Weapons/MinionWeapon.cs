using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>The survival minions' weapon: the plain contact hit and push, nothing more.</summary>
public sealed class MinionWeapon : Weapon;
