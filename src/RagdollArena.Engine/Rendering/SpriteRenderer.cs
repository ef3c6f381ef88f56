using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>Draws a sprite of the sprite library at its object's world pose.</summary>
public sealed class SpriteRenderer : Behaviour, IColorTarget
{
    /// <summary>Name in the sprite library; null draws nothing.</summary>
    public string? sprite;
    public Color color { get; set; } = Color.White;
    public bool flipX, flipY;
    /// <summary>Higher orders draw on top; equal orders keep their enabling order.</summary>
    public int sortingOrder;
    /// <summary>World size to draw at; zero uses the sprite's own size.</summary>
    public Vector2 size;

    protected internal override void OnEnable() => RenderRegistry.Of(runtime).sprites.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(runtime).sprites.Remove(this);
}
