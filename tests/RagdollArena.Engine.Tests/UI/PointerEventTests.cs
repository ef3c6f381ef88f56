/*
 * Checks how the event system turns raw pointer and key calls into UI events. Each test builds its
 * own UIFixture, lays out canvases and elements around the screen centre, feeds input through
 * f.Gesture or directly through f.events, and lets frames run so that queued input is delivered.
 * Results are read from a PointerProbe's journal, from a click counter or from the log's warning
 * count. A PointerProbe draws nothing itself, so the tests give it a UIImage child for the pointer
 * to hit, and the event climbs from that image to the probe.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Centre of the 1280x720 screen that a UIFixture has by default. An element placed at
    /// Vector2.Zero is centred here, so an offset from Mid is also an offset from that element's
    /// middle.
    /// </summary>
    private static readonly Vector2 Mid = new(640, 360);

    [Fact]
    public void Topmost_target_goes_by_canvas_order_then_enabling_order_then_siblings_and_children()
    {
        using var f = new UIFixture();
        var high = f.MakeCanvas(5, "high");
        var low = f.MakeCanvas(0, "low");
        var later = f.MakeCanvas(0, "later");
        var highImage = f.Make<UIImage>(high, "high-image", Vector2.Zero, new Vector2(100, 100));
        f.Make<UIImage>(low, "back", Vector2.Zero, new Vector2(400, 400));
        var front = f.Make<UIImage>(low, "front", Vector2.Zero, new Vector2(300, 300));
        var badge = f.Make<UIImage>(front, "badge", Vector2.Zero, new Vector2(50, 50));
        var laterImage = f.Make<UIImage>(later, "later-image", Vector2.Zero, new Vector2(100, 100));
        string? Top() => f.events.RaycastTopmost(Mid)?.name;

        // Sorted from back to front: low and later share order 0 and keep their creation order,
        // and high, with order 5, comes last although it was made first.
        Assert.Equal(new[] { low, later, high }, CanvasRegistry.Of(f.host.runtime).canvases);
        Assert.Equal("high-image", Top());
        // From here each step takes away the current winner by a different means (raycastTarget,
        // enabled, SetActive), so the next element down has to show up.
        highImage.raycastTarget = false;
        Assert.Equal("later-image", Top());
        laterImage.enabled = false;
        Assert.Equal("badge", Top());
        badge.gameObject.SetActive(false);
        Assert.Equal("front", Top());
        // 175 px to the right is past front's half width of 150 but within back's 200. At 250 px
        // nothing is left to hit, which gives null rather than the nearest element.
        Assert.Equal("back", f.events.RaycastTopmost(Mid + new Vector2(175, 0))?.name);
        Assert.Null(f.events.RaycastTopmost(Mid + new Vector2(250, 0)));

        // Changing the order at run time must re-sort the registry. high-image can be hit again
        // but now lies below everything, and later-image is still disabled, so front wins.
        high.sortingOrder = -1;
        highImage.raycastTarget = true;
        Assert.Equal(new[] { high, low, later }, CanvasRegistry.Of(f.host.runtime).canvases);
        Assert.Equal("front", Top());
    }

    [Fact]
    public void A_press_bubbles_to_the_nearest_object_with_a_handler()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var outer = f.Make<PointerProbe>(canvas, "outer", Vector2.Zero, new Vector2(300, 300));
        var inner = f.Make<PointerProbe>(outer, "inner", Vector2.Zero, new Vector2(200, 200));
        // The icon has no handler of its own, so the press climbs to inner and stops there. outer
        // could handle it too but must hear nothing.
        var icon = f.Make<UIImage>(inner, "icon", Vector2.Zero, new Vector2(50, 50));

        f.Gesture(1, Mid);

        Assert.Equal(new[] { "down:1", "up:1", "click:1" }, inner.journal);
        Assert.Empty(outer.journal);
        // The raw press stays the object that was hit, not the one that handled the event.
        Assert.Same(icon.gameObject, inner.lastRawPress);
    }

    /// <summary>
    /// The button reaches 100 px to each side of Mid and 40 px up and down. Offsets of 60 or 20 px
    /// therefore release over it and 300 px releases outside; the two disabled cases use the same
    /// path as "drag inside", so only the button's state can stop the click.
    /// </summary>
    [Theory]
    [InlineData("drag inside", 1)]
    [InlineData("out and back", 1)]
    [InlineData("release outside", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("component disabled", 0)]
    public void Button_clicks_once_when_released_over_it(string how, int clicks)
    {
        using var f = new UIFixture();
        var button = f.MakeButton(f.MakeCanvas(), "play", Vector2.Zero, new Vector2(200, 80));
        int count = 0;
        button.onClick.AddListener(() => count++);
        if (how == "not interactable") button.interactable = false;
        if (how == "component disabled") button.enabled = false;

        switch (how)
        {
            // Leaving the button in mid-press does not cancel the click; what counts is where the
            // pointer is at release.
            case "out and back": f.Gesture(1, Mid, Mid + new Vector2(300, 0), Mid + new Vector2(20, 10)); break;
            case "release outside": f.Gesture(1, Mid, Mid + new Vector2(40, 0), Mid + new Vector2(300, 0)); break;
            default: f.Gesture(1, Mid, Mid + new Vector2(30, 0), Mid + new Vector2(60, 10)); break;
        }
        // The extra frames would reveal a click that is delivered late or twice.
        f.host.RunFrames(2);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_element_after_the_pointer_leaves_it()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var knob = f.Make<PointerProbe>(canvas, "knob", Vector2.Zero, new Vector2(40, 40));
        f.Make<UIImage>(knob, "knob-image", Vector2.Zero, new Vector2(40, 40));
        var elsewhere = f.Make<PointerProbe>(canvas, "elsewhere", new Vector2(300, 0), new Vector2(200, 200));
        f.Make<UIImage>(elsewhere, "elsewhere-image", Vector2.Zero, new Vector2(200, 200));

        // The pointer ends over elsewhere, yet knob hears the whole drag because it took the
        // press. There is no "click:3", since the release is not over knob.
        f.Gesture(3, Mid, Mid + new Vector2(100, 0), Mid + new Vector2(300, -20));

        Assert.Equal(new[] { "down:3", "begin:3", "drag:3", "drag:3", "up:3", "end:3" }, knob.journal);
        // The deltas add up to the whole path: (100, 0) and then (200, -20).
        Assert.Equal(new Vector2(300, -20), knob.dragged);
        Assert.Empty(elsewhere.journal);
    }

    [Fact]
    public void Two_pointers_drag_two_elements_independently()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        // An x of -400 from the canvas centre is 240 on screen and +400 is 1040, which are the
        // points pressed below.
        var left = f.Make<PointerProbe>(canvas, "left", new Vector2(-400, 0), new Vector2(300, 300));
        var right = f.Make<PointerProbe>(canvas, "right", new Vector2(400, 0), new Vector2(300, 300));
        f.Make<UIImage>(left, "left-area", Vector2.Zero, new Vector2(300, 300));
        f.Make<UIImage>(right, "right-area", Vector2.Zero, new Vector2(300, 300));
        var es = f.events;

        es.PointerDown(0, new Vector2(240, 360));
        es.PointerDown(1, new Vector2(1040, 360));
        f.host.RunFrames(1);
        // The moves of both pointers are mixed within one frame, so a position or delta shared
        // between pointers would show up in the sums below.
        es.PointerMove(1, new Vector2(1000, 300));
        es.PointerMove(0, new Vector2(260, 380));
        es.PointerMove(1, new Vector2(900, 300));
        f.host.RunFrames(1);
        es.PointerUp(0, new Vector2(260, 380));
        f.host.RunFrames(1);
        // Releasing pointer 0 must not end the press of pointer 1.
        Assert.True(es.IsPointerDown(1));
        es.PointerMove(1, new Vector2(900, 250));
        es.PointerUp(1, new Vector2(900, 250));
        f.host.RunFrames(1);

        // Here a drag does not cost the click: the same probe handles press and drag, and both
        // pointers are released inside their own 300 px squares. The end of the drag comes after
        // the click.
        Assert.Equal(new[] { "down:0", "begin:0", "drag:0", "up:0", "click:0", "end:0" }, left.journal);
        Assert.Equal(new[] { "down:1", "begin:1", "drag:1", "drag:1", "drag:1", "up:1", "click:1", "end:1" }, right.journal);
        Assert.Equal(new Vector2(20, 20), left.dragged);
        // (-40, -60), (-100, 0) and (0, -50) added together, the last one being moved and released
        // in the same frame.
        Assert.Equal(new Vector2(-140, -110), right.dragged);
        Assert.False(es.IsPointerDown(0) || es.IsPointerDown(1));
    }

    /// <summary>
    /// The cases put the threshold between 3 and 6 px without fixing its value. With the threshold
    /// switched off, a single pixel is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(false, 6, true)]
    [InlineData(true, 1, true)]
    public void Dragging_starts_past_the_threshold_unless_the_handler_clears_it(bool noThreshold, float move, bool drags)
    {
        using var f = new UIFixture();
        var stick = f.Make<PointerProbe>(f.MakeCanvas(), "stick", Vector2.Zero, new Vector2(200, 200), p => p.noDragThreshold = noThreshold);
        f.Make<UIImage>(stick, "area", Vector2.Zero, new Vector2(200, 200));

        // Scaling the diagonal (-move, -move) by 0.7071, about 1/√2, makes its length equal to
        // move, so the distance is tested and not one axis.
        f.Gesture(1, Mid, Mid + new Vector2(-move, -move) * 0.7071f);

        Assert.Equal(drags, stick.journal.Contains("drag:1"));
        Assert.Equal(drags, stick.journal.Contains("end:1"));
    }

    [Fact]
    public void A_drag_taken_by_a_parent_ends_the_press_of_the_button_under_it()
    {
        using var f = new UIFixture();
        // The press goes to row, the nearest press handler, while the drag goes to list, because
        // the button does not take drags.
        var list = f.Make<PointerProbe>(f.MakeCanvas(), "list", Vector2.Zero, new Vector2(400, 400));
        var row = f.MakeButton(list, "row", Vector2.Zero, new Vector2(300, 60));
        int clicks = 0;
        row.onClick.AddListener(() => clicks++);

        f.events.PointerDown(1, Mid);
        f.host.RunFrames(1);
        Assert.True(row.isPressed);
        // 40 px is past the drag threshold, so list takes the drag and the button loses its press.
        f.events.PointerMove(1, Mid + new Vector2(0, 40));
        // Released back over the row on purpose: the lost click comes from the drag, not from
        // where the pointer ended.
        f.events.PointerUp(1, Mid);
        f.host.RunFrames(1);

        Assert.False(row.isPressed);
        Assert.Equal(0, clicks);
        // The release point differs from the last move, so it adds a second drag before the end.
        // list gets no "down" or "up", as those belonged to the button.
        Assert.Equal(new[] { "begin:1", "drag:1", "drag:1", "end:1" }, list.journal);
    }

    [Fact]
    public void Keys_are_raised_in_order_in_the_next_frames_input_slot()
    {
        using var f = new UIFixture();
        var keys = new List<UIKey>();
        f.events.keyPressed += keys.Add;

        f.events.KeyDown(UIKey.Escape);
        f.events.KeyDown(UIKey.Space);
        // KeyDown only queues the key; listeners hear nothing until a frame runs.
        Assert.Empty(keys);
        f.host.RunFrames(1);

        Assert.Equal(new[] { UIKey.Escape, UIKey.Space }, keys);
    }

    [Fact]
    public void Bad_pointer_input_is_logged_and_dropped()
    {
        using var f = new UIFixture();
        var probe = f.Make<PointerProbe>(f.MakeCanvas(), "probe", Vector2.Zero, new Vector2(200, 200));
        f.Make<UIImage>(probe, "area", Vector2.Zero, new Vector2(200, 200));
        // Taken after the setup, so only warnings from the calls below are counted.
        int warnings = f.host.runtime.log.WarningCount;

        f.events.PointerDown(1, new Vector2(float.NaN, 0));
        f.events.PointerUp(2, Mid);            // never pressed
        f.events.PointerDown(1, Mid);
        f.events.PointerDown(1, Mid);          // pressed twice: the first press ends without a click
        f.events.PointerUp(1, Mid);
        f.host.RunFrames(1);

        // The second press of pointer 1 first closes the open one with "up:1", so each "down"
        // keeps its matching "up". The NaN press and the release of pointer 2 leave no trace here.
        Assert.Equal(new[] { "down:1", "up:1", "down:1", "up:1", "click:1" }, probe.journal);
        Assert.Equal(warnings + 2, f.host.runtime.log.WarningCount);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_other_listeners_still_run()
    {
        // The listener below throws on purpose, so the fixture is told to expect one logged error.
        using var f = new UIFixture { expectedErrors = 1 };
        var button = f.MakeButton(f.MakeCanvas(), "b", Vector2.Zero, new Vector2(100, 100));
        bool second = false;
        // Added first, so that the second listener can only run if the exception is caught for
        // each listener separately.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => second = true);

        f.Gesture(1, Mid);

        Assert.True(second);
    }
}
