/*
 * Checks UIScrollRect from the user's side: dragging, inertia, the ends of the content, the wheel,
 * clipping and ShowChild. Column builds the same scroll view for each test, and its y tells how
 * far the content has moved up: 0 shows the top and 700 the bottom, as 1000 units of content pass
 * a 300 unit viewport. The tests send pointer input through f.events, run frames so that the view
 * reacts, and then compare y, velocity or clicks. On screen the viewport covers x 440 to 840 and y
 * 210 to 510.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400x300 viewport in the screen's middle (1280x720, one pixel a unit) over a 400x1000 column anchored at its top.</summary>
    private sealed class Column
    {
        public readonly UIScrollRect scroll;
        public readonly UIRect viewport, content;

        public Column(UIFixture f, UIScrollMovement movement = UIScrollMovement.Elastic, bool inertia = true)
        {
            var canvas = f.MakeCanvas();
            var image = f.Make<UIImage>(canvas, "viewport", Vector2.Zero, new Vector2(400, 300));
            // Invisible, but it still gives the pointer something to hit between the items.
            image.color = Color.Transparent;
            viewport = image.rectTransform;
            viewport.gameObject.AddComponent<UIRectMask>();
            // Anchored along the viewport's top edge with its pivot at the top, so the width
            // follows the viewport and a positive y moves the content up.
            content = f.MakeRect(viewport, "content", new Vector4(0, 1, 1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
            scroll = viewport.gameObject.AddComponent<UIScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            scroll.movementType = movement;
            // The content and the modes are set before any frame runs, so the view never updates
            // half configured.
            scroll.inertia = inertia;
        }

        public float y => content.anchoredPosition.Y;
    }

    private static readonly Vector2 Mid = new(640, 360);

    /// <summary>Press, then move <paramref name="steps"/> times by <paramref name="step"/> pixels (y down) a frame, then release.</summary>
    private static void Drag(UIFixture f, float step, int steps)
    {
        var at = Mid;
        f.events.PointerDown(1, at);
        f.host.RunFrames(1);
        // One move per frame, so the view sees a steady drag and not a single jump.
        for (int i = 0; i < steps; i++)
        {
            at += new Vector2(0, step);
            f.events.PointerMove(1, at);
            f.host.RunFrames(1);
        }
        f.events.PointerUp(1, at);
        f.host.RunFrames(1);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_inertia_glides_then_stops()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        f.host.RunFrames(1);
        Assert.Equal(0f, c.y, 3);

        f.events.PointerDown(1, Mid);
        f.host.RunFrames(1);
        f.events.PointerMove(1, Mid - new Vector2(0, 40));    // upwards on screen: content goes up
        f.host.RunFrames(1);
        // The content has moved the full 40 px, so the distance needed to start the drag is not
        // lost.
        Assert.Equal(40f, c.y, 2);

        var at = Mid - new Vector2(0, 40);
        // Ten steady moves build up a speed before the release.
        for (int i = 0; i < 10; i++)
        {
            at -= new Vector2(0, 10);
            f.events.PointerMove(1, at);
            f.host.RunFrames(1);
        }
        Assert.True(c.scroll.velocity.Y > 300f, $"drag speed {c.scroll.velocity.Y}");
        f.events.PointerUp(1, at);
        f.host.RunFrames(1);
        float released = c.y;
        f.host.RunFrames(10);
        float glide = c.y - released;
        Assert.True(glide > 20f, $"glided {glide}");
        float speed = c.scroll.velocity.Y;
        f.host.RunFrames(30);
        // Only a rough bound, at most half the earlier speed, so the test does not depend on the
        // exact deceleration.
        Assert.InRange(c.scroll.velocity.Y, 0f, speed * 0.5f);   // slows down
        f.host.RunFrames(600);
        // Exactly zero: the speed has to be cut off at some point and not just shrink for ever.
        Assert.Equal(Vector2.Zero, c.scroll.velocity);
        float rest = c.y;
        f.host.RunFrames(5);
        Assert.Equal(rest, c.y);
        // The glide went on in the direction of the drag and did not pass the bottom end.
        Assert.InRange(rest, released, 700f);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_it_was_released()
    {
        using var f = new UIFixture();
        var c = new Column(f, inertia: false);
        Drag(f, -10f, 10);
        float released = c.y;
        f.host.RunFrames(30);
        // Exact equality: without inertia not even a tiny drift is allowed.
        Assert.Equal(released, c.y);
    }

    [Theory]
    [InlineData(UIScrollMovement.Elastic, 200f)]      // past the top: stretched less than the pointer, then back at 0
    [InlineData(UIScrollMovement.Elastic, -800f)]     // past the bottom: back at 700 (1000 - 300)
    [InlineData(UIScrollMovement.Clamped, 200f)]
    [InlineData(UIScrollMovement.Clamped, -800f)]
    public void Ends_stretch_and_spring_back_or_hold(UIScrollMovement movement, float pull)
    {
        using var f = new UIFixture();
        var c = new Column(f, movement, inertia: false);
        // Pulling down (positive) runs past the top at 0, pulling up past the bottom at 700.
        float bound = pull > 0 ? 0f : 700f;
        f.events.PointerDown(1, Mid);
        f.host.RunFrames(1);
        f.events.PointerMove(1, Mid + new Vector2(0, pull));
        f.host.RunFrames(1);
        // Screen y points down and content y up, hence the sign. For a pull of -800 the pointer
        // asks for 800, which is 100 past the bound of 700.
        float pointer = -pull;   // the content would follow the pointer by this much
        float over = c.y - bound;
        if (movement == UIScrollMovement.Clamped) Assert.Equal(0f, over, 2);
        else
        {
            // The stretch must go the way of the pull, by more than 10 units but by less than the
            // pointer went past the end.
            Assert.True(MathF.Sign(over) == MathF.Sign(pointer - bound) && MathF.Abs(over) > 10f, $"stretched {over}");
            Assert.True(MathF.Abs(over) < MathF.Abs(pointer - bound), $"stretched {over} of {pointer - bound}");
        }
        f.events.PointerUp(1, Mid + new Vector2(0, pull));
        f.host.RunFrames(60);
        // Inertia is off in these cases, so the way back to the bound does not depend on it.
        Assert.Equal(bound, c.y, 1);
    }

    [Fact]
    public void Wheel_scrolls_over_the_view_and_stops_at_the_ends()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        // One notch moves the content 50 units, so -2 gives +100.
        c.scroll.scrollSensitivity = 50f;
        f.host.RunFrames(1);
        f.events.Scroll(0, Mid, new Vector2(0, -2));   // two notches towards the user: further down the list
        f.host.RunFrames(1);
        Assert.Equal(100f, c.y, 2);
        // Asks for 250 units back with only 100 available. The wheel stops at the end at once,
        // without a stretch, although the column is elastic.
        f.events.Scroll(0, Mid, new Vector2(0, 5));
        f.host.RunFrames(1);
        Assert.Equal(0f, c.y, 2);
        // (100, 100) is left of and above the viewport, so the content stays where it is.
        f.events.Scroll(0, new Vector2(100, 100), new Vector2(0, -2));   // not over the view
        f.host.RunFrames(1);
        Assert.Equal(0f, c.y, 2);
        f.events.Scroll(0, Mid, new Vector2(0, -100));
        f.host.RunFrames(1);
        Assert.Equal(700f, c.y, 2);
        Assert.Equal(0f, c.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Normalized_position_maps_top_to_one_and_bottom_to_zero()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        f.host.RunFrames(1);
        Assert.Equal(1f, c.scroll.verticalNormalizedPosition, 3);
        c.scroll.verticalNormalizedPosition = 0.25f;
        // Counted from the bottom: (1 - 0.25) * 700 = 525. The setter moves the content at once,
        // with no frame in between.
        Assert.Equal(525f, c.y, 2);
        Assert.Equal(0.25f, c.scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_is_cut_to_the_viewport_for_drawing_and_presses()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        int clicks = 0;
        // Top of the content is at screen y 210; this button's centre is 400 below it, under the viewport's bottom (510).
        var hidden = f.MakeButton(c.content, "hidden", Vector2.Zero, new Vector2(100, 60), b => b.onClick.AddListener(() => clicks++));
        // Re-anchored to the content's top middle, so the anchored position set next is the
        // distance from the top.
        hidden.rectTransform.anchorMin = hidden.rectTransform.anchorMax = new Vector2(0.5f, 1);
        hidden.rectTransform.anchoredPosition = new Vector2(0, -400);
        var shown = f.MakeButton(c.content, "shown", Vector2.Zero, new Vector2(100, 60));
        shown.rectTransform.anchorMin = shown.rectTransform.anchorMax = new Vector2(0.5f, 1);
        // Its centre is at screen y 500, so it covers 470 to 530 and the edge at 510 cuts through
        // it.
        shown.rectTransform.anchoredPosition = new Vector2(0, -290);   // straddles the bottom edge
        f.host.RunFrames(1);

        // Aims at the middle of the hidden button. It is active and has a listener, so only the
        // mask keeps the click away.
        f.Gesture(1, new Vector2(640, 610));
        Assert.Equal(0, clicks);
        var graphics = new List<UIGraphic>();
        c.scroll.GetComponentInParent<Canvas>()!.CollectGraphics(graphics);
        // A graphic wholly outside the mask is left out of the drawing list, while one partly
        // inside stays in and carries the viewport as its clip rectangle.
        Assert.DoesNotContain(hidden.targetGraphic, graphics);
        Assert.Contains(shown.targetGraphic, graphics);
        var clip = shown.targetGraphic!.clipRect;
        Assert.NotNull(clip);
        RectLayoutTests.AssertRect(new RectF(440, 210, 400, 300), clip!.Value);

        c.scroll.ShowChild(hidden.rectTransform);   // scrolled into view, it takes the click
        // The centre is read after the scroll, since the button has moved up the screen.
        f.Gesture(1, FixtureCentre(hidden));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        using var f = new UIFixture();
        var c = new Column(f, inertia: false);
        int clicks = 0;
        var b = f.MakeButton(c.content, "item", Vector2.Zero, new Vector2(300, 80), x => x.onClick.AddListener(() => clicks++));
        b.rectTransform.anchorMin = b.rectTransform.anchorMax = new Vector2(0.5f, 1);
        // 150 below the content's top, which puts the button in the middle of the viewport.
        b.rectTransform.anchoredPosition = new Vector2(0, -150);
        f.host.RunFrames(1);
        var at = FixtureCentre(b);
        // The button travels with the content, so the pointer is still over it at release. The
        // click is lost because the scroll view took the drag, not because the pointer left.
        f.Gesture(1, at, at - new Vector2(0, 30), at - new Vector2(0, 60));
        Assert.Equal(0, clicks);
        Assert.Equal(60f, c.y, 2);
        Assert.False(b.isPressed);
    }

    [Fact]
    public void Show_child_scrolls_just_enough_to_bring_it_into_view()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        var item = f.MakeRect(c.content, "item", new Vector4(0.5f, 1, 0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(100, 50));
        f.host.RunFrames(1);
        c.scroll.ShowChild(item);
        Assert.Equal(350f, c.y, 2);   // its bottom (650) on the viewport's bottom (300)
        // The item is now fully visible, so a second call must change nothing.
        c.scroll.ShowChild(item);
        Assert.Equal(350f, c.y, 2);
    }

    [Fact]
    public void Content_outside_the_viewport_is_reported_and_left_alone()
    {
        using var f = new UIFixture();
        var c = new Column(f);
        // Moves the content out of the viewport to be its sibling. With false its anchored
        // position stays as it was, so y still starts from 0.
        c.content.transform.SetParent(c.viewport.transform.parent, false);
        f.Gesture(1, Mid, Mid - new Vector2(0, 50));
        f.host.RunFrames(2);
        Assert.Equal(0f, c.y, 2);
    }

    /// <summary>
    /// Gives the position at the moment of the call, so call it after layout and scrolling are
    /// done.
    /// </summary>
    private static Vector2 FixtureCentre(Component c) => UIFixture.ScreenCentre(c);
}
