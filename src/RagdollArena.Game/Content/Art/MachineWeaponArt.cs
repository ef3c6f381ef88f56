/*
 * Draws the buzz saw, chainsaw and remote as layered shapes, where a later shape covers an earlier
 * one, so call order decides what shows. WeaponArt.Canvas supplies the drawing surface and the
 * grip position, and small private helpers add one piece each. The full pictures and the separate
 * parts are built from the same helpers and constants, which keeps them matching when a part is
 * shown over another. The parts tables pair sprite names with the methods that draw them. The
 * skill bar is the exception: it has its own canvas and repeats the bar's layout at a larger
 * scale.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;
using static RagdollArena.Game.Content.Art.ArtColors;

namespace RagdollArena.Game.Content.Art;

/// <summary>Machines: the buzz saw, the chainsaw and the detonator remote.</summary>
internal static class MachineWeaponArt
{
    /// <summary>The buzz saw's blade, for the picture that grows with the skill: its own canvas, pivot at the hub.</summary>
    public const string BuzzSawBlade = "weapon_25_blade", BuzzSawHandle = "weapon_25_handle";
    /// <summary>
    /// The canvas leaves 4 px around the blade for its outline: 2 * (48 + 4) = 104 px square. In
    /// the full picture the teeth reach from y = 2 to y = 98.
    /// </summary>
    public const float BuzzSawHubY = 50, BuzzSawRadius = 48, BuzzSawBladeCanvas = 2 * (BuzzSawRadius + 4);

    /// <summary>
    /// The blade has a fixed size and needs no entry, so a lambda drops the argument to fit the
    /// delegate type.
    /// </summary>
    public static readonly (string sprite, Func<WeaponArtEntry, ShapeSet> draw)[] BuzzSawParts =
        [(BuzzSawHandle, BuzzSawWithoutBlade), (BuzzSawBlade, _ => BuzzSawBladeOnly())];

    /// <summary>
    /// Shaft first, then blade, then hub: the blade hides the shaft's upper end, and the hub's arm
    /// lies over the blade.
    /// </summary>
    public static ShapeSet BuzzSaw(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        SawShaft(s, gx, gy, BuzzSawHubY);
        SawDisc(s, gx, BuzzSawHubY);
        return SawHub(s, gx, BuzzSawHubY);
    }

    /// <summary>The buzz saw without its blade: shaft, grip, arm and hub, on the full picture's canvas.</summary>
    public static ShapeSet BuzzSawWithoutBlade(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        // With no blade to hide it, the shaft starts 36 px lower, at y = 86. The hub's arm ends at
        // y = 90, so the two overlap by 4 px and leave no gap.
        SawShaft(s, gx, gy, BuzzSawHubY + 36);
        return SawHub(s, gx, BuzzSawHubY);
    }

    public static ShapeSet BuzzSawBladeOnly()
    {
        const int size = (int)BuzzSawBladeCanvas;
        var s = new ShapeSet(size, size).WithPixelsPerUnit(WeaponArt.PixelsPerUnit);
        // Centring the disc at 52, 52 keeps the hub in the middle of the canvas, the point the
        // blade must turn about.
        return SawDisc(s, size * 0.5f, size * 0.5f);
    }

    private static void SawShaft(ShapeSet s, float gx, float gy, float top) =>
        s.Shaft(gx, top, s.height - 3, 14, Paint.Horizontal(Palette.Hex("#FFB347"), Palette.Hex("#C9601A")))
            .Grip(gx, gy - 20, gy + 12, 16);

    /// <summary>
    /// Everything scales from the radius: teeth between 48 and 40 px, the inner plate at 35 px, and
    /// a light and a dark arc at 28 px, half a turn apart.
    /// </summary>
    private static ShapeSet SawDisc(ShapeSet s, float cx, float cy)
    {
        float r = BuzzSawRadius;
        return s.Star(cx, cy, 18, r, r - 8, Paint.RadialRelative(SteelLight, SteelDark, 0.35f, 0.3f, 0.75f), Ink.Bold, 0.8f)
            .Circle(cx, cy, r - 13, Paint.RadialRelative(SteelLight, Steel, 0.35f, 0.3f, 0.75f), Ink.Thin)
            .Arc(cx, cy, r - 20, 3, -80, 70, Materials.Shine(0.6f), null, true)
            .Arc(cx, cy, r - 20, 3, 100, 70, Palette.WithAlpha(SteelDark, 0.6f), null, true);
    }

    /// <summary>
    /// The arm runs from 4 to 40 px below the hub centre, ending 8 px inside the blade's rim.
    /// </summary>
    private static ShapeSet SawHub(ShapeSet s, float gx, float cy) =>
        s.RoundRect(gx - 8, cy + 4, 16, 36, 4, Materials.Iron, Ink.Bold)
            .Circle(gx, cy, 12, Materials.IronRound, Ink.Bold)
            .Circle(gx, cy, 4, Materials.GoldRound);

    /// <summary>The chainsaw's parts: the motor and handle, the normal bar and the skill's longer, glowing bar. All
    /// three have their pivot at the grip, so they sit on one spot.</summary>
    public const string ChainsawBody = "weapon_26_body", ChainsawBar = "weapon_26_bar", ChainsawSkillBar = "weapon_26_skillbar";
    /// <summary>
    /// Both bars start from these values. The normal bar is 108 px long and 28 px wide; the skill
    /// bar adds 108 * 0.55 = 59.4 px to the length.
    /// </summary>
    public const float ChainBarTop = 8, ChainBarBottom = 116, ChainBarHalf = 14;
    /// <summary>How much longer the skill bar is than the normal one, and the extra canvas it needs on each side.</summary>
    public const float SkillBarStretch = 1.55f, SkillBarSide = 14;

    /// <summary>How far the skill bar reaches beyond the normal one, in canvas pixels.</summary>
    public const float SkillBarExtra = (ChainBarBottom - ChainBarTop) * (SkillBarStretch - 1f);

    public static readonly (string sprite, Func<WeaponArtEntry, ShapeSet> draw)[] ChainsawParts =
        [(ChainsawBody, ChainsawMotor), (ChainsawBar, ChainsawNormalBar), (ChainsawSkillBar, ChainsawHotBar)];

    /// <summary>The skill bar's canvas in pixels: wider for its teeth, longer by <see cref="SkillBarExtra"/>.</summary>
    public static Vector2 ChainsawHotBarCanvas(WeaponArtEntry e) => new(
        MathF.Round(e.width * WeaponArt.PixelsPerUnit + 2 * SkillBarSide), MathF.Round(e.length * WeaponArt.PixelsPerUnit + SkillBarExtra));

    /// <summary>
    /// The bar goes first so that the motor housing, which starts at y = 96, covers its last 20 px.
    /// </summary>
    public static ShapeSet Chainsaw(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        ChainBar(s, gx, ChainBarTop);
        return ChainMotor(s, gx, gy);
    }

    public static ShapeSet ChainsawMotor(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out float gy);
        return ChainMotor(s, gx, gy);
    }

    public static ShapeSet ChainsawNormalBar(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        return ChainBar(s, gx, ChainBarTop);
    }

    /// <summary>The skill bar: longer, red-hot teeth twice the size, a heat glow along it.</summary>
    public static ShapeSet ChainsawHotBar(WeaponArtEntry e)
    {
        float extra = SkillBarExtra;
        // Called only for the normal grip position; the shape set it returns is not used.
        WeaponArt.Canvas(e, out float gx0, out float gy0);
        var canvas = ChainsawHotBarCanvas(e);
        int w = (int)canvas.X, h = (int)canvas.Y;
        // The grip moves by the same amounts the canvas grows to the left and at the top. The
        // pivot is then a fraction of the new size, so this bar lines up with the motor.
        float gx = gx0 + SkillBarSide, gy = gy0 + extra;
        var s = new ShapeSet(w, h).WithPixelsPerUnit(WeaponArt.PixelsPerUnit).WithPivot(gx / w, gy / h);
        // Top stays at 8 while bottom becomes 175.4. As the grip also moved down by 59.4, the
        // bar's lower end keeps its distance from the grip and all the extra length goes upward.
        float top = ChainBarTop, bottom = ChainBarBottom + extra, hw = ChainBarHalf + 1;
        var hot = Paint.Vertical(FlameCore, FlameDark);
        // The glow is drawn first to lie behind everything. Its half width of 27 px just passes
        // the tooth points, at 26 px.
        s.RoundRect(gx - hw - 12, top - 8, 2 * hw + 24, bottom - top + 8, hw + 12, Palette.WithAlpha(FlameCore, 0.45f)).Feather(8f);
        // Teeth are 10 px tall in steps of 12, from y = 20 to y = 164, which gives 13 rows.
        for (float y = top + 12; y < bottom - 4; y += 12)
        {
            s.Polygon(Points.Of(gx - hw + 1, y, gx - hw - 11, y + 5, gx - hw + 1, y + 10), hot, Ink.Thin, FillRule.NonZero, 1);
            s.Polygon(Points.Of(gx + hw - 1, y, gx + hw + 11, y + 5, gx + hw - 1, y + 10), hot, Ink.Thin, FillRule.NonZero, 1);
        }
        // The bar is drawn after the teeth and covers their bases, which start 1 px inside its
        // edge.
        s.Polygon(Points.Of(gx - 9, top + 6, gx, top - 6 + 4, gx + 9, top + 6), hot, Ink.Thin, FillRule.NonZero, 1)
            .RoundRect(gx - hw, top, 2 * hw, bottom - top, hw, Paint.Vertical(Palette.Hex("#FFD27A"), Palette.Hex("#B8442A")), Ink.Bold)
            .RoundRect(gx - hw + 5, top + 5, 2 * hw - 10, bottom - top - 10, hw - 5, Clear, new Outline(Palette.Hex("#7A1E12"), 2f))
            .Line(gx - 4, top + 16, gx - 4, bottom - 10, 3, Palette.White(0.7f))
            .Line(gx + 4, top + 20, gx + 4, bottom - 14, 2, Palette.WithAlpha(FlameCore, 0.8f));
        return s;
    }

    private static ShapeSet ChainBar(ShapeSet s, float gx, float barTop)
    {
        float barBottom = ChainBarBottom, hw = ChainBarHalf;
        // Ten rows, from y = 22 to y = 112, with points 5 px outside the bar. The bar drawn
        // afterwards hides the seam.
        for (float y = barTop + 14; y < barBottom; y += 10)
        {
            s.Polygon(Points.Of(gx - hw + 1, y, gx - hw - 5, y + 3, gx - hw + 1, y + 6), Palette.Outline);
            s.Polygon(Points.Of(gx + hw - 1, y, gx + hw + 5, y + 3, gx + hw - 1, y + 6), Palette.Outline);
        }
        return s.RoundRect(gx - hw, barTop, 2 * hw, barBottom - barTop, hw, Materials.Steel, Ink.Bold)
            .RoundRect(gx - hw + 5, barTop + 5, 2 * hw - 10, barBottom - barTop - 10, hw - 5, Clear, new Outline(IronDark, 2f))
            .Line(gx - 4, barTop + 16, gx - 4, barBottom - 10, 3, Materials.Shine(0.55f));
    }

    private static ShapeSet ChainMotor(ShapeSet s, float gx, float gy)
    {
        // The housing spans y = 96 to 18 px above the grip, so the grip must lie below y = 114 for
        // it to have any height. It overlaps the handle by 12 px.
        s.RoundRect(gx - 16, gy - 30, 32, 42, 9, Palette.Hex("#2F3240"), Ink.Bold)
            .RoundRect(gx - 8, gy - 22, 16, 18, 5, Color.White).Cut()
            .RoundRect(gx - 26, 96, 52, gy - 114, 11, Paint.Vertical(Palette.Hex("#FFB347"), Palette.Hex("#D9601A")), Ink.Bold)
            .RoundRect(gx - 20, 102, 40, 5, 2.5f, Materials.Shine(0.5f))
            .RoundRect(gx - 14, 112, 28, 14, 4, Palette.Hex("#2F3240"), Ink.Thin);
        // Slots at -9, -3, 3 and 9 px from the centre; the end is inclusive so the row stays
        // symmetrical.
        for (float x = gx - 9; x <= gx + 9; x += 6)
            s.Line(x, 115, x, 123, 2, Palette.Hex("#777C92"));
        return s;
    }

    public static ShapeSet Remote(WeaponArtEntry e)
    {
        var s = WeaponArt.Canvas(e, out float gx, out _);
        // The antenna comes first so the body, starting at y = 24, covers its foot. The body
        // stretches with the canvas height, but the buttons stay at fixed heights.
        s.Line(gx + 11, 28, gx + 11, 8, 4, Materials.Iron, Ink.Thin)
            .Circle(gx + 11, 7, 5, Materials.RubyRound, Ink.Thin)
            .RoundRect(gx - 19, 24, 38, s.height - 28, 11, Paint.Horizontal(Palette.Hex("#5A5F78"), Palette.Hex("#23252F")), Ink.Bold)
            .RoundRect(gx - 14, 29, 10, s.height - 42, 5, Materials.Shine(0.12f))
            .Circle(gx, 48, 12, Paint.RadialRelative(Palette.Hex("#FF9AA8"), RedDark, 0.38f, 0.32f, 0.75f), Ink.Bold)
            .Ellipse(gx - 4, 43, 4.5f, 2.8f, Materials.Shine(0.7f)).Rotate(-30)
            .Circle(gx - 9, 70, 4, Green, Ink.Thin)
            .Circle(gx, 70, 4, Gold, Ink.Thin)
            .Circle(gx + 9, 70, 4, Palette.Blue, Ink.Thin)
            .Circle(gx + 11, 31, 2, Palette.Hex("#7CFF8A"));
        return s;
    }
}
