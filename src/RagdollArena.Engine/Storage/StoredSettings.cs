using System.Buffers;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// Int, float and string values by key, kept in one JSON file. Every change is visible at once; the file is
/// written off the calling thread, coalesced (see <see cref="SettingsWriter"/>), on disk within half a second of
/// a change and at once on <see cref="Flush"/>. Setting a value a key already has writes nothing. A key holds
/// one type at a time: setting it as another type replaces it, and reading it as another type gives the default.
/// </summary>
public sealed partial class StoredSettings : IDisposable
{
    private readonly Log log;
    private readonly object gate = new();
    private readonly SettingsDocument doc;
    private readonly AtomicFile.Target file;
    private readonly ArrayBufferWriter<byte> text = new();
    private readonly FolderWriter folder;
    private readonly SettingsWriter writer;

    public string filePath { get; }

    /// <summary>Saving state of the file's folder, shared with the save files when set up by the runtime.</summary>
    public StorageStatus status => folder.status;

    /// <summary>Times this file was written.</summary>
    public int writeCount => writer.writeCount;

    /// <summary>Settings of their own in <paramref name="filePath"/>, with no folder lock (tests, tools).</summary>
    public StoredSettings(string filePath, Log log) : this(filePath, log, time: null)
    {
    }

    /// <param name="time">The clock the writes are timed by; null for the machine's.</param>
    internal StoredSettings(string filePath, Log log, TimeProvider? time)
        : this(filePath, log, new FolderWriter(Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? ".", log, time: time))
    {
    }

    internal StoredSettings(string filePath, Log log, FolderWriter folder)
    {
        file = AtomicFile.For(filePath);
        this.filePath = file.path;
        this.log = log;
        this.folder = folder;
        writer = new SettingsWriter(this);
        doc = Load(out bool rewrite);
        if (rewrite)
            lock (gate) writer.Changed();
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
            writer.Changed();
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
            writer.Changed();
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
            writer.Changed();
        }
    }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (gate)
        {
            if (doc.Remove(key)) writer.Changed();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (doc.IsEmpty) return;
            doc.Clear();
            writer.Changed();
        }
    }

    /// <summary>Every value as the file holds them once written: a copy to start other settings from (a replay's).</summary>
    public string ToJson()
    {
        var json = new ArrayBufferWriter<byte>();
        lock (gate) doc.WriteJson(json);
        return System.Text.Encoding.UTF8.GetString(json.WrittenSpan);
    }

    /// <summary>
    /// Writes every change made so far, on the calling thread; true when they are all on disk, false when the
    /// write failed (they stay in memory and are retried). Inside a fixed step the write is left to right after it.
    /// </summary>
    public bool Flush()
    {
        if (folder.InFixedStep)
        {
            writer.flushAfterFixedStep = true;
            return false;
        }
        writer.flushAfterFixedStep = false;
        return writer.WriteNow(onGameThread: true);
    }

    /// <summary>Flushes and stops the background writer; later changes are written only by <see cref="Flush"/>.</summary>
    public void Dispose()
    {
        writer.Stop();
        writer.WriteNow(onGameThread: true);
    }

    /// <summary>The runtime's hook right after the fixed steps: a flush asked for inside one happens here, and a due write is woken.</summary>
    internal void AfterFixedSteps()
    {
        if (writer.flushAfterFixedStep) Flush();
        writer.Poke();
    }

    /// <summary>
    /// Test seam: waits until the background writer has written what its clock says is due (or failed trying);
    /// false if that took more than <paramref name="timeoutMs"/> of real time.
    /// </summary>
    internal bool Settle(int timeoutMs = 10_000) => writer.Settle(timeoutMs);

    private bool CheckKey(string key)
    {
        if (key != null && SettingsDocument.IsValidText(key)) return true;
        log.Error($"Stored setting not set: the key is {(key == null ? "null" : "not valid Unicode text")}");
        return false;
    }

    /// <summary>Serialises the values into the write buffer; the caller holds <see cref="gate"/>.</summary>
    private ReadOnlySpan<byte> Serialise()
    {
        text.ResetWrittenCount();
        doc.WriteJson(text);
        return text.WrittenSpan;
    }
}
