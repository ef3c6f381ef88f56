using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RagdollArena.Desktop.Rendering;

/// <summary>The night-blue vertical gradient behind everything.</summary>
public sealed class BackdropLayer : IDrawLayer, IDisposable
{
    public static readonly Color Top = new(0x1B, 0x23, 0x40);
    public static readonly Color Bottom = new(0x2E, 0x3B, 0x66);

    private readonly Texture2D gradient;

    public BackdropLayer(GraphicsDevice device)
    {
        // One texel per reference row, drawn with point sampling, so every row has an exact colour.
        var rows = new Color[ReferenceFrame.Height];
        for (int y = 0; y < rows.Length; y++)
            rows[y] = Color.Lerp(Top, Bottom, y / (float)(rows.Length - 1));
        gradient = new Texture2D(device, 1, rows.Length);
        gradient.SetData(rows);
    }

    public void Draw(DrawContext context)
    {
        context.Begin(sampler: SamplerState.PointClamp);
        context.Batch.Draw(gradient, new Rectangle(0, 0, context.Width, context.Height), Color.White);
        context.Batch.End();
    }

    public void Dispose() => gradient.Dispose();
}
