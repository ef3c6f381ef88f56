using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Rendering;

/// <summary>The screen canvases over the world, back to front by sorting order.</summary>
public sealed class UiLayer : IDrawLayer
{
    private readonly Runtime runtime;

    public UiPainter Painter { get; }

    public UiLayer(Runtime runtime, UiPainter painter)
    {
        this.runtime = runtime;
        Painter = painter;
    }

    public void Draw(DrawContext context) => Painter.Draw(context, CanvasRegistry.Of(runtime).canvases, worldSpace: false);
}
