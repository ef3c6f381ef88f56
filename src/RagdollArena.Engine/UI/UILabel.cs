using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// One or more lines of text placed in its rectangle by <see cref="alignment"/>. Sizes are in reference units; the
/// Desktop measures and draws the text at the rectangle's screen scale. Labels let presses through unless
/// <see cref="UIGraphic.raycastTarget"/> is set.
/// </summary>
public sealed class UILabel : UIGraphic
{
    public static readonly Color DefaultOutlineColor = new(0x1A, 0x1A, 0x24);

    private string textValue = "";

    public float fontSize = 24f;
    public UITextAlignment alignment = UITextAlignment.Center;
    public Color outlineColor = DefaultOutlineColor;
    /// <summary>Outline thickness in reference units; 0 draws none.</summary>
    public float outlineWidth;
    public bool bold;

    public UILabel() => raycastTarget = false;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }
}
