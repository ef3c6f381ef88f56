using System.Text;

namespace RagdollArena.Engine.Storage;

/// <summary>
/// Whole-file text writes that never leave a half-written file: the text goes to a temporary file in
/// the same folder, is flushed to the disk and then renamed over the target.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Test seam: called with the target path after the temporary file is on disk, just before the rename.</summary>
    internal static readonly AsyncLocal<Action<string>?> BeforeRename = new();

    public static string TempPathFor(string path) => path + TempSuffix;

    /// <summary>Replaces the file's text. Throws the IO error if the write fails; the old file is then untouched.</summary>
    public static void WriteAllText(string path, string text) => Write(For(path), Utf8NoBom.GetBytes(text));

    /// <summary>A file that is written again and again: its full, folder and temporary paths worked out once.</summary>
    public sealed class Target
    {
        public readonly string path, folder, temp;

        internal Target(string path)
        {
            this.path = Path.GetFullPath(path);
            folder = Path.GetDirectoryName(this.path) ?? "";
            // A fixed temp name: a write that died earlier leaves a temp file the next write simply replaces.
            temp = TempPathFor(this.path);
        }
    }

    public static Target For(string path) => new(path);

    /// <summary>Replaces the file's bytes, as <see cref="WriteAllText"/> does, without allocating on the way.</summary>
    public static void Write(Target target, ReadOnlySpan<byte> bytes)
    {
        if (target.folder.Length > 0 && !Directory.Exists(target.folder)) Directory.CreateDirectory(target.folder);
        try
        {
            using (var handle = File.OpenHandle(target.temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            BeforeRename.Value?.Invoke(target.path);
            File.Move(target.temp, target.path, overwrite: true);
        }
        catch
        {
            TryDelete(target.temp);
            throw;
        }
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadAllText(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
