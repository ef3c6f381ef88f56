using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>One atlas texture's premultiplied RGBA pixels. <see cref="version"/> grows whenever pixels change, so the
/// renderer knows to upload it again.</summary>
public sealed class AtlasPage
{
    internal AtlasPage(int index, int width, int height)
    {
        this.index = index;
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    public int index { get; }
    public int width { get; }
    public int height { get; }
    public Color[] pixels { get; }
    public int version { get; private set; }

    internal void MarkChanged() => version++;
}
