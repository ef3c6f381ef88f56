using RagdollArena.Engine;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Modes;

/// <summary>
/// A headless host with the fight mode set; its singletons are its own. Disposing it fails the test if the game
/// logged more errors than it expected.
/// </summary>
public sealed class SingletonHost : IDisposable
{
    public readonly HeadlessHost host;
    /// <summary>Errors the test means to cause.</summary>
    public int expectedErrors;

    public SingletonHost(TargetScene mode = TargetScene.OnePlayerMode)
    {
        host = new HeadlessHost();
        RepairFightController.ChooseScene = mode;
    }

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
