/*
 * Takes the distance from a point to the segment a–b and subtracts the radius, so the result is
 * negative inside and the ends come out round. The bounds are the segment's own box grown by the
 * radius on each side.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>A segment swept by a circle: limbs, bars, round-capped lines.</summary>
public sealed class CapsuleShape : Shape
{
    private readonly Vector2 a, b;
    private readonly float radius;

    public CapsuleShape(Vector2 a, Vector2 b, float radius)
    {
        this.a = a;
        this.b = b;
        this.radius = MathF.Max(0f, radius);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p) => SegmentDistance(p, a, b) - radius;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = Vector2.Min(a, b) - new Vector2(radius);
        max = Vector2.Max(a, b) + new Vector2(radius);
    }
}
