using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// F11 or Alt+Enter, from the window's key events: a tap shorter than a frame still counts, and
/// auto-repeat while the key is held does not toggle again.
/// </summary>
public sealed class FullscreenKeys
{
    private readonly HashSet<Keys> down = new();

    public bool KeyDown(Keys key, bool altHeld) => KeyDown(key, altHeld, out _);

    /// <param name="fresh">false when the key was already down (auto-repeat)</param>
    public bool KeyDown(Keys key, bool altHeld, out bool fresh)
    {
        fresh = down.Add(key);
        if (!fresh) return false;
        return key == Keys.F11 || (key == Keys.Enter && altHeld);
    }

    public void KeyUp(Keys key) => down.Remove(key);

    /// <summary>Keys released while the window had no focus never report it.</summary>
    public void Reset() => down.Clear();
}
