using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>The survival minions' weapon: the plain contact hit and push, nothing more.</summary>
public sealed class MinionWeapon : Weapon
{
    protected override void OnCollisionEnter2D(Collision2D collision) => base.OnCollisionEnter2D(collision);
}
