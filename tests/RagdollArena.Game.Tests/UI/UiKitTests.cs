/*
 * Builds small menus with UiKit on a headless host and drives them through the EventSystem with
 * keys, clicks and the wheel. Tests create controls, run a frame or more so that layout and input
 * take effect, then read positions and states back. The constructor fixes the screen at 1280 by
 * 720, which puts its middle at (640, 360), and the literal coordinates are worked out from that.
 * Dispose also fails a test if the host counted errors during it.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class UiKitTests : IDisposable
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private readonly HeadlessHost host = new();
    private EventSystem events => EventSystem.Of(host.runtime);

    /// <summary>
    /// The host field is initialised before this body runs, so the size is set with the host
    /// already in place.
    /// </summary>
    public UiKitTests() => Camera.screenSize = new Point(1280, 720);

    public void Dispose()
    {
        // The count is read before disposal but asserted after it, so a failing check still leaves
        // the host disposed.
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(0, errors);
    }

    private void Keys(params UIKey[] keys)
    {
        // A frame after each key lets its effect land before the next one; Down then Enter depends
        // on the focus having moved.
        foreach (var k in keys)
        {
            events.KeyDown(k);
            host.RunFrames(1);
        }
    }

    private void Click(Vector2 screen)
    {
        // Press and release fall in separate frames and at the same point, as in a real click.
        events.PointerDown(1, screen);
        host.RunFrames(1);
        events.PointerUp(1, screen);
        host.RunFrames(1);
    }

    [Fact]
    public void A_menu_of_kit_buttons_works_from_the_keyboard_with_a_frame_around_the_focused_one()
    {
        var canvas = UiKit.Canvas("Menu");
        var pressed = new List<string>();
        var play = UiKit.Button(canvas, "Play", Centre, new Vector2(0, 60), new Vector2(200, 60), () => pressed.Add("play"));
        var quit = UiKit.Button(canvas, "Quit", Centre, new Vector2(0, -60), new Vector2(200, 60), () => pressed.Add("quit"));
        UiKit.FocusScope(canvas, play);
        host.RunFrames(1);
        Assert.False(play.focusMarker!.activeSelf);

        // The first arrow key only brings up the frame on the scope's starting button, play; it
        // doesn't move on to quit.
        Keys(UIKey.Down);
        Assert.True(play.focusMarker.activeSelf);
        var frame = play.focusMarker.GetComponent<UIRect>()!;
        // The frame adds 6 + 4 = 10 on each side, so a 200 by 60 button gets one of 220 by 80.
        Assert.Equal(play.rectTransform.size + new Vector2(20f), frame.size);   // 6 apart, 4 thick, all round
        Assert.Equal(play.rectTransform.GetScreenRect().center, frame.GetScreenRect().center);
        Assert.True(play.transform.localScale.X > 1f);                          // and the focused button stands out

        // Now that the frame shows, Down moves it to quit, and Enter presses quit alone.
        Keys(UIKey.Down, UIKey.Enter);
        Assert.False(play.focusMarker.activeSelf);
        Assert.True(quit.focusMarker!.activeSelf);
        Assert.Equal(new[] { "quit" }, pressed);
    }

    [Fact]
    public void A_scroll_view_with_a_grid_holds_every_item_and_scrolls_by_the_wheel_to_the_last_row()
    {
        var canvas = UiKit.Canvas("Shop");
        var scroll = UiKit.ScrollView(canvas, Centre, Vector2.Zero, new Vector2(220, 200));
        var grid = UiKit.Grid(scroll, new Vector2(100, 100), new Vector2(20, 20), lineLength: 2);
        // The items are made one unit in size; the grid gives them their 100 by 100 cells.
        var items = Enumerable.Range(0, 9).Select(i => UiKit.Image(scroll.content!, "white", Centre, Vector2.Zero, Vector2.One)).ToArray();
        host.RunFrames(1);
        // Nine items in lines of two take five rows with four gaps: 500 + 80 = 580.
        Assert.Equal(5 * 100 + 4 * 20, scroll.content!.size.Y, 2);
        var first = items[0].rectTransform.GetScreenRect();
        // The 220 by 200 view round (640, 360) spans x 530 to 750 and y 260 to 460, so the first
        // cell starts at its top left corner.
        Assert.Equal(new Vector2(530, 260), first.min);
        // Item 3 is in the second column and second row, one cell and gap (120) further each way:
        // 530 + 120 and 260 + 120.
        Assert.Equal(new Vector2(650, 380), items[3].rectTransform.GetScreenRect().min);

        var graphics = new List<UIGraphic>();
        canvas.CollectGraphics(graphics);
        // The last row starts at 260 + 4 * 120 = 740, below the view's bottom at 460, so it isn't
        // collected for drawing.
        Assert.DoesNotContain(items[8], graphics);

        // The content can travel 580 - 200 = 380; the wheel asks for more than enough, and the
        // view has to stop at the end, where the normalized position is 0.
        events.Scroll(0, new Vector2(640, 360), new Vector2(0, -100));
        host.RunFrames(1);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(460f, items[8].rectTransform.GetScreenRect().yMax, 2);   // the last row on the view's bottom
        Assert.Equal(2, grid.lineLength);
    }

    [Fact]
    public void A_pager_snaps_its_pages_to_the_middle_and_steps_through_them()
    {
        var canvas = UiKit.Canvas("Picker");
        var pager = UiKit.Pager(canvas, Centre, Vector2.Zero, new Vector2(300, 200), spacing: 40);
        var pages = Enumerable.Range(0, 3).Select(i => UiKit.Rect($"page{i}", pager.scroll.content!, Centre, Vector2.Zero, Vector2.One)).ToArray();
        host.RunFrames(2);
        Assert.Equal(0, pager.currentIndex);
        Assert.Equal(new Vector2(640, 360), pages[0].GetScreenRect().center);

        // No frame runs between the two calls, so the second must count on from the page the first
        // chose.
        pager.Next();
        pager.Next();
        // Leaves time for the pager to glide to its page and come to rest.
        host.RunFrames(90);
        Assert.Equal(2, pager.currentIndex);
        var c = pages[2].GetScreenRect().center;
        Assert.Equal(640f, c.X, 1);
        Assert.Equal(360f, c.Y, 1);
    }

    [Fact]
    public void Kit_toggles_in_a_group_show_their_mark_and_keep_one_on()
    {
        var canvas = UiKit.Canvas("Tabs");
        var group = canvas.gameObject.AddComponent<UIToggleGroup>();
        var seen = new List<bool>();
        var a = UiKit.Toggle(canvas, "A", Centre, new Vector2(-150, 0), new Vector2(200, 80), group, seen.Add, isOn: true);
        var b = UiKit.Toggle(canvas, "B", Centre, new Vector2(150, 0), new Vector2(200, 80), group, _ => { });
        host.RunFrames(1);
        Assert.True(a.checkmark!.activeSelf);
        Assert.False(b.checkmark!.activeSelf);
        // A choice, not a switch: the gold says which tab is on, with no state words.
        Assert.All(new[] { a, b }, t => Assert.DoesNotContain(t.GetComponentsInChildren<UILabel>(true), l => l.name == "State"));

        // (790, 360) is the middle of toggle B, 150 to the right of the screen's centre.
        Click(new Vector2(790, 360));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        Assert.False(a.checkmark.activeSelf);
        // A heard a single change, when B switched it off; being created on didn't call its
        // handler.
        Assert.Equal(new[] { false }, seen);
        // Clicking the toggle that is already on must not leave the group with none on.
        Click(new Vector2(790, 360));
        Assert.True(b.isOn);
    }

    [Fact]
    public void A_kit_switch_says_its_state()
    {
        var canvas = UiKit.Canvas("Switch");
        // Without a group the toggle is a plain switch, and this kind carries the state word.
        var mute = UiKit.Toggle(canvas, "Mute", Centre, new Vector2(150, 0), new Vector2(200, 80), null, _ => { });
        host.RunFrames(1);
        Assert.Equal(UiKit.OffText, StateShown(mute));
        Click(new Vector2(790, 360));
        Assert.True(mute.isOn);
        Assert.Equal(UiKit.OnText, StateShown(mute));
    }

    /// <summary>The state word a player sees on a toggle: the topmost one drawn.</summary>
    private static string StateShown(UIToggle toggle)
    {
        // CollectGraphics lists graphics in drawing order, so the last match lies on top. Last
        // throws if no state word is drawn, which fails the test.
        var drawn = new List<UIGraphic>();
        toggle.GetComponentInParent<Canvas>()!.CollectGraphics(drawn);
        return drawn.OfType<UILabel>().Last(l => l.name == "State" && l.transform.IsChildOf(toggle.transform)).text;
    }
}
