using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine;

/// <summary>Puts the data folder's services (settings, save files, log file) and randomness into a runtime.</summary>
public static class RuntimeSetup
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "log.txt";

    public static void UseDataFolder(this Runtime runtime, string folder, bool logToFile = true)
    {
        Directory.CreateDirectory(folder);
        if (logToFile) runtime.log.AttachFile(Path.Combine(folder, LogFileName));
        runtime.SetService(new StoredSettings(Path.Combine(folder, SettingsFileName), runtime.log));
        runtime.SetService(new DataFiles(folder, runtime.log));
    }

    public static void UseTextResources(this Runtime runtime, string? root = null) =>
        runtime.SetService(new TextResources(root ?? TextResources.DefaultRoot, runtime.log));

    public static void UseRandom(this Runtime runtime, int seed) => runtime.SetService(new RandomService(seed));

    public static StoredSettings settings(this Runtime runtime) =>
        runtime.GetService<StoredSettings>() ?? throw new InvalidOperationException("No data folder set up for this runtime.");

    public static DataFiles dataFiles(this Runtime runtime) =>
        runtime.GetService<DataFiles>() ?? throw new InvalidOperationException("No data folder set up for this runtime.");

    public static RandomService random(this Runtime runtime)
    {
        var r = runtime.GetService<RandomService>();
        if (r == null) runtime.SetService(r = new RandomService(1));
        return r;
    }
}
