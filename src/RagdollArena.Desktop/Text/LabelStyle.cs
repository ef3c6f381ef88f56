using RagdollArena.Engine.UI;
using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Text;

/// <summary>Size in reference pixels, fill colour, alignment and an optional outline.</summary>
public readonly record struct LabelStyle(float Size, Color Color, UITextAlignment Align, Color? Outline, int OutlineWidth, bool Bold);
