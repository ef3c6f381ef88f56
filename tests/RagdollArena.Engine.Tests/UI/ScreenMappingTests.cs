/*
 * Checks the conversions between screen pixels and a rectangle's own plane, in both directions,
 * and the hit test built on the same geometry. Nested supplies a hard case, in which rotation and
 * uneven scales are combined, while the other rects are simple enough to work out by hand. Local
 * points are measured from the rectangle's pivot, in its own units with y up.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class ScreenMappingTests
{
    /// <summary>A rotated, scaled rectangle inside a scaled panel on a 1920x1080 screen.</summary>
    private static UIRect Nested(UIFixture f)
    {
        // Stretched over the canvas less 200x100 units. Its uneven scale sits above a rotated
        // child, so the child appears skewed, and code that assumes right angles would fail.
        var panel = f.MakeRect(f.MakeCanvas(), "panel", new Vector4(0, 0, 1, 1), new Vector2(0.5f), Vector2.Zero, new Vector2(-200, -100));
        panel.transform.localScale = new Vector3(0.8f, 1.25f, 1);
        // The pivot is off-centre on both axes, so mixing up pivot and centre shows.
        var r = f.MakeRect(panel, "target", new Vector4(1, 0, 1, 0), new Vector2(0.25f, 0.75f), new Vector2(-150, 120), new Vector2(120, 60));
        r.transform.localEulerAngles = new Vector3(0, 0, 30);
        r.transform.localScale = new Vector3(1.5f, 0.5f, 1);
        return r;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-30, 15)]
    [InlineData(90, -45)]
    [InlineData(12.5, 3.25)]
    public void Local_point_to_screen_and_back_is_the_same_point(float x, float y)
    {
        using var f = new UIFixture(1920, 1080);
        var r = Nested(f);
        // Goes from local to world to screen, so the call below has to undo the whole chain of
        // transforms.
        var screen = UIRectUtility.WorldToScreenPoint(r.transform.TransformPoint(new Vector3(x, y, 0)));

        // Some points lie outside the rectangle, for example (90, -45), and still map: true means
        // that the plane was reached, not that the point is inside.
        Assert.True(UIRectUtility.ScreenPointToLocalPointInRectangle(r, screen, out var local));

        RectLayoutTests.AssertPoint(new Vector2(x, y), local);
    }

    [Fact]
    public void Local_point_is_relative_to_the_pivot_in_reference_units()
    {
        using var f = new UIFixture(1920, 1080);
        var r = f.MakeRect(f.MakeCanvas(), "r", new Vector4(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(100, 100));

        // 30 px right and 60 px up the screen from the pivot at the centre, at 1.5 px per unit
        Assert.True(UIRectUtility.ScreenPointToLocalPointInRectangle(r, new Vector2(990, 480), out var local));

        // 30 / 1.5 = 20 and 60 / 1.5 = 40.
        RectLayoutTests.AssertPoint(new Vector2(20, 40), local);
    }

    [Fact]
    public void Contains_follows_the_rotated_corners()
    {
        using var f = new UIFixture(1920, 1080);
        var r = Nested(f);
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        // c[0] and c[2] are opposite corners, so their midpoint is the centre even when the shape
        // is skewed.
        var centre = (c[0] + c[2]) / 2;
        // One pixel inside the top-left corner of the bounding box, a spot the tilted shape leaves
        // empty.
        var boxCorner = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])) + new Vector2(1, 1);

        Assert.True(UIRectUtility.RectangleContainsScreenPoint(r, centre));
        // Just short of a corner is inside and just past it, at 1.05 of the way, is outside, so
        // the test follows the true outline closely.
        Assert.True(UIRectUtility.RectangleContainsScreenPoint(r, Vector2.Lerp(centre, c[1], 0.98f)));
        Assert.False(UIRectUtility.RectangleContainsScreenPoint(r, Vector2.Lerp(centre, c[1], 1.05f)));
        Assert.False(UIRectUtility.RectangleContainsScreenPoint(r, boxCorner)); // inside the bounding box only
    }

    [Theory]
    [InlineData(90, 1)]  // turned edge-on
    [InlineData(0, 0)]   // scaled to nothing
    public void A_point_that_cannot_reach_the_plane_is_not_mapped(float yaw, float scale)
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "card", new Vector4(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        r.transform.localEulerAngles = new Vector3(0, yaw, 0);
        r.transform.localScale = new Vector3(scale, scale, 1);

        // The point is exactly on the card's pivot, so the refusal comes from the plane and not
        // from a miss.
        Assert.False(UIRectUtility.ScreenPointToLocalPointInRectangle(r, new Vector2(640, 360), out _));
        Assert.False(UIRectUtility.RectangleContainsScreenPoint(r, new Vector2(640, 360)));
    }

    [Fact]
    public void A_half_turned_card_maps_onto_its_plane()
    {
        using var f = new UIFixture();
        var r = f.MakeRect(f.MakeCanvas(), "card", new Vector4(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        r.transform.localEulerAngles = new Vector3(0, 60, 0);   // width foreshortened to a half

        Assert.True(UIRectUtility.ScreenPointToLocalPointInRectangle(r, new Vector2(660, 360), out var local));
        // cos 60° is 0.5, so 20 px from the centre on screen are 40 units on the card. Abs leaves
        // the side open.
        Assert.Equal(40f, MathF.Abs(local.X), 2);
        Assert.Equal(50f, r.GetScreenRect().width, 2);
    }
}
