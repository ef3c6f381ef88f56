/*
 * Lays out a three-column panel and wires it to one ControlsMenu, which is returned to the caller.
 * Build adds the menu to the hidden screen first, because each BindingButton made by Row keeps a
 * reference to it. The rows are then handed to the menu as one array, along with the label it uses
 * for messages. Heading and Lines only place text, so the gamepad, pointer and fixed-key columns
 * show literals that don't follow the bindings.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Controls;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.UI;

/// <summary>
/// The controls panel, built hidden over a dimmed screen: player 1's and player 2's keys, one row per action, and how
/// the gamepads and the mouse play. A screen's "Controls" button opens it with <see cref="ControlsMenu.Open"/>.
/// </summary>
public static class ControlsPanel
{
    /// <summary>
    /// Plain text drawn one entry per line; a change to the pad controls has to be copied here by
    /// hand.
    /// </summary>
    public static readonly string[] PadLines =
    {
        "Left stick: move, push up to jump",
        "Right stick: aim, let go for the skill",
        "A: jump     Start: pause",
        "D-pad: menus     B: back",
        "Second pad: player 2, either stick",
    };

    public static readonly string[] PointerLines =
    {
        "Drag on the left half: move",
        "Drag on the right half: aim",
        "Let go of the aim: skill",
        "Hold up a second to jump",
    };

    public static readonly string[] FixedLines =
    {
        "Esc: pause, back",
        "Space or Enter: confirm",
        "F11 or Alt+Enter: fullscreen",
    };

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Caption = new(0xC8, 0xD0, 0xF0);
    /// <summary>
    /// Columns are centred at -390, 0 and 390, so a width of 360 leaves 30 units between neighbours
    /// and keeps the outer edges at 570, inside the panel's half width of 600.
    /// </summary>
    private const float RowStep = 50f, ColumnWidth = 360f;

    public static ControlsMenu Build(Transform root)
    {
        var (screen, panel) = UiKit.DimmedPanel(root, "ControlsPanel", new Vector2(1200f, 660f), dim: 170);
        UiKit.Label(panel, "CONTROLS", new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(600f, 60f), 44f).bold = true;

        var menu = screen.gameObject.AddComponent<ControlsMenu>();
        var rows = new List<BindingButton>();
        Heading(panel, "PLAYER 1", new Vector2(-390f, 215f));
        // Counting up from MoveUp relies on the enum keeping player 1's eight actions consecutive
        // and in display order. The last row sits at 165 - 7 * 50 = -185, just above the message
        // line at -222.
        for (int i = 0; i < 8; i++) rows.Add(Row(panel, menu, ControlAction.MoveUp + i, new Vector2(-390f, 165f - i * RowStep)));
        Heading(panel, "PLAYER 2 (two players)", new Vector2(0f, 215f));
        // Needs four consecutive enum values from Player2Up; these rows take indexes 8 to 11 in
        // the menu's array.
        for (int i = 0; i < 4; i++) rows.Add(Row(panel, menu, ControlAction.Player2Up + i, new Vector2(0f, 165f - i * RowStep)));
        Heading(panel, "MOUSE OR TOUCH", new Vector2(0f, -40f));
        Lines(panel, PointerLines, new Vector2(0f, -78f));
        Heading(panel, "GAMEPAD", new Vector2(390f, 215f));
        Lines(panel, PadLines, new Vector2(390f, 165f));
        Heading(panel, "FIXED KEYS", new Vector2(390f, -40f));
        Lines(panel, FixedLines, new Vector2(390f, -78f));
        menu.rows = rows.ToArray();

        menu.message = UiKit.Label(panel, ControlsMenu.IdleText, Centre, new Vector2(0f, -222f), new Vector2(1100f, 32f), 22f, UiKit.Gold);
        UiKit.Button(panel, "Reset to defaults", new Vector2(0.5f, 0f), new Vector2(-170f, 52f), new Vector2(300f, 66f),
            menu.ResetToDefaults, "button_blue");
        UiKit.Button(panel, "Back", new Vector2(0.5f, 0f), new Vector2(170f, 52f), new Vector2(220f, 66f), menu.Close);
        // Focus starts on player 1's first row, so the rows must exist by now.
        UiKit.FocusScope(panel, rows[0]);
        return menu;
    }

    private static void Heading(UIRect panel, string text, Vector2 at) =>
        UiKit.Label(panel, text, Centre, at, new Vector2(ColumnWidth, 36f), 26f, Caption).bold = true;

    private static void Lines(UIRect panel, string[] lines, Vector2 top)
    {
        // Y points up, so each line is subtracted: five lines from 165 end at 165 - 4 * 36 = 21,
        // clear of the heading at -40.
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(panel, lines[i], Centre, top - new Vector2(0f, i * 36f), new Vector2(ColumnWidth, 32f), 21f);
    }

    /// <summary>The action's name on the left and, on the right, the button that shows and changes its key.</summary>
    private static BindingButton Row(UIRect panel, ControlsMenu menu, ControlAction action, Vector2 at)
    {
        UiKit.Label(panel, Capitalised(ActionNames.Verb(action)), Centre, at + new Vector2(-80f, 0f), new Vector2(200f, 40f), 22f,
            alignment: UITextAlignment.Left);
        var image = UiKit.Image(panel, "button_blue", Centre, at + new Vector2(95f, 0f), new Vector2(160f, 42f));
        image.sliced = true;
        // UiKit.Image names the object after its sprite, which all rows share; this gives each its
        // own name, such as KeyMoveUp.
        image.gameObject.name = "Key" + action;
        var row = image.gameObject.AddComponent<BindingButton>();
        row.targetGraphic = image;
        row.action = action;
        row.menu = menu;
        row.clickSound = SoundBank.Clip("click");
        image.gameObject.AddComponent<Engine.Audio.AudioSource>();
        // Starts blank, as Row never looks up the bound key itself.
        row.keyLabel = UiKit.Label(image, "", Centre, Vector2.Zero, new Vector2(156f, 42f), 21f);
        row.keyLabel.bold = true;
        row.keyLabel.outlineWidth = 0f;
        row.focusMarker = UiKit.FocusFrame(image);
        return row;
    }

    /// <summary>
    /// The length check keeps s[0] from throwing on an empty string; "jump" becomes "Jump".
    /// </summary>
    private static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
