using System.Diagnostics;
using System.Text.Json;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>The settings file is written off the caller's thread, coalesced, and within half a second of a change.</summary>
public class SettingsWriterTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(0.5);
    private readonly RecordingLog rec = new();

    private static int OnDisk(TempFolder tmp, string key)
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

    /// <summary>
    /// The bounds are wall-clock ones, and the test machines are shared: a run that a scheduler stall spoiled is
    /// tried again, up to three times. A writer that is late by design fails every time.
    /// </summary>
    private static void OnAQuietMachine(Action attempt)
    {
        for (int tries = 1; ; tries++)
        {
            try
            {
                attempt();
                return;
            }
            catch (Xunit.Sdk.XunitException) when (tries < 3)
            {
            }
        }
    }

    [Fact]
    public void AChangeIsReadableAtOnceAndOnDiskWithinHalfASecondWrittenByAnotherThread() => OnAQuietMachine(() =>
    {
        using var tmp = new TempFolder();
        using var s = new StoredSettings(tmp.File("settings.json"), rec.log);
        int callerWrites = AtomicFile.writesOnThisThread;
        var sinceFirst = Stopwatch.StartNew();

        for (int gold = 1; gold <= 50; gold++)
        {
            s.SetInt("Gold", gold);
            Assert.Equal(gold, s.GetInt("Gold"));
        }
        while (OnDisk(tmp, "Gold") != 50 && sinceFirst.Elapsed < 4 * Bound) Thread.Sleep(5);

        Assert.Equal(50, OnDisk(tmp, "Gold"));
        Assert.True(sinceFirst.Elapsed <= Bound, $"on disk after {sinceFirst.ElapsedMilliseconds} ms");
        // Coalesced: a stall of the test thread may split the burst, but 50 changes never cost 50 writes.
        Assert.InRange(s.writeCount, 1, 5);
        Assert.Equal(callerWrites, AtomicFile.writesOnThisThread);
        Assert.Empty(rec.lines);
    });

    [Fact]
    public void AStreamOfChangesDoesNotPutTheWriteOffBeyondHalfASecond() => OnAQuietMachine(() =>
    {
        using var tmp = new TempFolder();
        using var s = new StoredSettings(tmp.File("settings.json"), rec.log);
        var setAt = new List<TimeSpan>();
        var clock = Stopwatch.StartNew();
        int worstLag = 0;

        // A change every 20 ms for 0.8 s: a writer that waited for a quiet moment would never write.
        for (int n = 0; n < 40; n++)
        {
            s.SetInt("n", n);
            setAt.Add(clock.Elapsed);
            Thread.Sleep(20);
            int due = setAt.FindLastIndex(t => t <= clock.Elapsed - Bound);
            worstLag = Math.Max(worstLag, due - OnDisk(tmp, "n"));
        }

        Assert.True(worstLag <= 0, $"a value set more than 0.5 s ago was {worstLag} change(s) behind");
        Assert.InRange(s.writeCount, 2, 10);
    });

    [Fact]
    public void FlushWritesOnTheCallersThreadAndOnlyWhatChanged()
    {
        using var tmp = new TempFolder();
        using var s = new StoredSettings(tmp.File("settings.json"), rec.log);
        int callerWrites = AtomicFile.writesOnThisThread;

        Assert.True(s.Flush());
        Assert.Equal(callerWrites, AtomicFile.writesOnThisThread);
        s.SetInt("Gold", 7);
        Assert.True(s.Flush());
        Assert.Equal(7, OnDisk(tmp, "Gold"));
        Assert.True(s.Flush());

        Assert.Equal(callerWrites + 1, AtomicFile.writesOnThisThread);
        Assert.Equal(1, s.writeCount);
        Assert.Equal(["settings.json"], tmp.FileNames());
    }

    [Fact]
    public void DisposeWritesWhatIsLeftAndLaterChangesOnlyOnFlush()
    {
        using var tmp = new TempFolder();
        var s = new StoredSettings(tmp.File("settings.json"), rec.log);
        s.SetInt("Gold", 1);
        s.Dispose();
        Assert.Equal(1, OnDisk(tmp, "Gold"));

        s.SetInt("Gold", 2);
        Thread.Sleep(Bound);
        Assert.Equal(1, OnDisk(tmp, "Gold"));
        Assert.True(s.Flush());
        Assert.Equal(2, OnDisk(tmp, "Gold"));
    }
}
