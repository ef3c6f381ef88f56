using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> (a child of <see cref="viewport"/>) moves under the viewport by dragging
/// anywhere on it, by the mouse wheel, and keeps gliding after a flick (<see cref="inertia"/>, slowing by
/// <see cref="decelerationRate"/> per second). Give the viewport a raycast target and a <see cref="UIRectMask"/> so
/// the content is cut to it. Positions are the content's anchored position in reference units; normalized
/// positions run 0..1 from the left and from the bottom. Uses unscaled time, so it works on a paused screen.
/// </summary>
public sealed class UIScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private UIRect? viewportValue;
    private Vector2 velocityValue, pointerStart, contentStart, lastPosition;
    private bool dragging;
    private int dragPointer = -1;

    public UIRect? content;
    public bool horizontal = true;
    public bool vertical = true;
    public UIScrollMovement movementType = UIScrollMovement.Elastic;
    /// <summary>Seconds an elastic overshoot takes to settle back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The part of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Reference units per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public readonly UIEvent<Vector2> onValueChanged;
    /// <summary>Raised when a drag of the content ends.</summary>
    public readonly UIEvent onEndDrag;

    public UIScrollRect()
    {
        onValueChanged = new UIEvent<Vector2>(this);
        onEndDrag = new UIEvent(this);
    }

    /// <summary>The rectangle the content shows through; this object's own when left empty.</summary>
    public UIRect viewport
    {
        get => viewportValue != null && !viewportValue.isDestroyed ? viewportValue : UIRequire.Rect(this);
        set => viewportValue = value;
    }

    /// <summary>Reference units per second the content glides at (while dragging: the drag's smoothed speed).</summary>
    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    public bool isDragging => dragging;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    /// <summary>0 with the content's left edge on the viewport's, 1 with its right edge on the viewport's.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 with the content's bottom on the viewport's bottom, 1 with its top on the viewport's top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocityValue = Vector2.Zero;

    /// <summary>Scrolls (at once, within the bounds) so a rectangle below the content is wholly in the viewport, as far as it fits.</summary>
    public void ShowChild(UIRect child)
    {
        if (!Ready() || child == null || child.isDestroyed) return;
        if (GetComponent<UICenterOnChild>() is { isActiveAndEnabled: true } pager) { pager.CenterOnDescendant(child); return; }
        var view = viewport.GetScreenRect();
        var box = child.GetScreenRect();
        float scale = Math.Max(1e-4f, content!.GetScreenScale());
        var shift = Vector2.Zero;   // screen pixels, y down
        if (horizontal) shift.X = Into(box.xMin, box.xMax, view.xMin, view.xMax);
        if (vertical) shift.Y = Into(box.yMin, box.yMax, view.yMin, view.yMax);
        if (shift == Vector2.Zero) return;
        StopMovement();
        SetContent(content.anchoredPosition + new Vector2(shift.X, -shift.Y) / scale, clamp: true);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => velocityValue = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!Ready() || dragging || !LocalPoint(e.pressPosition, out pointerStart)) return;
        dragging = true;
        dragPointer = e.pointerId;
        contentStart = lastPosition = content!.anchoredPosition;
        velocityValue = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || e.pointerId != dragPointer || !LocalPoint(e.position, out var now)) return;
        var target = contentStart + Mask(now - pointerStart);
        var offset = Offset(target - content!.anchoredPosition);
        target += offset;
        if (movementType == UIScrollMovement.Elastic)
        {
            var view = viewport.size;
            target.X -= Rubber(offset.X, view.X);
            target.Y -= Rubber(offset.Y, view.Y);
        }
        SetContent(target, clamp: false);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging || e.pointerId != dragPointer) return;
        dragging = false;
        dragPointer = -1;
        onEndDrag.Invoke();
    }

    public void OnScroll(PointerEventData e)
    {
        if (!Ready()) return;
        var d = e.scrollDelta;
        // Wheel up shows what is above (or, scrolling sideways only, what is to the left).
        var move = vertical ? new Vector2(horizontal ? -d.X : 0f, -d.Y) : new Vector2(d.Y - d.X, 0f);
        StopMovement();
        SetContent(content!.anchoredPosition + move * scrollSensitivity, clamp: movementType != UIScrollMovement.Unrestricted);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        dragPointer = -1;
        velocityValue = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (!Ready()) return;
        content!.GetComponent<UIGridLayout>()?.Layout();
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = content.anchoredPosition;
        if (dragging)
        {
            velocityValue = Vector2.Lerp(velocityValue, (pos - lastPosition) / dt, Math.Min(1f, dt * 10f));
            lastPosition = pos;
            return;
        }
        var offset = Offset(Vector2.Zero);
        for (int axis = 0; axis < 2; axis++)
        {
            float v = Get(velocityValue, axis), o = Get(offset, axis), p = Get(pos, axis);
            if (movementType == UIScrollMovement.Elastic && o != 0f)
            {
                // Critically damped spring back to the bound.
                float k = 4f / Math.Max(1e-3f, elasticity), x = -o;
                float a = -k * k * x - 2f * k * v;
                v += a * dt;
                float next = p + v * dt;
                if ((o > 0f && next >= p + o) || (o < 0f && next <= p + o) || MathF.Abs(o) < 0.1f) { next = p + o; v = 0f; }
                p = next;
            }
            else if (inertia && v != 0f)
            {
                v *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else v = 0f;
            Set(ref velocityValue, axis, v);
            Set(ref pos, axis, p);
        }
        if (movementType == UIScrollMovement.Clamped) pos += Offset(pos - content.anchoredPosition);
        if (pos != content.anchoredPosition) SetContent(pos, clamp: false);
        lastPosition = content.anchoredPosition;
    }

    /// <summary>What to add to the content's position (after moving it by <paramref name="delta"/>) to bring it back in bounds.</summary>
    internal Vector2 Offset(Vector2 delta)
    {
        if (movementType == UIScrollMovement.Unrestricted || !Ready()) return Vector2.Zero;
        var view = viewport.localRect;
        var c = content!.rect;
        var min = c.min + delta;
        var max = c.max + delta;
        var result = Vector2.Zero;
        if (horizontal) result.X = AxisOffset(min.X, max.X, view.xMin, view.xMax, startAtMin: true);
        if (vertical) result.Y = AxisOffset(min.Y, max.Y, view.yMin, view.yMax, startAtMin: false);
        return result;
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, bool startAtMin)
    {
        // Content smaller than the viewport sits at its start: the left, or the top.
        if (max - min < viewMax - viewMin) return startAtMin ? viewMin - min : viewMax - max;
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    private static float Rubber(float overStretch, float viewSize) =>
        viewSize <= 0f ? overStretch : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float Into(float min, float max, float viewMin, float viewMax) =>
        max - min > viewMax - viewMin || min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;

    private float GetNormalized(int axis)
    {
        if (!Ready()) return 0f;
        var view = viewport.localRect;
        var c = content!.rect;
        float free = Get(c.size, axis) - Get(view.size, axis);
        if (free <= 0f) return axis == 0 ? 0f : 1f;
        return Math.Clamp((Get(view.min, axis) - Get(c.min, axis)) / free, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Ready() || !float.IsFinite(value)) return;
        var view = viewport.localRect;
        var c = content!.rect;
        float free = Get(c.size, axis) - Get(view.size, axis);
        if (free <= 0f) return;
        float shift = Get(view.min, axis) - Math.Clamp(value, 0f, 1f) * free - Get(c.min, axis);
        var pos = content.anchoredPosition;
        Set(ref pos, axis, Get(pos, axis) + shift);
        StopMovement();
        SetContent(pos, clamp: false);
    }

    internal void SetContent(Vector2 position, bool clamp)
    {
        if (clamp) position += Offset(position - content!.anchoredPosition);
        if (!horizontal) position.X = content!.anchoredPosition.X;
        if (!vertical) position.Y = content!.anchoredPosition.Y;
        if (position == content!.anchoredPosition) return;
        content.anchoredPosition = position;
        onValueChanged.Invoke(normalizedPosition);
    }

    private Vector2 Mask(Vector2 v) => new(horizontal ? v.X : 0f, vertical ? v.Y : 0f);

    private bool LocalPoint(Vector2 screen, out Vector2 local) =>
        UIRectUtility.ScreenPointToLocalPointInRectangle(viewport, screen, out local);

    private bool warned;

    private bool Ready()
    {
        if (content == null || content.isDestroyed) return false;
        if (content.transform.parent == viewport.transform) return true;
        if (!warned)
        {
            warned = true;
            runtime.log.Warning($"Scroll view '{name}': its content '{content.name}' is not a child of its viewport; it does not scroll.");
        }
        return false;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }
}
