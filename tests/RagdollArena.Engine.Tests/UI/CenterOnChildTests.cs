/*
 * Checks how a paged scroll view settles on one page after drags, flicks and direct calls. Make
 * builds the view with four pages and a list that records each onCenter call, and Swipe plays a
 * timed drag over it. Pages are 300 wide and laid out to the right, so page i is centred when
 * content.anchoredPosition.X is -300 * i. The pager's currentIndex changes at once, but the
 * content needs frames to glide there, which is why the tests run 60 frames before they compare
 * positions.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class CenterOnChildTests
{
    private static readonly Vector2 Mid = new(640, 360);

    /// <summary>A 300x200 viewport in the middle of the screen paging through four 300x200 pages in a row.</summary>
    private static (UICenterOnChild pager, UIRect content, List<int> centred) Make(UIFixture f)
    {
        var canvas = f.MakeCanvas();
        var view = f.Make<UIImage>(canvas, "view", Vector2.Zero, new Vector2(300, 200)).rectTransform;
        view.gameObject.AddComponent<UIRectMask>();
        // Anchored and pivoted at the left middle of the view, so X is 0 with page 0 in view and
        // falls as later pages come in.
        var content = f.MakeRect(view, "content", new Vector4(0, 0.5f, 0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var grid = content.gameObject.AddComponent<UIGridLayout>();
        grid.cellSize = new Vector2(300, 200);
        grid.startAxis = UIGridAxis.Columns;
        // One cell per column, so the pages form a single row; the grid also replaces the 1x1 size
        // they are made with.
        grid.constraintCount = 1;
        for (int i = 0; i < 4; i++) f.MakeRect(content, $"page{i}", new Vector4(0, 0, 0, 0), new Vector2(0.5f), Vector2.Zero, Vector2.One);
        var scroll = view.gameObject.AddComponent<UIScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        var pager = view.gameObject.AddComponent<UICenterOnChild>();
        var centred = new List<int>();
        // Must be hooked up before the first frames run, or the opening call for page 0 would be
        // missed.
        pager.onCenter.AddListener(centred.Add);
        f.host.RunFrames(2);
        return (pager, content, centred);
    }

    /// <summary>Drags by <paramref name="dx"/> screen pixels over <paramref name="frames"/> frames and releases.</summary>
    private static void Swipe(UIFixture f, float dx, int frames)
    {
        // Evenly spaced points ending at the full distance. The number of points sets the speed:
        // -200 over 50 is 4 px a frame, -60 over 3 is 20 px a frame.
        var path = Enumerable.Range(1, frames).Select(i => Mid + new Vector2(dx * i / frames, 0)).ToArray();
        f.Gesture(1, Mid, path);
    }

    [Fact]
    public void A_slow_drag_snaps_to_the_nearest_page_and_a_flick_goes_on_to_the_next()
    {
        using var f = new UIFixture();
        var (pager, content, centred) = Make(f);
        Assert.Equal(0, pager.currentIndex);
        Assert.Equal(0f, content.anchoredPosition.X, 2);

        Swipe(f, -200f, 50);          // 240 px/s, two thirds of the way to page 1
        Assert.Equal(1, pager.currentIndex);
        f.host.RunFrames(60);
        Assert.Equal(-300f, content.anchoredPosition.X, 1);
        Assert.False(pager.isMoving);

        Swipe(f, -100f, 50);          // slow and short: back to page 1
        f.host.RunFrames(60);
        Assert.Equal(-300f, content.anchoredPosition.X, 1);

        // The drag leaves the content near -360, only a fifth of the way to page 2, so speed and
        // not distance must decide.
        Swipe(f, -60f, 3);            // quick: on to page 2 although page 1 is still the nearest
        f.host.RunFrames(60);
        Assert.Equal(2, pager.currentIndex);
        Assert.Equal(-600f, content.anchoredPosition.X, 1);

        Swipe(f, 60f, 3);             // quick the other way
        f.host.RunFrames(60);
        Assert.Equal(-300f, content.anchoredPosition.X, 1);
        // The short drag that fell back to page 1 adds no entry, as the centred page did not
        // change.
        Assert.Equal(new[] { 0, 1, 2, 1 }, centred);   // page 0 at the start
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 3, 3 }, new[] { 2, 1, 0, 0 })]
    [InlineData(true, new[] { 1, 2, 3, 0 }, new[] { 3, 2, 1, 0 })]
    public void Next_and_previous_step_through_the_pages_stopping_or_wrapping_at_the_ends(bool wrap, int[] nexts, int[] previouses)
    {
        using var f = new UIFixture();
        var (pager, content, _) = Make(f);
        pager.wrap = wrap;
        foreach (int expected in nexts)
        {
            pager.Next();
            // No frame has run since the call, so repeated steps count from the target page and
            // not from where the content has got to.
            Assert.Equal(expected, pager.currentIndex);
        }
        f.host.RunFrames(60);
        Assert.Equal(-300f * nexts[^1], content.anchoredPosition.X, 1);
        foreach (int expected in previouses)
        {
            pager.Previous();
            Assert.Equal(expected, pager.currentIndex);
        }
    }

    [Fact]
    public void Centring_glides_closer_every_frame_or_jumps_when_asked()
    {
        using var f = new UIFixture();
        var (pager, content, _) = Make(f);
        pager.CenterOn(3);
        var xs = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            f.host.RunFrames(1);
            xs.Add(content.anchoredPosition.X);
        }
        // Each frame must move strictly left and stay short of -900, the resting place of page 3;
        // the list of positions is the failure message.
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second < p.First && p.Second > -900f), string.Join(", ", xs));
        // Read without running a frame, and it must also cut short the glide towards page 3.
        pager.CenterOn(1, instant: true);
        Assert.Equal(-300f, content.anchoredPosition.X, 2);
    }

    [Fact]
    public void A_page_out_of_range_is_refused()
    {
        using var f = new UIFixture();
        var (pager, content, centred) = Make(f);
        // Valid pages are 0 to 3, so these are the first index past each end; neither may move the
        // content or raise onCenter.
        pager.CenterOn(4);
        pager.CenterOn(-1);
        f.host.RunFrames(5);
        Assert.Equal(0, pager.currentIndex);
        Assert.Equal(0f, content.anchoredPosition.X, 2);
        Assert.Equal(new[] { 0 }, centred);
    }
}
