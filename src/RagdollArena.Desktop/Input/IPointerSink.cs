using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Desktop.Input;

/// <summary>
/// Where the input devices send pointers (screen pixels, y down) and UI keys: the runtime's
/// <see cref="EventSystem"/> through <see cref="EventSystemSink"/>, or a recorder in tests.
/// </summary>
public interface IPointerSink
{
    void PointerDown(int pointerId, Vector2 screenPosition);
    void PointerMove(int pointerId, Vector2 screenPosition);
    void PointerUp(int pointerId, Vector2 screenPosition);
    void Key(UIKey key);

    /// <summary>A pointer that is not pressed (the mouse) is over this point.</summary>
    void Hover(int pointerId, Vector2 screenPosition) { }

    /// <summary>The wheel turned by <paramref name="notches"/> (y away from the user, x to the right) with the pointer at this point.</summary>
    void Scroll(int pointerId, Vector2 screenPosition, Vector2 notches) { }

    /// <summary>A menu has the keyboard focus: arrows and the pad move it instead of the on-screen sticks.</summary>
    bool MenuHasFocus => false;

    /// <summary>A fresh press of up on keys or a pad by <paramref name="person"/> (0 player 1, 1 player 2): a jump.</summary>
    void Jump(int person) { }

    /// <summary>A key went down, by its name (<c>Keys.ToString()</c>), for the controls panel to bind.</summary>
    void KeyName(string name) { }

    /// <summary>Gamepad <paramref name="pad"/> (0 the first, 1 the second) was connected and is not any more.</summary>
    void PadUnplugged(int pad) { }
}
