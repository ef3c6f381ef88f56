namespace RagdollArena.Desktop.Host;

/// <summary>
/// Whether the exit screenshot can be written where the command line says, asked before the run so a long run
/// does not end in nothing. Leaves no trace: an existing file is opened without being changed, and a new one is
/// tried as a hidden file that goes when closed.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can be written, else the error line to show.</summary>
    public static string? Problem(string path)
    {
        string? reason = Reason(path);
        return reason == null ? null : $"--screenshot {ArgumentText.Quote(path)} cannot be written: {reason}";
    }

    private static string? Reason(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException) { return e.Message; }
        if (Path.EndsInDirectorySeparator(path) || Directory.Exists(full)) return "it is a folder";
        if (File.Exists(full)) return ExistingFileProblem(full);
        string folder = Path.GetDirectoryName(full)!;
        return Directory.Exists(folder) ? NewFileProblem(folder) : MissingFolderProblem(folder);
    }

    private static string? ExistingFileProblem(string file)
    {
        if (FileType.IsRegular(file) == false) return "it is not a regular file";
        try
        {
            using var _ = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string? NewFileProblem(string folder)
    {
        string probe = Path.Combine(folder, "." + Path.GetRandomFileName());
        try
        {
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"no permission to make files in {ArgumentText.Quote(folder)}";
        }
        catch (IOException e)
        {
            // "Read-only file system : '<probe>'" says why; a message about the probe's own name does not.
            string why = e.Message.Replace($" : '{probe}'", "");
            return $"no file can be made in {ArgumentText.Quote(folder)}" + (why.Contains(probe) ? "" : $" ({why})");
        }
    }

    private static string MissingFolderProblem(string folder)
    {
        for (string? above = folder; above != null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above)) break;
            if (File.Exists(above)) return $"{ArgumentText.Quote(above)} is a file, not a folder";
        }
        return $"the folder {ArgumentText.Quote(folder)} does not exist";
    }
}
