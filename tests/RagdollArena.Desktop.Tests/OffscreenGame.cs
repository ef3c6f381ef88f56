using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Host;
using RagdollArena.Desktop.Rendering;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Desktop.Tests;

/// <summary>
/// A headless game on its own thread (its GL context is current there) that renders scenes built by tests and
/// reads the frame back.
/// </summary>
public sealed class OffscreenGame : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ra-desktop-tests", Guid.NewGuid().ToString("N"));
    private readonly Log log = new() { WriteToConsole = false };
    private readonly List<string> errors = new();
    private RagdollArenaGame? game;
    private int scenes;

    public OffscreenGame()
    {
        log.LineWritten += (level, line) => { if (level == LogLevel.Error) lock (errors) errors.Add(line); };
        thread = new Thread(() => { foreach (var job in work.GetConsumingEnumerable()) job(); }) { IsBackground = true, Name = "offscreen game" };
        thread.Start();
        Invoke(() =>
        {
            NativeEnv.SetEnv(HostEnvironment.VideoDriver, "offscreen");
            NativeEnv.SetEnv(HostEnvironment.AudioDrivers, "null");
            // Headless runs need a limit; this one is never reached.
            string[] args = { "--headless", "--seconds", "1e9", "--data-dir", dataDir };
            Assert.True(CommandLine.TryParse(args, out var options, out string error), error);
            game = new RagdollArenaGame(options, log);
            game.RunOneFrame();
        });
    }

    /// <summary>Runs <paramref name="action"/> on the game's thread with the game.</summary>
    public T Invoke<T>(Func<RagdollArenaGame, T> action)
    {
        T result = default!;
        Invoke(() => result = action(game!));
        return result;
    }

    /// <summary>Loads a scene made by <paramref name="build"/>, draws <paramref name="frames"/> frames and reads the last one.</summary>
    public Shot Render(Action<Scene> build, int frames = 2, Action<RagdollArenaGame>? prepare = null) => Invoke(g =>
    {
        lock (errors) errors.Clear();
        string name = $"test-{++scenes}";
        g.Session.Runtime.scenes.Register(name, build);
        prepare?.Invoke(g);
        g.Session.LoadScene(name);
        for (int i = 0; i < frames; i++) g.RunOneFrame();
        Assert.Equal(name, g.Summary.Scene);
        lock (errors) return new Shot(g.Frame!.ReadPixels(), errors.ToList());
    });

    /// <summary>Acts on the scene rendered last (<paramref name="act"/> may run frames of its own: a press and a release),
    /// draws <paramref name="frames"/> more frames and reads the last one, with the errors logged since that scene loaded.</summary>
    public Shot Then(Action<RagdollArenaGame> act, int frames) => Invoke(g =>
    {
        g.Session.Runtime.MakeCurrent();
        act(g);
        for (int i = 0; i < frames; i++) g.RunOneFrame();
        lock (errors) return new Shot(g.Frame!.ReadPixels(), errors.ToList());
    });

    private void Invoke(Action action)
    {
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { action(); }
            catch (Exception e) { failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }

    public void Dispose()
    {
        Invoke(() => game?.Dispose());
        work.CompleteAdding();
        thread.Join();
        log.Dispose();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
