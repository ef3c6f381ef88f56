using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// What one sprite is made of: shapes drawn back to front on a canvas of <see cref="width"/> x <see cref="height"/>
/// pixels (y down). World size is pixels / <see cref="pixelsPerUnit"/>. The modifiers (<see cref="Rotate"/>,
/// <see cref="Feather"/>, <see cref="Cut"/>) apply to the shape added last.
/// </summary>
public sealed class ShapeSet
{
    private readonly List<Shape> list = [];

    public ShapeSet(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
    }

    public int width { get; }
    public int height { get; }
    /// <summary>0..1 of the canvas, from its top-left; default the centre.</summary>
    public Vector2 pivot { get; private set; } = new(0.5f, 0.5f);
    public float pixelsPerUnit { get; private set; } = 100f;
    /// <summary>Nine-slice insets in canvas pixels (left, top, right, bottom); zero when the sprite does not stretch.</summary>
    public Vector4 sliceBorder { get; private set; }
    public IReadOnlyList<Shape> shapes => list;

    public ShapeSet WithPivot(float x, float y)
    {
        pivot = new Vector2(x, y);
        return this;
    }

    public ShapeSet WithPixelsPerUnit(float ppu)
    {
        pixelsPerUnit = ppu > 0f && float.IsFinite(ppu) ? ppu : 100f;
        return this;
    }

    public ShapeSet WithSlice(float left, float top, float right, float bottom)
    {
        sliceBorder = new Vector4(left, top, right, bottom);
        return this;
    }

    public ShapeSet Add(Shape shape, Paint fill, Outline? outline = null)
    {
        shape.fill = fill;
        shape.outline = outline;
        list.Add(shape);
        return this;
    }

    public ShapeSet Rect(float x, float y, float w, float h, Paint fill, Outline? outline = null) =>
        Add(new RoundRectShape(x, y, w, h, 0f), fill, outline);

    public ShapeSet RoundRect(float x, float y, float w, float h, float radius, Paint fill, Outline? outline = null) =>
        Add(new RoundRectShape(x, y, w, h, radius), fill, outline);

    public ShapeSet Circle(float cx, float cy, float r, Paint fill, Outline? outline = null) =>
        Add(new EllipseShape(cx, cy, r, r), fill, outline);

    public ShapeSet Ellipse(float cx, float cy, float rx, float ry, Paint fill, Outline? outline = null) =>
        Add(new EllipseShape(cx, cy, rx, ry), fill, outline);

    public ShapeSet Polygon(IReadOnlyList<Vector2> points, Paint fill, Outline? outline = null,
        FillRule rule = FillRule.NonZero, float cornerRadius = 0f) =>
        Add(new PolygonShape(points, rule, cornerRadius), fill, outline);

    public ShapeSet Capsule(float x0, float y0, float x1, float y1, float radius, Paint fill, Outline? outline = null) =>
        Add(new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), radius), fill, outline);

    /// <summary>A straight stroke with round caps.</summary>
    public ShapeSet Line(float x0, float y0, float x1, float y1, float thickness, Paint fill, Outline? outline = null) =>
        Capsule(x0, y0, x1, y1, thickness * 0.5f, fill, outline);

    public ShapeSet Polyline(IReadOnlyList<Vector2> points, float thickness, Paint fill, Outline? outline = null, bool closed = false) =>
        Add(new PolylineShape(points, thickness, closed), fill, outline);

    public ShapeSet Ring(float cx, float cy, float radius, float thickness, Paint fill, Outline? outline = null) =>
        Add(new ArcShape(cx, cy, radius, thickness), fill, outline);

    /// <summary>Part of a ring; degrees clockwise from 12 o'clock.</summary>
    public ShapeSet Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees,
        Paint fill, Outline? outline = null, bool roundCaps = false) =>
        Add(new ArcShape(cx, cy, radius, thickness, startDegrees, sweepDegrees, roundCaps), fill, outline);

    public ShapeSet Star(float cx, float cy, int points, float outerRadius, float innerRadius, Paint fill,
        Outline? outline = null, float cornerRadius = 0f) =>
        Add(PolygonShape.Star(cx, cy, points, outerRadius, innerRadius, cornerRadius), fill, outline);

    /// <summary>Rotates the last shape, degrees clockwise, about its centre or the given canvas point.</summary>
    public ShapeSet Rotate(float degrees, float? originX = null, float? originY = null)
    {
        if (Last() is { } s)
        {
            s.rotation = degrees;
            s.rotationOrigin = originX.HasValue && originY.HasValue ? new Vector2(originX.Value, originY.Value) : null;
        }
        return this;
    }

    /// <summary>Softens the last shape's edge over this many canvas pixels.</summary>
    public ShapeSet Feather(float pixels)
    {
        if (Last() is { } s) s.feather = MathF.Max(0f, pixels);
        return this;
    }

    /// <summary>Makes the last shape erase what is under it.</summary>
    public ShapeSet Cut()
    {
        if (Last() is { } s) s.cut = true;
        return this;
    }

    private Shape? Last() => list.Count > 0 ? list[^1] : null;
}
