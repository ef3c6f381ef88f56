/*
 * Measures signed distance to an axis-aligned ellipse, negative inside. Equal radii take the exact
 * circle formula; otherwise SignedDistance is a first-order estimate, while ConservativeDistance
 * never overstates how far the edge is.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

public sealed class EllipseShape : Shape
{
    private readonly Vector2 centre, radii;

    public EllipseShape(float cx, float cy, float rx, float ry)
    {
        centre = new Vector2(cx, cy);
        radii = new Vector2(MathF.Max(0f, rx), MathF.Max(0f, ry));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        float dx = p.X - centre.X, dy = p.Y - centre.Y;
        if (radii.X == radii.Y) return MathF.Sqrt(dx * dx + dy * dy) - radii.X;
        // An ellipse flat on one axis covers nothing, and leaving here avoids a division by zero.
        if (radii.X <= 0f || radii.Y <= 0f) return float.MaxValue;
        // First-order distance: exact on the edge, which is all anti-aliasing and outlines need.
        float ax = dx / radii.X, ay = dy / radii.Y;
        float bx = ax / radii.X, by = ay / radii.Y;
        float k0 = MathF.Sqrt(ax * ax + ay * ay), k1 = MathF.Sqrt(bx * bx + by * by);
        // At the centre k1 nears zero, so minus the smaller radius replaces the quotient. With
        // radii 4 and 2, a point 6 to the right gives 1.5 * 0.5 / 0.375 = 2.
        return k1 < 1e-9f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    public override float ConservativeDistance(Vector2 p)
    {
        if (radii.X == radii.Y) return SignedDistance(p);
        if (radii.X <= 0f || radii.Y <= 0f) return float.MaxValue;
        // Distances on the unit circle, scaled by the smaller radius, never exceed the real ones.
        float ax = (p.X - centre.X) / radii.X, ay = (p.Y - centre.Y) / radii.Y;
        // For that same point this gives (1.5 - 1) * 2 = 1, below the real 2.
        return (MathF.Sqrt(ax * ax + ay * ay) - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = centre - radii;
        max = centre + radii;
    }
}
