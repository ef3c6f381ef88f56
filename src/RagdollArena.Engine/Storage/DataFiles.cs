using System.Diagnostics;
using System.Text;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The save files in the data folder, addressed by plain file name, written whole and atomically on the
/// calling thread. A write asked for inside a fixed step waits until right after the fixed steps; a write
/// that fails keeps its text in memory and is retried. Reads see such unsaved text. A name that is not a plain
/// file name is refused with an error line and touches no file; IO failures are logged, never thrown.
/// </summary>
public sealed class DataFiles
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly long RetryTicks = 3 * Stopwatch.Frequency;

    private readonly Log log;
    private readonly FolderWriter writer;
    // Text not on disk yet, in the order it was written: queued inside a fixed step, or its write failed.
    private readonly Dictionary<string, string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> unsavedOrder = new();
    private bool queuedInFixedStep;
    private long retryAt;

    public string folder { get; }

    /// <summary>Saving state of the folder, shared with the settings when set up by the runtime.</summary>
    public StorageStatus status => writer.status;

    /// <summary>Save files whose latest text is only in memory.</summary>
    public int unsavedCount => unsaved.Count;

    /// <summary>Save files of their own in <paramref name="folder"/>, with no folder lock (tests, tools).</summary>
    public DataFiles(string folder, Log log) : this(folder, log, new FolderWriter(folder, log))
    {
    }

    internal DataFiles(string folder, Log log, FolderWriter writer)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
        this.writer = writer;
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

    /// <summary>True when there is a file (or unsaved text) of that name; an entry that is not a regular file counts, so reading it keeps it aside.</summary>
    public bool Exists(string name)
    {
        string? path = PathOf(name);
        return path != null && (unsaved.ContainsKey(name) || File.Exists(path) || Directory.Exists(path));
    }

    /// <summary>
    /// The file's text, or null when it is missing, unreadable (logged) or the name is refused. A file that is
    /// larger than <see cref="AtomicFile.MaxReadBytes"/> or is not a regular file is kept aside with a warning.
    /// </summary>
    public string? ReadText(string name)
    {
        string? path = PathOf(name);
        if (path == null) return null;
        if (unsaved.TryGetValue(name, out string? pending)) return pending;
        var read = RegularFile.Read(path);
        switch (read.outcome)
        {
            case ReadOutcome.Ok:
                return read.text;
            case ReadOutcome.Missing:
                return null;
            case ReadOutcome.Failed:
                log.Warning($"Could not read {path}: {read.problem}");
                return null;
            default:
                CorruptFile.MoveAside(path, log, read.problem);
                return null;
        }
    }

    /// <summary>
    /// Replaces the file's text atomically. True when it is on disk, or queued for right after the fixed step
    /// this is called in; false (logged) when the name is refused or the write failed, the text then being
    /// kept in memory and retried.
    /// </summary>
    public bool WriteText(string name, string text)
    {
        string? path = PathOf(name);
        if (path == null) return false;
        text ??= "";
        if (writer.InFixedStep)
        {
            Keep(name, text);
            queuedInFixedStep = true;
            return true;
        }
        Forget(name);
        if (!Write(name, text)) return false;
        if (unsaved.Count > 0) WriteUnsaved();
        return true;
    }

    /// <summary>Deletes the file if it exists (and any unsaved text); false (logged) when the name is refused or the delete failed.</summary>
    public bool Delete(string name)
    {
        string? path = PathOf(name);
        if (path == null) return false;
        Forget(name);
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not delete {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Keeps an unusable save file aside (see <see cref="CorruptFile"/>); the new path or null.</summary>
    public string? MoveAside(string name, string? reason = null)
    {
        string? path = PathOf(name);
        if (path == null) return null;
        Forget(name);
        return CorruptFile.MoveAside(path, log, reason);
    }

    /// <summary>Writes all unsaved text; true when none is left.</summary>
    public bool Flush()
    {
        if (writer.InFixedStep) return false;
        queuedInFixedStep = false;
        return unsaved.Count == 0 || WriteUnsaved();
    }

    /// <summary>The runtime's hook right after the fixed steps: writes what they queued, and retries failed writes now and then.</summary>
    internal void AfterFixedSteps()
    {
        if (unsaved.Count == 0) return;
        if (queuedInFixedStep || Stopwatch.GetTimestamp() >= retryAt) Flush();
    }

    private bool WriteUnsaved()
    {
        while (unsavedOrder.Count > 0)
        {
            string name = unsavedOrder[0];
            string text = unsaved[name];
            Forget(name);
            if (!Write(name, text)) return false;
        }
        return true;
    }

    private bool Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        // Nothing can be renamed over a directory; it goes aside like any other unusable save file.
        if (Directory.Exists(path)) CorruptFile.MoveAside(path, log, "it is a directory, not a regular file");
        if (writer.Write(AtomicFile.For(path), Utf8NoBom.GetBytes(text), onGameThread: true)) return true;
        Keep(name, text);
        retryAt = Stopwatch.GetTimestamp() + RetryTicks;
        return false;
    }

    private void Keep(string name, string text)
    {
        if (!unsaved.ContainsKey(name)) unsavedOrder.Add(name);
        unsaved[name] = text;
    }

    private void Forget(string name)
    {
        if (unsaved.Remove(name)) unsavedOrder.Remove(name);
    }
}
