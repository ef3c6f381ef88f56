namespace RagdollArena.Game.Modes;

/// <summary>Where a fight's opponents come from.</summary>
public enum FightOpponents
{
    /// <summary>The scene's other fighters on the arena, steered by the computer from the end of the countdown.</summary>
    Computers,
    /// <summary>The first of the scene's other fighters, steered by a second person.</summary>
    Player2,
    /// <summary>The survival run's horde, spawned while the fight goes on.</summary>
    Horde,
}
