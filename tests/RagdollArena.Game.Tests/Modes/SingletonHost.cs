using RagdollArena.Engine;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Services;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Modes;

/// <summary>A headless host with every game singleton and the fight mode reset before and after the test.</summary>
public sealed class SingletonHost : IDisposable
{
    public readonly HeadlessHost host;

    public SingletonHost(TargetScene mode = TargetScene.OnePlayerMode)
    {
        Reset();
        RepairFightController.ChooseScene = mode;
        host = new HeadlessHost();
    }

    public static void Reset()
    {
        LevelInfo.Instance = null;
        LoadingScreen.Instance = null;
        QVBridge.instance = null;
        RepairFightController.ChooseScene = TargetScene.ChooseMode;
    }

    public void Dispose()
    {
        host.Dispose();
        Reset();
    }
}
