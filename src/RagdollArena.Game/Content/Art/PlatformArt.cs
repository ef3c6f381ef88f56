using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The moving parts of the arenas, one look each: a riveted girder that travels, a saw blade, cracked planks that
/// give way, a lift plate with its arrow, a glowing piston slab, a drifting rock and a crystal that grows. The slabs are
/// nine-sliced like the terrain: ends and edges keep their size, the middle varies only across the stretch.
/// </summary>
internal static class PlatformArt
{
    public const string Girder = "plat_girder", Saw = "plat_saw", Planks = "plat_planks", Lift = "plat_lift",
        LiftArrow = "plat_lift_arrow", Piston = "plat_piston", Drifter = "plat_drifter", Crystal = "plat_crystal",
        Dust = "plat_dust", Rail = "plat_rail";

    private static readonly Color Hazard = Palette.Hex("#FFC83A"), HazardDark = Palette.Hex("#2A2A33");
    private static readonly Color Plank = Palette.Hex("#B77A45"), PlankDark = Palette.Hex("#7A4A26"), Crack = Palette.Hex("#3B2414");
    private static readonly Color Cyan = Palette.Hex("#5FF2FF"), Violet = Palette.Hex("#C77DFF"), Moss = Palette.Hex("#6CC46A");
    private static readonly Color LiftGreen = Palette.Hex("#7CFF9B");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Girder, GirderSlab());
        lib.Define(Saw, SawBlade());
        lib.Define(Planks, CrackedPlanks());
        lib.Define(Lift, LiftPlate());
        lib.Define(LiftArrow, Arrow());
        lib.Define(Piston, PistonSlab());
        lib.Define(Drifter, DriftingRock());
        lib.Define(Crystal, CrystalBlock());
        lib.Define(Dust, DustPuff());
        lib.Define(Rail, SawRail());
    }

    private static ShapeSet Slab(int h, float ends) => new ShapeSet(128, h).WithPixelsPerUnit(128).WithSlice(ends, 18, ends, 14);

    /// <summary>Steel with hazard-striped, riveted ends.</summary>
    private static ShapeSet GirderSlab()
    {
        const int w = 128, h = 48;
        var s = Slab(h, 34)
            .RoundRect(0, 0, w, h, 10, Paint.Vertical(Steel, IronDark))
            .Rect(0, 4, w, 4, Palette.White(0.55f))
            .Rect(0, 30, w, 3, Palette.WithAlpha(Palette.Outline, 0.35f));
        // Everything that must not stretch stays inside the end cells (34 px each).
        foreach (float x in new[] { 0f, w - 30f })
        {
            s.RoundRect(x, 0, 30, h, 8, HazardDark);
            for (int i = 0; i < 3; i++)
                s.Polygon(Points.Of(x + i * 8 + 2, h - 5, x + i * 8 + 6, h - 5, x + i * 8 + 12, 5, x + i * 8 + 8, 5), Hazard);
        }
        s.RoundRect(0, 0, 30, h, 8, Clear, Ink.Thin).RoundRect(w - 30, 0, 30, h, 8, Clear, Ink.Thin);
        return s.RoundRect(0, 0, w, h, 10, Clear, Ink.Bold);
    }

    /// <summary>A toothed steel disc with a bolted hub and a red warning ring.</summary>
    private static ShapeSet SawBlade() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Star(64, 64, 16, 62, 50, Paint.RadialRelative(SteelLight, SteelDark, 0.4f, 0.35f, 0.7f), Ink.Bold, 2)
        .Ring(64, 64, 38, 6, Palette.WithAlpha(IronDark, 0.6f))
        .Ring(64, 64, 26, 9, Paint.RadialRelative(Red, RedDark))
        .Arc(64, 64, 46, 4, 20, 70, Palette.White(0.7f), null, true)
        .Arc(64, 64, 46, 4, 200, 70, Palette.White(0.35f), null, true)
        .Circle(64, 64, 14, Materials.IronRound, Ink.Thin)
        .Circle(64, 64, 5, Palette.Outline);

    /// <summary>Brown planks with dark cracks at the ends: it will not hold for long.</summary>
    private static ShapeSet CrackedPlanks()
    {
        const int w = 128, h = 44;
        var s = Slab(h, 30)
            .RoundRect(0, 0, w, h, 8, Paint.Vertical(Plank, PlankDark))
            .Rect(0, 4, w, 3, Palette.WithAlpha(WoodLight, 0.9f))
            .Rect(0, 21, w, 3, Palette.WithAlpha(Crack, 0.6f))
            .Rect(0, 33, w, 2, Palette.WithAlpha(Crack, 0.35f))
            .Polyline(Points.Of(6, 8, 14, 18, 10, 27, 20, 38), 2.5f, Crack)
            .Polyline(Points.Of(w - 8, 6, w - 18, 16, w - 12, 24), 2.5f, Crack)
            .Polyline(Points.Of(w - 18, 16, w - 26, 22), 2f, Crack)
            .Circle(22, 13, 2.5f, Crack).Circle(w - 22, 31, 2.5f, Crack);
        return s.RoundRect(0, 0, w, h, 8, Clear, Ink.Bold);
    }

    /// <summary>A steel plate with a glowing strip along its face; the arrow on it says which way it goes.</summary>
    private static ShapeSet LiftPlate()
    {
        const int w = 128, h = 48;
        return Slab(h, 24)
            .RoundRect(0, 0, w, h, 12, Paint.Vertical(Palette.Hex("#9AA6C4"), Palette.Hex("#3B4360")))
            .Rect(0, 4, w, 3, Palette.White(0.6f))
            .Rect(0, 24, w, 8, Palette.WithAlpha(LiftGreen, 0.35f))
            .Rect(0, 26, w, 4, LiftGreen)
            .RoundRect(0, 0, w, h, 12, Clear, Ink.Bold);
    }

    /// <summary>A double chevron pointing up, white for code to tint.</summary>
    private static ShapeSet Arrow() => new ShapeSet(64, 64).WithPixelsPerUnit(128)
        .Circle(32, 32, 31, Materials.Glow(Color.White, 0.45f))
        .Polygon(Points.Of(32, 8, 54, 30, 44, 30, 32, 18, 20, 30, 10, 30), Color.White, Ink.Thin, FillRule.NonZero, 2)
        .Polygon(Points.Of(32, 28, 54, 50, 44, 50, 32, 38, 20, 50, 10, 50), Color.White, Ink.Thin, FillRule.NonZero, 2);

    /// <summary>Dark iron with a glowing cyan seam: the slab a timer sends out and back.</summary>
    private static ShapeSet PistonSlab()
    {
        const int w = 128, h = 48;
        var s = Slab(h, 26)
            .RoundRect(0, 0, w, h, 10, Paint.Vertical(Palette.Hex("#56607E"), Palette.Hex("#1F2333")))
            .Rect(0, 4, w, 3, Palette.White(0.35f))
            .Rect(0, 20, w, 10, Palette.WithAlpha(Cyan, 0.3f))
            .Rect(0, 23, w, 4, Cyan);
        foreach (float x in new[] { 12f, w - 12f })
            s.Circle(x, 25, 6, Paint.RadialRelative(Color.White, Cyan), Ink.Thin);
        return s.RoundRect(0, 0, w, h, 10, Clear, Ink.Bold);
    }

    /// <summary>A mossy stone slab glowing violet underneath: it floats.</summary>
    private static ShapeSet DriftingRock()
    {
        const int w = 128, h = 56;
        var s = new ShapeSet(w, h).WithPixelsPerUnit(128).WithSlice(30, 22, 30, 20)
            .RoundRect(0, 0, w, h, 14, Paint.Vertical(Palette.Hex("#8A7A70"), Palette.Hex("#3B3140")))
            .Rect(0, h - 17, w, 6, Palette.WithAlpha(Violet, 0.45f))
            .Rect(0, h - 13, w, 4, Violet)
            .RoundRect(0, 0, w, 17, 9, Paint.Vertical(Palette.Hex("#A8EE84"), Moss))
            .Rect(6, 3, w - 12, 3, Palette.White(0.5f))
            .Rect(0, 16, w, 3, Palette.WithAlpha(Palette.Outline, 0.35f));
        // Tufts and pebbles in the end cells, which never stretch.
        s.Polygon(Points.Of(8, 17, 12, 24, 16, 17, 20, 25, 24, 17), Moss)
            .Polygon(Points.Of(w - 24, 17, w - 20, 24, w - 16, 17, w - 12, 25, w - 8, 17), Moss)
            .Ellipse(16, 34, 5, 3, Palette.WithAlpha(Palette.Outline, 0.3f))
            .Ellipse(w - 15, 31, 4, 2.5f, Palette.WithAlpha(Palette.Outline, 0.3f));
        return s.RoundRect(0, 0, w, h, 14, Clear, Ink.Bold);
    }

    /// <summary>A faceted violet crystal cube with a rune: touch it and it changes size.</summary>
    private static ShapeSet CrystalBlock() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .RoundRect(4, 4, 120, 120, 16, Paint.Linear(Palette.Hex("#E6C8FF"), ArcaneDark, new Vector2(0, 0), new Vector2(128, 128)), Ink.Bold)
        .Polygon(Points.Of(4, 20, 20, 4, 64, 4, 40, 40), Palette.White(0.35f))
        .Polygon(Points.Of(124, 108, 108, 124, 64, 124, 88, 88), Palette.WithAlpha(Palette.Outline, 0.25f))
        .Line(40, 40, 88, 88, 3, Palette.White(0.3f))
        .Circle(64, 64, 24, Materials.Glow(Color.White, 0.6f))
        .Star(64, 64, 4, 22, 7, Color.White)
        .Star(64, 64, 4, 13, 4, Palette.Hex("#FFE7FF")).Rotate(45);

    private static ShapeSet DustPuff() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 22, Paint.RadialRelative(Palette.Hex("#D9C6A8"), Faded(Palette.Hex("#8A7560")), 0.45f, 0.4f, 0.55f)).Feather(4f);

    /// <summary>The dark slotted track a saw runs along, sliced to any length.</summary>
    private static ShapeSet SawRail() => new ShapeSet(128, 24).WithPixelsPerUnit(128).WithSlice(14, 10, 14, 10)
        .RoundRect(0, 0, 128, 24, 12, Paint.Vertical(Palette.Hex("#3A3F52"), Palette.Hex("#1E2130")), Ink.Thin)
        .RoundRect(8, 9, 112, 6, 3, Palette.Hex("#0E0F16"))
        .Circle(12, 12, 4, Materials.SteelRound).Circle(116, 12, 4, Materials.SteelRound);
}
