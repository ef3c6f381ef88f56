using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>
/// What the sword, demon book, buzz saw, spiked club and remote show while their skill runs. The sword's flames and
/// the club's spikes have their pivot at the weapon's grip, like the weapon pictures, so they sit on the weapon.
/// </summary>
internal static class MeleeSkillArt
{
    public const string SwordFire = "sword_fire", SwordHeat = "sword_heat";
    public const string DemonAura = "demon_aura", DemonBadge = "demon_x2", DemonSigil = "demon_sigil";
    public const string SawBlur = "saw_blur", ClubSpikes = "club_spikes", RemoteSignal = "remote_signal";

    /// <summary>Canvas sizes, in weapon art units, of the pictures that sit on a weapon.</summary>
    public static readonly Vector2 SwordFireSize = new(136 / Ppu, 215 / Ppu), ClubSpikesSize = new(166 / Ppu, 205 / Ppu);

    public static readonly Color DemonPink = Palette.Hex("#FF5CE1"), DemonPurple = Palette.Hex("#8A1FE0");
    public static readonly Color SignalGreen = Palette.Hex("#7CFF8A");

    private const float Ppu = WeaponArt.PixelsPerUnit;
    // The sword's grip sits 0.16 units above its bottom; its blade is 20 px wide, 5 px below the top to 26 px above the grip.
    private const float SwordGrip = 0.16f * Ppu, SwordTipFromGrip = 153.5f, SwordGuardFromGrip = 26f;
    // The club's grip sits 0.14 units above its bottom; its head is a circle of 19 px 118 px above the grip.
    private const float ClubGrip = 0.14f * Ppu, ClubHeadFromGrip = 118f, ClubHeadR = 19f;

    public static void Register(SpriteLibrary lib)
    {
        lib.Define(SwordFire, Fire());
        lib.Define(SwordHeat, Heat());
        lib.Define(DemonAura, Aura());
        lib.Define(DemonBadge, Badge());
        lib.Define(DemonSigil, Sigil());
        lib.Define(SawBlur, Blur());
        lib.Define(ClubSpikes, Spikes());
        lib.Define(RemoteSignal, Signal());
    }

    private static ShapeSet OnGrip(Vector2 size, float grip, out float gx, out float gy)
    {
        int w = (int)MathF.Round(size.X * Ppu), h = (int)MathF.Round(size.Y * Ppu);
        gx = w * 0.5f;
        gy = h - grip;
        return new ShapeSet(w, h).WithPixelsPerUnit(Ppu).WithPivot(gx / w, gy / h);
    }

    // Tongues of flame up both edges of the blade and over its point, drawn behind it.
    private static ShapeSet Fire()
    {
        var s = OnGrip(SwordFireSize, SwordGrip, out float gx, out float gy);
        float tip = gy - SwordTipFromGrip, guard = gy - SwordGuardFromGrip;
        var outer = Paint.Vertical(FlameDark, Flame);
        var core = Paint.Vertical(FlameCore, Color.White);
        s.Ellipse(gx, (tip + guard) * 0.5f, 58, (guard - tip) * 0.5f + 26, Materials.Glow(Flame, 0.8f));
        for (int i = 0; i < 6; i++)
        {
            float y = guard + 4 - i * 22, width = 40 - i * 2f;
            s.Polygon(Curves.Flame(gx + 14, y, width, 58, 14), outer, Ink.Thin, FillRule.NonZero, 1);
            s.Polygon(Curves.Flame(gx - 14, y - 11, width, 58, -14), outer, Ink.Thin, FillRule.NonZero, 1);
            s.Polygon(Curves.Flame(gx + 12, y - 6, width * 0.45f, 30, 7), core, null, FillRule.NonZero, 1);
            s.Polygon(Curves.Flame(gx - 12, y - 17, width * 0.45f, 30, -7), core, null, FillRule.NonZero, 1);
        }
        return s.Polygon(Curves.Flame(gx, tip + 18, 40, 56, 4), outer, Ink.Thin, FillRule.NonZero, 1)
            .Polygon(Curves.Flame(gx, tip + 14, 18, 30, 2), core, null, FillRule.NonZero, 1);
    }

    // A red-hot sheen laid over the blade itself.
    private static ShapeSet Heat()
    {
        var s = OnGrip(SwordFireSize, SwordGrip, out float gx, out float gy);
        float tip = gy - SwordTipFromGrip, guard = gy - SwordGuardFromGrip;
        return s.Polygon(Points.Of(gx - 9, guard - 2, gx - 9, tip + 26, gx, tip + 2, gx + 9, tip + 26, gx + 9, guard - 2),
                Paint.Vertical(Palette.WithAlpha(FlameCore, 0.75f), Palette.WithAlpha(FlameDark, 0.55f)))
            .Line(gx, tip + 20, gx, guard - 8, 3, Palette.White(0.8f));
    }

    // A violet fire around the whole fighter, darkest at the rim; drawn behind the body at any size.
    private static ShapeSet Aura()
    {
        var s = new ShapeSet(128, 256).WithPixelsPerUnit(128);
        s.Ellipse(64, 136, 62, 118, Materials.Glow(DemonPurple, 0.75f))
            .Ellipse(64, 140, 44, 100, Paint.RadialRelative(Palette.WithAlpha(DemonPink, 0.45f), Faded(DemonPurple)));
        var tongue = Paint.Vertical(Palette.WithAlpha(DemonPink, 0.9f), Palette.WithAlpha(DemonPurple, 0.25f));
        foreach (var (x, y, w, h, lean) in new[] { (64f, 60f, 40f, 58f, 0f), (36f, 86f, 28f, 56f, -8f), (92f, 86f, 28f, 56f, 8f),
                     (18f, 140f, 20f, 50f, -10f), (110f, 140f, 20f, 50f, 10f), (24f, 200f, 18f, 42f, -6f), (104f, 200f, 18f, 42f, 6f) })
            s.Polygon(Curves.Flame(x, y, w, h, lean), tongue, null, FillRule.NonZero, 1).Feather(2f);
        return s;
    }

    // A violet heart marked "x2": the health is doubled.
    private static ShapeSet Badge()
    {
        var s = new ShapeSet(112, 100).WithPixelsPerUnit(128);
        var heart = new List<Vector2>();
        heart.AddRange(Curves.Arc(34, 34, 24, 250, 450, 14));
        heart.AddRange(Curves.Arc(78, 34, 24, 270, 470, 14));
        heart.Add(new Vector2(56, 94));
        return s.Circle(56, 50, 50, Materials.Glow(DemonPink, 0.6f))
            .Polygon(heart, Paint.Vertical(DemonPink, DemonPurple), Ink.Bold, FillRule.NonZero, 2)
            .Ellipse(34, 30, 9, 6, Materials.Shine(0.6f)).Rotate(-30)
            .Line(28, 40, 48, 64, 9, Color.White, Outline.Dark(3f))
            .Line(48, 40, 28, 64, 9, Color.White, Outline.Dark(3f))
            .Polyline(Points.Of(58, 44, 64, 37, 76, 37, 83, 44, 81, 52, 60, 66, 86, 66), 9, Color.White, Outline.Dark(3f));
    }

    // A glowing ring with a five-point star: the book's circle of summoning.
    private static ShapeSet Sigil()
    {
        var s = new ShapeSet(160, 160).WithPixelsPerUnit(128);
        var corners = Points.Regular(80, 80, 56, 5, 0);
        var star = new[] { corners[0], corners[2], corners[4], corners[1], corners[3] };
        s.Circle(80, 80, 79, Materials.Glow(DemonPurple, 0.7f))
            .Ring(80, 80, 64, 7, Paint.RadialRelative(DemonPink, DemonPurple), Outline.Dark(2.5f))
            .Ring(80, 80, 50, 3, Palette.WithAlpha(DemonPink, 0.85f))
            .Polyline(star, 4, Palette.WithAlpha(Palette.Hex("#FFD6F6"), 0.95f), null, true);
        foreach (var p in Points.Regular(80, 80, 64, 10, 18))
            s.Circle(p.X, p.Y, 4, Palette.Hex("#FFD6F6"));
        return s;
    }

    /// <summary>The blur's canvas: wider than the blade's so its hot halo shows outside the teeth.</summary>
    public const float SawBlurCanvas = 128;

    // Orange streaks of the spinning teeth, pale ones inside and a hot halo round the rim; laid over the blade.
    private static ShapeSet Blur()
    {
        var s = new ShapeSet((int)SawBlurCanvas, (int)SawBlurCanvas).WithPixelsPerUnit(Ppu);
        s.Ring(64, 64, 53, 12, Palette.WithAlpha(FlameCore, 0.6f)).Feather(6f);
        for (int i = 0; i < 6; i++)
        {
            s.Arc(64, 64, 45, 6, i * 60, 40, Palette.WithAlpha(FlameCore, 0.9f), null, true);
            s.Arc(64, 64, 30, 4, i * 60 + 28, 34, Palette.White(0.55f), null, true);
        }
        return s;
    }

    // Long steel spikes out of the club's head and sides, drawn behind the club so only their points show.
    private static ShapeSet Spikes()
    {
        var s = OnGrip(ClubSpikesSize, ClubGrip, out float gx, out float gy);
        float cy = gy - ClubHeadFromGrip;
        var steel = Paint.Horizontal(SteelLight, SteelDark);
        foreach (float a in new[] { -80f, -40f, 0f, 40f, 80f })
            Spike(s, gx, cy, a, ClubHeadR - 4, 40, 8, steel);
        foreach (var (dy, side) in new[] { (26f, -1f), (40f, 1f), (56f, -1f), (72f, 1f), (88f, -1f) })
        {
            float half = ClubHeadR - dy / 120f * 12f;
            Spike(s, gx + side * (half - 4), cy + dy, side * 75f, 0, 34, 7, steel);
        }
        return s;
    }

    private static void Spike(ShapeSet s, float cx, float cy, float degrees, float from, float length, float half, Paint fill)
    {
        float a = MathHelper.ToRadians(degrees);
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var across = new Vector2(-dir.Y, dir.X);
        var b = new Vector2(cx, cy) + dir * from;
        var tip = b + dir * length;
        s.Polygon(new[] { b - across * half, tip, b + across * half }, fill, Ink.Thin, FillRule.NonZero, 1)
            .Line(b.X, b.Y, tip.X - dir.X * 6, tip.Y - dir.Y * 6, 2, Materials.Shine(0.7f));
    }

    // A radio ring with a soft halo: grows out of the antenna and fades.
    private static ShapeSet Signal() => new ShapeSet(96, 96).WithPixelsPerUnit(128)
        .Circle(48, 48, 47, Materials.Glow(SignalGreen, 0.3f))
        .Ring(48, 48, 38, 7, SignalGreen, Outline.Dark(2f))
        .Ring(48, 48, 38, 2.5f, Palette.White(0.9f));
}
