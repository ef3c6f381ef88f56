using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>
/// A named region of an atlas page with what the renderer needs to place it in the world. Pixels are
/// premultiplied alpha.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int pageIndex, Rectangle sourceRect, Vector2 pivot, float pixelsPerUnit, Vector4 sliceBorder = default)
    {
        this.name = name;
        this.pageIndex = pageIndex;
        this.sourceRect = sourceRect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        this.sliceBorder = sliceBorder;
    }

    public string name { get; }
    public int pageIndex { get; }
    /// <summary>In page pixels.</summary>
    public Rectangle sourceRect { get; }
    /// <summary>0..1 of the sprite from its top-left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice insets in sprite pixels (left, top, right, bottom); zero when the sprite does not stretch.</summary>
    public Vector4 sliceBorder { get; }
    public Point size => sourceRect.Size;
    public Vector2 worldSize => new(sourceRect.Width / pixelsPerUnit, sourceRect.Height / pixelsPerUnit);

    public override string ToString() => $"{name} page {pageIndex} {sourceRect}";
}
