/*
 * Builds the sky, glow, fire and scenery pictures behind the arenas and stores them in a sprite
 * library under fixed names. Register is the entry point, and ArenaArt.Register calls it before
 * adding the random picture. For hills, dunes, cave and forge, Band asks Ridge for the skyline,
 * runs an optional decorator that stands things on it, then paints the body over their feet. The
 * remaining helpers each return one finished shape set. Nothing is kept between calls, and the
 * scattered lights use a fixed seed, so the output is the same each time.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The arena groups' backdrops: a sky gradient each, a feature (sun, crystal glow, lava glow), and for every group a
/// far and a near band that tile sideways. A band's ridge sits in its top part and its body runs solid to the bottom,
/// so a band drifting up with the camera never shows its lower edge.
/// </summary>
internal static class ArenaBackdropArt
{
    public const int BandWidth = 512, BandHeight = 256;
    private const int Strip = 64;

    public static void Register(SpriteLibrary lib)
    {
        // Arenas find these pictures by name, as StoneYard.Look does with hills_far and
        // hills_near, so a rename must be made there too. The sky colours and the light colour of
        // each near band are repeated in ArenaArt.ByGroup for the thumbnails; change both
        // together.
        lib.Define("hills_far", Band(0.62f, 0.6f, 1, Hex("#37457C"), Hex("#222B52"), null));
        lib.Define("hills_near", Band(0.55f, 0.75f, 7, Hex("#42417C"), Hex("#1F2048"), Pines));

        lib.Define("sky_desert", Sky(Hex("#E9875A"), Hex("#FFE1A6")));
        lib.Define("sun_desert", Sun());
        lib.Define("dunes_far", Band(0.7f, 0.3f, 3, Hex("#E7B577"), Hex("#B9804C"), Columns));
        lib.Define("dunes_near", Band(0.62f, 0.25f, 5, Hex("#D49A5E"), Hex("#8E5A33"), null));

        lib.Define("sky_ice", Sky(Hex("#081823"), Hex("#1E4B5F")));
        lib.Define("bg_glints", Glints());
        lib.Define("crystal_glow", GlowDisc(Hex("#7FE8FF"), 0.35f));
        lib.Define("cave_far", Band(0.58f, 0.9f, 11, Hex("#245266"), Hex("#12303F"), null));
        lib.Define("cave_near", Band(0.62f, 0.8f, 13, Hex("#2F6C84"), Hex("#143446"), Crystals));

        lib.Define("sky_forge", Sky(Hex("#1A0C14"), Hex("#5C1F18")));
        lib.Define("lava_glow", GlowDisc(Hex("#FF6A2A"), 0.45f));
        lib.Define("forge_far", Band(0.55f, 0.95f, 17, Hex("#3A2430"), Hex("#1E1219"), LavaSeams));
        lib.Define("forge_near", Band(0.68f, 0.5f, 19, Hex("#2C1F28"), Hex("#150E14"), Chimneys));
        lib.Define("forge_fire", Fire());
    }

    private static Color Hex(string h) => Palette.Hex(h);

    private static ShapeSet GlowDisc(Color c, float alpha) => new ShapeSet(128, 128).WithPixelsPerUnit(64)
        .Circle(64, 64, 64, Materials.Glow(c, alpha));

    /// <summary>
    /// The rectangle overhangs the 16-pixel width by 4 on either side, which keeps its side edges
    /// out of the picture.
    /// </summary>
    private static ShapeSet Sky(Color top, Color bottom) => new ShapeSet(16, 256).WithPixelsPerUnit(32)
        .Rect(-4, 0, 24, 256, Paint.Vertical(top, bottom));

    /// <summary>Ridge height (pixels from the top) at x; periodic over the band's width.</summary>
    private static float Ridge(float x, float top, float roughness, int seed)
    {
        float t = MathF.Tau * x / BandWidth, y = 0;
        // Whole numbers only: each wave then completes full cycles over BandWidth, so the height
        // at x = 0 equals that at x = 512 and neighbouring copies join up.
        int[] waves = [1, 2, 3, 5, 8];
        for (int i = 0; i < waves.Length; i++)
            y += MathF.Sin(waves[i] * t + seed * 1.7f + i * 2.3f) * (0.5f / waves[i]) * MathF.Pow(roughness, i);
        // A larger sum lifts the ridge, since pixels count downwards. With top 0.62 and roughness
        // 0.6 the sum stays within ±0.74, so the ridge lies between about 21 and 86 pixels down.
        // Roughness much above 1 could push it off the top.
        return BandHeight * (1f - top) * (0.55f - 0.45f * y);
    }

    /// <summary>A band: ridge near the top (<paramref name="top"/> of the height is body below the highest ridge).</summary>
    private static ShapeSet Band(float top, float roughness, int seed, Color light, Color dark,
        Action<ShapeSet, Func<float, float>, Color>? decorate)
    {
        var s = new ShapeSet(BandWidth, BandHeight).WithPixelsPerUnit(4).WithPivot(0.5f, 1f);
        float Y(float x) => Ridge(x, top, roughness, seed);
        // The gradient runs from 38.4 to 192 pixels down in every strip, so the shading does not
        // step where strips meet.
        var fill = Paint.Linear(light, dark, new Vector2(0, BandHeight * 0.15f), new Vector2(0, BandHeight * 0.75f));
        var rim = Color.Lerp(light, Color.White, 0.14f);
        // Decorations go first so that the body covers whatever reaches below the ridge; drawn
        // afterwards, their feet would show on the slope.
        decorate?.Invoke(s, Y, Color.Lerp(dark, Palette.Outline, 0.2f));
        // Pixel-aligned strips tile without seams and keep each polygon short.
        for (int x0 = 0; x0 < BandWidth; x0 += Strip)
        {
            // Each strip starts one pixel inside the previous one to hide the joint, while the
            // outer two run 8 pixels past the picture so no edge shows where bands repeat.
            float from = x0 == 0 ? -8 : x0 - 1, to = x0 + Strip >= BandWidth ? BandWidth + 8 : x0 + Strip;
            var ridge = new List<Vector2>();
            for (float x = from; x < to; x += 8) ridge.Add(new Vector2(x, Y(x)));
            ridge.Add(new Vector2(to, Y(to)));
            // The bottom corners go into a copy of the list; added to the ridge itself, they would
            // make the rim line run down the strip's sides as well.
            s.Polygon(new List<Vector2>(ridge) { new(to, BandHeight + 8), new(from, BandHeight + 8) }, fill)
                .Polyline(ridge.Select(p => p + new Vector2(0, 2f)).ToList(), 3, rim);
        }
        return s;
    }

    private static void Pines(ShapeSet s, Func<float, float> y, Color c)
    {
        // Starts at 30 and stops short of the right edge, so no tree is cut where the band
        // repeats.
        for (float x = 30; x < BandWidth - 20; x += 67)
        {
            // The remainder varies the size without randomness: x = 30, 97, 164 give heights 26,
            // 32, 38. The foot sits 8 pixels under the ridge, so the first tree shows about 18.
            float h = 26 + (x % 3) * 6, b = y(x) + 8;
            s.Rect(x - 2, b - h * 0.3f, 4, h * 0.35f, c)
                .Polygon(Points.Of(x, b - h, x + h * 0.22f, b - h * 0.55f, x - h * 0.22f, b - h * 0.55f), c)
                .Polygon(Points.Of(x, b - h * 0.75f, x + h * 0.3f, b - h * 0.25f, x - h * 0.3f, b - h * 0.25f), c);
        }
    }

    /// <summary>Broken columns on the far dunes.</summary>
    private static void Columns(ShapeSet s, Func<float, float> y, Color c)
    {
        float[] xs = [60, 92, 250, 380, 410];
        // Heights pair with the positions above by index, so both arrays must stay the same
        // length.
        float[] hs = [46, 30, 38, 52, 22];
        for (int i = 0; i < xs.Length; i++)
        {
            float x = xs[i], b = y(x) + 10, h = hs[i];
            s.Rect(x - 6, b - h, 12, h, c).Rect(x - 9, b - h - 4, 18, 5, c)
                .Polygon(Points.Of(x - 6, b - h - 4, x + 2, b - h - 4, x - 6, b - h - 10), c);
        }
        s.Rect(84, y(84) - 44, 64, 6, c);
    }

    /// <summary>Glowing crystals on the near cave floor.</summary>
    private static void Crystals(ShapeSet s, Func<float, float> y, Color c)
    {
        var glow = Hex("#8FF0FF");
        for (float x = 40; x < BandWidth - 20; x += 93)
        {
            // Heights follow from x again: 40, 133 and 226 give 24, 36 and 28.
            float b = y(x) + 6, h = 24 + (x % 5) * 4;
            s.Circle(x, b - h * 0.5f, h * 0.8f, Materials.Glow(glow, 0.25f))
                .Polygon(Points.Of(x, b - h, x + 7, b, x - 7, b), Paint.Vertical(Color.White, glow))
                .Polygon(Points.Of(x + 10, b - h * 0.6f, x + 15, b, x + 5, b), Paint.Vertical(glow, Hex("#3FA8C8")));
        }
    }

    /// <summary>Lava seams running down the far slopes.</summary>
    private static void LavaSeams(ShapeSet s, Func<float, float> y, Color c)
    {
        var lava = Hex("#FF7A2E");
        for (float x = 70; x < BandWidth; x += 140)
        {
            float b = y(x) + 6;
            s.Polyline(Points.Of(x, b, x + 8, b + 30, x - 4, b + 60, x + 6, b + 100), 4, Palette.WithAlpha(lava, 0.8f))
                .Circle(x, b + 4, 10, Materials.Glow(lava, 0.4f));
        }
    }

    /// <summary>Forge chimneys with lit windows on the near ridge.</summary>
    private static void Chimneys(ShapeSet s, Func<float, float> y, Color c)
    {
        var lit = Hex("#FFB347");
        float[] xs = [80, 210, 330, 450];
        float[] hs = [70, 50, 86, 58];
        for (int i = 0; i < xs.Length; i++)
        {
            // Sinking the foot 12 pixels below the ridge leaves no gap under the base where the
            // ground slopes.
            float x = xs[i], b = y(x) + 12, h = hs[i];
            s.Rect(x - 9, b - h, 18, h, c).Rect(x - 12, b - h - 5, 24, 6, c)
                .Circle(x, b - h - 10, 9, Materials.Glow(lit, 0.35f))
                .Rect(x - 3, b - h * 0.55f, 6, 8, lit);
        }
    }

    private static ShapeSet Sun() => new ShapeSet(160, 160).WithPixelsPerUnit(64)
        .Circle(80, 80, 80, Materials.Glow(Hex("#FFF2B8"), 0.45f))
        .Circle(80, 80, 40, Paint.RadialRelative(Hex("#FFFBE6"), Hex("#FFD27A"), 0.4f, 0.35f, 0.8f));

    private static ShapeSet Glints()
    {
        const int size = 512;
        var s = new ShapeSet(size, size).WithPixelsPerUnit(64);
        uint state = 0x51A7E3u;
        float Next()
        {
            state = state * 1664525u + 1013904223u;
            // Dropping the low 8 bits leaves 24, which a float holds exactly, so the result is at
            // least 0 and below 1.
            return (state >> 8) / 16777216f;
        }
        for (int i = 0; i < 70; i++)
        {
            // Each glint takes four draws in a fixed order: x, y, radius, then opacity. Adding or
            // reordering a draw moves the glints that follow. The 0.8 keeps centres out of the
            // bottom fifth.
            float x = Next() * size, y = Next() * size * 0.8f, r = 0.8f + Next() * 1.6f;
            s.Circle(x, y, r, Palette.WithAlpha(Hex("#BFF4FF"), 0.3f + Next() * 0.5f));
        }
        return s;
    }

    private static ShapeSet Fire() => new ShapeSet(96, 128).WithPixelsPerUnit(64)
        .Ellipse(48, 80, 48, 48, Materials.Glow(Hex("#FF7A2E"), 0.5f))
        .Polygon(Points.Of(48, 4, 74, 60, 80, 96, 64, 124, 32, 124, 16, 96, 22, 60), Paint.Vertical(Hex("#FFD15A"), Hex("#F0502A")),
            Ink.Thin)
        .Polygon(Points.Of(48, 44, 62, 84, 58, 112, 38, 112, 34, 84), Paint.Vertical(Hex("#FFF7C2"), Hex("#FFB23E")));
}
