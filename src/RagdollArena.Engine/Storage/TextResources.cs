using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>Read-only text files shipped with the game (quest tables...), loaded by path relative to a root folder.</summary>
public sealed class TextResources
{
    private readonly Log log;

    public string rootFolder { get; }

    /// <summary>The <c>Content</c> folder next to the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    public TextResources(string rootFolder, Log log)
    {
        this.rootFolder = Path.GetFullPath(rootFolder);
        this.log = log;
    }

    /// <summary>
    /// The text of <paramref name="relativePath"/> (e.g. "Quests/quests.json") under the root; null with a
    /// warning when missing, too large or not a regular file, null with an error when the path is refused or the
    /// file unreadable.
    /// </summary>
    public string? Load(string relativePath)
    {
        string? problem = SafePath.ResolveUnder(rootFolder, relativePath, out string full);
        if (problem != null)
        {
            log.Error($"Resource path \"{relativePath}\" refused: {problem}");
            return null;
        }
        var read = RegularFile.Read(full, followLinks: true);
        switch (read.outcome)
        {
            case ReadOutcome.Ok:
                return read.text;
            case ReadOutcome.Missing:
                log.Warning($"Resource {relativePath} not found in {rootFolder}");
                return null;
            case ReadOutcome.Failed:
                log.Error($"Could not read resource {full}: {read.problem}");
                return null;
            default:
                log.Warning($"Resource {full} ignored: {read.problem}");
                return null;
        }
    }
}
