using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// The one way settings and save files reach one data folder: only while its lock is held, never throwing,
/// counting writes and keeping <see cref="StorageStatus"/> up to date. A failure is a warning logged once per
/// kind of failure, not at every retry.
/// </summary>
internal sealed class FolderWriter
{
    private readonly Log log;
    private readonly DataFolderLock? folderLock;
    private readonly Func<bool>? inFixedStep;
    private readonly HashSet<string> loggedKinds = new(StringComparer.Ordinal);

    public readonly string folder;
    public readonly StorageStatus status;

    /// <param name="folderLock">Null for a folder nobody else uses (a test's own folder).</param>
    /// <param name="inFixedStep">True while the game thread is inside a fixed step.</param>
    public FolderWriter(string folder, Log log, StorageStatus? status = null, DataFolderLock? folderLock = null, Func<bool>? inFixedStep = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
        this.status = status ?? new StorageStatus();
        this.folderLock = folderLock;
        this.inFixedStep = inFixedStep;
    }

    /// <summary>True while the game thread is inside a fixed step: file writes wait until it ends.</summary>
    public bool InFixedStep => inFixedStep?.Invoke() ?? false;

    /// <summary>Writes the file atomically; false (logged once per kind) when it could not.</summary>
    /// <param name="onGameThread">False for the background settings writer, which never holds up a frame.</param>
    public bool Write(AtomicFile.Target target, ReadOnlySpan<byte> bytes, bool onGameThread)
    {
        try
        {
            if (folderLock != null && !folderLock.EnsureHeld(out string? problem)) throw new IOException(problem);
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
