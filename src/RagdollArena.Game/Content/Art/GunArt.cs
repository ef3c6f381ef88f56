/*
 * Builds the pistol, gatling and rocket launcher from layered shapes. Each public method takes its
 * canvas and grip point from WeaponArt.Canvas, has Handle draw round that grip, then lays the
 * barrel over it along bx, the canvas's middle. Handle adds to the ShapeSet it is given and
 * returns the same one, so the chain can go on. The handle follows the entry's grip while most
 * barrel parts sit at fixed pixel heights, so check both after changing an entry.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Firearms, barrel up along the sprite's centre line; the handle juts out to the right, where the grip is.</summary>
internal static class GunArt
{
    private static Paint HandleMetal => Paint.Horizontal(Palette.Hex("#5A5F78"), Palette.Hex("#2C2F3C"));

    /// <summary>A handle centred on the grip, tilted back from the barrel.</summary>
    private static ShapeSet Handle(ShapeSet s, float gx, float gy, float length, Paint fill)
    {
        // Drawn upright and then turned about the grip itself, so the grip stays in the handle's
        // middle at any angle or length. The strokes below use the same angle and centre to turn
        // along with it.
        s.RoundRect(gx - 10, gy - length * 0.5f, 20, length, 7, fill, Ink.Bold).Rotate(-62, gx, gy);
        for (int i = -1; i <= 1; i++)
            s.Line(gx - 5 + i * 6, gy - 4, gx - 5 + i * 6, gy + 4, 2f, Palette.WithAlpha(Palette.Outline, 0.35f)).Rotate(-62, gx, gy);
        return s;
    }

    public static ShapeSet Pistol(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float bx = s.width * 0.5f;
        // The ring comes before the barrel, which reaches to bx + 13 and hides the ring's left
        // part, leaving a loop on the handle's side.
        s.Ring(bx + 15, 62, 8, 3.5f, Palette.Outline)
            .Line(bx + 13, 60, bx + 18, 65, 3, Materials.GoldRound);
        Handle(s, gx, gy, 38, Materials.Wood)
            .RoundRect(bx - 13, 5, 26, 82, 6, Materials.Iron, Ink.Bold)
            .RoundRect(bx - 8, 5, 16, 8, 2, Palette.Outline)
            .Line(bx - 6, 18, bx - 6, 76, 3.5f, Materials.Shine(0.45f));
        // Gives three grooves, at y 62, 67 and 72; the next step, 77, is past the limit.
        for (float y = 62; y <= 76; y += 5)
            s.Line(bx + 1, y, bx + 7, y, 1.8f, Palette.WithAlpha(Palette.Outline, 0.5f));
        return s.Circle(bx + 4, 20, 2.5f, Red);
    }

    public static ShapeSet Gatling(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float bx = s.width * 0.5f;
        Handle(s, gx, gy, 32, HandleMetal);
        // The middle barrel is last so that its outline lies over both neighbours: they are 10
        // wide and 10 apart, and so touch edge to edge.
        foreach (float dx in new[] { -10f, 10f, 0f })
            s.RoundRect(bx + dx - 5, 4, 10, 84, 3, Materials.Steel, Ink.Thin)
                .Circle(bx + dx, 8, 2.2f, Palette.Outline);
        // The iron housing starts at y 80 and hides the barrels' lower ends at 88, as well as the
        // right half of the gold drum centred on its left edge.
        s.RoundRect(bx - 17, 14, 34, 9, 3, Materials.GoldBar, Ink.Bold)
            .RoundRect(bx - 17, 48, 34, 9, 3, Materials.GoldBar, Ink.Bold)
            .Circle(bx - 20, 104, 13, Materials.GoldRound, Ink.Bold)
            .Circle(bx - 20, 104, 5, Materials.Iron)
            .RoundRect(bx - 20, 80, 40, 40, 9, Materials.Iron, Ink.Bold)
            .RoundRect(bx - 15, 85, 8, 28, 4, Materials.Shine(0.3f))
            .Circle(bx + 4, 100, 6, Materials.IronRound, Ink.Thin);
        return s;
    }

    public static ShapeSet RocketLauncher(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        // The tube stretches with the canvas, from y 18 to 6 above the bottom. Its highlight is 40
        // shorter than the tube, so the canvas must be taller than 64 pixels for it to have any
        // length.
        float bx = s.width * 0.5f, top = 18, bottom = s.height - 6;
        var olive = Paint.Horizontal(Palette.Hex("#9DBA6A"), Palette.Hex("#4C6A34"));
        // The warhead comes before the tube and collar, which cover its base. The two dark stripes
        // are drawn on the gold band, the second cut off at the band's right edge, bx + 15; a
        // clear rectangle then restores the band's outline over them.
        Handle(s, gx, gy, 30, HandleMetal)
            .Polygon(Points.Of(bx, 2, bx + 11, top + 4, bx - 11, top + 4), Paint.Horizontal(Palette.Hex("#FF8A7A"), RedDark), Ink.Bold, FillRule.NonZero, 2)
            .RoundRect(bx - 15, top, 30, bottom - top, 6, olive, Ink.Bold)
            .RoundRect(bx - 10, top + 18, 6, bottom - top - 40, 3, Materials.Shine(0.3f))
            .RoundRect(bx - 18, top, 36, 14, 4, Materials.Iron, Ink.Bold)
            .RoundRect(bx - 18, bottom - 14, 36, 14, 4, Materials.Iron, Ink.Bold)
            .RoundRect(bx - 15, 70, 30, 12, 0, Materials.GoldBar)
            .Polygon(Points.Of(bx - 12, 82, bx - 4, 70, bx + 2, 70, bx - 6, 82), Palette.Outline)
            .Polygon(Points.Of(bx + 2, 82, bx + 10, 70, bx + 15, 70, bx + 15, 74, bx + 9, 82), Palette.Outline)
            .RoundRect(bx - 15, 70, 30, 12, 0, Clear, Ink.Thin)
            .RoundRect(bx - 28, 46, 12, 20, 3, Materials.Iron, Ink.Bold)
            .Circle(bx - 22, 52, 3, Spark);
        return s;
    }
}
