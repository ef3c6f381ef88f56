namespace RagdollArena.Engine.Storage;

/// <summary>
/// Whether the data folder can be saved to, how many files were written to it, and which damaged files were kept
/// aside. Saving that fails keeps the changes in memory and is retried; <see cref="Changed"/> tells the game when
/// saving first fails and when it works again, so the player can be told once that progress cannot be saved;
/// <see cref="FilesKeptAside"/> tells it when a damaged file was replaced by defaults, so the player can be told
/// where the copy is.
/// </summary>
public sealed class StorageStatus
{
    private readonly object gate = new();
    private volatile bool saving = true, reported = true;
    private string? why;
    private readonly List<string> copies = new();
    private volatile int copyCount;
    private int copiesReported;
    private int writes, failedWrites, fixedStepWrites;

    /// <summary>False from a failed write until a write succeeds again.</summary>
    public bool canSave
    {
        get { lock (gate) return saving; }
    }

    /// <summary>Why saving fails (null while it works).</summary>
    public string? message
    {
        get { lock (gate) return why; }
    }

    /// <summary>Files written to the folder (settings and save files).</summary>
    public int writeCount => Volatile.Read(ref writes);
    public int failedWriteCount => Volatile.Read(ref failedWrites);

    /// <summary>Writes made on the game thread while it was inside a fixed step; the storage layer keeps this at 0.</summary>
    public int fixedStepWriteCount => Volatile.Read(ref fixedStepWrites);

    /// <summary>Raised on the game thread (after the frame's fixed steps) when <see cref="canSave"/> changes.</summary>
    public event Action<StorageStatus>? Changed;

    /// <summary>
    /// The file names of the copies kept aside this run (<c>settings.json.corrupt-…</c>), oldest first: each is a
    /// damaged settings or save file whose values were replaced, wholly or in part, by defaults.
    /// </summary>
    public IReadOnlyList<string> keptAside
    {
        get { lock (gate) return copies.ToArray(); }
    }

    /// <summary>Raised on the game thread (after the frame's fixed steps) when <see cref="keptAside"/> has grown.</summary>
    public event Action<StorageStatus>? FilesKeptAside;

    /// <summary>Records the copy of a damaged file, by its path.</summary>
    internal void ReportKeptAside(string copyPath)
    {
        lock (gate)
        {
            copies.Add(Path.GetFileName(copyPath));
            copyCount = copies.Count;
        }
    }

    /// <summary>Records a successful write; true when saving had been failing.</summary>
    internal bool ReportWrite(bool inFixedStep)
    {
        Interlocked.Increment(ref writes);
        if (inFixedStep) Interlocked.Increment(ref fixedStepWrites);
        lock (gate)
        {
            bool recovered = !saving;
            saving = true;
            why = null;
            return recovered;
        }
    }

    /// <summary>Records a failed write; true when saving worked until now.</summary>
    internal bool ReportFailure(string reason)
    {
        Interlocked.Increment(ref failedWrites);
        lock (gate)
        {
            bool first = saving;
            saving = false;
            why = reason;
            return first;
        }
    }

    /// <summary>Raises <see cref="Changed"/> and <see cref="FilesKeptAside"/> for what changed since the last call.</summary>
    internal void DispatchChanges()
    {
        if (copyCount != copiesReported)
        {
            copiesReported = copyCount;
            FilesKeptAside?.Invoke(this);
        }
        if (saving == reported) return;
        lock (gate)
        {
            if (saving == reported) return;
            reported = saving;
        }
        Changed?.Invoke(this);
    }
}
