using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// Whole-file text writes that never leave a half-written file: the text goes to a temporary file of its own
/// (<c>NAME.tmp-PID-RANDOM</c>, created new, so nothing planted under that name is ever written through) in the
/// same folder, is flushed to the disk and renamed over the target (the rename replaces a link, never its
/// target), and then the folder is flushed so the rename survives a power cut.
/// </summary>
public static class AtomicFile
{
    public const string TempMarker = ".tmp-";
    /// <summary>Reads refuse files larger than this.</summary>
    public const int MaxReadBytes = RegularFile.MaxBytes;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly string TempTag = TempMarker + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-";
    private static long totalWrites;
    [ThreadStatic] private static int threadWrites;

    /// <summary>Test seam: called with the target path after the temporary file is on disk, just before the rename.</summary>
    internal static readonly AsyncLocal<Action<string>?> BeforeRename = new();

    /// <summary>Test seam: the random part of the next temporary names on this thread.</summary>
    internal static readonly AsyncLocal<Func<string>?> TempSuffix = new();

    /// <summary>Test seam: writes into these folders fail with the given message, on any thread (a full or read-only disk).</summary>
    internal static readonly ConcurrentDictionary<string, string> FailingFolders = new(StringComparer.Ordinal);

    /// <summary>Files written by this process.</summary>
    public static long writeCount => Interlocked.Read(ref totalWrites);

    /// <summary>Files written by the calling thread: a test reads it around a frame to see what the frame wrote.</summary>
    public static int writesOnThisThread => threadWrites;

    /// <summary>Replaces the file's text. Throws the IO error if the write fails; the old file is then untouched.</summary>
    public static void WriteAllText(string path, string text) => Write(For(path), Utf8NoBom.GetBytes(text));

    /// <summary>A file that is written again and again: its full path and folder worked out once.</summary>
    public sealed class Target
    {
        public readonly string path, folder;

        internal Target(string path)
        {
            this.path = Path.GetFullPath(path);
            folder = Path.GetDirectoryName(this.path) ?? "";
        }
    }

    public static Target For(string path) => new(path);

    /// <summary>Replaces the file's bytes, as <see cref="WriteAllText"/> does.</summary>
    public static void Write(Target target, ReadOnlySpan<byte> bytes)
    {
        if (!FailingFolders.IsEmpty && FailingFolders.TryGetValue(target.folder, out string? fault)) throw new IOException(fault);
        if (target.folder.Length > 0 && !Directory.Exists(target.folder)) Directory.CreateDirectory(target.folder);
        string temp = target.path + TempTag + (TempSuffix.Value?.Invoke() ?? RandomSuffix());
        bool created = false;
        try
        {
            // New and exclusive (O_CREAT|O_EXCL): an entry already there, a planted link included, fails the write.
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            BeforeRename.Value?.Invoke(target.path);
            File.Move(temp, target.path, overwrite: true);
        }
        catch
        {
            if (created) TryDelete(temp);
            throw;
        }
        NativeFiles.FlushFolder(target.folder);
        Interlocked.Increment(ref totalWrites);
        threadWrites++;
    }

    /// <summary>The file's text, or null when there is no such file. Throws an IO error for a file that is not regular or too large.</summary>
    public static string? ReadAllText(string path)
    {
        var read = RegularFile.Read(path);
        return read.outcome switch
        {
            ReadOutcome.Ok => read.text,
            ReadOutcome.Missing => null,
            _ => throw new IOException($"{path} cannot be read: {read.problem}"),
        };
    }

    /// <summary>True for a temporary file this class writes (<c>NAME.tmp-PID-HEX</c>), whatever process wrote it.</summary>
    public static bool IsTempFile(string name)
    {
        int at = name.LastIndexOf(TempMarker, StringComparison.Ordinal);
        if (at <= 0) return false;
        var rest = name.AsSpan(at + TempMarker.Length);
        int dash = rest.IndexOf('-');
        return dash > 0 && dash < rest.Length - 1 && IsDigits(rest[..dash]) && IsLowerHex(rest[(dash + 1)..]);
    }

    /// <summary>64 random bits in hex: a name nobody can plant a link under in advance.</summary>
    private static string RandomSuffix()
    {
        Span<byte> random = stackalloc byte[8];
        RandomNumberGenerator.Fill(random);
        return Convert.ToHexStringLower(random);
    }

    /// <summary>
    /// Deletes the temporary files other processes left in <paramref name="folder"/> when they died mid-write.
    /// Only for a caller holding the folder's lock, so no live writer loses its file. Returns how many went.
    /// </summary>
    public static int DeleteStaleTempFiles(string folder)
    {
        int deleted = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*" + TempMarker + "*"))
            {
                string name = Path.GetFileName(file);
                if (!IsTempFile(name) || name.Contains(TempTag, StringComparison.Ordinal)) continue;
                if (TryDelete(file)) deleted++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return deleted;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (c is < '0' or > '9') return false;
        return true;
    }

    // Earlier versions counted in decimal, which this includes.
    private static bool IsLowerHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f'))) return false;
        return true;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
