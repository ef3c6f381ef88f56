using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Replays;

/// <summary>
/// While a replay plays, the runtime's settings, save files and host options are copies of the recorded fight's, in a
/// folder of their own that goes afterwards: what the replayed fight pays or counts never reaches the player's own
/// progress (it is a folder of the data folder, removed after). The chosen mode, the arena rotation and the clocks are set to the recorded fight's and given back after
/// (real time with the time the replay took).
/// </summary>
internal sealed class ReplaySandbox
{
    public const string FolderName = "replay-sandbox";

    private readonly Runtime runtime;
    private readonly StoredSettings ownSettings;
    private readonly DataFiles ownFiles;
    private readonly GameOptions ownOptions;
    private readonly MixMapState? ownRotation;
    private readonly TargetScene ownMode;
    private readonly GameClock ownClock;
    private readonly string folder;
    private readonly StoredSettings settings;

    private readonly FightStart start;

    public ReplaySandbox(Runtime runtime, FightStart start)
    {
        this.runtime = runtime;
        this.start = start;
        ownSettings = runtime.settings();
        ownFiles = runtime.dataFiles();
        ownOptions = GameOptions.current;
        ownRotation = MixMap.instance?.state;
        ownMode = RepairFightController.ChooseScene;
        ownClock = runtime.time.gameClock;
        // In the data folder, which this game alone holds; one a game left behind (it was killed) goes first.
        folder = Path.Combine(ownFiles.folder, FolderName);
        Remove();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, RuntimeSetup.SettingsFileName);
        AtomicFile.WriteAllText(path, start.settings);
        settings = new StoredSettings(path, runtime.log);
        var files = new DataFiles(folder, runtime.log);
        foreach (var (name, text) in start.files) files.WriteText(name, text);
        runtime.SetService(settings);
        runtime.SetService(files);
        runtime.SetService(start.Options());
        // A run that has had no fight yet has no rotation: the recorded one is made, and the scene's own copy goes.
        var rotation = MixMap.instance ?? (start.rotation != null ? new GameObject("MixMap").AddComponent<MixMap>() : null);
        if (rotation != null)
            rotation.state = start.rotation ?? MixMapState.Fresh(rotation.numberOfMapPerGroup, rotation.numberOfMapGroup);
        RepairFightController.ChooseScene = start.mode;
        runtime.random().state = start.random;
        runtime.time.gameClock = start.clock;
    }

    /// <summary>The player's own settings, files, options, rotation and clocks back; the copies go.</summary>
    public void Leave()
    {
        runtime.SetService(ownSettings);
        runtime.SetService(ownFiles);
        runtime.SetService(ownOptions);
        if (MixMap.instance is { } rotation && ownRotation != null) rotation.state = ownRotation;
        RepairFightController.ChooseScene = ownMode;
        // Game time stood still over the replay; real time went on.
        double watched = runtime.time.gameClock.realtime - start.clock.realtime;
        runtime.time.gameClock = ownClock with { realtime = ownClock.realtime + Math.Max(0, watched) };
        settings.Dispose();
        Remove();
    }

    private void Remove()
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.log.Warning($"replay: its folder {folder} could not be removed ({e.Message})");
        }
    }
}
