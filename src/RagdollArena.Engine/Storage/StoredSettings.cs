using System.Buffers;
using System.Text.Json;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// Int, float and string values by key, kept in one JSON file. Every change is visible at once and is on
/// disk (atomically replaced) before the call returns; setting a value a key already has writes nothing.
/// A key holds one type at a time: setting it as another type replaces it, and reading it as another
/// type gives the default.
/// </summary>
public sealed class StoredSettings
{
    private readonly Log log;
    private readonly object gate = new();
    private readonly SettingsDocument doc;
    private readonly AtomicFile.Target file;
    private readonly ArrayBufferWriter<byte> text = new();

    public string filePath { get; }

    public StoredSettings(string filePath, Log log)
    {
        file = AtomicFile.For(filePath);
        this.filePath = file.path;
        this.log = log;
        doc = Load();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return key != null && doc.ints.TryGetValue(key, out int v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return key != null && doc.floats.TryGetValue(key, out float v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return key != null && doc.strings.TryGetValue(key, out string? v) ? v : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return key != null && (doc.ints.ContainsKey(key) || doc.floats.ContainsKey(key) || doc.strings.ContainsKey(key));
    }

    public void SetInt(string key, int value)
    {
        if (!CheckKey(key)) return;
        lock (gate)
        {
            if (doc.ints.TryGetValue(key, out int old) && old == value) return;
            doc.Remove(key);
            doc.ints[key] = value;
            Save();
        }
    }

    public void SetFloat(string key, float value)
    {
        if (!CheckKey(key)) return;
        lock (gate)
        {
            // Bitwise, so NaN counts as unchanged and 0 and -0 as different.
            if (doc.floats.TryGetValue(key, out float old)
                && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
            doc.Remove(key);
            doc.floats[key] = value;
            Save();
        }
    }

    public void SetString(string key, string value)
    {
        if (!CheckKey(key)) return;
        if (value == null || !SettingsDocument.IsValidText(value))
        {
            log.Error($"Stored setting \"{key}\" not set: the value is {(value == null ? "null" : "not valid Unicode text")}");
            return;
        }
        lock (gate)
        {
            if (doc.strings.TryGetValue(key, out string? old) && old == value) return;
            doc.Remove(key);
            doc.strings[key] = value;
            Save();
        }
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (gate)
        {
            if (doc.Remove(key)) Save();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (doc.IsEmpty) return;
            doc.Clear();
            Save();
        }
    }

    private bool CheckKey(string key)
    {
        if (key != null && SettingsDocument.IsValidText(key)) return true;
        log.Error($"Stored setting not set: the key is {(key == null ? "null" : "not valid Unicode text")}");
        return false;
    }

    private void Save()
    {
        try
        {
            text.ResetWrittenCount();
            doc.WriteJson(text);
            AtomicFile.Write(file, text.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; the next change tries the whole file again.
            log.Error($"Could not save settings to {filePath}: {e.Message}");
        }
    }

    private SettingsDocument Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read settings from {filePath}: {e.Message}; starting from defaults");
            return new SettingsDocument();
        }
        if (text == null) return new SettingsDocument();
        try
        {
            return SettingsDocument.Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            CorruptFile.MoveAside(filePath, log, e.Message);
            return new SettingsDocument();
        }
    }
}
