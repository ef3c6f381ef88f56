/*
 * Exercises SdlMouseWatch on raw events, without a usable SDL library, and with the real one. For
 * raw events, WithEvent lays out a native block using the watch's own offsets and passes it to
 * Read, which puts accepted presses into a ClickLatch. The start-up tests look at the returned
 * latch and at the warnings and errors in the log.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Tests.Input;

public class SdlMouseWatchTests
{
    private const uint ButtonUp = 0x402, Motion = 0x400;

    /// <summary>An SDL_Event (56 bytes) holding a mouse button event.</summary>
    private static void WithEvent(uint type, uint which, byte button, int x, int y, Action<IntPtr> use)
    {
        // Freed as soon as the callback returns, so the callback must not keep the pointer.
        IntPtr ev = Marshal.AllocHGlobal(56);
        try
        {
            // Filled with a non-zero pattern, so a read from a wrong offset gives an odd value
            // instead of a plausible zero.
            for (int i = 0; i < 56; i++) Marshal.WriteByte(ev, i, 0xEE);
            Marshal.WriteInt32(ev, 0, (int)type);
            Marshal.WriteInt32(ev, SdlMouseWatch.WhichOffset, (int)which);
            Marshal.WriteByte(ev, SdlMouseWatch.ButtonOffset, button);
            Marshal.WriteInt32(ev, SdlMouseWatch.XOffset, x);
            Marshal.WriteInt32(ev, SdlMouseWatch.YOffset, y);
            use(ev);
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
        }
    }

    /// <summary>
    /// TouchMouseId marks mouse events that SDL makes up from touches. Latching them would turn one
    /// touch into a click as well.
    /// </summary>
    [Theory]
    [InlineData(SdlMouseWatch.MouseButtonDown, 0u, SdlMouseWatch.LeftButton, true)]
    [InlineData(SdlMouseWatch.MouseButtonDown, 3u, SdlMouseWatch.LeftButton, true)]              // a second mouse
    [InlineData(SdlMouseWatch.MouseButtonDown, SdlMouseWatch.TouchMouseId, SdlMouseWatch.LeftButton, false)]
    [InlineData(SdlMouseWatch.MouseButtonDown, 0u, (byte)3, false)]                              // the right button
    [InlineData(ButtonUp, 0u, SdlMouseWatch.LeftButton, false)]
    [InlineData(Motion, 0u, SdlMouseWatch.LeftButton, false)]
    public void Only_left_presses_of_a_real_mouse_are_latched(uint type, uint which, byte button, bool latched)
    {
        var latch = new ClickLatch();
        // The negative y checks that coordinates are read as signed numbers.
        WithEvent(type, which, button, 321, -4, ev => SdlMouseWatch.Read(ev, latch));
        Assert.Equal(latched, latch.TryTake(out var at));
        if (latched) Assert.Equal(new Point(321, -4), at);
    }

    [Fact]
    public void Without_SDL2_it_warns_once_and_the_mouse_is_still_polled()
    {
        using var log = new Log { WriteToConsole = false };
        var lines = new List<string>();
        log.LineWritten += (_, line) => lines.Add(line);
        Assert.Null(SdlMouseWatch.TryStart(log, ["no-such-sdl-library"]));
        Assert.Equal(1, log.WarningCount);
        Assert.Contains("SDL2", Assert.Single(lines));

        var sink = new PointerRecorder();
        // With no latch to read, the devices rely on the polled button state alone.
        var devices = new InputDevices(sink, clicks: null);
        var down = new MouseState(10, 20, 0, ButtonState.Pressed, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);
        devices.Update(new KeyboardState(), down, default, default, new Point(1280, 720), p => p);
        // A default MouseState has the button up and the pointer at 0,0, which is why the release
        // is expected there and not at 10,20.
        devices.Update(new KeyboardState(), default, default, default, new Point(1280, 720), p => p);
        Assert.Equal(new[] { "down 0 10.0,20.0", "up 0 0.0,0.0" }, sink.Take());
    }

    [Fact]
    public void The_SDL2_that_ships_with_the_game_takes_the_watch_and_starting_again_keeps_one_latch()
    {
        using var log = new Log { WriteToConsole = false };
        var first = SdlMouseWatch.TryStart(log);
        // A second start must hand back the same latch, or presses could go into one that the
        // first caller is not reading.
        var again = SdlMouseWatch.TryStart(log);
        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(0, log.WarningCount);
        Assert.Equal(0, log.ErrorCount);
    }
}
