/*
 * Checks --replay at three depths: a real game process that plays a recording to its end,
 * Program.Run called in this process for files that must be refused, and CommandLine.TryParse for
 * the options that may stand beside it. The process test records its own fight in a HeadlessHost
 * first, then holds the child's summary line against the outcome and frame count of that
 * recording. Files go into a TempFolder, with the game's data folder as a child of it, so a test
 * can tell what the game wrote there.
 */
using RagdollArena.Desktop.Host;
using RagdollArena.Engine;
using RagdollArena.Game;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Replays;

namespace RagdollArena.Desktop.Tests;

/// <summary>--replay FILE: a recorded fight played from the command line, headless to its end; one that cannot be played refused first.</summary>
public class ReplayOptionTests
{
    private static string[] Split(string line) => line.Split(' ');

    /// <summary>A one-player fight lost to strong opponents, recorded to its result, as a file.</summary>
    private static (string file, FightOutcome outcome, int frames) RecordedFight(string folder)
    {
        using var host = new HeadlessHost(seed: 6);
        GameBoot.Register(host.runtime, new Game.Core.GameOptions { autoplay = true, arena = (0, 0) });
        GameBoot.PrepareMode("1p");
        Prefs.SetInt(Game.Core.StaticString.CurentLevel, 60);
        SceneManager.LoadScene(GameBoot.SceneNames.First(GameBoot.IsFightScene));
        // The tape's last recording stays null until a fight has been recorded to its result, so
        // this must hold before the reads below that take it as present.
        Assert.True(host.RunUntil(() => FightTape.current.last != null, 60 * 60));
        string file = Path.Combine(folder, "fight.txt");
        File.WriteAllText(file, ReplayFile.Write(FightTape.current.last!));
        // The tuple is built before the using disposes the host, so the outcome is still read from
        // a live runtime.
        return (file, GameBoot.Outcome(host.runtime), FightTape.current.last!.frames.frames);
    }

    [Fact]
    public void A_headless_replay_plays_to_its_end_prints_the_summary_and_quits()
    {
        using var temp = new TempFolder();
        var (file, outcome, frames) = RecordedFight(temp.Path);
        var result = GameProcess.Run("--replay", file, "--headless", "--data-dir", Path.Combine(temp.Path, "data"));
        Assert.True(result.Status == 0, result.Stderr);
        string summary = result.StdoutLines[^1];
        Assert.StartsWith("summary: scene=Fight ", summary);
        Assert.Contains($"result={outcome.ToString().ToUpperInvariant()} ", summary);
        // The slice drops the seven characters of "frames=", so "frames=812" gives 812; Single
        // throws if the field is missing or comes twice.
        int ran = int.Parse(summary.Split(' ').Single(p => p.StartsWith("frames=", StringComparison.Ordinal))[7..]);
        // The process may run up to ten frames past the recording, but ending even one frame early
        // fails.
        Assert.InRange(ran, frames, frames + 10);
        Assert.EndsWith("errors=0", summary);
        // A replay records nothing of its own.
        Assert.False(File.Exists(Path.Combine(temp.Path, "data", ReplayStore.NameOf(1))));
    }

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("damaged", ReplayFile.Damaged)]
    [InlineData("not a replay", ReplayFile.NotAReplay)]
    public void A_replay_that_cannot_be_played_is_refused_before_the_run_with_its_reason(string what, string reason)
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "replay.txt");
        // The kind is right but the closing brace is left out, so the file names itself a replay
        // and still cannot be read whole. For "missing" no file is written at all.
        if (what == "damaged") File.WriteAllText(file, "{\"kind\": \"" + ReplayFile.Kind + "\", \"format\": 1, \"body\": \"AAAA\"");
        if (what == "not a replay") File.WriteAllText(file, "hello");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int status = Program.Run(["--replay", file, "--headless", "--data-dir", Path.Combine(temp.Path, "data")], stdout, stderr);
        Assert.Equal(Program.ExitUsage, status);
        Assert.Equal("", stdout.ToString());
        // Only the start is compared, so the message may go on after the reason.
        Assert.StartsWith($"error: --replay '{file}': {reason}", stderr.ToString());
        Assert.False(Directory.Exists(Path.Combine(temp.Path, "data")), "the data folder was touched");
    }

    [Theory]
    [InlineData("--replay r.txt --headless", null)]
    [InlineData("--replay r.txt", null)]
    [InlineData("--replay r.txt --mode 2p", "--replay plays the fight as it was recorded; leave out --mode")]
    [InlineData("--replay r.txt --scene Fight --weapon 3 --autoplay", "leave out --scene, --weapon, --autoplay")]
    [InlineData("--replay r.txt --arena 1:1", "leave out --arena")]
    [InlineData("--replay", "--replay needs a value")]
    public void Replay_goes_alone_and_makes_a_headless_run_bounded(string line, string? error)
    {
        bool parsed = CommandLine.TryParse(Split(line), out var options, out string said);
        Assert.Equal(error == null, parsed);
        if (error != null)
        {
            Assert.Contains(error, said);
            return;
        }
        Assert.Equal("r.txt", options.Replay);
        // No --seconds is given in these cases: a headless replay counts as bounded without it,
        // and one in a window does not.
        Assert.Equal(options.Headless, options.IsBoundedRun);
    }

    [Fact]
    public void The_help_tells_of_replays()
    {
        Assert.Contains("--replay <FILE>", CommandLine.Usage);
        Assert.Contains("replay-N.txt", CommandLine.Usage);
    }
}
