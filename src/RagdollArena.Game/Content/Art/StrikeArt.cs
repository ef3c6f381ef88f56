using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The axe's, shield's and pickaxe's skill pictures: the explosive charge (three red sticks bound with iron, a fuse
/// on top), the rock chunks and dust of the axe's slam, the streak of its leap, the shield's flare and the charge's
/// splinters. Solid things have the dark outline; light has none.
/// </summary>
internal static class StrikeArt
{
    public const string Charge = "strike_charge", Rock = "strike_rock", Dust = "strike_dust", Streak = "strike_streak",
        Flare = "strike_flare", Splinter = "strike_splinter";

    /// <summary>Where the charge's fuse ends, from the picture's centre, as a share of its size (y up).</summary>
    public static readonly Vector2 FuseTip = new(0.16f, 0.5f);

    private static readonly Color StickLight = Palette.Hex("#FF6B5E"), Stick = Palette.Hex("#D8323A"), StickDark = Palette.Hex("#8E1B25");
    private static readonly Color RockLight = Palette.Hex("#9C8B7C"), RockDark = Palette.Hex("#4E4038"), DustColor = Palette.Hex("#B8A58C");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Charge, ChargeBundle());
        lib.Define(Rock, RockChunk());
        lib.Define(Dust, DustPuff());
        lib.Define(Streak, LeapStreak());
        lib.Define(Flare, ShieldFlare());
        lib.Define(Splinter, StickSplinter());
    }

    /// <summary>Three sticks side by side under two iron bands, the fuse curling up from the middle one.</summary>
    private static ShapeSet ChargeBundle()
    {
        var s = new ShapeSet(96, 128).WithPixelsPerUnit(96);
        // The fuse first, so the sticks cover its root.
        s.Polyline(Points.Of(48, 34, 50, 22, 58, 12, 63, 4), 4.5f, Paint.Vertical(Palette.Hex("#E8D9B0"), Palette.Hex("#9A8660")), Ink.Thin);
        foreach (float x in new[] { 16f, 48f, 80f })
            s.RoundRect(x - 15, 30, 30, 92, 10, Paint.Horizontal(StickLight, StickDark), Ink.Bold)
             .Ellipse(x - 5, 46, 4, 11, Palette.White(0.35f));
        foreach (float y in new[] { 52f, 96f })
            s.RoundRect(4, y - 6, 88, 12, 4, Materials.Iron, Ink.Thin);
        return s.Circle(48, 30, 6, Paint.RadialRelative(Stick, StickDark), Ink.Thin);
    }

    private static ShapeSet RockChunk() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Polygon(Points.Of(10, 14, 24, 5, 40, 12, 44, 30, 32, 43, 14, 40, 5, 26), Paint.RadialRelative(RockLight, RockDark, 0.35f, 0.3f, 0.8f),
            Ink.Bold, FillRule.NonZero, 3)
        .Polyline(Points.Of(18, 16, 26, 24, 24, 34), 2.5f, Palette.WithAlpha(RockDark, 0.8f))
        .Ellipse(17, 13, 6, 3, Materials.Shine(0.35f)).Rotate(-25);

    /// <summary>A soft round puff of dust, for a tint of its own colour or a darker one.</summary>
    private static ShapeSet DustPuff() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(DustColor, Faded(DustColor), 0.45f, 0.45f, 0.55f)).Feather(6f)
        .Circle(24, 24, 10, Palette.White(0.18f)).Feather(6f);

    /// <summary>A long pale streak, pointing up: a trail of them marks the leap.</summary>
    private static ShapeSet LeapStreak() => new ShapeSet(32, 128).WithPixelsPerUnit(64)
        .Ellipse(16, 64, 14, 62, Materials.Glow(SteelLight, 0.55f)).Feather(3f)
        .Ellipse(16, 64, 4, 50, Palette.White(0.9f)).Feather(2f);

    /// <summary>A golden ring with eight rays: the shield flaring as it grows.</summary>
    private static ShapeSet ShieldFlare() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 62, Materials.Glow(GoldLight, 0.45f))
        .Star(64, 64, 8, 62, 16, Paint.RadialRelative(Color.White, Faded(Gold), 0.5f, 0.5f, 0.5f)).Feather(1.5f)
        .Ring(64, 64, 36, 7, Paint.RadialRelative(Color.White, GoldLight)).Feather(1f);

    private static ShapeSet StickSplinter() => new ShapeSet(32, 48).WithPixelsPerUnit(64)
        .Polygon(Points.Of(10, 4, 24, 8, 26, 30, 20, 44, 8, 38, 6, 18), Paint.Horizontal(StickLight, StickDark), Ink.Thin, FillRule.NonZero, 1);
}
