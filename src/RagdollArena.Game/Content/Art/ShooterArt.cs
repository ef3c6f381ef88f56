using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The shooters' skill looks: the gatling's red-hot burst slug, the heat haze its barrels throw while it pours, and
/// the bow's ward, a ring of light around an invincible archer.
/// </summary>
internal static class ShooterArt
{
    public const string HotBullet = "shooter_hot_bullet", Heat = "shooter_heat", Ward = "shooter_ward", Mote = "shooter_mote";

    public static readonly Color WardLight = Palette.Hex("#BFF6FF"), WardDark = Palette.Hex("#36C6E8");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(HotBullet, HotBulletShape());
        lib.Define(Heat, HeatShape());
        lib.Define(Ward, WardShape());
        lib.Define(Mote, MoteShape());
    }

    /// <summary>A glowing red slug at the front (right) of a long orange streak: a burst bullet reads hotter than a plain one.</summary>
    private static ShapeSet HotBulletShape() => new ShapeSet(128, 40).WithPixelsPerUnit(128).WithPivot(0.72f, 0.5f)
        .Capsule(6, 20, 100, 20, 12, Paint.Horizontal(Faded(FlameDark), Palette.WithAlpha(Flame, 0.8f))).Feather(4f)
        .Capsule(30, 20, 100, 20, 4, Palette.WithAlpha(FlameCore, 0.95f)).Feather(1.5f)
        .Circle(100, 20, 17, Materials.Glow(FlameDark, 0.8f))
        .Capsule(88, 20, 114, 20, 10, Paint.Vertical(Palette.Hex("#FF9A6A"), RedDark), Ink.Thin)
        .Ellipse(106, 15, 6, 2.5f, Palette.WithAlpha(FlameCore, 0.9f));

    /// <summary>A soft orange glow for the hot barrels.</summary>
    private static ShapeSet HeatShape() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(Palette.WithAlpha(FlameCore, 0.9f), Faded(FlameDark), 0.5f, 0.5f, 0.5f)).Feather(3f);

    /// <summary>A pale cyan ring with a bright rim and four glints.</summary>
    private static ShapeSet WardShape()
    {
        var s = new ShapeSet(128, 128).WithPixelsPerUnit(128)
            .Circle(64, 64, 62, Paint.RadialRelative(Faded(WardDark), Palette.WithAlpha(WardDark, 0.35f), 0.5f, 0.5f, 0.5f)).Feather(3f)
            .Ring(64, 64, 54, 6, Palette.WithAlpha(WardLight, 0.85f)).Feather(1.5f)
            .Ring(64, 64, 46, 2, Palette.WithAlpha(Color.White, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            float a = MathHelper.ToRadians(45f + 90f * i);
            s.Star(64 + 54 * MathF.Cos(a), 64 + 54 * MathF.Sin(a), 4, 11, 3, Color.White).Feather(0.5f);
        }
        return s;
    }

    /// <summary>A small four-pointed glint, for the ward's rising motes.</summary>
    private static ShapeSet MoteShape() => new ShapeSet(32, 32).WithPixelsPerUnit(32)
        .Circle(16, 16, 14, Materials.Glow(WardLight, 0.6f))
        .Star(16, 16, 4, 15, 3, Color.White).Feather(0.5f);
}
