/*
 * Adds a layer with one red box to the shared game, renders an empty scene, and checks the result
 * twice: as pixels read back from the frame and as a PNG saved from it and decoded again. Both
 * steps need the layer in place, so it is removed after the save, even on failure, or it would
 * show up in the other tests that use this game.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Rendering;
using StbImageSharp;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class OffscreenRenderTests(OffscreenGame game)
{
    /// <summary>
    /// Covers x 100..139 and y 200..229, as Right and Bottom are exclusive; hence the -1 in the
    /// corner checks.
    /// </summary>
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
        string png = Path.Combine(Path.GetTempPath(), $"ra-render-{Environment.ProcessId}.png");
        var layer = new BoxLayer();
        // The 0 is a dummy result: the public Invoke takes a function that returns a value, and
        // Add has none to give.
        game.Invoke(g => { g.Layers.Add(layer); return 0; });
        Shot shot;
        try
        {
            shot = game.Render(_ => { });   // an empty scene: only the backdrop under the layer
            game.Invoke(g => ScreenCapture.SavePng(g.Frame!, png));
        }
        finally
        {
            game.Invoke(g => g.Layers.Remove(layer));
        }

        Assert.Empty(shot.Errors);
        var pixels = shot.Pixels;
        // An exact count of 40 x 30 = 1200 over the whole frame also rules out red anywhere else;
        // the corner checks then pin the box's position.
        Assert.Equal(RedBox.Width * RedBox.Height, pixels.Count(p => p == Color.Red));
        Assert.Equal(Color.Red, shot.At(RedBox.Left, RedBox.Top));
        Assert.Equal(Color.Red, shot.At(RedBox.Right - 1, RedBox.Bottom - 1));
        Assert.NotEqual(Color.Red, shot.At(RedBox.Left - 1, RedBox.Top));
        Assert.NotEqual(Color.Red, shot.At(RedBox.Left, RedBox.Bottom));
        Assert.Equal(BackdropLayer.Top, shot.At(0, 0));
        Assert.Equal(BackdropLayer.Bottom, shot.At(ReferenceFrame.Width - 1, ReferenceFrame.Height - 1));

        using var file = File.OpenRead(png);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
        File.Delete(png);
        Assert.Equal((ReferenceFrame.Width, ReferenceFrame.Height), (image.Width, image.Height));
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            var stored = new Color(image.Data[4 * i], image.Data[4 * i + 1], image.Data[4 * i + 2], image.Data[4 * i + 3]);
            // Colour must survive the save unchanged, but the stored alpha must be 255 whatever
            // alpha the frame held.
            if (stored != new Color(p.R, p.G, p.B, (byte)255))
                Assert.Fail($"PNG differs at ({i % ReferenceFrame.Width}, {i / ReferenceFrame.Width}): {stored} vs {p}");
        }
    }
}
