using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Where a sprite's pixels go: a page and a rectangle on it (gutter excluded).</summary>
public readonly record struct AtlasPlacement(int pageIndex, Rectangle rect);
