/*
 * Checks how the 1280 x 720 reference frame is scaled and centred in a window of another shape,
 * and how window points map back through the same bars and scale.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Rendering;

namespace RagdollArena.Desktop.Tests;

public class ReferenceFrameTests
{
    /// <summary>
    /// The smaller of the two scales wins and the rest is split evenly: 640 x 480 gives scale 0.5,
    /// a height of 360 and bars of (480 - 360) / 2 = 60. A 1 x 1 buffer still gets one pixel, while
    /// a zero width gives an empty rectangle.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1920, 720, 320, 0, 1280, 720)]   // wide: bars left and right
    [InlineData(1280, 1024, 0, 152, 1280, 720)]  // tall: bars top and bottom
    [InlineData(640, 480, 0, 60, 640, 360)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    public void FitsTheReferenceFrameIntoTheBackBuffer(int bw, int bh, int x, int y, int w, int h)
    {
        Assert.Equal(new Rectangle(x, y, w, h), ReferenceFrame.Fit(bw, bh));
    }

    [Fact]
    public void MapsWindowPointsBackToReferencePixels()
    {
        // The bar is taken off before scaling: (960 - 320) / 1 = 640.
        Assert.Equal(new Vector2(640, 360), ReferenceFrame.ToReference(new Vector2(960, 360), 1920, 720));
        Assert.Equal(new Vector2(0, 0), ReferenceFrame.ToReference(new Vector2(320, 0), 1920, 720));
        Assert.Equal(new Vector2(1280, 720), ReferenceFrame.ToReference(new Vector2(1920, 1080), 1920, 1080));
    }
}
