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
    public static void WriteAllText(string path, string text)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir != null) Directory.CreateDirectory(dir);
        // A fixed temp name: a write that died earlier leaves a temp file the next write simply replaces.
        string temp = TempPathFor(full);
        try
        {
            byte[] bytes = Utf8NoBom.GetBytes(text);
            // One write of the whole text: no stream buffer needed (this runs on every stored-setting change).
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename.Value?.Invoke(full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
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
