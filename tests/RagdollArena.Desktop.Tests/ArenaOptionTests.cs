/*
 * Checks the --arena option at three depths: the parser's results and error texts, the exit status
 * and output of Program.Run within the test process, and a real headless game process whose log
 * must name the chosen arena. The cheap parser cases carry the ranges and combinations; the
 * process runs only confirm that the choice reaches the fight.
 */
using RagdollArena.Desktop.Host;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Tests;

/// <summary>--arena: a fight in one chosen arena, or in the survival arena.</summary>
public class ArenaOptionTests
{
    private static string[] Split(string line) => line.Split(' ');

    /// <summary>
    /// Survival leaves both numbers null, as does giving no arena, so the mode alone tells those
    /// two apart. The expected scene is Fight even in rows that give only --mode.
    /// </summary>
    [Theory]
    [InlineData("--scene Fight", null, null, "1p")]
    [InlineData("--scene Fight --arena 0:0", 0, 0, "1p")]
    [InlineData("--mode 1p --arena 3:2", 3, 2, "1p")]
    [InlineData("--scene Fight --mode 1p --arena=2:3", 2, 3, "1p")]
    [InlineData("--scene Fight --arena survival", null, null, "survival")]
    [InlineData("--mode survival --arena survival", null, null, "survival")]
    [InlineData("--mode 2p --arena 1:3", 1, 3, "2p")]
    public void TakesAnArenaOrTheSurvivalArena(string line, int? group, int? map, string mode)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        // A row gives both numbers or neither, which is why map can be read once group is known to
        // be set.
        Assert.Equal(group.HasValue ? (group.Value, map!.Value) : null, cl.Arena);
        Assert.Equal(mode, cl.Mode);
        Assert.Equal("Fight", cl.Scene);
    }

    /// <summary>
    /// 4:0 and 0:4 lie one past the end of each range. The value -1:0 is read and refused as an
    /// arena despite its dash, while --headless in the same place counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("--scene Fight --arena 4:0", "--arena needs G:P with G from 0 to 3 and P from 0 to 3, or survival, not '4:0'")]
    [InlineData("--scene Fight --arena 0:4", "not '0:4'")]
    [InlineData("--scene Fight --arena -1:0", "not '-1:0'")]
    [InlineData("--scene Fight --arena 1", "not '1'")]
    [InlineData("--scene Fight --arena 1:2:3", "not '1:2:3'")]
    [InlineData("--scene Fight --arena a:b", "not 'a:b'")]
    [InlineData("--scene Fight --arena 1:", "not '1:'")]
    [InlineData("--scene Fight --arena Survival", "not 'Survival'")]
    [InlineData("--scene Fight --arena", "--arena needs a value")]
    [InlineData("--scene Fight --arena --headless", "--arena needs a value")]
    [InlineData("--arena 1:1", "--arena applies to fights only")]
    [InlineData("--scene Playground --arena 1:1", "--arena applies to fights only")]
    [InlineData("--mode survival --arena 1:1", "--arena 1:1 is for 1p and 2p fights")]
    [InlineData("--mode 2p --arena survival", "--arena survival is for --mode survival")]
    [InlineData("--mode 1p --arena survival", "--arena survival is for --mode survival")]
    public void RejectsBadArenas(string line, string expectedError)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out string error));
        Assert.Contains(expectedError, error);
    }

    [Fact]
    public void ABadArenaPrintsTheUsageAndExits2()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The other options are valid together, so the arena is the only reason to stop.
        int status = Program.Run(Split("--scene Fight --arena 9:9 --headless --frames 5"), stdout, stderr);
        Assert.Equal(Program.ExitUsage, status);
        Assert.Equal("", stdout.ToString());
        Assert.StartsWith("error: --arena needs G:P", stderr.ToString());
        Assert.Contains("--arena <G:P|survival>", stderr.ToString());
    }

    [Theory]
    [InlineData("3:2", "arena: group 3, number 2")]
    [InlineData("1:0", "arena: group 1, number 0")]
    [InlineData("survival", "arena: survival")]
    public void TheFightIsInTheChosenArena(string arena, string logged)
    {
        using var folder = new TempFolder();
        var run = GameProcess.Run("--headless", "--frames", "10", "--scene", "Fight", "--arena", arena, "--verbose", "--data-dir", folder.Path);
        Assert.Equal(0, run.Status);
        Assert.Contains(logged, run.Stdout + run.Stderr);
        // Counts the log entries by splitting: one occurrence leaves two pieces, and 2 - 1 = 1. A
        // second arena line would mean the arena was announced twice.
        Assert.Equal(1, (run.Stdout + run.Stderr).Split("arena: ").Length - 1);
        Assert.EndsWith("errors=0", run.StdoutLines[^1]);
    }

    /// <summary>
    /// The upper bounds are taken from the game's counts, so the usage text must follow when a
    /// count changes.
    /// </summary>
    [Fact]
    public void TheUsageNamesTheArenaRange() =>
        Assert.Contains($"group G (0..{GameBoot.ArenaGroups - 1}) and arena P in it (0..{GameBoot.ArenasPerGroup - 1})", CommandLine.Usage);
}
