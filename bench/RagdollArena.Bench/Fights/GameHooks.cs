using RagdollArena.Engine;
using RagdollArena.Game;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Fights;

/// <summary>What the runs ask of the game: its scenes with the computer steering player 1 too, and the fights' outcomes.</summary>
public static class GameHooks
{
    public static void RegisterAutoplay(Runtime runtime) => GameBoot.Register(runtime, new GameOptions { autoplay = true });

    public static FightOutcome lastOutcome => FightResults.current.last;

    public static bool decided => lastOutcome != FightOutcome.None;
}
