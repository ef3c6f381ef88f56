using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Host;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Engine.Diagnostics;
using StbImageSharp;

namespace RagdollArena.Desktop.Tests;

public class OffscreenRenderTests
{
    private static readonly Rectangle RedBox = new(100, 200, 40, 30);

    private sealed class BoxLayer : IDrawLayer
    {
        public void Draw(DrawContext context)
        {
            context.Begin();
            context.FillRect(RedBox, Color.Red);
            context.Batch.End();
        }
    }

    [Fact]
    public void DrawsIntoTheReferenceFrameAndSavesWhatItDrew()
    {
        NativeEnv.SetEnv(HostEnvironment.VideoDriver, "offscreen");
        NativeEnv.SetEnv(HostEnvironment.AudioDrivers, "null");
        string png = Path.Combine(Path.GetTempPath(), $"ra-render-{Environment.ProcessId}.png");
        Assert.True(CommandLine.TryParse(new[] { "--headless", "--frames", "2", "--screenshot", png }, out var options, out _));
        using var log = new Log { WriteToConsole = false };
        var errors = new List<string>();
        log.LineWritten += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };

        Color[]? pixels = null;
        using (var game = new RagdollArenaGame(options, log))
        {
            game.Exiting += (_, _) => pixels = game.Frame!.ReadPixels();
            game.Layers.Add(new BoxLayer());   // drawn over the built-in backdrop
            game.Run();
            Assert.Equal(2, game.Summary.Frames);
            Assert.Equal(2, game.DrawnFrames);
        }

        Assert.Empty(errors);
        Assert.NotNull(pixels);
        Color At(int x, int y) => pixels![y * ReferenceFrame.Width + x];

        Assert.Equal(RedBox.Width * RedBox.Height, pixels!.Count(p => p == Color.Red));
        Assert.Equal(Color.Red, At(RedBox.Left, RedBox.Top));
        Assert.Equal(Color.Red, At(RedBox.Right - 1, RedBox.Bottom - 1));
        Assert.NotEqual(Color.Red, At(RedBox.Left - 1, RedBox.Top));
        Assert.NotEqual(Color.Red, At(RedBox.Left, RedBox.Bottom));
        Assert.Equal(BackdropLayer.Top, At(0, 0));
        Assert.Equal(BackdropLayer.Bottom, At(ReferenceFrame.Width - 1, ReferenceFrame.Height - 1));

        using var file = File.OpenRead(png);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        File.Delete(png);
        Assert.Equal((ReferenceFrame.Width, ReferenceFrame.Height), (image.Width, image.Height));
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var stored = new Color(image.Data[4 * i], image.Data[4 * i + 1], image.Data[4 * i + 2], image.Data[4 * i + 3]);
            if (stored != new Color(p.R, p.G, p.B, (byte)255))
                Assert.Fail($"PNG differs at ({i % ReferenceFrame.Width}, {i / ReferenceFrame.Width}): {stored} vs {p}");
        }
    }
}
