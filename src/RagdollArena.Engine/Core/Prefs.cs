using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine;

/// <summary>The current runtime's stored settings, as game code reads and writes them.</summary>
public static class Prefs
{
    private static StoredSettings S => Runtime.Current.settings();

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// <summary>Puts every change on disk now (pause); true when nothing is left unsaved.</summary>
    public static bool Save() => Runtime.Current.FlushStorage();
}
