using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Controls;

/// <summary>The pause panel's line for a gamepad pulled out during the fight; gone again once the panel closes.</summary>
public sealed class UnpluggedNotice : Behaviour
{
    public UILabel? label;

    public static string Text(int pad) => $"Gamepad {pad + 1} was unplugged: plug it back in, or play on with the keys.";

    public void Show(int pad)
    {
        if (label != null) label.text = Text(pad);
    }

    protected override void OnDisable()
    {
        if (label != null) label.text = "";
    }
}
