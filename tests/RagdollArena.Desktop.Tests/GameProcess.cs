using System.Diagnostics;

namespace RagdollArena.Desktop.Tests;

/// <summary>The built game executable run as a child process, as a player or a script would run it.</summary>
public static class GameProcess
{
    public sealed record Result(int Status, string Stdout, string Stderr)
    {
        public string[] StdoutLines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static Result Run(params string[] args)
    {
        using var game = Start(args);
        return game.Finish();
    }

    public static RunningGame Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RagdollArena.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The host chooses these itself; the test process may have set them for its own offscreen game.
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment.Remove("ALSOFT_DRIVERS");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new RunningGame(Process.Start(start)!, string.Join(' ', args));
    }
}
