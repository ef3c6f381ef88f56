using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>The outcomes of the fights decided in this runtime, for the host's summary and for tests.</summary>
public sealed class FightResults
{
    public FightOutcome first { get; private set; }
    public FightOutcome last { get; private set; }
    public int decided { get; private set; }

    public static FightResults current => Runtime.Current.Service<FightResults>();

    internal void Record(FightOutcome outcome)
    {
        if (decided == 0) first = outcome;
        last = outcome;
        decided++;
    }
}
