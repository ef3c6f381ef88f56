/*
 * Starts the game headless for five frames and judges it by exit status, output streams and data
 * folder. One test compares a plain run with a verbose one; the other holds the folder's lock in
 * the test process and expects the game to give up. Each run gets a temporary folder of its own.
 */
using RagdollArena.Engine.Storage;

namespace RagdollArena.Desktop.Tests;

public class GameProcessTests
{
    [Theory]
    // Five frames of a plain start are still the logo's.
    [InlineData("", "Logo", false)]
    [InlineData("--scene Playground --verbose", "Playground", true)]
    [InlineData("--mode survival", "Fight", false)]
    public void ABoundedRunPrintsOnlyWarningsErrorsAndTheSummaryUnlessVerbose(string extra, string scene, bool verbose)
    {
        using var folder = new TempFolder();
        var args = new List<string> { "--headless", "--frames", "5", "--data-dir", folder.Path };
        // Splitting an empty string still gives one empty element, which would reach the game as
        // an argument.
        if (extra.Length > 0) args.AddRange(extra.Split(' '));

        var run = GameProcess.Run(args.ToArray());

        Assert.True(run.Status == 0, run.Stderr);
        // Five frames at 60 a second are 0.083 s, printed as 0.08.
        Assert.Matches($"^summary: scene={scene} frames=5 gametime=0.08 result=NONE weapon=\\d+ skills=0 errors=0$", run.StdoutLines[^1]);
        Assert.DoesNotContain("debug:", run.Stderr);
        Assert.Equal(verbose, run.Stdout.Contains("debug: engine: data folder"));
        // The environment lines come before the data folder is opened and still reach its log.
        string log = File.ReadAllText(Path.Combine(folder.Path, "log.txt"));
        Assert.Contains("debug: environment: SDL_VIDEODRIVER=offscreen", log);
        Assert.Contains("debug: engine: data folder", log);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndLeavesTheFolderAlone()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), """{"Gold":5}""");
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var held, out _));
        using (held)
        {
            // Taken with the lock already held, so whatever taking it changes is on both sides of
            // the comparison.
            string before = folder.Snapshot();

            var run = GameProcess.Run("--headless", "--frames", "5", "--data-dir", folder.Path);

            Assert.Equal(Program.ExitFolderInUse, run.Status);
            Assert.Contains($"error: The data folder {folder.Path} is in use by process {Environment.ProcessId}", run.Stderr);
            Assert.DoesNotContain("summary:", run.Stdout);
            Assert.Equal(before, folder.Snapshot());
        }
    }
}
