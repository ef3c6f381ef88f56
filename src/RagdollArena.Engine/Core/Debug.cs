namespace RagdollArena.Engine;

/// <summary>The current runtime's log, as game code writes to it.</summary>
public static class Debug
{
    public static void Log(string message) => Runtime.Current.log.Debug(message);
    public static void LogWarning(string message) => Runtime.Current.log.Warning(message);
    public static void LogError(string message) => Runtime.Current.log.Error(message);
}
