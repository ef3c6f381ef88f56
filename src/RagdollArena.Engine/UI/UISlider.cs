/*
 * Turns pointer positions, arrow keys and assigned numbers into one stored value, and draws that
 * value on the fill and the handle. Presses and drags become a 0..1 share of the track, arrows
 * become a step, and both end in Set, as do the property setters. Set checks, clamps and rounds
 * the value, stores it, redraws, and then raises onValueChanged if the number changed and the
 * caller wants notice. Direction affects only input and drawing, never the stored value.
 */
namespace RagdollArena.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill image (its fill amount), a fill
/// rectangle (its anchors span the filled part) and an optional handle (anchored at the value). Pressing or dragging
/// sets the value from the pointer while it is interactable.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler, IInitializePotentialDragHandler
{
    private float min, max = 1f, current;
    private bool whole;

    /// <summary>
    /// Assigning these fields or the direction redraws nothing by itself; the picture catches up at
    /// the next Set or when the component is enabled.
    /// </summary>
    public UIImage? fillImage;
    public UIRect? fillRect;
    public UIRect? handleRect;
    public UISliderDirection direction = UISliderDirection.LeftToRight;
    public readonly UIEvent<float> onValueChanged;

    public UISlider()
    {
        onValueChanged = new UIEvent<float>(this);
        transition = UIPressTransition.None;
    }

    /// <summary>
    /// Changing a bound re-clamps the value at once and may raise the event. From the initial 0..1
    /// at 0, setting min to 5 and then max to 10 raises 1, then 5; setting max first raises only 5.
    /// </summary>
    public float minValue
    {
        get => min;
        set { if (Finite(value, nameof(minValue))) { min = value; Set(current, true); } }
    }

    public float maxValue
    {
        get => max;
        set { if (Finite(value, nameof(maxValue))) { max = value; Set(current, true); } }
    }

    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, true); }
    }

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        // An empty range gives 0 instead of dividing zero by zero.
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set { if (Finite(value, nameof(normalizedValue))) Set(min + (max - min) * Math.Clamp(value, 0f, 1f), true); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    /// <summary>The arrows along its direction step it by a tenth of the range (1 with whole numbers).</summary>
    public override bool Navigate(UIKey key)
    {
        bool across = direction is UISliderDirection.LeftToRight or UISliderDirection.RightToLeft;
        int sign = (across, key) switch
        {
            (true, UIKey.Right) or (false, UIKey.Up) => 1,
            (true, UIKey.Left) or (false, UIKey.Down) => -1,
            _ => 0,
        };
        if (sign == 0 || !interactable) return false;
        if (direction is UISliderDirection.RightToLeft or UISliderDirection.TopToBottom) sign = -sign;
        float step = whole ? 1f : (max - min) / 10f;
        // Set clamps the step, so at the end of the range the value stays put but the key still
        // counts as used.
        value = current + sign * step;
        return true;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(PointerEventData e)
    {
        if (!interactable || !isActiveAndEnabled) return;
        // The track is the parent rectangle that the handle's or fill's anchors refer to, so the
        // handle lands under the pointer.
        var area = handleRect?.parentRect ?? fillRect?.parentRect ?? rectTransform;
        if (!UIRectUtility.ScreenPointToLocalPointInRectangle(area, e.position, out var local)) return;
        var r = area.localRect;
        bool horizontal = direction is UISliderDirection.LeftToRight or UISliderDirection.RightToLeft;
        float t = horizontal ? (local.X - r.xMin) / r.width : (local.Y - r.yMin) / r.height;
        // A track of zero size divides by zero; the pointer is then ignored.
        if (!float.IsFinite(t)) return;
        normalizedValue = reversed ? 1f - t : t;
    }

    private bool reversed => direction is UISliderDirection.RightToLeft or UISliderDirection.TopToBottom;

    private void Set(float v, bool notify)
    {
        if (!Finite(v, nameof(value))) return;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        // Rounding could leave the range: in 0.5..3.7, 3.6 rounds to 4 and is brought back to 3.
        // The inner Max keeps the bounds in order, since Clamp throws when they are swapped.
        if (whole) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Max(MathF.Ceiling(lo), MathF.Floor(hi)));
        bool changed = v != current;
        current = v;
        UpdateVisuals();
        // The value is stored and drawn before the event, so handlers read the new state.
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillImage != null && !fillImage.isDestroyed) fillImage.fillAmount = n;
        bool horizontal = direction is UISliderDirection.LeftToRight or UISliderDirection.RightToLeft;
        if (fillRect != null && !fillRect.isDestroyed)
        {
            // At 0.25 the fill spans 0..0.25, or 0.75..1 when reversed; anchors on the other axis
            // are kept.
            float from = reversed ? 1f - n : 0f, to = reversed ? 1f : n;
            var aMin = fillRect.anchorMin;
            var aMax = fillRect.anchorMax;
            if (horizontal) { aMin.X = from; aMax.X = to; }
            else { aMin.Y = from; aMax.Y = to; }
            fillRect.anchorMin = aMin;
            fillRect.anchorMax = aMax;
        }
        if (handleRect != null && !handleRect.isDestroyed)
        {
            float at = reversed ? 1f - n : n;
            var aMin = handleRect.anchorMin;
            var aMax = handleRect.anchorMax;
            if (horizontal) aMin.X = aMax.X = at;
            else aMin.Y = aMax.Y = at;
            handleRect.anchorMin = aMin;
            handleRect.anchorMax = aMax;
        }
    }

    /// <summary>
    /// Stops NaN before it is stored: it passes through Clamp and never equals itself, so each Set
    /// would count as a change.
    /// </summary>
    private bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        gameObject.runtime.log.Warning($"UISlider on '{name}': {what} {v} is not a finite number; ignored.");
        return false;
    }
}
