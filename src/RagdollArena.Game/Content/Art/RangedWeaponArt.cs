/*
 * Draws the weapon pictures for bows, throwables and the hook, one independent method per weapon.
 * Each public method asks WeaponArt.Canvas for a canvas sized from its entry, places shapes around
 * the returned gx and gy, and returns the filled ShapeSet. Later shapes cover earlier ones, so the
 * order of calls is the layering. Y grows downward, and many heights are fixed pixels from the top
 * while others follow gy, so a change to an entry's size or grip moves only some of the parts.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Weapons that shoot or throw without powder: bow, slingshot, shuriken, bomb, boomerang, yo-yo, hook.</summary>
internal static class RangedWeaponArt
{
    /// <summary>
    /// Shared by the bow's string and the yo-yo's cord, so a new colour shows in both.
    /// </summary>
    private static readonly Color String = Palette.Hex("#F4EAD8");

    public static ShapeSet Bow(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        const float r = 80, reach = 68;
        // The arc's centre lies one radius below the grip, so the top of the curve passes exactly
        // through gy, where the leather wrap goes.
        float cy = gy + r;
        // Angles run from straight up, as in the Arc calls below, so the tips land on the ends of
        // the limb: with r 80 and reach 68 the left tip is about 74 px left of gx and 30 px above
        // cy, which is gy + 50. The right tip mirrors it about gx.
        var tipL = new Vector2(gx - r * MathF.Sin(MathHelper.ToRadians(reach)), cy - r * MathF.Cos(MathHelper.ToRadians(reach)));
        var tipR = new Vector2(2 * gx - tipL.X, tipL.Y);
        // The string goes first so that the limb and the gold caps hide its ends.
        s.Line(tipL.X, tipL.Y, tipR.X, tipR.Y, 2.4f, String)
            .Arc(gx, cy, r, 11, -reach, 2 * reach, Paint.Vertical(WoodLight, WoodDark), Ink.Bold, roundCaps: true)
            .Arc(gx, cy, r - 2, 2.5f, -reach + 18, reach - 24, Materials.Shine(0.45f), null, true)
            .Circle(tipL.X, tipL.Y, 5, Materials.GoldRound, Ink.Thin)
            .Circle(tipR.X, tipR.Y, 5, Materials.GoldRound, Ink.Thin)
            .RoundRect(gx - 9, gy - 8, 18, 20, 5, Materials.Leather, Ink.Bold);
        // The arrow lies over the finished bow, and its nock ends 6 px below the string so that
        // the shaft crosses it.
        return Arrow(s, gx, 3, tipL.Y + 6);
    }

    /// <summary>An arrow from its point at <paramref name="tip"/> down to its nock.</summary>
    private static ShapeSet Arrow(ShapeSet s, float x, float tip, float nock) =>
        s.Line(x, tip + 14, x, nock, 5, WoodLight, Ink.Thin)
            .Polygon(Points.Of(x - 8, nock - 20, x, nock - 12, x, nock + 1, x - 8, nock - 5), Red, Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Points.Of(x + 8, nock - 20, x, nock - 12, x, nock + 1, x + 8, nock - 5), RedDark, Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Points.Of(x, tip, x + 8.5f, tip + 19, x, tip + 15, x - 8.5f, tip + 19), Materials.Steel, Ink.Thin, FillRule.NonZero, 1);

    public static ShapeSet Slingshot(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        var fork = Points.Of(gx - 23, 12, gx - 21, 36, gx, 62, gx + 21, 36, gx + 23, 12);
        // The shaft starts at 52, 10 px above the fork's vertex at 62, and the fork is painted
        // over it to hide the joint. The red band dips to 40, the middle of the leather pouch.
        s.Shaft(gx, 52, s.height - 3, 14, Materials.Wood)
            .Grip(gx, gy - 16, gy + 12, 16)
            .Polyline(fork, 12, Paint.Vertical(WoodLight, Wood), Ink.Bold)
            .Polyline(Points.Of(gx - 26, 14, gx - 24, 34), 2.5f, Materials.Shine(0.45f))
            .Polyline(Points.Of(gx - 23, 14, gx - 8, 40, gx + 8, 40, gx + 23, 14), 3.5f, Red)
            .RoundRect(gx - 10, 35, 20, 10, 4, Materials.Leather, Ink.Thin)
            .Circle(gx - 23, 12, 4, RedDark)
            .Circle(gx + 23, 12, 4, RedDark);
        return s;
    }

    public static ShapeSet Shuriken(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        float cy = 40;
        s.Star(gx, cy, 4, 38, 15, Paint.RadialRelative(SteelLight, SteelDark, 0.4f, 0.35f, 0.7f), Ink.Bold, 1.5f);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f;
            // The pair (sx, cx) is the blade's direction, so cx is a vertical part, not a centre.
            // For i = 0 it is (0, -1), straight up, and the highlight runs from (gx + 2, cy - 10)
            // to (gx + 1, cy - 28): just clockwise of the blade's midline, closing in on it
            // towards the point.
            float sx = MathF.Sin(a), cx = -MathF.Cos(a);
            s.Line(gx + sx * 10 - cx * 2, cy + cx * 10 + sx * 2, gx + sx * 28 - cx * 1, cy + cx * 28 + sx * 1, 2.5f, Materials.Shine(0.7f));
        }
        // The hub's radius of 9 stops just short of the highlights, which begin 10 px out.
        s.Circle(gx, cy, 9, Materials.IronRound, Ink.Thin)
            .Circle(gx, cy, 4, Color.White).Cut();
        return s;
    }

    public static ShapeSet Bomb(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        float cy = 64, r = 32;
        // Fuse, collar and spark are all placed from cy - r, the top of the ball, so they follow
        // if it is moved or resized. The fuse comes first because the ball and collar must cover
        // its lower end; its upper end, at (gx + 19, 10), meets the spark centred at (gx + 20, 9).
        s.Polyline(Points.Of(gx, cy - r, gx + 3, cy - r - 12, gx + 12, cy - r - 18, gx + 19, cy - r - 22), 4.5f, Palette.Hex("#D9B27A"), Ink.Thin)
            .Circle(gx, cy, r, Paint.RadialRelative(Palette.Hex("#6A7090"), Palette.Hex("#1E2030"), 0.35f, 0.3f, 0.8f), Ink.Bold)
            .Ellipse(gx - 12, cy - 13, 10, 6, Materials.Shine(0.5f)).Rotate(-35)
            .Circle(gx - 18, cy - 3, 2.5f, Materials.Shine(0.45f))
            .RoundRect(gx - 9, cy - r - 6, 18, 11, 3, Materials.Iron, Ink.Bold)
            .Halo(gx + 20, cy - r - 23, 13, 13, Flame, 0.8f)
            .Star(gx + 20, cy - r - 23, 6, 9, 3.5f, Paint.RadialRelative(FlameCore, Flame), null, 0.8f);
        return s;
    }

    public static ShapeSet Boomerang(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        // One arm rises from the grip to the bend near y = 18 and the other falls to y = 98. The
        // stripes and highlight below have their own coordinates, so they must be moved by hand if
        // this path changes.
        var path = Points.Of(gx, gy + 4, gx + 6, 60, gx + 26, 18, gx + 40, 24, gx + 62, 58, gx + 72, 98);
        var paint = Paint.Vertical(Palette.Hex("#FFC46B"), Palette.Hex("#D9661E"));
        s.Polyline(path, 22, paint, Ink.Bold)
            .Polyline(Points.Of(gx - 4, gy - 6, gx + 1, 58, gx + 20, 20), 3f, Materials.Shine(0.5f))
            .Line(gx - 7, gy - 18, gx + 8, gy - 14, 5, Red)
            .Line(gx - 5, gy - 28, gx + 9, gy - 24, 5, Color.White)
            .Line(gx + 58, 74, gx + 72, 70, 5, Red)
            .Line(gx + 61, 84, gx + 75, 80, 5, Color.White);
        return s;
    }

    public static ShapeSet YoYo(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float cy = 30, r = 27;
        // The cord runs to the disc's centre and the disc is painted over it, so it seems to leave
        // the rim at cy + r, which is 57.
        s.Line(gx, gy, gx, cy, 2.6f, String)
            .Ring(gx, gy + 2, 7, 3, String)
            .Circle(gx, gy - 3, 5, Paint.RadialRelative(Color.White, Palette.Hex("#C9BFAE")), Ink.Thin)
            .Circle(gx, cy, r, Paint.RadialRelative(Palette.Hex("#FF8C9C"), RedDark, 0.35f, 0.3f, 0.8f), Ink.Bold)
            .Ring(gx, cy, r - 9, 3, Palette.WithAlpha(Color.White, 0.35f))
            .Circle(gx, cy, 9, Materials.SteelRound, Ink.Thin)
            .Circle(gx, cy, 3, Palette.Outline)
            .Ellipse(gx - 11, cy - 12, 7, 4, Materials.Shine(0.6f)).Rotate(-40);
        return s;
    }

    public static ShapeSet Hook(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        var steel = Paint.Vertical(SteelLight, SteelDark);
        // The zigzag rope is painted first: the grip covers its lower end and the steel ring its
        // upper one, where the shank also ends.
        s.Polyline(Points.Of(gx, 70, gx - 9, 82, gx + 9, 94, gx - 9, 106, gx, gy - 16), 5, Palette.Hex("#D9B27A"), Ink.Thin)
            .Grip(gx, gy - 18, gy + 14, 17)
            .Ring(gx, 72, 7, 4.5f, steel, Ink.Thin)
            .RoundRect(gx - 4.5f, 14, 9, 56, 4, steel, Ink.Bold);
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = gx + side * 17, cy = 34;
            // The claw's point must sit on the free end of its arc. On the left the arc starts at
            // 230 degrees, where 17 * sin is about -13 and -17 * cos about 11, hence these
            // offsets; the right arc ends at the mirrored 130 degrees. The other end of both arcs
            // meets the shank at gx, so a new radius or sweep needs new offsets here.
            float tx = cx + side * 13f, ty = cy + 11f;
            s.Arc(cx, cy, 17, 10, side < 0 ? 230 : 270, 220, steel, Ink.Thin, true)
                .Polygon(Points.Of(tx - 6, ty - 2, tx + 6, ty - 2, tx - side * 2, ty + 11), steel, Ink.Thin, FillRule.NonZero, 1);
        }
        // The centre point overlaps the shank's top by 4 px, from 14 to 18, and is painted after
        // it to hide the seam.
        s.Polygon(Points.Of(gx, 2, gx + 8, 18, gx - 8, 18), steel, Ink.Thin, FillRule.NonZero, 1.5f)
            .Line(gx - 1.5f, 22, gx - 1.5f, 64, 2, Materials.Shine(0.6f));
        return s;
    }
}
