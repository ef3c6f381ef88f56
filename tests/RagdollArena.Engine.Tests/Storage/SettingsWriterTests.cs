/*
 * Drives a StoredSettings on a hand-moved clock and checks when, how often and on which thread it
 * writes its file. A test changes values, calls Pass to advance the clock and wait for the writer,
 * then reads the file itself through OnDisk instead of asking the store. The write counters tell
 * background writes from those made by the test's own thread.
 */
using System.Text.Json;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>
/// The settings file is written off the caller's thread, coalesced, and within half a second of a change. The
/// writer runs on a simulated clock here: the test moves it on, then waits for the writer to do what is due.
/// </summary>
public class SettingsWriterTests : IDisposable
{
    private const double Bound = 0.5;
    private readonly RecordingLog rec = new();
    private readonly TempFolder tmp = new();
    private readonly ManualClock clock = new();
    private readonly StoredSettings s;

    public SettingsWriterTests() => s = new StoredSettings(tmp.File("settings.json"), rec.log, new ClockTimeProvider(clock));

    /// <summary>
    /// The store goes first: disposing it writes what is pending, and that needs the folder.
    /// </summary>
    public void Dispose()
    {
        s.Dispose();
        tmp.Dispose();
    }

    /// <summary>
    /// Gives -1 when the file or the key is missing, so the tests store only values of zero and up.
    /// </summary>
    private int OnDisk(string key)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(tmp.File("settings.json")));
            return json.RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : -1;
        }
        catch (FileNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>Moves the clock on and lets the writer catch up with it.</summary>
    private void Pass(double seconds)
    {
        clock.Advance(seconds);
        Assert.True(s.Settle(), "the writer did not catch up with the clock");
    }

    [Fact]
    public void ABurstOfChangesIsReadableAtOnceAndWrittenOnceByAnotherThreadAfterAQuietMoment()
    {
        int callerWrites = AtomicFile.writesOnThisThread;

        for (int gold = 1; gold <= 50; gold++)
        {
            s.SetInt("Gold", gold);
            Assert.Equal(gold, s.GetInt("Gold"));
        }
        // The clock stood still during the 50 changes. At 0.09 s the quiet moment is not over; at
        // 0.11 s it is.
        Pass(0.09);
        Assert.Equal(-1, OnDisk("Gold"));
        Pass(0.02);

        Assert.Equal(50, OnDisk("Gold"));
        Assert.Equal(1, s.writeCount);
        Assert.Equal(callerWrites, AtomicFile.writesOnThisThread);
        Assert.Empty(rec.lines);
    }

    [Fact]
    public void AStreamOfChangesDoesNotPutTheWriteOffBeyondHalfASecond()
    {
        var setAt = new List<double>();
        int worstLag = 0;

        // A change every 20 ms for 1.2 s: a writer that waited for a quiet moment would never write.
        for (int n = 0; n < 60; n++)
        {
            s.SetInt("n", n);
            setAt.Add(clock.now);
            Pass(0.02);
            // Value n is set at index n, so an index compares directly with the number on disk.
            // With the clock 0.6 s past the start, changes up to 0.1 s are due, about index 5, and
            // the file must hold at least that. Before anything is due both sides are -1.
            int due = setAt.FindLastIndex(t => t <= clock.now - Bound);
            worstLag = Math.Max(worstLag, due - OnDisk("n"));
        }

        Assert.True(worstLag <= 0, $"a value set more than 0.5 s ago was {worstLag} change(s) behind");
        // 1.2 s with a bound of 0.5 s needs at least two writes; the upper limit shows that the 60
        // changes were still merged.
        Assert.InRange(s.writeCount, 2, 6);
    }

    [Fact]
    public void AFailedWriteIsRetriedEveryFewSecondsWithoutAnotherChange()
    {
        s.SetInt("Gold", 1);
        AtomicFile.FailingFolders[tmp.path] = "No space left on device";
        try
        {
            Pass(0.5);
            Assert.False(s.status.canSave);
        }
        finally
        {
            AtomicFile.FailingFolders.TryRemove(tmp.path, out _);
        }
        // The fault is gone, yet 2 s later nothing has been written; after 3.5 s it has. The retry
        // runs on its own timer, since no further change is made.
        Pass(2);
        Assert.Equal(-1, OnDisk("Gold"));
        Pass(1.5);

        Assert.Equal(1, OnDisk("Gold"));
        Assert.True(s.status.canSave);
    }

    [Fact]
    public void FlushWritesOnTheCallersThreadAndOnlyWhatChanged()
    {
        int callerWrites = AtomicFile.writesOnThisThread;

        // With nothing changed, a flush succeeds without touching the disk.
        Assert.True(s.Flush());
        Assert.Equal(callerWrites, AtomicFile.writesOnThisThread);
        s.SetInt("Gold", 7);
        Assert.True(s.Flush());
        Assert.Equal(7, OnDisk("Gold"));
        Assert.True(s.Flush());
        // Gives the background writer time to repeat the flushed change, which it must not do.
        Pass(1);

        Assert.Equal(callerWrites + 1, AtomicFile.writesOnThisThread);
        Assert.Equal(1, s.writeCount);
        Assert.Equal(["settings.json"], tmp.FileNames());
    }

    [Fact]
    public void DisposeWritesWhatIsLeftAndLaterChangesOnlyOnFlush()
    {
        s.SetInt("Gold", 1);
        s.Dispose();
        Assert.Equal(1, OnDisk("Gold"));

        // A disposed store still takes changes in memory, but passing time no longer writes them.
        s.SetInt("Gold", 2);
        Pass(1);
        Assert.Equal(1, OnDisk("Gold"));
        Assert.True(s.Flush());
        Assert.Equal(2, OnDisk("Gold"));
    }
}
