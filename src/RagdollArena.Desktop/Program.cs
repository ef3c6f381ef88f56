using System.Runtime.CompilerServices;
using RagdollArena.Desktop.Host;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        using var log = new Log();
        // SDL and OpenAL read these when MonoGame first touches them, so this comes before any game type.
        foreach (string change in HostEnvironment.Prepare(options.Headless))
            log.Debug($"environment: {change}");

        var summary = Run(options, log, out int? colours, out bool failed);
        if (options.Screenshot != null && colours.HasValue)
            Console.WriteLine($"screenshot: {options.Screenshot} colours={colours.Value}");
        summary.Errors = log.ErrorCount;
        if (options.IsBoundedRun)
            Console.WriteLine(summary.Format());
        return failed ? 1 : 0;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static RunSummary Run(CommandLine options, Log log, out int? colours, out bool failed)
    {
        colours = null;
        failed = false;
        RagdollArenaGame? game = null;
        try
        {
            game = new RagdollArenaGame(options, log);
            game.Run();
            colours = game.ScreenshotColours;
            return game.Summary;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failed = true;
            log.Exception(e, "game host");
            if (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
                log.Error("no OpenGL device: install Mesa (libgl1-mesa-dri, libegl1) or run under xvfb-run");
            return game?.Summary ?? new RunSummary { Scene = options.Scene ?? "none" };
        }
        finally
        {
            game?.Dispose();
        }
    }
}
