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
        File.WriteAllText(tmp.File(names[1]), "{\"ints\":{\"Gold\":\"lots\"}}");
        File.WriteAllText(tmp.File(names[2]), "{");
        using (var running = new HeadlessHost(dataDir: tmp.path))
        {
            // The first host kept the bad file aside and removed the dead writer's temporary file.
            Assert.DoesNotContain(names[2], tmp.FileNames());
            File.WriteAllText(tmp.File(names[2]), "{");
            var before = Snapshot(tmp);

            var e = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(dataDir: tmp.path));

            Assert.Contains($"process {Environment.ProcessId}", e.holderInfo);
            Assert.Equal(before, Snapshot(tmp));
        }
        using (new HeadlessHost(dataDir: tmp.path)) Assert.DoesNotContain(names[2], tmp.FileNames());
    }

    /// <summary>Every file with its text; the lock file (which only its holder may open) by name.</summary>
    private static string[] Snapshot(TempFolder tmp) =>
        tmp.FileNames().Select(n => n == DataFolderLock.FileName ? n : n + ":" + File.ReadAllText(tmp.File(n))).ToArray();
}
