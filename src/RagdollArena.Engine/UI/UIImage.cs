using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// A sprite of the sprite library (or a flat colour when <see cref="sprite"/> is null) stretched over its rectangle.
/// Geometry for the renderer is in 0..1 of the rectangle from its top left (u right, v down), which is also the
/// sprite's texture fraction; <see cref="UIRectUtility.MapToScreen"/> turns it into pixels. With a fill method the
/// image is drawn unsliced.
/// </summary>
public sealed class UIImage : UIGraphic
{
    public const int MaxRadialFanPoints = 7;

    private float fill = 1f;

    /// <summary>Sprite name; null draws a flat rectangle of the colour.</summary>
    public string? sprite;
    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (centred).</summary>
    public bool preserveAspect;
    /// <summary>Nine-slice: the sprite's slice border keeps its size and the middle stretches.</summary>
    public bool sliced;
    public UIFillMethod fillMethod;
    /// <summary>Where the fill starts; its meaning depends on <see cref="fillMethod"/>.</summary>
    public int fillOrigin;
    /// <summary>Radial fills sweep clockwise on screen when true.</summary>
    public bool fillClockwise = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            if (float.IsNaN(value))
            {
                gameObject.runtime.log.Warning($"UIImage on '{name}': fill amount NaN ignored.");
                return;
            }
            fill = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// The part of the image to draw for no fill, horizontal and vertical fills (the whole image for a radial fill,
    /// which <see cref="GetRadialFan"/> cuts).
    /// </summary>
    public RectF GetFillRegion()
    {
        float f = fill;
        bool fromFar = fillOrigin == 1;
        return fillMethod switch
        {
            UIFillMethod.Horizontal => fromFar ? new RectF(1f - f, 0f, f, 1f) : new RectF(0f, 0f, f, 1f),
            UIFillMethod.Vertical => fromFar ? new RectF(0f, 0f, 1f, f) : new RectF(0f, 1f - f, 1f, f),
            _ => new RectF(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// The radial fill as a triangle fan: points[0] is the centre, the rest run along the rectangle's edge in sweep
    /// order; draw triangles (0, i, i + 1). Returns the point count (0 when nothing shows). Needs room for
    /// <see cref="MaxRadialFanPoints"/> points.
    /// </summary>
    public int GetRadialFan(Span<Vector2> points) => UIImageGeometry.RadialFan(fill, fillOrigin, fillClockwise, points);

    /// <summary>The part of the rectangle the sprite covers: all of it, or the centred fit when <see cref="preserveAspect"/>.</summary>
    public RectF GetAspectFrame(Point spriteSize) =>
        preserveAspect ? UIImageGeometry.AspectFrame(spriteSize, rectTransform.size) : new RectF(0f, 0f, 1f, 1f);
}
