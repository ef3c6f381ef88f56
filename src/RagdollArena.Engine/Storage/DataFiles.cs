using System.Text;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The save files in the data folder, addressed by plain file name, written whole and atomically on the
/// calling thread. A write asked for inside a fixed step waits until right after the fixed steps; a write
/// that fails keeps its text in memory and is retried. Reads see such unsaved text. A name that is not a plain
/// file name is refused with an error line and touches no file; IO failures are logged, never thrown. A file
/// that cannot be used (unreadable, not a regular file, a link, too large) is kept aside, never read as empty and
/// then overwritten.
/// </summary>
public sealed class DataFiles
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private const double RetrySeconds = 3;

    private readonly Log log;
    private readonly FolderWriter writer;
    // Text not on disk yet, in the order it was written: queued inside a fixed step, or its write failed.
    private readonly Dictionary<string, string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> unsavedOrder = new();
    private bool queuedInFixedStep;
    private double retryAt;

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

    /// <summary>
    /// True when there is a file (or unsaved text) of that name. Any entry counts (a directory, a link, one that
    /// cannot be examined for want of permission), so reading it keeps it aside and nothing writes defaults over it.
    /// </summary>
    public bool Exists(string name)
    {
        string? path = PathOf(name);
        return path != null && (unsaved.ContainsKey(name) || Present(path));
    }

    /// <summary>
    /// The file's text, or null when it is missing, unusable or the name is refused. A file that cannot be read,
    /// is larger than <see cref="AtomicFile.MaxReadBytes"/> or is not a regular file (a link included) is kept aside
    /// with a warning; one that cannot even be moved is left alone, and no write replaces it.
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
            default:
                writer.KeepAside(path, read.problem);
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
        return writer.KeepAside(path, reason);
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
        if (queuedInFixedStep || writer.Now >= retryAt) Flush();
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
        if (IsDirectory(path)) writer.KeepAside(path, "it is a directory, not a regular file");
        if (writer.Write(AtomicFile.For(path), Utf8NoBom.GetBytes(text), onGameThread: true)) return true;
        Keep(name, text);
        retryAt = writer.Now + RetrySeconds;
        return false;
    }

    private static bool Present(string path)
    {
        int errno = NativeFiles.available ? NativeFiles.Examine(path, out _) : -1;
        if (errno < 0) return File.Exists(path) || Directory.Exists(path);
        return errno is not (NativeFiles.ENOENT or NativeFiles.ENOTDIR);
    }

    /// <summary>A directory itself, not a link to one (a link is simply replaced by the rename).</summary>
    private static bool IsDirectory(string path) =>
        NativeFiles.available ? NativeFiles.Examine(path, out var kind) == 0 && kind == NativeFiles.Kind.Directory : Directory.Exists(path);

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
