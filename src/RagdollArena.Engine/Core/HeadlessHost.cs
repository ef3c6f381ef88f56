using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine;

/// <summary>Runs a runtime without graphics on a simulated clock: tests and headless runs use it.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock clock = new();

    public Runtime runtime { get; }
    public int seed { get; }
    public int errorCount => runtime.log.ErrorCount;

    private readonly string? tempDataDir;

    /// <summary>
    /// The folder of settings and save files: <paramref name="dataDir"/>, or a fresh temporary one removed on
    /// dispose. Locked like the game's; a folder another host holds throws <see cref="Storage.DataFolderInUseException"/>.
    /// </summary>
    public string dataDir { get; }

    public HeadlessHost(int seed = 1, Log? log = null, string? dataDir = null)
    {
        this.seed = seed;
        log ??= new Log { ConsoleLevel = LogLevel.Warning };
        runtime = new Runtime(clock, log);
        runtime.UseRandom(seed);
        if (dataDir == null)
        {
            dataDir = tempDataDir = Path.Combine(Path.GetTempPath(), "ragdoll-arena-host", Guid.NewGuid().ToString("N"));
        }
        this.dataDir = dataDir;
        // The settings writer and the save retries run on the simulated clock too.
        runtime.UseDataFolder(dataDir, logToFile: tempDataDir == null, time: new ClockTimeProvider(clock));
        runtime.UseTextResources();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each.</summary>
    public void RunFrames(int frames, float dt = 1f / 60f)
    {
        runtime.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(dt);
            runtime.Tick();
        }
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds, float dt = 1f / 60f) => RunFrames((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    /// <summary>Runs frames until the condition holds or <paramref name="maxFrames"/> have run; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float dt = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrames(1, dt);
        }
        return condition();
    }

    public void Dispose()
    {
        runtime.Dispose();
        runtime.log.Dispose();
        if (tempDataDir == null) return;
        try { Directory.Delete(tempDataDir, recursive: true); }
        catch (IOException) { }
    }
}
