using RagdollArena.Engine;
using RagdollArena.Engine.Diagnostics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;
using RagdollArena.Game.Replays;

namespace RagdollArena.Game;

/// <summary>
/// The one door between a host and the game: options in (<see cref="Register"/>, <see cref="PrepareMode"/>), the
/// scenes and art, and the outcome out (<see cref="Outcome"/>).
/// </summary>
public static class GameBoot
{
    /// <summary>The front door of the game: the home screen, where a plain start arrives.</summary>
    public const string DefaultScene = HomeScene.Name;

    /// <summary>What a plain start opens: the logo, which goes on to <see cref="DefaultScene"/> through the loading screen.</summary>
    public const string OpeningScene = LogoScene.Name;

    /// <summary>Every scene a host may start in.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [HomeScene.Name, RepairFightScene.Name, FightScene.Name, PlaygroundScene.Name];

    /// <summary>Registers every scene, the sound bank and the long-lived objects with the runtime.</summary>
    public static void Register(Runtime runtime, GameOptions? options = null)
    {
        runtime.MakeCurrent();
        runtime.SetService(options ?? new GameOptions());
        _ = SoundBank.current;
        UI.InputInUse.Watch(runtime);
        SceneManager.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        SceneManager.Register(FightScene.Name, FightScene.Build);
        SceneManager.Register(RepairFightScene.Name, RepairFightScene.Build);
        SceneManager.Register(HomeScene.Name, HomeScene.Build);
        SceneManager.Register(LogoScene.Name, LogoScene.Build);
        // Before anything reads or writes them: every writer of these files works on a whole list.
        UnlockFiles.Prepare(WeaponCatalog.DefaultUnlockList(), FighterLooks.DefaultOwnedHats());
        // Then a purchase cut short by a kill is finished, before anything else reads them.
        ShopPurchase.Resume(WeaponCatalog.DefaultUnlockList(), FighterLooks.DefaultOwnedHats());
        // Long-lived objects that every scene change relies on.
        LoadingOverlay.Build();
        SaveNoticeOverlay.Build();
        PlatformServices.Build();
        UnlockBannerOverlay.Build();
    }

    /// <summary>True for the scene that fights are played in: the only one a fight mode applies to.</summary>
    public static bool IsFightScene(string scene) => scene == FightScene.Name;

    /// <summary>
    /// Sets up a fight of the command line's mode ("1p", "2p" or "survival") as the setup screen would, for a host that
    /// starts a fight directly; null leaves the stored choices alone. False for an unknown mode.
    /// </summary>
    public static bool PrepareMode(string? mode)
    {
        switch (mode)
        {
            case null: return true;
            case "1p": RepairFightScene.Prepare(TargetScene.OnePlayerMode); return true;
            case "2p": RepairFightScene.Prepare(TargetScene.TwoPlayerMode); return true;
            case "survival": RepairFightScene.Prepare(TargetScene.SurvavilMode); return true;
            default: return false;
        }
    }

    /// <summary>Weapon indexes run from 1 to this (0 is the random choice).</summary>
    public static int WeaponCount => WeaponCatalog.Count;

    /// <summary>Arena groups, and arenas in each group, of the rotation (both counted from 0 on the command line).</summary>
    public const int ArenaGroups = Content.Arenas.ArenaCatalog.Groups, ArenasPerGroup = Content.Arenas.ArenaCatalog.PerGroup;

    /// <summary>The outcome of the first fight decided in this runtime, or none yet.</summary>
    public static FightOutcome Outcome(Runtime runtime) => runtime.Service<FightResults>().first;

    /// <summary>Player 1's weapon index in the latest fight (0 before any) and the skills it has used in this runtime.</summary>
    public static (int weapon, int skills) Player1(Runtime runtime)
    {
        var results = runtime.Service<FightResults>();
        return (results.player1Weapon, results.player1Skills);
    }

    /// <summary>Kills and score of the first survival run that ended in this runtime, or null.</summary>
    public static (int kills, int score)? Survival(Runtime runtime) => runtime.Service<FightResults>().survival;
    /// <summary>The runtime's key bindings: which keys the host turns into each player's sticks.</summary>
    public static KeyBindings Bindings(Runtime runtime)
    {
        runtime.MakeCurrent();
        return KeyBindings.current;
    }

    /// <summary>Whether the fight on (or the one chosen next) is two people's: the right-hand keys are then player 2's.</summary>
    public static bool TwoPeople(Runtime runtime)
    {
        runtime.MakeCurrent();
        return FightMode.current.people > 1;
    }

    /// <summary>How far up (0..1 of a unit direction) a stick must point to count as up, for a press and for the hold alike.</summary>
    public const float JumpUp = PlayerDirection.JumpUp;

    /// <summary>A fresh press of up on keys or a pad by <paramref name="person"/> (0 player 1, 1 player 2), for the next frame.</summary>
    public static void PressJump(Runtime runtime, int person) =>
        runtime.Service<ControlInput>().PressJump(person, runtime.time.frameCount + 1);

    /// <summary>A key went down (by the host's name for it), for the next frame: the controls panel binds it.</summary>
    public static void PressKey(Runtime runtime, string name) =>
        runtime.Service<ControlInput>().PressKey(name, runtime.time.frameCount + 1);

    /// <summary>Gamepad <paramref name="pad"/> (0 the first) was pulled out: a running fight pauses and says so.</summary>
    public static void PadUnplugged(Runtime runtime, int pad)
    {
        runtime.MakeCurrent();
        FightSceneController.Instance?.PauseForUnpluggedPad(pad);
    }

    /// <summary>
    /// Plays the replay in <paramref name="text"/> (a file's, for the command line) in the fight scene; false, with the
    /// reason for the player, when it is damaged, not a replay or another version's, and then nothing loads.
    /// </summary>
    public static bool StartReplay(Runtime runtime, string? text, out string problem)
    {
        runtime.MakeCurrent();
        var replay = ReplayFile.Read(text, out problem);
        if (replay == null) return false;
        FightTape.current.Watch(replay);
        return true;
    }

    /// <summary>Why the replay in <paramref name="text"/> cannot be played, in the player's words; null when it can.</summary>
    public static string? ReplayProblem(string? text) => ReplayFile.Read(text, out string problem) == null ? problem : null;

    /// <summary>A replay has played to its end (it then stands still until the player leaves it).</summary>
    public static bool ReplayFinished(Runtime runtime)
    {
        runtime.MakeCurrent();
        return FightTape.current.player is { finished: true };
    }

    /// <summary>Engine frames to run for one frame of the host: 2 while a replay plays at double speed, else 1.</summary>
    public static int FramesPerUpdate(Runtime runtime)
    {
        runtime.MakeCurrent();
        return FightTape.current.framesPerUpdate;
    }

    /// <summary>Defines and rasterises every sprite of the game once.</summary>
    public static SpriteLibrary BuildArt(Log log)
    {
        var lib = new SpriteLibrary(log.Warning);
        GameArt.Register(lib);
        WeaponCatalog.DefinePictures(lib);
        Content.Arenas.ArenaPictures.Define(lib);
        lib.Build();
        return lib;
    }
}
