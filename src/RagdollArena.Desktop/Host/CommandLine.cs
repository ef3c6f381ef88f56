using System.Globalization;

namespace RagdollArena.Desktop.Host;

/// <summary>The parsed command line. <see cref="TryParse"/> never throws; a bad argument gives an error text.</summary>
public sealed class CommandLine
{
    public const string Usage =
        """
        usage: RagdollArena [options]
          --scene NAME       start in scene NAME
          --mode 1p|survival fight mode to start
          --seed N           seed for all randomness (integer)
          --data-dir DIR     folder for settings, saves and log.txt
          --autoplay         the computer steers player 1 too
          --frames N         quit after N frames
          --seconds S        quit after S seconds of game time
          --screenshot FILE  write a PNG of the last frame to FILE
          --headless         no window; fixed 1/60 s frames as fast as possible
          --fullscreen       start in fullscreen
          --help             show this text
        """;

    public string? Scene { get; private set; }
    public string? Mode { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public bool Autoplay { get; private set; }
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Headless { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Help { get; private set; }

    /// <summary>True when the run ends by itself (frame or time limit, or headless).</summary>
    public bool IsBoundedRun => Frames.HasValue || Seconds.HasValue || Headless;

    public static bool TryParse(IReadOnlyList<string> args, out CommandLine result, out string error)
    {
        result = new CommandLine();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (IsFlag(name))
            {
                if (inline != null) { error = $"option {name} takes no value"; return false; }
                result.SetFlag(name);
                continue;
            }
            if (!TakesValue(name))
            {
                error = arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument {arg}";
                return false;
            }

            string? value = inline;
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                value = args[++i];
            if (string.IsNullOrEmpty(value)) { error = $"option {name} needs a value"; return false; }
            if (!result.SetValue(name, value, out error)) return false;
        }

        if (result.Frames.HasValue && result.Seconds.HasValue)
        {
            error = "use either --frames or --seconds, not both";
            return false;
        }
        return true;
    }

    private static bool IsFlag(string name) =>
        name is "--autoplay" or "--headless" or "--fullscreen" or "--help" or "-h";

    private static bool TakesValue(string name) =>
        name is "--scene" or "--mode" or "--seed" or "--data-dir" or "--frames" or "--seconds" or "--screenshot";

    private void SetFlag(string name)
    {
        switch (name)
        {
            case "--autoplay": Autoplay = true; break;
            case "--headless": Headless = true; break;
            case "--fullscreen": Fullscreen = true; break;
            default: Help = true; break;
        }
    }

    private bool SetValue(string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--scene": Scene = value; return true;
            case "--data-dir": DataDir = value; return true;
            case "--screenshot": Screenshot = value; return true;
            case "--mode":
                if (value is not ("1p" or "survival")) { error = $"--mode must be 1p or survival, not '{value}'"; return false; }
                Mode = value;
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed needs an integer, not '{value}'";
                    return false;
                }
                Seed = seed;
                return true;
            case "--frames":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    error = $"--frames needs a whole number of at least 1, not '{value}'";
                    return false;
                }
                Frames = frames;
                return true;
            default:
                if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds <= 0)
                {
                    error = $"--seconds needs a positive number, not '{value}'";
                    return false;
                }
                Seconds = seconds;
                return true;
        }
    }
}
