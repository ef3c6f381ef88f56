using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// Draws a line renderer as one quad per segment with mitred joins; width and colour run from the start to the end
/// by distance along the line.
/// </summary>
public sealed class LinePainter
{
    private const float MiterLimit = 2f;

    private Vector2[] points = new Vector2[16];
    private float[] along = new float[16];

    public void Draw(QuadBatch batch, Texture2D white, Vector2 whiteUv, LineRenderer line, in WorldView view)
    {
        int n = Collect(line, view);
        if (n < 2) return;
        float total = along[n - 1];
        float k = view.pixelsPerUnit;
        Vector2 prevLeft = default, prevRight = default;
        Color prevColor = default;
        for (int i = 0; i < n; i++)
        {
            float t = total > 0f ? along[i] / total : i / (float)(n - 1);
            float half = MathHelper.Lerp(line.startWidth, line.endWidth, t) * k * 0.5f;
            var color = SpriteQuad.Premultiply(Color.Lerp(line.startColor, line.endColor, t));
            var offset = JoinOffset(i, n) * half;
            Vector2 left = points[i] + offset, right = points[i] - offset;
            if (i > 0)
                batch.Quad(white, prevLeft, left, right, prevRight, whiteUv, whiteUv, whiteUv, whiteUv,
                    prevColor, color, color, prevColor);
            prevLeft = left;
            prevRight = right;
            prevColor = color;
        }
    }

    /// <summary>Screen points with repeated points dropped; along[i] is the distance from the first.</summary>
    private int Collect(LineRenderer line, in WorldView view)
    {
        int count = line.positionCount;
        if (points.Length < count)
        {
            Array.Resize(ref points, count);
            Array.Resize(ref along, count);
        }
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var w = line.WorldPoint(i);
            var p = view.ToScreen(new Vector2(w.X, w.Y));
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (n > 0 && Vector2.DistanceSquared(p, points[n - 1]) < 1e-6f) continue;
            along[n] = n == 0 ? 0f : along[n - 1] + Vector2.Distance(p, points[n - 1]);
            points[n++] = p;
        }
        return n;
    }

    /// <summary>The offset of point i's left edge for a half width of 1: the mitre of the two segments meeting there.</summary>
    private Vector2 JoinOffset(int i, int n)
    {
        var dirIn = i > 0 ? Vector2.Normalize(points[i] - points[i - 1]) : Vector2.Zero;
        var dirOut = i < n - 1 ? Vector2.Normalize(points[i + 1] - points[i]) : Vector2.Zero;
        if (i == 0) dirIn = dirOut;
        if (i == n - 1) dirOut = dirIn;
        var normalOut = Perpendicular(dirOut);
        var tangent = dirIn + dirOut;
        if (tangent.LengthSquared() < 1e-8f) return normalOut; // the line turns right back
        var miter = Perpendicular(Vector2.Normalize(tangent));
        float cos = Vector2.Dot(miter, normalOut);
        return miter * MathF.Min(MiterLimit, 1f / MathF.Max(cos, 1f / MiterLimit));
    }

    private static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);
}
