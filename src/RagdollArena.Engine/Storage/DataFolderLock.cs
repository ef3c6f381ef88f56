using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock (flock) on <c>.lock</c> in the folder, held open for the
/// whole run, so it goes with the process, however it ends. The file says which process holds it, so a second
/// game can tell the player who has the folder. The lock file is never opened through a link; a link, pipe or
/// directory in its place is kept aside and a fresh lock file made.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private enum Outcome { Held, InUse, Unavailable }

    private readonly object gate = new();
    private readonly List<string> notes = new();
    private SafeFileHandle? handle;
    private bool disposed, toldStuck;

    public string folder { get; }
    public string path { get; }

    /// <summary>False when the folder could not be written (nor locked) at start; see <see cref="TryAcquire"/>.</summary>
    public bool isHeld
    {
        get { lock (gate) return handle != null; }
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

    /// <summary>What taking the lock did that the log should say (a pipe kept aside...); each note is given once.</summary>
    internal IReadOnlyList<string> TakeNotes()
    {
        lock (gate)
        {
            var taken = notes.ToArray();
            notes.Clear();
            return taken;
        }
    }

    /// <summary>True when the lock is held, taking it first if needed; otherwise why not.</summary>
    internal bool EnsureHeld(out string? problem)
    {
        problem = null;
        lock (gate)
        {
            if (handle != null) return true;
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
        if (!NativeFiles.available) return TakeManaged(out holderInfo, out problem);
        for (int attempt = 0; ; attempt++)
        {
            int errno = NativeFiles.Open(path, NativeFiles.Access.ReadWrite, create: true, noFollow: true, out var h, out var kind, out _);
            bool writable = errno == 0;
            if (errno is NativeFiles.EACCES or NativeFiles.EPERM or NativeFiles.EROFS)
            {
                // A read-only folder: an existing lock file can still be locked through a read handle.
                int denied = errno;
                errno = NativeFiles.Open(path, NativeFiles.Access.Read, create: false, noFollow: true, out h, out kind, out _);
                if (errno == NativeFiles.ENOENT) errno = denied;
            }
            if (errno < 0) return TakeManaged(out holderInfo, out problem);
            if (errno == 0 && kind == NativeFiles.Kind.Regular) return Lock(h!, writable, out holderInfo, out problem);
            h?.Dispose();
            string? unusable = errno switch
            {
                0 => $"it is {NativeFiles.Describe(kind)}, not a regular file",
                NativeFiles.ELOOP or NativeFiles.EISDIR or NativeFiles.ENXIO => NativeFiles.Describe(errno),
                _ => null,
            };
            problem = unusable ?? NativeFiles.Describe(errno);
            if (unusable == null || attempt > 0 || !KeepAside(unusable)) return Outcome.Unavailable;
        }
    }

    private Outcome Lock(SafeFileHandle h, bool writable, out string holderInfo, out string? problem)
    {
        holderInfo = "";
        problem = null;
        int errno = NativeFiles.TryLock(h);
        if (errno == 0)
        {
            handle = h;
            if (writable) WriteHolder(h);
            return Outcome.Held;
        }
        h.Dispose();
        if (errno == NativeFiles.EWOULDBLOCK)
        {
            holderInfo = ReadHolder();
            return Outcome.InUse;
        }
        problem = NativeFiles.Describe(errno);
        return Outcome.Unavailable;
    }

    /// <summary>Moves an entry that cannot be a lock file out of the way; true when it went.</summary>
    private bool KeepAside(string why)
    {
        string? moved = CorruptFile.Rename(path, DateTime.Now, out string? problem, out bool left);
        if (moved != null) notes.Add($"Lock file {path} ({why}) kept aside as {Path.GetFileName(moved)}");
        else if (left && !toldStuck) notes.Add($"Lock file {path} ({why}) could not be kept aside: {problem}; the folder cannot be locked");
        toldStuck |= left;
        return !left;
    }

    /// <summary>Where the native calls are missing: .NET's own open takes the same flock for FileShare.None.</summary>
    private Outcome TakeManaged(out string holderInfo, out string? problem)
    {
        holderInfo = "";
        problem = null;
        foreach (var access in new[] { FileAccess.ReadWrite, FileAccess.Read })
        {
            try
            {
                var mode = access == FileAccess.ReadWrite ? FileMode.OpenOrCreate : FileMode.Open;
                var h = File.OpenHandle(path, mode, access, FileShare.None);
                handle = h;
                if (access == FileAccess.ReadWrite) WriteHolder(h);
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
        }
        return Outcome.Unavailable;
    }

    // .NET reports a refused flock as a sharing violation (EWOULDBLOCK on Unix, ERROR_SHARING_VIOLATION on Windows).
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>Straight to the file, unbuffered: a note the disk has no room for is simply missing, never written again on close.</summary>
    private void WriteHolder(SafeFileHandle h)
    {
        string who = string.Create(CultureInfo.InvariantCulture,
            $"process {Environment.ProcessId} since {DateTime.Now:yyyy-MM-dd HH:mm:ss}\n");
        try
        {
            if (AtomicFile.FailingFolders.TryGetValue(folder, out string? fault)) throw new IOException(fault);
            byte[] bytes = Encoding.UTF8.GetBytes(who);
            RandomAccess.Write(h, bytes, 0);
            RandomAccess.SetLength(h, bytes.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The lock is what matters; the note about who holds it is a courtesy.
        }
    }

    /// <summary>The holder's note, read past the lock (flock does not stop reads that do not ask for it).</summary>
    private string ReadHolder()
    {
        const string unknown = "another process";
        if (!NativeFiles.available) return unknown;
        if (NativeFiles.Open(path, NativeFiles.Access.Read, create: false, noFollow: true, out var h, out var kind, out _) != 0) return unknown;
        using (h)
        {
            if (kind != NativeFiles.Kind.Regular) return unknown;
            try
            {
                var buffer = new byte[200];
                int n = RandomAccess.Read(h!, buffer, 0);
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
            handle?.Dispose();
            handle = null;
        }
    }
}
