/*
 * Checks how UIRect turns anchors, pivot, position and size into screen pixels, and how it reacts
 * when its transform, its parent or the screen changes. Canvas units have y up from the bottom
 * left, while screen rectangles have y down from the top left. The canvas scales itself to a
 * reference height of 720, so one unit is one pixel at 1280x720 and 1.5 pixels at 1920x1080. The
 * tests build rects through UIFixture and compare them with AssertRect and AssertPoint, which the
 * other layout tests also use.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Pivot in the middle of a rectangle, as a fraction of its size.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    // anchors (minX, minY, maxX, maxY), pivot, anchored position, size delta
    private static readonly Dictionary<string, (Vector4 anchors, Vector2 pivot, Vector2 pos, Vector2 size)> Layouts = new()
    {
        ["stretch"] = (new Vector4(0, 0, 1, 1), Centre, Vector2.Zero, Vector2.Zero),
        ["centre"] = (new Vector4(0.5f, 0.5f, 0.5f, 0.5f), Centre, Vector2.Zero, new Vector2(200, 100)),
        ["bottom-left"] = (new Vector4(0, 0, 0, 0), Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50)),
        ["top-right"] = (new Vector4(1, 1, 1, 1), Vector2.One, new Vector2(-10, -10), new Vector2(100, 50)),
        ["bottom-bar"] = (new Vector4(0, 0, 1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(-40, 60)),
    };

    /// <summary>
    /// Attribute arguments must be constants, so each case names its layout and the vectors are
    /// looked up in Layouts. Example: "bottom-left" at 1920x1080 has scale 1.5, so x is 10 * 1.5 =
    /// 15 and the top edge is 1080 - (20 + 50) * 1.5 = 975.
    /// </summary>
    [Theory]
    [InlineData("stretch", 1280, 720, 0, 0, 1280, 720)]
    [InlineData("centre", 1280, 720, 540, 310, 200, 100)]
    [InlineData("bottom-left", 1280, 720, 10, 650, 100, 50)]
    [InlineData("top-right", 1280, 720, 1170, 10, 100, 50)]
    [InlineData("bottom-bar", 1280, 720, 20, 650, 1240, 60)]
    [InlineData("stretch", 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData("centre", 1920, 1080, 810, 465, 300, 150)]
    [InlineData("bottom-left", 1920, 1080, 15, 975, 150, 75)]
    [InlineData("top-right", 1920, 1080, 1755, 15, 150, 75)]
    [InlineData("bottom-bar", 1920, 1080, 30, 975, 1860, 90)]
    [InlineData("stretch", 1024, 768, 0, 0, 1024, 768)]
    [InlineData("centre", 1024, 768, 405.333, 330.667, 213.333, 106.667)]
    [InlineData("bottom-left", 1024, 768, 10.667, 693.333, 106.667, 53.333)]
    [InlineData("top-right", 1024, 768, 906.667, 10.667, 106.667, 53.333)]
    [InlineData("bottom-bar", 1024, 768, 21.333, 693.333, 981.333, 64)]
    public void Screen_rect_follows_anchors_at_each_screen_size(string layout, int w, int h, double x, double y, double width, double height)
    {
        using var f = new UIFixture(w, h);
        var (anchors, pivot, pos, size) = Layouts[layout];
        var r = f.MakeRect(f.MakeCanvas(), layout, anchors, pivot, pos, size);

        AssertRect(new RectF((float)x, (float)y, (float)width, (float)height), r.GetScreenRect());
        // The position reads back in canvas units, untouched by the screen's scale.
        Assert.Equal(pos, r.anchoredPosition);
    }

    [Fact]
    public void Canvas_matches_the_reference_height()
    {
        using var f = new UIFixture(1024, 768);
        var canvas = f.MakeCanvas();
        Assert.Equal(768f / 720f, canvas.scaleFactor, 4);
        // The width follows from the height: 1024 / (768 / 720) = 960, so a canvas is not always
        // 1280 units wide.
        Assert.Equal(960f, canvas.size.X, 3);
        Assert.Equal(720f, canvas.size.Y, 3);
    }

    [Fact]
    public void Pivot_and_parent_scale_place_a_child_in_pixels()
    {
        using var f = new UIFixture();
        var parent = f.MakeRect(f.MakeCanvas(), "panel", new Vector4(0.5f), Centre, Vector2.Zero, new Vector2(400, 200));
        // Doubles the panel to 800x400 px about its centre, which puts its top-left corner at
        // (240, 160).
        parent.transform.localScale = new Vector3(2, 2, 1);
        // pivot at the child's top left, 10 units in from the panel's top-left corner
        var child = f.MakeRect(parent, "child", new Vector4(0, 1, 0, 1), new Vector2(0, 1), new Vector2(10, -10), new Vector2(50, 20));

        // The 10 unit inset and the 50x20 size are doubled as well: 240 + 20 = 260, 160 + 20 =
        // 180.
        AssertRect(new RectF(260, 180, 100, 40), child.GetScreenRect());
        // rect is in the parent's units, measured from the parent's pivot, and the parent's own
        // scale does not enter: x = -200 + 10, y = 100 - 10 - 20.
        Assert.Equal(new RectF(-190, 70, 50, 20), child.rect);
        // localRect is measured from the child's own pivot. With the pivot at the top left the
        // rectangle hangs below it, from -20 to 0.
        Assert.Equal(new RectF(0, -20, 50, 20), child.localRect);
    }

    [Fact]
    public void Z_rotation_turns_the_corners_about_the_pivot()
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "bar", new Vector4(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(100, 50));
        // Only the z angle is set, and the pivot at the bottom left stays at (640, 360) while the
        // other corners turn about it.
        r.transform.localEulerAngles = new Vector3(0, 0, 90);

        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        // counter-clockwise by 90: the bar now points up the screen from its pivot at the centre
        AssertPoint(new Vector2(590, 360), c[0]);
        // The corner order is top left, top right, bottom right, bottom left as seen before the
        // turn. This one was at (100, 50) from the pivot, and the turn takes it to (-50, 100), so
        // 50 px left and 100 px up.
        AssertPoint(new Vector2(590, 260), c[1]);
        AssertPoint(new Vector2(640, 260), c[2]);
        AssertPoint(new Vector2(640, 360), c[3]);
    }

    [Fact]
    public void World_position_from_a_screen_point_puts_the_pivot_there()
    {
        using var f = new UIFixture(1920, 1080);
        var area = f.MakeRect(f.MakeCanvas(), "area", new Vector4(0, 0, 0.5f, 1), Centre, Vector2.Zero, Vector2.Zero);
        var ring = f.MakeRect(area, "ring", new Vector4(0.5f), Centre, new Vector2(-100, -50), new Vector2(200, 200));

        // Writes the world position directly, past the anchors. The parent is off-centre and ring
        // starts with an offset, so a mix-up of spaces would show.
        ring.transform.position = UIRectUtility.ScreenToWorldPoint(new Vector2(300, 900));

        AssertPoint(new Vector2(300, 900), ring.GetScreenRect().center);
        Assert.Equal(300f, ring.GetScreenRect().width, 3);
        // World space is in screen pixels with y up: 1080 - 900 = 180.
        Assert.Equal(new Vector3(300, 180, 0), ring.transform.position);
    }

    [Fact]
    public void Parenting_under_a_canvas_keeps_the_world_pose_without_flipping()
    {
        using var f = new UIFixture(1920, 1080);
        var canvas = f.MakeCanvas();
        var go = new GameObject("late");
        var r = go.AddComponent<UIRect>();
        r.sizeDelta = new Vector2(40, 20);
        // Without a canvas one unit is one pixel, so the rect covers 40x20 px around (600, 300)
        // from the bottom.
        go.transform.position = new Vector3(600, 300, 0);

        // SetParent keeps the world pose by default, so the local scale has to make up for the
        // canvas scale of 1.5. The rect stays 40 px wide and does not grow to 60.
        go.transform.SetParent(canvas.transform);

        Assert.True(go.transform.localScale.Y > 0);
        AssertRect(new RectF(580, 770, 40, 20), r.GetScreenRect());   // the same pixels as before
    }

    [Fact]
    public void Moving_the_transform_moves_the_rect_and_reads_back_as_anchored_position()
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "badge", new Vector4(1, 1, 1, 1), Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        var lp = r.transform.localPosition;

        r.transform.localPosition = lp + new Vector3(-30, -5, 0);   // what a position tween writes

        // The shift of (-30, -5) is added to the anchored position of (-10, -10), so a script may
        // drive either property.
        Assert.Equal(new Vector2(-40, -15), r.anchoredPosition);
        AssertRect(new RectF(1140, 15, 100, 50), r.GetScreenRect());
    }

    [Fact]
    public void Anchored_position_is_kept_when_the_parent_grows_the_screen_changes_or_the_parent_changes()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var panel = f.MakeRect(canvas, "panel", new Vector4(0.5f), Centre, Vector2.Zero, new Vector2(200, 100));
        var other = f.MakeRect(canvas, "other", new Vector4(0, 0, 0, 0), Vector2.Zero, new Vector2(100, 100), new Vector2(300, 300));
        var close = f.MakeRect(panel, "close", new Vector4(1, 1, 1, 1), Vector2.One, new Vector2(-5, -5), new Vector2(20, 20));
        AssertRect(new RectF(715, 315, 20, 20), close.GetScreenRect());

        // close hangs on the panel's top-right corner. Widening the panel by 200 about its centre
        // moves that corner, and close with it, by 100.
        panel.sizeDelta = new Vector2(400, 100);
        AssertRect(new RectF(815, 315, 20, 20), close.GetScreenRect());

        Camera_screen(1920, 1080);
        // Applies the new screen size to the canvas before the rect is read.
        canvas.UpdateLayout();
        AssertRect(new RectF(1222.5f, 472.5f, 30, 30), close.GetScreenRect());

        Camera_screen(1280, 720);
        // Passing false keeps the local layout and not the world pose: close keeps its (-5, -5)
        // and jumps to the corner of other, which is at (400, 320) on screen.
        close.transform.SetParent(other.transform, false);
        Assert.Equal(new Vector2(-5, -5), close.anchoredPosition);
        AssertRect(new RectF(375, 325, 20, 20), close.GetScreenRect());
    }

    [Fact]
    public void Offsets_set_edges_relative_to_the_anchors()
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "strip", new Vector4(0, 0, 1, 1), Centre, Vector2.Zero, Vector2.Zero);
        // offsetMin moves the bottom-left corner and offsetMax the top-right one, each from its
        // own anchor. Negative values in offsetMax pull the edge inwards: the height is 720 - 20 -
        // 40 = 660.
        r.offsetMin = new Vector2(10, 20);
        r.offsetMax = new Vector2(-30, -40);

        AssertRect(new RectF(10, 40, 1240, 660), r.GetScreenRect());
        Assert.Equal(new Vector2(10, 20), r.offsetMin);
        Assert.Equal(new Vector2(-30, -40), r.offsetMax);
    }

    [Fact]
    public void Non_finite_layout_values_are_ignored_with_a_warning()
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "r", new Vector4(0.5f), Centre, Vector2.Zero, new Vector2(100, 100));
        int warnings = f.host.runtime.log.WarningCount;

        // One bad component rejects the whole vector, so the valid 3 is not taken over either.
        // Each refused write logs one warning.
        r.sizeDelta = new Vector2(float.NaN, 3);
        r.anchoredPosition = new Vector2(float.PositiveInfinity, 0);

        Assert.Equal(new Vector2(100, 100), r.sizeDelta);
        Assert.Equal(Vector2.Zero, r.anchoredPosition);
        Assert.Equal(warnings + 2, f.host.runtime.log.WarningCount);
    }

    /// <summary>
    /// The screen size is static, so it reaches the canvas without a reference to it.
    /// </summary>
    private static void Camera_screen(int w, int h) => RagdollArena.Engine.Rendering.Camera.screenSize = new Point(w, h);

    /// <summary>
    /// Compares each component on its own with a tolerance of 0.01, enough for the thirds that a
    /// scale of 768/720 produces. A NaN fails, as any comparison with it is false.
    /// </summary>
    internal static void AssertRect(RectF expected, RectF actual)
    {
        const int digits = 2;
        Assert.True(
            Near(expected.x, actual.x, digits) && Near(expected.y, actual.y, digits) &&
            Near(expected.width, actual.width, digits) && Near(expected.height, actual.height, digits),
            $"expected {expected}, got {actual}");
    }

    internal static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private static bool Near(float a, float b, int digits) => MathF.Abs(a - b) < MathF.Pow(10, -digits);
}
