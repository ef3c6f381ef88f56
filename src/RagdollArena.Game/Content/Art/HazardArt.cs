using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The arenas' traps: a strip of steel spikes, the red bumper, an ice slab, the wind machine and its curls of air, the
/// frost vent, its puffs and snowflakes, the explosive barrel, the arrow launcher, the freeze bomb and the flash bomb
/// with its burst. Solid things have the dark outline; air, frost and light have none.
/// </summary>
internal static class HazardArt
{
    public const string Spikes = "hazard_spikes", Bumper = "hazard_bumper", Ice = "hazard_ice", Fan = "hazard_fan",
        Streak = "hazard_streak", Vent = "hazard_vent", Frost = "hazard_frost", Snow = "hazard_snow", Barrel = "hazard_barrel",
        Launcher = "hazard_launcher", FreezeBomb = "hazard_freeze_bomb", FlashBomb = "hazard_flash_bomb", Burst = "hazard_burst";

    /// <summary>The share of the spikes' picture its base takes, from the bottom, and the share of the bumper its rim takes.</summary>
    public const float SpikeBase = 0.25f;

    private static readonly Color IceLight = Palette.Hex("#E6FBFF"), IceMid = Palette.Hex("#9FE3F5"), IceDark = Palette.Hex("#4D9EC9");
    private static readonly Color FrostBlue = Palette.Hex("#BFF3FF");
    private static readonly Color BarrelLight = Palette.Hex("#FF7A52"), BarrelDark = Palette.Hex("#A8291F");
    private static readonly Color StoneLight = Palette.Hex("#9A8C80"), StoneDark = Palette.Hex("#52463E");

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Spikes, SpikeStrip());
        lib.Define(Bumper, BumperPad());
        lib.Define(Ice, IceSlab());
        lib.Define(Fan, WindFan());
        lib.Define(Streak, WindStreak());
        lib.Define(Vent, FrostVent());
        lib.Define(Frost, FrostPuff());
        lib.Define(Snow, Snowflake());
        lib.Define(Barrel, ExplosiveBarrel());
        lib.Define(Launcher, ArrowLauncher());
        lib.Define(FreezeBomb, IceBomb());
        lib.Define(FlashBomb, LightBomb());
        lib.Define(Burst, LightBurst());
    }

    /// <summary>Three steel spikes on an iron bar: one tile, laid side by side along a strip.</summary>
    private static ShapeSet SpikeStrip()
    {
        var s = new ShapeSet(96, 64).WithPixelsPerUnit(32);
        foreach (float x in new[] { 16f, 48f, 80f })
            s.Polygon(Points.Of(x - 13, 50, x, 4, x + 13, 50), Paint.Horizontal(SteelLight, SteelDark), Ink.Thin)
             .Polygon(Points.Of(x - 3, 44, x, 10, x + 2, 44), Palette.White(0.55f));
        return s.RoundRect(2, 46, 92, 16, 4, Materials.Iron, Ink.Bold);
    }

    /// <summary>A round pad: red rim, white ring, red dome with a shine.</summary>
    private static ShapeSet BumperPad() => new ShapeSet(128, 128).WithPixelsPerUnit(64)
        .Circle(64, 64, 60, Paint.RadialRelative(BarrelLight, RedDark, 0.4f, 0.35f, 0.7f), Ink.Bold)
        .Ring(64, 64, 40, 9, Paint.RadialRelative(Color.White, Steel), Ink.Thin)
        .Circle(64, 64, 26, Paint.RadialRelative(Palette.Hex("#FF8A8A"), Red, 0.4f, 0.35f, 0.7f), Ink.Thin)
        .Ellipse(54, 52, 10, 6, Materials.Shine(0.6f));

    /// <summary>A slab of clear ice: pale top edge, deeper blue below, a shine and a few cracks.</summary>
    private static ShapeSet IceSlab() => new ShapeSet(256, 48).WithPixelsPerUnit(24)
        .RoundRect(2, 2, 252, 44, 10, Paint.Vertical(IceLight, IceDark), Ink.Bold)
        .RoundRect(10, 6, 236, 7, 3, Palette.White(0.7f))
        .Polyline(Points.Of(40, 16, 52, 28, 47, 40), 2.5f, Palette.WithAlpha(Color.White, 0.6f))
        .Polyline(Points.Of(150, 14, 160, 24, 176, 28, 184, 40), 2.5f, Palette.WithAlpha(Color.White, 0.6f))
        .Polyline(Points.Of(214, 18, 206, 34), 2f, Palette.WithAlpha(Color.White, 0.5f));

    /// <summary>An iron housing with a round grille and three blades; it blows to the right.</summary>
    private static ShapeSet WindFan()
    {
        var s = new ShapeSet(96, 96).WithPixelsPerUnit(24)
            .RoundRect(4, 4, 88, 88, 14, Materials.Iron, Ink.Bold)
            .Circle(48, 48, 36, Paint.RadialRelative(IronDark, Palette.Outline), Ink.Thin);
        for (int i = 0; i < 3; i++)
        {
            float a = MathHelper.ToRadians(i * 120f);
            var tip = new Vector2(48 + 30 * MathF.Cos(a), 48 + 30 * MathF.Sin(a));
            var side = new Vector2(48 + 26 * MathF.Cos(a + 0.6f), 48 + 26 * MathF.Sin(a + 0.6f));
            s.Polygon(Points.Of(48, 48, tip.X, tip.Y, side.X, side.Y), Paint.Horizontal(SteelLight, SteelDark), Ink.Thin);
        }
        return s.Circle(48, 48, 8, Materials.SteelRound, Ink.Thin)
            .Ring(48, 48, 36, 4, Materials.Steel);
    }

    /// <summary>A curl of air: two arcs, fine whichever way a particle turns it.</summary>
    private static ShapeSet WindStreak() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Arc(32, 32, 24, 5, 20, 230, Palette.White(0.85f)).Feather(1.5f)
        .Arc(36, 30, 11, 4, 200, 200, Palette.White(0.6f)).Feather(1.5f);

    /// <summary>An iron grate set in a stone lip: the frost vent in the floor.</summary>
    private static ShapeSet FrostVent()
    {
        var s = new ShapeSet(128, 40).WithPixelsPerUnit(32)
            .RoundRect(2, 6, 124, 32, 8, Paint.Vertical(StoneLight, StoneDark), Ink.Bold)
            .RoundRect(14, 12, 100, 16, 4, Palette.Outline);
        for (int x = 22; x <= 106; x += 12) s.Rect(x, 12, 4, 16, Materials.Iron);
        return s.Ellipse(64, 10, 44, 5, Materials.Glow(FrostBlue, 0.8f));
    }

    private static ShapeSet FrostPuff() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(Palette.WithAlpha(FrostBlue, 0.85f), Faded(IceMid), 0.45f, 0.45f, 0.55f)).Feather(6f)
        .Circle(25, 24, 10, Palette.White(0.35f)).Feather(5f);

    private static ShapeSet Snowflake()
    {
        var s = new ShapeSet(32, 32).WithPixelsPerUnit(32);
        for (int i = 0; i < 3; i++)
        {
            float a = MathHelper.ToRadians(i * 60f);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 13f;
            s.Line(16 - d.X, 16 - d.Y, 16 + d.X, 16 + d.Y, 3f, Color.White);
        }
        return s.Circle(16, 16, 3f, Color.White);
    }

    /// <summary>A red barrel with two iron hoops and a yellow warning flame on its side.</summary>
    private static ShapeSet ExplosiveBarrel() => new ShapeSet(96, 128).WithPixelsPerUnit(32)
        .RoundRect(6, 6, 84, 116, 16, Paint.Horizontal(BarrelLight, BarrelDark), Ink.Bold)
        .Ellipse(30, 60, 7, 42, Palette.White(0.25f))
        .RoundRect(2, 24, 92, 10, 4, Materials.Iron, Ink.Thin)
        .RoundRect(2, 94, 92, 10, 4, Materials.Iron, Ink.Thin)
        .Polygon(Points.Of(48, 40, 68, 76, 28, 76), GoldLight, Ink.Thin)
        .Polygon(Points.Of(48, 50, 56, 70, 40, 70), Palette.Outline);

    /// <summary>A stone block with a wooden frame round a dark slot and an arrow's tip showing; it shoots to the right.</summary>
    private static ShapeSet ArrowLauncher() => new ShapeSet(96, 96).WithPixelsPerUnit(24)
        .RoundRect(4, 4, 88, 88, 12, Paint.Vertical(StoneLight, StoneDark), Ink.Bold)
        .Polyline(Points.Of(18, 22, 30, 30, 24, 44), 3f, Palette.WithAlpha(StoneDark, 0.8f))
        .RoundRect(48, 30, 44, 36, 6, Materials.Wood, Ink.Thin)
        .RoundRect(56, 40, 36, 16, 4, Palette.Outline)
        .Polygon(Points.Of(70, 42, 88, 48, 70, 54), Materials.Steel, Ink.Thin);

    /// <summary>A sphere of blue ice with a snowflake on it and a steel cap.</summary>
    private static ShapeSet IceBomb() => new ShapeSet(96, 96).WithPixelsPerUnit(40)
        .RoundRect(38, 4, 20, 16, 4, Materials.Steel, Ink.Thin)
        .Circle(48, 54, 38, Paint.RadialRelative(IceLight, IceDark, 0.38f, 0.35f, 0.75f), Ink.Bold)
        .Line(48, 34, 48, 74, 5f, Color.White).Line(31, 44, 65, 64, 5f, Color.White).Line(31, 64, 65, 44, 5f, Color.White)
        .Ellipse(34, 38, 9, 6, Materials.Shine(0.7f));

    /// <summary>A bright white-gold sphere with a lightning mark and a dark cap.</summary>
    private static ShapeSet LightBomb() => new ShapeSet(96, 96).WithPixelsPerUnit(40)
        .RoundRect(38, 4, 20, 16, 4, Materials.Iron, Ink.Thin)
        .Circle(48, 54, 38, Paint.RadialRelative(Color.White, Gold, 0.38f, 0.35f, 0.75f), Ink.Bold)
        .Polygon(Points.Of(54, 28, 34, 58, 48, 58, 40, 82, 64, 48, 50, 48), Palette.Outline)
        .Ellipse(34, 38, 9, 6, Materials.Shine(0.8f));

    /// <summary>A white starburst fading to gold: where a flash bomb goes off.</summary>
    private static ShapeSet LightBurst() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 62, Materials.Glow(GoldLight, 0.6f))
        .Star(64, 64, 12, 62, 18, Paint.RadialRelative(Color.White, Faded(GoldLight), 0.5f, 0.5f, 0.5f)).Feather(1.5f)
        .Circle(64, 64, 16, Color.White).Feather(4f);
}
