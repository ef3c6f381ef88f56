using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Controls;

/// <summary>
/// A help line that names the default keys ("W A S D", "arrow keys"): each time it shows, it names the keys bound now
/// instead (up, left, down, right).
/// </summary>
public sealed class KeyHelpLabel : Behaviour
{
    public const string MoveKeys = "W A S D", RightHandKeys = "arrow keys";

    public UILabel? label;
    /// <summary>The right-hand keys' up: player 1's aim, or player 2's up on a two-player line.</summary>
    public ControlAction rightHand = ControlAction.AimUp;

    private string? written;

    protected override void OnEnable()
    {
        if (label == null) return;
        written ??= label.text;
        label.text = Fill(written, rightHand, KeyBindings.current);
    }

    public static string Fill(string line, ControlAction rightHand, KeyBindings keys)
    {
        string right = Named(keys.KeyOf, rightHand);
        return line.Replace(MoveKeys, Named(keys.KeyOf, ControlAction.MoveUp))
            .Replace(RightHandKeys, right == Named(KeyBindings.DefaultKey, rightHand) ? RightHandKeys : right);
    }

    /// <summary>"W A S D", or "Up arrow, A, S, D" when a name has a space in it.</summary>
    private static string Named(Func<ControlAction, string> keyOf, ControlAction up)
    {
        var names = new[] { up, up + 2, up + 1, up + 3 }.Select(a => KeyNames.Display(keyOf(a))).ToArray();
        return string.Join(names.Any(n => n.Contains(' ')) ? ", " : " ", names);
    }
}
