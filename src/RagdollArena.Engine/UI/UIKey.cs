namespace RagdollArena.Engine.UI;

/// <summary>Keys the UI reports to game code (the host maps devices onto them: a gamepad's Start is Escape).</summary>
public enum UIKey
{
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    /// <summary>The developer key (K on the keyboard) for test actions of a scene.</summary>
    Debug,
}
