namespace RagdollArena.Engine.Storage;

/// <summary>The game's private data folder: saves, settings and the log live here.</summary>
public static class DataFolder
{
    public const string AppFolderName = "ragdoll-arena";

    /// <summary>
    /// <paramref name="overrideDir"/> when given (the command line's data folder), else
    /// <c>$XDG_DATA_HOME/ragdoll-arena</c> when that is an absolute path, else
    /// <c>~/.local/share/ragdoll-arena</c>. Creates the folder when it can and returns its full path; a folder that
    /// cannot be created is still returned (the runtime then reports that progress cannot be saved).
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDir, Func<string, string?> getEnv, string home)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            folder = overrideDir;
        }
        else
        {
            string? xdg = getEnv("XDG_DATA_HOME");
            string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(home, ".local", "share");
            folder = Path.Combine(dataHome, AppFolderName);
        }
        string full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return full;
    }
}
