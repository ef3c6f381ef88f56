using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Machines: the buzz saw, the chainsaw and the detonator remote.</summary>
internal static class MachineWeaponArt
{
    public static ShapeSet BuzzSaw(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float cy = 50, r = 48;
        s.Shaft(gx, cy, s.height - 3, 14, Paint.Horizontal(Palette.Hex("#FFB347"), Palette.Hex("#C9601A")))
            .Grip(gx, gy - 20, gy + 12, 16)
            .Star(gx, cy, 18, r, r - 8, Paint.RadialRelative(SteelLight, SteelDark, 0.35f, 0.3f, 0.75f), Ink.Bold, 0.8f)
            .Circle(gx, cy, r - 13, Paint.RadialRelative(SteelLight, Steel, 0.35f, 0.3f, 0.75f), Ink.Thin)
            .Arc(gx, cy, r - 20, 3, -80, 70, Materials.Shine(0.6f), null, true)
            .Arc(gx, cy, r - 20, 3, 100, 70, Palette.WithAlpha(SteelDark, 0.6f), null, true)
            .RoundRect(gx - 8, cy + 4, 16, 36, 4, Materials.Iron, Ink.Bold)
            .Circle(gx, cy, 12, Materials.IronRound, Ink.Bold)
            .Circle(gx, cy, 4, Materials.GoldRound);
        return s;
    }

    public static ShapeSet Chainsaw(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        float barTop = 8, barBottom = 116, hw = 14;
        for (float y = barTop + 14; y < barBottom; y += 10)
        {
            s.Polygon(Points.Of(gx - hw + 1, y, gx - hw - 5, y + 3, gx - hw + 1, y + 6), Palette.Outline);
            s.Polygon(Points.Of(gx + hw - 1, y, gx + hw + 5, y + 3, gx + hw - 1, y + 6), Palette.Outline);
        }
        s.RoundRect(gx - hw, barTop, 2 * hw, barBottom - barTop, hw, Materials.Steel, Ink.Bold)
            .RoundRect(gx - hw + 5, barTop + 5, 2 * hw - 10, barBottom - barTop - 10, hw - 5, Clear, new Outline(IronDark, 2f))
            .Line(gx - 4, barTop + 16, gx - 4, barBottom - 10, 3, Materials.Shine(0.55f))
            .RoundRect(gx - 16, gy - 30, 32, 42, 9, Palette.Hex("#2F3240"), Ink.Bold)
            .RoundRect(gx - 8, gy - 22, 16, 18, 5, Color.White).Cut()
            .RoundRect(gx - 26, 96, 52, gy - 114, 11, Paint.Vertical(Palette.Hex("#FFB347"), Palette.Hex("#D9601A")), Ink.Bold)
            .RoundRect(gx - 20, 102, 40, 5, 2.5f, Materials.Shine(0.5f))
            .RoundRect(gx - 14, 112, 28, 14, 4, Palette.Hex("#2F3240"), Ink.Thin);
        for (float x = gx - 9; x <= gx + 9; x += 6)
            s.Line(x, 115, x, 123, 2, Palette.Hex("#777C92"));
        return s;
    }

    public static ShapeSet Remote(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        s.Line(gx + 11, 28, gx + 11, 8, 4, Materials.Iron, Ink.Thin)
            .Circle(gx + 11, 7, 5, Materials.RubyRound, Ink.Thin)
            .RoundRect(gx - 19, 24, 38, s.height - 28, 11, Paint.Horizontal(Palette.Hex("#5A5F78"), Palette.Hex("#23252F")), Ink.Bold)
            .RoundRect(gx - 14, 29, 10, s.height - 42, 5, Materials.Shine(0.12f))
            .Circle(gx, 48, 12, Paint.RadialRelative(Palette.Hex("#FF9AA8"), RedDark, 0.38f, 0.32f, 0.75f), Ink.Bold)
            .Ellipse(gx - 4, 43, 4.5f, 2.8f, Materials.Shine(0.7f)).Rotate(-30)
            .Circle(gx - 9, 70, 4, Green, Ink.Thin)
            .Circle(gx, 70, 4, Gold, Ink.Thin)
            .Circle(gx + 9, 70, 4, Palette.Blue, Ink.Thin)
            .Circle(gx + 11, 31, 2, Palette.Hex("#7CFF8A"));
        return s;
    }
}
