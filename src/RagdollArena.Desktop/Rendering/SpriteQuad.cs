using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Rendering;

/// <summary>Puts one sprite into the quad batch through a local-to-screen map.</summary>
public static class SpriteQuad
{
    /// <summary>
    /// Draws <paramref name="sprite"/> at <paramref name="size"/> local units (y up) with its pivot on the local
    /// origin; a flip mirrors it about the pivot. Returns false when it lies wholly outside the frame.
    /// </summary>
    public static bool Draw(QuadBatch batch, AtlasTextures atlas, Sprite sprite, in Affine2 map, Vector2 size,
        bool flipX, bool flipY, Color premultiplied)
    {
        float l = -sprite.pivot.X * size.X, r = l + size.X;
        float t = sprite.pivot.Y * size.Y, b = t - size.Y;
        if (flipX) (l, r) = (-r, -l);
        if (flipY) (t, b) = (-b, -t);
        var p0 = map.Apply(l, t);
        var p1 = map.Apply(r, t);
        var p2 = map.Apply(r, b);
        var p3 = map.Apply(l, b);
        if (Outside(p0, p1, p2, p3)) return false;

        var tex = atlas.Region(sprite, out var uvMin, out var uvMax);
        float u0 = uvMin.X, u1 = uvMax.X, v0 = uvMin.Y, v1 = uvMax.Y;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        batch.Quad(tex, p0, p1, p2, p3, new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1),
            premultiplied);
        return true;
    }

    public static Color Premultiply(Color c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Color((c.R * a + 127) / 255, (c.G * a + 127) / 255, (c.B * a + 127) / 255, a);
    }

    private static bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        float maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        // Also drops NaN poses: every comparison with NaN is false.
        return !(maxX >= 0f && minX <= ReferenceFrame.Width && maxY >= 0f && minY <= ReferenceFrame.Height);
    }
}
