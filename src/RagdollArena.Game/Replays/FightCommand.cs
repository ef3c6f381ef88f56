namespace RagdollArena.Game.Replays;

/// <summary>The fight screen's buttons that change the fight itself, which a replay presses where the fight did.</summary>
public enum FightCommand : byte
{
    TakeDuelOffer,
    TakeSurvivalOffer,
    SwapSticks,
}
