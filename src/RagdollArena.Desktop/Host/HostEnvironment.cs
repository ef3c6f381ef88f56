namespace RagdollArena.Desktop.Host;

/// <summary>
/// Chooses SDL's video driver and OpenAL's backend before MonoGame loads either: offscreen drawing when
/// there is no display (or with --headless), and silent audio when there is nothing to play on.
/// Values the user set are kept.
/// </summary>
public static class HostEnvironment
{
    public const string VideoDriver = "SDL_VIDEODRIVER";
    public const string AudioDrivers = "ALSOFT_DRIVERS";

    /// <summary>Sets what <see cref="Plan"/> decides in the native environment; returns one log line per change.</summary>
    public static List<string> Prepare(bool headless)
    {
        var changes = Plan(headless, NativeEnv.GetEnv, HasAudioDevice());
        var lines = new List<string>();
        foreach (var (name, value) in changes)
        {
            NativeEnv.SetEnv(name, value);
            lines.Add($"{name}={value}");
        }
        return lines;
    }

    public static List<(string name, string value)> Plan(bool headless, Func<string, string?> getenv, bool audioDevice)
    {
        var changes = new List<(string, string)>();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return changes;

        bool display = !string.IsNullOrEmpty(getenv("DISPLAY")) || !string.IsNullOrEmpty(getenv("WAYLAND_DISPLAY"));
        if (string.IsNullOrEmpty(getenv(VideoDriver)) && (headless || !display))
            changes.Add((VideoDriver, "offscreen"));
        if (string.IsNullOrEmpty(getenv(AudioDrivers)) && (headless || !display || !audioDevice))
            changes.Add((AudioDrivers, "null"));
        return changes;
    }

    /// <summary>A sound card or a sound server socket; OpenAL may still fail later, which the audio bootstrap catches.</summary>
    public static bool HasAudioDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }
}
