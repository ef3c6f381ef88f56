/*
 * Measures the distance to the nearest segment of a path and subtracts half the thickness, which
 * gives round caps and joins without extra geometry.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>A stroked path with round caps and joins.</summary>
public sealed class PolylineShape : Shape
{
    private readonly Vector2[] points;
    private readonly float halfThickness;
    private readonly bool closed;

    public PolylineShape(IReadOnlyList<Vector2> points, float thickness, bool closed = false)
    {
        this.points = points.ToArray();
        halfThickness = MathF.Max(0f, thickness) * 0.5f;
        // With two points, a closing segment would only repeat the existing one.
        this.closed = closed && this.points.Length > 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        if (points.Length == 0) return float.MaxValue;
        // Starting from the first point makes a one-point path a round dot.
        float d = (p - points[0]).Length();
        for (int i = 1; i < points.Length; i++) d = MathF.Min(d, SegmentDistance(p, points[i - 1], points[i]));
        if (closed) d = MathF.Min(d, SegmentDistance(p, points[^1], points[0]));
        return d - halfThickness;
    }

    /// <summary>
    /// Wraps the single point array as a one-element span, the contour list that PaddedBounds
    /// expects.
    /// </summary>
    public override void GetBounds(out Vector2 min, out Vector2 max) =>
        PaddedBounds(new ReadOnlySpan<Vector2[]>(in points), halfThickness, out min, out max);
}
