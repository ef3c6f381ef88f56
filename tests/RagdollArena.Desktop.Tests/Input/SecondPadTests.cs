/*
 * Feeds InputDevices made-up gamepad states and checks the pointer events and keys that the second
 * pad causes. Each Frame call is one update, and the devices remember the previous one, so the
 * order of the calls is part of each test. Expected positions are the rest point plus the
 * thumbstick's push times 120, with y turned over because screen y grows downwards.
 * PointerRecorder collects the events, and its menu field decides whether a menu has the focus.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>The second gamepad plays the aim (right) joystick area, for the second player of a two-player fight.</summary>
public class SecondPadTests
{
    private static readonly Point Screen = new(1280, 720);
    /// <summary>
    /// On the 1280 by 720 screen this is 82% of the width and 75% of the height.
    /// </summary>
    private static readonly Vector2 AimRest = new(1049.6f, 540f);

    private static GamePadState Pad(Vector2 left = default, Vector2 right = default) =>
        new(new GamePadThumbSticks(left, right), new GamePadTriggers(), new GamePadButtons(0), new GamePadDPad());

    /// <summary>
    /// A pad left out is in its default state, centred with no buttons, so a bare Frame(devices)
    /// lets go of everything.
    /// </summary>
    private static void Frame(InputDevices devices, GamePadState first = default, GamePadState second = default) =>
        devices.Update(new KeyboardState(), default, first, second, default, Screen, p => p);

    /// <summary>
    /// In the third row the pushes are 0.3 and 0.9, so the right stick wins, and -0.9 down becomes
    /// 108 on screen. In the last row the NaN must not spoil the comparison: the right stick's -1
    /// still gives -120.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 120f, 0f)]          // left stick right
    [InlineData(0f, 0f, 0f, 0.5f, 0f, -60f)]        // right stick half up: screen up
    [InlineData(0.3f, 0f, 0f, -0.9f, 0f, 108f)]     // both: the one pushed further leads
    [InlineData(float.NaN, 0f, -1f, 0f, -120f, 0f)] // a left stick reading NaN is neutral
    public void Either_thumbstick_holds_a_finger_on_the_aim_area(float lx, float ly, float rx, float ry, float dx, float dy)
    {
        var sink = new PointerRecorder();
        var devices = new InputDevices(sink);
        Frame(devices, second: Pad(new Vector2(lx, ly), new Vector2(rx, ry)));
        var target = AimRest + new Vector2(dx, dy);
        // The finger goes down on the rest point and is dragged within the same update, so the
        // joystick area sees a drag away from where it was touched.
        Assert.Equal(new[]
        {
            PointerRecorder.Ev("down", PointerIds.SecondPad, AimRest), PointerRecorder.Ev("move", PointerIds.SecondPad, target),
        }, sink.Take());
        Frame(devices);
        // Lifted at its last position, with no move back to the rest point first.
        Assert.Equal(new[] { PointerRecorder.Ev("up", PointerIds.SecondPad, target) }, sink.Take());
    }

    [Fact]
    public void Both_pads_steer_at_once_each_with_its_own_finger()
    {
        var sink = new PointerRecorder();
        var devices = new InputDevices(sink);
        var one = Pad(left: new Vector2(0f, 1f));
        var two = Pad(left: new Vector2(-1f, 0f));
        // The first pad's left stick is fully up: 540 - 120 = 420 above its own rest point at x
        // 230.4.
        var moveAt = new Vector2(230.4f, 420f);
        var aimAt = AimRest + new Vector2(-120f, 0f);
        Frame(devices, one, two);
        Assert.Equal(new[]
        {
            PointerRecorder.Ev("down", PointerIds.PadMove, new Vector2(230.4f, 540f)), PointerRecorder.Ev("move", PointerIds.PadMove, moveAt),
            PointerRecorder.Ev("down", PointerIds.SecondPad, AimRest), PointerRecorder.Ev("move", PointerIds.SecondPad, aimAt),
        }, sink.Take());
        // The second pad works the same screen area as the first pad's aim stick, but through a
        // pointer of its own, so this one stays up.
        Assert.False(devices.PadAim.IsDown);

        // Pad one lets go; pad two's finger stays where it is.
        Frame(devices, default, two);
        Assert.Equal(new[] { PointerRecorder.Ev("up", PointerIds.PadMove, moveAt) }, sink.Take());
        Assert.True(devices.SecondPad.IsDown);
    }

    [Fact]
    public void It_has_the_dead_zone_and_rests_while_a_menu_has_the_focus()
    {
        var sink = new PointerRecorder();
        var devices = new InputDevices(sink);
        // A push of 0.2 falls within the dead zone, so no finger goes down.
        Frame(devices, second: Pad(right: new Vector2(0.2f, 0f)));
        Assert.False(devices.SecondPad.IsDown);

        sink.menu = true;
        Frame(devices, second: Pad(left: new Vector2(1f, 0f)));
        Assert.False(devices.SecondPad.IsDown);
        // Other events may occur here. The spaces around the id make it match as a whole number,
        // not as part of a longer one.
        Assert.DoesNotContain(sink.Take(), e => e.Contains($" {PointerIds.SecondPad} "));
    }

    [Fact]
    public void Its_buttons_pause_confirm_and_move_the_focus_like_the_first_pad_s()
    {
        var sink = new PointerRecorder();
        var devices = new InputDevices(sink);
        // This local function hides the Buttons enum as a plain name, hence the fully qualified
        // values below.
        GamePadState Buttons(Buttons b) => new(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(b), new GamePadDPad());
        Frame(devices, second: Buttons(Microsoft.Xna.Framework.Input.Buttons.Start));
        Frame(devices, second: Buttons(Microsoft.Xna.Framework.Input.Buttons.Start));   // held: once
        Frame(devices, second: Buttons(Microsoft.Xna.Framework.Input.Buttons.A));
        Assert.Equal(new[] { "key Escape", $"key {MenuKeys.Confirm}" }, sink.Take());

        sink.menu = true;
        // A neutral update releases A, so the next one starts from a pad with nothing held.
        Frame(devices);
        Frame(devices, second: Buttons(Microsoft.Xna.Framework.Input.Buttons.DPadDown));
        Assert.Contains("key Down", sink.Take());
    }
}
