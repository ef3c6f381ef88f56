/*
 * Exercises AtomicFile, which writes text to a temporary file beside the target and then renames
 * it into place. The tests look at the target's text and at the folder listing, since a finished
 * or failed write must leave no temporary file behind. The BeforeRename hook lets a test step in
 * between the two stages, and has to be cleared afterwards. The rest covers cleaning up leftovers
 * and reading while several threads write.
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
        AtomicFile.WriteAllText(path, "second ünï 🎮");

        Assert.Equal("second ünï 🎮", AtomicFile.ReadAllText(path));
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void ReadOfAMissingFileIsNull()
    {
        using var tmp = new TempFolder();
        Assert.Null(AtomicFile.ReadAllText(tmp.File("none.json")));
        // A missing folder counts as a missing file: null, not an exception.
        Assert.Null(AtomicFile.ReadAllText(Path.Combine(tmp.path, "no-dir", "none.json")));
    }

    [Fact]
    public void AWriteInterruptedBeforeItsRenameLeavesTheOldFile()
    {
        using var tmp = new TempFolder();
        string path = tmp.File("a.json");
        AtomicFile.WriteAllText(path, "old");

        // The hook runs once the new text is in the temporary file but before the target is
        // touched, so throwing here stands for a disk failing at that moment.
        AtomicFile.BeforeRename.Value = _ => throw new IOException("disk gone");
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        finally
        {
            // Cleared even when the assertion fails, or later writes that see the hook would throw
            // too.
            AtomicFile.BeforeRename.Value = null;
        }
        Assert.Equal("old", AtomicFile.ReadAllText(path));
        // The failed write must also have removed its own temporary file.
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void TemporaryNamesCannotBeGuessedAndAreRecognisedAsTemporary()
    {
        using var tmp = new TempFolder();
        var names = new List<string>();
        // Lists the folder in the middle of each write, the one moment the temporary file is
        // visible. The target is filtered out because it exists from the second write on.
        AtomicFile.BeforeRename.Value = _ => names.AddRange(tmp.FileNames().Where(n => n != "a.json"));
        try
        {
            for (int i = 0; i < 3; i++) AtomicFile.WriteAllText(tmp.File("a.json"), $"{i}");
        }
        finally
        {
            AtomicFile.BeforeRename.Value = null;
        }

        Assert.Equal(3, names.Distinct().Count());
        Assert.All(names, n => Assert.True(AtomicFile.IsTempFile(n), n));
        Assert.All(names, n => Assert.Matches($@"^a\.json\.tmp-{Environment.ProcessId}-[0-9a-f]{{16}}$", n));
        Assert.Equal(["a.json"], tmp.FileNames());
    }

    [Fact]
    public void TemporaryFilesOfDeadWritersAreRemovedAndNothingElse()
    {
        using var tmp = new TempFolder();
        // Carries this process's id, so it may belong to a write still under way and must be kept.
        string own = $"b.json{AtomicFile.TempMarker}{Environment.ProcessId}-0123456789abcdef";
        string[] stale = ["a.json.tmp-99999999-1", "Save.txt.tmp-42-17", "a.json.tmp-4242-9f86d081884c7d65"];
        // Near misses that must survive: a process id that is not a number, an empty suffix, and
        // suffixes with capitals or letters beyond f.
        string[] kept = ["a.json", "notes.tmp", "a.json.tmp-x-1", "a.json.tmp-12-", "a.json.tmp-12-ABC", "a.json.tmp-12-xyz",
            "a.json.corrupt-20250102-030405", own];
        foreach (string name in stale.Concat(kept)) File.WriteAllText(tmp.File(name), "{\"half");

        Assert.Equal(3, AtomicFile.DeleteStaleTempFiles(tmp.path));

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
                // Each text written starts and ends with a bracket, so one cut short would lack
                // its closing one.
                if (text is not ['[', .., ']']) bad = text;
            }
        });

        Parallel.For(0, 4, t =>
        {
            for (int i = 0; i < 25; i++) AtomicFile.WriteAllText(path, $"[{t},{i},\"{new string('x', 1000)}\"]");
        });
        // The reader is stopped only after all 100 writes, and awaited before its finding is read.
        stop.Cancel();
        await reader;

        Assert.Null(bad);
        Assert.Equal(["a.json"], tmp.FileNames());
    }
}
