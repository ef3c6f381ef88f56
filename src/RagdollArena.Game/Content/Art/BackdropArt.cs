/*
 * Defines the backdrop sprites once, from fixed formulas and fixed seeds, so each run gives the
 * same picture. Hills samples Ridge to build its outline and plants Pine shapes on the same curve,
 * while Stars scatters dots from its own small number generator and uses Wraps to repeat those
 * near an edge. Seamless tiling rests on two things: Ridge repeats after HillWidth, and star
 * copies land exactly one tile apart.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The night backdrop: the sky (a gradient, drawn stretched to the view), two hill bands and a star field that
/// tile horizontally, and the moon.
/// </summary>
internal static class BackdropArt
{
    public const int HillWidth = 1024;

    public static void Register(SpriteLibrary lib)
    {
        // The rectangle reaches 4 pixels past both sides of the canvas, so its own side edges
        // never show when the sprite is stretched.
        lib.Define("bg_sky", new ShapeSet(16, 256).WithPixelsPerUnit(32)
            .Rect(-4, 0, 24, 256, Paint.Vertical(Palette.NightTop, Palette.NightBottom)));
        lib.Define("bg_hills_far", Hills(200, 0.6f, 1, Palette.Hex("#37457C"), Palette.Hex("#2E3B66"), trees: false));
        lib.Define("bg_hills_near", Hills(220, 0.75f, 7, Palette.Hex("#42417C"), Palette.Hex("#2C2D5E"), trees: true));
        lib.Define("bg_stars", Stars());
        lib.Define("bg_moon", Moon());
    }

    /// <summary>Ridge height (pixels from the top) at x; periodic over <see cref="HillWidth"/>.</summary>
    private static float Ridge(float x, float height, float roughness, int seed)
    {
        // One tile width is one full turn, so a whole number of waves ends where it began.
        float t = MathF.Tau * x / HillWidth, y = 0;
        // These must stay whole numbers; a value such as 2.5 would leave a step in the ridge where
        // two tiles meet.
        int[] waves = [1, 2, 3, 5, 8];
        for (int i = 0; i < waves.Length; i++)
        {
            float phase = seed * 1.7f + i * 2.3f;
            // Higher waves are weaker, both by their count and by roughness to the power i. With
            // roughness 0.6 the amplitudes are 0.5, 0.15, 0.06, 0.022 and 0.008, about 0.74 in
            // sum.
            y += MathF.Sin(waves[i] * t + phase) * (0.5f / waves[i]) * MathF.Pow(roughness, i);
        }
        // A larger y lifts the ridge, since pixels count downwards. For height 200 and roughness
        // 0.6 the result stays between about 43 and 137, inside the canvas.
        return height * (0.45f - 0.32f * y);
    }

    private static ShapeSet Hills(int height, float roughness, int seed, Color top, Color bottom, bool trees)
    {
        var s = new ShapeSet(HillWidth, height).WithPixelsPerUnit(64).WithPivot(0.5f, 1f);
        var fill = Paint.Linear(top, bottom, new Vector2(0, height * 0.1f), new Vector2(0, height));
        var rim = Color.Lerp(top, Color.White, 0.12f);
        // Pixel-aligned strips tile without seams and keep each polygon short, which keeps the build fast.
        for (int x0 = 0; x0 < HillWidth; x0 += Strip)
        {
            // The first and last strips run 16 pixels past the canvas, so the rim line has no
            // visible end at the tile seam.
            float from = x0 == 0 ? -16 : x0, to = x0 + Strip >= HillWidth ? HillWidth + 16 : x0 + Strip;
            var ridge = new List<Vector2>();
            for (float x = from; x < to; x += 8) ridge.Add(new Vector2(x, Ridge(x, height, roughness, seed)));
            // The loop stops short of the strip's end, so the end point is added here; the next
            // strip starts from the same point and the ridge stays unbroken.
            ridge.Add(new Vector2(to, Ridge(to, height, roughness, seed)));
            s.Polygon(new List<Vector2>(ridge) { new(to, height + 8), new(from, height + 8) }, fill)
                .Polyline(ridge.Select(p => p + new Vector2(0, 2.5f)).ToList(), 3, rim);
        }
        // Trees come after all strips so that no later strip covers them. They stand at x = 40,
        // 171 and so on to 957, with heights cycling through 42, 34 and 50; none reaches the seam,
        // so none needs a wrapped copy.
        if (trees)
            for (float x = 40; x < HillWidth; x += 131)
                Pine(s, x, Ridge(x, height, roughness, seed) + 10, 34 + (x % 3) * 8, Color.Lerp(bottom, Palette.Outline, 0.35f));
        return s;
    }

    private const int Strip = 128;

    private static void Pine(ShapeSet s, float x, float baseY, float h, Color c)
    {
        // Trees further out than this would not show: at height 50 the lower tier reaches only 15
        // pixels to each side.
        if (x < -40 || x > HillWidth + 40) return;
        s.Rect(x - 2.5f, baseY - h * 0.3f, 5, h * 0.35f, c)
            .Polygon(Points.Of(x, baseY - h, x + h * 0.22f, baseY - h * 0.55f, x - h * 0.22f, baseY - h * 0.55f), c, null, FillRule.NonZero, 1.5f)
            .Polygon(Points.Of(x, baseY - h * 0.75f, x + h * 0.3f, baseY - h * 0.25f, x - h * 0.3f, baseY - h * 0.25f), c, null, FillRule.NonZero, 1.5f);
    }

    private static ShapeSet Stars()
    {
        const int size = 512;
        var s = new ShapeSet(size, size).WithPixelsPerUnit(64);
        uint state = 0x2F6E2B1u;
        // Relies on unsigned overflow wrapping round. Dropping the low 8 bits leaves 24, which a
        // float holds exactly, so the result is at least 0 and below 1.
        float Next()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }
        Color[] tints = [Color.White, Palette.Hex("#CFE0FF"), Palette.Hex("#FFF1C9")];
        for (int i = 0; i < 110; i++)
        {
            // Five numbers are drawn per star, in this order; adding or moving a draw changes the
            // whole field. Multiplying two of them favours small radii within 0.7 to 2.6.
            float x = Next() * size, y = Next() * size, r = 0.7f + Next() * Next() * 1.9f, a = 0.35f + Next() * 0.65f;
            var c = Palette.WithAlpha(tints[i % tints.Length], a);
            bool sparkle = i % 18 == 0;
            // The reach of 12 must exceed the largest mark, the sparkle's 8 pixel star. A star at
            // x = 5, y = 100 is drawn at x = 5 and again at x = 517, whose left part shows at the
            // right edge.
            foreach (var (dx, dy) in Wraps(x, y, size, 12))
            {
                if (sparkle)
                    s.Circle(x + dx, y + dy, 7, Materials.Glow(Color.White, 0.35f))
                        .Star(x + dx, y + dy, 4, 8, 1.4f, Color.White);
                else s.Circle(x + dx, y + dy, r, c);
            }
        }
        return s;
    }

    /// <summary>The offsets at which a dot near the edge of a tile must be repeated to tile seamlessly.</summary>
    private static IEnumerable<(float, float)> Wraps(float x, float y, int size, float reach)
    {
        foreach (float dx in new float[] { -size, 0, size })
            foreach (float dy in new float[] { -size, 0, size })
                if (x + dx > -reach && x + dx < size + reach && y + dy > -reach && y + dy < size + reach)
                    yield return (dx, dy);
    }

    private static ShapeSet Moon() => new ShapeSet(160, 160).WithPixelsPerUnit(64)
        .Circle(80, 80, 80, Materials.Glow(Palette.Hex("#DDE6FF"), 0.22f))
        .Circle(80, 80, 44, Paint.RadialRelative(Palette.Hex("#FFFBEA"), Palette.Hex("#D9DEEF"), 0.38f, 0.32f, 0.8f))
        .Circle(66, 72, 8, Palette.WithAlpha(Palette.Hex("#B9C0D8"), 0.55f))
        .Circle(94, 94, 11, Palette.WithAlpha(Palette.Hex("#B9C0D8"), 0.45f))
        .Circle(92, 64, 5, Palette.WithAlpha(Palette.Hex("#B9C0D8"), 0.5f));
}
