using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.UI;

/// <summary>Mapping between screen pixels (y down), the UI's world space (pixels, y up) and rectangles.</summary>
public static class UIRectUtility
{
    /// <summary>A screen point (y down) as a world point under a screen canvas (y up, origin bottom left).</summary>
    public static Vector3 ScreenToWorldPoint(Vector2 screenPoint) => new(screenPoint.X, ScreenHeight - screenPoint.Y, 0f);

    /// <summary>A world point under a screen canvas back to a screen point (y down).</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, ScreenHeight - worldPoint.Y);

    private static int ScreenHeight => Math.Max(1, Camera.screenSize.Y);

    /// <summary>
    /// The screen point in the rectangle's own space: reference units, y up, relative to its pivot. False (and
    /// (0, 0)) when the point cannot be mapped onto the rectangle's plane (collapsed or seen edge-on).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(UIRect? rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect == null || rect.isDestroyed)
        {
            if (Runtime.HasCurrent) Runtime.Current.log.Warning("ScreenPointToLocalPointInRectangle was given no rectangle.");
            return false;
        }
        if (!float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y)) return false;
        return rect.TryScreenToLocal(screenPoint, out localPoint);
    }

    /// <summary>True when the screen point falls on the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(UIRect? rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect!.localRect.Contains(local);

    /// <summary>The smallest and largest x and y of four corners.</summary>
    public static (Vector2 min, Vector2 max) CornerBounds(ReadOnlySpan<Vector2> corners) => (
        Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
        Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));

    /// <summary>
    /// A point of the rectangle given in 0..1 from its top left (u right, v down) to screen pixels, from the corners
    /// of <see cref="UIRect.GetScreenCorners"/>; fill regions and radial fans use these coordinates.
    /// </summary>
    public static Vector2 MapToScreen(ReadOnlySpan<Vector2> corners, Vector2 uv) =>
        corners[0] + (corners[1] - corners[0]) * uv.X + (corners[3] - corners[0]) * uv.Y;
}
