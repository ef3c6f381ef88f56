/*
 * Checks how InputDevices turns keyboard, mouse, gamepad and touch states into pointer events and
 * menu keys. Frame runs one update from made-up states, and because the devices compare each
 * update with the one before, a test is a sequence of frames followed by the events expected from
 * them. Most tests read those events from Recorder or look at a stick's IsDown and Position. One
 * test goes through the runtime's real event system, and the last uses Counter to measure
 * allocations.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests;

public class InputTests
{
    private static readonly Point Screen = new(1280, 720);
    /// <summary>
    /// The rest points lie at 18% and 82% of the width and 75% of the height, so 0.18 x 1280 =
    /// 230.4. Expected stick positions use them as they are, while mouse and touch positions are
    /// halved by the mapping.
    /// </summary>
    private static readonly Vector2 MoveRest = new(230.4f, 540f);
    private static readonly Vector2 AimRest = new(1049.6f, 540f);
    private const float Diagonal = 84.852814f;   // 120 / sqrt 2

    private sealed class Recorder : IPointerSink
    {
        public readonly List<string> events = new();
        public void PointerDown(int id, Vector2 at) => events.Add($"down {id} {At(at)}");
        public void PointerMove(int id, Vector2 at) => events.Add($"move {id} {At(at)}");
        public void PointerUp(int id, Vector2 at) => events.Add($"up {id} {At(at)}");
        public void Key(UIKey key) => events.Add($"key {key}");
        public static string At(Vector2 p) => $"{p.X:0.0},{p.Y:0.0}";

        public List<string> Take()
        {
            // Copied before clearing, since the caller would otherwise receive the list that is
            // emptied here.
            var taken = new List<string>(events);
            events.Clear();
            return taken;
        }
    }

    /// <summary>
    /// Counts instead of building strings, so the sink adds nothing to the allocations that
    /// SteadyFramesDoNotAllocate measures.
    /// </summary>
    private sealed class Counter : IPointerSink
    {
        public int count;
        public void PointerDown(int id, Vector2 at) => count++;
        public void PointerMove(int id, Vector2 at) => count++;
        public void PointerUp(int id, Vector2 at) => count++;
        public void Key(UIKey key) => count++;
    }

    /// <summary>
    /// Halving makes a missed mapping visible: a mouse at 200,100 has to arrive as 100,50.
    /// </summary>
    private static readonly Func<Vector2, Vector2> Halve = p => p * 0.5f;

    private static MouseState Mouse(int x, int y, bool left) =>
        new(x, y, 0, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    private static GamePadState Pad(Vector2 left = default, Vector2 right = default, Buttons buttons = 0) =>
        new(new GamePadThumbSticks(left, right), new GamePadTriggers(), new GamePadButtons(buttons), new GamePadDPad());

    /// <summary>
    /// Any device left out is idle, so Frame(devices) alone releases whatever the frame before
    /// held.
    /// </summary>
    private static void Frame(InputDevices devices, Keys[]? keys = null, MouseState mouse = default, GamePadState pad = default,
        TouchCollection touches = default) =>
        devices.Update(new KeyboardState(keys ?? Array.Empty<Keys>()), mouse, pad, touches, Screen, Halve);

    private static string Ev(string kind, int id, Vector2 at) => $"{kind} {id} {Recorder.At(at)}";

    [Fact]
    public void ArrowsPressDragAndReleaseTheAimStick()
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        int aim = PointerIds.KeyboardAim;

        Frame(devices);
        Assert.Empty(sink.Take());

        Frame(devices, new[] { Keys.Right });
        Assert.Equal(new[] { Ev("down", aim, AimRest), Ev("move", aim, AimRest + new Vector2(120, 0)) }, sink.Take());

        // A second key turns the stick but does not push it further: the length stays 120, shared
        // as 84.85 on each axis. The finger is already down, so a single move is enough.
        var upRight = AimRest + new Vector2(Diagonal, -Diagonal);
        Frame(devices, new[] { Keys.Right, Keys.Up });
        Assert.Equal(new[] { Ev("move", aim, upRight) }, sink.Take());
        Frame(devices, new[] { Keys.Right, Keys.Up });
        // The same keys give the same position, and an unchanged position sends no event.
        Assert.Empty(sink.Take());

        // Lifted where it was, so the joystick still aims up-right when the skill fires.
        Frame(devices);
        Assert.Equal(new[] { Ev("up", aim, upRight) }, sink.Take());
        Frame(devices);
        Assert.Empty(sink.Take());
    }

    /// <summary>
    /// Opposite keys cancel out, so A, D and S together leave S alone, or (0, 1). Two neighbouring
    /// keys give 0.707 on each axis, which keeps the length at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.W }, 0f, -1f)]
    [InlineData(new[] { Keys.W, Keys.D }, 0.70710677f, -0.70710677f)]
    [InlineData(new[] { Keys.A, Keys.S }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { Keys.A, Keys.D, Keys.S }, 0f, 1f)]
    [InlineData(new[] { Keys.A, Keys.D }, 0f, 0f)]   // held, finger back on the press point
    public void MoveKeysGiveNormalisedDirections(Keys[] keys, float x, float y)
    {
        var devices = new InputDevices(new Recorder());
        Frame(devices, keys);
        Assert.True(devices.KeyboardMove.IsDown);
        Assert.False(devices.KeyboardAim.IsDown);
        var offset = devices.KeyboardMove.Position - MoveRest;
        // The small tolerance absorbs the rounding from adding the rest point and taking it off
        // again.
        Assert.Equal(x * 120, offset.X, 0.01f);
        Assert.Equal(y * 120, offset.Y, 0.01f);
    }

    /// <summary>
    /// The dead zone goes by the length of the push, not by each axis. Beyond it the push is not
    /// rescaled: 0.3 gives 0.3 x 120 = 36. A corner push of (1, 1) is 1.41 long and is cut back to
    /// length 1, or 84.85 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, false, 0f, 0f)]
    [InlineData(0.17f, -0.17f, false, 0f, 0f)]   // 0.24 long
    [InlineData(0.3f, 0f, true, 36f, 0f)]
    [InlineData(0f, 1f, true, 0f, -120f)]         // thumbstick up is screen up
    [InlineData(1f, 1f, true, Diagonal, -Diagonal)]
    public void RightThumbstickHasADeadZoneAndIsAnalog(float x, float y, bool down, float dx, float dy)
    {
        var devices = new InputDevices(new Recorder());
        Frame(devices, pad: Pad(right: new Vector2(x, y)));
        Assert.Equal(down, devices.PadAim.IsDown);
        Assert.False(devices.PadMove.IsDown);
        if (!down) return;
        var offset = devices.PadAim.Position - AimRest;
        Assert.Equal(dx, offset.X, 0.01f);
        Assert.Equal(dy, offset.Y, 0.01f);
    }

    [Fact]
    public void ThumbstickLetsGoOnlyWellInsideTheDeadZone()
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        int aim = PointerIds.PadAim;
        Frame(devices, pad: Pad(right: new Vector2(-0.5f, 0)));
        // A push of 0.22 is too weak to press, since 0.24 already is, but it keeps a finger that
        // is down: 0.22 x 120 = 26.4. Separate limits for pressing and letting go stop a
        // thumbstick near the edge from flickering.
        Frame(devices, pad: Pad(right: new Vector2(-0.22f, 0)));
        // Now the finger lifts, at the last position sent (-26.4) and not at the -12 this push
        // would give.
        Frame(devices, pad: Pad(right: new Vector2(-0.1f, 0)));
        Assert.Equal(new[]
        {
            Ev("down", aim, AimRest), Ev("move", aim, AimRest + new Vector2(-60, 0)),
            Ev("move", aim, AimRest + new Vector2(-26.4f, 0)), Ev("up", aim, AimRest + new Vector2(-26.4f, 0)),
        }, sink.Take());
    }

    [Fact]
    public void MousePressDoesNotDisturbAHeldKeyStick()
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        var d = new[] { Keys.D };
        int move = PointerIds.KeyboardMove, mouse = PointerIds.Mouse;

        Frame(devices, d);
        Frame(devices, d, Mouse(200, 100, left: true));
        Frame(devices, d, Mouse(300, 100, left: true));
        // Neither the mouse nor the key has changed, so this frame adds no event.
        Frame(devices, d, Mouse(300, 100, left: true));
        // Moved and released in one frame: a single up at the new place, 150,60, with no move
        // before it.
        Frame(devices, d, Mouse(300, 120, left: false));
        Frame(devices);

        var right = MoveRest + new Vector2(120, 0);
        Assert.Equal(new[]
        {
            Ev("down", move, MoveRest), Ev("move", move, right),
            Ev("down", mouse, new Vector2(100, 50)), Ev("move", mouse, new Vector2(150, 50)), Ev("up", mouse, new Vector2(150, 60)),
            Ev("up", move, right),
        }, sink.Take());
    }

    /// <summary>
    /// Pointer ids for touches start at 10 and are handed out by which are free, whatever ids the
    /// touch screen uses: touch 7 becomes 10 and touch 8 becomes 11.
    /// </summary>
    [Fact]
    public void TouchesTakeFreeIdsAndTheirEchoedMouseClickIsIgnored()
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        TouchCollection Touches(params TouchLocation[] t) => new(t);
        var a = new Vector2(100, 600);
        var b = new Vector2(1100, 600);

        // The mouse reads as pressed where the finger is, as when the system echoes a touch. No
        // mouse event may come of it.
        Frame(devices, mouse: Mouse(100, 600, true), touches: Touches(new TouchLocation(7, TouchLocationState.Pressed, a)));
        Frame(devices, mouse: Mouse(100, 600, true), touches: Touches(
            new TouchLocation(7, TouchLocationState.Moved, a + new Vector2(20, 0)), new TouchLocation(8, TouchLocationState.Pressed, b)));
        Frame(devices, mouse: Mouse(100, 600, false), touches: Touches(
            new TouchLocation(7, TouchLocationState.Released, a + new Vector2(20, 0)), new TouchLocation(8, TouchLocationState.Moved, b)));
        // Touch 9 takes id 10, freed by touch 7 in the frame before. Touch 8 is missing from the
        // list and so is lifted at its last position, after the new touch has gone down.
        Frame(devices, touches: Touches(new TouchLocation(9, TouchLocationState.Pressed, a)));   // 8 gone unreported
        Frame(devices);

        Assert.Equal(new[]
        {
            Ev("down", 10, a / 2),
            Ev("move", 10, (a + new Vector2(20, 0)) / 2), Ev("down", 11, b / 2),
            Ev("up", 10, (a + new Vector2(20, 0)) / 2),
            Ev("down", 10, a / 2), Ev("up", 11, b / 2),
            Ev("up", 10, a / 2),
        }, sink.Take());
    }

    /// <summary>
    /// Enter and the A button arrive as Space, and Start arrives as Escape, so a menu sees the same
    /// keys from either device.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Escape }, (Buttons)0, "key Escape")]
    [InlineData(new Keys[0], Buttons.Start, "key Escape")]
    [InlineData(new[] { Keys.Space }, (Buttons)0, "key Space")]
    [InlineData(new[] { Keys.Enter }, (Buttons)0, "key Space")]
    [InlineData(new Keys[0], Buttons.A, "key Space")]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, (Buttons)0, null)]   // the fullscreen toggle
    public void MenuKeysAreSentOncePerPress(Keys[] keys, Buttons buttons, string? expected)
    {
        var sink = new Recorder();
        var devices = new InputDevices(sink);
        var pad = Pad(buttons: buttons);
        Frame(devices, keys, pad: pad);
        // Held over from the frame before, so it must send nothing. Only after the release below
        // does the same press count again, which makes two in all.
        Frame(devices, keys, pad: pad);
        Frame(devices);
        Frame(devices, keys, pad: pad);
        var once = expected == null ? Array.Empty<string>() : new[] { expected };
        Assert.Equal(once.Concat(once), sink.Take());
    }

    [Fact]
    public void ReachesTheRuntimesEventSystem()
    {
        using var host = new HeadlessHost();
        var events = EventSystem.Of(host.runtime);
        var keys = new List<UIKey>();
        events.keyPressed += keys.Add;
        // Connects the devices to the runtime's own event system. An engine frame is run after
        // each update, before the pointer state is read.
        var devices = InputDevices.For(events);

        Frame(devices, new[] { Keys.Left, Keys.Escape });
        host.RunFrames(1);
        Assert.True(events.IsPointerDown(PointerIds.KeyboardAim));
        Frame(devices);
        host.RunFrames(1);
        Assert.False(events.IsPointerDown(PointerIds.KeyboardAim));
        // The left arrow steers the aim stick and is not also sent as a key, so Escape arrives
        // alone.
        Assert.Equal(new[] { UIKey.Escape }, keys);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void SteadyFramesDoNotAllocate()
    {
        var sink = new Counter();
        var devices = new InputDevices(sink);
        // The states change at different rates: keys and mouse every frame in a cycle of 3,
        // touches every 5 frames and pads every 7. The mix repeats after 210 frames, so 600 go
        // through all of it.
        var keys = new[] { new KeyboardState(Keys.W, Keys.Left), new KeyboardState(Keys.Escape), new KeyboardState() };
        var mice = new[] { Mouse(10, 10, true), Mouse(20, 10, true), Mouse(20, 10, false) };
        var pads = new[] { Pad(new Vector2(0.5f, 0.5f), new Vector2(-1, 0), Buttons.A), Pad() };
        var touches = new[] { new TouchCollection(new[] { new TouchLocation(2, TouchLocationState.Pressed, Vector2.One) }), default };
        // The first pass lets the JIT and any growing buffers settle, and only the second is held
        // to zero bytes.
        for (int warm = 0; warm < 2; warm++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++)
                devices.Update(keys[i % 3], mice[i % 3], pads[i / 7 % 2], touches[i / 5 % 2], Screen, Halve);
            if (warm == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Shows that events really were sent, as devices that did nothing would pass the
        // allocation check too.
        Assert.True(sink.count > 600);
    }
}
