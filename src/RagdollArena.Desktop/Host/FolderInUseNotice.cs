namespace RagdollArena.Desktop.Host;

/// <summary>What a second game on the same data folder tells the player before it leaves the folder alone.</summary>
public static class FolderInUseNotice
{
    public const string Title = "Ragdoll Arena";

    /// <summary>The notice in short lines (a message box does not wrap them).</summary>
    public static string[] Lines(string folder, string holder) =>
    [
        $"The data folder {folder} is in use by {holder}.",
        "Another copy of Ragdoll Arena is running on it.",
        "Close that one first, or start this one with --data-dir and another folder.",
    ];

    /// <summary>A window message box too, when there is a display to show it on (never for --headless).</summary>
    public static bool ShowsWindow(bool headless, Func<string, string?> getenv)
    {
        if (headless || getenv(HostEnvironment.VideoDriver) is "offscreen" or "dummy") return false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(getenv("DISPLAY")) || !string.IsNullOrEmpty(getenv("WAYLAND_DISPLAY"));
    }

    /// <summary>Says it on <paramref name="stderr"/> and, where <see cref="ShowsWindow"/>, in a message box.</summary>
    public static void Tell(string folder, string holder, bool headless, TextWriter stderr)
    {
        string[] lines = Lines(folder, holder);
        stderr.WriteLine($"error: {string.Join(' ', lines)}");
        if (ShowsWindow(headless, NativeEnv.GetEnv) && !SdlMessageBox.TryShowError(Title, string.Join('\n', lines)))
            stderr.WriteLine("(the message box could not be shown)");
    }
}
