using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game;

/// <summary>What a host calls to start the game: the scenes, the art and the sounds.</summary>
public static class GameBoot
{
    public const string DefaultScene = PlaygroundScene.Name;

    /// <summary>Registers every scene and the shared sound bank with the runtime.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.MakeCurrent();
        // No continuous collision pass: it allocates on every step, and fighters, weapons and the arena's thick
        // blocks do not tunnel at the fight's speeds (the duel benchmark's --track checks it).
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        FightSceneController.lastOutcome = FightOutcome.None;
        SoundsOf(runtime);
        SceneManager.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        SceneManager.Register(FightScene.Name, FightScene.Build);
        SceneManager.Register(RepairFightScene.Name, RepairFightScene.Build);
        // Long-lived objects that every scene change relies on.
        LoadingOverlay.Build();
        PlatformServices.Build();
    }

    /// <summary>
    /// Sets up a fight of the command line's mode ("1p" or "survival") as the setup screen would, for a host that
    /// starts a fight directly; null leaves the stored choices alone. False for an unknown mode.
    /// </summary>
    public static bool PrepareMode(string? mode)
    {
        switch (mode)
        {
            case null: return true;
            case "1p": RepairFightScene.Prepare(TargetScene.OnePlayerMode); return true;
            case "survival": RepairFightScene.Prepare(TargetScene.SurvavilMode); return true;
            default: return false;
        }
    }

    /// <summary>Defines and rasterises every sprite of the game once.</summary>
    public static SpriteLibrary BuildArt(Log log)
    {
        var lib = new SpriteLibrary(log.Warning);
        GameArt.Register(lib);
        lib.Build();
        return lib;
    }

    /// <summary>The sound bank of the current runtime (made on first use).</summary>
    public static SoundBank sounds => SoundsOf(Runtime.Current);

    private static SoundBank SoundsOf(Runtime rt)
    {
        var bank = rt.GetService<SoundBank>();
        if (bank == null) rt.SetService(bank = new SoundBank());
        return bank;
    }

    public static AudioClip? Sound(string name) => sounds.Get(name);
}
