/*
 * Calls the program's entry method inside the test process with string writers for its output, and
 * checks status and text for help and for command lines it must refuse. Refusals have to come
 * before the run touches the disk, which one test proves by listing a folder before and after. The
 * last test covers the separate decision whether a folder-in-use window can be shown.
 */
using RagdollArena.Desktop.Host;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Tests;

/// <summary>What the executable prints and returns before any game starts.</summary>
public class ProgramTests
{
    private static (int status, string stdout, string stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int status = Program.Run(args, stdout, stderr);
        return (status, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Scene names are case-sensitive, but a near match earns a hint. The seed 4294967296 is 2 to
    /// the power 32, one more than 32 bits can hold.
    /// </summary>
    [Theory]
    [InlineData("--scene Nope", "error: --scene must be one of HomeScene, RepairFight, Fight, Playground, not 'Nope'")]
    [InlineData("--scene playground", "(did you mean Playground?)")]
    [InlineData("--headless", "error: --headless needs --frames N or --seconds S")]
    [InlineData("--scene Playground --mode 1p", "error: --mode applies to fights only")]
    [InlineData("--seed 4294967296 --frames 1", "error: --seed must fit in 32 bits")]
    [InlineData("--frames 1 --bogus", "error: unknown option '--bogus'")]
    public void ABadCommandLinePrintsTheReasonAndTheUsageOnStderrAndExits2(string line, string reason)
    {
        var (status, stdout, stderr) = Run(line.Split(' '));

        Assert.Equal(Program.ExitUsage, status);
        Assert.Equal("", stdout);
        Assert.StartsWith("error: ", stderr);
        Assert.Contains(reason, stderr);
        Assert.Contains("Usage:", stderr);
        // The usage text must list each scene the game knows, so a newly added one is covered
        // without changing this test.
        foreach (string scene in GameBoot.SceneNames) Assert.Contains(scene, stderr);
    }

    /// <summary>
    /// The {0} in a reason is filled with the temporary folder's path, known only once the test
    /// runs. For deeper/x.png the reason names the file that blocks the way, not the folder below
    /// it.
    /// </summary>
    [Theory]
    [InlineData("shots.png", "it is a folder")]
    [InlineData("full.png", "it is not a regular file")]
    [InlineData("notes.txt/x.png", "'{0}/notes.txt' is a file, not a folder")]
    [InlineData("notes.txt/deeper/x.png", "'{0}/notes.txt' is a file, not a folder")]
    [InlineData("missing/x.png", "the folder '{0}/missing' does not exist")]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheRunLeavingNoTrace(string target, string reason)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "shots.png"));
        // A link to a device, so the path exists but leads to no regular file.
        File.CreateSymbolicLink(Path.Combine(folder.Path, "full.png"), "/dev/full");
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "keep");
        string[] before = Entries(folder);
        // The data folder lies inside the listed folder, so creating it before the refusal would
        // show up as a new entry.
        string path = Path.Combine(folder.Path, target), data = Path.Combine(folder.Path, "data");

        var (status, stdout, stderr) = Run("--headless", "--frames", "1", "--data-dir", data, "--screenshot", path);

        Assert.Equal(Program.ExitUsage, status);
        Assert.Equal("", stdout);
        Assert.StartsWith($"error: --screenshot '{path}' cannot be written: {string.Format(reason, folder.Path)}", stderr);
        Assert.Contains("Usage:", stderr);
        Assert.Equal(before, Entries(folder));
        Assert.Equal("keep", File.ReadAllText(Path.Combine(folder.Path, "notes.txt")));
    }

    /// <summary>
    /// Sorted, since the file system promises no order and the two lists are compared element by
    /// element.
    /// </summary>
    private static string[] Entries(TempFolder folder) =>
        Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().ToArray();

    [Fact]
    public void HelpGoesToStdoutAndExits0()
    {
        var (status, stdout, stderr) = Run("--help");

        Assert.Equal(0, status);
        Assert.Equal("", stderr);
        Assert.Equal(CommandLine.Usage.Trim(), stdout.Trim());
    }

    /// <summary>
    /// A window needs a run that is not headless, a display, and a video driver that draws on it;
    /// offscreen and dummy do not, x11 does.
    /// </summary>
    [Theory]
    [InlineData(true, ":0", "", false)]
    [InlineData(false, ":0", "", true)]
    [InlineData(false, "", "", false)]
    [InlineData(false, ":0", "offscreen", false)]
    [InlineData(false, ":0", "dummy", false)]
    [InlineData(false, ":0", "x11", true)]
    public void TheFolderInUseBoxShowsOnlyWhereThereIsADisplay(bool headless, string display, string driver, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["DISPLAY"] = display, [HostEnvironment.VideoDriver] = driver };
        // The variables come from a dictionary through the lookup function, so the test machine's
        // own display plays no part.
        Assert.Equal(expected, FolderInUseNotice.ShowsWindow(headless, name => env.GetValueOrDefault(name)));
    }
}
