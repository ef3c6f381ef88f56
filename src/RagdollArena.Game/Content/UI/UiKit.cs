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
        return button;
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
        return slider;
    }
}
