using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>The outcomes of the fights decided in this runtime, for the host's summary and for tests.</summary>
public sealed class FightResults
{
    public FightOutcome first { get; private set; }
    public FightOutcome last { get; private set; }
    public int decided { get; private set; }
    /// <summary>Player 1's weapon index in the latest fight (0 before the first).</summary>
    public int player1Weapon { get; internal set; }
    /// <summary>Skills player 1 used in this runtime, its computer steering's included.</summary>
    public int player1Skills { get; private set; }

    /// <summary>Kills and score of the first survival run that ended (its result panel opened); null before.</summary>
    public (int kills, int score)? survival { get; private set; }

    public static FightResults current => Runtime.Current.Service<FightResults>();

    internal void Player1Skill() => player1Skills++;

    internal void SurvivalEnded(int kills, int score) => survival ??= (kills, score);

    internal void Record(FightOutcome outcome)
    {
        if (decided == 0) first = outcome;
        last = outcome;
        decided++;
    }
}
