/*
 * Checks the drawn game art against the tables that name and size it, by reading pixels back from
 * the built sprite pages. Build registers the art and weapon pictures and then packs them; one
 * test builds its own library to see the warnings, and the rest share a lazy one. Pixels cuts a
 * sprite out of its page, and the tests then look at its alpha, greyness or smoothness. The last
 * test writes all sprites to a single PNG in the temp folder for viewing by eye.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Weapons.Kinds;
using Xunit.Abstractions;

namespace RagdollArena.Game.Tests.Content;

public class ArtTests(ITestOutputHelper output)
{
    /// <summary>
    /// Names that no table lists, so they are kept here by hand and must follow any renaming in the
    /// art.
    /// </summary>
    private static readonly string[] ArenaSprites =
    [
        "bg_sky", "bg_hills_far", "bg_hills_near", "bg_stars", "ground", "wall", "platform", "spawn_marker",
        "health_bar_back", "health_bar_fill", "stun_star", "hit_spark",
    ];

    /// <summary>
    /// Its warnings go into a list that nobody reads, as the test with its own build checks them.
    /// </summary>
    private static readonly Lazy<SpriteLibrary> Shared = new(() => Build(new List<string>()));

    /// <summary>
    /// Definitions have to be in the library before Build, which draws what is registered by then.
    /// Warnings reach the caller's list through the callback.
    /// </summary>
    private static SpriteLibrary Build(List<string> warnings)
    {
        var lib = new SpriteLibrary(warnings.Add);
        GameArt.Register(lib);
        WeaponCatalog.DefinePictures(lib);
        lib.Build();
        return lib;
    }

    [Fact]
    public void Every_table_name_is_drawn_and_the_set_builds_without_warnings()
    {
        var warnings = new List<string>();
        var lib = Build(warnings);
        output.WriteLine($"game art: {lib.names.Count} sprites, built in {lib.lastBuildMilliseconds:F0} ms");

        var expected = FighterArtSizes.All.Select(p => p.sprite)
            .Concat(WeaponCatalog.All.Select(w => w.art.sprite))
            .Concat(WeaponCatalog.All.SelectMany(w => w.art.parts.Select(p => p.sprite)))
            .Concat(HatCatalog.All.Select(h => h.sprite))
            .Concat(ArenaSprites).Append("gold_coin").ToList();
        Assert.Empty(warnings);
        // A name used by two tables would make them share one picture, so repeats fail even though
        // each would be found.
        Assert.Equal(expected.Count, expected.Distinct().Count());
        Assert.All(expected, name =>
        {
            Assert.True(lib.TryGet(name, out var sprite), name);
            // A sprite that is defined but draws nothing has no pixel above alpha 200 and fails
            // here.
            Assert.True(Pixels(lib, sprite).pixels.Any(p => p.A > 200), $"{name} is blank");
        });
    }

    [Fact]
    public void Weapons_match_their_table_size_with_the_grip_under_the_pivot_and_serve_as_icons()
    {
        var lib = Shared.Value;
        Assert.All(WeaponCatalog.All, row =>
        {
            var w = row.art;
            var sprite = lib.Get(w.sprite);
            Assert.InRange(Vector2.Distance(sprite.worldSize, w.size), 0, 0.01f);
            // The pivot is a fraction of the size, so this product is the grip's place in pixels.
            var grip = sprite.pivot * new Vector2(sprite.size.X, sprite.size.Y);
            // A pivot at the very bottom gives a row one past the end: 1.0 * 40 is row 40 of a
            // picture whose last row is 39, hence the limit.
            Assert.True(Pixels(lib, sprite)[(int)grip.X, Math.Min((int)grip.Y, sprite.size.Y - 1)].A > 128, $"{row.name}: nothing at the grip");

            var icon = lib.GetIcon(w.sprite, 96);
            // The longer side becomes exactly 96. The pivot is a fraction, so scaling must leave
            // it unchanged.
            Assert.Equal(96, Math.Max(icon.size.X, icon.size.Y));
            Assert.Equal(sprite.pivot, icon.pivot);
        });
    }

    [Fact]
    public void Fighter_parts_have_their_table_size_and_take_a_tint_while_the_face_keeps_its_white_eyes()
    {
        var lib = Shared.Value;
        foreach (var part in FighterArtSizes.All)
        {
            var sprite = lib.Get(part.sprite);
            Assert.InRange(Vector2.Distance(sprite.worldSize, part.size), 0, 0.01f);
            Assert.Equal(part.pivot, sprite.pivot);
            // A tint multiplies the pixel colours, so only grey art takes on the tint's own hue.
            Assert.All(Pixels(lib, sprite).pixels, p => Assert.True(IsGrey(p), $"{part.sprite} has colour {p}"));
        }
        var face = Pixels(lib, lib.Get(FighterArtSizes.Face.sprite));
        // At least one nearly opaque pixel must have red above 240, as the white of the eyes has.
        Assert.Contains(face.pixels, p => p.R > 240 && p.A > 240);
        Assert.InRange(FighterArtSizes.StandingHeight, 2.0f, 2.3f);
        Assert.All(new[] { "health_bar_fill", "spawn_marker" }, n => Assert.All(Pixels(lib, lib.Get(n)).pixels, p => Assert.True(IsGrey(p), n)));
    }

    [Theory]
    [InlineData("bg_hills_far")]
    [InlineData("bg_hills_near")]
    [InlineData("bg_stars")]
    public void Backdrops_tile_horizontally(string name)
    {
        var image = Pixels(Shared.Value, Shared.Value.Get(name));
        int last = image.width - 1;
        // Both sums run over all rows and compare alpha only: one across the join of last and
        // first column, the other between columns 1 and 2.
        double seam = 0, inside = 0;
        for (int y = 0; y < image.height; y++)
        {
            seam += Math.Abs(image[0, y].A - image[last, y].A);
            inside += Math.Abs(image[1, y].A - image[2, y].A);
        }
        // The wrap-around step is no rougher than a step between two neighbouring inner columns (plus rounding).
        Assert.True(seam <= inside + image.height * 2.0, $"seam {seam}, inner step {inside}");
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("wall")]
    [InlineData("platform")]
    [InlineData("health_bar_back")]
    [InlineData("health_bar_fill")]
    public void Sliced_sprites_stretch_without_smearing_detail(string name)
    {
        var lib = Shared.Value;
        var sprite = lib.Get(name);
        var b = sprite.sliceBorder;
        // The border holds left, top, right and bottom in that order, as the loops below use it.
        // All four must be above zero for the sprite to have fixed edges on every side.
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"{name} has no slice border");
        var image = Pixels(lib, sprite);
        // Along each stretched direction the middle changes smoothly: a stretched gradient stays a gradient.
        for (int y = 0; y < image.height; y++)
            for (int x = (int)b.X + 1; x < image.width - (int)b.Z; x++)
                Assert.True(Smooth(image[x, y], image[x - 1, y]), $"{name}: detail at ({x}, {y}) in the stretched middle");
        // Like the pass along x, this starts one pixel inside the middle, so the step from border
        // to middle is not tested.
        for (int x = 0; x < image.width; x++)
            for (int y = (int)b.Y + 1; y < image.height - (int)b.W; y++)
                Assert.True(Smooth(image[x, y], image[x, y - 1]), $"{name}: detail at ({x}, {y}) in the stretched middle");
    }

    [Fact]
    public void Contact_sheet_of_the_game_art()
    {
        var lib = Shared.Value;
        // Each picture is brought down to at most 208 pixels a side, which fits the 216 passed to
        // the sheet.
        var images = lib.names.Select(n => Fit(Pixels(lib, lib.Get(n)), 208)).ToList();
        // A name of its own: test runs of other checkouts may write their sheet at the same time.
        string path = Path.Combine(Path.GetTempPath(), $"game_art-{Environment.ProcessId}.png");
        PngWriter.Write(path, ContactSheet.Compose(images, 216, 10, Palette.NightTop, Palette.NightBottom));
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    // Light greys and the dark outline, which a sprite colour tints without shifting the hue.
    private static bool IsGrey(Color p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) <= 12;

    /// <summary>
    /// Alpha is compared as well, and a difference of up to 3 in each channel is accepted as part
    /// of a gradient.
    /// </summary>
    private static bool Smooth(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3 && Math.Abs(a.A - b.A) <= 3;

    /// <summary>
    /// Copies a sprite out of its page row by row, because rows in the page are page.width apart
    /// while those of the result are r.Width apart. The result is a copy, so changing it leaves the
    /// page alone.
    /// </summary>
    private static RasterImage Pixels(SpriteLibrary lib, Sprite sprite)
    {
        var page = lib.pages[sprite.pageIndex];
        var r = sprite.sourceRect;
        var image = new RasterImage(r.Width, r.Height);
        for (int y = 0; y < r.Height; y++)
            Array.Copy(page.pixels, (r.Y + y) * page.width + r.X, image.pixels, y * r.Width, r.Width);
        return image;
    }

    /// <summary>Shrinks an image to fit a square of <paramref name="size"/> pixels by averaging.</summary>
    private static RasterImage Fit(RasterImage source, int size)
    {
        // Divides rounding up, so the result never exceeds the limit: a longest side of 416 gives
        // step 2 and 208 pixels, and 500 gives step 3 and 166.
        int step = (Math.Max(source.width, source.height) + size - 1) / size;
        if (step <= 1) return source;
        // Whole blocks only: at step 3 a width of 500 uses 498 columns and leaves out the last
        // two.
        var result = new RasterImage(source.width / step, source.height / step);
        for (int y = 0; y < result.height; y++)
            for (int x = 0; x < result.width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int j = 0; j < step; j++)
                    for (int i = 0; i < step; i++)
                    {
                        var c = source[x * step + i, y * step + j];
                        r += c.R; g += c.G; b += c.B; a += c.A;
                    }
                int n = step * step;
                result[x, y] = new Color(r / n, g / n, b / n, a / n);
            }
        return result;
    }
}
