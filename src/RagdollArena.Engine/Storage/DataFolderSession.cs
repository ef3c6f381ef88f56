using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>One runtime's use of one data folder: its lock, settings, save files and saving status.</summary>
internal sealed class DataFolderSession
{
    public readonly DataFolderLock folderLock;
    public readonly StorageStatus status = new();
    public readonly StoredSettings settings;
    public readonly DataFiles files;
    private bool closed;

    /// <param name="time">The clock the settings writes and the retries are timed by; null for the machine's.</param>
    public DataFolderSession(string folder, string settingsFile, DataFolderLock folderLock, Log log, Func<bool> inFixedStep,
        TimeProvider? time = null)
    {
        this.folderLock = folderLock;
        var writer = new FolderWriter(folder, log, status, folderLock, inFixedStep, time);
        writer.LogLockNotes();
        // Temporary files of a game that died mid-write; only the lock holder may remove them.
        if (folderLock.isHeld)
        {
            int stale = AtomicFile.DeleteStaleTempFiles(folder);
            if (stale > 0) log.Debug($"Removed {stale} temporary file(s) left in {folder} by an earlier run");
        }
        settings = new StoredSettings(settingsFile, log, writer);
        files = new DataFiles(folder, log, writer);
    }

    public void AfterFixedSteps()
    {
        settings.AfterFixedSteps();
        files.AfterFixedSteps();
        status.DispatchChanges();
    }

    /// <summary>Settings and save files on disk now; true when nothing is left unsaved.</summary>
    public bool Flush()
    {
        bool settingsSaved = settings.Flush();
        return files.Flush() && settingsSaved;
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        files.Flush();
        settings.Dispose();
        folderLock.Dispose();
    }
}
