/*
 * Draws a small UI scene on the shared offscreen game and counts coloured pixels in the frame read
 * back, to show what a mask clips. The theory builds the same scene with and without the mask
 * component, so the unmasked run proves that the image and text really do spill over the edge the
 * masked run must keep clear.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class MaskRenderTests(OffscreenGame game)
{
    /// <summary>
    /// Anchor and pivot both sit at the parent's top-left corner and y is negated, so x and y count
    /// right and down from there; children of the view may start outside it, as the image does at
    /// -100.
    /// </summary>
    private static UIRect Box(Component parent, int x, int y, int w, int h)
    {
        var go = new GameObject("box");
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<UIRect>();
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = new Vector2(w, h);
        rect.anchoredPosition = new Vector2(x, -y);
        return rect;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mask_cuts_images_and_text_below_it_to_its_rectangle(bool masked)
    {
        var shot = game.Render(_ =>
        {
            var canvas = new GameObject("canvas").AddComponent<Canvas>();
            var view = Box(canvas, 400, 200, 400, 200);                 // x 400..800, y 200..400
            if (masked) view.gameObject.AddComponent<UIRectMask>();
            var image = Box(view, -100, 150, 600, 100).gameObject.AddComponent<UIImage>();   // x 300..900, y 350..450
            image.color = Color.Red;
            var label = Box(view, 0, 180, 400, 60).gameObject.AddComponent<UILabel>();      // y 380..440
            label.text = "WWWWWWWW";
            label.fontSize = 50;
            label.color = Color.Lime;
            var after = Box(canvas, 100, 100, 50, 50).gameObject.AddComponent<UIImage>();    // outside, after the cut
            after.color = Color.Blue;
        });

        Assert.Empty(shot.Errors);
        bool Red(Color c) => c.R > 200 && c.G < 60;
        // The part of the image inside the view is 400 x 50 = 20000 pixels; the lower bound leaves
        // room for green letters drawn over its last 20 rows.
        Assert.InRange(shot.Count(new Rectangle(400, 350, 400, 50), Red), 19000, 20000);
        int outside = shot.Count(new Rectangle(300, 350, 100, 100), Red) + shot.Count(new Rectangle(400, 400, 400, 50), Red);
        int greenBelow = shot.Count(new Rectangle(400, 400, 400, 40), c => c.G > 200 && c.R < 60);
        if (masked)
        {
            Assert.Equal(0, outside);
            Assert.Equal(0, greenBelow);
        }
        else
        {
            Assert.True(outside > 10000, $"{outside}");
            Assert.True(greenBelow > 100, $"{greenBelow}");
        }
        // This box is drawn after the masked view and lies outside it, so losing its 50 x 50 =
        // 2500 pixels would mean that the clip leaked into later drawing.
        Assert.InRange(shot.Count(new Rectangle(100, 100, 50, 50), c => c.B > 200 && c.R < 60), 2400, 2500);
    }
}
