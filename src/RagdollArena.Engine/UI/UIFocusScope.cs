using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus for the selectables below it (a menu panel or a whole canvas). While it is the most
/// recently enabled scope it hears keys before <see cref="EventSystem.keyPressed"/>: the first arrow shows the focus
/// (on <see cref="firstSelected"/>, else the top-left selectable), later arrows move it to the nearest selectable that
/// way (wrapping to the far side when <see cref="wrap"/>), and Enter / Space submit the focused one. A pointer press
/// hides the focus until the next arrow; keys it does not use (Escape, confirm with no focus shown) go on to the
/// game's listeners. A focused child of a scroll view is scrolled into view.
/// </summary>
public sealed class UIFocusScope : Behaviour
{
    private readonly List<UISelectable> candidates = new();
    private UISelectable? current;
    private bool shown, showPending;
    private EventSystem? events;

    public bool wrap = true;
    public UISelectable? firstSelected;
    /// <summary>
    /// A dialog over the screen: while it hears keys first, the keys it does not use go to <see cref="onUnusedKey"/>
    /// and nothing under it hears them; it shows its focus from the moment it is enabled.
    /// </summary>
    public bool modal;
    /// <summary>Raised with the newly focused selectable whenever the focus moves or appears.</summary>
    public readonly UIEvent<UISelectable> onFocusChanged;
    /// <summary>A modal scope's keys that it did not use itself (Escape, for one).</summary>
    public readonly UIEvent<UIKey> onUnusedKey;

    public UIFocusScope()
    {
        onFocusChanged = new UIEvent<UISelectable>(this);
        onUnusedKey = new UIEvent<UIKey>(this);
    }

    /// <summary>The remembered focus, if it can still be used (shown or not).</summary>
    public UISelectable? selected => Usable(current) ? current : null;

    public bool focusVisible => shown && selected != null;

    /// <summary>Moves the focus to <paramref name="selectable"/> (which should be below this scope) and shows it when <paramref name="show"/>.</summary>
    public void Select(UISelectable? selectable, bool show = true)
    {
        if (selectable != null && !selectable.transform.IsChildOf(transform))
            runtime.log.Warning($"Focus scope '{name}': '{selectable.name}' is not below it.");
        bool changed = selectable != current;
        current?.SetFocused(false);
        current = selectable;
        shown = show && selectable != null;
        if (shown && changed) ScrollIntoView(current!);   // before the focus look scales it up
        current?.SetFocused(shown);
        if (shown && current != null) onFocusChanged.Invoke(current);
    }

    /// <summary>Fills <paramref name="into"/> with the selectables the focus can land on: active, enabled, interactable.</summary>
    public void GetCandidates(List<UISelectable> into)
    {
        into.Clear();
        gameObject.GetComponentsInChildren(into);
        into.RemoveAll(s => !Usable(s));
    }

    protected internal override void OnEnable()
    {
        events = EventSystem.Of(runtime);
        events.focusScopes.Remove(this);
        events.focusScopes.Add(this);
        showPending = modal;
    }

    protected internal override void OnDisable()
    {
        events?.focusScopes.Remove(this);
        shown = false;
        current?.SetFocused(false);
    }

    protected internal override void LateUpdate()
    {
        if (showPending)
        {
            // A dialog's buttons are all switched on by now.
            showPending = false;
            GetCandidates(candidates);
            if (!focusVisible) Select(Default(), show: candidates.Count > 0);
        }
        if (!shown || current == null || Usable(current)) return;
        // The focused one went away (panel closed, button disabled): land on what is left, if anything.
        var from = current.isDestroyed ? (Vector2?)null : Centre(current);
        current.SetFocused(false);
        GetCandidates(candidates);
        Select(from is { } p ? Nearest(p) : Default(), show: candidates.Count > 0);
    }

    internal void PointerUsed()
    {
        shown = false;
        current?.SetFocused(false);
    }

    internal bool HandleKey(UIKey key)
    {
        switch (key)
        {
            case UIKey.Up: case UIKey.Down: case UIKey.Left: case UIKey.Right:
                return Arrow(key);
            case UIKey.Enter: case UIKey.Space:
                if (!focusVisible) return false;
                selected!.Submit();
                return true;
            default:
                return false;
        }
    }

    private bool Arrow(UIKey key)
    {
        var from = selected;
        if (focusVisible && from!.Navigate(key)) return true;
        GetCandidates(candidates);
        if (candidates.Count == 0) return false;
        if (!focusVisible)
        {
            Select(from ?? Default());
            return true;
        }
        var next = Next(from!, key);
        if (next != null) Select(next);
        return true;
    }

    private UISelectable? Default() =>
        Usable(firstSelected) && firstSelected!.transform.IsChildOf(transform) ? firstSelected
        : candidates.Count == 0 ? null
        : candidates.OrderBy(c => MathF.Round(Centre(c).Y)).ThenBy(c => Centre(c).X).First();

    private UISelectable? Nearest(Vector2 p) =>
        candidates.Count == 0 ? null : candidates.OrderBy(c => Vector2.DistanceSquared(Centre(c), p)).First();

    /// <summary>The nearest selectable ahead (distance along the way plus twice the sideways offset); else the farthest behind, on the same line.</summary>
    private UISelectable? Next(UISelectable from, UIKey key)
    {
        var dir = key switch { UIKey.Up => -Vector2.UnitY, UIKey.Down => Vector2.UnitY, UIKey.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        var p = Centre(from);
        UISelectable? ahead = null, behind = null;
        float bestAhead = float.MaxValue, bestBehind = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var d = Centre(c) - p;
            float along = Vector2.Dot(d, dir);
            float side = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            if (along > 0.5f)
            {
                float score = along + 2f * side;
                if (score < bestAhead) (bestAhead, ahead) = (score, c);
            }
            else if (along < -0.5f)
            {
                float score = 2f * side + along;
                if (score < bestBehind) (bestBehind, behind) = (score, c);
            }
        }
        return ahead ?? (wrap ? behind : null);
    }

    private void ScrollIntoView(UISelectable s)
    {
        var scroll = s.transform.parent?.gameObject.GetComponentInParent<UIScrollRect>();
        if (scroll != null && s.transform.IsChildOf(scroll.transform)) scroll.ShowChild(s.rectTransform);
    }

    private static Vector2 Centre(UISelectable s) => s.rectTransform.GetScreenRect().center;

    private static bool Usable(UISelectable? s) => s != null && !s.isDestroyed && s.isActiveAndEnabled && s.interactable;
}
