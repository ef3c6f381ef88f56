/*
 * Builds the hat pictures from simple shapes, a new ShapeSet on each call, with nothing kept
 * between calls. Each method sizes its sheet through Canvas, which puts the pivot seatX / w of the
 * way across and on the bottom edge, then chains shapes from back to front, with y growing
 * downward. A band laid over an outlined body covers part of that outline, so several hats draw
 * the same body again with a Clear fill to bring the line back. HatCatalog calls these methods
 * both to register the sprites and to measure TallestHeight, so a canvas height is also a
 * measurement: the largest, 108 in WizardHat, decides it.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The hats' pictures, listed by <see cref="HatCatalog"/>. Each pivot is the middle of the hat's lower rim, which
/// sits on <see cref="FighterArtSizes.HatSeat"/>, just over the eyes. Hats face left, like a fighter aiming left;
/// mirrored, they face right.
/// </summary>
internal static class HatArt
{
    /// <summary>A canvas whose pivot is (<paramref name="seatX"/>, bottom).</summary>
    private static ShapeSet Canvas(int w, int h, float seatX) =>
        new ShapeSet(w, h).WithPixelsPerUnit(FighterArtSizes.PixelsPerUnit).WithPivot(seatX / w, 1f);

    public static ShapeSet TopHat()
    {
        var black = Paint.Horizontal(Palette.Hex("#4A4E63"), Palette.Hex("#1E2030"));
        // The ribbon is exactly as wide as the tube (x from 14 to 66), so it paints over the inner
        // part of the side outlines and the Clear copy of the tube must follow it. The tube's foot
        // at y = 76 is hidden by the brim, drawn last from 70 to 84.
        return Canvas(80, 86, 40)
            .RoundRect(14, 6, 52, 70, 7, black, Ink.Bold)
            .RoundRect(14, 52, 52, 14, 0, Paint.Vertical(Red, RedDark))
            .RoundRect(14, 6, 52, 70, 7, Clear, Ink.Bold)
            .RoundRect(20, 12, 7, 36, 3.5f, Materials.Shine(0.3f))
            .RoundRect(2, 70, 76, 14, 7, black, Ink.Bold);
    }

    public static ShapeSet Crown()
    {
        // The outline climbs from the lower left through four tips, at x = 4, 30, 50 and 76, with
        // valleys between them. The four gold balls below are centred 1 or 2 units above those
        // tips, so a tip and its ball have to move together. The valleys reach down to y = 32 at
        // most, clear of the jewelled band that starts at 44.
        var rim = Points.Of(8, 58, 4, 14, 20, 32, 30, 6, 40, 26, 50, 6, 60, 32, 76, 14, 72, 58);
        return Canvas(80, 64, 40)
            .Polygon(rim, Materials.GoldBar, Ink.Bold, FillRule.NonZero, 3)
            .RoundRect(6, 44, 68, 16, 4, Paint.Vertical(Gold, GoldDark), Ink.Thin)
            .Circle(40, 52, 5.5f, Materials.RubyRound, Ink.Thin)
            .Circle(22, 52, 4, Paint.RadialRelative(Palette.BlueLight, Palette.BlueDeep), Ink.Thin)
            .Circle(58, 52, 4, Paint.RadialRelative(Palette.Hex("#8DF0B8"), Palette.Hex("#1F8A5A")), Ink.Thin)
            .Circle(4, 12, 4.5f, GoldLight, Ink.Thin)
            .Circle(30, 5, 4.5f, GoldLight, Ink.Thin)
            .Circle(50, 5, 4.5f, GoldLight, Ink.Thin)
            .Circle(76, 12, 4.5f, GoldLight, Ink.Thin)
            .Polygon(Points.Of(12, 40, 10, 24, 18, 38), Materials.Shine(0.6f));
    }

    public static ShapeSet VikingHelmet()
    {
        var bone = Paint.Vertical(Palette.Hex("#FFF6E0"), Palette.Hex("#D2B48C"));
        // Only the left horn is listed; the right one is its mirror image about x = 60, the seat,
        // so its far tip at x = 8 lands on 112. Both are drawn before the dome, which covers their
        // roots.
        var hornL = Points.Of(34, 54, 22, 46, 12, 30, 8, 8, 22, 26, 38, 38);
        // The dome is a full circle whose lower half is cut away at y = 62. The cut comes before
        // the gold band, which spans 52 to 68 and would otherwise lose its lower part; drawn
        // afterwards, it also covers the bare cut edge.
        return Canvas(120, 74, 60)
            .Polygon(hornL, bone, Ink.Bold, FillRule.NonZero, 2)
            .Polygon(Points.MirrorX(hornL, 60), bone, Ink.Bold, FillRule.NonZero, 2)
            .Circle(60, 62, 36, Paint.RadialRelative(SteelLight, SteelDark, 0.35f, 0.25f, 0.8f), Ink.Bold)
            .Rect(0, 62, 120, 20, Clear).Cut()
            .RoundRect(20, 52, 80, 16, 6, Materials.GoldBar, Ink.Bold)
            .RoundRect(54, 24, 12, 30, 4, Materials.GoldBar, Ink.Thin)
            .Circle(32, 60, 2.5f, GoldLight)
            .Circle(88, 60, 2.5f, GoldLight)
            .Ellipse(44, 38, 8, 4, Materials.Shine(0.55f)).Rotate(-30);
    }

    public static ShapeSet WizardHat()
    {
        var purple = Paint.Horizontal(Palette.Hex("#9B6CF0"), Palette.Hex("#4A2A9A"));
        // The seat is at x = 50 and not at the middle of the 110 wide canvas, because the brim
        // ellipse runs from 0 to 100 and the bent tip needs the extra room on the right. The brim,
        // from y = 89 to 107, is drawn over the feet of both the cone (92) and the gold band (96).
        return Canvas(110, 108, 50)
            .Polygon(Points.Of(22, 92, 42, 30, 58, 10, 86, 6, 104, 20, 90, 22, 72, 28, 80, 92), purple, Ink.Bold, FillRule.NonZero, 3)
            .Circle(102, 22, 6, Materials.GoldRound, Ink.Thin)
            .Polygon(Points.Of(24, 84, 78, 84, 81, 96, 22, 96), Paint.Vertical(Gold, GoldDark), Ink.Thin, FillRule.NonZero, 1)
            .Ellipse(50, 98, 50, 9, purple, Ink.Bold)
            .Star(56, 58, 5, 9, 4, GoldLight, null, 1)
            .Star(40, 74, 4, 5, 1.5f, Color.White)
            .Star(68, 40, 4, 5, 1.5f, Color.White)
            .Line(36, 76, 50, 30, 4, Materials.Shine(0.25f));
    }

    public static ShapeSet Cap()
    {
        var red = Paint.Vertical(Palette.Hex("#FF6B7E"), RedDark);
        // The seat follows the dome's centre, x = 62, so the peak reaching left to x = 1 doesn't
        // push the hat off the head. The cut at y = 46 must precede the peak and the white band,
        // since both reach below that line.
        return Canvas(104, 52, 62)
            .Circle(62, 46, 34, red, Ink.Bold)
            .Rect(0, 46, 104, 10, Clear).Cut()
            .Ellipse(28, 43, 27, 8.5f, Paint.Vertical(Red, RedDark), Ink.Bold)
            .Ellipse(22, 40, 12, 2.5f, Materials.Shine(0.35f))
            .RoundRect(28, 38, 68, 10, 4, Paint.Vertical(Color.White, Steel), Ink.Thin)
            .Circle(62, 12, 5, Red, Ink.Thin)
            .Star(64, 28, 5, 8, 3.5f, Color.White, null, 0.5f)
            .Ellipse(48, 22, 8, 4, Materials.Shine(0.5f)).Rotate(-30);
    }

    public static ShapeSet PartyHat()
    {
        // Half the cone's width at height y: 0 at the tip (y = 12), 30 at the base (y = 80), held
        // to those limits outside. At y = 46 it gives 30 * 34 / 68 = 15. Its numbers repeat the
        // corners of the cone below, so change them together or the stripes will no longer meet
        // the sides.
        float Half(float y) => 30f * Math.Clamp((y - 12) / (80 - 12), 0f, 1f);
        var cone = Points.Of(32, 12, 62, 80, 2, 80);
        var s = Canvas(64, 88, 32).Polygon(cone, Paint.Horizontal(Palette.Hex("#6FE3FF"), Palette.Hex("#2E9ACF")), null, FillRule.NonZero, 3);
        // Two stripes, from y = 34 to 44 and from 56 to 66, follow the slope through Half. They go
        // on the cone before its outline, which is why the first cone has none.
        foreach (float y in new[] { 34f, 56f })
            s.Polygon(Curves.Band(Half, 32, y + 10, y, 6), Paint.Horizontal(GoldLight, GoldDark));
        // The outline closes over the stripe ends; then the zigzag trim covers the base line at y
        // = 80 and the pompom covers the tip at y = 12.
        s.Polygon(cone, Clear, Ink.Bold, FillRule.NonZero, 3)
            .Polyline(Points.Of(0, 82, 8, 76, 16, 82, 24, 76, 32, 82, 40, 76, 48, 82, 56, 76, 64, 82), 5, Palette.Hex("#F06EB2"), Ink.Thin)
            .Circle(32, 10, 8, Paint.RadialRelative(Palette.Hex("#FFB3D9"), Palette.Hex("#D43A8A")), Ink.Bold)
            .Line(24, 32, 14, 70, 3.5f, Materials.Shine(0.35f));
        return s;
    }

    public static ShapeSet CowboyHat()
    {
        var brown = Paint.Vertical(Palette.Hex("#C98A4B"), Palette.Hex("#7A4A22"));
        // The brim lists its upper edge from left to right, then its lower edge back again, and is
        // symmetric about the seat at x = 60.
        var brim = Points.Of(3, 36, 16, 48, 60, 53, 104, 48, 117, 36, 114, 52, 100, 61, 60, 65, 20, 61, 6, 52);
        // The crown's points appear twice, once filled and once as a bare outline over the hatband
        // and its stud. Both lists must stay identical, or the line will part from the fill.
        return Canvas(120, 68, 60)
            .Polygon(Points.Of(32, 52, 30, 14, 46, 6, 60, 14, 74, 6, 90, 14, 88, 52), brown, Ink.Bold, FillRule.NonZero, 4)
            .Polygon(Points.Of(30, 38, 90, 38, 89, 48, 31, 48), Paint.Vertical(Palette.Hex("#4A2F27"), Palette.Hex("#2A1B18")))
            .Circle(44, 43, 3, Materials.GoldRound)
            .Polygon(Points.Of(32, 52, 30, 14, 46, 6, 60, 14, 74, 6, 90, 14, 88, 52), Clear, Ink.Bold, FillRule.NonZero, 4)
            .Polygon(brim, brown, Ink.Bold, FillRule.NonZero, 3)
            .Line(38, 20, 36, 34, 4, Materials.Shine(0.3f));
    }

    public static ShapeSet Headband()
    {
        var red = Paint.Vertical(Palette.Hex("#FF6B7E"), RedDark);
        // The headband itself is centred on the seat, x = 40, and the rest of the 120 wide canvas
        // holds the two tails streaming behind. The tails come first, so that the knot at (70, 22)
        // can cover the place where they start.
        return Canvas(120, 40, 40)
            .Polygon(Points.Of(66, 17, 84, 9, 102, 6, 116, 9, 108, 14, 114, 20, 98, 18, 84, 21, 70, 25), red, Ink.Thin, FillRule.NonZero, 2)
            .Polygon(Points.Of(68, 22, 82, 26, 96, 31, 112, 31, 106, 36, 110, 39, 94, 39, 80, 34, 66, 28), red, Ink.Thin, FillRule.NonZero, 2)
            .RoundRect(8, 16, 64, 18, 8, red, Ink.Bold)
            .RoundRect(14, 19, 52, 4, 2, Materials.Shine(0.45f))
            .Circle(70, 22, 7, Paint.Vertical(RedDark, Palette.Hex("#7A1828")), Ink.Bold)
            .RoundRect(24, 18, 18, 14, 3, Materials.Steel, Ink.Thin);
    }

    public static ShapeSet Beanie()
    {
        var knit = Paint.RadialRelative(Palette.Hex("#8DF0B8"), Palette.Hex("#1F8A5A"), 0.35f, 0.3f, 0.8f);
        // The dome's lower half is cut at y = 62 before the cuff is drawn from 50 to 68, so the
        // cuff stays whole and hides the cut.
        var s = Canvas(80, 70, 40)
            .Circle(40, 62, 34, knit, Ink.Bold)
            .Rect(0, 62, 80, 10, Clear).Cut()
            .Ellipse(26, 40, 8, 4, Materials.Shine(0.5f)).Rotate(-35)
            .RoundRect(4, 50, 72, 18, 7, Paint.Vertical(Green, Palette.Hex("#1F8A5A")), Ink.Bold);
        // Six ribs, at x = 14 to 64 in steps of 10, lie on the cuff and so must follow it.
        for (float x = 14; x <= 66; x += 10) s.Line(x, 54, x, 64, 3, Palette.Hex("#1F7A50"));
        return s.Circle(40, 20, 11, Paint.RadialRelative(Color.White, Palette.Hex("#C9D1E3")), Ink.Bold);
    }

    public static ShapeSet ChefHat()
    {
        var white = Paint.Vertical(Color.White, Palette.Hex("#D5DBE8"));
        // The three puffs are drawn before the body, whose fill hides the parts of their outlines
        // that would cross the middle of the hat. The band, drawn last from y = 64, covers the
        // body's foot at 70 and meets the lower ends of the three folds.
        return Canvas(84, 84, 42)
            .Circle(22, 32, 18, white, Ink.Bold)
            .Circle(62, 32, 18, white, Ink.Bold)
            .Circle(42, 22, 20, white, Ink.Bold)
            .RoundRect(17, 36, 50, 34, 4, white, Ink.Bold)
            .Line(31, 42, 31, 64, 3, Palette.Hex("#C3CCE0"))
            .Line(42, 42, 42, 64, 3, Palette.Hex("#C3CCE0"))
            .Line(53, 42, 53, 64, 3, Palette.Hex("#C3CCE0"))
            .Ellipse(34, 14, 7, 3.5f, Materials.Shine(0.8f)).Rotate(-25)
            .RoundRect(13, 64, 58, 18, 6, Paint.Vertical(SteelLight, Steel), Ink.Bold);
    }

    public static ShapeSet StrawHat()
    {
        var straw = Paint.Vertical(Palette.Hex("#F7D98B"), Palette.Hex("#D9A74A"));
        // The brim's upper edge, at y = 36 in the middle, hides the ribbon's lower edge at 39, so
        // less of the ribbon shows than its height of 12. The flower comes after the brim because
        // it overlaps both.
        return Canvas(124, 58, 62)
            .RoundRect(34, 4, 56, 44, 18, straw, Ink.Bold)
            .Rect(34, 27, 56, 12, Paint.Vertical(Palette.Blue, Palette.BlueDeep))
            .RoundRect(34, 4, 56, 44, 18, Clear, Ink.Bold)
            .Ellipse(62, 46, 60, 10, straw, Ink.Bold)
            .Line(14, 46, 110, 46, 2.5f, Palette.Hex("#C08A3A"))
            .Star(46, 33, 5, 8, 4.5f, Color.White, Ink.Thin, 2)
            .Circle(46, 33, 2.6f, GoldLight)
            .Ellipse(48, 14, 8, 4, Materials.Shine(0.55f)).Rotate(-30);
    }

    public static ShapeSet PropellerCap()
    {
        var yellow = Paint.RadialRelative(GoldLight, GoldDark, 0.35f, 0.3f, 0.8f);
        // The cut at y = 74 follows the dome, its red panel and the repeated outline, because all
        // three reach below that line and must end together. The blue peak dips to y = 77 and is
        // therefore drawn after the cut. The blades sit 16 units either side of x = 52, and the
        // gold hub covers their inner ends.
        return Canvas(100, 78, 52)
            .Line(52, 42, 52, 22, 5, Materials.Iron, Ink.Thin)
            .Circle(52, 74, 33, yellow, Ink.Bold)
            .Ellipse(52, 60, 8, 17, Paint.Vertical(Red, RedDark))
            .Circle(52, 74, 33, Clear, Ink.Bold)
            .Rect(0, 74, 100, 10, Clear).Cut()
            .Ellipse(40, 52, 7, 3.5f, Materials.Shine(0.5f)).Rotate(-35)
            .Ellipse(24, 71, 24, 6, Paint.Vertical(Palette.BlueLight, Palette.BlueDeep), Ink.Bold)
            .Ellipse(36, 18, 15, 5.5f, Paint.Vertical(Palette.Hex("#FF6B7E"), RedDark), Ink.Thin).Rotate(-8)
            .Ellipse(68, 18, 15, 5.5f, Paint.Vertical(Palette.BlueLight, Palette.BlueDeep), Ink.Thin).Rotate(8)
            .Circle(52, 20, 5.5f, Materials.GoldRound, Ink.Thin);
    }

    public static ShapeSet PirateHat()
    {
        var felt = Paint.Vertical(Palette.Hex("#454A60"), Palette.Hex("#15161F"));
        var bone = Paint.Vertical(Color.White, Palette.Hex("#D8DDE8"));
        // The points mirror each other about the seat at x = 62, for example 4 with 120 and 32
        // with 92; move them in pairs to keep the hat even.
        var shape = Points.Of(4, 54, 14, 36, 32, 20, 50, 11, 62, 9, 74, 11, 92, 20, 110, 36, 120, 54, 100, 59, 62, 61, 24, 59);
        // The two bones cross at (62, 37), and the skull and jaw are drawn afterwards to cover the
        // crossing. The jaw overlaps the skull's lower edge, and the eyes lie 4.5 units either
        // side of the centre line.
        return Canvas(124, 64, 62)
            .Polygon(shape, felt, Ink.Bold, FillRule.NonZero, 4)
            .Polyline(Points.Of(10, 52, 26, 55, 62, 57, 98, 55, 114, 52), 4, Materials.GoldBar)
            .Line(46, 46, 78, 28, 5, bone, Ink.Thin)
            .Line(46, 28, 78, 46, 5, bone, Ink.Thin)
            .Circle(62, 30, 11.5f, bone, Ink.Thin)
            .RoundRect(56, 36, 12, 8, 2, bone, Ink.Thin)
            .Circle(57.5f, 29, 3.2f, Palette.Outline)
            .Circle(66.5f, 29, 3.2f, Palette.Outline)
            .Line(34, 24, 24, 36, 3, Materials.Shine(0.25f));
    }
}
