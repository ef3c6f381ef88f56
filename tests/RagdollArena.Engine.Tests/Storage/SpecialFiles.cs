using System.Runtime.InteropServices;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>Entries that are not usable files, for the storage tests.</summary>
public static class SpecialFiles
{
    public const long SparseBytes = 100L * 1024 * 1024;
    /// <summary>What the file a "link" points to holds; it sits next to the link, as <c>NAME.target</c>.</summary>
    public const string LinkTargetText = "{\"ints\":{\"Gold\":999}}";

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo(string path, uint mode);

    /// <summary>Makes <paramref name="path"/> a "fifo", a "directory", a "sparse" 100 MB file or a "link" to a file that holds <see cref="LinkTargetText"/>.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                if (MkFifo(path, 0x1B6) != 0) throw new IOException($"mkfifo failed: errno {Marshal.GetLastPInvokeError()}");
                break;
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "sparse":
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(SparseBytes);
                break;
            case "link":
                File.WriteAllText(path + ".target", LinkTargetText);
                File.CreateSymbolicLink(path, path + ".target");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// True when the one entry kept aside for <paramref name="path"/> is the entry <see cref="Make"/> made: a link
    /// still a link to its file, and that file as it was.
    /// </summary>
    public static bool IsKeptAside(string kind, string path)
    {
        string[] aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".corrupt-*");
        if (aside.Length != 1) return false;
        return kind switch
        {
            "directory" => Directory.Exists(Path.Combine(aside[0], "inside")),
            "sparse" => new FileInfo(aside[0]).Length == SparseBytes,
            "link" => new FileInfo(aside[0]).LinkTarget == path + ".target" && File.ReadAllText(path + ".target") == LinkTargetText,
            _ => File.Exists(aside[0]) && new FileInfo(aside[0]).Length == 0,
        };
    }

    /// <summary>Runs <paramref name="open"/> on another thread and fails the test if it does not return in a few seconds.</summary>
    public static T WithoutHanging<T>(Func<T> open)
    {
        var task = Task.Run(open);
        Assert.True(task.Wait(TimeSpan.FromSeconds(5)), "opening hung");
        return task.Result;
    }
}
