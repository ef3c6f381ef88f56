using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The save files in the data folder, addressed by plain file name. A name that is not a plain file name
/// is refused with an error line and touches no file; IO failures are logged, never thrown.
/// </summary>
public sealed class DataFiles
{
    private readonly Log log;

    public string folder { get; }

    public DataFiles(string folder, Log log)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
    }

    /// <summary>The file's full path, or null (logged) when the name is refused.</summary>
    public string? PathOf(string name)
    {
        string? problem = SafePath.FileNameProblem(name);
        if (problem != null)
        {
            log.Error($"Save file name \"{name}\" refused: {problem}");
            return null;
        }
        return Path.Combine(folder, name);
    }

    public bool Exists(string name)
    {
        string? path = PathOf(name);
        return path != null && File.Exists(path);
    }

    /// <summary>The file's text, or null when it is missing, unreadable (logged) or the name is refused.</summary>
    public string? ReadText(string name)
    {
        string? path = PathOf(name);
        if (path == null) return null;
        try
        {
            return AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file's text atomically; false (logged) when it could not.</summary>
    public bool WriteText(string name, string text)
    {
        string? path = PathOf(name);
        if (path == null) return false;
        try
        {
            AtomicFile.WriteAllText(path, text ?? "");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file if it exists; false (logged) when the name is refused or the delete failed.</summary>
    public bool Delete(string name)
    {
        string? path = PathOf(name);
        if (path == null) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not delete {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps an unparseable save file aside (see <see cref="CorruptFile"/>); the new path or null.</summary>
    public string? MoveAside(string name, string? reason = null)
    {
        string? path = PathOf(name);
        return path == null ? null : CorruptFile.MoveAside(path, log, reason);
    }
}
