/*
 * Renders small scenes offscreen and reads the resulting pixels, to pin how world units, sorting
 * orders, slice borders and line gradients turn into screen positions and colours. Each test
 * builds its scene inside the callback given to game.Render, starting with Camera(), and then
 * checks the returned shot. Sprites that are not plain white squares are defined by name through
 * the prepare argument. Expected pixels follow from the camera: x = 640 + (worldX - 2) * 72 and y
 * = 360 - (worldY - 1) * 72, so a larger world y means a smaller pixel y.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Rendering.Art;

namespace RagdollArena.Desktop.Tests;

[Collection(OffscreenCollection.Name)]
public class WorldRenderTests(OffscreenGame game)
{
    // Camera at (2, 1) with size 5: 72 pixels per unit, world (2, 1) at the frame's centre (640, 360).
    private static GameObject Camera()
    {
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.transform.position = new Vector3(2, 1, -10);
        // The orthographic size is half the visible height, so ten units fill the 720 rows: 72
        // pixels per unit. Changing it or the position shifts the expected pixels in all the tests
        // here.
        cam.AddComponent<Camera>().orthographicSize = 5f;
        return cam;
    }

    /// <summary>
    /// Leaves slack for blended edge pixels, while white, lime and the background must fail it for
    /// the bounds and counts to mean anything.
    /// </summary>
    private static bool IsRed(Color c) => c.R > 128 && c.G < 80 && c.B < 80;

    /// <summary>
    /// The object stands at world (4, 2), which is pixel (784, 288). A centred 72 x 36 box
    /// therefore starts at 784 - 36 = 748 and 288 - 18 = 270. With the corner pivot the box runs
    /// right and up from that pixel instead, from y 288 - 36 = 252, and the flip mirrors it to x
    /// 784 - 72 = 712.
    /// </summary>
    [Theory]
    [InlineData("white", 0f, 1f, false, 748, 270, 72, 36)]   // 1 x 0.5 units centred on (4, 2)
    [InlineData("white", 90f, 1f, false, 766, 252, 36, 72)]  // turned a quarter
    [InlineData("white", 0f, 2f, false, 712, 270, 144, 36)]  // parent scaled 2 along x
    [InlineData("corner", 0f, 1f, false, 784, 252, 72, 36)]  // pivot at the bottom-left corner
    [InlineData("corner", 0f, 1f, true, 712, 252, 72, 36)]   // flipped about that pivot
    public void RedSpriteLandsWhereTheCameraPutsIt(string sprite, float degrees, float parentScale, bool flip,
        int x, int y, int w, int h)
    {
        var shot = game.Render(_ =>
        {
            Camera();
            var parent = new GameObject("parent");
            parent.transform.localScale = new Vector3(parentScale, 1, 1);
            var go = new GameObject("red");
            go.transform.SetParent(parent.transform, false);
            // Sets the world position after parenting, so the parent's scale widens the sprite but
            // does not move it away from (4, 2).
            go.transform.position = new Vector3(4, 2, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, degrees);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.color = Color.Red;
            sr.flipX = flip;
            // The corner sprite needs no size: 8 x 4 pixels at 8 per unit already make 1 x 0.5
            // units.
            if (sprite == "white") sr.size = new Vector2(1, 0.5f);
        }, prepare: g => g.Session.Art.Define("corner",
            new ShapeSet(8, 4).WithPixelsPerUnit(8).WithPivot(0, 1).Rect(0, 0, 8, 4, Color.White)));

        Assert.Empty(shot.Errors);
        var box = shot.Bounds(IsRed);
        // Edges may be one pixel off through rasterising, but the centre must be the exact colour.
        Assert.InRange(box.X, x - 1, x + 1);
        Assert.InRange(box.Y, y - 1, y + 1);
        Assert.InRange(box.Right, x + w - 1, x + w + 1);
        Assert.InRange(box.Bottom, y + h - 1, y + h + 1);
        Assert.Equal(Color.Red, shot.At(x + w / 2, y + h / 2));
    }

    [Theory]
    [InlineData(1, 0, "first")]
    [InlineData(0, 1, "second")]
    [InlineData(0, 0, "second")] // equal orders: the later one on top
    public void HigherSortingOrderDrawsOnTop(int firstOrder, int secondOrder, string onTop)
    {
        // The one-unit squares cover x 604..676 and 640..712, so they share 640..676.
        var shot = game.Render(_ =>
        {
            Camera();
            Square("first", Color.Lime, firstOrder, new Vector3(2, 1, 0));
            Square("second", Color.Red, secondOrder, new Vector3(2.5f, 1, 0));
        });

        Assert.Empty(shot.Errors);
        // Pixel 658 lies in the shared strip. The samples at 622 and 694 lie in one square each
        // and show that both were drawn.
        var overlap = shot.At(640 + 18, 360);
        Assert.Equal(onTop == "first" ? Color.Lime : Color.Red, overlap);
        Assert.Equal(Color.Lime, shot.At(640 - 18, 360));
        Assert.Equal(Color.Red, shot.At(640 + 54, 360));
    }

    [Fact]
    public void SizedSpriteWithASliceBorderKeepsItsBorderSize()
    {
        // 16 px at 16 px per unit with a 4 px red border: a quarter unit, 18 pixels on screen at any size.
        var shot = game.Render(_ =>
        {
            Camera();
            var go = new GameObject("frame");
            go.transform.position = new Vector3(2, 1, 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = "frame9";
            // Four by two units is 288 x 144 pixels. Plain stretching would make the border 72
            // pixels wide at the left and 36 at the top, and the strips counted below are long
            // enough to show that.
            sr.size = new Vector2(4, 2);
        }, prepare: g => g.Session.Art.Define("frame9", new ShapeSet(16, 16).WithPixelsPerUnit(16).WithSlice(4, 4, 4, 4)
            .Rect(0, 0, 16, 16, Color.Red).Rect(4, 4, 8, 8, Color.Lime)));

        Assert.Empty(shot.Errors);
        // The quad spans x 496..784 and y 288..432; read along its middle row and column.
        int redLeft = shot.Count(new Rectangle(496, 360, 100, 1), IsRed);
        int redTop = shot.Count(new Rectangle(640, 288, 1, 60), IsRed);
        Assert.InRange(redLeft, 17, 19);
        Assert.InRange(redTop, 17, 19);
        Assert.Equal(Color.Lime, shot.At(640, 360));
        // The 8 middle texels stretch over 288 - 36 = 252 pixels, 31.5 each, so blending reaches
        // about 16 pixels past the border's end at 514. Pixel 556 is well clear of it.
        Assert.Equal(Color.Lime, shot.At(496 + 60, 360));   // past the half texel blended across the cut
    }

    [Fact]
    public void LineRunsItsWidthAndColourFromStartToEnd()
    {
        var shot = game.Render(_ =>
        {
            Camera();
            var line = new GameObject("line").AddComponent<LineRenderer>();
            // The middle point is halfway along, so width and colour should run on through it
            // without restarting.
            line.SetPositions(new[] { new Vector3(0, 1, 0), new Vector3(2, 1, 0), new Vector3(4, 1, 0) });
            line.startWidth = 1f;      // 72 pixels at the start ...
            line.endWidth = 0.5f;      // ... 36 at the end
            line.startColor = Color.Red;
            line.endColor = Color.Blue;
        });

        Assert.Empty(shot.Errors);
        // Works near the ends, where one channel dominates. At the middle red and blue are both
        // near 127 and would fail it.
        static bool Drawn(Color c) => c.R > 150 || c.B > 150;
        // x 496 (world 0) to 784 (world 4) along y 360.
        Assert.InRange(shot.Count(new Rectangle(500, 300, 1, 120), Drawn), 70, 73);
        // Samples sit 4 pixels inside the ends to avoid the edge itself. There the width has
        // changed by 36 * 4 / 288 = 0.5 pixel, giving about 71.5 and 36.5.
        Assert.InRange(shot.Count(new Rectangle(780, 300, 1, 120), Drawn), 36, 39);
        Assert.True(shot.At(500, 360).R > 240 && shot.At(500, 360).B < 20);
        Assert.True(shot.At(780, 360).B > 240 && shot.At(780, 360).R < 20);
        var middle = shot.At(640, 360);
        Assert.InRange(middle.R, 110, 145);
        Assert.InRange(middle.B, 110, 145);
    }

    /// <summary>
    /// Adds a one-unit square, 72 pixels a side, centred on the given point. Call order matters to
    /// the tests, since it decides which of two equal sorting orders ends up on top.
    /// </summary>
    private static void Square(string name, Color color, int order, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = "white";
        sr.size = Vector2.One;
        sr.color = color;
        sr.sortingOrder = order;
    }
}
