/*
 * Exercises AtomicFile in temporary folders: replacing text, reading missing files, failing just
 * before the rename, clearing leftover temporary files and writing from several threads. A write
 * goes to a temporary file that is then renamed over the target, so the tests check both the text
 * and that no other file name remains.
 */
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WriteReplacesTheTextAndLeavesOnlyTheTarget()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");

        AtomicFile.WriteAllText(path, "first");
        // Accented letters and an emoji show that the text survives encoding and decoding.
        AtomicFile.WriteAllText(path, "second ünï 🎮");

        Assert.Equal("second ünï 🎮", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void ReadOfAMissingFileIsNull()
    {
        using var tmp = new TempFolder();
        Assert.Null(AtomicFile.ReadAllText(tmp.File("none.json")));
        // A missing folder counts as a missing file and does not throw.
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(tmp.path, "no-dir", "none.json")));
    }

    [Fact]
    public void AWriteInterruptedBeforeItsRenameLeavesTheOldFile()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");
        AtomicFile.WriteAllText(path, "old");

        AtomicFile.BeforeRename.Value = _ => throw new IOException("disk gone");
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        finally
        {
            // The hook is cleared even if the assertion fails, so that it cannot break later
            // writes.
            AtomicFile.BeforeRename.Value = null;
        }
        Assert.Equal("old", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void TemporaryFilesOfDeadWritersAreRemovedAndNothingElse()
    {
        using var tmp = new TempFolder();
        // Only names ending in .tmp- and two numbers are removed. The kept ones have no numbers, a
        // letter in place of the first, or nothing after the last dash.
        string[] stale = ["a.json.tmp-99999999-1", "Save.txt.tmp-42-17"];
        string[] kept = ["a.json", "notes.tmp", "a.json.tmp-x-1", "a.json.tmp-12-", "a.json.corrupt-20250102-030405"];
        foreach (string name in stale.Concat(kept)) File.WriteAllText(tmp.File(name), "{\"half");

        Assert.Equal(2, AtomicFile.DeleteStaleTempFiles(tmp.path));

        Assert.Equal(kept.Order(StringComparer.Ordinal), tmp.FileNames());
    }

    [Fact]
    public async Task WritersOnManyThreadsNeverLeaveAHalfFile()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");
        AtomicFile.WriteAllText(path, "[0]");
        string? bad = null;
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                string? text = AtomicFile.ReadAllText(path);
                // Each text written starts with [ and ends with ], so one cut short lacks its last
                // bracket.
                if (text is not ['[', .., ']']) bad = text;
            }
        });

        Parallel.For(0, 4, t =>
        {
            for (int i = 0; i < 25; i++) AtomicFile.WriteAllText(path, $"[{t},{i},\"{new string('x', 1000)}\"]");
        });
        // Parallel.For returns once all 100 writes are done. The reader must be stopped and
        // awaited before bad is examined, so that it no longer changes.
        stop.Cancel();
        await reader;

        Assert.Null(bad);
        Assert.Equal(["a.json"], tmp.FileNames());
    }
}
