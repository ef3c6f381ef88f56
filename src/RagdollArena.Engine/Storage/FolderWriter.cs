using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The one way settings and save files reach one data folder: only while its lock is held, never throwing,
/// counting writes and keeping <see cref="StorageStatus"/> up to date. A failure is a warning logged once per
/// kind of failure, not at every retry. A damaged file goes aside through here, so the status knows of it; one
/// that could be neither read nor moved aside is never replaced until it has been moved.
/// </summary>
internal sealed class FolderWriter
{
    private readonly Log log;
    private readonly DataFolderLock? folderLock;
    private readonly Func<bool>? inFixedStep;
    private readonly HashSet<string> loggedKinds = new(StringComparer.Ordinal);
    // Files that exist but could not be read nor moved aside: a write must not replace the progress they may hold.
    private readonly HashSet<string> stuck = new(StringComparer.Ordinal);

    public readonly string folder;
    public readonly StorageStatus status;
    /// <summary>The clock the write delays and retries are timed by: the machine's, or a test's simulated one.</summary>
    public readonly TimeProvider time;

    /// <param name="folderLock">Null for a folder nobody else uses (a test's own folder).</param>
    /// <param name="inFixedStep">True while the game thread is inside a fixed step.</param>
    public FolderWriter(string folder, Log log, StorageStatus? status = null, DataFolderLock? folderLock = null,
        Func<bool>? inFixedStep = null, TimeProvider? time = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
        this.status = status ?? new StorageStatus();
        this.folderLock = folderLock;
        this.inFixedStep = inFixedStep;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>True while the game thread is inside a fixed step: file writes wait until it ends.</summary>
    public bool InFixedStep => inFixedStep?.Invoke() ?? false;

    /// <summary>The clock's present time in seconds.</summary>
    public double Now => time.GetTimestamp() / (double)time.TimestampFrequency;

    /// <summary>Writes the file atomically; false (logged once per kind) when it could not.</summary>
    /// <param name="onGameThread">False for the background settings writer, which never holds up a frame.</param>
    public bool Write(AtomicFile.Target target, ReadOnlySpan<byte> bytes, bool onGameThread)
    {
        try
        {
            if (folderLock != null)
            {
                bool held = folderLock.EnsureHeld(out string? problem);
                LogLockNotes();
                if (!held) throw new IOException(problem);
            }
            if (IsStuck(target.path) && !MoveStuckAside(target.path))
                throw new IOException($"{Path.GetFileName(target.path)} could not be read and is left as it is until it can be kept aside");
            AtomicFile.Write(target, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(e);
            return false;
        }
        if (status.ReportWrite(onGameThread && InFixedStep))
            log.Debug($"Saving to {folder} works again");
        return true;
    }

    /// <summary>Says what taking the folder's lock did to its lock file (a pipe or link kept aside...).</summary>
    public void LogLockNotes()
    {
        if (folderLock == null) return;
        foreach (string note in folderLock.TakeNotes()) log.Warning(note);
    }

    /// <summary>
    /// Keeps a damaged file aside (see <see cref="CorruptFile"/>) and records the copy in the status; the new path,
    /// or null (logged). A file that stays where it is is not replaced by a later write until it has been moved.
    /// </summary>
    public string? KeepAside(string path, string? reason)
    {
        string? moved = CorruptFile.MoveAside(path, log, reason, DateTime.Now, out bool left);
        if (moved != null) status.ReportKeptAside(moved);
        lock (stuck)
        {
            if (left) stuck.Add(path);
            else stuck.Remove(path);
        }
        return moved;
    }

    /// <summary>Leaves a copy of a partly damaged file aside and records it in the status (see <see cref="CorruptFile.KeepCopy"/>).</summary>
    public string? KeepCopy(string path, ReadOnlySpan<byte> original, out string? problem)
    {
        string? copy = CorruptFile.KeepCopy(path, original, out problem);
        if (copy != null) status.ReportKeptAside(copy);
        return copy;
    }

    private bool IsStuck(string path)
    {
        lock (stuck) return stuck.Count > 0 && stuck.Contains(path);
    }

    /// <summary>Tries again, quietly: a write that fails on it is logged like any other failed write.</summary>
    private bool MoveStuckAside(string path)
    {
        string? moved = CorruptFile.Rename(path, DateTime.Now, out _, out bool left);
        if (moved != null)
        {
            log.Warning($"Unreadable file {path} kept aside as {Path.GetFileName(moved)} before it is replaced");
            status.ReportKeptAside(moved);
        }
        if (left) return false;
        lock (stuck) stuck.Remove(path);
        return true;
    }

    private void Failed(Exception e)
    {
        string reason = $"{folder} cannot be written: {e.Message}";
        status.ReportFailure(reason);
        string kind = $"{e.GetType().Name}/{e.HResult}";
        bool first;
        lock (loggedKinds) first = loggedKinds.Add(kind);
        if (first) log.Warning($"Progress cannot be saved: {reason}. Changes are kept in memory and saving is retried.");
    }
}
