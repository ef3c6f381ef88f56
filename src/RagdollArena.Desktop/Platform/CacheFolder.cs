using RagdollArena.Engine.Storage;

namespace RagdollArena.Desktop.Platform;

/// <summary>The game's cache folder: shared screenshots and other files that may be thrown away.</summary>
public static class CacheFolder
{
    /// <summary><c>$XDG_CACHE_HOME/ragdoll-arena</c> when that is an absolute path, else <c>~/.cache/ragdoll-arena</c>.</summary>
    public static string Resolve() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(Func<string, string?> getEnv, string home)
    {
        string? xdg = getEnv("XDG_CACHE_HOME");
        string cacheHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.GetFullPath(Path.Combine(cacheHome, DataFolder.AppFolderName));
    }
}
