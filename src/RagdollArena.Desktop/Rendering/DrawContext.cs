using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RagdollArena.Desktop.Text;

namespace RagdollArena.Desktop.Rendering;

/// <summary>What a layer draws with. Layers call <see cref="Begin"/>/<c>Batch.End()</c> themselves.</summary>
public sealed class DrawContext : IDisposable
{
    public GraphicsDevice Device { get; }
    public SpriteBatch Batch { get; }
    /// <summary>Disposed with the context.</summary>
    public TextPainter Text { get; }

    /// <summary>Textured quads and fans for sprites, lines, particles and images.</summary>
    public QuadBatch Quads { get; }

    /// <summary>One opaque white pixel, for filled rectangles and lines.</summary>
    public Texture2D Pixel { get; }

    public int Width => ReferenceFrame.Width;
    public int Height => ReferenceFrame.Height;

    public DrawContext(GraphicsDevice device, TextPainter text)
    {
        Device = device;
        Text = text;
        Batch = new SpriteBatch(device);
        Quads = new QuadBatch(device);
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Color.White });
    }

    /// <summary>Screen-space batch in reference pixels, premultiplied alpha (as FontStashSharp draws).</summary>
    public void Begin(Matrix? transform = null, SamplerState? sampler = null, RasterizerState? rasterizer = null) =>
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, sampler ?? SamplerState.LinearClamp,
            DepthStencilState.None, rasterizer ?? RasterizerState.CullNone, null, transform);

    public void FillRect(Rectangle rect, Color color) => Batch.Draw(Pixel, rect, color);

    public void Dispose()
    {
        Text.Dispose();
        Pixel.Dispose();
        Quads.Dispose();
        Batch.Dispose();
    }
}
