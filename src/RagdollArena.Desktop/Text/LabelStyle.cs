using RagdollArena.Engine.UI;
using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Text;

/// <summary>Size in reference pixels, fill colour, alignment and an optional outline.</summary>
public readonly record struct LabelStyle(
    float Size,
    Color Color,
    UITextAlignment Align = UITextAlignment.TopLeft,
    Color? Outline = null,
    int OutlineWidth = 2,
    bool Bold = true)
{
    public static readonly Color DarkOutline = new(0x1A, 0x1A, 0x24);
}
