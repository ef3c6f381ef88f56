/*
 * Defines sprites in a SpriteLibrary and checks how names are looked up, how icons are redrawn at
 * other sizes, how a failing definition is contained and whether the starter art builds the same
 * twice. Definitions are drawn by Build or on a later Get, and the results are read back from the
 * atlas pages through Pixels. Warnings go to a shared list, which the tests use to check what was
 * reported.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Tests.Rendering;

public class SpriteLibraryTests
{
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts empty. In the
    /// starter art test two libraries write to it.
    /// </summary>
    private readonly List<string> warnings = [];

    private SpriteLibrary NewLibrary(int pageSize = 1024) => new(warnings.Add, pageSize);

    [Fact]
    public void Unknown_names_give_the_magenta_placeholder_and_one_warning_each()
    {
        var lib = NewLibrary();
        lib.Define("known", new ShapeSet(8, 8).Rect(0, 0, 8, 8, Color.White));

        var first = lib.Get("nope");
        var again = lib.Get("nope");
        lib.GetIcon("nope", 24);
        lib.Get("other");

        Assert.Same(lib.placeholder, first);
        Assert.Same(first, again);
        Assert.False(lib.TryGet("nope", out _));
        // Three requests for 'nope', one of them for an icon, warn once, and 'other' adds the
        // second. The failed TryGet adds none.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'nope'", warnings[0]);
        Assert.Contains("'other'", warnings[1]);
        Assert.Equal(Palette.Magenta, Pixels(lib, first)[1, 1]);
        Assert.True(lib.TryGet("known", out var known) && known.size == new Point(8, 8));
    }

    [Fact]
    public void Icons_are_the_same_art_at_other_sizes()
    {
        var lib = NewLibrary();
        lib.Define("bar", new ShapeSet(128, 64).WithPixelsPerUnit(64).RoundRect(4, 4, 120, 56, 20, Color.White));
        var sprite = lib.Get("bar");
        int versionBefore = lib.pages[0].version;

        var small = lib.GetIcon("bar", 16);
        var large = lib.GetIcon("bar", 256);

        // The requested size sets the longer side, so 128 by 64 becomes 16 by 8. The world size
        // stays 2 by 1 units at any icon size.
        Assert.Equal(new Point(16, 8), small.size);
        Assert.Equal(new Point(256, 128), large.size);
        Assert.Equal(sprite.worldSize, small.worldSize);
        Assert.Equal(sprite.worldSize, large.worldSize);
        Assert.Same(small, lib.GetIcon("bar", 16));
        // A page's version must rise when an icon is drawn into it after the first sprite.
        Assert.True(lib.pages[small.pageIndex].version > versionBefore);
        double full = Coverage(lib, sprite);
        // The small icon has just 128 pixels, so rounding at its edges weighs more and needs the
        // wider tolerance.
        Assert.InRange(Coverage(lib, small), full - 0.04, full + 0.04);
        Assert.InRange(Coverage(lib, large), full - 0.01, full + 0.01);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_definition_that_fails_to_draw_becomes_the_placeholder_and_the_rest_builds()
    {
        var lib = NewLibrary();
        // The shape throws only when it is drawn, so Define succeeds and the failure comes up
        // inside Build.
        lib.Define("broken", new ShapeSet(16, 16).Add(new ThrowingShape(), Color.White));
        lib.Define("fine", new ShapeSet(16, 16).Circle(8, 8, 6, Color.White));
        lib.Build();
        // Defined after Build, so it must still be drawn when it is asked for.
        lib.Define("late", new ShapeSet(16, 16).Circle(8, 8, 6, Color.White));

        Assert.Same(lib.placeholder, lib.Get("broken"));
        Assert.NotSame(lib.placeholder, lib.Get("fine"));
        Assert.NotSame(lib.placeholder, lib.Get("late"));
        // Build has drawn it and Get has asked for it again, yet only one warning names it.
        Assert.Single(warnings, w => w.Contains("'broken'"));
    }

    [Fact]
    public void Starter_art_builds_deterministically_with_every_sprite_visible()
    {
        var lib = NewLibrary(2048);
        StarterArt.Register(lib);
        lib.Build();
        var twin = NewLibrary(2048);
        StarterArt.Register(twin);
        twin.Build();

        string[] expected = ["white", "circle", "gold_coin", "ruby", "lock", "gear", "pause", "arrow_left", "arrow_right",
            "panel", "button_gold", "button_blue", "ring", "star", "glow", "spark"];
        Assert.Equal(expected.Order(), lib.names.Order());
        // The page arrays are compared pixel by pixel, so packing order and drawing must both
        // repeat exactly.
        Assert.Equal(lib.pages.Select(p => p.pixels), twin.pages.Select(p => p.pixels));
        Assert.All(Pixels(lib, lib.Get("white")).pixels, p => Assert.Equal(Color.White, p));
        Assert.Equal(new Vector2(1, 1), lib.Get("white").worldSize);

        var images = expected.Select(n => Pixels(lib, lib.Get(n))).ToList();
        Assert.All(images, img => Assert.Contains(img.pixels, p => p.A > 200));
        Assert.Empty(warnings);

        // The sheet stays in the temporary folder under a fixed name, where it can be looked at
        // after a run.
        string sheet = Path.Combine(Path.GetTempPath(), "starter_art.png");
        PngWriter.Write(sheet, ContactSheet.Compose(images, 144, 6, Palette.NightTop, Palette.NightBottom));
        Assert.True(new FileInfo(sheet).Length > 1000);
    }

    private static RasterImage Pixels(SpriteLibrary lib, Sprite sprite)
    {
        var page = lib.pages[sprite.pageIndex];
        var r = sprite.sourceRect;
        var image = new RasterImage(r.Width, r.Height);
        for (int y = 0; y < r.Height; y++)
            Array.Copy(page.pixels, (r.Y + y) * page.width + r.X, image.pixels, y * r.Width, r.Width);
        return image;
    }

    /// <summary>
    /// An average rather than a sum, so that sprites of different sizes can be compared.
    /// </summary>
    private static double Coverage(SpriteLibrary lib, Sprite sprite) =>
        Pixels(lib, sprite).pixels.Average(p => p.A / 255.0);

    private sealed class ThrowingShape : Shape
    {
        public override float SignedDistance(Vector2 p) => throw new InvalidOperationException("bad shape");

        /// <summary>
        /// The bounds are ordinary, so that drawing gets as far as SignedDistance, where it fails.
        /// </summary>
        public override void GetBounds(out Vector2 min, out Vector2 max)
        {
            min = Vector2.Zero;
            max = new Vector2(16, 16);
        }
    }
}
