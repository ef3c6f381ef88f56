/*
 * Packs many sprite sizes into atlas pages and checks that the rectangles stay on their page, keep
 * their distance and come out the same each time. One test only reserves space through ReserveAll;
 * the other adds real images and counts the pixels that reached the pages.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Tests.Rendering;

public class SpriteAtlasBuilderTests
{
    private static Point[] RandomSizes(int seed, int count)
    {
        // A fixed seed gives the same sizes on each run, so a failing layout can be reproduced.
        // Next excludes its upper bound: strips are at most 599 by 39.
        var random = new Random(seed);
        var sizes = new Point[count];
        for (int i = 0; i < count; i++)
            sizes[i] = random.Next(10) == 0
                ? new Point(random.Next(1, 600), random.Next(1, 40))  // wide strips
                : new Point(random.Next(1, 160), random.Next(1, 160));
        sizes[count / 2] = new Point(700, 300); // larger than a page: gets its own
        return sizes;
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    public void Packed_sprites_never_overlap_and_keep_their_gutter(int seed, int gutter)
    {
        var sizes = RandomSizes(seed, 250);
        var atlas = new SpriteAtlasBuilder(pageSize: 512, gutter: gutter);
        var placed = atlas.ReserveAll(sizes);

        Assert.True(atlas.pages.Count > 1);
        for (int i = 0; i < placed.Length; i++)
        {
            var page = atlas.pages[placed[i].pageIndex];
            // The placed rectangle leaves out the gutter, so it is inflated on all sides first.
            // Rectangle is a struct, so the placement itself is unchanged.
            var padded = placed[i].rect;
            padded.Inflate(gutter, gutter);
            // Placements must come back in the order of the sizes, whatever order the packer uses
            // inside.
            Assert.Equal(sizes[i], placed[i].rect.Size);
            Assert.True(padded.Left >= 0 && padded.Top >= 0 && padded.Right <= page.width && padded.Bottom <= page.height,
                $"{placed[i]} leaves its page");
            for (int j = i + 1; j < placed.Length; j++)
            {
                if (placed[j].pageIndex != placed[i].pageIndex) continue;
                var other = placed[j].rect;
                other.Inflate(gutter, gutter);
                // Both rectangles are inflated, so sprites on one page lie at least two gutters
                // apart: 4 pixels for a gutter of 2. With 0 they may touch.
                Assert.False(padded.Intersects(other), $"{placed[i]} and {placed[j]} are closer than the gutter");
            }
        }
    }

    [Fact]
    public void Packing_is_deterministic_and_copies_only_into_the_sprites_rectangles()
    {
        var sizes = RandomSizes(7, 120);
        var first = new SpriteAtlasBuilder(512);
        var placements = sizes.Select(s => first.Add(Opaque(s))).ToArray();
        var second = new SpriteAtlasBuilder(512);
        Assert.Equal(placements, sizes.Select(s => second.Add(Opaque(s))).ToArray());

        long opaque = first.pages.Sum(p => (long)p.pixels.Count(c => c.A == 255));
        long transparent = first.pages.Sum(p => (long)p.pixels.Count(c => c == Color.Transparent));
        long pagePixels = first.pages.Sum(p => (long)p.width * p.height);
        // Overlapping sprites would make the opaque count fall short of the summed areas. The next
        // check then shows that all other pixels are still transparent, with nothing spilt around
        // the sprites.
        Assert.Equal(sizes.Sum(s => (long)s.X * s.Y), opaque);
        Assert.Equal(pagePixels, opaque + transparent);
        Assert.All(first.pages, p => Assert.True(p.version > 0));
    }

    private static RasterImage Opaque(Point size)
    {
        var image = new RasterImage(size.X, size.Y);
        Array.Fill(image.pixels, Color.White);
        return image;
    }
}
