using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Physics;

/// <summary>The nearest collider a ray met; converts to false when it met none.</summary>
public readonly struct RaycastHit2D
{
    public Collider2D? collider { get; }
    public Vector2 point { get; }
    public Vector2 normal { get; }
    public float distance { get; }
    /// <summary>How far along the ray the hit lies, 0 at the origin and 1 at its full length.</summary>
    public float fraction { get; }
    public Transform? transform => collider?.transform;

    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
