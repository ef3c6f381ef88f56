using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// What the shooting weapons fire, and their flashes. Flying things point along +x (the rocket's nose is +y), drawn
/// with the dark outline so they read against any backdrop; flashes and sparks are light, with no outline.
/// </summary>
internal static class ProjectileArt
{
    public const string Bullet = "shot_bullet", Arrow = "shot_arrow", Shuriken = "shot_shuriken", Bomb = "shot_bomb",
        Rocket = "shot_rocket", Muzzle = "shot_muzzle", Spark = "shot_spark", Puff = "shot_puff";

    private static readonly Color Brass = Palette.Hex("#FFD56A"), BrassDark = Palette.Hex("#B9791C"),
        Tracer = Palette.Hex("#FFE9A8"), RocketRed = Palette.Hex("#E84A5F"), Fletch = Palette.Hex("#F4F1E8");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Bullet, BulletShape());
        lib.Define(Arrow, ArrowShape());
        lib.Define(Shuriken, ShurikenShape());
        lib.Define(Bomb, BombShape());
        lib.Define(Rocket, RocketShape());
        lib.Define(Muzzle, MuzzleShape());
        lib.Define(Spark, SparkShape());
        lib.Define(Puff, PuffShape());
    }

    /// <summary>A brass slug at the front of a glowing tracer streak; the slug fills the right third.</summary>
    private static ShapeSet BulletShape() => new ShapeSet(96, 32).WithPixelsPerUnit(96).WithPivot(0.76f, 0.5f)
        .Capsule(6, 16, 70, 16, 7, Paint.Horizontal(Faded(Tracer), Palette.WithAlpha(Tracer, 0.85f))).Feather(3f)
        .Capsule(20, 16, 70, 16, 3, Palette.White(0.9f)).Feather(1.5f)
        .Capsule(62, 16, 84, 16, 9, Paint.Vertical(Brass, BrassDark), Ink.Thin)
        .Ellipse(76, 12, 6, 2.5f, Materials.Shine(0.7f));

    /// <summary>A wooden shaft with a steel head on the right and white fletching on the left.</summary>
    private static ShapeSet ArrowShape() => new ShapeSet(256, 48).WithPixelsPerUnit(256)
        .Polygon(Points.Of(4, 4, 44, 18, 44, 30, 4, 44, 18, 24), Fletch, Ink.Thin)
        .Polygon(Points.Of(26, 6, 62, 18, 62, 30, 26, 42, 38, 24), RocketRed, Ink.Thin)
        .Capsule(12, 24, 206, 24, 6f, Materials.Wood, Ink.Thin)
        .Polygon(Points.Of(196, 6, 253, 24, 196, 42, 206, 24), Materials.Steel, Ink.Thin)
        .Line(204, 20, 236, 23, 3f, Materials.Shine(0.7f));

    /// <summary>A four-pointed steel star with a hole in the middle, seen flat.</summary>
    private static ShapeSet ShurikenShape() => new ShapeSet(96, 96).WithPixelsPerUnit(96)
        .Star(48, 48, 4, 46, 13, Paint.RadialRelative(SteelLight, SteelDark, 0.4f, 0.35f, 0.7f), Ink.Thin)
        .Star(48, 48, 4, 30, 9, Palette.White(0.25f)).Rotate(45)
        .Circle(48, 48, 8, Palette.Outline)
        .Circle(46, 46, 3, Palette.White(0.5f));

    /// <summary>A round red-banded bomb with a short fuse at the top right; the fuse burns as a particle effect.</summary>
    private static ShapeSet BombShape() => new ShapeSet(96, 96).WithPixelsPerUnit(96).WithPivot(0.5f, 0.56f)
        .Capsule(62, 22, 74, 8, 4, Materials.Wood, Ink.Thin)
        .RoundRect(48, 16, 22, 16, 4, Materials.Iron, Ink.Bold).Rotate(35)
        .Circle(46, 56, 34, Paint.RadialRelative(Palette.Hex("#646B86"), Palette.Hex("#17181F"), 0.35f, 0.3f, 0.8f), Ink.Bold)
        .Arc(46, 56, 27, 7, 200, 140, Palette.WithAlpha(RocketRed, 0.9f))
        .Ellipse(34, 43, 10, 6, Materials.Shine(0.45f)).Rotate(-35);

    /// <summary>Nose up: a red cone, a pale body with a band, red fins and a glowing nozzle.</summary>
    private static ShapeSet RocketShape() => new ShapeSet(64, 160).WithPixelsPerUnit(64)
        .Polygon(Points.Of(8, 146, 20, 110, 20, 140), RocketRed, Ink.Thin)
        .Polygon(Points.Of(56, 146, 44, 110, 44, 140), RocketRed, Ink.Thin)
        .Circle(32, 150, 9, Materials.Glow(Flame, 0.9f))
        .RoundRect(18, 36, 28, 108, 6, Paint.Horizontal(SteelLight, SteelDark), Ink.Thin)
        .Rect(18, 92, 28, 10, Palette.Hex("#3C4052"))
        .Polygon(Points.Of(32, 2, 46, 40, 18, 40), Paint.Horizontal(Palette.Hex("#FF8A98"), RedDark), Ink.Thin)
        .Line(25, 48, 25, 130, 3f, Materials.Shine(0.6f))
        .Polygon(Points.Of(32, 112, 35, 146, 29, 146), Palette.Outline);

    /// <summary>A short star burst, white-hot in the middle, pointing along +x.</summary>
    private static ShapeSet MuzzleShape() => new ShapeSet(96, 64).WithPixelsPerUnit(96).WithPivot(0.15f, 0.5f)
        .Ellipse(44, 32, 42, 22, Materials.Glow(Flame, 0.7f))
        .Polygon(Points.Of(12, 32, 36, 18, 92, 32, 36, 46), Paint.Horizontal(FlameCore, Faded(Flame))).Feather(2f)
        .Star(24, 32, 7, 22, 9, Paint.RadialRelative(Color.White, Flame, 0.5f, 0.5f, 0.55f)).Feather(1f)
        .Circle(18, 32, 8, Color.White).Feather(2f);

    /// <summary>A small white spark, for code to tint.</summary>
    private static ShapeSet SparkShape() => new ShapeSet(32, 32).WithPixelsPerUnit(32)
        .Circle(16, 16, 15, Materials.Glow(Color.White, 0.55f))
        .Star(16, 16, 4, 15, 3, Color.White).Feather(0.5f)
        .Circle(16, 16, 4, Color.White);

    /// <summary>A soft pale smoke puff, for trails.</summary>
    private static ShapeSet PuffShape() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(Palette.Hex("#E6E2EA"), Faded(Palette.Hex("#9A94A0")), 0.45f, 0.42f, 0.55f)).Feather(5f);
}
