/*
 * Turns the program's arguments into typed option values or error messages. The constructor builds
 * the options through Flag and Value, which also add them to Root, so Root.Options keeps the order
 * of those calls with Help last. Parse then runs Root over the arguments, and the custom parser
 * set in Value hands an option's text to a function that returns a value and an error, where a
 * null error means success. Names and ranges come from GameBoot for both the help text and the
 * checks, so the two move together when the game's content changes.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// The options as System.CommandLine symbols. Each value goes through its own parser, whose message names the option
/// and quotes the bad value; rules between options are <see cref="CommandLine"/>'s.
/// </summary>
internal sealed class CommandLineSyntax
{
    public const string ProgramName = "RagdollArena";
    public const string SurvivalMode = "survival";
    /// <summary>
    /// Compared by exact case, so "1P" is refused. The help text of --mode and the error in
    /// ParseMode spell these names out again and must be kept in step with this list.
    /// </summary>
    public static readonly string[] Modes = ["1p", "2p", SurvivalMode];

    // No response files (an argument starting with @ is just an argument), no bundling of single-dash letters.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null, EnablePosixBundling = false };

    /// <summary>
    /// A plain Command, unlike RootCommand, brings no help option of its own, which is why Help is
    /// created here and added by hand. Both initialisers run before the constructor body, so Flag
    /// and Value can already add to Root.
    /// </summary>
    public Command Root { get; } = new(ProgramName, "Ragdoll Arena, a physics fighting game.");
    public HelpOption Help { get; } = new();
    public Option<string> Scene { get; }
    public Option<string> Mode { get; }
    /// <summary>
    /// Nullable, so an option left out reads as null and differs from a given 0, which is a valid
    /// seed and, for the weapons, means random.
    /// </summary>
    public Option<int?> Seed { get; }
    public Option<string> DataDir { get; }
    public Option<bool> Autoplay { get; }
    public Option<int?> Frames { get; }
    public Option<double?> Seconds { get; }
    public Option<string> Screenshot { get; }
    public Option<bool> Headless { get; }
    public Option<bool> Fullscreen { get; }
    public Option<bool> Verbose { get; }
    public Option<int?> Weapon { get; }
    public Option<int?> EnemyWeapon { get; }
    public Option<string> Arena { get; }
    public Option<string> Replay { get; }

    public CommandLineSyntax()
    {
        string scenes = string.Join(", ", GameBoot.SceneNames.Select(s => s == GameBoot.DefaultScene ? s + " (default, the home screen)" : s));
        Scene = Value<string>("--scene", "NAME", $"start in NAME: {scenes}",
            ParseScene);
        Mode = Value<string>("--mode", "1p|2p|survival", "fight mode (default 1p); without --scene it means --scene Fight",
            ParseMode);
        Seed = Value<int?>("--seed", "N", "seed for all randomness (a 32-bit integer)", ParseSeed);
        DataDir = Value<string>("--data-dir", "DIR", "folder for settings, saves and log.txt", ParseFolder);
        Autoplay = Flag("--autoplay", "the computer steers player 1 (and player 2 in 2p) too and goes on past result panels");
        Frames = Value<int?>("--frames", "N", "quit after N frames", ParseFrames);
        Seconds = Value<double?>("--seconds", "S", "quit after S seconds of game time", ParseSeconds);
        Screenshot = Value<string>("--screenshot", "FILE", "write a PNG of the last frame to FILE (*.png, in a folder that exists)",
            ParseScreenshot);
        Headless = Flag("--headless", "no window, 1/60 s frames at full speed; needs --frames, --seconds or --replay");
        Fullscreen = Flag("--fullscreen", "start in fullscreen");
        Verbose = Flag("--verbose", "debug lines on the console too (they always go to log.txt)");
        // The lambda passes the option's name on, so both weapon options share one parser and each
        // error still names the right option.
        Weapon = Value<int?>("--weapon", "N", $"player 1's weapon in a fight: 0 random, 1..{GameBoot.WeaponCount} (the stored choice stays)",
            text => ParseWeapon("--weapon", text));
        EnemyWeapon = Value<int?>("--enemy-weapon", "N", $"every opponent's weapon in a fight: 0 random (default), 1..{GameBoot.WeaponCount}",
            text => ParseWeapon("--enemy-weapon", text));
        // The counts are exclusive bounds here, hence the - 1, while WeaponCount is itself a valid
        // weapon index because 0 is taken by random.
        Arena = Value<string>("--arena", "G:P|survival",
            $"the arena of every fight: group G (0..{GameBoot.ArenaGroups - 1}) and arena P in it (0..{GameBoot.ArenasPerGroup - 1}), or survival",
            ParseArena);
        Replay = Value<string>("--replay", "FILE",
            "play a recorded fight (a replay-N.txt of the data folder); with --headless it plays to its end and quits",
            text => string.IsNullOrWhiteSpace(text) ? (null, $"--replay needs a file name, not the blank {ArgumentText.Quote(text)}") : (text, null));
        Help.Description = "show this text";
        // Sets the wrap width of the help to 100 columns.
        if (Help.Action is HelpAction help) help.MaxWidth = 100;
        Root.Options.Add(Help);
    }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args, Configuration);

    /// <summary>The generated help text.</summary>
    public string HelpText()
    {
        var text = new StringWriter();
        // Runs the help action for real, with both writers pointed at the string so that nothing
        // reaches the console.
        Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text, Error = text });
        return text.ToString().TrimEnd();
    }

    /// <summary>Every spelling of every option, for telling option names from values and for suggestions.</summary>
    public IEnumerable<string> OptionNames() => Root.Options.SelectMany(o => o.Aliases.Prepend(o.Name));

    private Option<bool> Flag(string name, string description)
    {
        // Zero arity keeps a flag from taking the next argument: in "--headless true" the word
        // true is not read as the flag's value.
        var option = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        Root.Options.Add(option);
        return option;
    }

    private Option<T> Value<T>(string name, string helpName, string description, Func<string, (T? value, string? error)> parse)
    {
        var option = new Option<T>(name) { Description = description, HelpName = helpName };
        option.CustomParser = result =>
        {
            // No token and an empty argument both become "", and so end in the missing-value error
            // below. A single dash passes, so "-5" still reaches ParseSeed.
            string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // "--scene --headless" is a missing value, not a scene named "--headless".
            if (text.Length == 0 || text.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError($"{name} needs a value");
                return default;
            }
            // The error alone decides failure, so a parse function must return a message for each
            // text it refuses; a bare null value would look like an option that was not given.
            var (value, error) = parse(text);
            if (error != null) result.AddError(error);
            return value;
        };
        Root.Options.Add(option);
        return option;
    }

    // A blank name would mean the default folder: the player's own progress, not what the line asked for.
    private static (string?, string?) ParseFolder(string text) =>
        string.IsNullOrWhiteSpace(text) ? (null, $"--data-dir needs a folder name, not the blank {ArgumentText.Quote(text)}") : (text, null);

    /// <summary>
    /// Looks only at the extension, in any case: "shot.PNG" passes and "shot.png.jpg" does not.
    /// Whether the folder exists is not checked here.
    /// </summary>
    private static (string?, string?) ParseScreenshot(string text) =>
        Path.GetExtension(text).Equals(".png", StringComparison.OrdinalIgnoreCase)
            ? (text, null)
            : (null, $"--screenshot writes PNG images only: FILE must end in .png, not {ArgumentText.Quote(text)}");

    private static (string?, string?) ParseMode(string text) =>
        Modes.Contains(text) ? (text, null) : (null, $"--mode must be 1p, 2p or survival, not {ArgumentText.Quote(text)}");

    private static (string?, string?) ParseScene(string text)
    {
        if (GameBoot.SceneNames.Contains(text, StringComparer.Ordinal)) return (text, null);
        // The match above is case-sensitive; a refused name gets a suggestion only if Closest
        // finds one.
        string? near = ArgumentText.Closest(text, GameBoot.SceneNames);
        string hint = near == null ? "" : $" (did you mean {near}?)";
        return (null, $"--scene must be one of {string.Join(", ", GameBoot.SceneNames)}, not {ArgumentText.Quote(text)}{hint}");
    }

    private static (int?, string?) ParseSeed(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) return (seed, null);
        // Reached only when the text is no int; a parse without a size limit then picks the
        // message. "3000000000" is whole but above 2147483647, so it gets the 32-bit message,
        // while "1.5" and "abc" get the other.
        bool wholeNumber = System.Numerics.BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        return (null, wholeNumber
            ? $"--seed must fit in 32 bits ({int.MinValue} to {int.MaxValue}), not {ArgumentText.Quote(text)}"
            : $"--seed needs an integer, not {ArgumentText.Quote(text)}");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-1", "+1" and " 3" fail to parse and no check for
    /// negatives is needed. "007" is accepted as 7.
    /// </summary>
    private static (int?, string?) ParseWeapon(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int w) && w <= GameBoot.WeaponCount
            ? (w, null)
            : (null, $"{name} needs a weapon index from 0 to {GameBoot.WeaponCount}, not {ArgumentText.Quote(text)}");

    /// <summary>"survival", or "G:P" with both in range; the text is kept as given.</summary>
    private static (string?, string?) ParseArena(string text)
    {
        // The numbers are dropped because the option holds text; calling TryArena on that text
        // gives them again.
        if (text == SurvivalArena || TryArena(text, out _)) return (text, null);
        return (null, $"--arena needs G:P with G from 0 to {GameBoot.ArenaGroups - 1} and P from 0 to {GameBoot.ArenasPerGroup - 1}, " +
            $"or survival, not {ArgumentText.Quote(text)}");
    }

    public const string SurvivalArena = "survival";

    /// <summary>
    /// On false the result is (0, 0), which is also a real arena, so callers must test the return
    /// value first.
    /// </summary>
    public static bool TryArena(string text, out (int group, int map) arena)
    {
        arena = default;
        string[] parts = text.Split(':');
        // The length test must stay first, since it guards parts[1]. "2" and "1:2:3" fail on it;
        // ":3" has two parts but fails on the empty group.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int g) || g >= GameBoot.ArenaGroups
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int p) || p >= GameBoot.ArenasPerGroup)
            return false;
        arena = (g, p);
        return true;
    }

    /// <summary>
    /// Zero is refused by the &gt;= 1 test, and a number above the int range by the failed parse.
    /// </summary>
    private static (int?, string?) ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames >= 1
            ? (frames, null)
            : (null, $"--frames needs a whole number from 1 to {int.MaxValue}, not {ArgumentText.Quote(text)}");

    /// <summary>
    /// The Float style also parses signs and exponents, so the later tests do the narrowing: "-1"
    /// fails on &gt; 0, and "1e999", which becomes infinity, fails on IsFinite. The invariant
    /// culture wants a point, so "2,5" is refused on any system.
    /// </summary>
    private static (double?, string?) ParseSeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
        && double.IsFinite(seconds) && seconds > 0
            ? (seconds, null)
            : (null, $"--seconds needs a finite number above 0 (like 2.5 or 1e3), not {ArgumentText.Quote(text)}");
}
