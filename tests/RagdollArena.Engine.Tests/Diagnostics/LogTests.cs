/*
 * Exercises Log against real paths: a device that refuses writes, paths that are no ordinary file,
 * rotation by size, and appending. A test attaches a path to a quiet log, writes a few lines, then
 * checks the log's counters or the text and sizes left on disk. Tests share no state, because each
 * makes its own log and, where it needs files, its own temporary folder.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Tests.Storage;

namespace RagdollArena.Engine.Tests.Diagnostics;

public class LogTests
{
    private static Log Quiet() => new() { WriteToConsole = false };

    [Fact]
    public void AFullDiskDropsAndCountsLinesAndNeverThrows()
    {
        // A device that takes nothing: every write fails with "no space left".
        using var log = Quiet();

        // Attaching succeeds because the device opens normally; the failure comes later, with each
        // write.
        Assert.True(log.AttachFile("/dev/full"));
        log.Debug("one");
        log.Warning("two");
        log.Exception(new IOException("disk full"), "inside an error handler");

        // Each call counts as one dropped line, the exception included, and the error and warning
        // counters still rise although nothing was stored.
        Assert.Equal(3, log.DroppedLines);
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(1, log.WarningCount);
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("link")]
    public void AFileThatIsNotAFileIsRefusedWithoutHanging(string kind)
    {
        using var tmp = new TempFolder();
        string path = tmp.File("log.txt");
        SpecialFiles.Make(kind, path);
        using var log = Quiet();

        // Opening a fifo for writing can block until something reads it, so the attach runs under
        // a guard against hanging.
        Assert.False(SpecialFiles.WithoutHanging(() => log.AttachFile(path)));
        log.Error("lost");

        // A refused attach leaves the log usable: with no file to take it, the line counts as
        // dropped and as an error.
        Assert.Equal(1, log.DroppedLines);
        Assert.Equal(1, log.ErrorCount);
        if (kind == "link") Assert.Equal(SpecialFiles.LinkTargetText, File.ReadAllText(path + ".target"));
    }

    [Fact]
    public void RotationReplacesALinkAtTheOldFileNeverItsTarget()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("log.txt");
        // 1500 letters and a newline make 1501 bytes, over the limit of 1000, so attaching rotates
        // at once, onto the link's path.
        File.WriteAllText(path, new string('x', 1500) + "\n");
        SpecialFiles.Make("link", tmp.File("log.1.txt"));
        using var log = Quiet();
        log.rotateBytes = 1000;

        Assert.True(log.AttachFile(path));
        log.Debug("after the rotation");

        Assert.Equal(SpecialFiles.LinkTargetText, File.ReadAllText(tmp.File("log.1.txt.target")));
        // A null link target shows that log.1.txt is now an ordinary file, and the 1501 bytes
        // below that it holds the old log.
        Assert.Null(new FileInfo(tmp.File("log.1.txt")).LinkTarget);
        Assert.Equal(1501, new FileInfo(tmp.File("log.1.txt")).Length);
        Assert.Contains("after the rotation", File.ReadAllText(path));
    }

    [Fact]
    public void TheFileIsRotatedToOneOldFileWhenItGrowsPastTheLimit()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("log.txt");
        File.WriteAllText(path, new string('x', 1500) + "\n");
        using var log = Quiet();
        log.rotateBytes = 1000;

        // An old file over the limit is rotated on attach.
        log.AttachFile(path);
        Assert.Equal(1501, new FileInfo(tmp.File("log.1.txt")).Length);
        // Each line is at least 48 characters, so 40 of them pass the limit more than once and the
        // first rotated file is itself replaced.
        for (int i = 0; i < 40; i++) log.Debug($"line {i:D2} " + new string('y', 40));

        Assert.Equal(["log.1.txt", "log.txt"], tmp.FileNames());
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        // Nearly full but within the limit: the file is rotated before a line would take it past
        // 1000 bytes.
        Assert.InRange(new FileInfo(tmp.File("log.1.txt")).Length, 900, 1000);
        string newest = File.ReadAllText(path), older = File.ReadAllText(tmp.File("log.1.txt"));
        Assert.Contains("line 39", newest);
        Assert.DoesNotContain("line 00", newest + older);
        Assert.Equal(0, log.DroppedLines);
    }

    [Fact]
    public void LinesAreAppendedAfterWhatTheFileHeld()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("log.txt");
        File.WriteAllText(path, "earlier run\n");
        // The log is disposed before the file is read back, so it no longer holds the file.
        using (var log = Quiet())
        {
            log.AttachFile(path);
            log.Warning("this run");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.EndsWith("warning: this run", lines[1]);
        Assert.Equal(2, lines.Length);
    }
}
