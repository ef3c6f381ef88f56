namespace RagdollArena.Game.Replays;

/// <summary>A frame as a fight ran it: its real length, the time scale it ran at, and the people who pressed their jump (one bit each).</summary>
public readonly record struct RecordedFrame(double length, float scale, int jumps);
