using System.Text.Json;

namespace RagdollArena.Engine.Storage;

public sealed partial class StoredSettings
{
    private const int ProblemsListed = 5;

    /// <summary>
    /// The values in the file. A file that cannot be used at all (not JSON, too large, not a regular file, a link,
    /// unreadable) is kept aside and defaults are used; one with some bad values (text that is not valid UTF-8
    /// included) keeps the rest, leaves a copy aside and sets <paramref name="rewrite"/> so the good values replace it.
    /// </summary>
    private SettingsDocument Load(out bool rewrite)
    {
        rewrite = false;
        var read = RegularFile.Read(filePath);
        if (read.outcome == ReadOutcome.Missing) return new SettingsDocument();
        if (read.outcome != ReadOutcome.Ok)
        {
            // Moved out of the way even when merely unreadable, so a later save cannot replace the progress in it.
            folder.KeepAside(filePath, read.problem);
            return new SettingsDocument();
        }
        var problems = new List<string>();
        SettingsDocument loaded;
        bool lostValues;
        try
        {
            loaded = SettingsDocument.Parse(read.content, problems, out lostValues);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8, met where the document is read.
            folder.KeepAside(filePath, e.Message);
            return new SettingsDocument();
        }
        if (problems.Count == 0) return loaded;
        string listed = string.Join("; ", problems.Take(ProblemsListed))
            + (problems.Count > ProblemsListed ? $"; and {problems.Count - ProblemsListed} more" : "");
        if (!lostValues)
        {
            log.Warning($"Settings file {filePath}: {listed}");
            return loaded;
        }
        string? copy = folder.KeepCopy(filePath, read.bytes, out string? why);
        rewrite = copy != null;
        log.Warning(copy != null
            ? $"Settings file {filePath} has bad values ({listed}); the original is kept as {Path.GetFileName(copy)} and the other values are used"
            : $"Settings file {filePath} has bad values ({listed}); the other values are used, but the original could not be kept aside: {why}");
        return loaded;
    }
}
