/*
 * Draws each weapon upright on a canvas from WeaponArt.Canvas, which also gives the grip point gx,
 * gy that the hilt is placed from. Blade tips sit at fixed heights near the top while guards hang
 * on gy, so moving the grip lengthens or shortens the blade. Shapes are added back to front: glow,
 * blade, grip, then the guard and pommel that hide the joints. Each call adds to the same
 * ShapeSet, which is why the methods can drop the chained results and return s.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Swords, knives and polearms.</summary>
internal static class BladeArt
{
    public static ShapeSet Sword(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        // The guard line lies 26 pixels above the grip point, and hw is half the blade's width.
        float guard = gy - 26, hw = 10;
        // The outline climbs the left side to the shoulder at y = 30, meets the point at y = 5 and
        // returns down the right, so the guard must stay well below y = 30.
        s.Polygon(Points.Of(gx - hw, guard, gx - hw, 30, gx, 5, gx + hw, 30, gx + hw, guard), Materials.Steel, Ink.Bold, FillRule.NonZero, 1.5f)
            .Line(gx, 24, gx, guard - 6, 3f, Palette.WithAlpha(SteelDark, 0.8f))
            .Line(gx - 5, 32, gx - 5, guard - 8, 3f, Materials.Shine(0.8f));
        // The grip goes first, as the gold bar from guard - 6 to guard + 6 covers both its top and
        // the blade's base.
        s.Grip(gx, guard, gy + 10, 13)
            .RoundRect(gx - 25, guard - 6, 50, 12, 6, Materials.GoldBar, Ink.Bold)
            .Circle(gx, guard, 5.5f, Materials.RubyRound, Ink.Thin)
            .Circle(gx, gy + 12, 8, Materials.GoldRound, Ink.Bold)
            .Circle(gx - 2.5f, gy + 9.5f, 2.2f, Materials.Shine(0.8f));
        return s;
    }

    public static ShapeSet ElectricSword(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float guard = gy - 26, hw = 11;
        // The halo is centred so that it spans from y = 2 to guard + 10, the whole blade. The bolt
        // is drawn twice along the same points, a white core and then a wide faint glow; edit both
        // lists together. Its last fixed point is at y = 118, so guard - 8 must lie below that,
        // which needs gy above 152.
        s.Halo(gx, guard * 0.5f + 6, 29, guard * 0.5f + 4, Electric, 0.55f)
            .Polygon(Points.Of(gx - hw, guard, gx - hw, 34, gx, 6, gx + hw, 34, gx + hw, guard),
                Paint.Horizontal(Palette.Hex("#E6FBFF"), Electric), Ink.Bold, FillRule.NonZero, 1.5f)
            .Polyline(Points.Of(gx + 1, 26, gx - 5, 52, gx + 4, 70, gx - 4, 96, gx + 4, 118, gx - 2, guard - 8), 3.2f, Color.White)
            .Polyline(Points.Of(gx + 1, 26, gx - 5, 52, gx + 4, 70, gx - 4, 96, gx + 4, 118, gx - 2, guard - 8), 7f, Palette.WithAlpha(Spark, 0.35f))
            .Star(gx + 15, 40, 4, 7, 1.6f, Color.White)
            .Star(gx - 16, 98, 4, 6, 1.4f, Color.White);
        s.Grip(gx, guard, gy + 10, 13)
            .Polygon(Points.Of(gx - 26, guard - 12, gx - 10, guard - 4, gx + 10, guard - 4, gx + 26, guard - 12, gx + 18, guard + 6, gx - 18, guard + 6),
                Materials.Iron, Ink.Bold, FillRule.NonZero, 1.5f)
            .Circle(gx, guard, 5.5f, Paint.RadialRelative(Color.White, Electric), Ink.Thin)
            .Circle(gx, gy + 12, 7.5f, Materials.IronRound, Ink.Bold);
        return s;
    }

    public static ShapeSet Dagger(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float guard = gy - 20;
        // The blade is 19 pixels wide at y = 38 but 14 at the guard, which gives it a leaf shape.
        s.Polygon(Points.Of(gx - 7, guard, gx - 9.5f, 38, gx, 5, gx + 9.5f, 38, gx + 7, guard), Materials.Steel, Ink.Bold, FillRule.NonZero, 1.5f)
            .Line(gx, 16, gx, guard - 4, 2.4f, Palette.WithAlpha(SteelDark, 0.8f))
            .Line(gx - 4.5f, 34, gx - 4, guard - 5, 2.4f, Materials.Shine(0.8f));
        // The handle runs from the guard to gy + 9, 29 pixels in all, and its top is then covered
        // by the crossguard.
        s.RoundRect(gx - 6, guard, 12, gy + 9 - guard, 4, Paint.Horizontal(Arcane, ArcaneDark), Ink.Bold)
            .Line(gx - 3, guard + 8, gx + 3, guard + 5, 2f, Palette.WithAlpha(Palette.Outline, 0.5f))
            .Line(gx - 3, guard + 15, gx + 3, guard + 12, 2f, Palette.WithAlpha(Palette.Outline, 0.5f))
            .RoundRect(gx - 17, guard - 5, 34, 10, 5, Materials.Iron, Ink.Bold)
            .Circle(gx, gy + 10, 6.5f, Paint.RadialRelative(Palette.Hex("#E9D8FF"), ArcaneDark), Ink.Bold);
        return s;
    }

    public static ShapeSet Katana(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float guard = gy - 30, top = 6, len = guard - top;
        // Sideways shift of the blade, growing with the square of the distance from the guard: 0
        // at the guard, 2.25 halfway and 9 at the tip, so the curve gathers towards the point.
        float Bend(float y) => 9f * MathF.Pow((guard - y) / len, 2f);
        var edge = new List<Vector2>();
        var spine = new List<Vector2>();
        // Eleven samples cover the lower 90 percent of the blade; the last tenth is left to the
        // single tip point.
        for (int i = 0; i <= 10; i++)
        {
            float y = guard - len * 0.9f * i / 10f;
            edge.Add(new Vector2(gx - 5.5f + Bend(y), y));
            spine.Add(new Vector2(gx + 5.5f + Bend(y), y));
        }
        // Copies edge rather than extending it, because edge is used again below for the red line.
        var blade = new List<Vector2>(edge) { new(gx + 6 + Bend(top), top) };
        // The spine was gathered from guard to tip, and must be turned round to run back down;
        // otherwise the outline would cross itself.
        spine.Reverse();
        blade.AddRange(spine);
        var edgeLine = edge.Select(p => p + new Vector2(2.5f, 0)).ToList();
        // The shine takes points 2 to 8 of the eleven, so it stops short of both ends of the red
        // edge.
        s.Halo(gx + 4, guard * 0.5f + 4, 22, guard * 0.5f + 2, Blood, 0.45f)
            .Polygon(blade, Materials.Steel, Ink.Bold, FillRule.NonZero, 1f)
            .Polyline(edgeLine, 3.2f, Blood)
            .Polyline(edgeLine.GetRange(2, 7), 1.4f, Materials.Shine(0.8f));
        s.RoundRect(gx - 6, guard, 12, gy + 18 - guard, 4, Paint.Horizontal(Red, RedDark), Ink.Bold);
        // Gives five diamonds down the wrapping, from gy - 24 to gy + 8 in steps of 8.
        for (float y = guard + 6; y < gy + 14; y += 8)
            s.Polygon(Points.Of(gx, y - 3.5f, gx + 3.5f, y, gx, y + 3.5f, gx - 3.5f, y), Palette.Hex("#2A1B24"));
        s.Ellipse(gx, guard, 15, 5.5f, Materials.GoldRound, Ink.Bold)
            .RoundRect(gx - 7, gy + 16, 14, 8, 3, Materials.Iron, Ink.Bold);
        return s;
    }

    public static ShapeSet Lance(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float baseY = gy - 30, tip = 5;
        // Half the cone's width at height y, 0 at the tip and 15 at the base. The clamp keeps a
        // stripe that runs past the base from growing wider than the cone.
        float Half(float y) => 15f * Math.Clamp((y - tip) / (baseY - tip), 0f, 1f);
        var cone = Points.Of(gx, tip, gx + 15, baseY, gx - 15, baseY);
        // Painted without an outline, since the stripes go on top and the outline must come after
        // them.
        s.Polygon(cone, Paint.Horizontal(Color.White, Palette.Hex("#C9CEDD")), null, FillRule.NonZero, 1.5f);
        for (float y = 40; y < baseY; y += 34)
            s.Polygon(Curves.Band(Half, gx, y + 14, y, 10), Paint.Horizontal(Palette.Hex("#5AA8F0"), Palette.Hex("#2A63B8")));
        // The same cone with a clear fill puts the outline over the stripe ends.
        s.Polygon(cone, Clear, Ink.Bold, FillRule.NonZero, 1.5f)
            .Line(gx - 4, 30, gx - 10, baseY - 6, 2.5f, Materials.Shine(0.7f));
        // The flared hand guard spans baseY - 4 to baseY + 14 and so hides both the cone's base
        // and the start of the grip.
        s.Grip(gx, baseY + 4, gy + 24, 12)
            .Polygon(Points.Of(gx - 14, baseY - 4, gx + 14, baseY - 4, gx + 23, baseY + 14, gx - 23, baseY + 14), Materials.Steel, Ink.Bold, FillRule.NonZero, 2f)
            .Circle(gx, gy + 28, 6.5f, Materials.GoldRound, Ink.Bold);
        return s;
    }

    public static ShapeSet Scythe(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        s.Shaft(gx, 14, s.height - 4, 12, Materials.Wood)
            .Grip(gx, gy - 16, gy + 14, 14);
        // The outer arc runs from 355 down to 272 and the inner one back from 275 up to 350. Their
        // opposite directions, with the tip at (8, 104) between them, make one closed crescent;
        // the tip's x is fixed and does not follow gx.
        var outer = Curves.Arc(gx + 4, 88, 78, 355, 272, 18);
        var inner = Curves.Arc(gx + 10, 104, 70, 275, 350, 18);
        var blade = new List<Vector2>(outer) { new(8, 104) };
        blade.AddRange(inner);
        s.Polygon(blade, Paint.Vertical(IronLight, IronDark), Ink.Bold, FillRule.NonZero, 1.5f)
            .Polyline(Curves.Arc(gx + 10, 104, 73, 282, 344, 12), 4f, SteelLight)
            .Polyline(Curves.Arc(gx + 4, 88, 71, 345, 300, 8), 2.5f, Materials.Shine(0.35f))
            .RoundRect(gx - 9, 14, 18, 24, 5, Materials.GoldBar, Ink.Bold)
            .Circle(gx, 26, 4, Materials.RubyRound);
        return s;
    }
}
