using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.UI;

/// <summary>
/// The root of a screen UI. Its rectangle covers the screen; one reference unit is <see cref="scaleFactor"/> pixels,
/// chosen so the reference height fills the screen height (1280x720 maps to 1920x1080 at 1.5; a 4:3 window keeps
/// the height and shows a narrower canvas, which stretch anchors absorb). The canvas drives its own transform:
/// position at the screen centre, scale (s, s, 1), so everything below it has screen pixels with y up (origin bottom
/// left) as world space; <see cref="UIRectUtility.ScreenToWorldPoint"/> converts from the y-down screen.
///
/// Drawing: walk <see cref="CanvasRegistry.canvases"/> (back to front); for each, <see cref="UpdateLayout"/> and
/// <see cref="CollectGraphics"/> give the enabled graphics back to front (parents before children, siblings in
/// order). Per graphic: <see cref="UIRect.GetScreenCorners"/> and <see cref="UIGraphic.drawColor"/>; then
/// <see cref="UIImage"/> (sprite, sliced, preserveAspect, fill region or radial fan) or <see cref="UILabel"/>
/// (text, <see cref="UILabel.GetScreenFontSize"/>, alignment, outline, bold). A canvas under another canvas is an
/// ordinary part of the outer one's tree; its own sorting order is not used.
/// A <see cref="worldSpace"/> canvas (health bars over fighters) sits in the world at its own transform and maps
/// through the main camera; draw those with the world, before the screen canvases.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    public Vector2 referenceResolution = DefaultReferenceResolution;

    /// <summary>Laid out in world units at the canvas's own transform (size = its rectangle's size delta), seen through the main camera.</summary>
    public bool worldSpace;

    private int order;
    private bool registered, warnedReference;
    private UIRect? rectValue;
    internal long enableSequence;

    /// <summary>Higher orders draw on top and get pointer presses first; equal orders keep their enabling order.</summary>
    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            if (registered) CanvasRegistry.Of(runtime).Resort(this);
        }
    }

    public UIRect rectTransform => rectValue ??= UIRequire.Rect(this);

    /// <summary>Screen pixels per reference unit (1 for a world-space canvas).</summary>
    public float scaleFactor => worldSpace ? 1f : ComputeScale(out _, out _);

    /// <summary>The canvas's rectangle in reference units (world units for a world-space canvas).</summary>
    public Vector2 size
    {
        get
        {
            if (worldSpace) return rectTransform.sizeDelta;
            float s = ComputeScale(out var screen, out float refHeight);
            return new Vector2(screen.X / s, refHeight);
        }
    }

    /// <summary>False for a canvas inside another canvas's rectangle.</summary>
    public bool isRootCanvas => rectTransform.parentRect == null;

    /// <summary>Fits the canvas to the screen and brings every rectangle below it up to date.</summary>
    public void UpdateLayout()
    {
        var r = rectTransform;
        r.LayoutChildren(r.SyncChain(out _));
    }

    /// <summary>
    /// Appends the active, enabled graphics of this canvas's tree in drawing order (back to front). Under a
    /// <see cref="UIRectMask"/> each graphic's <see cref="UIGraphic.clipRect"/> is set and graphics wholly outside it are left out;
    /// under a <see cref="UIGroupAlpha"/> its <see cref="UIGraphic.groupAlpha"/> is set, and a group at 0 is left out whole.
    /// </summary>
    public void CollectGraphics(List<UIGraphic> into) => Collect(gameObject, into, null);

    internal override void OnAttached()
    {
        rectValue = UIRequire.Rect(this);
        rectValue.drivenBy = this;
    }

    protected internal override void OnEnable()
    {
        if (!isRootCanvas) return;
        registered = true;
        CanvasRegistry.Of(runtime).Add(this);
        ApplyScreen();
    }

    protected internal override void OnDisable()
    {
        if (!registered) return;
        registered = false;
        CanvasRegistry.Of(runtime).Remove(this);
    }

    protected internal override void OnDestroy()
    {
        if (rectValue != null && rectValue.drivenBy == this) rectValue.drivenBy = null;
    }

    /// <summary>Puts the canvas's transform over the screen; writes only what changed.</summary>
    internal void ApplyScreen()
    {
        if (worldSpace) return;
        float s = ComputeScale(out var screen, out _);
        var t = transform;
        var pos = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        var scale = new Vector3(s, s, 1f);
        var parent = t.parent;
        if (parent != null)
        {
            var ps = parent.lossyScale;
            scale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        if (t.localScale != scale) t.localScale = scale;
        if (parent == null)
        {
            if (t.localEulerAngles != Vector3.Zero) t.localEulerAngles = Vector3.Zero;
            if (t.localPosition != pos) t.localPosition = pos;
            return;
        }
        if (t.rotation != Quaternion.Identity) t.rotation = Quaternion.Identity;
        if (Vector3.DistanceSquared(t.position, pos) > 1e-6f) t.position = pos;
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private float ComputeScale(out Vector2 screen, out float refHeight)
    {
        var sp = Camera.screenSize;
        screen = new Vector2(Math.Max(1, sp.X), Math.Max(1, sp.Y));
        refHeight = referenceResolution.Y;
        if (!(refHeight > 0f) || !float.IsFinite(refHeight))
        {
            if (!warnedReference)
            {
                warnedReference = true;
                gameObject.runtime.log.Warning($"Canvas '{name}': reference height {refHeight} is not positive; using {DefaultReferenceResolution.Y}.");
            }
            refHeight = DefaultReferenceResolution.Y;
        }
        return screen.Y / refHeight;
    }

    private static void Collect(GameObject go, List<UIGraphic> into, RectF? clip, float alpha = 1f)
    {
        if (!go.activeInHierarchy) return;
        var group = go.GetComponent<UIGroupAlpha>();
        if (group is { isActiveAndEnabled: true }) alpha *= group.alpha;
        if (alpha <= 0f) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UIGraphic g || !g.isActiveAndEnabled) continue;
            g.clipRect = clip;
            g.groupAlpha = alpha;
            if (clip is { } c && !UIRectMask.Overlaps(c, g.rectTransform.GetScreenRect())) continue;
            into.Add(g);
        }
        var mask = go.GetComponent<UIRectMask>();
        if (mask is { isActiveAndEnabled: true }) clip = UIRectMask.Intersect(clip, mask.rectTransform.GetScreenRect());
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, into, clip, alpha);
    }
}
