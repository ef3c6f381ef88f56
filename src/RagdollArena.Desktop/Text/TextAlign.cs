namespace RagdollArena.Desktop.Text;

/// <summary>Which point of the text box sits on the label's anchor.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
