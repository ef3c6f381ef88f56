/*
 * Paints three stone pictures and registers them under plain string names. Each builder layers
 * shapes back to front on a fixed canvas: a gradient body first, then lips, highlights and shadow
 * bands, and last an outline. The slice margins and the shape coordinates depend on each other, so
 * they must change together.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Warm stone for the ground, walls and platforms, nine-sliced: the bright top edge and the rounded ends keep their
/// size while the middle stretches to any width or height (it varies only along the stretch, so it stays smooth).
/// </summary>
internal static class TerrainArt
{
    private static readonly Color Lip = Palette.Hex("#CDB79C");
    private static readonly Color LipDark = Palette.Hex("#97806A");
    private static readonly Color Edge = Palette.Hex("#F6E7CF");
    private static readonly Color StoneTop = Palette.Hex("#7A6859");
    private static readonly Color StoneBottom = Palette.Hex("#4F423A");
    /// <summary>
    /// Part transparent, so the body gradient shows through the groove.
    /// </summary>
    private static readonly Color Seam = Palette.WithAlpha(Palette.Hex("#3E332D"), 0.55f);

    public static void Register(SpriteLibrary lib)
    {
        lib.Define("ground", Ground());
        lib.Define("wall", Wall());
        lib.Define("platform", Platform());
    }

    private static ShapeSet Ground()
    {
        const int w = 128, h = 128, r = 16;
        // The top margin of 44 holds the lip, its shadow (to y = 28) and the seam with its
        // highlight (to y = 39), so none of them thickens on tall ground.
        var s = new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(28, 44, 28, 24)
            .RoundRect(0, 0, w, h, r, Paint.Linear(Palette.Stone, StoneBottom, new Vector2(0, 24), new Vector2(0, h)))
            .Rect(0, 34, w, 3, Seam)
            .Rect(0, 37, w, 2, Palette.White(0.07f))
            .RoundRect(0, 0, w, 26, 13, Paint.Vertical(Lip, LipDark))
            .Rect(7, 4.5f, w - 14, 3.5f, Edge)
            .Rect(0, 23, w, 5, Palette.WithAlpha(Palette.Outline, 0.35f));
        // Drawn into the same set before the outline, so the outline stays on top.
        Pebbles(s, h);
        // The clear fill leaves the stone visible and adds just the border, over bands that run
        // the full width.
        return s.RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    /// <summary>Stones in the corner cells, which never stretch.</summary>
    private static void Pebbles(ShapeSet s, int h)
    {
        var stone = Palette.Hex("#5E4F45");
        // Must fit Ground's 28 px side and 24 px bottom margins: this stone spans x = 9 to 21 and
        // reaches 17 px above the foot.
        s.Ellipse(15, h - 13, 6, 4, stone).Ellipse(14, h - 14.5f, 3, 1.5f, Palette.White(0.12f))
            .Ellipse(s.width - 16, h - 15, 5, 3.5f, stone)
            .Ellipse(s.width - 9, h - 9, 3, 2, stone);
    }

    private static ShapeSet Wall()
    {
        const int w = 96, h = 128, r = 14;
        // The 30 px margins hold the left lip with its shadow (to x = 20) and the right seam (from
        // w - 26). The top lip comes after them and covers their upper ends.
        return new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(30, 30, 30, 30)
            .RoundRect(0, 0, w, h, r, Paint.Horizontal(StoneTop, StoneBottom))
            .RoundRect(0, 0, 18, h, 10, Paint.Horizontal(Lip, LipDark))
            .Rect(4, 6, 3, h - 12, Palette.WithAlpha(Edge, 0.8f))
            .Rect(16, 0, 4, h, Palette.WithAlpha(Palette.Outline, 0.3f))
            .Rect(w - 26, 0, 3, h, Seam)
            .RoundRect(0, 0, w, 16, 8, Paint.Vertical(Lip, LipDark))
            .Rect(8, 3, w - 16, 3, Palette.WithAlpha(Edge, 0.8f))
            .RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }

    private static ShapeSet Platform()
    {
        const int w = 128, h = 40, r = 12;
        // The shadow band ends at y = 17, inside the top margin of 20; the margins leave just 6 px
        // of height to stretch.
        return new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(22, 20, 22, 14)
            .RoundRect(0, 0, w, h, r, Paint.Linear(Palette.Stone, StoneBottom, new Vector2(0, 14), new Vector2(0, h)))
            .RoundRect(0, 0, w, 16, 8, Paint.Vertical(Lip, LipDark))
            .Rect(6, 3.5f, w - 12, 3, Palette.WithAlpha(Edge, 0.9f))
            .Rect(0, 14, w, 3, Palette.WithAlpha(Palette.Outline, 0.35f))
            .RoundRect(0, 0, w, h, r, ArtColors.Clear, Ink.Bold);
    }
}
