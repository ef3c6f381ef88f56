/*
 * Tests the rules for binding keys and for keeping them in the settings. TryBind either changes
 * one action or refuses with a sentence and changes nothing. Keys are unique among actions that
 * can meet in one fight, which leaves player 1's aim and player 2 free to overlap. A new
 * KeyBindings reads the stored keys in action order and falls back to defaults, so an earlier
 * action can take a key from a later one.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Controls;

namespace RagdollArena.Game.Tests.Controls;

public sealed class KeyBindingsTests
{
    [Fact]
    public void The_defaults_are_W_A_S_D_and_the_arrows_for_player_1_s_aim_and_player_2_alike()
    {
        using var host = new HeadlessHost();
        var keys = KeyBindings.current;
        // The order is up, down, left, right for player 1's move, then its aim, then player 2. The
        // last two groups are equal on purpose.
        Assert.Equal(["W", "S", "A", "D", "Up", "Down", "Left", "Right", "Up", "Down", "Left", "Right"],
            KeyBindings.Actions.Select(keys.KeyOf));
    }

    /// <summary>
    /// A null refusal means the key is accepted. "Left" for Player2Up is held by both player 1's
    /// aim left and player 2's left; the second is the one that conflicts, so the message names it.
    /// </summary>
    [Theory]
    [InlineData(ControlAction.MoveUp, "I", null)]
    [InlineData(ControlAction.MoveUp, "W", null)]                   // its own key again
    [InlineData(ControlAction.MoveUp, "Up", "Up arrow is already Player 1's aim up.")]
    [InlineData(ControlAction.AimLeft, "A", "A is already Player 1's move left.")]
    [InlineData(ControlAction.Player2Up, "D", "D is already Player 1's move right.")]
    [InlineData(ControlAction.Player2Up, "Left", "Left arrow is already Player 2's left.")]
    [InlineData(ControlAction.Player2Up, "Down", "Down arrow is already Player 2's down.")]
    [InlineData(ControlAction.MoveDown, "Escape", "Escape pauses and goes back: choose another key.")]
    [InlineData(ControlAction.AimDown, "Space", "Space confirms: choose another key.")]
    [InlineData(ControlAction.AimDown, "F11", "F11 toggles fullscreen: choose another key.")]
    [InlineData(ControlAction.AimDown, "4x!", "That key cannot be used.")]
    public void A_key_is_bound_unless_it_is_reserved_or_an_action_of_the_same_fights_has_it(ControlAction action, string key, string? refusal)
    {
        using var host = new HeadlessHost();
        var keys = KeyBindings.current;
        // Copied before the attempt, so that a refusal can be shown to leave all the bindings as
        // they were.
        var before = KeyBindings.Actions.Select(keys.KeyOf).ToArray();
        int version = keys.version;
        bool bound = keys.TryBind(action, key, out string said);
        Assert.Equal(refusal == null, bound);
        Assert.Equal(refusal ?? "", said);
        var expected = before.ToArray();
        // Uses the enum value as the position in Actions, so both must keep the same order: MoveUp
        // is 0 and MoveDown is 1.
        if (bound) expected[(int)action] = key;
        Assert.Equal(expected, KeyBindings.Actions.Select(keys.KeyOf));
        // The version rises on each accepted binding, even when MoveUp is given its own W again,
        // and stays put on a refusal.
        Assert.Equal(bound, keys.version > version);
        // Only a key other than the default is stored.
        Assert.Equal(bound && key != KeyBindings.DefaultKey(action), Prefs.HasKey(KeyBindings.SettingKey(action)));
    }

    [Fact]
    public void Player_1_s_aim_and_player_2_never_play_in_one_fight_so_they_may_share_a_key()
    {
        using var host = new HeadlessHost();
        var keys = KeyBindings.current;
        Assert.True(keys.TryBind(ControlAction.Player2Up, "I", out _));
        Assert.True(keys.TryBind(ControlAction.AimUp, "I", out _));
        // Move up meets both holders of I, aim up and player 2's up. The message names aim up,
        // which comes first in action order.
        Assert.False(keys.TryBind(ControlAction.MoveUp, "I", out string said));
        Assert.Equal("I is already Player 1's aim up.", said);
    }

    [Fact]
    public void A_binding_is_kept_with_the_settings_for_the_next_run_and_reset_puts_every_default_back()
    {
        // A folder with a random name keeps runs of this test apart; the three hosts share it as
        // three runs of the game would.
        string folder = Path.Combine(Path.GetTempPath(), "ra-bindings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each host is disposed before the next one opens the folder, so the next can know the
            // keys only from what was saved.
            using (var first = new HeadlessHost(dataDir: folder))
            {
                Assert.True(KeyBindings.current.TryBind(ControlAction.MoveLeft, "J", out _));
                Assert.True(KeyBindings.current.TryBind(ControlAction.Player2Right, "L", out _));
            }
            using (var next = new HeadlessHost(dataDir: folder))
            {
                var keys = KeyBindings.current;
                Assert.Equal(("J", "L"), (keys.KeyOf(ControlAction.MoveLeft), keys.KeyOf(ControlAction.Player2Right)));
                keys.ResetToDefaults();
                Assert.Equal(("A", "Right"), (keys.KeyOf(ControlAction.MoveLeft), keys.KeyOf(ControlAction.Player2Right)));
                // A reset removes the stored entry instead of writing the default A into it.
                Assert.False(Prefs.HasKey(KeyBindings.SettingKey(ControlAction.MoveLeft)));
            }
            // The third run shows that the reset itself was saved, and did not just hold in the
            // memory of the second.
            using (var after = new HeadlessHost(dataDir: folder))
                Assert.Equal("A", KeyBindings.current.KeyOf(ControlAction.MoveLeft));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Stored_keys_that_are_no_key_reserved_or_taken_give_way_to_the_default_or_to_none()
    {
        using var host = new HeadlessHost();
        // Written straight to the settings, because TryBind would refuse several of these. They
        // take effect when a KeyBindings is constructed.
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.MoveDown), "!!");       // no key: the default S
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.MoveLeft), "Escape");   // reserved: the default A
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.AimUp), "W");           // move up has it: the default Up arrow
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.AimDown), "Right");     // free when read
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.AimRight), "Down");     // free too: the two swapped
        var keys = new KeyBindings();
        // Take(8) leaves out player 2. Right for aim down is accepted although it is aim right's
        // default, because aim right is read later and has its own stored key.
        Assert.Equal(["W", "S", "A", "D", "Up", "Right", "Left", "Down"], KeyBindings.Actions.Take(8).Select(keys.KeyOf));
        // Aim down has the right arrow, which is also aim right's default: aim right is left with no key.
        Prefs.SetString(KeyBindings.SettingKey(ControlAction.AimRight), "Right");
        // The other stored keys are still in place, so aim down takes Right again before aim right
        // is read. Its stored key and its default are then both gone, which leaves the empty
        // string.
        keys = new KeyBindings();
        Assert.Equal("", keys.KeyOf(ControlAction.AimRight));
    }
}
