/*
 * Draws the hats into a library of their own and checks first each picture, then the set. One loop
 * reads a hat's pixels back from its page, tests outline, filled area and seat, and keeps them;
 * the pair loop afterwards compares the kept pictures with each other.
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
        HatArt.Register(lib);
        lib.Build();
        Assert.True(HatArt.Count >= 12);
        Assert.Equal(HatArt.Count, HatArt.Names.Distinct().Count());
        // Ownership is a list with one flag per hat, so adding a hat means extending the default
        // list too.
        Assert.Equal(HatArt.Count, FighterLooks.DefaultOwnedHats().listBool.Count);
        var pictures = new List<Color[]>();
        for (int i = 0; i < HatArt.Count; i++)
        {
            var sprite = lib.Get(HatArt.SpriteName(i));
            // A pivot Y of 1 is the bottom edge, which is why the seat check further down looks at
            // the last 8 rows.
            Assert.Equal(1f, sprite.pivot.Y);
            var page = lib.pages[sprite.pageIndex];
            var r = sprite.sourceRect;
            var px = Enumerable.Range(0, r.Height)
                .SelectMany(y => page.pixels.Skip((r.Y + y) * page.width + r.X).Take(r.Width)).ToArray();
            int ink = px.Count(p => p.A > 240 && p.R < 0x30 && p.G < 0x30 && p.B < 0x38);
            Assert.True(ink > 150, $"{HatArt.Names[i]} has {ink} outline pixels");
            Assert.True(px.Count(p => p.A > 200) > px.Length / 5, $"{HatArt.Names[i]} is mostly empty");
            // The hat rests on its seat: something solid just over the pivot.
            int seat = (int)(sprite.pivot.X * r.Width);
            Assert.True(Enumerable.Range(r.Height - 8, 8).Any(y => px[y * r.Width + seat].A > 200), $"{HatArt.Names[i]}: nothing at its seat");
            pictures.Add(px);
        }
        // Starting b at a + 1 compares each pair once and no hat with itself: 12 hats make 66
        // comparisons.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.False(pictures[a].Length == pictures[b].Length && pictures[a].SequenceEqual(pictures[b]),
                    $"{HatArt.Names[a]} and {HatArt.Names[b]} are the same picture");
    }
}
