using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>
/// An outline drawn inside the shape's edge, so a shape with an outline covers exactly the same pixels as without.
/// Width is in canvas pixels and scales with the sprite.
/// </summary>
public readonly record struct Outline(Color color, float width)
{
    /// <summary>The game's dark outline.</summary>
    public static Outline Dark(float width) => new(Palette.Outline, width);
}
