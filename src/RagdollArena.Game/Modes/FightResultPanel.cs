namespace RagdollArena.Game.Modes;

/// <summary>The panel that ends a fight.</summary>
public enum FightResultPanel
{
    /// <summary><see cref="ResultModeBoss"/>: the fight's bonuses and a crown for a win.</summary>
    Boss,
    /// <summary><see cref="ResultMode2Player"/>: a crown over the winner.</summary>
    TwoPlayer,
    /// <summary>The survival run's result, through its controller (kills, time and score).</summary>
    Survival,
    /// <summary>No panel: the home screen's demonstration goes on for ever.</summary>
    None,
}
