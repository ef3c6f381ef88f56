using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The game's logo: a night-blue plate with a gold rim behind the name, the blue ribbon under it, the light that
/// sweeps across, the flash (white, for code to tint) and the lightning bolts at its sides.
/// </summary>
internal static class LogoArt
{
    public const string Plate = "logo_plate", Ribbon = "logo_ribbon", Sweep = "logo_sweep", Flash = "logo_flash", Bolt = "logo_bolt";
    public const int PlateWidth = 720, PlateHeight = 200;

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Plate, PlateArt());
        lib.Define(Ribbon, RibbonArt());
        lib.Define(Sweep, SweepArt());
        lib.Define(Flash, FlashArt());
        lib.Define(Bolt, BoltArt());
    }

    private static ShapeSet Canvas(int w, int h) => new ShapeSet(w, h).WithPixelsPerUnit(100);

    // The plate's outline; the flash repeats it so it lights exactly the plate.
    private static Vector2[] PlateShape() =>
        Points.Of(40, 14, 680, 14, 708, 100, 680, 186, 40, 186, 12, 100);

    private static ShapeSet PlateArt() => Canvas(PlateWidth, PlateHeight)
        .Polygon(PlateShape(), Paint.Vertical(Palette.NightBottom, Palette.NightTop), new Outline(Palette.Outline, 8), FillRule.NonZero, 3)
        .Polygon(Points.Of(52, 28, 668, 28, 692, 100, 668, 172, 52, 172, 28, 100), Clear, new Outline(Palette.Gold, 5), FillRule.NonZero, 2)
        .Polygon(Points.Of(60, 34, 660, 34, 676, 70, 44, 70), Palette.White(0.07f))
        .Star(30, 100, 4, 16, 5, GoldLight)
        .Star(690, 100, 4, 16, 5, GoldLight);

    private static ShapeSet RibbonArt()
    {
        var ribbon = Canvas(440, 96);
        var outline = new Outline(Palette.Outline, 6);
        // Folded tails behind, then the band.
        ribbon.Polygon(Points.Of(6, 30, 70, 30, 70, 84, 6, 84, 26, 57), Palette.BlueDeep, outline, FillRule.NonZero, 2);
        ribbon.Polygon(Points.Of(434, 30, 370, 30, 370, 84, 434, 84, 414, 57), Palette.BlueDeep, outline, FillRule.NonZero, 2);
        ribbon.RoundRect(44, 10, 352, 66, 12, Paint.Vertical(Palette.BlueLight, Palette.Blue), outline);
        ribbon.RoundRect(56, 16, 328, 14, 7, Palette.White(0.25f));
        return ribbon;
    }

    // A slanted band of light, brightest in the middle and soft at the ends.
    private static ShapeSet SweepArt() => Canvas(120, 200)
        .Polygon(Points.Of(40, 14, 70, 14, 50, 186, 20, 186), Paint.Horizontal(Palette.White(0f), Palette.White(0.55f))).Feather(3)
        .Polygon(Points.Of(70, 14, 100, 14, 80, 186, 50, 186), Paint.Horizontal(Palette.White(0.55f), Palette.White(0f))).Feather(3);

    private static ShapeSet FlashArt() => Canvas(PlateWidth, PlateHeight)
        .Polygon(PlateShape(), Color.White, null, FillRule.NonZero, 3);

    private static ShapeSet BoltArt() => Canvas(90, 160)
        .Circle(45, 80, 44, Materials.Glow(Spark, 0.45f))
        .Polygon(Points.Of(52, 6, 18, 88, 42, 88, 30, 154, 74, 62, 50, 62, 66, 6), Paint.Vertical(Color.White, Palette.Gold),
            new Outline(Palette.Outline, 5), FillRule.NonZero, 2);
}
