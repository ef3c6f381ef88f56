using Microsoft.Xna.Framework.Input;
using RagdollArena.Game.Controls;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// The keyboard's two sticks as the game's bindings say: the left one is player 1's, the right one player 1's aim, or
/// player 2's stick in a two-player fight. Each holds up, down, left, right; a key the game names but this keyboard
/// does not know stays unbound.
/// </summary>
public sealed class BoundKeys
{
    private int version = -1;

    public Keys[] Left { get; } = [Keys.W, Keys.S, Keys.A, Keys.D];
    public Keys[] Right { get; } = [Keys.Up, Keys.Down, Keys.Left, Keys.Right];
    /// <summary>The right-hand keys are player 2's.</summary>
    public bool TwoPeople { get; private set; }

    /// <summary>Reads the bindings again when they or the kind of fight changed since the last call.</summary>
    public void Refresh(KeyBindings bindings, bool twoPeople)
    {
        if (bindings.version == version && twoPeople == TwoPeople) return;
        version = bindings.version;
        TwoPeople = twoPeople;
        Fill(Left, bindings, ControlAction.MoveUp);
        Fill(Right, bindings, twoPeople ? ControlAction.Player2Up : ControlAction.AimUp);
    }

    private static void Fill(Keys[] into, KeyBindings bindings, ControlAction up)
    {
        var actions = KeyBindings.Stick(up);
        for (int i = 0; i < into.Length; i++)
            into[i] = Enum.TryParse(bindings.KeyOf(actions[i]), ignoreCase: false, out Keys k) && Enum.IsDefined(k) ? k : Keys.None;
    }
}
