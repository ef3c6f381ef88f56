/*
 * Checks that one holder at a time owns a data folder, first through DataFolderLock directly and
 * then through HeadlessHost, which takes the lock when it starts and frees it when disposed. The
 * tests compare the folder before and after a refused start, replace the lock file with something
 * that is not a file, and make the disk fail. Each ends by showing what is left on disk or that
 * the lock can be taken again.
 */
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>One game per data folder; the second is told who holds it and touches nothing.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void ASecondLockOnTheFolderIsRefusedAndNamesTheHolder()
    {
        using var tmp = new TempFolder();
        Assert.True(DataFolderLock.TryAcquire(tmp.path, out var first, out _));
        Assert.True(first!.isHeld);

        // Refused even though the same process asks, so two hosts inside one program cannot share
        // a folder either.
        Assert.False(DataFolderLock.TryAcquire(tmp.path, out var second, out string holder));
        Assert.Null(second);
        Assert.Contains($"process {Environment.ProcessId}", holder);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(tmp.path, out var third, out _));
        Assert.True(third!.isHeld);
        third.Dispose();
    }

    [Fact]
    public void AHostOnAFolderInUseFailsWithoutTouchingIt()
    {
        using var tmp = new TempFolder();
        string[] names = [DataFolderLock.FileName, "settings.json", "settings.json.tmp-99999999-1"];
        // Text where a number belongs makes this settings file bad, so the first host has
        // something to move aside at its start.
        File.WriteAllText(tmp.File(names[1]), "{\"ints\":{\"Gold\":\"lots\"}}");
        File.WriteAllText(tmp.File(names[2]), "{");
        using (var running = new HeadlessHost(dataDir: tmp.path))
        {
            // The first host kept the bad file aside and removed the dead writer's temporary file.
            Assert.DoesNotContain(names[2], tmp.FileNames());
            // Put back while the first host runs, as bait: a second host that cleaned up before
            // checking the lock would delete it and change the snapshot.
            File.WriteAllText(tmp.File(names[2]), "{");
            var before = Snapshot(tmp);

            var e = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(dataDir: tmp.path));

            Assert.Contains($"process {Environment.ProcessId}", e.holderInfo);
            Assert.Equal(before, Snapshot(tmp));
        }
        // With the first host disposed, the same start succeeds and does the cleaning that the
        // refused one had to leave alone.
        using (new HeadlessHost(dataDir: tmp.path)) Assert.DoesNotContain(names[2], tmp.FileNames());
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("link")]
    public void ALockFileThatIsNotAFileIsKeptAsideAndAFreshOneLocked(string kind)
    {
        using var tmp = new TempFolder();
        string path = tmp.File(DataFolderLock.FileName);
        SpecialFiles.Make(kind, path);
        var rec = new RecordingLog();

        using (var host = SpecialFiles.WithoutHanging(() => new HeadlessHost(log: rec.log, dataDir: tmp.path)))
        {
            host.runtime.MakeCurrent(); // it was made on another thread
            Assert.Contains(DataFolderLock.FileName, Assert.Single(rec.Of(LogLevel.Warning)));
            // The replacement is really locked: another attempt fails and can read the holder's
            // process id.
            Assert.False(DataFolderLock.TryAcquire(tmp.path, out _, out string holder));
            Assert.Contains($"process {Environment.ProcessId}", holder);
            Prefs.SetInt("Gold", 1);
            Assert.True(Prefs.Save());
            Assert.Equal(0, host.errorCount);
        }
        // The odd entry must still exist under its aside name after the host has closed.
        Assert.True(SpecialFiles.IsKeptAside(kind, path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullDiskAtStartOrAtExitCostsTheUnsavedChangesOnlyAndTheLockIsFreedOnExit(bool fullAtStart)
    {
        using var tmp = new TempFolder();
        File.WriteAllText(tmp.File("settings.json"), "{\"ints\":{\"Gold\":120}}");
        var rec = new RecordingLog();
        // In the true case the host already starts on a failing folder; in the false case the
        // failure begins just after the start.
        if (fullAtStart) AtomicFile.FailingFolders[tmp.path] = "No space left on device";
        try
        {
            var host = new HeadlessHost(log: rec.log, dataDir: tmp.path);
            AtomicFile.FailingFolders[tmp.path] = "No space left on device";
            // A folder that takes no writes can still be read, so the stored value is available in
            // both cases.
            Assert.Equal(120, Prefs.GetInt("Gold"));
            Prefs.SetInt("Gold", 130);
            host.RunFrames(2);

            // Closing tries to save the 130 and cannot. That must come out as a warning, not as an
            // exception that would cut the shutdown short before the lock is freed.
            var closing = Record.Exception(host.Dispose);

            Assert.Null(closing);
            Assert.Equal(0, host.errorCount);
            Assert.Contains(rec.Of(LogLevel.Warning), w => w.Contains("No space left on device"));
        }
        finally
        {
            AtomicFile.FailingFolders.TryRemove(tmp.path, out _);
        }
        // The change to 130 is lost, but the earlier file is intact.
        Assert.Equal("{\"ints\":{\"Gold\":120}}", File.ReadAllText(tmp.File("settings.json")));
        Assert.True(DataFolderLock.TryAcquire(tmp.path, out var next, out _));
        Assert.True(next!.isHeld);
        next.Dispose();
    }

    /// <summary>Every file with its text; the lock file (which only its holder may open) by name.</summary>
    private static string[] Snapshot(TempFolder tmp) =>
        tmp.FileNames().Select(n => n == DataFolderLock.FileName ? n : n + ":" + File.ReadAllText(tmp.File(n))).ToArray();
}
