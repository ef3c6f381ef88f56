using System.Diagnostics;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Storage;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Desktop.Host;

/// <summary>
/// The engine runtime the window drives: data folder (with log.txt), seeded randomness, text resources, the game's
/// scenes and art. Frames advance its clock by the real time between them, or by exactly 1/60 s when fixed
/// (headless), so a fixed run with a seed is reproducible.
/// </summary>
public sealed class EngineSession : IDisposable
{
    public const double FixedFrameSeconds = 1.0 / 60.0;

    private readonly ManualClock clock = new();
    private readonly Stopwatch realTime = new();
    private readonly bool fixedFrames;
    private bool sceneRequested;

    public Runtime Runtime { get; }
    public SpriteLibrary Art { get; }
    public string DataFolderPath { get; }
    public int Seed { get; }

    /// <param name="folderLock">The data folder, already locked by the host; without it the session locks
    /// <paramref name="dataDir"/> itself and throws <see cref="DataFolderInUseException"/>, touching nothing, when
    /// another game holds it. A folder that cannot be written is still used: progress loads, and saving is retried.</param>
    public EngineSession(Log log, string? dataDir, int? seed, bool fixedFrames, GameOptions? options = null,
        DataFolderLock? folderLock = null)
    {
        this.fixedFrames = fixedFrames;
        Seed = seed ?? (fixedFrames ? 1 : Environment.TickCount & int.MaxValue);
        DataFolderPath = folderLock?.folder ?? DataFolder.Resolve(dataDir);
        Runtime = new Runtime(clock, log);
        try
        {
            if (folderLock != null) Runtime.UseDataFolder(DataFolderPath, folderLock);
            else Runtime.UseDataFolder(DataFolderPath);
        }
        catch (DataFolderInUseException)
        {
            Runtime.Dispose();
            throw;
        }
        Runtime.UseRandom(Seed);
        Runtime.UseTextResources();
        Camera.screenSize = new Point(Rendering.ReferenceFrame.Width, Rendering.ReferenceFrame.Height);
        // The art touches no runtime state, so it rasterises while the scenes and sounds are set up.
        var art = Task.Run(() => GameBoot.BuildArt(log));
        GameBoot.Register(Runtime, options);
        Art = art.GetAwaiter().GetResult();
        Runtime.SetService(Art);
        log.Debug($"engine: data folder {DataFolderPath}, seed {Seed}, art {Art.pages.Count} page(s) in {Art.lastBuildMilliseconds:0} ms");
    }

    public Log Log => Runtime.log;
    /// <summary>The first decided fight of the run.</summary>
    public FightOutcome Outcome => GameBoot.Outcome(Runtime);
    public string SceneName => Runtime.scenes.activeScene.name;
    /// <summary>Engine game time in seconds.</summary>
    public double GameTime => Runtime.time.time;
    public int Frames { get; private set; }

    /// <summary>
    /// Asks for <paramref name="name"/> (the game's opening, which goes on to the default scene, when null) with the
    /// fight <paramref name="mode"/> set up first; an unknown name falls back to the default with an error.
    /// </summary>
    public void LoadScene(string? name, string? mode = null)
    {
        Runtime.MakeCurrent();
        if (!GameBoot.PrepareMode(mode)) Log.Error($"fight mode '{mode}' is unknown; the stored mode stays");
        string scene = name ?? GameBoot.OpeningScene;
        if (!Runtime.scenes.IsRegistered(scene))
        {
            Log.Error($"scene '{scene}' is not registered; starting '{GameBoot.DefaultScene}' instead");
            scene = GameBoot.DefaultScene;
        }
        SceneManager.LoadScene(scene);
        sceneRequested = true;
    }

    /// <summary>Plays the replay in <paramref name="text"/> instead of a scene; false, with the reason, when it cannot be played.</summary>
    public bool StartReplay(string? text, out string problem)
    {
        sceneRequested = true;
        return GameBoot.StartReplay(Runtime, text, out problem);
    }

    /// <summary>Runs the engine frames of one frame of the host: one, or two while a replay plays at double speed.</summary>
    public void Update()
    {
        for (int i = GameBoot.FramesPerUpdate(Runtime); i > 0; i--) Tick();
    }

    /// <summary>Runs one engine frame.</summary>
    public void Tick()
    {
        if (!sceneRequested) LoadScene(null);
        double dt = fixedFrames || !realTime.IsRunning ? FixedFrameSeconds : realTime.Elapsed.TotalSeconds;
        realTime.Restart();
        clock.Advance(dt);
        try
        {
            Runtime.Tick();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e, $"frame {Frames + 1}");
        }
        Frames++;
    }

    /// <summary>Writes every unsaved setting and save file now; false when some could not be saved.</summary>
    public bool FlushStorage() => Runtime.FlushStorage();

    /// <summary>Flushes storage and lets go of the data folder.</summary>
    public void Dispose()
    {
        Runtime.CloseDataFolder();
        Runtime.Dispose();
    }
}
