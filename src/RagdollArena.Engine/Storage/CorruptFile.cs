using System.Globalization;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine.Storage;

/// <summary>Keeps a file that could not be parsed next to where it was, so the game can start afresh without losing it.</summary>
public static class CorruptFile
{
    /// <summary>
    /// Renames the file to <c>NAME.corrupt-yyyyMMdd-HHmmss</c> (with <c>-2</c>, <c>-3</c>... if taken) and logs a
    /// warning naming it and, when given, why it was unreadable. Returns the new path, or null when the file
    /// could not be moved (also logged). Never throws.
    /// </summary>
    public static string? MoveAside(string path, Log log, string? reason = null) =>
        MoveAside(path, log, reason, DateTime.Now);

    internal static string? MoveAside(string path, Log log, string? reason, DateTime now)
    {
        string what = reason == null ? $"Unreadable file {path}" : $"Unreadable file {path} ({reason})";
        try
        {
            if (!File.Exists(path))
            {
                log.Warning($"{what} could not be kept aside: it no longer exists");
                return null;
            }
            string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string baseName = $"{path}.corrupt-{stamp}";
            for (int n = 1; n < 1000; n++)
            {
                string target = n == 1 ? baseName : $"{baseName}-{n}";
                if (File.Exists(target)) continue;
                try
                {
                    File.Move(path, target, overwrite: false);
                }
                catch (IOException) when (File.Exists(target) && File.Exists(path))
                {
                    continue; // taken between the check and the move
                }
                log.Warning($"{what} kept aside as {Path.GetFileName(target)}; starting from defaults");
                return target;
            }
            log.Warning($"{what} could not be kept aside: too many earlier copies");
        }
        catch (Exception e)
        {
            log.Warning($"{what} could not be kept aside: {e.Message}");
        }
        return null;
    }
}
