/*
 * Drives the controls panel through clicks and key events and reads the result from its labels,
 * its message and the current KeyBindings. SetupScreen opens the mode screen, while the pause
 * tests load a fight and press Escape. Key sends one press and runs a frame, so each assertion
 * sees the panel after it has reacted. The steps inside a test build on each other: a row stays
 * listening until a key is accepted or Escape is pressed.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Fight;
using static RagdollArena.Game.Tests.UI.Shown;

namespace RagdollArena.Game.Tests.Controls;

/// <summary>The controls panel, from the setup screen and from the pause panel, driven by pointer and key events only.</summary>
public sealed class ControlsPanelTests
{
    private static FightHost SetupScreen()
    {
        // The host has to exist before the scene is loaded into it; the two frames afterwards let
        // the screen come up before the first click.
        var f = new FightHost(TargetScene.ChooseMode, rotation: true);
        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(2);
        return f;
    }

    /// <summary>
    /// Found at first use and then kept, so a test can still ask whether the panel is active after
    /// it has closed. xUnit makes a new instance for each test, so the reference does not leak into
    /// the next one.
    /// </summary>
    private ControlsMenu? menu;
    private ControlsMenu Menu => menu ??= EngineObject.FindObjectsOfType<ControlsMenu>().Single();

    /// <summary>A key as the desktop sends it: its name for binding and, for the keys menus know, the menu key too.</summary>
    private static void Key(FightHost f, string name, UIKey? menuKey = null)
    {
        // The binding hears the key by name before the menus get theirs, and both arrive ahead of
        // the same frame. A listening row can therefore claim an arrow that would otherwise move
        // the focus.
        GameBoot.PressKey(f.host.runtime, name);
        if (menuKey is { } k) EventSystem.current.KeyDown(k);
        f.host.RunFrames(1);
    }

    /// <summary>
    /// The focus is asked of the panel's own scope, so a selection elsewhere on the screen does not
    /// count.
    /// </summary>
    private UISelectable? Focused => Menu.GetComponentInChildren<UIFocusScope>()!.selected;

    /// <summary>
    /// Reads the label the player sees, which can differ from the bound name: the key "Up" is shown
    /// as "Up arrow".
    /// </summary>
    private string Shown(ControlAction action) => Menu.rows.Single(r => r.action == action).keyLabel!.text;

    [Fact]
    public void From_the_setup_screen_a_row_takes_the_next_key_refuses_a_key_already_bound_and_reset_puts_the_defaults_back()
    {
        using var f = SetupScreen();
        // Held from before the click, because the panel hides this object and the test must see it
        // come back.
        var modes = EngineObject.FindObjectOfType<RepairFightController>()!.chooseModeObj!;
        Click(f, "CONTROLS");
        Assert.True(Menu.gameObject.activeSelf);
        Assert.False(modes.activeSelf);
        Assert.Equal("W", Shown(ControlAction.MoveUp));

        Click(f, "KeyMoveUp");
        Assert.Equal("press a key", Shown(ControlAction.MoveUp));
        Key(f, "Up", UIKey.Up);
        Assert.Equal("Up arrow is already Player 1's aim up. Press another key, or Esc.", Menu.message!.text);
        Assert.True(Menu.listening);
        Key(f, "I");
        Assert.Equal("I", Shown(ControlAction.MoveUp));
        Assert.Equal("I", KeyBindings.current.KeyOf(ControlAction.MoveUp));
        Assert.Equal("Player 1's move up (jump) is now I.", Menu.message!.text);

        // Escape while listening keeps the key; a second one closes the panel and the mode panel comes back.
        Click(f, "KeyPlayer2Left");
        Key(f, "Escape", UIKey.Escape);
        Assert.Equal("Left arrow", Shown(ControlAction.Player2Left));
        Assert.True(Menu.gameObject.activeSelf);

        Click(f, "Reset to defaults");
        Assert.Equal("W", Shown(ControlAction.MoveUp));
        Assert.Equal(ControlsMenu.ResetText, Menu.message!.text);
        // No row is listening any more, so this Escape closes the panel instead of ending a
        // listen.
        Key(f, "Escape", UIKey.Escape);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.True(modes.activeSelf);
    }

    [Fact]
    public void The_keyboard_alone_opens_the_panel_binds_an_arrow_key_without_moving_the_focus_and_goes_back()
    {
        using var f = SetupScreen();
        Key(f, "Down", UIKey.Down);       // shows the focus on 1 PLAYER
        Key(f, "Right", UIKey.Right);     // CONTROLS, beside it
        Key(f, "Enter", UIKey.Enter);
        Assert.True(Menu.gameObject.activeSelf);
        Key(f, "Down", UIKey.Down);       // the focus shows on player 1's move up
        Key(f, "Down", UIKey.Down);       // move down
        Assert.Equal("KeyMoveDown", Focused!.name);
        Key(f, "Space", UIKey.Space);     // listen: the key of this very press is not taken
        Assert.True(Menu.listening);
        // The second Space reaches the listening row and is refused, since it is the key that
        // confirms in menus. Listening goes on.
        Key(f, "Space", UIKey.Space);
        Assert.Equal("Space confirms: choose another key. Press another key, or Esc.", Menu.message!.text);
        Key(f, "Left", UIKey.Left);       // taken by move left; the focus stays where it is
        Assert.Equal("Left arrow is already Player 1's aim left. Press another key, or Esc.", Menu.message!.text);
        Assert.Equal("KeyMoveDown", Focused!.name);
        // K has no menu key, so it goes to the binding alone; being free, it ends the listening.
        Key(f, "K", null);
        Assert.False(Menu.listening);
        Assert.Equal("K", KeyBindings.current.KeyOf(ControlAction.MoveDown));
        Key(f, "Up", UIKey.Up);           // not listening: the arrows move the focus again
        Assert.Equal("KeyMoveUp", Focused!.name);
        Key(f, "Escape", UIKey.Escape);
        Assert.False(Menu.gameObject.activeSelf);
    }

    [Fact]
    public void From_the_pause_panel_it_opens_in_place_of_the_panel_and_Escape_goes_back_to_the_paused_fight()
    {
        using var f = new FightHost().Load();
        f.Run(3.5f);
        // Sends the menu key without the binding press, which is enough to bring up the pause
        // panel.
        EventSystem.current.KeyDown(UIKey.Escape);
        f.host.RunFrames(1);
        var pause = f.scene.pausePanel!;
        Assert.True(pause.activeSelf);
        Click(f, "Controls");
        Assert.True(Menu.gameObject.activeSelf);
        Assert.False(pause.activeSelf);
        Key(f, "Escape", UIKey.Escape);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.True(pause.activeSelf);
        // Closing the controls must lead back to the pause and not resume the fight, so time still
        // stands still.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_pause_panel_s_help_names_the_keys_bound_now()
    {
        using var f = new FightHost().Load();
        // Bound after the fight has loaded and before the pause panel is shown, so a help text
        // fixed at load time would still name W and the left arrow.
        Assert.True(KeyBindings.current.TryBind(ControlAction.MoveUp, "I", out _));
        Assert.True(KeyBindings.current.TryBind(ControlAction.AimLeft, "J", out _));
        f.Run(3.5f);
        EventSystem.current.KeyDown(UIKey.Escape);
        f.host.RunFrames(1);
        var lines = f.scene.pausePanel!.GetComponentsInChildren<KeyHelpLabel>().Select(l => l.label!.text).ToList();
        Assert.Contains("Move: I A S D, left stick, or drag on the left half", lines);
        Assert.Contains("Aim: Up arrow, J, Down arrow, Right arrow, right stick, or drag on the right half", lines);
    }
}
