using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// One filled shape of a <see cref="ShapeSet"/>, described by a signed distance (canvas pixels, negative inside)
/// in its own unrotated frame. Canvas y points down; angles are degrees clockwise on screen.
/// </summary>
public abstract class Shape
{
    public Paint fill { get; set; } = Color.White;
    public Outline? outline { get; set; }
    /// <summary>Degrees clockwise, about <see cref="rotationOrigin"/> (default: the centre of the bounds).</summary>
    public float rotation { get; set; }
    public Vector2? rotationOrigin { get; set; }
    /// <summary>Edge softness in canvas pixels (0: just anti-aliased).</summary>
    public float feather { get; set; }
    /// <summary>Punches a hole through what is drawn under it instead of painting.</summary>
    public bool cut { get; set; }

    /// <summary>The box around the points grown by <paramref name="pad"/>; around the origin when there are none.</summary>
    protected static void PaddedBounds(ReadOnlySpan<Vector2[]> contours, float pad, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        bool any = false;
        foreach (var c in contours)
            foreach (var p in c)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                any = true;
            }
        if (!any) min = max = Vector2.Zero;
        min -= new Vector2(pad);
        max += new Vector2(pad);
    }

    /// <summary>Signed distance to the edge at <paramref name="p"/> (unrotated frame).</summary>
    public abstract float SignedDistance(Vector2 p);

    /// <summary>
    /// A signed distance whose magnitude never exceeds the true distance to the edge; the rasteriser uses it to skip
    /// whole blocks of pixels. Shapes whose <see cref="SignedDistance"/> is only approximate override it.
    /// </summary>
    public virtual float ConservativeDistance(Vector2 p) => SignedDistance(p);

    /// <summary>Axis-aligned bounds of the unrotated shape.</summary>
    public abstract void GetBounds(out Vector2 min, out Vector2 max);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 pa = p - a, ba = b - a;
        float len2 = ba.LengthSquared();
        float h = len2 > 1e-12f ? Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f) : 0f;
        return (pa - ba * h).Length();
    }
}
