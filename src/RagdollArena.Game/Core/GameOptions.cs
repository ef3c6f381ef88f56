using RagdollArena.Engine;

namespace RagdollArena.Game.Core;

/// <summary>What the host asks of this run of the game; one per runtime.</summary>
public sealed class GameOptions
{
    /// <summary>The computer steers player 1 too, from the end of each countdown, and goes on past result panels.</summary>
    public bool autoplay;

    public static GameOptions current => Runtime.Current.Service<GameOptions>();
}
