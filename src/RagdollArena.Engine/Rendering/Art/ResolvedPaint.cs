/*
 * Prepares a paint once per shape so that sampling a pixel needs little arithmetic. The
 * constructor maps the paint's points to canvas pixels and folds the divisions into axis; At then
 * turns a position into a clamped 0..1 blend between two premultiplied colours.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Vector4 = System.Numerics.Vector4;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>A paint fixed to one shape's bounds, with premultiplied colours, ready to sample.</summary>
internal readonly struct ResolvedPaint
{
    private readonly PaintKind kind;
    private readonly Vector4 from, delta;
    /// <summary>
    /// For linear paint, axis is the direction over its squared length; for radial paint, it is one
    /// over each radius.
    /// </summary>
    private readonly Vector2 origin, axis;

    public ResolvedPaint(Paint paint, Vector2 boundsMin, Vector2 boundsMax)
    {
        kind = paint.kind;
        from = Premultiply(paint.from);
        delta = Premultiply(paint.to) - from;
        Vector2 p0 = paint.point0, p1 = paint.point1;
        Vector2 size = boundsMax - boundsMin;
        if (paint.relative)
        {
            p0 = boundsMin + p0 * size;
            // A radial point1 holds radii, so it is scaled but not offset. With bounds (10,20) to
            // (110,70), (0.5,0.5) gives radii 50 and 25.
            p1 = kind == PaintKind.Radial ? p1 * size : boundsMin + p1 * size;
        }
        origin = p0;
        if (kind == PaintKind.Linear)
        {
            Vector2 d = p1 - p0;
            float len2 = d.LengthSquared();
            // Makes the dot product in At run from 0 at p0 to 1 at p1. Coincident points give a
            // flat from colour.
            axis = len2 > 1e-12f ? d / len2 : Vector2.Zero;
        }
        else if (kind == PaintKind.Radial)
        {
            // A near-zero radius gets a huge factor, so t reaches 1 almost at once.
            axis = new Vector2(p1.X > 1e-6f ? 1f / p1.X : 1e6f, p1.Y > 1e-6f ? 1f / p1.Y : 1e6f);
        }
    }

    public bool isSolid => kind == PaintKind.Solid;

    public Vector4 solid => from;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 At(float x, float y)
    {
        float t;
        switch (kind)
        {
            case PaintKind.Linear:
                t = (x - origin.X) * axis.X + (y - origin.Y) * axis.Y;
                break;
            case PaintKind.Radial:
                float dx = (x - origin.X) * axis.X, dy = (y - origin.Y) * axis.Y;
                t = MathF.Sqrt(dx * dx + dy * dy);
                break;
            default:
                return from;
        }
        t = Math.Clamp(t, 0f, 1f);
        return from + delta * t;
    }

    public static Vector4 Premultiply(Color c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }
}
