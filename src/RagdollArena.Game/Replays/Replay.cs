using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Replays;

/// <summary>A recorded fight: what it was built from and its frames, with what the player is shown of it.</summary>
public sealed class Replay
{
    public required FightStart start;
    public required FrameTape frames;
    public TargetScene mode => start.mode;
    /// <summary>"Win", "Lose", or "" for a fight left or not yet decided.</summary>
    public string outcome = "";
    /// <summary>When it was recorded (UTC), for the player.</summary>
    public DateTime recorded;

    /// <summary>"one-player", "two-player" or "survival".</summary>
    public string modeName => mode switch
    {
        TargetScene.OnePlayerMode => "one-player",
        TargetScene.TwoPlayerMode => "two-player",
        _ => "survival",
    };
}
