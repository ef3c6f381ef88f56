using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// A pager on a <see cref="UIScrollRect"/>: when a drag ends it glides the content until the child nearest the
/// viewport's centre sits on it (a quick flick goes on to the next child that way), and <see cref="Next"/>,
/// <see cref="Previous"/> and <see cref="CenterOn"/> do the same from code. Pages are the content's active children
/// with a rectangle, in order. The scroll view is left without bounds or glide of its own. Unscaled time.
/// </summary>
public sealed class UICenterOnChild : Behaviour
{
    private UIScrollRect? scrollValue;
    private int index = -1;
    private bool moving;
    private Vector2 target;
    private readonly List<UIRect> pages = new();

    /// <summary>How fast the glide closes in: the part of the way left after one second is e^-strength.</summary>
    public float springStrength = 12f;
    /// <summary>Screen pixels per second of drag speed from which a release goes to the next page even if this one is still the nearest.</summary>
    public float flickSpeed = 400f;
    /// <summary>Next after the last page goes to the first, and back.</summary>
    public bool wrap;
    /// <summary>Raised with the page index when a glide starts towards it.</summary>
    public readonly UIEvent<int> onCenter;

    public UICenterOnChild() => onCenter = new UIEvent<int>(this);

    public UIScrollRect scroll => scrollValue ??= GetComponent<UIScrollRect>() ?? gameObject.AddComponent<UIScrollRect>();

    /// <summary>The page centred last (or being glided to); -1 before the first.</summary>
    public int currentIndex => index;
    public bool isMoving => moving;

    public void Next() => Step(1);
    public void Previous() => Step(-1);

    /// <summary>Glides (or jumps, when <paramref name="instant"/>) to page <paramref name="page"/>; out-of-range pages are refused with a warning.</summary>
    public void CenterOn(int page, bool instant = false)
    {
        var list = Pages();
        if (page < 0 || page >= list.Count)
        {
            runtime.log.Warning($"Pager '{name}': page {page} is outside 0..{list.Count - 1}; ignored.");
            return;
        }
        var s = scroll;
        s.StopMovement();
        target = s.content!.anchoredPosition + OffsetToCentre(list[page]);
        bool changed = page != index;
        index = page;
        moving = !instant;
        if (instant) s.SetContent(target, clamp: false);
        if (changed) onCenter.Invoke(page);
    }

    /// <summary>Centres the page that holds <paramref name="descendant"/> (the keyboard focus landing in the pager).</summary>
    public void CenterOnDescendant(UIRect descendant)
    {
        var list = Pages();
        for (int i = 0; i < list.Count; i++)
            if (descendant.transform.IsChildOf(list[i].transform)) { if (i != index) CenterOn(i); return; }
    }

    protected internal override void Awake()
    {
        scroll.movementType = UIScrollMovement.Unrestricted;
        scroll.inertia = false;
    }

    protected internal override void OnEnable() => scroll.onEndDrag.AddListener(Snap);
    protected internal override void OnDisable() => scroll.onEndDrag.RemoveListener(Snap);

    protected internal override void Start()
    {
        if (index < 0 && Pages().Count > 0) CenterOn(0, instant: true);
    }

    protected internal override void LateUpdate()
    {
        var s = scroll;
        if (!moving || s.isDragging || s.content == null) return;
        float dt = Time.unscaledDeltaTime;
        var pos = s.content.anchoredPosition;
        var next = Vector2.Lerp(pos, target, 1f - MathF.Exp(-springStrength * dt));
        if (Vector2.DistanceSquared(next, target) < 0.25f) { next = target; moving = false; }
        s.SetContent(next, clamp: false);
    }

    private void Step(int by)
    {
        int n = Pages().Count;
        if (n == 0) return;
        int at = Math.Max(index, 0) + by;
        at = wrap ? ((at % n) + n) % n : Math.Clamp(at, 0, n - 1);
        CenterOn(at);
    }

    private void Snap()
    {
        var list = Pages();
        if (list.Count == 0) return;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            float d = OffsetToCentre(list[i]).LengthSquared();
            if (d < best) (best, nearest) = (d, i);
        }
        // The drag speed, in screen pixels per second (content moving right or up is positive).
        var v = scroll.velocity * scroll.viewport.GetScreenScale();
        float speed = scroll.horizontal ? v.X : v.Y;
        if (nearest == index && MathF.Abs(speed) >= flickSpeed)
        {
            // Content moving right or up brings the earlier page (to the left, or above) in horizontally, the later one vertically.
            int way = scroll.horizontal ? (speed > 0f ? -1 : 1) : (speed > 0f ? 1 : -1);
            nearest = Math.Clamp(nearest + way, 0, list.Count - 1);
        }
        scroll.StopMovement();
        CenterOn(nearest);
    }

    /// <summary>What to add to the content's position to put the page's centre on the viewport's centre.</summary>
    private Vector2 OffsetToCentre(UIRect page)
    {
        var s = scroll;
        var view = s.viewport.GetScreenRect().center;
        var at = page.GetScreenRect().center;
        float scale = Math.Max(1e-4f, s.content!.GetScreenScale());
        var d = new Vector2(view.X - at.X, at.Y - view.Y) / scale;
        return new Vector2(s.horizontal ? d.X : 0f, s.vertical ? d.Y : 0f);
    }

    private List<UIRect> Pages()
    {
        pages.Clear();
        var content = scroll.content;
        if (content == null) return pages;
        content.GetComponent<UIGridLayout>()?.Layout();
        var children = content.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf && children[i].gameObject.GetComponent<UIRect>() is { } r) pages.Add(r);
        return pages;
    }
}
