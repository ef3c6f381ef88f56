using System.Globalization;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>Keeps a file that could not be used next to where it was, so the game can start afresh without losing it.</summary>
public static class CorruptFile
{
    /// <summary>
    /// Renames the file (or whatever entry has its name: a directory, a pipe) to <c>NAME.corrupt-yyyyMMdd-HHmmss</c>
    /// (with <c>-2</c>, <c>-3</c>... if taken) and logs a warning naming it and, when given, why it was unreadable.
    /// Returns the new path, or null when it could not be moved (also logged). Never throws.
    /// </summary>
    public static string? MoveAside(string path, Log log, string? reason = null) =>
        MoveAside(path, log, reason, DateTime.Now);

    internal static string? MoveAside(string path, Log log, string? reason, DateTime now)
    {
        string what = reason == null ? $"Unreadable file {path}" : $"Unreadable file {path} ({reason})";
        try
        {
            bool isDirectory = Directory.Exists(path);
            if (!isDirectory && !File.Exists(path))
            {
                log.Warning($"{what} could not be kept aside: it no longer exists");
                return null;
            }
            string? target = FreeName(path, now, name =>
            {
                if (isDirectory) Directory.Move(path, name);
                else File.Move(path, name, overwrite: false);
            });
            log.Warning(target != null
                ? $"{what} kept aside as {Path.GetFileName(target)}; starting from defaults"
                : $"{what} could not be kept aside: too many earlier copies");
            return target;
        }
        catch (Exception e)
        {
            log.Warning($"{what} could not be kept aside: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Writes <paramref name="original"/> (the file's bytes as read) to a new <c>NAME.corrupt-…</c> file and leaves
    /// the file itself in place, for a file that was partly usable. Returns the copy's path, or null with
    /// <paramref name="problem"/> set. Logs nothing: the caller names the copy in its own warning.
    /// </summary>
    internal static string? KeepCopy(string path, ReadOnlySpan<byte> original, out string? problem)
    {
        problem = null;
        byte[] bytes = original.ToArray();
        try
        {
            string? copy = FreeName(path, DateTime.Now, name =>
            {
                using var handle = File.OpenHandle(name, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                RandomAccess.Write(handle, bytes, 0);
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

    /// <summary>Runs <paramref name="take"/> on the first free corrupt name; the name, or null after 999 taken.</summary>
    private static string? FreeName(string path, DateTime now, Action<string> take)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string baseName = $"{path}.corrupt-{stamp}";
        for (int n = 1; n < 1000; n++)
        {
            string target = n == 1 ? baseName : $"{baseName}-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                take(target);
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                continue; // taken between the check and the move
            }
            return target;
        }
        return null;
    }
}
