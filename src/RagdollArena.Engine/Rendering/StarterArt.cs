/*
 * Builds vector recipes for the built-in sprites and hands them to a sprite library under fixed
 * names. Register is the way in; it calls one private builder per picture, and each returns a
 * fresh ShapeSet, so no drawing state is shared between sprites. Within a chain order matters:
 * fills and shadows come first, highlights and covering outlines later, and modifiers such as
 * Rotate, Feather or Cut directly follow the shape they are meant for.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Engine.Rendering;

/// <summary>
/// The engine's basic sprites: plain white shapes for tinting (white, circle, ring, glow, spark) and the shared UI
/// icons and frames in the game's palette. Icons are 128 px canvases at 128 px per unit.
/// </summary>
public static class StarterArt
{
    /// <summary>
    /// Outline width in pixels for most icons; the lock also adds it by hand to its shackle. Arrows
    /// and buttons pass their own widths.
    /// </summary>
    private const float Ink = 5f;
    /// <summary>
    /// Keeps the colour channels white at zero alpha, unlike the all-zero Color.Transparent, so it
    /// can end a white fade or serve as an invisible fill.
    /// </summary>
    private static readonly Color Transparent = new(255, 255, 255, 0);

    /// <summary>
    /// The names are the keys that SpriteRenderer.sprite refers to, so renaming one breaks its
    /// users. Pixels per unit equals the canvas width throughout, making a full canvas one world
    /// unit wide; a button is 128/128 by 64/128, or 1 by 0.5.
    /// </summary>
    public static void Register(SpriteLibrary lib)
    {
        lib.Define("white", new ShapeSet(4, 4).WithPixelsPerUnit(4).Rect(0, 0, 4, 4, Color.White));
        lib.Define("circle", new ShapeSet(64, 64).WithPixelsPerUnit(64).Circle(32, 32, 31.5f, Color.White));
        lib.Define("ring", new ShapeSet(128, 128).WithPixelsPerUnit(128).Ring(64, 64, 55, 14, Color.White));
        lib.Define("glow", Glow());
        lib.Define("spark", Spark());
        lib.Define("star", Star());
        lib.Define("gold_coin", GoldCoin());
        lib.Define("ruby", Ruby());
        lib.Define("lock", Lock());
        lib.Define("gear", Gear());
        lib.Define("pause", Pause());
        lib.Define("arrow_right", Arrow(false));
        lib.Define("arrow_left", Arrow(true));
        lib.Define("panel", Panel());
        lib.Define("button_gold", Button(Palette.Gold, Palette.GoldDeep, Palette.Hex("#B9650B")));
        lib.Define("button_blue", Button(Palette.BlueLight, Palette.Blue, Palette.Hex("#1F4C93")));
    }

    private static ShapeSet Icon() => new ShapeSet(128, 128).WithPixelsPerUnit(128);

    /// <summary>
    /// Three stacked fades give a bright core with a soft rim. With ordinary alpha blending the
    /// centre reaches 1 - 0.7 × 0.5 × 0.2 = 0.93.
    /// </summary>
    private static ShapeSet Glow() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 32, Paint.RadialRelative(Palette.White(0.3f), Transparent))
        .Circle(32, 32, 22, Paint.RadialRelative(Palette.White(0.5f), Transparent))
        .Circle(32, 32, 11, Paint.RadialRelative(Palette.White(0.8f), Transparent));

    /// <summary>
    /// A four-point star repeats every 90 degrees, so the 45 degree turn puts the small star's
    /// points midway between the long ones.
    /// </summary>
    private static ShapeSet Spark() => new ShapeSet(64, 64).WithPixelsPerUnit(64)
        .Circle(32, 32, 18, Paint.RadialRelative(Palette.White(0.55f), Transparent))
        .Star(32, 32, 4, 30, 5, Color.White).Feather(1.5f)
        .Star(32, 32, 4, 14, 3, Color.White).Rotate(45);

    private static ShapeSet Star() => Icon()
        .Star(64, 68, 5, 61, 31, Paint.Vertical(Palette.Hex("#FFE27A"), Palette.GoldDeep), Outline.Dark(Ink), 6)
        .Star(64, 68, 5, 36, 18, Paint.Vertical(Palette.Hex("#FFF0B0"), Palette.WithAlpha(Palette.Gold, 0f)), null, 4)
        .Ellipse(45, 52, 8, 4.5f, Palette.White(0.75f)).Rotate(-35);

    /// <summary>
    /// The darker star is slightly larger and 2 px lower than the light one, so its edge shows as a
    /// shadow.
    /// </summary>
    private static ShapeSet GoldCoin() => Icon()
        .Circle(64, 64, 61, Paint.Vertical(Palette.Hex("#FFD25A"), Palette.Hex("#D07F0C")), Outline.Dark(Ink))
        .Circle(64, 64, 47, Paint.Vertical(Palette.Gold, Palette.Hex("#F5AE2A")), new Outline(Palette.Hex("#C27410"), 3))
        .Star(64, 67, 5, 27, 12, Palette.Hex("#E8951B"), null, 3)
        .Star(64, 65, 5, 24, 10.5f, Palette.Hex("#FFDC72"), null, 3)
        .Ellipse(42, 40, 15, 7, Palette.White(0.6f)).Rotate(-40)
        .Circle(31, 58, 3.5f, Palette.White(0.55f))
        .Star(95, 33, 4, 11, 2.5f, Color.White);

    private static ShapeSet Ruby()
    {
        var outline = Points.Of(42, 22, 86, 22, 108, 48, 64, 110, 20, 48);
        // Facets share corners, so move a shared point everywhere: (46, 48) occurs in three of
        // them. The outline is repeated last with an invisible fill to lay ink over the facet
        // edges.
        return Icon()
            .Polygon(outline, Palette.Ruby, null, FillRule.NonZero, 2)
            .Polygon(Points.Of(42, 22, 86, 22, 108, 48, 20, 48), Palette.Hex("#F2477A"))
            .Polygon(Points.Of(53, 22, 75, 22, 82, 48, 46, 48), Palette.Hex("#FF86A9"))
            .Polygon(Points.Of(20, 48, 46, 48, 64, 110), Palette.Hex("#EE3A70"))
            .Polygon(Points.Of(82, 48, 108, 48, 64, 110), Palette.Hex("#A3103C"))
            .Polygon(Points.Of(46, 48, 82, 48, 64, 110), Paint.Vertical(Palette.Ruby, Palette.Hex("#BC1549")))
            .Polygon(Points.Of(86, 22, 108, 48, 82, 48, 75, 22), Palette.Hex("#C81A50"))
            .Polygon(Points.Of(55, 26, 65, 26, 60, 40, 50, 40), Palette.White(0.55f))
            .Polygon(outline, Transparent, Outline.Dark(Ink), FillRule.NonZero, 2);
    }

    private static ShapeSet Lock()
    {
        var shackle = new List<Vector2> { new(38, 74) };
        // Steps over the top from (38, 50) through (64, 24) to (90, 50); sine is subtracted
        // because y grows downwards.
        for (int a = 180; a >= 0; a -= 10)
            shackle.Add(new Vector2(64 + 26 * MathF.Cos(MathHelper.ToRadians(a)), 50 - 26 * MathF.Sin(MathHelper.ToRadians(a))));
        shackle.Add(new Vector2(90, 74));
        // The dark line is 14 + 2 × 5 = 24 px wide, leaving 5 px on each side of the steel.
        // GetRange(1, 10) picks the arc points from 180 to 90 degrees, the left half, and depends
        // on the 10 degree step. The body comes later to hide the shackle's feet.
        return Icon()
            .Polyline(shackle, 14 + 2 * Ink, Palette.Outline)
            .Polyline(shackle, 14, Paint.Horizontal(Palette.Steel, Palette.SteelDeep))
            .Polyline(shackle.GetRange(1, 10), 3, Palette.White(0.5f))
            .RoundRect(20, 58, 88, 62, 14, Paint.Vertical(Palette.Gold, Palette.GoldDeep), Outline.Dark(Ink))
            .RoundRect(28, 64, 72, 8, 4, Palette.White(0.35f))
            .Circle(64, 84, 9.5f, Palette.Outline)
            .Polygon(Points.Of(59, 86, 69, 86, 72, 104, 56, 104), Palette.Outline, null, FillRule.NonZero, 2);
    }

    private static ShapeSet Gear()
    {
        const int teeth = 8;
        const float tip = 58, root = 44, corner = 3;
        var pts = new List<Vector2>();
        for (int i = 0; i < teeth; i++)
        {
            float c = 360f / teeth * i;
            // Angles are relative to the tooth's centre. The last, 22.5, is half the 45 degree
            // pitch of eight teeth and keeps the valley curved; changing the tooth count means
            // revising these angles.
            foreach (var (r, da) in new[] { (root, -13f), (tip, -8.5f), (tip, 8.5f), (root, 13f), (root, 22.5f) })
            {
                float a = MathHelper.ToRadians(c + da);
                // Gives radii 55 and 41; the same 3 px goes to Polygon as its corner value.
                float rr = r - corner;
                // Angle zero points up and angles run clockwise, so the first tooth is at the top.
                pts.Add(new Vector2(64 + MathF.Sin(a) * rr, 64 - MathF.Cos(a) * rr));
            }
        }
        // The last circle is cut out, not painted, leaving a 23 - 18 = 5 px dark rim around the
        // hole.
        return Icon()
            .Polygon(pts, Paint.Vertical(Palette.Hex("#E4E9F4"), Palette.SteelDeep), Outline.Dark(Ink), FillRule.NonZero, corner)
            .Ring(64, 64, 33, 4, Palette.White(0.3f))
            .Circle(64, 64, 23, Palette.Outline)
            .Circle(64, 64, 18, Color.White).Cut();
    }

    private static ShapeSet Pause() => Icon()
        .Circle(64, 64, 61, Paint.Vertical(Palette.BlueLight, Palette.BlueDeep), Outline.Dark(Ink))
        .Arc(64, 64, 49, 5, -60, 120, Palette.White(0.35f), null, true)
        .RoundRect(44, 43, 15, 50, 5, Palette.WithAlpha(Palette.Outline, 0.3f))
        .RoundRect(71, 43, 15, 50, 5, Palette.WithAlpha(Palette.Outline, 0.3f))
        .RoundRect(42, 38, 15, 50, 5, Color.White)
        .RoundRect(69, 38, 15, 50, 5, Color.White);

    private static ShapeSet Arrow(bool left)
    {
        // Mirroring about x = 64 sends the tip from 110 to 18. It also reverses the winding, which
        // the non-zero fill rule accepts.
        var right = Points.Of(18, 50, 62, 50, 62, 22, 110, 64, 62, 106, 62, 78, 18, 78);
        var pts = left ? Points.MirrorX(right, 64) : right;
        return Icon().Polygon(pts, Paint.Vertical(Color.White, Palette.Hex("#C9D3EA")), Outline.Dark(6), FillRule.NonZero, 4);
    }

    /// <summary>
    /// The 24 px slice exceeds the 18 px corner radius, so stretching leaves the corners round.
    /// </summary>
    private static ShapeSet Panel() => new ShapeSet(96, 96).WithPixelsPerUnit(96).WithSlice(24, 24, 24, 24)
        .RoundRect(0, 0, 96, 96, 18, Paint.Vertical(Palette.Hex("#262D47"), Palette.Panel), new Outline(Palette.PanelBorder, 3))
        .RoundRect(8, 5, 80, 3, 1.5f, Palette.White(0.06f));

    /// <summary>
    /// The face ends at y = 55, showing 9 px of lip below but 4 px elsewhere. Corners and the
    /// highlight's height (9 to 18) stay inside the 24 px slices.
    /// </summary>
    private static ShapeSet Button(Color top, Color bottom, Color lip) =>
        new ShapeSet(128, 64).WithPixelsPerUnit(128).WithSlice(24, 24, 24, 24)
            .RoundRect(0, 0, 128, 64, 22, lip, Outline.Dark(4))
            .RoundRect(4, 4, 120, 51, 18, Paint.Vertical(top, bottom))
            .RoundRect(14, 9, 100, 9, 4.5f, Palette.White(0.35f));
}
