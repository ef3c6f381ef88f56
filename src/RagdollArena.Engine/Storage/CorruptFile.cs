using System.Globalization;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Native;

namespace RagdollArena.Engine.Storage;

/// <summary>Keeps a file that could not be used next to where it was, so the game can start afresh without losing it.</summary>
public static class CorruptFile
{
    /// <summary>
    /// Renames the file (or whatever entry has its name: a directory, a pipe, a link, which moves and keeps
    /// pointing where it did) to <c>NAME.corrupt-yyyyMMdd-HHmmss</c> (with <c>-2</c>, <c>-3</c>... if taken) and
    /// logs a warning naming it and, when given, why it was unreadable. Returns the new path, or null when it
    /// could not be moved (also logged). Never throws.
    /// </summary>
    public static string? MoveAside(string path, Log log, string? reason = null) =>
        MoveAside(path, log, reason, DateTime.Now, out _);

    /// <param name="left">True when the entry could not be moved and is still there.</param>
    internal static string? MoveAside(string path, Log log, string? reason, DateTime now, out bool left)
    {
        string what = reason == null ? $"Unreadable file {path}" : $"Unreadable file {path} ({reason})";
        string? target = Rename(path, now, out string? problem, out left);
        log.Warning(target != null
            ? $"{what} kept aside as {Path.GetFileName(target)}; starting from defaults"
            : $"{what} could not be kept aside: {problem}");
        return target;
    }

    /// <summary>
    /// <see cref="MoveAside(string, Log, string?)"/> without the log line: the new path, or null with
    /// <paramref name="problem"/> set ("it no longer exists", "Permission denied"...) and <paramref name="left"/>
    /// true unless the entry is gone.
    /// </summary>
    internal static string? Rename(string path, DateTime now, out string? problem, out bool left)
    {
        problem = null;
        left = false;
        try
        {
            if (Faulted(path, out problem))
            {
                left = true;
                return null;
            }
            if (!NativeFiles.available) return RenameManaged(path, now, out problem, out left);
            int errno = 0;
            string? target = FreeName(path, now, name =>
            {
                errno = NativeFiles.RenameNoReplace(path, name);
                return errno != NativeFiles.EEXIST;
            });
            if (errno is NativeFiles.EINVAL or NativeFiles.ENOSYS or < 0) return RenameManaged(path, now, out problem, out left);
            if (target != null && errno == 0) return target;
            left = errno != NativeFiles.ENOENT;
            problem = target == null ? "too many earlier copies" : errno == NativeFiles.ENOENT ? "it no longer exists" : NativeFiles.Describe(errno);
            return null;
        }
        catch (Exception e)
        {
            problem = e.Message;
            left = true;
            return null;
        }
    }

    /// <summary>The rename where the native one is missing (or the file system cannot refuse to replace).</summary>
    private static string? RenameManaged(string path, DateTime now, out string? problem, out bool left)
    {
        problem = null;
        left = false;
        bool isDirectory = Directory.Exists(path);
        if (!isDirectory && !File.Exists(path))
        {
            problem = "it no longer exists";
            return null;
        }
        string? target = FreeName(path, now, name =>
        {
            try
            {
                if (isDirectory) Directory.Move(path, name);
                else File.Move(path, name, overwrite: false);
                return true;
            }
            catch (IOException) when (Exists(name))
            {
                return false; // taken between the check and the move
            }
        });
        left = target == null;
        if (target == null) problem = "too many earlier copies";
        return target;
    }

    /// <summary>
    /// Writes <paramref name="original"/> (the file's bytes as read) to a new <c>NAME.corrupt-…</c> file and leaves
    /// the file itself in place, for a file that was partly usable. Returns the copy's path, or null with
    /// <paramref name="problem"/> set. Logs nothing: the caller names the copy in its own warning.
    /// </summary>
    internal static string? KeepCopy(string path, ReadOnlySpan<byte> original, out string? problem)
    {
        if (Faulted(path, out problem)) return null;
        byte[] bytes = original.ToArray();
        try
        {
            string? copy = FreeName(path, DateTime.Now, name =>
            {
                try
                {
                    // New and exclusive: never written through a link planted under the name.
                    using var handle = File.OpenHandle(name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    RandomAccess.Write(handle, bytes, 0);
                    return true;
                }
                catch (IOException) when (Exists(name))
                {
                    return false;
                }
            });
            if (copy == null) problem = "too many earlier copies";
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The test seam of <see cref="AtomicFile.FailingFolders"/>: a folder that cannot be written takes no rename either.</summary>
    private static bool Faulted(string path, out string? problem)
    {
        problem = null;
        return !AtomicFile.FailingFolders.IsEmpty
            && AtomicFile.FailingFolders.TryGetValue(Path.GetDirectoryName(Path.GetFullPath(path)) ?? "", out problem);
    }

    /// <summary>True when there is an entry of that name, a link (even one pointing nowhere) included.</summary>
    internal static bool Exists(string path)
    {
        if (NativeFiles.available)
        {
            int errno = NativeFiles.Examine(path, out _);
            if (errno >= 0) return errno == 0;
        }
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>
    /// Runs <paramref name="take"/> on the free corrupt names in turn until it returns true (false: taken
    /// meanwhile); the name it took, or null after 999 taken.
    /// </summary>
    private static string? FreeName(string path, DateTime now, Func<string, bool> take)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string baseName = $"{path}.corrupt-{stamp}";
        for (int n = 1; n < 1000; n++)
        {
            string target = n == 1 ? baseName : $"{baseName}-{n}";
            if (Exists(target)) continue;
            if (take(target)) return target;
        }
        return null;
    }
}
