using RagdollArena.Engine;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>A headless game with every singleton reset, the fight mode set and, once loaded, the fight scene.</summary>
public sealed class FightHost : IDisposable
{
    public readonly HeadlessHost host;

    public FightHost(TargetScene mode = TargetScene.OnePlayerMode, int seed = 1, Action? beforeLoad = null)
    {
        Reset();
        RepairFightController.ChooseScene = mode;
        host = new HeadlessHost(seed);
        GameBoot.Register(host.runtime);
        beforeLoad?.Invoke();
    }

    public FightSceneController scene => FightSceneController.Instance!;
    public PlayerController player1 => scene.listPlayers[0];
    public IReadOnlyList<PlayerController> opponents => scene.listPlayers.Skip(1).ToList();

    /// <summary>Loads the fight scene and runs the frame that builds it.</summary>
    public FightHost Load()
    {
        SceneManager.LoadScene(FightScene.Name);
        host.RunFrames(1);
        return this;
    }

    public void Run(float seconds) => host.RunSeconds(seconds);

    public static void Reset()
    {
        SingletonHost.Reset();
        MixMap.instance = null;
        AchievementController.instance = null;
        FightSceneController.fightSceneController = null;
        FightSceneUI.FightSceneUi = null;
        SurvivalController.survivalController = null;
        SoundController.soundController = null;
    }

    public void Dispose()
    {
        host.Dispose();
        Reset();
    }
}
