namespace RagdollArena.Engine;

/// <summary>
/// A runtime's clocks at one moment, as far as what runs on them is concerned: game time, the fixed steps' time and
/// what is owed to them, real time since start, the frame's lengths and the time scale.
/// </summary>
public readonly record struct GameClock(double time, double fixedTime, double accumulator, double realtime, float frameDelta,
    float unscaledDelta, float scale);
