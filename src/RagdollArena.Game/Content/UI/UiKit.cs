using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering.Art;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.UI;

/// <summary>Builders for the screen UI that content code uses, in 1280x720 reference units, y up.</summary>
public static class UiKit
{
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color DarkText = new(0x1A, 0x1A, 0x24);

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child rectangle anchored at one point of its parent (0..1 each), placed relative to it.</summary>
    public static UIRect Rect(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<UIRect>();
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A night-blue veil over what shows behind <paramref name="rect"/> (the home screen's fight, under its pages).</summary>
    public static UIImage Veil(UIRect rect, byte alpha = 200)
    {
        var veil = rect.gameObject.AddComponent<UIImage>();
        veil.sprite = "white";
        veil.color = new Color((byte)0x0E, (byte)0x12, (byte)0x22, alpha);
        return veil;
    }

    /// <summary>A child rectangle that fills its parent.</summary>
    public static UIRect Stretch(string name, Component parent)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        return rect;
    }

    public static UILabel Label(Component parent, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, UITextAlignment alignment = UITextAlignment.Center)
    {
        var label = Rect("Label", parent, anchor, position, size).gameObject.AddComponent<UILabel>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.White;
        label.alignment = alignment;
        label.outlineWidth = 2f;
        return label;
    }

    public static UIImage Image(Component parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Rect(sprite, parent, anchor, position, size).gameObject.AddComponent<UIImage>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        return image;
    }

    /// <summary>
    /// A hidden full-screen root that dims what is under it and takes its presses, with a framed panel of
    /// <paramref name="size"/> in its middle.
    /// </summary>
    public static (UIRect screen, UIRect panel) DimmedPanel(Component parent, string name, Vector2 size, byte dim = 150) =>
        DimmedPanel(parent, name, size, new Color((byte)0, (byte)0, (byte)0, dim));

    /// <summary>As the other <see cref="DimmedPanel(Component, string, Vector2, byte)"/>, with the screen under it covered in <paramref name="shade"/>.</summary>
    public static (UIRect screen, UIRect panel) DimmedPanel(Component parent, string name, Vector2 size, Color shade)
    {
        var screen = Stretch(name, parent);
        screen.gameObject.SetActive(false);
        var cover = screen.gameObject.AddComponent<UIImage>();
        cover.sprite = "white";
        cover.color = shade;
        var panel = Rect("Panel", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var frame = panel.gameObject.AddComponent<UIImage>();
        frame.sprite = "panel";
        frame.sliced = true;
        return (screen, panel);
    }

    /// <summary>A framed button with a centred caption.</summary>
    public static UIButton Button(Component parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string frame = "button_gold")
    {
        var image = Image(parent, frame, anchor, position, size);
        image.sliced = true;
        image.gameObject.name = caption;
        var button = image.gameObject.AddComponent<UIButton>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        button.clickSound = SoundBank.Clip("click");
        image.gameObject.AddComponent<RagdollArena.Engine.Audio.AudioSource>();
        var label = Label(image, caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.45f,
            frame == "button_gold" ? DarkText : Color.White);
        label.outlineWidth = 0f;
        label.bold = true;
        button.focusMarker = FocusFrame(image);
        return button;
    }

    /// <summary>A white frame just outside a control, shown while it has the keyboard focus.</summary>
    public static GameObject FocusFrame(Component control, float gap = 6f, float thickness = 4f)
    {
        var frame = Stretch("Focus", control);
        frame.sizeDelta = new Vector2(2f * (gap + thickness), 2f * (gap + thickness));
        // Top, bottom, left, right bars.
        Bar(frame, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, thickness), new Vector2(0.5f, 1f));
        Bar(frame, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, thickness), new Vector2(0.5f, 0f));
        Bar(frame, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(thickness, 0f), new Vector2(0f, 0.5f));
        Bar(frame, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(thickness, 0f), new Vector2(1f, 0.5f));
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    private static void Bar(UIRect frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var bar = Rect("Bar", frame, anchorMin, Vector2.Zero, size, pivot);
        bar.anchorMin = anchorMin;
        bar.anchorMax = anchorMax;
        bar.sizeDelta = size;
        bar.anchoredPosition = Vector2.Zero;
        var image = bar.gameObject.AddComponent<UIImage>();
        image.sprite = "white";
        image.raycastTarget = false;
    }

    /// <summary>
    /// A scroll view: a viewport that takes drags and the wheel and cuts its content to itself, and an empty content
    /// rectangle across the top (vertical) or down the left (horizontal) to fill, with <see cref="Grid"/> for instance.
    /// </summary>
    public static UIScrollRect ScrollView(Component parent, Vector2 anchor, Vector2 position, Vector2 size, bool vertical = true)
    {
        var viewport = Image(parent, "white", anchor, position, size, Color.Transparent);
        viewport.gameObject.name = "ScrollView";
        viewport.gameObject.AddComponent<UIRectMask>();
        var content = Rect("Content", viewport, Vector2.Zero, Vector2.Zero, size, vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f));
        content.anchorMin = vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        content.anchorMax = vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        content.sizeDelta = vertical ? new Vector2(0f, size.Y) : new Vector2(size.X, 0f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = viewport.gameObject.AddComponent<UIScrollRect>();
        scroll.content = content;
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        return scroll;
    }

    /// <summary>A grid on the scroll view's content that grows it to hold every cell: rows of <paramref name="lineLength"/> for a vertical view, columns for a horizontal one (0: as many as fit).</summary>
    public static UIGridLayout Grid(UIScrollRect scroll, Vector2 cellSize, Vector2 spacing, int lineLength = 0, float padding = 0f)
    {
        var grid = scroll.content!.gameObject.AddComponent<UIGridLayout>();
        grid.cellSize = cellSize;
        grid.spacing = spacing;
        grid.padding = new Vector4(padding);
        grid.startAxis = scroll.vertical ? UIGridAxis.Rows : UIGridAxis.Columns;
        grid.constraintCount = lineLength;
        return grid;
    }

    /// <summary>A horizontal pager of <paramref name="size"/>-sized pages that snaps each page to the middle; add pages with <see cref="Rect"/> under <c>pager.scroll.content</c>.</summary>
    public static UICenterOnChild Pager(Component parent, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 0f)
    {
        var scroll = ScrollView(parent, anchor, position, size, vertical: false);
        Grid(scroll, size, new Vector2(spacing, 0f), lineLength: 1);
        return scroll.gameObject.AddComponent<UICenterOnChild>();
    }

    /// <summary>Keyboard and gamepad focus for the controls below <paramref name="panel"/>, starting on <paramref name="first"/>.</summary>
    public static UIFocusScope FocusScope(Component panel, UISelectable? first = null)
    {
        var scope = panel.gameObject.AddComponent<UIFocusScope>();
        scope.firstSelected = first;
        return scope;
    }

    public const string OnText = "ON", OffText = "OFF";

    /// <summary>
    /// A framed on/off button that says its state: blue with "OFF" under the caption while off; while on, its check
    /// mark covers it in gold with "ON". In <paramref name="group"/> one is on at a time, a choice (a tab) rather than a
    /// switch: the gold alone says which, with no state words.
    /// </summary>
    public static UIToggle Toggle(Component parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        UIToggleGroup? group, Action<bool> onChange, bool isOn = false)
    {
        var image = Image(parent, "button_blue", anchor, position, size);
        image.sliced = true;
        image.gameObject.name = caption;
        var toggle = image.gameObject.AddComponent<UIToggle>();
        toggle.targetGraphic = image;
        toggle.clickSound = SoundBank.Clip("click");
        image.gameObject.AddComponent<RagdollArena.Engine.Audio.AudioSource>();
        bool switchLike = group == null;
        ToggleFace(image, size, caption, switchLike ? OffText : null, Color.White);
        var mark = Stretch("On", image).gameObject.AddComponent<UIImage>();
        mark.sprite = "button_gold";
        mark.sliced = true;
        mark.raycastTarget = false;
        ToggleFace(mark, size, caption, switchLike ? OnText : null, DarkText);
        toggle.checkmark = mark.gameObject;
        toggle.focusMarker = FocusFrame(image);
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.group = group;
        toggle.onValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>The caption over the state word, or alone in the middle.</summary>
    private static void ToggleFace(UIImage frame, Vector2 size, string caption, string? state, Color color)
    {
        var label = Label(frame, caption, new Vector2(0.5f, 0.5f), new Vector2(0f, state == null ? 0f : size.Y * 0.14f), size,
            size.Y * 0.34f, color);
        label.bold = true;
        label.outlineWidth = color == DarkText ? 0f : 2f;
        if (state == null) return;
        var word = Label(frame, state, new Vector2(0.5f, 0.5f), new Vector2(0f, -size.Y * 0.24f), size, size.Y * 0.24f, color);
        word.bold = true;
        word.outlineWidth = 0f;
        word.gameObject.name = "State";
    }

    /// <summary>A horizontal slider: a dark track, a filled part and a round handle.</summary>
    public static UISlider Slider(Component parent, Vector2 anchor, Vector2 position, Vector2 size, float value, Action<float> onChange)
    {
        var track = Image(parent, "white", anchor, position, size, new Color(0x14, 0x18, 0x2A));
        var slider = track.gameObject.AddComponent<UISlider>();
        var fill = Stretch("Fill", track).gameObject.AddComponent<UIImage>();
        fill.sprite = "white";
        fill.color = Gold;
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.raycastTarget = false;
        var handle = Image(track, "circle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 1.8f, size.Y * 1.8f));
        handle.raycastTarget = false;
        slider.fillImage = fill;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = track;
        slider.value = value;
        slider.onValueChanged.AddListener(onChange);
        slider.focusMarker = FocusFrame(track);
        return slider;
    }
}
