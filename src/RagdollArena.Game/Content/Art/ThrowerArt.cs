using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The slingshot's rubber ball and its poison, the three special throwing stars and the bomb volley's flash. Round
/// things are centred; the special star is seen flat, so it reads the same at any turn.
/// </summary>
internal static class ThrowerArt
{
    public const string Ball = "thrower_ball", BallPoison = "thrower_ball_poison", PouchPoison = "thrower_pouch_poison",
        Cloud = "thrower_cloud", Pop = "thrower_pop", SpecialStar = "thrower_star", Flare = "thrower_flare";

    public static readonly Color RubberLight = Palette.Hex("#FF8FA3"), RubberDark = Palette.Hex("#B3173F");
    public static readonly Color PoisonLight = Palette.Hex("#C6FF6B"), Poison = Palette.Hex("#5FD93A"),
        PoisonDark = Palette.Hex("#1E7A34");
    public static readonly Color StarLight = Palette.Hex("#FFF1B0"), StarViolet = Palette.Hex("#9C5CFF");

    /// <summary>How much wider than the ball's collider each picture is drawn.</summary>
    public const float BallFill = 2.2f, PoisonFill = 3.4f;

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Ball, BallShape());
        lib.Define(BallPoison, BallPoisonShape());
        lib.Define(PouchPoison, PouchPoisonShape());
        lib.Define(Cloud, CloudShape());
        lib.Define(Pop, PopShape());
        lib.Define(SpecialStar, SpecialStarShape());
        lib.Define(Flare, FlareShape());
    }

    // A glossy red rubber ball with a pale seam; the ball fills 29 of the canvas's 32 px radius.
    private static ShapeSet BallShape() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 29, Paint.RadialRelative(RubberLight, RubberDark, 0.36f, 0.32f, 0.75f), Ink.Thin)
        .Arc(32, 32, 20, 4f, 200, 140, Palette.WithAlpha(Palette.Hex("#FFD3DC"), 0.8f), null, true)
        .Ellipse(23, 21, 8, 5, Materials.Shine(0.75f)).Rotate(-35)
        .Circle(40, 44, 2.5f, Materials.Shine(0.35f));

    // Laid over the ball while it carries poison: a green glow, a green skin with bubbles and a drip below.
    private static ShapeSet BallPoisonShape()
    {
        var s = new ShapeSet(96, 96).WithPixelsPerUnit(96);
        s.Circle(48, 48, 47, Materials.Glow(Poison, 0.75f))
            .Circle(48, 48, 20, Paint.RadialRelative(Palette.WithAlpha(PoisonLight, 0.85f), Palette.WithAlpha(PoisonDark, 0.8f), 0.4f, 0.35f, 0.8f))
            .Polygon(Points.Of(42, 64, 48, 84, 54, 64), Paint.Vertical(Poison, PoisonDark), Ink.Thin)
            .Circle(48, 84, 5, Paint.RadialRelative(PoisonLight, PoisonDark), Ink.Thin);
        foreach (var (x, y, r) in new[] { (40f, 40f, 5f), (56f, 48f, 3.5f), (46f, 56f, 3f) })
            s.Circle(x, y, r, Palette.WithAlpha(PoisonLight, 0.95f), new Outline(Palette.WithAlpha(PoisonDark, 0.8f), 1.5f));
        return s;
    }

    // The poisoned ball waiting in the slingshot's pouch.
    private static ShapeSet PouchPoisonShape() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 23, Materials.Glow(Poison, 0.7f))
        .Circle(24, 24, 11, Paint.RadialRelative(PoisonLight, PoisonDark, 0.38f, 0.32f, 0.8f), Ink.Thin)
        .Ellipse(20, 19, 4, 2.5f, Materials.Shine(0.7f));

    // A soft puff, pale so that code can tint it.
    private static ShapeSet CloudShape()
    {
        var s = new ShapeSet(64, 64).WithPixelsPerUnit(64);
        foreach (var (x, y, r) in new[] { (32f, 34f, 20f), (20f, 38f, 12f), (44f, 38f, 13f), (30f, 22f, 12f) })
            s.Circle(x, y, r, Paint.RadialRelative(Color.White, Palette.White(0.25f), 0.45f, 0.4f, 0.7f)).Feather(4f);
        return s;
    }

    // A ring with six short strokes thrown out of it: a ball popping off what it hit.
    private static ShapeSet PopShape()
    {
        var s = new ShapeSet(64, 64).WithPixelsPerUnit(64).Ring(32, 32, 14, 4, Color.White);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f, c = MathF.Cos(a), n = MathF.Sin(a);
            s.Line(32 + c * 21, 32 + n * 21, 32 + c * 29, 32 + n * 29, 3.5f, Color.White);
        }
        return s;
    }

    // A six-pointed star of pale gold edged in violet, glowing: bigger and brighter than the plain stars.
    private static ShapeSet SpecialStarShape() => new ShapeSet(112, 112).WithPixelsPerUnit(112)
        .Circle(56, 56, 55, Materials.Glow(StarViolet, 0.65f))
        .Star(56, 56, 6, 46, 16, Paint.RadialRelative(StarLight, Gold, 0.4f, 0.35f, 0.7f), new Outline(Palette.Outline, 3.5f))
        .Star(56, 56, 6, 30, 10, Palette.White(0.35f)).Rotate(30)
        .Circle(56, 56, 10, Paint.RadialRelative(StarViolet, Palette.Hex("#3A1A78")), Ink.Thin)
        .Circle(53, 53, 3, Palette.White(0.7f));

    // A burst of orange light with eight hot points and a white heart: the bombs leave the hand.
    private static ShapeSet FlareShape() => new ShapeSet(96, 96).WithPixelsPerUnit(96)
        .Circle(48, 48, 47, Materials.Glow(Flame, 0.9f))
        .Star(48, 48, 8, 44, 20, Paint.RadialRelative(FlameCore, Palette.WithAlpha(FlameDark, 0.85f), 0.5f, 0.5f, 0.5f)).Feather(1.5f)
        .Circle(48, 48, 15, Color.White).Feather(3f);
}
