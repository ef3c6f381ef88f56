using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.UI;

/// <summary>
/// A rectangle laid out inside its parent's rectangle by anchors, pivot, anchored position and size delta, in the
/// canvas's reference units with y up; anchors and pivot run 0..1 from the bottom left.
/// The transform carries the result: <c>localPosition.xy</c> is the anchor reference point plus
/// <see cref="anchoredPosition"/>, measured from the parent's pivot, so moving the transform (position tweens,
/// setting <c>position</c>) moves the rectangle. Under a screen canvas, world space is screen pixels with y up (origin
/// bottom left): <c>transform.position = UIRectUtility.ScreenToWorldPoint(p)</c> puts the pivot on screen point p.
/// Screen points and rectangles in this API are y down, origin top left, as the screen is.
/// When the parent's size changes, or the object moves to another parent, <see cref="anchoredPosition"/> is kept
/// and the transform follows at the next read of this rectangle or the canvas's layout pass.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 appliedRef;   // the anchor reference point that localPosition includes now
    private Transform? cachedParent;
    private UIRect? cachedParentRect;

    /// <summary>The canvas on this object, which sizes the rectangle when it is the root of the layout.</summary>
    internal Canvas? drivenBy;

    public Vector2 anchorMin { get => anchorMinValue; set => SetKeepingPosition(ref anchorMinValue, value, nameof(anchorMin)); }
    public Vector2 anchorMax { get => anchorMaxValue; set => SetKeepingPosition(ref anchorMaxValue, value, nameof(anchorMax)); }
    public Vector2 pivot { get => pivotValue; set => SetKeepingPosition(ref pivotValue, value, nameof(pivot)); }

    /// <summary>The size beyond the anchors' span: the size itself when both anchors are the same point.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (Check(value, nameof(sizeDelta))) sizeDeltaValue = value; }
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' point blended by the pivot).</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncChain(out _);
            var lp = transform.localPosition;
            return new Vector2(lp.X, lp.Y) - appliedRef;
        }
        set
        {
            if (!Check(value, nameof(anchoredPosition))) return;
            SyncChain(out _);
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(appliedRef + value, lp.Z);
        }
    }

    /// <summary>Bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            if (!Check(value, nameof(offsetMin))) return;
            var d = value - offsetMin;
            sizeDeltaValue -= d;
            anchoredPosition += d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            if (!Check(value, nameof(offsetMax))) return;
            var d = value - offsetMax;
            sizeDeltaValue += d;
            anchoredPosition += d * pivotValue;
        }
    }

    /// <summary>Width and height in reference units.</summary>
    public Vector2 size => SyncChain(out _);

    /// <summary>The rectangle in the parent's space (reference units, y up, from the parent's pivot); own scale and rotation left out.</summary>
    public RectF rect
    {
        get
        {
            var s = SyncChain(out _);
            var lp = transform.localPosition;
            return new RectF(lp.X - pivotValue.X * s.X, lp.Y - pivotValue.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The rectangle in its own space, relative to its pivot.</summary>
    public RectF localRect => LocalRect(SyncChain(out _));

    /// <summary>The parent's rectangle, or null at the root of a layout.</summary>
    public UIRect? parentRect
    {
        get
        {
            var p = transform.parent;
            if (p != cachedParent || cachedParentRect == null || cachedParentRect.isDestroyed)
            {
                cachedParent = p;
                cachedParentRect = p?.gameObject.GetComponent<UIRect>();
            }
            return cachedParentRect;
        }
    }

    /// <summary>The root canvas this rectangle is laid out in, or null.</summary>
    public Canvas? canvas
    {
        get
        {
            var r = this;
            for (var p = r.parentRect; p != null; p = p.parentRect) r = p;
            return r.drivenBy;
        }
    }

    /// <summary>
    /// The four corners in screen pixels (y down): top left, top right, bottom right, bottom left of the rectangle
    /// (clockwise on screen when it is not rotated). A rectangle in a world-space canvas, or in none, goes through the
    /// main camera.
    /// </summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            gameObject.runtime.log.Warning($"GetScreenCorners on '{name}' needs room for 4 corners (got {corners.Length}).");
            return;
        }
        var lr = LocalRect(SyncChain(out var root));
        var m = transform.localToWorldMatrix;
        var cam = ViewCamera(root);
        corners[0] = ToScreen(new Vector2(lr.xMin, lr.yMax), m, root, cam);
        corners[1] = ToScreen(new Vector2(lr.xMax, lr.yMax), m, root, cam);
        corners[2] = ToScreen(new Vector2(lr.xMax, lr.yMin), m, root, cam);
        corners[3] = ToScreen(new Vector2(lr.xMin, lr.yMin), m, root, cam);
    }

    /// <summary>The screen-pixel box around the four corners.</summary>
    public RectF GetScreenRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetScreenCorners(c);
        var (min, max) = UIRectUtility.CornerBounds(c);
        return RectF.FromMinMax(min, max);
    }

    /// <summary>Screen pixels per local unit along the rectangle's y axis: the canvas scale times every scale above.</summary>
    public float GetScreenScale()
    {
        SyncChain(out var root);
        var m = transform.localToWorldMatrix;
        var cam = ViewCamera(root);
        return Vector2.Distance(ToScreen(Vector2.Zero, m, root, cam), ToScreen(Vector2.UnitY, m, root, cam));
    }

    /// <summary>Maps a screen point along the view axis onto this rectangle's plane; false when the plane is edge-on or collapsed.</summary>
    internal bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        SyncChain(out var root);
        Vector3 world;
        if (root is { worldSpace: false }) world = UIRectUtility.ScreenToWorldPoint(screen);
        else if (Camera.main is { } cam) world = cam.ScreenToWorldPoint(screen);
        else return false;

        var m = transform.localToWorldMatrix;
        float det = m.Determinant();
        if (det == 0f || !float.IsFinite(det)) return false;
        var inv = Matrix.Invert(m);
        var a = Vector3.Transform(world, inv);
        var d = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(d.Z) <= 1e-6f * d.Length()) return false;
        float t = -a.Z / d.Z;
        local = new Vector2(a.X + d.X * t, a.Y + d.Y * t);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    internal RectF LocalRect(Vector2 s) => new(-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);

    /// <summary>Brings this rectangle and its ancestors up to date; returns this rectangle's size.</summary>
    internal Vector2 SyncChain(out Canvas? root)
    {
        var p = parentRect;
        if (p == null)
        {
            root = drivenBy;
            if (root != null)
            {
                root.ApplyScreen();
                return root.size;
            }
            Follow(Vector2.Zero);
            return sizeDeltaValue;
        }
        var ps = p.SyncChain(out root);
        Follow(AnchorReference(ps, p.pivotValue));
        return SizeIn(ps);
    }

    /// <summary>Lays out the children below this rectangle, whose size is <paramref name="ownSize"/>.</summary>
    internal void LayoutChildren(Vector2 ownSize)
    {
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var r = children[i].gameObject.GetComponent<UIRect>();
            if (r == null) continue;
            r.Follow(r.AnchorReference(ownSize, pivotValue));
            r.LayoutChildren(r.SizeIn(ownSize));
        }
    }

    private Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var blend = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return parentSize * (blend - parentPivot);
    }

    private void Follow(Vector2 reference)
    {
        if (reference == appliedRef) return;
        var lp = transform.localPosition;
        transform.localPosition = new Vector3(lp.X + reference.X - appliedRef.X, lp.Y + reference.Y - appliedRef.Y, lp.Z);
        appliedRef = reference;
    }

    private void SetKeepingPosition(ref Vector2 field, Vector2 value, string what)
    {
        if (!Check(value, what)) return;
        SyncChain(out _);
        field = value;
        SyncChain(out _);
    }

    private bool Check(Vector2 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        gameObject.runtime.log.Warning($"UIRect on '{name}': {what} {v} is not a finite value; ignored.");
        return false;
    }

    /// <summary>The camera a rectangle outside a screen canvas is seen through; null under a screen canvas.</summary>
    private static Camera? ViewCamera(Canvas? root) => root is { worldSpace: false } ? null : Camera.main;

    private static Vector2 ToScreen(Vector2 local, in Matrix m, Canvas? root, Camera? cam)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        if (root is { worldSpace: false }) return UIRectUtility.WorldToScreenPoint(w);
        return cam != null ? cam.WorldToScreenPoint(w) : new Vector2(w.X, w.Y);
    }
}
