using System.Collections.Concurrent;
using System.Text;
using Microsoft.Win32.SafeHandles;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Storage;

internal enum ReadOutcome { Ok, Missing, NotRegular, TooLarge, Failed }

/// <summary>What a bounded read found: the bytes, or why there are none.</summary>
internal readonly struct FileRead(ReadOutcome outcome, byte[]? bytes = null, string? problem = null)
{
    public readonly ReadOutcome outcome = outcome;
    public readonly byte[]? bytes = bytes;
    /// <summary>Why the file was not read, for a log line ("it is a directory, not a regular file").</summary>
    public readonly string? problem = problem;

    /// <summary>The bytes without a leading UTF-8 byte order mark.</summary>
    public ReadOnlyMemory<byte> content =>
        bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes.AsMemory(3) : bytes.AsMemory();

    public string text => Encoding.UTF8.GetString(content.Span);
}

/// <summary>
/// Reads only regular files, never blocking on the open (a FIFO named like a save file must not hang the game),
/// never through a link unless asked (a link in the data folder could point anywhere) and never more than a cap
/// into memory.
/// </summary>
internal static class RegularFile
{
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Test seam: reads of these paths fail with the given message (what a file of mode 000 does to a user).</summary>
    internal static readonly ConcurrentDictionary<string, string> FailingReads = new(StringComparer.Ordinal);

    /// <param name="followLinks">True for files shipped with the game; a link in the data folder is not a regular file.</param>
    public static FileRead Read(string path, int maxBytes = MaxBytes, bool followLinks = false)
    {
        if (!FailingReads.IsEmpty && FailingReads.TryGetValue(path, out string? fault)) return new FileRead(ReadOutcome.Failed, problem: fault);
        if (NativeFiles.available)
        {
            int errno = NativeFiles.Open(path, NativeFiles.Access.Read, create: false, noFollow: !followLinks,
                out var handle, out var kind, out long size);
            if (errno == NativeFiles.ENOENT || errno == NativeFiles.ENOTDIR) return new FileRead(ReadOutcome.Missing);
            if (errno == NativeFiles.ELOOP && !followLinks) return new FileRead(ReadOutcome.NotRegular, problem: NativeFiles.Describe(errno));
            if (errno > 0) return new FileRead(ReadOutcome.Failed, problem: NativeFiles.Describe(errno));
            if (errno == 0)
            {
                using (handle)
                {
                    if (kind != NativeFiles.Kind.Regular)
                        return new FileRead(ReadOutcome.NotRegular, problem: $"it is {NativeFiles.Describe(kind)}, not a regular file");
                    return ReadBounded(handle!, size, maxBytes);
                }
            }
        }
        return ReadManaged(path, maxBytes);
    }

    private static FileRead ReadManaged(string path, int maxBytes)
    {
        if (Directory.Exists(path)) return new FileRead(ReadOutcome.NotRegular, problem: "it is a directory, not a regular file");
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return ReadBounded(handle, RandomAccess.GetLength(handle), maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(ReadOutcome.Missing);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FileRead(ReadOutcome.Failed, problem: e.Message);
        }
    }

    private static FileRead ReadBounded(SafeFileHandle handle, long size, int maxBytes)
    {
        FileRead TooLarge() => new(ReadOutcome.TooLarge, problem: $"it is larger than {maxBytes / 1024} KB");
        if (size > maxBytes) return TooLarge();
        try
        {
            // One byte more than the size, so a file that grew since it was measured is noticed.
            var buffer = new byte[size + 1];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) return TooLarge();
                    Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1L));
                }
                int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n <= 0) break;
                total += n;
            }
            if (total > maxBytes) return TooLarge();
            if (total != buffer.Length) Array.Resize(ref buffer, total);
            return new FileRead(ReadOutcome.Ok, buffer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FileRead(ReadOutcome.Failed, problem: e.Message);
        }
    }
}
