using RagdollArena.Bench.Fights;
using RagdollArena.Engine;

namespace RagdollArena.Bench.Balance;

/// <summary>The one-player fight scene with player 1 and a single computer opponent, in the courtyard and its own spawn points.</summary>
public static class DuelScene
{
    public const string Name = "BenchDuel";

    public static void Register() => SceneManager.Register(Name, scene => FightRoster.Build(scene, 2));
}
