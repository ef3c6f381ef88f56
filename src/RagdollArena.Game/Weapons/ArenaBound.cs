using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// Switches its projectile off once it is outside <see cref="min"/>..<see cref="max"/> (world units): a shot that
/// leaves the arena is not simulated for the rest of its life.
/// </summary>
public sealed class ArenaBound : Behaviour
{
    public Vector2 min, max;

    protected override void FixedUpdate()
    {
        var p = transform.position;
        if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y) gameObject.SetActive(false);
    }
}
