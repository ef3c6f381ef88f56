using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using RagdollArena.Game;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// The parsed command line. <see cref="TryParse"/> never throws; a bad argument gives an error text of one line per
/// problem. A fight mode implies the fight scene, and the fight scene alone implies a one-player fight.
/// </summary>
public sealed class CommandLine
{
    public const string OnePlayerMode = "1p", TwoPlayerMode = "2p";

    private static readonly Lazy<string> usage = new(() => new CommandLineSyntax().HelpText() + Environment.NewLine + Notes);

    private const string Notes =
        """

        Notes:
          Without --scene the game opens with its logo and then the home screen (HomeScene); Esc there asks
          before the game quits. --mode alone starts that fight in the Fight scene; --mode with any other
          scene is an error. --replay plays a fight as it was recorded: every fight keeps one in the data
          folder (replay-N.txt, the last five), and a file from another version of the game or a damaged one
          is refused before the run starts.
          With --frames, --seconds or a headless --replay the last line printed is
            summary: scene=NAME frames=N gametime=S result=WIN|LOSE|NONE weapon=N skills=K errors=N
          A --screenshot FILE that cannot be written is a bad command line, found before the run starts.
          SIGTERM, SIGINT (Ctrl+C) and SIGHUP quit as closing the window does (progress saved, the
          summary, status 0); a second one while quitting ends the game at once.
          Exit status: 0 done, 1 the game failed, 2 bad command line, 3 the data folder is in use by another copy.
        """;

    /// <summary>The help text: options, scene names and what a run prints.</summary>
    public static string Usage => usage.Value;

    /// <summary>The scene to start in: the one asked for, the fight scene for a mode, else the home screen.</summary>
    public string Scene { get; private set; } = GameBoot.DefaultScene;
    /// <summary>Neither a scene nor a fight was asked for: the game opens as a player starts it, with its logo.</summary>
    public bool FrontDoor { get; private set; } = true;
    /// <summary>The fight mode, set only when <see cref="Scene"/> is the fight scene.</summary>
    public string? Mode { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public bool Autoplay { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Headless { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Verbose { get; private set; }
    /// <summary>Player 1's weapon index for a fight (0 random), or null for the stored choice.</summary>
    public int? Weapon { get; private set; }
    /// <summary>Every opponent's weapon index for a fight (0 random), or null.</summary>
    public int? EnemyWeapon { get; private set; }
    /// <summary>The arena (group, number in the group) of every one-player fight, or null for the rotation.</summary>
    public (int group, int map)? Arena { get; private set; }
    /// <summary>A replay file to play instead of starting in a scene.</summary>
    public string? Replay { get; private set; }
    public bool Help { get; private set; }

    /// <summary>True when the run ends by itself: after a frame or time limit, or a headless replay at its end.</summary>
    public bool IsBoundedRun => Frames.HasValue || Seconds.HasValue || (Headless && Replay != null);

    public static bool TryParse(IReadOnlyList<string> args, out CommandLine result, out string error)
    {
        result = new CommandLine();
        var syntax = new CommandLineSyntax();
        var parsed = syntax.Parse(args);
        if (parsed.Action is HelpAction)
        {
            result.Help = true;
            error = "";
            return true;
        }

        var errors = FlagValueErrors(args, syntax);
        if (errors.Count == 0) errors.AddRange(ParseErrors(parsed, syntax));
        errors = errors.Union(MissingValueErrors(args, syntax)).ToList();
        if (errors.Count == 0) errors.AddRange(result.Take(parsed, syntax));
        error = string.Join(Environment.NewLine, errors);
        return errors.Count == 0;
    }

    private List<string> Take(ParseResult parsed, CommandLineSyntax syntax)
    {
        string? scene = parsed.GetValue(syntax.Scene);
        Mode = parsed.GetValue(syntax.Mode);
        Seed = parsed.GetValue(syntax.Seed);
        DataDir = parsed.GetValue(syntax.DataDir);
        Autoplay = parsed.GetValue(syntax.Autoplay);
        Frames = parsed.GetValue(syntax.Frames);
        Seconds = parsed.GetValue(syntax.Seconds);
        Screenshot = parsed.GetValue(syntax.Screenshot);
        Headless = parsed.GetValue(syntax.Headless);
        Fullscreen = parsed.GetValue(syntax.Fullscreen);
        Verbose = parsed.GetValue(syntax.Verbose);
        Weapon = parsed.GetValue(syntax.Weapon);
        EnemyWeapon = parsed.GetValue(syntax.EnemyWeapon);
        string? arena = parsed.GetValue(syntax.Arena);
        Replay = parsed.GetValue(syntax.Replay);

        var errors = new List<string>();
        if (Replay != null) errors.AddRange(ReplayConflicts(scene, arena));
        if (Mode != null && scene != null && !GameBoot.IsFightScene(scene))
            errors.Add($"--mode applies to fights only; scene {scene} is not one (leave out --scene or use --scene Fight)");
        Scene = scene ?? (Mode != null ? FightSceneName() : GameBoot.DefaultScene);
        if (arena != null) errors.AddRange(TakeArena(arena));
        if (GameBoot.IsFightScene(Scene)) Mode ??= OnePlayerMode;
        else
        {
            if (Weapon.HasValue || EnemyWeapon.HasValue)
                errors.Add($"--weapon and --enemy-weapon apply to fights only; scene {Scene} is not one (use --scene Fight)");
            if (arena != null) errors.Add($"--arena applies to fights only; scene {Scene} is not one (use --scene Fight)");
        }
        FrontDoor = scene == null && Mode == null;
        if (Frames.HasValue && Seconds.HasValue) errors.Add("use either --frames or --seconds, not both");
        if (Headless && !IsBoundedRun) errors.Add("--headless needs --frames N or --seconds S, or --replay FILE (it would never end)");
        return errors;
    }

    /// <summary>A replay brings its own fight: the options that choose one do not go with it.</summary>
    private IEnumerable<string> ReplayConflicts(string? scene, string? arena)
    {
        var chosen = new List<string>();
        if (scene != null) chosen.Add("--scene");
        if (Mode != null) chosen.Add("--mode");
        if (Weapon.HasValue) chosen.Add("--weapon");
        if (EnemyWeapon.HasValue) chosen.Add("--enemy-weapon");
        if (arena != null) chosen.Add("--arena");
        if (Autoplay) chosen.Add("--autoplay");
        if (chosen.Count > 0) yield return $"--replay plays the fight as it was recorded; leave out {string.Join(", ", chosen)}";
    }

    /// <summary>The survival arena means a survival fight; any other arena, a one-player fight unless 2p is asked for.</summary>
    private IEnumerable<string> TakeArena(string arena)
    {
        if (arena == CommandLineSyntax.SurvivalArena)
        {
            if (Mode is OnePlayerMode or TwoPlayerMode) yield return "--arena survival is for --mode survival (its one spawn point holds one fighter)";
            else Mode = CommandLineSyntax.SurvivalMode;
            yield break;
        }
        if (Mode != null && Mode is not (OnePlayerMode or TwoPlayerMode))
            yield return $"--arena {arena} is for 1p and 2p fights; survival fights are in the survival arena";
        else if (CommandLineSyntax.TryArena(arena, out var chosen)) Arena = chosen;
    }

    private static string FightSceneName() => GameBoot.SceneNames.First(GameBoot.IsFightScene);

    /// <summary>"--headless=yes": the parser would report only a stray "yes".</summary>
    private static List<string> FlagValueErrors(IReadOnlyList<string> args, CommandLineSyntax syntax)
    {
        var flags = syntax.Root.Options.Where(o => o.Arity.MaximumNumberOfValues == 0).Select(o => o.Name).ToHashSet();
        var errors = new List<string>();
        foreach (string arg in args)
        {
            int split = arg.IndexOfAny(['=', ':']);
            if (split > 2 && flags.Contains(arg[..split])) errors.Add($"option {arg[..split]} takes no value");
        }
        return errors;
    }

    /// <summary>"--seed 3 --seed": the parser keeps the 3 and says nothing of the copy without a value.</summary>
    private static IEnumerable<string> MissingValueErrors(IReadOnlyList<string> args, CommandLineSyntax syntax)
    {
        var valued = syntax.Root.Options.Where(o => o.Arity.MaximumNumberOfValues > 0).Select(o => o.Name).ToHashSet();
        // Each option takes the next argument as its value, whatever it looks like ("--data-dir --seed" is the parser's to report).
        for (int i = 0; i < args.Count; i++)
        {
            if (!valued.Contains(args[i])) continue;
            if (i == args.Count - 1) yield return $"{args[i]} needs a value";
            i++;
        }
    }

    private static IEnumerable<string> ParseErrors(ParseResult parsed, CommandLineSyntax syntax)
    {
        foreach (var token in parsed.UnmatchedTokens)
        {
            if (!token.StartsWith('-'))
            {
                yield return $"unexpected argument {ArgumentText.Quote(token)}";
                continue;
            }
            string? near = ArgumentText.Closest(token, syntax.OptionNames().Where(n => n.StartsWith("--", StringComparison.Ordinal)));
            yield return $"unknown option {ArgumentText.Quote(token)}" + (near == null ? "" : $" (did you mean {near}?)");
        }
        foreach (var e in parsed.Errors)
        {
            switch (e.SymbolResult)
            {
                case CommandResult:
                    // Unmatched tokens, reported above in this program's words.
                    if (parsed.UnmatchedTokens.Count == 0) yield return Shorten(e.Message, parsed.Tokens);
                    break;
                case OptionResult { Tokens.Count: 0 } option when option.Option.Arity.MinimumNumberOfValues > 0:
                    yield return $"{option.Option.Name} needs a value";
                    break;
                default:
                    yield return Shorten(e.Message, parsed.Tokens);
                    break;
            }
        }
    }

    /// <summary>The library's own messages quote whole tokens; long ones are cut like this program's.</summary>
    private static string Shorten(string message, IReadOnlyList<Token> tokens)
    {
        foreach (var token in tokens)
            if (token.Value.Length > ArgumentText.MaxQuoted)
                message = message.Replace($"'{token.Value}'", ArgumentText.Quote(token.Value));
        return message;
    }
}
