using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// The 1280x720 render target everything is drawn into, shown uniformly scaled and centred on the back
/// buffer. Screenshots and tests read it, so they do not depend on the window size.
/// </summary>
public sealed class ReferenceFrame : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly Color BarColor = new(0x10, 0x13, 0x1F);

    private readonly GraphicsDevice device;

    public RenderTarget2D Target { get; }

    public ReferenceFrame(GraphicsDevice device)
    {
        this.device = device;
        Target = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
    }

    public void Begin() => device.SetRenderTarget(Target);

    /// <summary>Draws the frame onto the back buffer with bars where the aspect ratios differ.</summary>
    public void Present(SpriteBatch batch)
    {
        device.SetRenderTarget(null);
        var pp = device.PresentationParameters;
        device.Clear(BarColor);
        var dest = Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        bool exact = dest.Width == Width && dest.Height == Height;
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, exact ? SamplerState.PointClamp : SamplerState.LinearClamp);
        batch.Draw(Target, dest, Color.White);
        batch.End();
    }

    /// <summary>Where the reference frame lands in a back buffer of the given size.</summary>
    public static Rectangle Fit(int backWidth, int backHeight)
    {
        if (backWidth <= 0 || backHeight <= 0) return Rectangle.Empty;
        float scale = Math.Min(backWidth / (float)Width, backHeight / (float)Height);
        int w = Math.Max(1, (int)MathF.Round(Width * scale));
        int h = Math.Max(1, (int)MathF.Round(Height * scale));
        return new Rectangle((backWidth - w) / 2, (backHeight - h) / 2, w, h);
    }

    /// <summary>Maps a back-buffer (window) position to reference coordinates.</summary>
    public static Vector2 ToReference(Vector2 windowPoint, int backWidth, int backHeight)
    {
        var dest = Fit(backWidth, backHeight);
        if (dest.Width == 0) return Vector2.Zero;
        return new Vector2((windowPoint.X - dest.X) * Width / dest.Width, (windowPoint.Y - dest.Y) * Height / dest.Height);
    }

    public Color[] ReadPixels()
    {
        var pixels = new Color[Width * Height];
        GlSync.Finish();
        Target.GetData(pixels);
        return pixels;
    }

    public void Dispose() => Target.Dispose();
}
