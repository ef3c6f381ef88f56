using System.Runtime.CompilerServices;
using RagdollArena.Desktop.Host;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Desktop;

public static class Program
{
    /// <summary>
    /// Success is 0. Errors that are only logged, such as a layer failing to draw, raise the
    /// summary's error count but not the exit code.
    /// </summary>
    public const int ExitFailed = 1, ExitUsage = 2, ExitFolderInUse = 3;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole run; the host's own lines go to the writers given, the log's to the console.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        if (!CommandLine.TryParse(args, out var options, out string error)) return UsageError(error, stderr);
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Found out now, not at the end of a long run.
        if (options.Screenshot != null && ScreenshotTarget.Problem(options.Screenshot) is { } unwritable)
            return UsageError(unwritable, stderr);
        if (options.Replay != null && ReplayArgument.Problem(options.Replay) is { } unplayable)
            return UsageError(unplayable, stderr);

        // Before anything is written there: a second game on the folder leaves it alone.
        string folder = DataFolder.Resolve(options.DataDir);
        if (!DataFolderLock.TryAcquire(folder, out var folderLock, out string holder))
        {
            FolderInUseNotice.Tell(folder, holder, options.Headless, stderr);
            return ExitFolderInUse;
        }
        // Only now: a signal must still end the folder-in-use message box at once.
        using var signals = new QuitSignals();

        using var log = new Log { ConsoleLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning };
        // SDL and OpenAL read these when MonoGame first touches them, so this comes before any game type;
        // the lines wait for log.txt, which opens with the data folder.
        var environment = HostEnvironment.Prepare(options.Headless).Select(change => $"environment: {change}").ToList();

        var summary = RunGame(options, log, folderLock!, environment, signals, out int? colours, out int status);
        if (options.Screenshot != null && colours.HasValue)
            stdout.WriteLine($"screenshot: {options.Screenshot} colours={colours.Value}");
        summary.Errors = log.ErrorCount;
        if (options.IsBoundedRun)
            stdout.WriteLine(summary.Format());
        return status;
    }

    private static int UsageError(string error, TextWriter stderr)
    {
        foreach (string line in error.Split(Environment.NewLine))
            stderr.WriteLine($"error: {line}");
        stderr.WriteLine();
        stderr.WriteLine(CommandLine.Usage);
        return ExitUsage;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static RunSummary RunGame(CommandLine options, Log log, DataFolderLock folderLock, IReadOnlyList<string> startupLines,
        QuitSignals signals, out int? colours, out int status)
    {
        colours = null;
        status = 0;
        RagdollArenaGame? game = null;
        try
        {
            game = new RagdollArenaGame(options, log, folderLock, startupLines) { QuitSignals = signals };
            game.Run();
            colours = game.ScreenshotColours;
            return game.Summary;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            status = ExitFailed;
            log.Exception(e, "game host");
            if (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
                log.Error("no OpenGL device: install Mesa (libgl1-mesa-dri, libegl1) or run under xvfb-run");
            return game?.Summary ?? new RunSummary { Scene = options.Scene };
        }
        finally
        {
            game?.Dispose();
            folderLock.Dispose();
        }
    }
}
