/*
 * Builds the nine-slice pieces from one colour set per material. Register walks the Stones table
 * and hands each row to Ground, Platform, Wall and Fill, storing the results in the library under
 * a prefix plus the material's name. The shape methods share no state and paint back to front:
 * body, lip, thin bands, then an outline. A new material therefore needs only a new table row.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Ground, platform and wall sprites for the sand, ice and basalt arenas (nine-sliced like the stone ones), and the
/// plain fill every material shows below and beside the arena.
/// </summary>
internal static class ArenaTerrainArt
{
    /// <summary>
    /// The name becomes the suffix of the sprite names, so renaming a row changes the keys that
    /// lookups must use.
    /// </summary>
    private readonly record struct Stone(string name, Color lip, Color lipDark, Color edge, Color top, Color bottom, Color seam, Color fleck);

    private static readonly Stone[] Stones =
    [
        new("sand", Hex("#F2CF8C"), Hex("#C99A57"), Hex("#FFF1CF"), Hex("#C58F55"), Hex("#8C5E34"), Hex("#6E4526"), Hex("#A8743F")),
        new("ice", Hex("#E4F6FF"), Hex("#9FD3EE"), Hex("#FFFFFF"), Hex("#7DB9DC"), Hex("#3F6F9A"), Hex("#2C5378"), Hex("#B9E4FA")),
        new("basalt", Hex("#6A6272"), Hex("#443E4C"), Hex("#FFB36B"), Hex("#3E3846"), Hex("#231F2A"), Hex("#FF6A2A"), Hex("#FF8A3D")),
    ];

    private static Color Hex(string h) => Palette.Hex(h);

    public static void Register(SpriteLibrary lib)
    {
        // Each fill starts from the material's bottom colour, the one its ground gradient ends on,
        // so the earth below carries on from the block.
        foreach (var m in Stones)
        {
            lib.Define("ground_" + m.name, Ground(m));
            lib.Define("platform_" + m.name, Platform(m));
            lib.Define("wall_" + m.name, Wall(m));
            lib.Define("fill_" + m.name, Fill(m.bottom, m.seam));
        }
        // Stone gets only its fill here, with its two colours given directly because it has no row
        // in the table.
        lib.Define("fill_stone", Fill(Hex("#4F423A"), Hex("#3E332D")));
    }

    private static ShapeSet Ground(Stone m)
    {
        const int w = 128, h = 128, r = 16;
        // The body gradient starts at y = 24, just under the 26 pixel lip, so its full colour
        // range falls on the visible part.
        var s = new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(28, 44, 28, 24)
            .RoundRect(0, 0, w, h, r, Paint.Linear(m.top, m.bottom, new Vector2(0, 24), new Vector2(0, h)))
            .Rect(0, 34, w, 3, Palette.WithAlpha(m.seam, 0.55f))
            .Rect(0, 37, w, 2, Palette.White(0.07f))
            .RoundRect(0, 0, w, 26, 13, Paint.Vertical(m.lip, m.lipDark))
            .Rect(7, 4.5f, w - 14, 3.5f, m.edge)
            .Rect(0, 23, w, 5, Palette.WithAlpha(Palette.Outline, 0.35f))
            .Ellipse(15, h - 13, 6, 4, m.fleck).Ellipse(w - 16, h - 15, 5, 3.5f, m.fleck);
        // The same rounded box is drawn again with a transparent fill, because the bands run the
        // full width and would otherwise cover the outline at the sides.
        return s.RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    private static ShapeSet Wall(Stone m)
    {
        const int w = 96, h = 128, r = 14;
        // The 30 pixel border on every side holds all the detail that must not stretch: the left
        // lip and its shadow end at x = 20, the top lip at y = 16, and the right seam at x = 70
        // lies past 96 - 30 = 66.
        return new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(30, 30, 30, 30)
            .RoundRect(0, 0, w, h, r, Paint.Horizontal(m.top, m.bottom))
            .RoundRect(0, 0, 18, h, 10, Paint.Horizontal(m.lip, m.lipDark))
            .Rect(4, 6, 3, h - 12, Palette.WithAlpha(m.edge, 0.8f))
            .Rect(16, 0, 4, h, Palette.WithAlpha(Palette.Outline, 0.3f))
            .Rect(w - 26, 0, 3, h, Palette.WithAlpha(m.seam, 0.55f))
            .RoundRect(0, 0, w, 16, 8, Paint.Vertical(m.lip, m.lipDark))
            .Rect(8, 3, w - 16, 3, Palette.WithAlpha(m.edge, 0.8f))
            .RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    private static ShapeSet Platform(Stone m)
    {
        // At 40 pixels high, the vertical slice borders of 20 and 14 leave only 6 pixels to
        // stretch, so thicker bands or a lower sprite would soon eat the middle.
        const int w = 128, h = 40, r = 12;
        return new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(22, 20, 22, 14)
            .RoundRect(0, 0, w, h, r, Paint.Linear(m.top, m.bottom, new Vector2(0, 14), new Vector2(0, h)))
            .RoundRect(0, 0, w, 16, 8, Paint.Vertical(m.lip, m.lipDark))
            .Rect(6, 3.5f, w - 12, 3, Palette.WithAlpha(m.edge, 0.9f))
            .Rect(0, 14, w, 3, Palette.WithAlpha(Palette.Outline, 0.35f))
            .RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    /// <summary>Earth under the arena: darkening downwards; stretched over a wide area, so kept smooth.</summary>
    private static ShapeSet Fill(Color top, Color bottom) => new ShapeSet(16, 128).WithPixelsPerUnit(16)
        .Rect(-4, 0, 24, 128, Paint.Vertical(top, Color.Lerp(bottom, Palette.Outline, 0.5f)))
        .Rect(-4, 0, 24, 2, Palette.WithAlpha(Palette.Outline, 0.6f));
}
