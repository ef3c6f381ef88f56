using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>Puts one sprite into the quad batch through a local-to-screen map.</summary>
public static class SpriteQuad
{
    private static readonly RectF Whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Draws <paramref name="sprite"/> at <paramref name="size"/> local units (y up) with its pivot on the local
    /// origin; a flip mirrors it about the pivot. With <paramref name="sliced"/> a sprite with a slice border keeps
    /// its border at its own size (its pixels per unit) and stretches the middle. Returns false when it lies wholly
    /// outside the frame.
    /// </summary>
    public static bool Draw(QuadBatch batch, AtlasTextures atlas, Sprite sprite, in Affine2 map, Vector2 size,
        bool flipX, bool flipY, Color premultiplied, bool sliced = false)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!OnScreen(sprite, map, size, flipX, flipY, corners)) return false;
        var tex = atlas.Region(sprite, out var uvMin, out var uvMax);
        Put(batch, tex, uvMin, uvMax, sprite, corners, size, premultiplied, sliced);
        return true;
    }

    /// <summary>As the atlas overload, with the sprite's texture rectangle already resolved.</summary>
    public static bool Draw(QuadBatch batch, Texture2D tex, Vector2 uvMin, Vector2 uvMax, Sprite sprite, in Affine2 map,
        Vector2 size, bool flipX, bool flipY, Color premultiplied, bool sliced = false)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!OnScreen(sprite, map, size, flipX, flipY, corners)) return false;
        Put(batch, tex, uvMin, uvMax, sprite, corners, size, premultiplied, sliced);
        return true;
    }

    /// <summary>Fills the four screen corners; false when they lie wholly outside the frame.</summary>
    private static bool OnScreen(Sprite sprite, in Affine2 map, Vector2 size, bool flipX, bool flipY, Span<Vector2> corners)
    {
        float l = -sprite.pivot.X * size.X, r = l + size.X;
        float t = sprite.pivot.Y * size.Y, b = t - size.Y;
        float mx = flipX ? -1f : 1f, my = flipY ? -1f : 1f;
        corners[0] = map.Apply(mx * l, my * t);
        corners[1] = map.Apply(mx * r, my * t);
        corners[2] = map.Apply(mx * r, my * b);
        corners[3] = map.Apply(mx * l, my * b);
        return !Outside(corners);
    }

    private static void Put(QuadBatch batch, Texture2D tex, Vector2 uvMin, Vector2 uvMax, Sprite sprite,
        ReadOnlySpan<Vector2> corners, Vector2 size, Color premultiplied, bool sliced)
    {
        if (sliced && sprite.sliceBorder != Vector4.Zero && size.X != 0f && size.Y != 0f)
        {
            var perPixel = new Vector2(1f / (sprite.pixelsPerUnit * MathF.Abs(size.X)), 1f / (sprite.pixelsPerUnit * MathF.Abs(size.Y)));
            NineSlice.Draw(batch, tex, corners, Whole, uvMin, uvMax, sprite, perPixel, premultiplied);
            return;
        }
        batch.Quad(tex, corners[0], corners[1], corners[2], corners[3],
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), premultiplied);
    }

    public static Color Premultiply(Color c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Color((c.R * a + 127) / 255, (c.G * a + 127) / 255, (c.B * a + 127) / 255, a);
    }

    private static bool Outside(ReadOnlySpan<Vector2> p)
    {
        float minX = MathF.Min(MathF.Min(p[0].X, p[1].X), MathF.Min(p[2].X, p[3].X));
        float maxX = MathF.Max(MathF.Max(p[0].X, p[1].X), MathF.Max(p[2].X, p[3].X));
        float minY = MathF.Min(MathF.Min(p[0].Y, p[1].Y), MathF.Min(p[2].Y, p[3].Y));
        float maxY = MathF.Max(MathF.Max(p[0].Y, p[1].Y), MathF.Max(p[2].Y, p[3].Y));
        // Also drops NaN poses: every comparison with NaN is false.
        return !(maxX >= 0f && minX <= ReferenceFrame.Width && maxY >= 0f && minY <= ReferenceFrame.Height);
    }
}
