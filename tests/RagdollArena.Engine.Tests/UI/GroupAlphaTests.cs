/*
 * Checks that UIGroupAlpha values multiply down the tree into the drawn alpha of a graphic, while
 * its own colour and its response to presses stay as they were. Each test builds a small canvas
 * through UIFixture, sets the group alphas, runs one frame, and then reads what the canvas
 * collects or what a click does. Disposing the fixture at the end of a test also fails it if an
 * unexpected error was logged.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class GroupAlphaTests
{
    [Theory]
    [InlineData(1f, 1f, 200)]
    [InlineData(0.5f, 1f, 100)]
    [InlineData(0.5f, 0.5f, 50)]   // groups inside groups multiply
    [InlineData(1f, 0f, -1)]       // at 0 nothing below is drawn
    [InlineData(0f, 1f, -1)]
    public void A_group_fades_every_graphic_below_it_as_one(float outer, float inner, int drawnAlpha)
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var panel = f.Make<UIImage>(canvas, "panel", Vector2.Zero, new Vector2(200, 200));
        var icon = f.Make<UIImage>(panel, "icon", Vector2.Zero, new Vector2(50, 50));
        var outside = f.Make<UIImage>(canvas, "outside", new Vector2(300, 0), new Vector2(50, 50));
        // A start alpha below 255 shows that the group scales the graphic's own alpha: 200 * 0.5 *
        // 0.5 gives the 50 of the third row.
        foreach (var image in new[] { panel, icon, outside }) image.color = new Color(255, 255, 255, 200);
        panel.gameObject.AddComponent<UIGroupAlpha>().alpha = outer;
        icon.gameObject.AddComponent<UIGroupAlpha>().alpha = inner;
        f.host.RunFrames(1);

        var drawn = new List<UIGraphic>();
        canvas.CollectGraphics(drawn);
        Assert.Contains(outside, drawn);
        Assert.Equal(200, outside.drawColor.A);
        Assert.Equal(outer * inner, UIGroupAlpha.Of(icon), 3);
        if (drawnAlpha < 0)
        {
            Assert.DoesNotContain(icon, drawn);
            return;
        }
        Assert.Contains(icon, drawn);
        Assert.Equal(drawnAlpha, icon.drawColor.A);
        Assert.Equal(new Color(255, 255, 255, 200), icon.color);   // the graphic's own colour stays
        Assert.Equal(1f, UIGroupAlpha.Of(outside));
    }

    [Fact]
    public void A_hidden_group_still_takes_presses()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        int clicks = 0;
        var button = f.MakeButton(canvas, "b", Vector2.Zero, new Vector2(100, 100), b => b.onClick.AddListener(() => clicks++));
        button.gameObject.AddComponent<UIGroupAlpha>().alpha = 0f;
        f.host.RunFrames(1);
        // The default screen is 1280 by 720, so this point is its centre, where the button lies.
        f.Gesture(1, new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }
}
