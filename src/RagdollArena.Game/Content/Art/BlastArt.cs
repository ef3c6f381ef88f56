using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Blasts, flames, the delayed bomb and the meteor. Light shapes have no outline; solid things have the dark one.</summary>
internal static class BlastArt
{
    public const string Flash = "blast_flash", Fire = "blast_fire", Smoke = "blast_smoke", Shock = "blast_shock",
        Bomb = "bomb_body", FireRing = "fire_ring", FlameLick = "flame_lick", Meteor = "meteor_rock", Ember = "meteor_ember";

    private static readonly Color RockDark = Palette.Hex("#2C1C1A"), Magma = Palette.Hex("#FF7A2A");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Flash, BlastFlash());
        lib.Define(Fire, FirePuff());
        lib.Define(Smoke, SmokePuff());
        lib.Define(Shock, ShockRing());
        lib.Define(Bomb, BombBody());
        lib.Define(FireRing, RingOfFire());
        lib.Define(FlameLick, Lick());
        lib.Define(Meteor, MeteorRock());
        lib.Define(Ember, MeteorEmber());
    }

    /// <summary>The white-hot heart of an explosion: a jagged star in a halo.</summary>
    private static ShapeSet BlastFlash() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(Flame, 0.7f))
        .Star(64, 64, 12, 60, 34, Paint.RadialRelative(FlameCore, FlameDark, 0.5f, 0.5f, 0.55f), null, 2).Feather(1.5f)
        .Star(64, 64, 9, 40, 24, Paint.RadialRelative(Color.White, Flame, 0.5f, 0.5f, 0.5f), null, 2).Rotate(14).Feather(1f)
        .Circle(64, 64, 18, Color.White).Feather(3f);

    private static ShapeSet FirePuff() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 31, Paint.RadialRelative(FlameCore, Faded(FlameDark), 0.5f, 0.5f, 0.5f)).Feather(4f)
        .Circle(29, 29, 13, Palette.WithAlpha(Color.White, 0.8f)).Feather(5f);

    private static ShapeSet SmokePuff() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(Palette.Hex("#6E6470"), Faded(Palette.Hex("#3A343E")), 0.45f, 0.4f, 0.55f)).Feather(5f)
        .Circle(25, 24, 11, Palette.White(0.12f)).Feather(6f);

    /// <summary>A thin bright ring, white for code to tint.</summary>
    private static ShapeSet ShockRing() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Ring(64, 64, 56, 14, Palette.White(0.35f)).Feather(4f)
        .Ring(64, 64, 58, 5, Color.White).Feather(1f);

    /// <summary>A round black bomb with its fuse; the fuse's spark is the bomb's own particle effect.</summary>
    private static ShapeSet BombBody() => new ShapeSet(96, 96).WithPixelsPerUnit(96).WithPivot(0.5f, 0.56f)
        .Capsule(60, 22, 72, 10, 4, Materials.Wood, Ink.Thin)
        .RoundRect(46, 16, 22, 16, 4, Materials.Iron, Ink.Bold).Rotate(35)
        .Circle(46, 56, 34, Paint.RadialRelative(Palette.Hex("#5B6177"), Palette.Hex("#17181F"), 0.35f, 0.3f, 0.8f), Ink.Bold)
        .Ellipse(34, 43, 10, 6, Materials.Shine(0.45f)).Rotate(-35)
        .Circle(72, 10, 6, Materials.Glow(FlameCore, 0.9f));

    /// <summary>A ring of flame tongues, long and short in turn, around an empty centre, drawn over the fighter.</summary>
    private static ShapeSet RingOfFire()
    {
        const float c = 128, r = 96;
        var s = new ShapeSet(256, 256).WithPixelsPerUnit(256)
            .Ring(c, c, r, 44, Materials.Glow(Flame, 0.55f)).Feather(12f);
        for (int i = 0; i < 18; i++)
        {
            float a = MathHelper.TwoPi * (i + 0.5f) / 18f, len = i % 2 == 0 ? 30f : 20f, half = 12f;
            float sx = MathF.Sin(a), cy = -MathF.Cos(a);
            float bx = c + sx * r, by = c + cy * r;
            s.Polygon(Points.Of(bx + cy * half, by - sx * half, c + sx * (r + len), c + cy * (r + len), bx - cy * half, by + sx * half),
                Paint.Linear(FlameDark, FlameCore, new Vector2(c + sx * (r + len), c + cy * (r + len)), new Vector2(bx, by)), null, FillRule.NonZero, 3).Feather(1.5f);
        }
        return s.Ring(c, c, r, 22, Paint.RadialRelative(FlameCore, FlameDark, 0.5f, 0.5f, 0.5f)).Feather(2f)
            .Ring(c, c, r, 7, Palette.White(0.9f)).Feather(1.5f);
    }

    /// <summary>A flame tongue pointing up, for flame particles: red at the tip, white-yellow at the heart.</summary>
    private static ShapeSet Lick() => new ShapeSet(64, 96).WithPixelsPerUnit(64)
        .Polygon(Points.Of(34, 2, 44, 24, 56, 50, 58, 70, 50, 86, 32, 94, 14, 86, 6, 70, 10, 48, 22, 30, 26, 14),
            Paint.Vertical(FlameDark, Flame), null, FillRule.NonZero, 4).Feather(2f)
        .Polygon(Points.Of(33, 34, 44, 58, 46, 74, 38, 86, 26, 86, 18, 74, 22, 56),
            Paint.Vertical(Flame, FlameCore), null, FillRule.NonZero, 4).Feather(2f)
        .Ellipse(32, 76, 9, 10, Palette.White(0.85f)).Feather(4f);

    /// <summary>A glowing rock with molten cracks; the rock fills the middle two thirds, the rest is its glow.</summary>
    private static ShapeSet MeteorRock() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Paint.RadialRelative(Palette.WithAlpha(FlameCore, 0.95f), Faded(Magma), 0.5f, 0.5f, 0.5f)).Feather(2f)
        .Circle(64, 64, 50, Materials.Glow(Flame, 0.9f))
        .Polygon(Points.Of(44, 30, 70, 23, 92, 36, 101, 61, 92, 88, 66, 101, 39, 94, 27, 71, 29, 47),
            Paint.RadialRelative(Palette.Hex("#8A5440"), RockDark, 0.38f, 0.32f, 0.75f), Ink.Bold, FillRule.NonZero, 8)
        .Polyline(Points.Of(46, 50, 61, 61, 57, 79, 69, 90), 5.5f, Paint.Vertical(FlameCore, Magma))
        .Polyline(Points.Of(61, 61, 81, 56, 90, 67), 5f, Paint.Vertical(FlameCore, Magma))
        .Polyline(Points.Of(73, 33, 72, 45, 81, 56), 4f, Magma)
        .Circle(61, 61, 7, Paint.RadialRelative(Color.White, Magma)).Feather(1f)
        .Ellipse(50, 41, 10, 5, Materials.Shine(0.35f)).Rotate(-30);

    /// <summary>A hot spark of the meteor's trail.</summary>
    private static ShapeSet MeteorEmber() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 23, Materials.Glow(Magma, 0.8f))
        .Circle(24, 24, 9, Paint.RadialRelative(Color.White, FlameCore)).Feather(2f);
}
