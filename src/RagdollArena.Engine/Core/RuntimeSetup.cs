using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine;

/// <summary>Puts the data folder's services (settings, save files, log file) and randomness into a runtime.</summary>
public static class RuntimeSetup
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "log.txt";

    /// <summary>
    /// Locks <paramref name="folder"/> and uses it; throws <see cref="DataFolderInUseException"/> (touching
    /// nothing) when another game holds it. A host that wants to say so itself calls
    /// <see cref="DataFolderLock.TryAcquire"/> first and passes the lock.
    /// </summary>
    public static void UseDataFolder(this Runtime runtime, string folder, bool logToFile = true, TimeProvider? time = null)
    {
        if (!DataFolderLock.TryAcquire(folder, out var folderLock, out string holder))
            throw new DataFolderInUseException(Path.GetFullPath(folder), holder);
        runtime.UseDataFolder(folder, folderLock!, logToFile, time);
    }

    /// <summary>
    /// Uses <paramref name="folder"/> under <paramref name="folderLock"/>, which the runtime now owns. Never throws
    /// for a folder that cannot be written: what is there is loaded, changes are kept in memory and saving is
    /// retried, and <see cref="storageStatus"/> says that progress cannot be saved.
    /// </summary>
    /// <param name="time">The clock the settings writes and retries are timed by: null for the machine's (the game:
    /// the half-second bound holds even while frames stall); a headless host passes its simulated one.</param>
    public static void UseDataFolder(this Runtime runtime, string folder, DataFolderLock folderLock, bool logToFile = true,
        TimeProvider? time = null)
    {
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.log.Warning($"Data folder {folder} cannot be created: {e.Message}");
        }
        if (logToFile) runtime.log.AttachFile(Path.Combine(folder, LogFileName));

        var previous = runtime.GetService<DataFolderSession>();
        previous?.Close();
        var session = new DataFolderSession(folder, Path.Combine(folder, SettingsFileName), folderLock, runtime.log,
            () => runtime.time.inFixedStep, time);
        runtime.SetService(session);
        runtime.SetService(session.settings);
        runtime.SetService(session.files);
        runtime.SetService(session.status);
        if (previous != null) return;
        runtime.FixedStepsDone += () => runtime.GetService<DataFolderSession>()?.AfterFixedSteps();
        runtime.SceneSwapped += () => runtime.GetService<DataFolderSession>()?.Flush();
        runtime.Disposing += runtime.CloseDataFolder;
    }

    /// <summary>
    /// Writes every unsaved setting and save file now (pause, window close); true when nothing is left
    /// unsaved. Inside a fixed step the writes are left to right after it.
    /// </summary>
    public static bool FlushStorage(this Runtime runtime) => runtime.GetService<DataFolderSession>()?.Flush() ?? true;

    /// <summary>Flushes, stops the settings writer and releases the folder lock (quit); disposing the runtime does it too.</summary>
    public static void CloseDataFolder(this Runtime runtime) => runtime.GetService<DataFolderSession>()?.Close();

    public static void UseTextResources(this Runtime runtime, string? root = null) =>
        runtime.SetService(new TextResources(root ?? TextResources.DefaultRoot, runtime.log));

    public static void UseRandom(this Runtime runtime, int seed) => runtime.SetService(new RandomService(seed));

    public static StoredSettings settings(this Runtime runtime) =>
        runtime.GetService<StoredSettings>() ?? throw new InvalidOperationException("No data folder set up for this runtime.");

    public static DataFiles dataFiles(this Runtime runtime) =>
        runtime.GetService<DataFiles>() ?? throw new InvalidOperationException("No data folder set up for this runtime.");

    /// <summary>Whether progress can be saved; the game tells the player when it cannot.</summary>
    public static StorageStatus storageStatus(this Runtime runtime) =>
        runtime.GetService<StorageStatus>() ?? throw new InvalidOperationException("No data folder set up for this runtime.");

    public static RandomService random(this Runtime runtime)
    {
        var r = runtime.GetService<RandomService>();
        if (r == null) runtime.SetService(r = new RandomService(1));
        return r;
    }
}
