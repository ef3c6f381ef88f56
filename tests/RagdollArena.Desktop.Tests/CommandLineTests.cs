/*
 * Feeds argument arrays to CommandLine.TryParse and checks either the settings it hands back or
 * the reason it gives for refusing. Tests of accepted input pass the parser's error as the
 * assertion message, so a failure shows why the input was refused; tests of refused input look for
 * a fragment of that error. Most cases are written as one line of text that Split turns into
 * arguments, while arguments holding blanks or very long text are passed as arrays. The last tests
 * cover ArgumentText, which shortens and cleans the arguments quoted in errors.
 */
using RagdollArena.Desktop.Host;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// An empty line must give no arguments at all, since "".Split(' ') would return one empty
    /// string. There is no quoting and each single space separates, so an argument that itself
    /// contains a space cannot be written this way.
    /// </summary>
    private static string[] Split(string line) => line.Length == 0 ? [] : line.Split(' ');

    [Fact]
    public void ParsesEveryOption()
    {
        // The -42 after --seed starts with a dash and still has to be read as a value, not as an
        // option.
        string[] args =
        {
            "--scene", "Fight", "--mode", "survival", "--seed", "-42", "--data-dir", "/tmp/ra", "--autoplay",
            "--frames", "120", "--screenshot", "out.png", "--headless", "--fullscreen", "--verbose",
        };

        Assert.True(CommandLine.TryParse(args, out var cl, out string error), error);

        Assert.Equal("Fight", cl.Scene);
        Assert.Equal("survival", cl.Mode);
        Assert.Equal(-42, cl.Seed);
        Assert.Equal("/tmp/ra", cl.DataDir);
        Assert.Equal(120, cl.Frames);
        Assert.Equal("out.png", cl.Screenshot);
        // IsBoundedRun holds here because --frames is given; a run with neither --frames nor
        // --seconds is open-ended.
        Assert.True(cl.Autoplay && cl.Headless && cl.Fullscreen && cl.Verbose && cl.IsBoundedRun);
        Assert.False(cl.Help);
    }

    [Fact]
    public void NoArgumentsOpensTheHomeScreenThroughTheLogoInAnOpenEndedWindowedRun()
    {
        Assert.True(CommandLine.TryParse([], out var cl, out string error), error);
        Assert.False(cl.IsBoundedRun || cl.Headless || cl.Verbose);
        Assert.Equal(GameBoot.DefaultScene, cl.Scene);
        // The line above follows GameBoot.DefaultScene wherever it points; this one pins the name,
        // so changing the default fails here.
        Assert.Equal("HomeScene", cl.Scene);
        Assert.True(cl.FrontDoor);
        Assert.Null(cl.Mode);
    }

    /// <summary>
    /// Scene and mode fill each other in: a mode without a scene selects Fight, and Fight without a
    /// mode gets 1p. The other scenes keep a null mode, so null means that no fight was asked for.
    /// </summary>
    [Theory]
    [InlineData("", "HomeScene", null)]
    [InlineData("--scene HomeScene", "HomeScene", null)]
    [InlineData("--scene Playground", "Playground", null)]
    [InlineData("--scene RepairFight", "RepairFight", null)]
    [InlineData("--scene Fight", "Fight", "1p")]
    [InlineData("--scene=Fight --mode=survival", "Fight", "survival")]
    [InlineData("--mode survival", "Fight", "survival")]
    [InlineData("--mode 1p", "Fight", "1p")]
    [InlineData("--mode 2p", "Fight", "2p")]
    public void ChoosesTheSceneAndTheFightMode(string line, string scene, string? mode)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        Assert.Equal((scene, mode), (cl.Scene, cl.Mode));
        // Only a plain start opens with the logo; a scene asked for opens at once.
        Assert.Equal(line.Length == 0, cl.FrontDoor);
    }

    /// <summary>
    /// Null means the option was not given and must stay distinct from 0, which is a valid weapon
    /// index. Either --mode or --scene Fight makes the run a fight, which the weapon options
    /// require.
    /// </summary>
    [Theory]
    [InlineData("--mode 1p", null, null)]
    [InlineData("--mode 1p --weapon 0 --enemy-weapon 32", 0, 32)]
    [InlineData("--scene Fight --weapon=7", 7, null)]
    public void TakesTheFightWeapons(string line, int? weapon, int? enemy)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        Assert.Equal((weapon, enemy), (cl.Weapon, cl.EnemyWeapon));
    }

    /// <summary>
    /// The decimal sign is a point whatever the machine's culture; "1,5" is among the refused
    /// inputs below. A value may follow a space, an equals sign or a colon. The expected numbers
    /// are compared exactly, without a tolerance.
    /// </summary>
    [Theory]
    [InlineData("--seconds 2.5", 2.5)]
    [InlineData("--seconds=0.25", 0.25)]
    [InlineData("--seconds 1e9", 1e9)]
    [InlineData("--seconds 2.5E-1", 0.25)]
    [InlineData("--seconds:3", 3.0)]
    public void SecondsTakeInvariantDecimalsAndExponents(string line, double expected)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        Assert.Equal(expected, cl.Seconds);
        Assert.True(cl.IsBoundedRun);
    }

    /// <summary>
    /// These are the two ends of int; -2147483649, one step below the lower end, is refused in
    /// RejectsBadInputWithAReason.
    /// </summary>
    [Theory]
    [InlineData("--seed 2147483647", int.MaxValue)]
    [InlineData("--seed -2147483648", int.MinValue)]
    [InlineData("--seed +7", 7)]
    public void SeedsCoverTheWhole32BitRange(string line, int expected)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        Assert.Equal(expected, cl.Seed);
    }

    /// <summary>
    /// Help wins over other mistakes: --bogus alone is an error, but with --help beside it parsing
    /// succeeds and Help is set.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 5 --help")]
    [InlineData("--bogus --help")]
    public void HelpIsRecognised(string line)
    {
        Assert.True(CommandLine.TryParse(Split(line), out var cl, out string error), error);
        Assert.True(cl.Help);
    }

    [Fact]
    public void HelpListsEveryOptionAndEverySceneName()
    {
        string usage = CommandLine.Usage;
        // This list is kept by hand, so a new option is checked only once it is added here. Scene
        // names come from GameBoot and need no such care.
        foreach (string option in new[] { "--scene", "--mode", "--seed", "--data-dir", "--autoplay", "--frames", "--seconds",
                     "--screenshot", "--headless", "--fullscreen", "--verbose", "--help" })
            Assert.Contains(option, usage);
        // With an empty list the loop below would check nothing and still pass.
        Assert.NotEmpty(GameBoot.SceneNames);
        foreach (string scene in GameBoot.SceneNames) Assert.Contains(scene, usage);
        Assert.Contains("--screenshot <FILE>", usage);
        Assert.Contains("summary: scene=NAME", usage);
        Assert.DoesNotContain("--version", usage);
    }

    /// <summary>A weapon index past the last of the catalog, below 0 or not a number.</summary>
    public static TheoryData<string, string> BadWeapons { get; } = new()
    {
        { $"--scene Fight --weapon {GameBoot.WeaponCount + 1}",
            $"--weapon needs a weapon index from 0 to {GameBoot.WeaponCount}, not '{GameBoot.WeaponCount + 1}'" },
        { "--scene Fight --weapon -1", $"--weapon needs a weapon index from 0 to {GameBoot.WeaponCount}" },
        { "--scene Fight --enemy-weapon sword", $"--enemy-weapon needs a weapon index from 0 to {GameBoot.WeaponCount}, not 'sword'" },
    };

    /// <summary>
    /// The expected text is only a fragment of the error, so a row may pin its start, its end or
    /// the hint alone. Names are case-sensitive: "fight" is refused with Fight suggested. An option
    /// is not swallowed as the value of the one before it, as in "--scene --headless", and a
    /// repeated option lacking its value is reported as lacking it, not as a duplicate. For weapons
    /// GameBoot.WeaponCount is itself the highest index accepted, so BadWeapons starts one above
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--scen Fight", "unknown option '--scen' (did you mean --scene?)")]
    [InlineData("--headles --frames 3", "(did you mean --headless?)")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("@args.rsp", "unexpected argument '@args.rsp'")]
    [InlineData("-headless", "unknown option '-headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--data-dir --frames 3", "--data-dir needs a value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--frames 1 --frames 2", "'--frames' expects a single argument")]
    [InlineData("--frames 5 --seed 3 --seed", "--seed needs a value")]
    [InlineData("--data-dir /tmp/ra --frames 5 --data-dir", "--data-dir needs a value")]
    [InlineData("--screenshot=a.png --screenshot", "--screenshot needs a value")]
    [InlineData("--screenshot x.jpg", "--screenshot writes PNG images only: FILE must end in .png, not 'x.jpg'")]
    [InlineData("--screenshot /dev/full", "FILE must end in .png, not '/dev/full'")]
    [InlineData("--screenshot shot.png.bmp", "FILE must end in .png")]
    [InlineData("--scene Nope", "--scene must be one of HomeScene, RepairFight, Fight, Playground, not 'Nope'")]
    [InlineData("--scene fight", "not 'fight' (did you mean Fight?)")]
    [InlineData("--scene PLAYGROUND", "--scene must be one of")]
    [InlineData("--mode duel", "--mode must be 1p, 2p or survival, not 'duel'")]
    [InlineData("--mode 1P", "--mode must be 1p, 2p or survival")]
    [InlineData("--scene Playground --mode 1p", "--mode applies to fights only; scene Playground")]
    [InlineData("--scene RepairFight --mode survival", "--mode applies to fights only")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number from 1 to 2147483647")]
    [InlineData("--seed 1.5", "--seed needs an integer, not '1.5'")]
    [InlineData("--seed 99999999999", "--seed must fit in 32 bits")]
    [InlineData("--seed -2147483649", "--seed must fit in 32 bits")]
    [InlineData("--seconds 1,5", "--seconds needs a finite number above 0")]
    [InlineData("--seconds NaN", "--seconds needs a finite number above 0")]
    [InlineData("--seconds Infinity", "--seconds needs a finite number above 0")]
    [InlineData("--seconds 1e400", "--seconds needs a finite number above 0")]
    [InlineData("--seconds 0", "--seconds needs a finite number above 0")]
    [InlineData("--seconds -2", "--seconds needs a finite number above 0")]
    [InlineData("--headless=yes --frames 3", "option --headless takes no value")]
    [InlineData("--headless true --frames 3", "unexpected argument 'true'")]
    [InlineData("--frames 10 --seconds 2", "either --frames or --seconds")]
    [InlineData("--headless", "--headless needs --frames N or --seconds S")]
    [InlineData("--headless --autoplay --scene Fight", "--headless needs --frames N or --seconds S")]
    [MemberData(nameof(BadWeapons))]
    [InlineData("--weapon 3", "--weapon and --enemy-weapon apply to fights only")]
    [InlineData("--scene Playground --enemy-weapon 3", "--weapon and --enemy-weapon apply to fights only")]
    public void RejectsBadInputWithAReason(string line, string expectedError)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out string error));
        Assert.Contains(expectedError, error);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("\t ")]
    public void RefusesABlankDataFolder(string blank)
    {
        // The array keeps the blank as one argument; Split would break " " into empty strings.
        Assert.False(CommandLine.TryParse(["--data-dir", blank, "--frames", "5"], out _, out string error));
        Assert.Contains("--data-dir needs a folder name, not the blank", error);
    }

    [Theory]
    [InlineData("shot.png")]
    [InlineData("out/SHOT.PNG")]
    public void TakesPngNamesInAnyCase(string name)
    {
        // Only the check of the ending ignores case; the name is handed back exactly as typed.
        Assert.True(CommandLine.TryParse(["--screenshot", name], out var cl, out string error), error);
        Assert.Equal(name, cl.Screenshot);
    }

    /// <summary>
    /// The empty option stands for the bad text given alone, as a stray argument; the others have
    /// it as their value.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--seed")]
    [InlineData("--seconds")]
    [InlineData("--mode")]
    [InlineData("")]
    public void QuotesAtMostTheFirstHundredCharactersOfABadArgument(string option)
    {
        // "9" and 98 x's make 99 characters, so the "<" is the hundredth and the last one that may
        // be quoted. The full "<END>" would show only if the cut came at least four characters
        // late.
        string bad = "9" + new string('x', 98) + "<END>" + new string('y', 5000);
        string[] args = option.Length == 0 ? [bad] : [option, bad];

        Assert.False(CommandLine.TryParse(args, out _, out string error));

        Assert.Contains(bad[..ArgumentText.MaxQuoted], error);
        Assert.DoesNotContain("<END>", error);
        // The argument is 5104 characters long, so an error under 400 cannot contain it whole.
        Assert.True(error.Length < 400, error);
    }

    [Fact]
    public void QuotingKeepsShortArgumentsAndDefusesControlCharacters()
    {
        Assert.Equal("'Fight'", ArgumentText.Quote("Fight"));
        Assert.Equal("'a?b'", ArgumentText.Quote("a\u001bb"));
        string emoji = new string('e', 99) + "\U0001F600";   // the cut would fall inside the surrogate pair
        // The pair takes positions 100 and 101, so cutting at 100 would leave half of it; the
        // quote stops at 99 instead. The count in brackets is the full length in UTF-16 units, not
        // the length shown.
        Assert.Equal($"'{new string('e', 99)}'... (101 characters)", ArgumentText.Quote(emoji));
    }
}
