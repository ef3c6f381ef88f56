/*
 * Runs a HeadlessHost on a data folder that refuses writes, or whose log file cannot be opened,
 * and checks that play goes on. The first test follows one folder from read-only back to writable,
 * comparing what the game sees in memory, what is on disk and what the storage status reports. The
 * second blocks only the log and expects saving to be unaffected.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>A data folder the game can read but not write: progress shows, changes stay in memory, saving is retried.</summary>
public class UnwritableFolderTests
{
    private readonly RecordingLog rec = new();

    [Fact]
    public void ProgressIsLoadedChangesAreKeptAndSavedOnceTheFolderIsWritableAgain()
    {
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("settings.json"), "{\"ints\":{\"Gold\":120}}");
        File.WriteAllText(tmp.File("Mission.txt"), "[1]");
        // Comes after the two files are written, because from here on the folder takes no more.
        var readOnly = new UnwritableFolder(tmp.path);
        HeadlessHost? host = null;
        try
        {
            host = new HeadlessHost(log: rec.log, dataDir: tmp.path);
            var status = host.runtime.storageStatus();
            // Keeps the thread with each change, so the comparisons below check both how often the
            // event is raised and where.
            var raisedOn = new List<(bool canSave, int thread)>();
            status.Changed += s => raisedOn.Add((s.canSave, Environment.CurrentManagedThreadId));
            var files = host.runtime.dataFiles();

            Assert.Equal(120, Prefs.GetInt("Gold"));
            Assert.Equal("[1]", files.ReadText("Mission.txt"));
            Prefs.SetInt("Gold", 130);
            Assert.False(Prefs.Save());
            Assert.False(files.WriteText("Mission.txt", "[1,2]"));
            host.RunFrames(2);
            Prefs.SetInt("Gold", 140);
            Assert.False(Prefs.Save());
            host.RunFrames(2);

            Assert.Equal(140, Prefs.GetInt("Gold"));
            Assert.Equal("[1,2]", files.ReadText("Mission.txt"));
            Assert.False(status.canSave);
            Assert.Contains(tmp.path, status.message);
            // Several saves failed, but the status changed only once, so there is one event and
            // one warning.
            Assert.Equal([(false, Environment.CurrentManagedThreadId)], raisedOn);
            Assert.Single(rec.Of(LogLevel.Warning), w => w.StartsWith("Progress cannot be saved"));
            Assert.Equal(0, host.errorCount);
            Assert.Equal("{\"ints\":{\"Gold\":120}}", File.ReadAllText(tmp.File("settings.json")));

            // Disposed here to make the folder writable in mid-test. The second call in the
            // finally block only repeats the same reset, and is needed when an assertion fails
            // earlier, so that the folder can be deleted.
            readOnly.Dispose();
            // A new change is enough for the writer to try again, well before the next timed retry.
            Prefs.SetInt("Gold", 150);
            // Lets the writer's short quiet time go by; Settle then waits until the writer has
            // done what is due.
            host.RunSeconds(0.2f);
            Assert.True(host.runtime.settings().Settle());
            Assert.Contains("150", File.ReadAllText(tmp.File("settings.json")));
            Assert.True(Prefs.Save());
            host.RunFrames(1);

            Assert.True(status.canSave);
            // WriteText is not called again: the text refused earlier was held in memory and
            // written once that was possible.
            Assert.Equal("[1,2]", File.ReadAllText(tmp.File("Mission.txt")));
            // Both events must arrive on the test's thread, which runs the frames, even though the
            // settings writer works on another one.
            Assert.Equal([(false, Environment.CurrentManagedThreadId), (true, Environment.CurrentManagedThreadId)], raisedOn);
        }
        finally
        {
            host?.Dispose();
            readOnly.Dispose();
        }
    }

    [Fact]
    public void ALogFileThatIsADirectoryCostsTheLogLinesOnly()
    {
        using var tmp = new TempFolder();
        // A directory under the log's name makes opening the file fail whatever the user's
        // permissions, while the rest of the folder stays writable.
        Directory.CreateDirectory(tmp.File(RuntimeSetup.LogFileName));

        using var host = new HeadlessHost(log: rec.log, dataDir: tmp.path);
        host.runtime.log.Debug("a line for a log that cannot be written");
        Prefs.SetInt("Gold", 1);

        Assert.True(Prefs.Save());
        Assert.True(host.runtime.storageStatus().canSave);
        // The count is exact: only the Debug line above was lost.
        Assert.Equal(1, rec.log.DroppedLines);
        Assert.True(Directory.Exists(tmp.File(RuntimeSetup.LogFileName)));
        Assert.Equal(0, host.errorCount);
    }
}
