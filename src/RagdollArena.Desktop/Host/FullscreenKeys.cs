using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// F11 or Alt+Enter, from the window's key events: a tap shorter than a frame still counts, and
/// auto-repeat while the key is held does not toggle again.
/// </summary>
public sealed class FullscreenKeys
{
    private readonly HashSet<Keys> down = new();

    public bool KeyDown(Keys key, bool altHeld)
    {
        if (!down.Add(key)) return false;
        return key == Keys.F11 || (key == Keys.Enter && altHeld);
    }

    public void KeyUp(Keys key) => down.Remove(key);

    /// <summary>True while the key is down (a key-down event for it now is auto-repeat).</summary>
    public bool IsHeld(Keys key) => down.Contains(key);

    /// <summary>Keys released while the window had no focus never report it.</summary>
    public void Reset() => down.Clear();
}
