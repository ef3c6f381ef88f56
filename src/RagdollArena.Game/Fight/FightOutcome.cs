namespace RagdollArena.Game.Fight;

/// <summary>How the last decided fight of this run ended, for hosts that report it.</summary>
public enum FightOutcome
{
    None,
    Win,
    Lose,
}
