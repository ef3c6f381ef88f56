/*
 * Run plays one round per kill on the same folder: RunChild returns the values the child printed
 * and the time of the kill, Readable loads what is on disk, and Run compares the two. The highest
 * value found on disk is carried from round to round, so a later round may not fall below an
 * earlier one. Losses and unreadable files are only counted in Figures, for the caller to judge. A
 * child that does not start, writes to its error stream or does not hold the folder's lock fails
 * an assertion here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Engine.Tests.Storage;

/// <summary>
/// Starts a child that changes stored settings without pause, kills it (SIGKILL) at a random moment, and checks
/// what it left: every file readable, and every value the child had set more than half a second before the kill
/// on disk. The child prints each value with the monotonic time its set returned.
/// </summary>
public static class KillLoop
{
    public sealed record Figures(int kills, int unreadable, int lostBeyondBound, int boundChecks, double worstUnsavedMs, int finalValue, int tempFilesLeft);

    /// <summary>
    /// Half a second in Stopwatch ticks, the unit in which the child's times and killAt are
    /// compared.
    /// </summary>
    private static readonly long Bound = Stopwatch.Frequency / 2;

    public static Figures Run(string folder, int kills, int seed)
    {
        var random = new Random(seed);
        int unreadable = 0, lost = 0, boundChecks = 0, previous = 0;
        double worstUnsavedMs = 0;
        for (int k = 0; k < kills; k++)
        {
            var (sets, killAt) = RunChild(folder, random.Next(0, 1000), checkLock: k == 0);
            if (!Readable(folder, out int onDisk)) unreadable++;
            // The newest value old enough to be owed to the disk, or the previous one if there is
            // none. With 1000 ticks a second, a kill at 5000 and sets 7 at 4400, 8 at 4500 and 9
            // at 4501, it is 8.
            int required = sets.Where(s => s.at <= killAt - Bound).Select(s => s.n).DefaultIfEmpty(previous).Max();
            // A child killed too early owes nothing new, so its round does not count as a test of
            // the bound.
            if (required > previous) boundChecks++;
            if (onDisk < required || onDisk < previous) lost++;
            // The default tuple has n = 0, which means that nothing was unsaved. Otherwise the
            // first match is the oldest unsaved set and so gives the longest delay.
            var firstUnsaved = sets.FirstOrDefault(s => s.n > onDisk);
            if (firstUnsaved.n > 0) worstUnsavedMs = Math.Max(worstUnsavedMs, (killAt - firstUnsaved.at) * 1000.0 / Stopwatch.Frequency);
            previous = Math.Max(previous, onDisk);
        }
        int temps = Directory.GetFiles(folder).Count(f => AtomicFile.IsTempFile(Path.GetFileName(f)));
        return new Figures(kills, unreadable, lost, boundChecks, worstUnsavedMs, previous, temps);
    }

    private static (List<(int n, long at)> sets, long killAt) RunChild(string folder, int runMs, bool checkLock)
    {
        string child = Path.Combine(AppContext.BaseDirectory, "RagdollArena.KillLoopChild.dll");
        var start = new ProcessStartInfo(DotnetHost(), [child, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var sets = new List<(int n, long at)>();
        var errors = new List<string>();
        int pid = 0;
        using var ready = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            string[] parts = e.Data?.Split(' ') ?? [];
            // Output arrives on another thread, hence the lock around the list.
            if (parts is ["set", var n, var at]) lock (sets) sets.Add((int.Parse(n, CultureInfo.InvariantCulture), long.Parse(at, CultureInfo.InvariantCulture)));
            else if (parts is ["ready", var id, _])
            {
                pid = int.Parse(id, CultureInfo.InvariantCulture);
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long killAt;
        try
        {
            Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the child did not start: " + string.Join("\n", errors));
            if (checkLock)
            {
                Assert.False(DataFolderLock.TryAcquire(folder, out _, out string holder));
                Assert.Contains($"process {pid}", holder);
            }
            Thread.Sleep(runMs);
        }
        finally
        {
            // Taken before the kill, so no set is held to the bound with less than half a second
            // behind it.
            killAt = Stopwatch.GetTimestamp();
            process.Kill();
            // Waiting without a timeout also drains the redirected output, so the lists are
            // complete when read below.
            process.WaitForExit();
        }
        Assert.Empty(errors);
        lock (sets) return (sets.ToList(), killAt);
    }

    /// <summary>True when the settings (if any) load without a word and the save file (if any) parses.</summary>
    private static bool Readable(string folder, out int n)
    {
        n = 0;
        var rec = new RecordingLog();
        string settings = Path.Combine(folder, RuntimeSetup.SettingsFileName);
        if (File.Exists(settings))
        {
            n = new StoredSettings(settings, rec.log).GetInt("n");
            if (rec.lines.Count > 0) return false;
        }
        string save = Path.Combine(folder, "Save.txt");
        try
        {
            if (File.Exists(save)) JsonDocument.Parse(File.ReadAllText(save)).Dispose();
        }
        catch (JsonException)
        {
            return false;
        }
        // A child that met a bad file may have moved it aside and carried on; the copy it left
        // still counts as a failure.
        return Directory.GetFileSystemEntries(folder, "*.corrupt-*").Length == 0;
    }

    /// <summary>
    /// The child is a dll and needs the dotnet host: the path in the variable if that file exists,
    /// then this process if it is dotnet itself, then whatever the search path finds.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
