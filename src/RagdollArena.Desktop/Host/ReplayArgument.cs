using RagdollArena.Engine.Storage;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Host;

/// <summary>The file --replay names: read once before the run, so that one that cannot be played is said at once.</summary>
public static class ReplayArgument
{
    /// <summary>The file's text, or null with the reason when it cannot be read.</summary>
    public static string? Read(string path, out string problem)
    {
        problem = "";
        try
        {
            string? text = AtomicFile.ReadAllText(path);
            if (text == null) problem = $"--replay {ArgumentText.Quote(path)}: there is no such file";
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"--replay {ArgumentText.Quote(path)}: {e.Message}";
            return null;
        }
    }

    /// <summary>Why the replay cannot be played (missing, unreadable, damaged, another version's), or null.</summary>
    public static string? Problem(string path)
    {
        string? text = Read(path, out string problem);
        if (text == null) return problem;
        return GameBoot.ReplayProblem(text) is { } why ? $"--replay {ArgumentText.Quote(path)}: {why}" : null;
    }
}
