using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;
using static RagdollArena.Desktop.Tests.RunningGame;

namespace RagdollArena.Desktop.Tests;

/// <summary>Logout, shutdown, Ctrl+C and a closed terminal quit the game as closing its window does.</summary>
public class QuitSignalTests
{
    // Printed while the fight scene is set up, in the frame that counts the fight in the settings: the settings
    // writer waits a tenth of a second before saving that, so a game ended here keeps the count only if it flushes.
    private const string FightSetUp = "debug: arena: group";

    private static RunningGame StartFight(TempFolder folder, bool headless)
    {
        var args = new List<string> { "--scene", "Fight", "--seconds", "1000", "--verbose", "--data-dir", folder.Path };
        if (headless) args.Add("--headless");
        var game = GameProcess.Start(args.ToArray());
        game.WaitForLine(FightSetUp);
        return game;
    }

    [Theory]
    [InlineData(SIGTERM, true)]
    [InlineData(SIGINT, true)]
    [InlineData(SIGHUP, true)]
    [InlineData(SIGTERM, false)]
    public void ASignalSavesReleasesTheFolderPrintsTheSummaryAndExits0(int signal, bool headless)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        using var game = StartFight(folder, headless);

        game.Send(signal);
        var run = game.Finish();

        Assert.True(run.Status == 0, $"exit {run.Status}: {run.Stderr}");
        Assert.Matches("^summary: scene=Fight frames=[1-9]\\d* .* errors=0$", run.StdoutLines[^1]);
        using (var settings = new StoredSettings(Path.Combine(folder.Path, "settings.json"), new Log { WriteToConsole = false }))
            Assert.Equal(1, settings.GetInt("FightCount"));
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var next, out string holder), holder);
        next!.Dispose();
    }

    [Fact]
    public void ASecondSignalWhileQuittingEndsTheGameAtOnce()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        using var game = StartFight(folder, headless: true);

        // Held while stopped, both come at once when it goes on: one starts the quit, the other finds it under way.
        game.Send(SIGSTOP);
        game.Send(SIGTERM);
        game.Send(SIGINT);
        game.Send(SIGCONT);
        var run = game.Finish();

        Assert.Contains(run.Status, new[] { 128 + SIGTERM, 128 + SIGINT });
        Assert.DoesNotContain("summary:", run.Stdout);
    }
}
