using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// How a weapon behaves beyond the shared contact damage: a kind's <c>Add</c> (one kind per file under Kinds) gives the
/// weapon object being built its component, with the kind's own tuning and effects.
/// </summary>
public delegate Weapon WeaponKind(WeaponBuild build);
