/*
 * Computes the signed distance from a point to a set of closed contours, for use by the
 * rasteriser. One pass over the edges finds the nearest edge and counts ray crossings; the fill
 * rule turns the count into a sign. The corner radius is subtracted last, which moves the edge
 * outwards, and the bounds are padded to match.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// One or more closed contours, convex or not, filled by a <see cref="FillRule"/>. A corner radius grows the
/// outline outwards by that much with rounded corners.
/// </summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[][] contours;
    private readonly FillRule rule;
    private readonly float cornerRadius;

    public PolygonShape(IReadOnlyList<Vector2> points, FillRule rule = FillRule.NonZero, float cornerRadius = 0f)
        : this([points], rule, cornerRadius)
    {
    }

    public PolygonShape(IEnumerable<IReadOnlyList<Vector2>> contours, FillRule rule = FillRule.NonZero, float cornerRadius = 0f)
    {
        // Contours with fewer than three points enclose nothing and are dropped; the rest are
        // copied, so later edits to the caller's lists have no effect.
        this.contours = contours.Where(c => c.Count >= 3).Select(c => c.ToArray()).ToArray();
        this.rule = rule;
        this.cornerRadius = MathF.Max(0f, cornerRadius);
    }

    /// <summary>A star with its first point straight up.</summary>
    public static PolygonShape Star(float cx, float cy, int points, float outerRadius, float innerRadius, float cornerRadius = 0f)
    {
        points = Math.Max(2, points);
        var verts = new Vector2[points * 2];
        for (int i = 0; i < verts.Length; i++)
        {
            // The constructor's radius grows the outline again, so it is taken off here: outer 50
            // with corner 5 puts tips at 45, which reach 50.
            float r = (i % 2 == 0 ? outerRadius : innerRadius) - cornerRadius;
            float a = MathF.PI * i / points;
            verts[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        return new PolygonShape(verts, FillRule.NonZero, cornerRadius);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        // Holds a squared distance, so one square root after the loop is enough.
        float best = float.MaxValue;
        int winding = 0;
        bool odd = false;
        foreach (var v in contours)
        {
            // j trails i and starts at the last vertex, which includes the closing edge.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            {
                Vector2 a = v[j], b = v[i];
                float ex = b.X - a.X, ey = b.Y - a.Y, wx = p.X - a.X, wy = p.Y - a.Y;
                float len2 = ex * ex + ey * ey;
                // A zero-length edge is treated as its start point, avoiding a division by zero.
                float h = len2 > 1e-12f ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
                float dx = wx - ex * h, dy = wy - ey * h;
                best = MathF.Min(best, dx * dx + dy * dy);
                // The half-open test counts a vertex shared by two edges once and skips horizontal
                // edges.
                if ((a.Y <= p.Y) != (b.Y <= p.Y))
                {
                    // Crossings of a ray from p towards +x.
                    float cross = ex * wy - ey * wx;
                    bool up = b.Y > a.Y;
                    // The sign tells whether the crossing lies to the right of p. Edge (5,0) to
                    // (5,10) with p (0,5) gives cross = 50 on a y-increasing edge, so it counts.
                    if (up ? cross > 0 : cross < 0)
                    {
                        odd = !odd;
                        winding += up ? 1 : -1;
                    }
                }
            }
        }
        if (contours.Length == 0) return float.MaxValue;
        bool inside = rule == FillRule.EvenOdd ? odd : winding != 0;
        float d = MathF.Sqrt(best);
        return (inside ? -d : d) - cornerRadius;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max) => PaddedBounds(contours, cornerRadius, out min, out max);
}
