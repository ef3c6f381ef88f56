/*
 * Opens engine sessions on temporary folders and checks two awkward cases: a folder another
 * session already holds, and a path that cannot be created. Open builds each session with a fixed
 * seed and fixed frames. The first test compares folder snapshots around the refused open, and the
 * second reads settings back through the runtime.
 */
using RagdollArena.Desktop.Host;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Desktop.Tests;

/// <summary>The session's use of its data folder, without a window.</summary>
public class EngineSessionTests
{
    private static EngineSession Open(string folder, Log log) => new(log, folder, seed: 1, fixedFrames: true);

    [Fact]
    public void ASecondSessionOnAFolderIsRefusedAndTouchesNothing()
    {
        using var folder = new TempFolder();
        using var log = new Log { WriteToConsole = false };
        using var first = Open(folder.Path, log);
        // Saved before the snapshot, so the first session's own files are part of it and are not
        // mistaken for a change made by the refused open.
        first.FlushStorage();
        string before = folder.Snapshot();

        var refused = Assert.Throws<DataFolderInUseException>(() => Open(folder.Path, log));

        Assert.Contains($"process {Environment.ProcessId}", refused.holderInfo);
        Assert.Equal(before, folder.Snapshot());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsStillTheOneUsedWithChangesKeptInMemory()
    {
        using var parent = new TempFolder();
        string blocker = Path.Combine(parent.Path, "a-file");
        File.WriteAllText(blocker, "not a folder");
        // A path beneath a regular file cannot be made into a directory, whatever rights the test
        // runs with.
        string wanted = Path.Combine(blocker, "data");
        using var log = new Log { WriteToConsole = false };

        using var session = Open(wanted, log);
        session.Runtime.settings().SetInt("desktop-test", 7);

        Assert.Equal(Path.GetFullPath(wanted), session.DataFolderPath);
        Assert.False(session.FlushStorage());
        Assert.Equal(7, session.Runtime.settings().GetInt("desktop-test"));
        Assert.False(session.Runtime.storageStatus().canSave);
        // No per-process substitute folder may appear under the temp directory.
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), $"{DataFolder.AppFolderName}-{Environment.ProcessId}")));
    }
}
