using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The weapons that leave the hand: the boomerang's whirling swoosh, the fire shield's embers, the hook's clang spark
/// and the colours of its rope. All are centred and pale enough for particles to tint.
/// </summary>
internal static class ThrownArt
{
    public const string Swoosh = "thrown_swoosh", Ember = "thrown_ember", Clang = "thrown_clang";

    public static readonly Color SwooshLight = Palette.Hex("#FFE7B0"), SwooshDeep = Palette.Hex("#FF8A2B");
    public static readonly Color RopeLight = Palette.Hex("#E3BE84"), RopeDark = Palette.Hex("#8A5A2B");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Swoosh, SwooshShape());
        lib.Define(Ember, EmberShape());
        lib.Define(Clang, ClangShape());
    }

    // One curved stroke, thick and bright at its head and thinning to nothing round the circle: a blade cutting air.
    private static ShapeSet SwooshShape()
    {
        var s = new ShapeSet(96, 96).WithPixelsPerUnit(96);
        (float start, float sweep, float width, float alpha)[] strokes =
            { (0f, 100f, 11f, 0.95f), (95f, 55f, 8f, 0.75f), (145f, 50f, 5f, 0.5f), (190f, 45f, 3f, 0.3f) };
        foreach (var (start, sweep, width, alpha) in strokes)
            s.Arc(48, 48, 36, width, start, sweep, Palette.White(alpha), null, true).Feather(1.5f);
        return s;
    }

    // A round ember: a soft orange glow round a yellow-white heart.
    private static ShapeSet EmberShape() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 31, Materials.Glow(FlameDark, 0.8f))
        .Circle(32, 32, 17, Paint.RadialRelative(FlameCore, Palette.WithAlpha(Flame, 0.85f), 0.5f, 0.5f, 0.5f)).Feather(3f)
        .Circle(32, 32, 7, Color.White).Feather(2.5f);

    // A four-pointed white star over a smaller turned one, in a steel-blue glow: metal biting into something.
    private static ShapeSet ClangShape() => new ShapeSet(96, 96).WithPixelsPerUnit(96)
        .Circle(48, 48, 46, Materials.Glow(Spark, 0.6f))
        .Star(48, 48, 4, 46, 7, Color.White).Feather(1f)
        .Star(48, 48, 4, 26, 6, Palette.WithAlpha(SteelLight, 0.9f)).Rotate(45).Feather(1f)
        .Circle(48, 48, 8, Color.White).Feather(2f);
}
