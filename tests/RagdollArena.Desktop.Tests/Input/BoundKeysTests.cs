/*
 * Binds keys through a headless game's bindings and checks what the input side makes of them. The
 * first test goes the whole way: it binds in one host, opens a second on the same folder,
 * refreshes the devices from it and feeds them keyboard states. The second test looks only at the
 * key lists a refresh produces for one and for two people.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Game;
using RagdollArena.Game.Controls;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>The keyboard's sticks follow the game's bindings, kept from one run to the next.</summary>
public class BoundKeysTests
{
    private static readonly Point Screen = new(1280, 720);

    [Fact]
    public void A_key_bound_in_one_run_steers_and_jumps_in_the_next_and_the_old_key_does_nothing()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ra-bound-keys-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This host is disposed before the next one opens the same folder, so the binding can
            // only arrive through what was stored there.
            using (var first = new HeadlessHost(dataDir: folder))
                Assert.True(GameBoot.Bindings(first.runtime).TryBind(ControlAction.MoveUp, "I", out _));

            using var next = new HeadlessHost(dataDir: folder);
            var sink = new PointerRecorder();
            var devices = new InputDevices(sink);
            devices.Bindings.Refresh(GameBoot.Bindings(next.runtime), twoPeople: false);
            devices.Update(new KeyboardState(Keys.W), default, default, default, default, Screen, p => p);
            Assert.Empty(sink.Take());
            Assert.Empty(sink.jumps);
            devices.Update(new KeyboardState(), default, default, default, default, Screen, p => p);
            devices.Update(new KeyboardState(Keys.I), default, default, default, default, Screen, p => p);
            var rest = StickLayout.MoveRest(Screen);
            // The stick is first put down at its rest point and then pushed; screen y grows
            // downwards, so up is minus 120.
            Assert.Equal(new[]
            {
                PointerRecorder.Ev("down", PointerIds.KeyboardMove, rest), PointerRecorder.Ev("move", PointerIds.KeyboardMove, rest - new Vector2(0f, 120f)),
            }, sink.Take());
            Assert.Equal([0], sink.jumps);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void In_a_two_player_fight_the_right_hand_keys_are_player_2_s_and_otherwise_player_1_s_aim()
    {
        using var host = new HeadlessHost();
        var bindings = GameBoot.Bindings(host.runtime);
        Assert.True(bindings.TryBind(ControlAction.Player2Left, "J", out _));
        var keys = new BoundKeys();
        keys.Refresh(bindings, twoPeople: false);
        Assert.Equal([Keys.Up, Keys.Down, Keys.Left, Keys.Right], keys.Right);
        keys.Refresh(bindings, twoPeople: true);
        // The order is up, down, left, right, so J takes the third place; with one person the same
        // binding left the arrows alone.
        Assert.Equal([Keys.Up, Keys.Down, Keys.J, Keys.Right], keys.Right);
        Assert.Equal([Keys.W, Keys.S, Keys.A, Keys.D], keys.Left);
    }
}
