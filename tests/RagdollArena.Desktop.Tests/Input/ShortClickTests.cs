using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>Clicks shorter than a frame: the OS saw the press, the once-per-frame poll did not.</summary>
public class ShortClickTests
{
    private static readonly Point Screen = new(1280, 720);
    private static readonly Func<Vector2, Vector2> Halve = p => p * 0.5f;

    private static MouseState Mouse(int x, int y, bool left) =>
        new(x, y, 0, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    /// <summary>
    /// One frame per step: "r" the poll reads the button up, "P" down; "+" the OS reported a press since the last frame
    /// (at 400,200, while the poll reads the mouse at 600,300); "t" a finger is on the screen.
    /// </summary>
    private static string[] Run(params string[] frames)
    {
        var sink = new PointerRecorder();
        var latch = new ClickLatch();
        var devices = new InputDevices(sink, latch);
        foreach (string f in frames)
        {
            if (f.Contains('+')) latch.Press(new Point(400, 200));
            var touches = f.Contains('t')
                ? new TouchCollection([new TouchLocation(1, TouchLocationState.Moved, new Vector2(900, 500))])
                : default;
            devices.Update(new KeyboardState(), Mouse(600, 300, f.Contains('P')), default, touches, Screen, Halve);
        }
        return sink.Take().Where(e => e.Contains(" 0 ")).ToArray();   // the mouse pointer only
    }

    private const string DownAtPress = "down 0 200.0,100.0", Up = "up 0 300.0,150.0",
        DownAtPoll = "down 0 300.0,150.0";

    public static TheoryData<string[], string[]> Cases => new()
    {
        // a tap: down where it was pressed, up the next frame
        { ["r", "r+", "r", "r"], [DownAtPress, Up] },
        // an ordinary press the poll sees: its own OS report adds nothing
        { ["r", "P+", "P", "r", "r"], [DownAtPoll, Up] },
        // the poll saw the press before its report came in: still one click
        { ["r", "P", "r+", "r", "r"], [DownAtPoll, Up] },
        // a double tap within two frames: two clicks, one after the other
        { ["r+", "r+", "r", "r"], [DownAtPress, Up, DownAtPress, Up] },
        // a tap while a finger is down is the OS echoing the touch
        { ["t", "rt+", "rt", "r"], [] },
        // without reports the poll alone decides
        { ["r", "P", "P", "r"], [DownAtPoll, Up] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_the_poll_missed_clicks_down_then_up(string[] frames, string[] expected) =>
        Assert.Equal(expected, Run(frames));

    [Fact]
    public void The_latch_keeps_the_first_press_and_empties_when_taken()
    {
        var latch = new ClickLatch();
        Assert.False(latch.TryTake(out _));
        latch.Press(new Point(5, 6));
        latch.Press(new Point(7, 8));
        Assert.True(latch.TryTake(out var at));
        Assert.Equal(new Point(5, 6), at);
        Assert.False(latch.TryTake(out _));
    }

    [Fact]
    public void A_tap_clicks_a_button_of_the_runtime()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var go = new GameObject("button");
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<UIRect>().sizeDelta = new Vector2(300, 100);
        go.AddComponent<UIImage>();
        int clicks = 0;
        go.AddComponent<UIButton>().onClick.AddListener(() => clicks++);
        var latch = new ClickLatch();
        var devices = new InputDevices(new EventSystemSink(EventSystem.Of(host.runtime)), latch);
        var mouse = Mouse(640, 360, left: false);   // the centre of the screen, where the button is

        latch.Press(new Point(640, 360));
        devices.Update(new KeyboardState(), mouse, default, default, Screen, p => p);
        host.RunFrames(1);
        Assert.Equal(0, clicks);
        devices.Update(new KeyboardState(), mouse, default, default, Screen, p => p);
        host.RunFrames(1);
        Assert.Equal(1, clicks);
        devices.Update(new KeyboardState(), mouse, default, default, Screen, p => p);
        host.RunFrames(1);
        Assert.Equal(1, clicks);
        Assert.Equal(0, host.errorCount);
    }
}
