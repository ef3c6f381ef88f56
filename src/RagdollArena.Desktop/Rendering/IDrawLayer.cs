namespace RagdollArena.Desktop.Rendering;

/// <summary>Something drawn into the reference frame each frame, in list order (back to front).</summary>
public interface IDrawLayer
{
    void Draw(DrawContext context);
}
