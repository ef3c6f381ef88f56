/*
 * Builds the real sprite atlas from the hat catalogue and judges each hat by its pixels. The
 * catalogue's indexes, names and ownership list are checked first, because the loops after them
 * pair hats with pictures by position. Each hat's rectangle is then cut out of its page and tested
 * for outline, filling and a solid seat, and the cut-outs are kept so that the pairs can be
 * compared at the end.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;

namespace RagdollArena.Game.Tests.Content;

public class HatArtTests
{
    [Fact]
    public void At_least_twelve_distinct_hats_are_drawn_with_the_dark_outline_and_seated_at_their_lower_rim()
    {
        var lib = new SpriteLibrary();
        HatCatalog.Register(lib);
        lib.Build();
        var hats = HatCatalog.All;
        Assert.True(hats.Count >= 12);
        Assert.Equal(Enumerable.Range(0, hats.Count), hats.Select(h => h.index));
        Assert.Equal(hats.Count, hats.Select(h => h.name).Distinct().Count());
        Assert.Equal(hats.Count, FighterLooks.DefaultOwnedHats().listBool.Count);
        Assert.Contains(hats, h => h.owned);
        var pictures = new List<Color[]>();
        foreach (var hat in hats)
        {
            var sprite = lib.Get(hat.sprite);
            // Rows count downwards, so a pivot Y of 1 is the picture's lower edge.
            Assert.Equal(1f, sprite.pivot.Y);
            var page = lib.pages[sprite.pageIndex];
            var r = sprite.sourceRect;
            // Copies the rectangle row by row out of the wider page, so pixel (x, y) of the hat is
            // px[y * r.Width + x].
            var px = Enumerable.Range(0, r.Height)
                .SelectMany(y => page.pixels.Skip((r.Y + y) * page.width + r.X).Take(r.Width)).ToArray();
            int ink = px.Count(p => p.A > 240 && p.R < 0x30 && p.G < 0x30 && p.B < 0x38);
            Assert.True(ink > 150, $"{hat.name} has {ink} outline pixels");
            Assert.True(px.Count(p => p.A > 200) > px.Length / 5, $"{hat.name} is mostly empty");
            // The hat rests on its seat: something solid just over the pivot.
            int seat = (int)(sprite.pivot.X * r.Width);
            Assert.True(Enumerable.Range(r.Height - 8, 8).Any(y => px[y * r.Width + seat].A > 200), $"{hat.name}: nothing at its seat");
            pictures.Add(px);
        }
        // Starting b at a + 1 compares each pair once: three hats give 0-1, 0-2 and 1-2.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.False(pictures[a].Length == pictures[b].Length && pictures[a].SequenceEqual(pictures[b]),
                    $"{hats[a].name} and {hats[b].name} are the same picture");
    }
}
