/*
 * Draws a set's shapes in list order into a pooled floating-point buffer, then packs the result
 * into 8-bit colours. Draw works out the output area a shape can touch and walks it in small
 * blocks, testing a conservative distance at each block's centre to skip it or shorten its
 * shading. Pass carries the per-shape constants, maps pixels back to the shape's unrotated frame
 * and blends them. Paint, bounds and distances use canvas pixels, while loop indices use output
 * pixels.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework;
using Vector4 = System.Numerics.Vector4;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// Turns a <see cref="ShapeSet"/> into premultiplied RGBA pixels. Coverage comes from each shape's signed distance
/// sampled at pixel centres (a one-pixel ramp across the edge), composited source-over in floating point.
/// </summary>
public static class ShapeRasterizer
{
    /// <summary>Pixel size of <paramref name="set"/> drawn at <paramref name="scale"/>.</summary>
    public static Point SizeAt(ShapeSet set, float scale)
    {
        // The negated comparison also catches NaN. RasterizeInto repeats this fallback so that its
        // drawing scale agrees with the size returned here.
        if (!(scale > 0f) || !float.IsFinite(scale)) scale = 1f;
        // The small slack stops float error adding a pixel: 64.0001 gives 64, not 65.
        return new Point(Math.Max(1, (int)MathF.Ceiling(set.width * scale - 1e-3f)),
            Math.Max(1, (int)MathF.Ceiling(set.height * scale - 1e-3f)));
    }

    public static RasterImage Rasterize(ShapeSet set, float scale = 1f)
    {
        Point size = SizeAt(set, scale);
        var image = new RasterImage(size.X, size.Y);
        RasterizeInto(set, scale, image.pixels, image.width, 0, 0);
        return image;
    }

    /// <summary>Draws into a region of a larger buffer (an atlas page) that starts at (x, y), overwriting it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RasterizeInto(ShapeSet set, float scale, Color[] target, int targetStride, int x, int y)
    {
        if (!(scale > 0f) || !float.IsFinite(scale)) scale = 1f;
        Point size = SizeAt(set, scale);
        int w = size.X, h = size.Y;
        // A rented array may be longer than asked and hold old data, hence the clear and the
        // explicit w * h.
        Vector4[] acc = ArrayPool<Vector4>.Shared.Rent(w * h);
        try
        {
            Array.Clear(acc, 0, w * h);
            for (int s = 0; s < set.shapes.Count; s++) Draw(set.shapes[s], scale, acc, w, h);
            for (int row = 0; row < h; row++)
            {
                // Nothing is clipped here, so the region must fit the target and its stride.
                int t = (y + row) * targetStride + x;
                int a = row * w;
                for (int col = 0; col < w; col++) target[t + col] = Pack(acc[a + col]);
            }
        }
        finally
        {
            ArrayPool<Vector4>.Shared.Return(acc);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Pack(Vector4 v)
    {
        float alpha = Math.Clamp(v.W, 0f, 1f);
        // Holding colour at or below alpha keeps the result validly premultiplied; the added half
        // turns the truncating conversion into rounding.
        v = Vector4.Min(Vector4.Max(v, Vector4.Zero), new Vector4(alpha)) * 255f + new Vector4(0.5f);
        var words = Vector128.ConvertToInt32(v.AsVector128());
        // Values are already 0..255, so narrowing to 16 and then 8 bits loses nothing and leaves
        // RGBA in the low 32 bits.
        var halves = Vector128.Narrow(words, words).AsUInt16();
        return new Color { PackedValue = Vector128.Narrow(halves, halves).AsUInt32().ToScalar() };
    }

    // Start-up code: compiled optimised at once rather than after tiering catches up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Draw(Shape shape, float scale, Vector4[] acc, int w, int h)
    {
        shape.GetBounds(out var min, out var max);
        // Written as a negation so NaN bounds are rejected too.
        if (!(max.X >= min.X && max.Y >= min.Y)) return;
        // Must precede RotatedBounds: gradients are sampled in the unrotated frame, so they turn
        // with the shape.
        var paint = new ResolvedPaint(shape.fill, min, max);
        Vector2 origin = shape.rotationOrigin ?? (min + max) * 0.5f;
        float rad = MathHelper.ToRadians(shape.rotation);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        if (shape.rotation != 0f) RotatedBounds(ref min, ref max, origin, cos, sin);

        float pixel = 1f / scale;
        // The edge fades over at least one output pixel; at scale 2 that is 0.5 canvas pixels.
        float ramp = MathF.Max(pixel, shape.feather);
        float outlineWidth = shape.outline is { } o && o.width > 0f ? o.width : 0f;
        Vector4 outlineColour = shape.outline is { } oc ? ResolvedPaint.Premultiply(oc.color) : default;

        // The box is widened by the ramp so soft edges are not cut off, then clipped to the
        // canvas.
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - ramp) * scale));
        int y0 = Math.Max(0, (int)MathF.Floor((min.Y - ramp) * scale));
        int x1 = Math.Min(w, (int)MathF.Ceiling((max.X + ramp) * scale) + 1);
        int y1 = Math.Min(h, (int)MathF.Ceiling((max.Y + ramp) * scale) + 1);
        var ctx = new Pass(shape, paint, origin, cos, sin, pixel, 1f / ramp, outlineWidth, outlineColour);

        // Blocks wholly outside are skipped and blocks wholly inside the fill are painted without distances.
        for (int by = y0; by < y1; by += Tile)
        {
            int bh = Math.Min(Tile, y1 - by);
            for (int bx = x0; bx < x1; bx += Tile)
            {
                int bw = Math.Min(Tile, x1 - bx);
                var centre = ctx.Local((bx + bw * 0.5f) * pixel, (by + bh * 0.5f) * pixel);
                // Half the block's diagonal plus the ramp. A full block at scale 1 gives about
                // 5.66 + 1 = 6.66, so a centre farther out than that has no covered pixel around
                // it.
                float reach = 0.5f * MathF.Sqrt(bw * bw + bh * bh) * pixel + ramp;
                float d = shape.ConservativeDistance(centre);
                if (d > reach) continue;
                // The outline lies inside the edge, so a block must be deeper than its width as
                // well before plain fill is right.
                bool inside = d + outlineWidth < -reach;
                for (int py = by; py < by + bh; py++)
                {
                    int i = py * w + bx;
                    for (int px = bx; px < bx + bw; px++, i++) ctx.Shade(ref acc[i], px, py, inside);
                }
            }
        }
    }

    private const int Tile = 8;

    private readonly struct Pass(Shape shape, ResolvedPaint paint, Vector2 origin, float cos, float sin, float pixel,
        float invRamp, float outlineWidth, Vector4 outlineColour)
    {
        private readonly bool rotated = shape.rotation != 0f;

        /// <summary>
        /// Applies the inverse rotation. At 90 degrees about (0,0), canvas (0,10) maps to local
        /// (10,0). Distances are unchanged, so the block test holds for rotated shapes.
        /// </summary>
        public Vector2 Local(float x, float y)
        {
            if (!rotated) return new Vector2(x, y);
            float dx = x - origin.X, dy = y - origin.Y;
            return new Vector2(origin.X + dx * cos + dy * sin, origin.Y - dx * sin + dy * cos);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Shade(ref Vector4 dst, int px, int py, bool inside)
        {
            var p = Local((px + 0.5f) * pixel, (py + 0.5f) * pixel);
            Vector4 fill = paint.isSolid ? paint.solid : paint.At(p.X, p.Y);
            Vector4 src;
            if (inside) src = fill;
            else
            {
                float d = shape.SignedDistance(p);
                // Coverage is 0.5 on the edge, 1 half a ramp inside and 0 half a ramp outside.
                float outer = Math.Clamp(0.5f - d * invRamp, 0f, 1f);
                if (!(outer > 0f)) return;
                if (outlineWidth > 0f)
                {
                    // Coverage of the edge moved inwards by the outline width; the outline gets
                    // the difference. With width 3 and ramp 1, d = -1 is all outline and d = -3 is
                    // half fill.
                    float inner = Math.Clamp(0.5f - (d + outlineWidth) * invRamp, 0f, 1f);
                    src = fill * inner + outlineColour * (outer - inner);
                }
                else src = fill * outer;
            }

            // A cut uses only the source alpha, scaling down colour and alpha together; a
            // half-opaque fill removes half.
            float keep = 1f - src.W;
            dst = shape.cut ? dst * keep : src + dst * keep;
        }
    }

    /// <summary>
    /// Turns the box the opposite way to Pass.Local, from shape frame to canvas. A rotated box has
    /// its extremes at its corners, so four points are enough.
    /// </summary>
    private static void RotatedBounds(ref Vector2 min, ref Vector2 max, Vector2 origin, float cos, float sin)
    {
        Span<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (var c in corners)
        {
            float dx = c.X - origin.X, dy = c.Y - origin.Y;
            var r = new Vector2(origin.X + dx * cos - dy * sin, origin.Y + dx * sin + dy * cos);
            lo = Vector2.Min(lo, r);
            hi = Vector2.Max(hi, r);
        }
        min = lo;
        max = hi;
    }
}
