/*
 * Draws the heavy weapons on a canvas that WeaponArt.Canvas makes from the weapon's entry, which
 * also gives the point (gx, gy) that the grip is placed around. Heads are set at fixed heights
 * from the top while hafts run down nearly to s.height, so a taller canvas lengthens the haft and
 * leaves the head where it is. Shapes are added to the same ShapeSet from back to front, which
 * lets statements and loops drop the returned value. Curves.Arc measures degrees clockwise from
 * straight up, so 270 is left. The mace alone has two pictures, built by one method with a flag.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Axes, hammers, clubs and the pickaxe: a wooden haft with a heavy head on top.</summary>
internal static class HeavyWeaponArt
{
    public static ShapeSet Axe(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        s.Shaft(gx, 12, s.height - 3, 14, Materials.Wood)
            .Grip(gx, gy - 18, gy + 12, 16);
        // These two only fix the height of the arcs' centre, (8 + 86) / 2 = 47; the radius and the
        // angles set the blade's size.
        float top = 8, bottom = 86;
        // The cutting edge bulges left from a centre at x = 78: it starts near (17, 7), passes (5,
        // 47) at 270 degrees and ends near (17, 87). It runs from top to bottom because the
        // blade's outline comes from the upper neck and goes on to the lower one; the other
        // direction would make the outline cross itself.
        var edge = Curves.Arc(78f, (top + bottom) * 0.5f, 73f, 303, 237, 14);
        var blade = new List<Vector2> { new(gx - 9, 30), new(36, 30) };
        blade.AddRange(edge);
        blade.Add(new Vector2(36, 66));
        blade.Add(new Vector2(gx - 9, 56));
        // The light and dark arcs share the edge's centre with smaller radii and narrower angles,
        // so they follow the curve inside the blade. The iron collar then covers the blade's root
        // at gx - 9.
        s.Polygon(blade, Materials.Steel, Ink.Bold, FillRule.NonZero, 1.5f)
            .Polyline(Curves.Arc(78f, (top + bottom) * 0.5f, 66f, 296, 244, 10), 5f, SteelLight)
            .Polyline(Curves.Arc(78f, (top + bottom) * 0.5f, 56f, 292, 250, 8), 2.5f, Palette.WithAlpha(SteelDark, 0.6f))
            .RoundRect(gx - 11, 22, 22, 44, 6, Materials.Iron, Ink.Bold)
            .Circle(gx, 34, 3, SteelLight)
            .Circle(gx, 54, 3, SteelLight)
            .Polygon(Points.Of(gx + 9, 30, gx + 24, 38, gx + 24, 48, gx + 9, 56), Materials.Iron, Ink.Bold, FillRule.NonZero, 1.5f);
        return s;
    }

    public static ShapeSet Hammer(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        // The haft starts at y = 50, inside the block that ends at 57, so the block hides its top.
        // The striking faces overlap the block by 6 units on each side, and the gold strap and
        // ruby share its middle height, y = 33.
        s.Shaft(gx, 50, s.height - 3, 14, Materials.Wood)
            .Grip(gx, gy - 18, gy + 12, 16)
            .RoundRect(gx - 32, 9, 64, 48, 6, Paint.Vertical(SteelLight, SteelDark), Ink.Bold)
            .RoundRect(gx - 26, 14, 52, 5, 2.5f, Materials.Shine(0.6f))
            .RoundRect(gx - 44, 3, 18, 60, 6, Materials.Iron, Ink.Bold)
            .RoundRect(gx + 26, 3, 18, 60, 6, Materials.Iron, Ink.Bold)
            .RoundRect(gx - 9, 6, 18, 54, 4, Materials.GoldBar, Ink.Bold)
            .Circle(gx, 33, 4.5f, Materials.RubyRound, Ink.Thin);
        return s;
    }

    public static ShapeSet ThunderHammer(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        var blue = Paint.Vertical(Palette.Hex("#9CC6FF"), Palette.Hex("#3458B8"));
        // The halo comes first so that it glows from behind. The haft stops 8 units above the
        // canvas bottom, and the round pommel is placed from gy, not from the haft's end, so a new
        // canvas height can move the two apart.
        s.Halo(gx, 36, 48, 44, Electric, 0.5f)
            .Shaft(gx, 60, s.height - 8, 13, Paint.Horizontal(Palette.Hex("#7E8AA8"), IronDark))
            .Grip(gx, gy - 20, gy + 8, 16)
            .Circle(gx, gy + 13, 7, Materials.GoldRound, Ink.Bold)
            .Polygon(Points.Of(gx - 30, 6, gx + 30, 6, gx + 34, 64, gx - 34, 64), blue, Ink.Bold, FillRule.NonZero, 4)
            .RoundRect(gx - 27, 9, 54, 4, 2, Materials.Shine(0.55f))
            .RoundRect(gx - 45, 12, 13, 46, 5, Materials.GoldBar, Ink.Bold)
            .RoundRect(gx + 32, 12, 13, 46, 5, Materials.GoldBar, Ink.Bold)
            .Polygon(Points.Of(gx + 5, 14, gx - 12, 40, gx - 1, 40, gx - 6, 60, gx + 13, 32, gx + 2, 32, gx + 8, 14),
                Paint.Vertical(Color.White, Spark), Ink.Thin, FillRule.NonZero, 1)
            .Star(gx - 32, 4, 4, 8, 1.8f, Color.White)
            .Star(gx + 36, 62, 4, 7, 1.6f, Color.White);
        return s;
    }

    /// <summary>The mace as it is held, spikes on; <see cref="MaceParts"/> holds the bare head shown while they fly.</summary>
    public static ShapeSet SpikedMace(WeaponArtEntry e) => Mace(e, spikes: true);

    /// <summary>
    /// The lambda puts off drawing until it is called with an entry. With the same entry both maces
    /// get the same canvas and grip point, so one can replace the other without the handle or ball
    /// shifting.
    /// </summary>
    public static readonly (string sprite, Func<WeaponArtEntry, ShapeSet> draw)[] MaceParts =
        [(WeaponArt.BareMace, e => Mace(e, spikes: false))];

    public static ShapeSet Mace(WeaponArtEntry e, bool spikes)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float cy = 40, r = 25;
        s.Shaft(gx, cy + 10, s.height - 3, 13, Materials.Wood)
            .Grip(gx, gy - 20, gy + 12, 15);
        // Both kinds of trim go under the ball drawn afterwards. The star's inner radius of 21 is
        // smaller than the ball's 25, so its valleys are hidden and each spike shows for 14 units.
        if (spikes)
            s.Star(gx, cy, 8, r + 14, r - 4, Paint.RadialRelative(SteelLight, SteelDark), Ink.Bold, 2);
        else
            for (int i = 0; i < 8; i++)
            {
                // Sine for x and minus cosine for y start the studs at the top and go clockwise: i
                // = 0 gives (gx, 16) and i = 2 gives (gx + 24, 40). About 3.5 units of each stud
                // show beyond the ball.
                float a = MathF.Tau * i / 8f;
                s.Circle(gx + MathF.Sin(a) * (r - 1), cy - MathF.Cos(a) * (r - 1), 4.5f, Materials.SteelRound, Ink.Thin);
            }
        s.Circle(gx, cy, r, Materials.IronRound, Ink.Bold)
            .Ellipse(gx - 9, cy - 10, 8, 5, Materials.Shine(0.55f)).Rotate(-35)
            .RoundRect(gx - 11, cy + r - 4, 22, 10, 4, Materials.GoldBar, Ink.Bold);
        return s;
    }

    public static ShapeSet SpikedClub(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float topY = 30, topR = 19;
        var outline = new List<Vector2> { new(gx - 7, s.height - 6), new(gx - topR, topY + 24) };
        // The rounded top goes from just below the left side over the top, at 360, to just below
        // the right side. The end is written as 458 and not 98, because counting from 262 down to
        // 98 would sweep through the underside.
        outline.AddRange(Curves.Arc(gx, topY, topR, 262, 458, 16));
        outline.Add(new Vector2(gx + topR, topY + 24));
        outline.Add(new Vector2(gx + 7, s.height - 6));
        foreach (var (x, y, side) in new[] { (-17f, 38f, -1f), (17f, 52f, 1f), (-15f, 70f, -1f), (14f, 88f, 1f), (-12f, 104f, -1f) })
        {
            // The base lies inside the wood and the tip 13 units further out: the first spike goes
            // from gx - 17 to gx - 30. Spikes are drawn before the wood, which covers their bases.
            float bx = gx + x, tx = bx + side * 13;
            s.Polygon(Points.Of(bx, y - 6, tx, y, bx, y + 6), Materials.Steel, Ink.Thin, FillRule.NonZero, 1);
        }
        s.Polygon(Points.Of(gx - 8, topY - 12, gx, topY - 32, gx + 8, topY - 12), Materials.Steel, Ink.Thin, FillRule.NonZero, 1)
            .Polygon(outline, Materials.Wood, Ink.Bold, FillRule.NonZero, 1.5f)
            .Line(gx - 9, topY - 4, gx - 5, s.height - 30, 3.5f, Materials.Shine(0.35f))
            .RoundRect(gx - 18, topY + 26, 36, 9, 3, Materials.Iron, Ink.Bold);
        // These studs lie on the wood and so follow it; those at y = 52 and 70 just clear the iron
        // ring between 56 and 65.
        foreach (var (x, y) in new[] { (-5f, 22f), (6f, 36f), (-3f, 52f), (4f, 70f), (-2f, 88f) })
            s.Circle(gx + x, y, 3.6f, Materials.SteelRound, Ink.Thin);
        // The wooden outline is itself the handle here, so the grip has to wait until it is drawn.
        s.Grip(gx, gy - 20, gy + 13, 16);
        return s;
    }

    public static ShapeSet Pickaxe(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        s.Shaft(gx, 40, s.height - 3, 14, Materials.Wood)
            .Grip(gx, gy - 18, gy + 12, 16);
        const float cy = 110, outer = 80, inner = 62;
        // The head is the strip between two arcs around (gx, 110), which puts its top at y = 30
        // and its underside at 48 on the centre line. The outer arc runs left to right and the
        // inner one back, with a point at gx + 60 and gx - 60 joining them, so the outline closes
        // without crossing.
        var head = Curves.Arc(gx, cy, outer, -46, 46, 20);
        head.Add(new Vector2(gx + 60, 74));
        head.AddRange(Curves.Arc(gx, cy, inner, 44, -44, 20));
        head.Add(new Vector2(gx - 60, 74));
        s.Polygon(head, Paint.Vertical(IronLight, IronDark), Ink.Bold, FillRule.NonZero, 1.5f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying the angles by side mirrors the steel tip about gx. The radii, 77.5 and
            // 64.5, keep it 2.5 units inside the iron's curves.
            var tip = Curves.Arc(gx, cy, outer - 2.5f, side * 34, side * 45, 4);
            tip.Add(new Vector2(gx + side * 57, 70));
            tip.AddRange(Curves.Arc(gx, cy, inner + 2.5f, side * 43, side * 32, 4));
            s.Polygon(tip, Paint.Vertical(SteelLight, Steel));
        }
        // The steel tips carry no outline and lie over the first one's inner edge, so the head's
        // line is drawn again on top.
        s.Polygon(head, Clear, Ink.Bold, FillRule.NonZero, 1.5f)
            .Polyline(Curves.Arc(gx, cy, outer - 5, -30, 30, 12), 3f, Materials.Shine(0.45f))
            .RoundRect(gx - 11, 24, 22, 30, 6, Materials.Iron, Ink.Bold)
            .RoundRect(gx - 11, 48, 22, 7, 3, Materials.GoldBar, Ink.Bold);
        return s;
    }
}
