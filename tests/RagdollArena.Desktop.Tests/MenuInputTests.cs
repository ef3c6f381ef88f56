/*
 * Feeds made-up keyboard, mouse and pad states to InputDevices frame by frame and compares the
 * pointer and key events that reach a recording sink. The sink's menu flag decides whether
 * directions become focus keys or drive the aim stick. InputDevices remembers the previous frame,
 * so the number and order of Frame calls are part of each test. The last test checks the real
 * sink's menu flag against an event system on a headless host.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests;

public class MenuInputTests
{
    private static readonly Point Screen = new(1280, 720);
    /// <summary>
    /// Stands in for the window-to-reference mapping; halving makes a missed conversion visible,
    /// since a mouse at (100, 200) must be reported as 50,100.
    /// </summary>
    private static readonly Func<Vector2, Vector2> Halve = p => p * 0.5f;

    private sealed class Recorder : IPointerSink
    {
        public readonly List<string> events = new();
        public bool menu;
        public void PointerDown(int id, Vector2 at) => events.Add($"down {id}");
        public void PointerMove(int id, Vector2 at) => events.Add($"move {id}");
        public void PointerUp(int id, Vector2 at) => events.Add($"up {id}");
        public void Key(UIKey key) => events.Add($"key {key}");
        public void Hover(int id, Vector2 at) => events.Add($"hover {id} {at.X:0},{at.Y:0}");
        public void Scroll(int id, Vector2 at, Vector2 notches) => events.Add($"scroll {id} {at.X:0},{at.Y:0} {notches.X:0.##},{notches.Y:0.##}");
        public bool MenuHasFocus => menu;

        /// <summary>
        /// Returns the events since the last call and empties the list, so each assertion covers
        /// just the frames run in between.
        /// </summary>
        public string[] Take()
        {
            var all = events.ToArray();
            events.Clear();
            return all;
        }
    }

    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// A D-pad press is passed as a Buttons flag, while the GamePadDPad argument stays released.
    /// </summary>
    private static GamePadState Pad(Vector2 left = default, Buttons buttons = 0) =>
        new(new GamePadThumbSticks(left, Vector2.Zero), new GamePadTriggers(), new GamePadButtons(buttons), new GamePadDPad());

    /// <summary>
    /// Runs one update with no touches. Whatever is left out counts as released, with the mouse at
    /// (0, 0) and its wheel at 0, so a test that tracks the mouse must pass its state on every
    /// frame.
    /// </summary>
    private static void Frame(InputDevices d, Keys[]? keys = null, MouseState mouse = default, GamePadState pad = default) =>
        d.Update(new KeyboardState(keys ?? Array.Empty<Keys>()), mouse, pad, default(TouchCollection), Screen, Halve);

    /// <summary>
    /// The same input is held for two frames but one event at most is expected, so a held direction
    /// must not send its key again on the second frame. Hover events are dropped because the
    /// resting mouse may report its position. The list is otherwise compared whole, which also
    /// shows that no stick pointer went down.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Down }, (Buttons)0, 0f, 0f, "key Down")]
    [InlineData(new Keys[0], Buttons.DPadLeft, 0f, 0f, "key Left")]
    [InlineData(new Keys[0], (Buttons)0, 0.9f, 0.2f, "key Right")]     // the left stick, mostly right
    [InlineData(new Keys[0], (Buttons)0, 0.1f, 0.8f, "key Up")]
    [InlineData(new Keys[0], (Buttons)0, 0.1f, 0.1f, null)]            // inside the dead zone
    [InlineData(new Keys[0], Buttons.B, 0f, 0f, "key Escape")]
    public void In_a_menu_arrows_pad_and_stick_move_the_focus_and_press_no_stick(Keys[] keys, Buttons buttons, float x, float y, string? expected)
    {
        var sink = new Recorder { menu = true };
        var devices = new InputDevices(sink);
        var pad = Pad(new Vector2(x, y), buttons);
        Frame(devices, keys, Mouse(0, 0), pad);
        Frame(devices, keys, Mouse(0, 0), pad);
        var events = sink.Take().Where(e => !e.StartsWith("hover")).ToArray();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, events);
    }

    /// <summary>
    /// Counts frames from the first press at 0: with a delay of D and an interval of E, the key
    /// must arrive at frames 0, D, D + E and D + 2E and at no frame between. The loop's inclusive
    /// end is needed to reach the last repeat.
    /// </summary>
    [Fact]
    public void A_held_direction_repeats_after_a_delay_and_outside_menus_the_arrows_drive_the_aim_stick()
    {
        var sink = new Recorder { menu = true };
        var devices = new InputDevices(sink);
        var keys = new[] { Keys.Right };
        int sent = 0;
        var frames = new List<int>();
        for (int i = 0; i <= MenuNavigation.RepeatDelay + 2 * MenuNavigation.RepeatEvery; i++)
        {
            Frame(devices, keys, Mouse(0, 0));
            int n = sink.Take().Count(e => e == "key Right");
            if (n > 0) frames.Add(i);
            sent += n;
        }
        Assert.Equal(new[] { 0, MenuNavigation.RepeatDelay, MenuNavigation.RepeatDelay + MenuNavigation.RepeatEvery,
            MenuNavigation.RepeatDelay + 2 * MenuNavigation.RepeatEvery }, frames);

        // The key has stayed down throughout, yet leaving the menu turns it into a press and move
        // of the aim pointer. Pad button B adds no event here, although in a menu it sends Escape.
        sink.menu = false;
        Frame(devices, keys, Mouse(0, 0), Pad(buttons: Buttons.B));
        Assert.Equal(new[] { $"down {PointerIds.KeyboardAim}", $"move {PointerIds.KeyboardAim}" }, sink.Take());
        sink.menu = true;                      // a menu opening lets the stick go
        Frame(devices, keys, Mouse(0, 0));
        // The release must come before the key, and the key is sent at once rather than waiting
        // out a repeat delay.
        Assert.Equal(new[] { $"up {PointerIds.KeyboardAim}", "key Right" }, sink.Take());
    }

    /// <summary>
    /// Positions are halved by the mapping, so x 300 is reported as 150. An unmoved mouse gives no
    /// second hover, and while the button is down movement is a move instead. The last frame lowers
    /// the wheel from 360 to 120; at 120 units a notch that is -2, reported after the release at
    /// the new position.
    /// </summary>
    [Fact]
    public void The_mouse_hovers_between_presses_and_its_wheel_scrolls_in_notches()
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        Frame(devices, mouse: Mouse(100, 200, wheel: 360));    // the wheel's running total is only a baseline
        Frame(devices, mouse: Mouse(100, 200, wheel: 360));
        Frame(devices, mouse: Mouse(300, 200, wheel: 360));
        Frame(devices, mouse: Mouse(300, 200, left: true, wheel: 360));
        Frame(devices, mouse: Mouse(320, 200, left: true, wheel: 360));
        Frame(devices, mouse: Mouse(320, 200, wheel: 120));
        Assert.Equal(new[]
        {
            "hover 0 50,100", "hover 0 150,100",
            "down 0", "move 0", "up 0",
            "scroll 0 160,100 0,-2",
        }, sink.Take());
    }

    [Fact]
    public void The_event_system_reports_a_menu_while_a_focus_scope_is_enabled()
    {
        using var host = new HeadlessHost();
        var events = EventSystem.Of(host.runtime);
        var sink = new EventSystemSink(events);
        Assert.False(sink.MenuHasFocus);
        var scope = new GameObject("menu").AddComponent<UIFocusScope>();
        host.RunFrames(1);
        Assert.True(sink.MenuHasFocus);
        // Disabling the scope must show at once: no frame runs before the next check.
        scope.enabled = false;
        Assert.False(sink.MenuHasFocus);
        Assert.Equal(0, host.errorCount);
    }
}
