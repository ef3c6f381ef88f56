using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// Where two colliders touch. Seen from the collider that gets the message (<see cref="otherCollider"/>):
/// <see cref="normal"/> points from <see cref="collider"/> towards it.
/// </summary>
public readonly struct ContactPoint2D
{
    public Vector2 point { get; }
    public Vector2 normal { get; }
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }
    /// <summary>The collider the message is about.</summary>
    public Collider2D otherCollider { get; }
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;

    internal ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }
}
