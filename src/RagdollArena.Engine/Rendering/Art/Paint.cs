using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// How a shape is filled: one colour, or a two-colour gradient interpolated in premultiplied space (so a fade to
/// transparent never darkens). Gradient points are canvas pixels in the shape's unrotated frame, or, for the
/// "relative" factories, fractions (0..1) of the shape's bounding box.
/// </summary>
public readonly struct Paint
{
    public PaintKind kind { get; }
    public Color from { get; }
    public Color to { get; }
    /// <summary>Linear: start point. Radial: centre.</summary>
    public Vector2 point0 { get; }
    /// <summary>Linear: end point. Radial: the radii along x and y.</summary>
    public Vector2 point1 { get; }
    public bool relative { get; }

    private Paint(PaintKind kind, Color from, Color to, Vector2 point0, Vector2 point1, bool relative)
    {
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.point0 = point0;
        this.point1 = point1;
        this.relative = relative;
    }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, false);

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) =>
        new(PaintKind.Linear, from, to, start, end, false);

    /// <summary>Top of the shape's bounds to its bottom.</summary>
    public static Paint Vertical(Color top, Color bottom) =>
        new(PaintKind.Linear, top, bottom, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), true);

    /// <summary>Left of the shape's bounds to its right.</summary>
    public static Paint Horizontal(Color left, Color right) =>
        new(PaintKind.Linear, left, right, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), true);

    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) =>
        new(PaintKind.Radial, inner, outer, centre, new Vector2(radius, radius), false);

    /// <summary>Centre and radius as fractions of the shape's bounds (radius 0.5 reaches the bounds' sides).</summary>
    public static Paint RadialRelative(Color inner, Color outer, float cx = 0.5f, float cy = 0.5f, float radius = 0.5f) =>
        new(PaintKind.Radial, inner, outer, new Vector2(cx, cy), new Vector2(radius, radius), true);
}
