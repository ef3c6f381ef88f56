using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// Particles of the lance, dagger and blood katana: the lance's jab sparks and point glint, the dagger's blink ring
/// and shards, the katana's heal drops. Drawn at any turn, so each reads the same rotated.
/// </summary>
internal static class BladeSkillArt
{
    public const string LanceSpark = "lance_spark", LanceGlint = "lance_glint";
    public const string BlinkRing = "blink_ring", BlinkShard = "blink_shard";
    public const string HealDrop = "heal_drop";

    public static readonly Color BlinkLight = Palette.Hex("#B8F4FF"), BlinkDeep = Palette.Hex("#7A5CFF");
    public static readonly Color HealLight = Palette.Hex("#C9FFD9"), HealDeep = Palette.Hex("#1FA463");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(LanceSpark, Spark());
        lib.Define(LanceGlint, Glint());
        lib.Define(BlinkRing, Ring());
        lib.Define(BlinkShard, Shard());
        lib.Define(HealDrop, Heal());
    }

    // A long four-point star: hot white core, orange flare.
    private static ShapeSet Spark() => new ShapeSet(96, 96).WithPixelsPerUnit(160)
        .Circle(48, 48, 44, Materials.Glow(Flame, 0.55f))
        .Polygon(Points.Of(48, 2, 56, 40, 94, 48, 56, 56, 48, 94, 40, 56, 2, 48, 40, 40), Paint.RadialRelative(Color.White, FlameDark),
            new Outline(Palette.WithAlpha(FlameDark, 0.9f), 2f))
        .Star(48, 48, 4, 22, 6, Color.White).Rotate(45)
        .Circle(48, 48, 8, Color.White);

    // A thin four-point twinkle: many of them along the jab draw its stroke.
    private static ShapeSet Glint() => new ShapeSet(64, 64).WithPixelsPerUnit(128)
        .Circle(32, 32, 16, Materials.Glow(GoldLight, 0.7f))
        .Star(32, 32, 4, 31, 4, Paint.RadialRelative(Color.White, GoldLight))
        .Circle(32, 32, 5, Color.White);

    // An open ring with a bright rim: grows and fades where the dagger leaves and lands.
    private static ShapeSet Ring() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 62, Materials.Glow(BlinkDeep, 0.35f))
        .Ring(64, 64, 50, 12, Paint.RadialRelative(BlinkLight, BlinkDeep, 0.5f, 0.5f, 0.55f), new Outline(Palette.WithAlpha(Palette.Outline, 0.7f), 3f))
        .Ring(64, 64, 50, 4, Palette.White(0.9f));

    private static ShapeSet Shard() => new ShapeSet(48, 48).WithPixelsPerUnit(128)
        .Circle(24, 24, 23, Materials.Glow(BlinkLight, 0.6f))
        .Polygon(Points.Of(24, 4, 32, 24, 24, 44, 16, 24), Paint.Horizontal(Color.White, BlinkDeep), Ink.Thin, FillRule.NonZero, 1f);

    // A round drop with a cross: reads as healing at any turn.
    private static ShapeSet Heal() => new ShapeSet(72, 72).WithPixelsPerUnit(128)
        .Circle(36, 36, 35, Materials.Glow(HealLight, 0.6f))
        .Circle(36, 36, 20, Paint.RadialRelative(HealLight, HealDeep, 0.38f, 0.32f, 0.8f), Ink.Thin)
        .Rect(32, 25, 8, 22, Color.White)
        .Rect(25, 32, 22, 8, Color.White)
        .Ellipse(29, 27, 4, 2.5f, Palette.White(0.7f));
}
