using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace RagdollArena.Engine.Physics;

/// <summary>Aether shapes from body-local outlines, skipping the degenerate ones a zero scale makes.</summary>
internal static class ShapeFactory
{
    private const float MinSize = 1e-4f;
    private const float MinArea = 1e-8f;

    public static void Circle(Vector2 center, float radius, ShapeSink into)
    {
        if (!(radius >= MinSize) || !float.IsFinite(radius)) return;
        into.Circle(center, radius);
    }

    /// <summary>A box with half extents (hx, hy) about <paramref name="center"/>, in collider-local space.</summary>
    public static void Box(in Affine2 map, Vector2 center, float hx, float hy, ShapeSink into)
    {
        if (!(hx >= MinSize * 0.5f) || !(hy >= MinSize * 0.5f)) return;
        var v = into.NewOutline(4);
        v.Add(map.Apply(center + new Vector2(-hx, -hy)));
        v.Add(map.Apply(center + new Vector2(hx, -hy)));
        v.Add(map.Apply(center + new Vector2(hx, hy)));
        v.Add(map.Apply(center + new Vector2(-hx, hy)));
        ConvexPolygon(v, into);
    }

    /// <summary>
    /// A capsule as one octagon: the straight part from <paramref name="centre"/> − <paramref name="halfAxis"/> to
    /// <paramref name="centre"/> + <paramref name="halfAxis"/>, each end a flat tip at <paramref name="radius"/> beyond
    /// it, 2·radius·tan 30° wide. It spans the capsule's full length and width and its ends hold 0.4 % more area
    /// than half discs; one piece collides far cheaper than a box and two circles.
    /// </summary>
    public static void Capsule(Vector2 centre, Vector2 halfAxis, float radius, ShapeSink into)
    {
        float length = halfAxis.Length();
        if (!(radius >= MinSize * 0.5f) || !float.IsFinite(radius) || !(length > 0f) || !float.IsFinite(length)) return;
        var along = halfAxis / length;
        var across = new Vector2(-along.Y, along.X) * radius;
        var tip = along * (length + radius);
        var tipSide = across * TipWidth;
        var v = into.NewOutline(8);
        v.Add(centre + halfAxis + across);
        v.Add(centre + tip + tipSide);
        v.Add(centre + tip - tipSide);
        v.Add(centre + halfAxis - across);
        v.Add(centre - halfAxis - across);
        v.Add(centre - tip - tipSide);
        v.Add(centre - tip + tipSide);
        v.Add(centre - halfAxis + across);
        ConvexPolygon(v, into);
    }

    /// <summary>Half the width of a capsule's flat tip, per unit of radius: tan 30°.</summary>
    private const float TipWidth = 0.57735027f;

    /// <summary>Any simple outline (either winding); concave ones are split into convex pieces.</summary>
    public static void Outline(Vertices v, ShapeSink into)
    {
        RemoveDuplicates(v);
        if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < MinArea) return;
        v.ForceCounterClockWise();
        if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
        {
            ConvexPolygon(v, into);
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f, false);
        }
        foreach (var p in parts) ConvexPolygon(p, into);
    }

    private static void ConvexPolygon(Vertices v, ShapeSink into)
    {
        if (v.Count < 3 || MathF.Abs(v.GetSignedArea()) < MinArea) return;
        v.ForceCounterClockWise();
        into.Polygon(v);
    }

    private static void RemoveDuplicates(Vertices v)
    {
        for (int i = v.Count - 1; i >= 0 && v.Count > 1; i--)
        {
            if (Vector2.DistanceSquared(v[i], v[(i + 1) % v.Count]) < MinSize * MinSize) v.RemoveAt(i);
        }
    }
}
