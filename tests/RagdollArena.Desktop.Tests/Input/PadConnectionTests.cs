/*
 * Feeds the devices connected and absent pad states frame by frame and checks which unplugged pads
 * they report. A report needs a change from connected to absent between two updates, so one
 * devices instance sees the whole sequence.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Tests.Input;

public class PadConnectionTests
{
    private sealed class Unplugs : IPointerSink
    {
        public readonly List<int> pads = new();
        public void PointerDown(int id, Vector2 at) { }
        public void PointerMove(int id, Vector2 at) { }
        public void PointerUp(int id, Vector2 at) { }
        public void Key(UIKey key) { }
        public void PadUnplugged(int pad) => pads.Add(pad);
    }

    /// <summary>
    /// The constructor marks the state as connected, while a default state is not; the test
    /// confirms this before relying on it.
    /// </summary>
    private static readonly GamePadState Connected = new(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(0), new GamePadDPad());

    [Fact]
    public void A_pad_that_was_connected_and_is_not_any_more_is_reported_once_and_one_never_seen_never()
    {
        var sink = new Unplugs();
        var devices = new InputDevices(sink);
        void Frame(GamePadState first, GamePadState second) =>
            devices.Update(new KeyboardState(), default, first, second, default, new Point(1280, 720), p => p);
        Assert.True(Connected.IsConnected);
        Frame(default, default);
        Frame(Connected, default);
        Frame(Connected, Connected);
        Assert.Empty(sink.pads);
        Frame(Connected, default);
        Frame(Connected, default);
        Frame(default, default);
        // Pad 1 goes in the fourth frame and pad 0 in the sixth; the fifth, with pad 1 still
        // absent, adds nothing.
        Assert.Equal([1, 0], sink.pads);
    }
}
