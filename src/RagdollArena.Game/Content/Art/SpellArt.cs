using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// The spell projectiles: the electric ball and its sparks, the shadow clone and its wisps, the shield's golden wave,
/// and the lightning bolt with its flash. Light shapes have no dark outline; the clone's dark body has a violet rim.
/// </summary>
internal static class SpellArt
{
    public const string Orb = "spell_orb", Crackle = "spell_crackle";
    public const string Clone = "spell_clone", Wisp = "spell_wisp";
    public const string Wave = "spell_wave", Glint = "spell_glint";
    public const string Bolt = "spell_bolt", BoltFlash = "spell_bolt_flash";

    public static readonly Color ShadowDeep = Palette.Hex("#140B22"), Shadow = Palette.Hex("#35214F");
    public static readonly Color WaveLight = Palette.Hex("#FFF6C8"), WaveGold = Palette.Hex("#FFC93C");
    public static readonly Color BoltGlow = Palette.Hex("#8FA6FF"), BoltCore = Palette.Hex("#FFF8D0");

    /// <summary>Where the wave's front is on its picture (share of the width from the left) and how far back its ends curve.</summary>
    public const float WaveFront = 70f / 96f, WaveDepth = 62f / 96f;

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(Orb, ElectricOrb());
        lib.Define(Crackle, ElectricSpark());
        lib.Define(Clone, ShadowFighter());
        lib.Define(Wisp, ShadowWisp());
        lib.Define(Wave, ShieldArc());
        lib.Define(Glint, WaveGlint());
        lib.Define(Bolt, LightningBolt());
        lib.Define(BoltFlash, Flash());
    }

    // A ball of lightning: a halo, a bright sphere with forks of white across it and a white-hot core.
    private static ShapeSet ElectricOrb() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(Electric, 0.75f))
        .Circle(64, 64, 38, Paint.RadialRelative(Palette.Hex("#E8FCFF"), Electric, 0.42f, 0.38f, 0.6f)).Feather(2f)
        .Polyline(Points.Of(34, 50, 48, 58, 44, 70, 62, 66, 70, 80, 92, 74), 5f, Palette.White(0.95f)).Feather(1f)
        .Polyline(Points.Of(60, 30, 64, 46, 56, 56, 66, 64), 4f, Palette.White(0.9f)).Feather(1f)
        .Polyline(Points.Of(88, 42, 78, 54, 84, 62), 3.5f, Palette.WithAlpha(Spark, 0.95f)).Feather(1f)
        .Circle(64, 64, 14, Color.White).Feather(4f);

    // One fork of a spark: a zigzag with a soft glow, thrown off the ball.
    private static ShapeSet ElectricSpark() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 23, Materials.Glow(Spark, 0.55f))
        .Polyline(Points.Of(6, 30, 18, 18, 24, 30, 34, 14, 42, 22), 4f, Color.White).Feather(0.8f);

    // A fighter's silhouette lunging to the right: dark violet, a violet rim light and two glowing eyes.
    private static ShapeSet ShadowFighter()
    {
        var s = new ShapeSet(160, 224).WithPixelsPerUnit(160);
        var rim = new Outline(Palette.WithAlpha(Arcane, 0.85f), 4f);
        var body = Paint.Vertical(Shadow, ShadowDeep);
        s.Ellipse(84, 118, 76, 108, Materials.Glow(ArcaneDark, 0.45f));
        // Back leg pushing off, front leg striding forward.
        s.Capsule(70, 136, 40, 172, 13, body, rim).Capsule(40, 172, 22, 212, 12, body, rim);
        s.Capsule(84, 136, 112, 166, 13, body, rim).Capsule(112, 166, 120, 210, 12, body, rim);
        // Back arm thrown behind, torso leaning into the lunge, front arm reaching out.
        s.Capsule(80, 70, 50, 92, 11, body, rim).Capsule(50, 92, 30, 80, 10, body, rim);
        s.Capsule(80, 66, 76, 136, 24, body, rim);
        s.Capsule(88, 68, 118, 86, 11, body, rim).Capsule(118, 86, 148, 78, 10, body, rim);
        s.Circle(96, 38, 26, Paint.RadialRelative(Shadow, ShadowDeep, 0.4f, 0.35f, 0.7f), rim);
        s.Ellipse(100, 36, 5, 3, Palette.Hex("#E7C8FF")).Feather(1f);
        s.Ellipse(114, 36, 5, 3, Palette.Hex("#E7C8FF")).Feather(1f);
        return s.Circle(107, 36, 16, Materials.Glow(Arcane, 0.35f));
    }

    private static ShapeSet ShadowWisp() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 30, Paint.RadialRelative(Palette.WithAlpha(Shadow, 0.9f), Faded(ArcaneDark), 0.5f, 0.5f, 0.5f)).Feather(5f)
        .Circle(27, 26, 10, Palette.WithAlpha(Arcane, 0.25f)).Feather(6f);

    // A crescent of golden force bulging forward (to the right), its ends curving back.
    private static ShapeSet ShieldArc()
    {
        // Part of a circle whose centre lies far behind the picture: the front at x = 70, the ends at x = 8.
        const float cx = -100, cy = 128, r = 170, start = 41, sweep = 98;
        return new ShapeSet(96, 256).WithPixelsPerUnit(64).WithPivot(WaveFront, 0.5f)
            .Arc(cx, cy, r, 40, start, sweep, Materials.Glow(WaveGold, 0.5f), roundCaps: true).Feather(8f)
            .Arc(cx, cy, r, 22, start + 2, sweep - 4, Paint.Horizontal(Palette.WithAlpha(WaveGold, 0.7f), WaveLight), roundCaps: true).Feather(1.5f)
            .Arc(cx, cy, r + 3, 6, start + 6, sweep - 12, Palette.White(0.95f), roundCaps: true).Feather(1f);
    }

    private static ShapeSet WaveGlint() => new ShapeSet(48, 48).WithPixelsPerUnit(48)
        .Circle(24, 24, 22, Materials.Glow(WaveGold, 0.6f))
        .Star(24, 24, 4, 22, 4, Paint.RadialRelative(Color.White, WaveLight))
        .Circle(24, 24, 4, Color.White);

    // A jagged bolt from the top of the picture to its foot (the pivot), with two forks and a blue-violet glow.
    private static ShapeSet LightningBolt()
    {
        var main = Points.Of(52, 0, 40, 60, 58, 104, 34, 170, 56, 222, 38, 292, 54, 336, 48, 384);
        var forkA = Points.Of(58, 104, 72, 134, 66, 164, 78, 192);
        var forkB = Points.Of(38, 292, 18, 318, 22, 346);
        var s = new ShapeSet(96, 384).WithPixelsPerUnit(64).WithPivot(0.5f, 1f);
        foreach (var line in new[] { main, forkA, forkB })
            s.Polyline(line, line == main ? 40f : 24f, Palette.WithAlpha(BoltGlow, 0.7f)).Feather(10f);
        s.Polyline(main, 17f, BoltCore).Feather(1f).Polyline(forkA, 10f, BoltCore).Feather(1f).Polyline(forkB, 9f, BoltCore).Feather(1f);
        return s.Polyline(main, 7f, Color.White);
    }

    // Where the bolt lands: a white star in a pale halo.
    private static ShapeSet Flash() => new ShapeSet(128, 128).WithPixelsPerUnit(128)
        .Circle(64, 64, 63, Materials.Glow(BoltGlow, 0.7f))
        .Star(64, 64, 8, 58, 16, Paint.RadialRelative(Color.White, BoltCore, 0.5f, 0.5f, 0.5f)).Feather(1.5f)
        .Circle(64, 64, 20, Color.White).Feather(4f);
}
