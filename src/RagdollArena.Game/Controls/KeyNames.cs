namespace RagdollArena.Game.Controls;

/// <summary>
/// Keys by the host's names for them ("W", "Up", "OemComma", "NumPad4", "LeftShift"): which may be bound, and how the
/// controls panel writes them.
/// </summary>
public static class KeyNames
{
    /// <summary>Keys that keep their own meaning everywhere: pause and back, confirm, fullscreen, the physics view.</summary>
    private static readonly Dictionary<string, string> Reserved = new(StringComparer.Ordinal)
    {
        ["Escape"] = "pauses and goes back",
        ["Space"] = "confirms",
        ["Enter"] = "confirms",
        ["F11"] = "toggles fullscreen",
        ["F3"] = "shows the physics",
        ["LeftAlt"] = "is for Alt+Enter",
        ["RightAlt"] = "is for Alt+Enter",
    };

    private static readonly Dictionary<string, string> Shown = new(StringComparer.Ordinal)
    {
        ["Up"] = "Up arrow",
        ["Down"] = "Down arrow",
        ["Left"] = "Left arrow",
        ["Right"] = "Right arrow",
        ["OemComma"] = ",",
        ["OemPeriod"] = ".",
        ["OemMinus"] = "-",
        ["OemPlus"] = "=",
        ["OemSemicolon"] = ";",
        ["OemQuotes"] = "'",
        ["OemQuestion"] = "/",
        ["OemOpenBrackets"] = "[",
        ["OemCloseBrackets"] = "]",
        ["OemPipe"] = "\\",
        ["OemBackslash"] = "\\",
        ["OemTilde"] = "`",
        ["PageUp"] = "Page Up",
        ["PageDown"] = "Page Down",
        ["Back"] = "Backspace",
        ["CapsLock"] = "Caps Lock",
        ["LeftShift"] = "Left Shift",
        ["RightShift"] = "Right Shift",
        ["LeftControl"] = "Left Ctrl",
        ["RightControl"] = "Right Ctrl",
    };

    /// <summary>A name the host could have given: a letter, then letters and digits; not long.</summary>
    public static bool IsName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 24 || !char.IsAsciiLetter(name[0])) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>Why the key cannot be bound ("confirms"), or null when it can.</summary>
    public static string? ReservedFor(string name) => Reserved.GetValueOrDefault(name);

    /// <summary>The key as the panel writes it: "W", "Up arrow", "4", "Num 4", ","; "none" for no key.</summary>
    public static string Display(string name)
    {
        if (name.Length == 0) return "none";
        if (Shown.TryGetValue(name, out string? shown)) return shown;
        if (name.Length == 2 && name[0] == 'D' && char.IsAsciiDigit(name[1])) return name[1..];
        if (name.StartsWith("NumPad", StringComparison.Ordinal) && name.Length == 7) return "Num " + name[6];
        return name;
    }
}
