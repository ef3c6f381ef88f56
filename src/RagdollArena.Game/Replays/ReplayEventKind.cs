namespace RagdollArena.Game.Replays;

/// <summary>What a person did in a frame that a replay does again.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>A finger (or the mouse, or keys or a pad) went down on a stick.</summary>
    StickDown,
    StickDrag,
    StickUp,
    /// <summary>A fight button: which one is the event's target, a <see cref="FightCommand"/>.</summary>
    Command,
}
