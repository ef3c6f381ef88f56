/*
 * Draws the bulkier held items on a canvas from WeaponArt.Canvas, placing parts sideways from its
 * gx. The shields and books ignore the grip height and use fixed y values, while the wand, flame
 * hand and gauntlet fix their upper part and tie the lower part to gy. Later shapes cover earlier
 * ones, and the methods count on that to hide roots and joints, so the order of calls matters.
 * Both books share Book for the body and then add their own emblem.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Held things: shields, books, the wand, the flame hand and the gauntlet. The hand holds their lower part.</summary>
internal static class CasterWeaponArt
{
    public static ShapeSet Shield(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        // Ten points, mirrored about gx and listed clockwise from the top left; the shine below
        // picks points by position, so keep the order.
        var rim = Points.Of(gx - 43, 12, gx, 6, gx + 43, 12, gx + 43, 62, gx + 38, 86, gx + 24, 106, gx, 121,
            gx - 24, 106, gx - 38, 86, gx - 43, 62);
        // Shrinks the rim to 80 percent about (gx, 62), so the gold border follows its shape. The
        // corner (gx + 43, 12) becomes (gx + 34.4, 22).
        var field = rim.Select(p => new Vector2(gx, 62) + (p - new Vector2(gx, 62)) * 0.8f).ToArray();
        // The faint shine joins the first four field points to the centre, which lights the top
        // and the upper right of the field.
        s.Polygon(rim, Materials.GoldBar, Ink.Bold, FillRule.NonZero, 5)
            .Polygon(field, Paint.Horizontal(Palette.BlueLight, Palette.BlueDeep), Ink.Thin, FillRule.NonZero, 4)
            .Polygon(field.Take(7).Where((_, i) => i <= 3).Append(new Vector2(gx, 62)).ToArray(), Materials.Shine(0.12f), null, FillRule.NonZero, 4)
            .RoundRect(gx - 6, 24, 12, 76, 4, Paint.Horizontal(Color.White, Steel), Ink.Thin)
            .RoundRect(gx - 28, 46, 56, 12, 4, Paint.Horizontal(Color.White, Steel), Ink.Thin)
            .Circle(gx, 52, 8, Materials.RubyRound, Ink.Thin)
            .Ellipse(gx - 24, 26, 10, 5, Materials.Shine(0.5f)).Rotate(-25);
        // Each pair is an offset from gx and an absolute y, placing the rivets on the gold border.
        foreach (var (x, y) in new[] { (-38f, 14f), (38f, 14f), (-36f, 76f), (36f, 76f), (0f, 114f) })
            s.Circle(gx + x, y, 2.8f, GoldLight, Ink.Thin);
        return s;
    }

    public static ShapeSet FireShield(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        float cy = 68, r = 42;
        s.Halo(gx, cy - 8, 56, 56, Flame, 0.6f);
        // Angles are degrees from the top of the shield. The outer flames come first and the
        // middle one last, so each overlaps the one outside it.
        foreach (float a in new[] { -64f, 64f, -32f, 32f, 0f })
        {
            // Roots each flame 12 pixels below the rim, where the disc drawn afterwards hides its
            // base.
            float rad = MathHelper.ToRadians(a), baseY = cy - r * MathF.Cos(rad) + 12;
            // Height is the base minus the wanted tip, so the tips sit at y = 4 in the middle, 12
            // at 32 degrees and 30 at 64 degrees. For the middle flame the base is 68 - 42 + 12 =
            // 38 and the height 34.
            float h = a == 0 ? baseY - 4 : baseY - (MathF.Abs(a) > 40 ? 30 : 12);
            s.Polygon(Curves.Flame(gx + r * MathF.Sin(rad), baseY, 24, h, a * 0.25f), Paint.Vertical(FlameCore, FlameDark), Ink.Thin, FillRule.NonZero, 1);
        }
        s.Circle(gx, cy, r, Materials.IronRound, Ink.Bold)
            .Circle(gx, cy, r - 9, Paint.RadialRelative(Palette.Hex("#FF9A5A"), Palette.Hex("#B3261E"), 0.4f, 0.35f, 0.75f), Ink.Thin)
            .Polygon(Curves.Flame(gx, cy + 24, 34, 48, 2), Paint.Vertical(Flame, FlameDark), Ink.Thin, FillRule.NonZero, 1.5f)
            .Polygon(Curves.Flame(gx, cy + 21, 18, 28, 1), Paint.Vertical(Color.White, FlameCore), null, FillRule.NonZero, 1);
        // The half step starts the rivets at 22.5 degrees, so none sits at the very top; r - 4.5
        // is the middle of the 9 pixel iron band.
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / 8f;
            s.Circle(gx + MathF.Sin(a) * (r - 4.5f), cy - MathF.Cos(a) * (r - 4.5f), 2.6f, SteelLight);
        }
        return s.Ellipse(gx - 22, cy - 24, 9, 4.5f, Materials.Shine(0.5f)).Rotate(-40);
    }

    public static ShapeSet Wand(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float cy = 28;
        // The shaft starts at cy + 10 and ends at gy - 16, inside the star and the handle, which
        // are drawn later and cover both ends.
        s.Halo(gx, cy, 28, 28, Arcane, 0.7f)
            .Shaft(gx, cy + 10, gy - 16, 10, Paint.Horizontal(Palette.Hex("#6B4A8A"), Palette.Hex("#3A2452")))
            .RoundRect(gx - 7, gy - 22, 14, 38, 6, Paint.Horizontal(Palette.Hex("#F2EEFF"), Palette.Hex("#A99CC9")), Ink.Bold)
            .RoundRect(gx - 8, gy - 24, 16, 7, 3, Materials.GoldBar, Ink.Thin)
            .RoundRect(gx - 8, gy + 12, 16, 7, 3, Materials.GoldBar, Ink.Thin)
            .RoundRect(gx - 7, cy + 16, 14, 6, 3, Materials.GoldBar, Ink.Thin)
            .Star(gx, cy, 5, 23, 11, Paint.RadialRelative(Color.White, Gold, 0.5f, 0.5f, 0.6f), Ink.Bold, 3)
            .Star(gx - 19, cy + 24, 4, 6, 1.4f, Color.White)
            .Star(gx + 20, cy - 16, 4, 7, 1.6f, Color.White)
            .Circle(gx + 16, cy + 14, 2, Color.White);
        return s;
    }

    /// <summary>A closed book standing on its lower edge: cover, page block on the right, spine on the left.</summary>
    private static ShapeSet Book(ShapeSet s, float x, float y, float w, float h, Color light, Color dark)
    {
        // The page block goes first and the cover over it, stopping 6 pixels short of the right
        // side, so a strip of pages stays visible. The spine swaps light and dark to stand out
        // from the cover, and the gold corners come last. The shapes go into the s passed in, so a
        // caller may ignore the returned value.
        return s.RoundRect(x + w - 12, y + 4, 12, h - 8, 3, Paint.Horizontal(Palette.Hex("#FFF6DE"), Palette.Hex("#D8C8A0")), Ink.Thin)
            .RoundRect(x, y, w - 6, h, 7, Paint.Horizontal(light, dark), Ink.Bold)
            .RoundRect(x, y, 14, h, 5, Paint.Horizontal(dark, light), Ink.Bold)
            .Polygon(Points.Of(x + w - 24, y, x + w - 6, y, x + w - 6, y + 18), Materials.GoldBar, Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Points.Of(x + w - 24, y + h, x + w - 6, y + h, x + w - 6, y + h - 18), Materials.GoldBar, Ink.Thin, FillRule.NonZero, 1);
    }

    public static ShapeSet SpellBook(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        // The emblem sits right of gx because the spine takes the left 14 pixels: the open front
        // runs from gx - 22 to gx + 30. The y of 50 is the middle of a book from 6 to 94.
        float cx = gx + 3, cy = 50;
        Book(s, gx - 36, 6, 72, 88, Palette.Hex("#4FD1C5"), Palette.Hex("#1F7A86"))
            .Halo(cx, cy, 26, 26, Palette.Hex("#B8FFF4"), 0.6f)
            .Ring(cx, cy, 17, 3.5f, Materials.GoldBar)
            .Star(cx, cy, 5, 14, 6, Materials.GoldRound, null, 1)
            .Circle(cx, cy, 3, Color.White)
            .Line(gx - 24, 12, gx - 24, 86, 2f, Materials.Shine(0.35f));
        return s;
    }

    public static ShapeSet DemonBook(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        float cx = gx + 3, cy = 60;
        var bone = Paint.Vertical(Palette.Hex("#FFF1D6"), Palette.Hex("#C9A982"));
        // The horns are drawn before the book, whose top edge at y = 18 covers their roots at 24
        // to 26. They mirror about gx - 2, close to the middle of the cover rather than gx.
        s.Halo(gx, 60, 45, 48, Palette.Hex("#C03BFF"), 0.55f)
            .Polygon(Points.Of(gx - 30, 26, gx - 34, 10, gx - 40, 2, gx - 22, 12, gx - 16, 24), bone, Ink.Thin, FillRule.NonZero, 1.5f)
            .Polygon(Points.Of(gx + 26, 26, gx + 30, 10, gx + 36, 2, gx + 18, 12, gx + 12, 24), bone, Ink.Thin, FillRule.NonZero, 1.5f);
        Book(s, gx - 36, 18, 72, 86, Palette.Hex("#8E2B4F"), Palette.Hex("#3E0F2A"))
            .Ellipse(cx, cy, 18, 12, Paint.RadialRelative(Palette.Hex("#FFF3A0"), Palette.Hex("#FF9A2E")), Ink.Bold)
            .Ellipse(cx, cy, 3.5f, 10, Palette.Outline)
            .Circle(cx - 5, cy - 4, 2.2f, Color.White)
            .Arc(cx, cy + 2, 22, 3.5f, -55, 110, Palette.Outline, null, true);
        // Four teeth, each 5 pixels wide and 9 apart, with their points up at y = 86, below the
        // eye.
        for (int i = 0; i < 4; i++)
            s.Polygon(Points.Of(cx - 15 + i * 9, 94, cx - 10 + i * 9, 94, cx - 12.5f + i * 9, 86), bone, null, FillRule.NonZero, 0.5f);
        return s;
    }

    public static ShapeSet FlameHand(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        var glove = Paint.Vertical(Palette.Hex("#FF8A5C"), Palette.Hex("#B3321E"));
        // The side flames go behind the tall middle one, and the white core comes last.
        s.Halo(gx, 36, 38, 36, Flame, 0.65f)
            .Polygon(Curves.Flame(gx - 14, 56, 26, 38, -8), Paint.Vertical(FlameCore, FlameDark), Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Curves.Flame(gx + 15, 56, 26, 36, 8), Paint.Vertical(FlameCore, FlameDark), Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Curves.Flame(gx, 58, 34, 53, 2), Paint.Vertical(FlameCore, FlameDark), Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Curves.Flame(gx, 56, 18, 32, 1), Paint.Vertical(Color.White, FlameCore), null, FillRule.NonZero, 1);
        // The outer fingers start lower, at 54.5 against 51.5 for the inner pair, which rounds the
        // hand. All end at y = 68, under the palm that begins at 62.
        foreach (float dx in new[] { -15f, -5f, 5f, 15f })
            s.Capsule(gx + dx, 50 + MathF.Abs(dx) * 0.3f, gx + dx, 68, 5.5f, glove, Ink.Bold);
        // The thumb goes before the palm so that its root is hidden. The palm ends at y = 100 but
        // the cuff starts at gy - 8, so gy must stay below 108 or a gap opens between them.
        s.Capsule(gx - 26, 74, gx - 20, 88, 6, glove, Ink.Bold)
            .RoundRect(gx - 22, 62, 44, 38, 12, glove, Ink.Bold)
            .Ellipse(gx - 9, 72, 8, 5, Materials.Shine(0.45f)).Rotate(-20)
            .RoundRect(gx - 24, gy - 8, 48, 24, 7, Materials.GoldBar, Ink.Bold)
            .Circle(gx, gy + 4, 5, Paint.RadialRelative(FlameCore, FlameDark), Ink.Thin);
        return s;
    }

    public static ShapeSet Gauntlet(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        var plate = Paint.Vertical(SteelLight, SteelDark);
        // The fist plate covers the forearm's top edge at y = 62, and the gold band ends level
        // with its bottom at gy + 20.
        s.Halo(gx, 38, 38, 34, FlameDark, 0.45f)
            .Polygon(Points.Of(gx - 20, 62, gx + 20, 62, gx + 26, gy + 20, gx - 26, gy + 20), Materials.Iron, Ink.Bold, FillRule.NonZero, 4)
            .RoundRect(gx - 27, gy + 8, 54, 12, 5, Materials.GoldBar, Ink.Bold)
            .RoundRect(gx - 30, 18, 60, 50, 16, plate, Ink.Bold);
        // Four knuckles of 15 pixels exactly fill the 60 pixel fist; they reach from y = 8 to 28
        // and so overlap its top edge at 18.
        for (int i = 0; i < 4; i++)
            s.RoundRect(gx - 30 + i * 15, 8, 15, 20, 6, plate, Ink.Bold);
        s.Capsule(gx - 33, 44, gx - 26, 60, 7, plate, Ink.Bold)
            .Circle(gx + 2, 44, 12, Paint.RadialRelative(FlameCore, FlameDark, 0.45f, 0.4f, 0.7f), Ink.Bold)
            .Polyline(Points.Of(gx - 7, 38, gx - 2, 44, gx - 6, 50), 2.2f, Palette.Hex("#8A1E10"))
            .Polyline(Points.Of(gx + 10, 37, gx + 5, 45, gx + 10, 51), 2.2f, Palette.Hex("#8A1E10"))
            .Circle(gx - 1, 40, 3, Color.White)
            .RoundRect(gx - 24, 22, 30, 4, 2, Materials.Shine(0.55f));
        return s;
    }
}
