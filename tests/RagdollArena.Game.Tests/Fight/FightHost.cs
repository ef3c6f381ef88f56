using RagdollArena.Engine;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>
/// A headless game of its own (every singleton and the fight mode live in its runtime) with the fight mode set and,
/// once loaded, the fight scene. Disposing it fails the test if the game logged more errors than it expected.
/// </summary>
public sealed class FightHost : IDisposable
{
    public readonly HeadlessHost host;
    /// <summary>Errors the test means to cause.</summary>
    public int expectedErrors;

    /// <param name="rotation">Arena fights follow the arena rotation; otherwise they are in the courtyard (group 0, arena 0)
    /// unless <paramref name="options"/> chooses an arena.</param>
    public FightHost(TargetScene mode = TargetScene.OnePlayerMode, int seed = 1, Action? beforeLoad = null, bool autoplay = false,
        GameOptions? options = null, bool rotation = false)
    {
        host = new HeadlessHost(seed);
        options ??= new GameOptions();
        options.autoplay |= autoplay;
        if (!rotation) options.arena ??= (0, 0);
        GameBoot.Register(host.runtime, options);
        RepairFightController.ChooseScene = mode;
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

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
