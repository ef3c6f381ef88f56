using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// What a collision message tells: the other collider, its rigid body and object, and up to
/// <see cref="MaxContacts"/> contact points (none on exit). The object is reused after the message,
/// so copy what a handler wants to keep.
/// </summary>
public sealed class Collision2D
{
    public const int MaxContacts = 10;

    // Most messages carry one or two points: the array grows towards MaxContacts only when one carries more.
    private ContactPoint2D[] points = new ContactPoint2D[2];

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; private set; } = null!;
    /// <summary>The collider the message is about.</summary>
    public Collider2D otherCollider { get; private set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The other body's velocity minus this one's, after the step.</summary>
    public Vector2 relativeVelocity { get; private set; }
    public int contactCount { get; private set; }

    internal Collision2D() { }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {contactCount} contact points.");
        return points[index];
    }

    /// <summary>A fresh copy of the contact points.</summary>
    public ContactPoint2D[] contacts => points.AsSpan(0, contactCount).ToArray();

    internal void Set(Collider2D other, Collider2D self, Vector2 relative)
    {
        collider = other;
        otherCollider = self;
        relativeVelocity = relative;
        contactCount = 0;
    }

    internal void AddPoint(Vector2 point, Vector2 normal)
    {
        if (contactCount == MaxContacts) return;
        if (contactCount == points.Length) Array.Resize(ref points, Math.Min(MaxContacts, points.Length * 2));
        points[contactCount++] = new ContactPoint2D(point, normal, collider, otherCollider);
    }
}
