using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering;

/// <summary>A picture or flat colour over the whole world view (flashes, weather tints), under the screen UI.</summary>
public sealed class FullScreenImage : Behaviour, IColorTarget
{
    public string? sprite;
    public Color color { get; set; } = Color.White;
    public int sortingOrder;

    protected internal override void OnEnable() => RenderRegistry.Of(runtime).fullScreenImages.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(runtime).fullScreenImages.Remove(this);
}
