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
}
