using System.Globalization;
using System.Text;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock on <c>.lock</c> in the folder, held open for the whole
/// run (on Linux .NET backs it with flock, so it goes with the process, however it ends). The file says which
/// process holds it, so a second game can tell the player who has the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private enum Outcome { Held, InUse, Unavailable }

    private readonly object gate = new();
    private FileStream? stream;
    private bool disposed;

    public string folder { get; }
    public string path { get; }

    /// <summary>False when the folder could not be written (nor locked) at start; see <see cref="TryAcquire"/>.</summary>
    public bool isHeld
    {
        get { lock (gate) return stream != null; }
    }

    private DataFolderLock(string folder)
    {
        this.folder = folder;
        path = Path.Combine(folder, FileName);
    }

    /// <summary>
    /// Takes the folder. False only when another game (or another runtime of this process) holds it:
    /// <paramref name="folderLock"/> is then null and <paramref name="holderInfo"/> names the holder, e.g.
    /// "process 4242 since 2025-01-02 10:11:12". A folder that cannot be written cannot be locked either; that
    /// is still true, with <see cref="isHeld"/> false: nothing can be saved there, and writers try the lock
    /// again before they save. Never throws.
    /// </summary>
    public static bool TryAcquire(string folder, out DataFolderLock? folderLock, out string holderInfo)
    {
        var candidate = new DataFolderLock(Path.GetFullPath(folder));
        try
        {
            Directory.CreateDirectory(candidate.folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not writable: nothing to lock, nothing to protect (see above).
        }
        lock (candidate.gate)
        {
            if (candidate.Take(out holderInfo, out _) == Outcome.InUse)
            {
                folderLock = null;
                return false;
            }
        }
        folderLock = candidate;
        return true;
    }

    /// <summary>True when the lock is held, taking it first if needed; otherwise why not.</summary>
    internal bool EnsureHeld(out string? problem)
    {
        problem = null;
        lock (gate)
        {
            if (stream != null) return true;
            if (disposed)
            {
                problem = "the data folder was closed";
                return false;
            }
            var outcome = Take(out string holder, out problem);
            if (outcome == Outcome.InUse) problem = $"the data folder is in use by {holder}";
            return outcome == Outcome.Held;
        }
    }

    private Outcome Take(out string holderInfo, out string? problem)
    {
        holderInfo = "";
        problem = null;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteHolder(stream);
            return Outcome.Held;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            holderInfo = ReadHolder();
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        try
        {
            // A read-only folder: an existing lock file can still be locked through a read handle.
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return Outcome.Held;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            holderInfo = ReadHolder();
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
    }

    // .NET reports a refused flock as a sharing violation (EWOULDBLOCK on Unix, ERROR_SHARING_VIOLATION on Windows).
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private static void WriteHolder(FileStream s)
    {
        try
        {
            string who = string.Create(CultureInfo.InvariantCulture,
                $"process {Environment.ProcessId} since {DateTime.Now:yyyy-MM-dd HH:mm:ss}\n");
            s.SetLength(0);
            s.Write(Encoding.UTF8.GetBytes(who));
            s.Flush();
        }
        catch (IOException)
        {
            // The lock is what matters; the note about who holds it is a courtesy.
        }
    }

    /// <summary>The holder's note, read past the lock (flock does not stop reads that do not ask for it).</summary>
    private string ReadHolder()
    {
        const string unknown = "another process";
        if (!NativeFiles.available) return unknown;
        if (NativeFiles.TryOpen(path, write: false, out var handle, out var kind, out _) != 0) return unknown;
        using (handle)
        {
            if (kind != NativeFiles.Kind.Regular) return unknown;
            try
            {
                var buffer = new byte[200];
                int n = RandomAccess.Read(handle!, buffer, 0);
                string text = Encoding.UTF8.GetString(buffer, 0, Math.Max(0, n)).Trim();
                return text.Length > 0 ? text : unknown;
            }
            catch (IOException)
            {
                return unknown;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            stream?.Dispose();
            stream = null;
        }
    }
}
