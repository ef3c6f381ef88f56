using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Engine.UI;

/// <summary>Something a canvas draws in its rectangle: a colour, and whether it takes pointer presses.</summary>
public abstract class UIGraphic : Behaviour, IColorTarget
{
    private UIRect? rectValue;

    /// <summary>The colour and alpha the game sets (tweens drive it).</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Takes pointer presses (even when fully transparent); presses pass through when false.</summary>
    public bool raycastTarget = true;

    /// <summary>Multiplied into <see cref="color"/> by a button, toggle or slider for its pressed and disabled looks.</summary>
    public Color tint { get; internal set; } = Color.White;

    /// <summary>The screen rectangle (pixels, y down) the graphic is cut to by the masks above it, or null; set when the canvas collects it.</summary>
    public RectF? clipRect { get; internal set; }

    /// <summary>What the <see cref="UIGroupAlpha"/> groups above leave of the alpha; set when the canvas collects it.</summary>
    public float groupAlpha { get; internal set; } = 1f;

    /// <summary>The colour to draw with: <see cref="color"/> times <see cref="tint"/>, its alpha times <see cref="groupAlpha"/>.</summary>
    public Color drawColor
    {
        get
        {
            var c = Multiply(color, tint);
            if (groupAlpha < 1f) c.A = (byte)MathF.Round(c.A * groupAlpha);
            return c;
        }
    }

    public UIRect rectTransform => rectValue ??= UIRequire.Rect(this);

    /// <summary>The screen canvas this graphic is drawn on, or null.</summary>
    public Canvas? canvas => rectTransform.canvas;

    internal override void OnAttached() => rectValue = UIRequire.Rect(this);

    internal bool ContainsScreenPoint(Vector2 screen) => UIRectUtility.RectangleContainsScreenPoint(rectTransform, screen);

    public static Color Multiply(Color a, Color b) => new(
        (byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255),
        (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));
}
