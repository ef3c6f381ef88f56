/*
 * Stores pixels in one flat array, which the rasteriser fills and the PNG writer reads, and can
 * composite one image onto another.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>A premultiplied-alpha RGBA pixel buffer, row by row from the top-left.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height)
    {
        // Sizes below 1 become 1, so the buffer has at least one pixel.
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        pixels = new Color[this.width * this.height];
    }

    public int width { get; }
    public int height { get; }
    public Color[] pixels { get; }

    /// <summary>
    /// Only the flat index is bounds-checked: x = width on an inner row reaches the next row's
    /// first pixel.
    /// </summary>
    public Color this[int x, int y]
    {
        get => pixels[y * width + x];
        set => pixels[y * width + x] = value;
    }

    /// <summary>Copies <paramref name="source"/> with its top-left at (x, y), source-over, clipped to this image.</summary>
    public void Draw(RasterImage source, int x, int y)
    {
        for (int sy = 0; sy < source.height; sy++)
        {
            int ty = y + sy;
            if (ty < 0 || ty >= height) continue;
            for (int sx = 0; sx < source.width; sx++)
            {
                int tx = x + sx;
                if (tx < 0 || tx >= width) continue;
                Color s = source.pixels[sy * source.width + sx];
                if (s.A == 0) continue;
                ref Color d = ref pixels[ty * width + tx];
                // Premultiplied source colour is added unscaled. Source alpha 128 over 255 gives k
                // = 127 and 128 + 127 = 255.
                int k = 255 - s.A;
                d = new Color(s.R + d.R * k / 255, s.G + d.G * k / 255, s.B + d.B * k / 255, s.A + d.A * k / 255);
            }
        }
    }
}
