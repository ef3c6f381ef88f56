/*
 * Feeds made-up keyboard, mouse and pad states to the input devices, one update per frame, and
 * checks when a jump comes out. The first tests listen at the sink and look at the devices alone.
 * The later ones send the same input into a running fight and read the first player's jump
 * counter. The devices remember the previous frame, so each test keeps one instance and the order
 * of its updates matters.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>Fresh presses of up on keys and pads are jumps; the on-screen sticks driven by a finger or the mouse are not.</summary>
public class JumpPressTests
{
    private static readonly Point Screen = new(1280, 720);

    /// <summary>
    /// A sink that keeps only the jumps, by person, 0 for player 1 and 1 for player 2, and lets a
    /// test decide whether a menu has the focus.
    /// </summary>
    private sealed class Jumps : IPointerSink
    {
        public readonly List<int> people = new();
        public bool menu;
        public void PointerDown(int id, Vector2 at) { }
        public void PointerMove(int id, Vector2 at) { }
        public void PointerUp(int id, Vector2 at) { }
        public void Key(UIKey key) { }
        public bool MenuHasFocus => menu;
        public void Jump(int person) => people.Add(person);

        /// <summary>
        /// Emptied on each call, so a frame's jumps are not counted again in the next one.
        /// </summary>
        public int[] Take()
        {
            var all = people.ToArray();
            people.Clear();
            return all;
        }
    }

    /// <summary>
    /// A state built this way counts as connected even with nothing pressed, unlike the default
    /// state used for an absent pad.
    /// </summary>
    private static GamePadState Pad(float x = 0f, float y = 0f, Buttons buttons = 0) =>
        new(new GamePadThumbSticks(new Vector2(x, y), Vector2.Zero), new GamePadTriggers(), new GamePadButtons(buttons), new GamePadDPad());

    public sealed record Frame(Keys[] keys, GamePadState pad, GamePadState second);

    private static Frame Keys_(params Keys[] keys) => new(keys, default, default);

    /// <summary>
    /// Each case holds its name, whether two people play, the frames, and for each frame the people
    /// who jump in it. For a stick, up means that y outweighs x: (0.75, 0.66) gives nothing and
    /// (0.69, 0.72) a jump. Turning from (0, 1) to (1, 0) ends the press, so (0.6, 0.8) jumps
    /// again. In the last case A goes down while the stick is still up and counts as a press of its
    /// own.
    /// </summary>
    public static TheoryData<string, bool, Frame[], int[][]> Cases => new()
    {
        { "W: once per press", false, [Keys_(Keys.W), Keys_(Keys.W), Keys_(), Keys_(Keys.W, Keys.D)], [[0], [], [], [0]] },
        { "the up arrow aims in a fight of one", false, [Keys_(Keys.Up)], [[]] },
        { "the up arrow is player 2's up in a fight of two", true, [Keys_(Keys.Up), Keys_(Keys.Up, Keys.W)], [[1], [0]] },
        { "the first pad's stick pushed up, then round to the side and back", false,
            [new([], Pad(0f, 1f), default), new([], Pad(0.1f, 0.99f), default), new([], Pad(1f, 0f), default), new([], Pad(0.6f, 0.8f), default)],
            [[0], [], [], [0]] },
        { "the first pad's stick just above the diagonal counts, just below does not", false,
            [new([], Pad(0.75f, 0.66f), default), new([], Pad(0.69f, 0.72f), default)], [[], [0]] },
        { "the first pad's A", false, [new([], Pad(buttons: Buttons.A), default), new([], Pad(buttons: Buttons.A), default)], [[0], []] },
        { "the second pad's stick and A are player 2's", false,
            [new([], default, Pad(0f, 1f)), new([], default, Pad(0f, 1f, Buttons.A))], [[1], [1]] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fresh_press_of_up_is_a_jump(string what, bool twoPeople, Frame[] frames, int[][] expected)
    {
        using var host = new HeadlessHost();
        var sink = new Jumps();
        var devices = new InputDevices(sink);
        devices.Bindings.Refresh(GameBoot.Bindings(host.runtime), twoPeople);
        for (int i = 0; i < frames.Length; i++)
        {
            devices.Update(new KeyboardState(frames[i].keys), default, frames[i].pad, frames[i].second, default, Screen, p => p);
            // Compared frame by frame, so a jump that comes a frame late fails, and the message
            // names the case and the frame.
            Assert.True(expected[i].SequenceEqual(sink.Take()), $"{what}: frame {i}");
        }
    }

    [Fact]
    public void No_press_counts_while_a_menu_has_the_focus()
    {
        using var host = new HeadlessHost();
        var sink = new Jumps { menu = true };
        var devices = new InputDevices(sink);
        // Key, stick and button all go down in the same frame, so one source that ignored the menu
        // would be enough to fail.
        devices.Update(new KeyboardState(Keys.W), default, Pad(0f, 1f, Buttons.A), Pad(0f, 1f), default, Screen, p => p);
        Assert.Empty(sink.Take());
        // Held on when the menu goes: not a fresh press.
        sink.menu = false;
        devices.Update(new KeyboardState(Keys.W), default, Pad(0f, 1f, Buttons.A), Pad(0f, 1f), default, Screen, p => p);
        Assert.Empty(sink.Take());
    }

    /// <summary>A one-player fight past its countdown, fed by the devices through the game's own door.</summary>
    private static (HeadlessHost host, InputDevices devices, PlayerDirection steering) Fight()
    {
        // The options and the mode are set before the scene loads, and the 3.3 seconds run before
        // the devices exist, so no input falls into the countdown. The caller owns the returned
        // host and must dispose it.
        var host = new HeadlessHost(seed: 3);
        GameBoot.Register(host.runtime, new GameOptions { arena = (0, 0) });
        GameBoot.PrepareMode("1p");
        SceneManager.LoadScene(GameBoot.SceneNames.First(GameBoot.IsFightScene));
        host.RunSeconds(3.3f);
        var devices = new InputDevices(new EventSystemSink(EventSystem.Of(host.runtime), host.runtime));
        devices.Bindings.Refresh(GameBoot.Bindings(host.runtime), GameBoot.TwoPeople(host.runtime));
        return (host, devices, FightSceneController.Instance!.listPlayers[0].playerDirection!);
    }

    private static void Step(HeadlessHost host, InputDevices devices, KeyboardState keys, MouseState mouse = default)
    {
        // The devices go first, so the frame that follows already sees this input.
        devices.Update(keys, mouse, default, default, default, Screen, p => p);
        host.RunFrames(1);
    }

    [Fact]
    public void In_a_fight_a_tap_of_W_jumps_at_once()
    {
        var (host, devices, steering) = Fight();
        using var _ = host;
        Step(host, devices, new KeyboardState(Keys.W));
        Step(host, devices, new KeyboardState());
        // Exactly one: neither the stick movement that W also causes nor its release may add a
        // second jump.
        Assert.Equal(1, steering.numberJump);
        Assert.Equal(0, host.errorCount);
    }

    [Fact]
    public void In_a_fight_the_mouse_stick_held_up_jumps_only_after_a_second()
    {
        var (host, devices, steering) = Fight();
        using var _ = host;
        static MouseState Mouse(int y, bool down) =>
            new(200, y, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);
        // The press lands on the on-screen stick at y 600; the loop then holds the mouse at 500,
        // which is 100 pixels up.
        Step(host, devices, new KeyboardState(), Mouse(600, true));
        int jumpedAt = -1;
        // Stops at the first jump, or after 70 frames with -1, which the range check below
        // rejects.
        for (int frame = 1; frame <= 70 && jumpedAt < 0; frame++)
        {
            Step(host, devices, new KeyboardState(), Mouse(500, true));
            if (steering.numberJump > 0) jumpedAt = frame;
        }
        // One second is about 60 frames; the range leaves a few frames of slack but rules out a
        // jump at once.
        Assert.InRange(jumpedAt, 59, 64);
        Assert.Equal(0, host.errorCount);
    }
}
