using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// A sliced sprite as nine quads: the sprite's border keeps its size and the middle stretches; borders wider than the
/// picture shrink together.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Draws over the parallelogram <paramref name="corners"/> (top left, top right, bottom right, bottom left), within
    /// <paramref name="frame"/> of it. <paramref name="borderScale"/> is the length of one sprite pixel of border divided
    /// by the frame's width (x) and height (y).
    /// </summary>
    public static void Draw(QuadBatch batch, Texture2D tex, ReadOnlySpan<Vector2> corners, in RectF frame,
        Vector2 t0, Vector2 t1, Sprite sprite, Vector2 borderScale, Color color)
    {
        var border = sprite.sliceBorder;
        if (!(borderScale.X > 0f) || !(borderScale.Y > 0f) || !float.IsFinite(borderScale.X) || !float.IsFinite(borderScale.Y)) return;

        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        Cuts(xs, border.X * borderScale.X, border.Z * borderScale.X);
        Cuts(ys, border.Y * borderScale.Y, border.W * borderScale.Y);
        Cuts(us, border.X / sprite.size.X, border.Z / sprite.size.X);
        Cuts(vs, border.Y / sprite.size.Y, border.W / sprite.size.Y);

        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] <= ys[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i]) continue;
                var a = new Vector2(xs[i], ys[j]);
                var b = new Vector2(xs[i + 1], ys[j + 1]);
                var ta = new Vector2(us[i], vs[j]);
                var tb = new Vector2(us[i + 1], vs[j + 1]);
                batch.Quad(tex,
                    UiPainter.OnScreen(corners, frame, a), UiPainter.OnScreen(corners, frame, new Vector2(b.X, a.Y)),
                    UiPainter.OnScreen(corners, frame, b), UiPainter.OnScreen(corners, frame, new Vector2(a.X, b.Y)),
                    UiPainter.Lerp(t0, t1, ta), UiPainter.Lerp(t0, t1, new Vector2(tb.X, ta.Y)),
                    UiPainter.Lerp(t0, t1, tb), UiPainter.Lerp(t0, t1, new Vector2(ta.X, tb.Y)), color);
            }
        }
    }

    /// <summary>The border scale of a screen image: one sprite pixel is one reference unit, <paramref name="screenScale"/> pixels.</summary>
    public static Vector2 ScreenBorderScale(ReadOnlySpan<Vector2> corners, in RectF frame, float screenScale)
    {
        float widthPx = Vector2.Distance(corners[0], corners[1]) * frame.width;
        float heightPx = Vector2.Distance(corners[0], corners[3]) * frame.height;
        return new Vector2(screenScale / widthPx, screenScale / heightPx);
    }

    /// <summary>0, near, 1 - far, 1 (as fractions), with near + far shrunk to fit in 1.</summary>
    private static void Cuts(Span<float> into, float near, float far)
    {
        near = Math.Max(0f, near);
        far = Math.Max(0f, far);
        float sum = near + far;
        if (sum > 1f)
        {
            near /= sum;
            far /= sum;
        }
        into[0] = 0f;
        into[1] = near;
        into[2] = 1f - far;
        into[3] = 1f;
    }
}
