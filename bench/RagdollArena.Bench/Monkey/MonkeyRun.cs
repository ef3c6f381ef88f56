/*
 * Drives the game one fixed frame at a time: MonkeyHands makes the device states, InputDevices
 * hands them to the session's event system, the session ticks, and ScreenWatch names the screen
 * that results. One seed goes to both the session and the hands. The loop ends at the frame limit,
 * after the first frame that logs an error, or on a stuck screen. Run returns 0 for a clean run, 1
 * for an error or a stuck screen, and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input.Touch;
using RagdollArena.Desktop.Host;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Bench.Monkey;

/// <summary>
/// <c>monkey --seconds S --seed K [--stuck T]</c>: the whole game from its plain start, played by seeded random hands
/// through the desktop's own input devices (pointers, keys and pads as a window feeds them, fixed 1/60 s frames, no
/// window) for S seconds. A confirmed Quit starts the game again. Fails on any error logged, or when one screen stays
/// T seconds (default 120) with no way found to another. Prints the screens reached and the longest stay.
/// </summary>
public static class MonkeyRun
{
    private const int FramesPerSecond = 60;

    public static int Run(string[] args)
    {
        int seed = 1;
        double seconds = 60, stuck = 120;
        for (int i = 0; i < args.Length; i++)
        {
            bool hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                // A failed TryParse overwrites the default with 0, but the case then falls to the
                // usage exit, so that 0 never reaches the run. The i++ skips the value just read.
                case "--seconds" when hasValue && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0: i++; break;
                case "--seed" when hasValue && int.TryParse(args[i + 1], out seed): i++; break;
                case "--stuck" when hasValue && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out stuck) && stuck > 0: i++; break;
                default:
                    Console.Error.WriteLine("usage: monkey [--seconds S>0] [--seed K] [--stuck T>0]");
                    return 2;
            }
        }

        string folder = Path.Combine(Path.GetTempPath(), "ragdoll-arena-monkey", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        var warningLines = new List<string>();
        int warnings = 0;
        using var log = new Log { ConsoleLevel = LogLevel.Error, WriteToConsole = false };
        // Lines are held back and printed after the summary. Only the first 20 errors and 5
        // warnings are kept, while the warning counter goes on counting.
        log.LineWritten += (level, line) =>
        {
            if (level == LogLevel.Error && errors.Count < 20) errors.Add(line);
            if (level != LogLevel.Warning) return;
            if (warnings++ < 5) warningLines.Add(line);
        };
        var clock = Stopwatch.StartNew();
        // Rounding up gives even a tiny S one frame: 0.01 s is 0.6 frames, so 1. The default T of
        // 120 s is 7200 frames.
        int frames = (int)Math.Ceiling(seconds * FramesPerSecond), stuckFrames = (int)(stuck * FramesPerSecond), quits = 0, frame = 0;
        var watch = new ScreenWatch();
        string? stuckOn = null;
        try
        {
            // Declared inside the try, so the session is disposed before the finally block deletes
            // its folder.
            using var session = new EngineSession(log, folder, seed, fixedFrames: true, new GameOptions());
            var devices = InputDevices.For(EventSystem.Of(session.Runtime));
            var hands = new MonkeyHands(seed, new Point(Desktop.Rendering.ReferenceFrame.Width, Desktop.Rendering.ReferenceFrame.Height));
            // The hands already pick points within the reference frame's size, so positions pass
            // through unchanged.
            Func<Vector2, Vector2> window = p => p;
            session.LoadScene(null);
            for (; frame < frames && log.ErrorCount == 0; frame++)
            {
                var (keys, mouse, pad, second) = hands.Next(session.Runtime);
                devices.Update(keys, mouse, pad, second, default(TouchCollection), Engine.Rendering.Camera.screenSize, window);
                session.Tick();
                // Watched after the tick, so the name reflects what this frame's input led to.
                watch.Watch(session.Runtime, frame);
                if (Engine.Application.QuitAsked(session.Runtime))
                {
                    // The window would close here; a player starts the game again.
                    quits++;
                    Engine.Application.TakeBackQuit(session.Runtime);
                    session.LoadScene(null);
                }
                // With T at 120 this trips on the 7201st frame after the screen appeared.
                if (watch.framesOnScreen(frame) > stuckFrames)
                {
                    stuckOn = watch.screen;
                    break;
                }
            }
            // Watch books a stay only when the screen changes, so the last one must be closed
            // before the totals are read.
            watch.Close(frame);
            Console.WriteLine($"monkey: seed={seed} frames={frame} gametime={frame / (double)FramesPerSecond:0.#}s real={clock.Elapsed.TotalSeconds:0.#}s " +
                $"clicks={hands.clicks} drags={hands.drags} keys={hands.taps} sticks={hands.sticks} screens={watch.visits.Count} " +
                $"changes={watch.changes} quits={quits} warnings={warnings} longest={watch.longest.frames / (double)FramesPerSecond:0.#}s on '{watch.longest.screen}' " +
                $"stuck={(stuckOn == null ? "none" : $"'{stuckOn}'")} errors={log.ErrorCount}");
            foreach (var (screen, n) in watch.visits.OrderByDescending(v => v.Value))
                Console.WriteLine($"  {n,5} visits {watch.stays.GetValueOrDefault(screen) / (double)FramesPerSecond,7:0.0}s  {screen}");
        }
        finally
        {
            // A folder that can't be deleted doesn't change the run's result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        foreach (var w in warningLines) Console.WriteLine("warning: " + w);
        foreach (var e in errors) Console.WriteLine("error: " + e);
        return log.ErrorCount == 0 && stuckOn == null ? 0 : 1;
    }
}
