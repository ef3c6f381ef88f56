/*
 * Gives the signed distance from a point to a ring or an arc of one, negative inside the stroke.
 * The constructor normalises the angles once and stores the directions of both ends.
 * SignedDistance then measures to the circular band and, for a partial sweep, to the two ends as
 * well.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// A ring, or part of one: radial indicators and gauges. Angles are degrees clockwise from 12 o'clock;
/// a sweep of 360 or more is a full ring.
/// </summary>
public sealed class ArcShape : Shape
{
    private readonly Vector2 centre;
    private readonly float radius, half;
    private readonly bool full, roundCaps;
    private readonly float start, sweep;
    private readonly Vector2 dir0, dir1;

    public ArcShape(float cx, float cy, float radius, float thickness, float startDegrees = 0f, float sweepDegrees = 360f, bool roundCaps = false)
    {
        centre = new Vector2(cx, cy);
        this.radius = MathF.Max(0f, radius);
        half = MathF.Max(0f, thickness) * 0.5f;
        // A negative sweep becomes the same arc run clockwise: start 30 with sweep -90 turns into
        // start -60 with sweep 90, and the start then wraps to 300.
        if (sweepDegrees < 0f)
        {
            startDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }
        full = sweepDegrees >= 360f;
        this.roundCaps = roundCaps;
        start = MathHelper.ToRadians(startDegrees % 360f + (startDegrees < 0 ? 360f : 0f));
        sweep = MathHelper.ToRadians(sweepDegrees);
        dir0 = Direction(start);
        dir1 = Direction(start + sweep);
    }

    private static Vector2 Direction(float a) => new(MathF.Sin(a), -MathF.Cos(a));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        Vector2 v = p - centre;
        float len = v.Length();
        float ring = MathF.Abs(len - radius) - half;
        if (full) return ring;

        // Atan2 gives -π to π and start can reach 2π, so up to two turns may be added before the
        // comparison with sweep.
        float angle = MathF.Atan2(v.X, -v.Y) - start;
        while (angle < 0f) angle += MathF.Tau;
        bool inWedge = angle <= sweep;

        float d;
        if (roundCaps)
        {
            float caps = MathF.Min((v - dir0 * radius).Length(), (v - dir1 * radius).Length()) - half;
            d = inWedge ? MathF.Min(ring, caps) : caps;
        }
        else
        {
            float c0 = SegmentDistance(v, dir0 * (radius - half), dir0 * (radius + half));
            float c1 = SegmentDistance(v, dir1 * (radius - half), dir1 * (radius + half));
            float caps = MathF.Min(c0, c1);
            // Within the band the value nearer zero wins: 3 deep from the rim but 1 from a cut end
            // gives -1.
            d = !inWedge ? caps : ring < 0f ? MathF.Max(ring, -caps) : ring;
        }
        return d;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        // The box holds the whole ring, even for a partial sweep.
        float r = radius + half;
        min = centre - new Vector2(r);
        max = centre + new Vector2(r);
    }
}
