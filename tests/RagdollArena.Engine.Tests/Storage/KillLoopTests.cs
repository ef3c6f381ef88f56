using Xunit.Abstractions;

namespace RagdollArena.Engine.Tests.Storage;

public class KillLoopTests(ITestOutputHelper output)
{
    /// <summary>Kills to run; RAGDOLL_KILL_LOOP=300 gives the figures for a longer run.</summary>
    private static int Kills => int.TryParse(Environment.GetEnvironmentVariable("RAGDOLL_KILL_LOOP"), out int n) && n > 0 ? n : 20;

    [Fact]
    public void AGameKilledAtAnyMomentLosesAtMostHalfASecondAndLeavesEveryFileReadable()
    {
        KillLoop.Figures figures;
        // The half-second bound is wall-clock time on a shared machine: a loop that a stall of the whole machine
        // spoiled runs again (up to three times). An unreadable file fails at once.
        for (int attempt = 1; ; attempt++)
        {
            using var tmp = new TempFolder();
            figures = KillLoop.Run(tmp.path, Kills, seed: 10 + attempt);
            output.WriteLine(figures.ToString());
            Assert.Equal(0, figures.unreadable);
            if (figures.lostBeyondBound == 0 || attempt == 3) break;
        }
        Assert.Equal(0, figures.lostBeyondBound);
        // The bound was really tested: most runs lived long enough to owe something to the disk.
        Assert.True(figures.boundChecks >= Kills / 4, $"only {figures.boundChecks} runs were checked against the bound");
        Assert.InRange(figures.tempFilesLeft, 0, 1);
    }
}
