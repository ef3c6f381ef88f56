using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// Cuts everything below it to its rectangle: children outside are not drawn (partly outside: drawn cut to
/// <see cref="UIGraphic.clipRect"/>) and take no presses there. The viewport of a scroll view carries one.
/// </summary>
public sealed class UIRectMask : Behaviour
{
    private UIRect? rectValue;

    public UIRect rectTransform => rectValue ??= UIRequire.Rect(this);

    internal override void OnAttached() => rectValue = UIRequire.Rect(this);

    /// <summary>True when an enabled mask on the object hides the screen point from its children.</summary>
    internal static bool Clips(GameObject go, Vector2 screen)
    {
        var mask = go.GetComponent<UIRectMask>();
        return mask is { isActiveAndEnabled: true } && !UIRectUtility.RectangleContainsScreenPoint(mask.rectTransform, screen);
    }

    internal static RectF Intersect(RectF? outer, RectF inner)
    {
        if (outer is not { } o) return inner;
        var min = Vector2.Max(o.min, inner.min);
        var max = Vector2.Max(min, Vector2.Min(o.max, inner.max));
        return RectF.FromMinMax(min, max);
    }

    internal static bool Overlaps(RectF a, RectF b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
