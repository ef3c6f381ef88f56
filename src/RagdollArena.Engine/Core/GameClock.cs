namespace RagdollArena.Engine;

/// <summary>
/// A runtime's game-time clocks at one moment: game time, the fixed steps' time and what is owed to them, the
/// frame's lengths and the time scale. Real time is not part of it.
/// </summary>
public readonly record struct GameClock(double time, double fixedTime, double accumulator, float frameDelta, float unscaledDelta, float scale);
