using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>The screen canvases over the world, back to front by sorting order.</summary>
public sealed class UiLayer : IDrawLayer
{
    private readonly CanvasRegistry registry;

    public UiPainter Painter { get; }

    public UiLayer(Runtime runtime, UiPainter painter)
    {
        registry = CanvasRegistry.Of(runtime);
        Painter = painter;
    }

    public void Draw(DrawContext context) => Painter.Draw(context, registry.canvases, worldSpace: false);
}
