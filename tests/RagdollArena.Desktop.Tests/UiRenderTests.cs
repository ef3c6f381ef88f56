/*
 * Renders UI scenes on the shared offscreen game and measures the coloured pixels that come back:
 * radial fills, a world-space canvas seen through a camera, and aligned label text. Each test
 * builds its scene in the callback given to Render, checks that no errors were logged, and then
 * compares counts or bounds with positions worked out by hand.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class UiRenderTests(OffscreenGame game)
{
    /// <summary>A rectangle whose top-left corner is at (x, y) in reference pixels (y down).</summary>
    private static GameObject Box(Canvas canvas, int x, int y, int w, int h)
    {
        var go = new GameObject("box");
        go.transform.SetParent(canvas.transform, false);
        var rect = go.AddComponent<UIRect>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(w, h);
        // Anchors and pivot are at the bottom left with y up, so the bottom edge lies 720 - y - h
        // above the canvas bottom. For y = 200 and h = 90 that is 430, which puts the top edge at
        // 520, or 200 from the top.
        rect.anchoredPosition = new Vector2(x, 720 - y - h);
        return go;
    }

    private static Canvas NewCanvas() => new GameObject("canvas").AddComponent<Canvas>();

    /// <summary>
    /// The 200 x 200 image is centred on (640, 360), so its four 100 x 100 quadrants meet there. In
    /// the expected values, qx 1 means right and qy 1 means bottom.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1, 0)]   // from the top, clockwise: the top-right quarter
    [InlineData(2, false, 0, 0)]  // from the top, counter-clockwise: top-left
    [InlineData(0, true, 0, 1)]   // from the bottom, clockwise: bottom-left
    [InlineData(1, true, 1, 1)]   // from the right, clockwise: bottom-right
    public void RadialFillOfAQuarterCoversOneQuadrantOfTheCircle(int origin, bool clockwise, int qx, int qy)
    {
        var shot = game.Render(_ =>
        {
            var image = Box(NewCanvas(), 540, 260, 200, 200).AddComponent<UIImage>();
            image.sprite = "circle";
            image.color = Color.Red;
            image.fillMethod = UIFillMethod.Radial360;
            image.fillOrigin = origin;
            image.fillClockwise = clockwise;
            image.fillAmount = 0.25f;
        });

        Assert.Empty(shot.Errors);
        // The disc has a radius of 31.5/32 of the half size: a quarter of it is about 7,600 pixels.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
            {
                int red = shot.Count(new Rectangle(540 + 100 * x, 260 + 100 * y, 100, 100), c => c.R > 128 && c.G < 80);
                if (x == qx && y == qy) Assert.InRange(red, 7300, 7900);
                else Assert.InRange(red, 0, 60);
            }
    }

    [Fact]
    public void WorldSpaceCanvasIsSeenThroughTheCamera()
    {
        // The canvas centre is 2 units right of and 1 above the camera. At 72 pixels per unit that
        // is (640 + 144, 360 - 72) = (784, 288), and the canvas measures 72 x 36 pixels around it.
        var shot = game.Render(_ =>
        {
            var cam = new GameObject("cam");
            cam.transform.position = new Vector3(2, 1, -10);
            cam.AddComponent<RagdollArena.Engine.Rendering.Camera>().orthographicSize = 5f;   // 72 pixels per unit
            var canvasObject = new GameObject("bar canvas");
            canvasObject.transform.position = new Vector3(4, 2, 0);
            var canvas = canvasObject.AddComponent<Canvas>();
            canvas.worldSpace = true;
            canvas.rectTransform.sizeDelta = new Vector2(1f, 0.5f);
            var bar = new GameObject("bar");
            bar.transform.SetParent(canvasObject.transform, false);
            var rect = bar.AddComponent<UIRect>();
            // Anchors at opposite corners with a zero sizeDelta stretch the bar over the whole
            // canvas, so its size comes from the canvas alone.
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.sizeDelta = Vector2.Zero;
            var image = bar.AddComponent<UIImage>();
            image.color = Color.Red;
            image.fillMethod = UIFillMethod.Horizontal;
            image.fillAmount = 0.5f;
        });

        Assert.Empty(shot.Errors);
        // A 1 x 0.5 unit canvas centred on (4, 2): x 748..820, y 270..306; the left half is filled.
        var red = shot.Bounds(c => c.R > 200 && c.G < 60 && c.B < 60);
        // Half of the 72-pixel width is 36, so the red must start at the left edge, 748, and stop
        // at the centre, 784.
        Assert.Equal(new Rectangle(748, 270, 36, 36), red);
    }

    [Theory]
    [InlineData(UITextAlignment.Left)]
    [InlineData(UITextAlignment.Center)]
    [InlineData(UITextAlignment.Right)]
    public void LabelTextIsDrawnInsideItsRectangleByItsAlignment(UITextAlignment alignment)
    {
        var rect = new Rectangle(300, 200, 500, 90);
        var shot = game.Render(_ =>
        {
            var label = Box(NewCanvas(), rect.X, rect.Y, rect.Width, rect.Height).AddComponent<UILabel>();
            label.text = "Ragdoll";
            label.fontSize = 60;
            label.alignment = alignment;
            label.outlineWidth = 3;
        });

        Assert.Empty(shot.Errors);
        // No colour is set on the label, so the test relies on its default being close to white; a
        // darker default would leave nothing to measure.
        bool Ink(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
        var text = shot.Bounds(Ink);
        Assert.True(shot.Count(rect, Ink) > 1500, "too little text drawn");
        // The bounds are taken over the whole frame, so a single ink pixel outside the rectangle
        // fails this check.
        Assert.True(rect.Contains(text), $"text {text} outside its rectangle {rect}");
        Assert.InRange(text.Height, 30, 70);
        // The expected centre is derived from the measured text width, so it does not depend on
        // exact glyph sizes: text 200 wide aligned right should centre on 800 - 100 = 700. The 8
        // pixels of slack below allow for the gap between the ink and the rectangle's edge.
        int expectedCentre = alignment switch
        {
            UITextAlignment.Left => rect.Left + text.Width / 2,
            UITextAlignment.Right => rect.Right - text.Width / 2,
            _ => rect.Center.X,
        };
        Assert.InRange(text.Center.X, expectedCentre - 8, expectedCentre + 8);
    }
}
