/*
 * Checks how CorruptFile.MoveAside renames a bad file out of the way and what it logs. Each test
 * gives it a path and a RecordingLog, then compares the returned path, the folder and the single
 * warning expected per call. The cases run from a normal move, with a fixed or the current time,
 * to a missing file and an entry that refuses to be renamed; the last two return null instead of
 * throwing.
 */
using System.Text.RegularExpressions;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

public class CorruptFileTests
{
    [Fact]
    public void MovesAsideUnderATimestampedNameWithACounterWhenTaken()
    {
        using var tmp = new TempFolder();
        var rec = new RecordingLog();
        string path = tmp.File("save.txt");
        // A fixed time makes all three moves want the same name, which forces the counter: the
        // first gets no suffix, the next two get -2 and -3.
        var now = new DateTime(2025, 1, 2, 3, 4, 5);

        var moved = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            // Written anew each round because the previous move took the file away. The differing
            // text shows below that no earlier copy was overwritten.
            File.WriteAllText(path, $"bad {i}");
            moved.Add(CorruptFile.MoveAside(path, rec.log, null, now, out _));
        }

        Assert.Equal(["save.txt.corrupt-20250102-030405", "save.txt.corrupt-20250102-030405-2", "save.txt.corrupt-20250102-030405-3"],
            moved.Select(Path.GetFileName));
        Assert.Equal(["bad 0", "bad 1", "bad 2"], moved.Select(p => File.ReadAllText(p!)));
        Assert.False(File.Exists(path));
        var warnings = rec.Of(LogLevel.Warning).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(path, w));
    }

    [Fact]
    public void UsesTheCurrentTimeAndNamesTheReason()
    {
        using var tmp = new TempFolder();
        var rec = new RecordingLog();
        string path = tmp.File("Mission.txt");
        File.WriteAllText(path, "[");

        string? moved = CorruptFile.MoveAside(path, rec.log, "unexpected end");

        // No time was passed, so only the shape can be checked: eight digits for the date and six
        // for the time.
        Assert.Matches(new Regex(@"^Mission\.txt\.corrupt-\d{8}-\d{6}$"), Path.GetFileName(moved));
        Assert.Contains("unexpected end", Assert.Single(rec.Of(LogLevel.Warning)));
    }

    [Fact]
    public void AMissingFileIsAWarningNotAnException()
    {
        using var tmp = new TempFolder();
        var rec = new RecordingLog();

        // Null tells the caller that nothing was moved, and the warning still names the file.
        Assert.Null(CorruptFile.MoveAside(tmp.File("gone.json"), rec.log));

        Assert.Contains("gone.json", Assert.Single(rec.Of(LogLevel.Warning)));
        Assert.Empty(tmp.FileNames());
    }

    [Fact]
    public void AnEntryThatCannotBeMovedIsSaidToBeThereAndWhy()
    {
        var rec = new RecordingLog();
        // The kernel's own folders take no rename, whoever asks (root included).
        const string path = "/sys/kernel/mm";
        // The test rests on this folder being present; without it the call would take the
        // missing-file path instead.
        Assert.True(Directory.Exists(path));

        Assert.Null(CorruptFile.MoveAside(path, rec.log, "test", DateTime.Now, out bool left));

        // Null alone does not say whether the path is free. This flag does: true means the entry
        // is still in place, so a caller must not treat the name as available.
        Assert.True(left);
        string warning = Assert.Single(rec.Of(LogLevel.Warning));
        Assert.Contains("could not be kept aside: ", warning);
        Assert.DoesNotContain("no longer exists", warning);
        Assert.True(Directory.Exists(path));
    }
}
