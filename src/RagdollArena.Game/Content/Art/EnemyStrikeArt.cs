using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The skills that strike the enemy where it stands: the thunder hammer's bolt from the sky, gold at the core in a
/// cyan glow, with the shock ring where it lands; the spell book's teal runes flung off its pages. Light shapes have
/// no dark outline.
/// </summary>
internal static class EnemyStrikeArt
{
    public const string SkyBolt = "strike_sky_bolt", ShockRing = "strike_shock_ring", Rune = "strike_rune";

    public static readonly Color BoltCore = Palette.Hex("#FFF6B8"), BoltGold = Palette.Hex("#FFD84A");
    public static readonly Color RuneTeal = Palette.Hex("#7CF5E6"), RuneDeep = Palette.Hex("#1F9AA8");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(SkyBolt, Bolt());
        lib.Define(ShockRing, Ring());
        lib.Define(Rune, RuneGlyph());
    }

    // A broad jagged bolt from the top of the picture to its foot (the pivot), forking twice on the way down.
    private static ShapeSet Bolt()
    {
        var main = Points.Of(70, 0, 54, 70, 86, 130, 50, 214, 82, 280, 56, 360, 80, 420, 64, 470, 70, 512);
        var forkA = Points.Of(86, 130, 116, 160, 108, 196, 130, 232);
        var forkB = Points.Of(50, 214, 22, 240, 30, 276, 10, 306);
        var forkC = Points.Of(56, 360, 96, 384, 104, 420);
        var s = new ShapeSet(140, 512).WithPixelsPerUnit(64).WithPivot(0.5f, 1f);
        foreach (var line in new[] { main, forkA, forkB, forkC })
            s.Polyline(line, line == main ? 54f : 28f, Palette.WithAlpha(Electric, 0.55f)).Feather(14f);
        s.Polyline(main, 26f, Paint.Vertical(BoltGold, BoltCore)).Feather(1.5f);
        foreach (var fork in new[] { forkA, forkB, forkC })
            s.Polyline(fork, 12f, BoltGold).Feather(1f);
        return s.Polyline(main, 10f, Color.White);
    }

    // A thin bright ring in a soft cyan halo: it grows out of the strike.
    private static ShapeSet Ring() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Ring(64, 64, 54, 18, Palette.WithAlpha(Spark, 0.45f)).Feather(8f)
        .Ring(64, 64, 54, 6, Palette.WithAlpha(BoltCore, 0.95f)).Feather(1.5f);

    // A round rune: a glowing ring with a three-stroked sigil and a bright dot.
    private static ShapeSet RuneGlyph() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 31, Materials.Glow(RuneTeal, 0.6f))
        .Ring(32, 32, 17, 3.5f, RuneTeal).Feather(1f)
        .Polyline(Points.Of(24, 22, 32, 42, 40, 22), 3.5f, Color.White).Feather(0.8f)
        .Line(22, 32, 42, 32, 3f, Palette.WithAlpha(Gold, 0.95f)).Feather(0.8f)
        .Circle(32, 32, 3, Color.White);
}
