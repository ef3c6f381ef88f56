/*
 * Builds the marker, health bar, star and spark sprites as chains of vector shapes and defines
 * them in the sprite library under fixed names. GameArt.Register reaches them through Register;
 * the private builders share no state. Later shapes in a chain cover earlier ones, so their order
 * is part of the picture.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Fight markers and effects. The spawn marker and the health bar fill are white, for code to tint.</summary>
internal static class EffectArt
{
    public static void Register(SpriteLibrary lib)
    {
        lib.Define("spawn_marker", SpawnMarker());
        lib.Define("health_bar_back", HealthBack());
        lib.Define("health_bar_fill", HealthFill());
        lib.Define("stun_star", StunStar());
        lib.Define("hit_spark", HitSpark());
    }

    private static ShapeSet SpawnMarker() => new ShapeSet(128, 80).WithPixelsPerUnit(128).WithPivot(0.5f, 1f)
        .Ellipse(64, 66, 62, 13, Materials.Glow(Color.White, 0.55f))
        .Ellipse(64, 66, 46, 9, Clear, new Outline(Color.White, 3.5f))
        .Ellipse(64, 66, 22, 4.5f, Palette.White(0.7f))
        .Polygon(Points.Of(50, 14, 64, 26, 78, 14, 78, 26, 64, 40, 50, 26), Color.White, new Outline(Palette.Outline, 3), FillRule.NonZero, 2);

    // Both bars share one canvas and a left-middle pivot: place them together and scale the fill's width.
    private static ShapeSet HealthBack() => new ShapeSet(128, 24).WithPixelsPerUnit(128).WithPivot(0f, 0.5f).WithSlice(12, 12, 12, 12)
        .RoundRect(0, 0, 128, 24, 12, Paint.Vertical(Palette.Hex("#2A2F48"), Palette.Hex("#141620")), new Outline(Palette.Outline, 3.5f))
        .RoundRect(4, 13, 120, 7, 3.5f, Palette.White(0.05f));

    /// <summary>
    /// The fill is inset 4 pixels on all sides of the shared 128 by 24 canvas (4 + 120 = 124, 4 +
    /// 16 = 20), which leaves the back's rim visible round it. Canvas, pivot and slice must stay
    /// equal to those of HealthBack.
    /// </summary>
    private static ShapeSet HealthFill() => new ShapeSet(128, 24).WithPixelsPerUnit(128).WithPivot(0f, 0.5f).WithSlice(12, 12, 12, 12)
        .RoundRect(4, 4, 120, 16, 8, Paint.Vertical(Color.White, Palette.Hex("#C8C8CC")))
        .RoundRect(9, 6.5f, 110, 4, 2, Palette.White(0.9f));

    private static ShapeSet StunStar() => new ShapeSet(64, 64).WithPixelsPerUnit(200)
        .Star(32, 34, 5, 30, 14, Paint.Vertical(GoldLight, Palette.GoldDeep), new Outline(Palette.Outline, 4), 4)
        .Ellipse(24, 24, 5, 3, Palette.White(0.8f)).Rotate(-35);

    /// <summary>
    /// The small four-pointed star is turned by 22.5 degrees, half the 45 between the big star's
    /// eight points, so its tips fall in the gaps.
    /// </summary>
    private static ShapeSet HitSpark() => new ShapeSet(96, 96).WithPixelsPerUnit(160)
        .Circle(48, 48, 46, Materials.Glow(Palette.Hex("#FFE7A0"), 0.5f))
        .Star(48, 48, 8, 46, 10, Paint.RadialRelative(Color.White, Palette.Hex("#FFD05A")), null, 1).Feather(1f)
        .Star(48, 48, 4, 30, 6, Color.White).Rotate(22.5f)
        .Circle(48, 48, 11, Color.White);
}
