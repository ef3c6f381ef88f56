namespace RagdollArena.Engine;

/// <summary>The runtime's clocks: game time (scaled, stops at time scale 0), real time and frame counts.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float scale = 1f;
    internal double timeD, realtimeD, fixedTimeD, unscaledTimeD;
    internal double accumulator;
    internal bool inFixedStep;

    public float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>A long frame advances game time by at most this much, so physics never spirals.</summary>
    public float maximumDeltaTime { get; set; } = 0.25f;
    public int targetFrameRate { get; set; } = 60;

    public float frameDeltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float time => (float)(inFixedStep ? fixedTimeD : timeD);
    public float unscaledTime => (float)unscaledTimeD;
    public float realtimeSinceStartup => (float)realtimeD;
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;

    public float timeScale
    {
        get => scale;
        // Negative, NaN and infinite values all become 0, which stops game time.
        set => scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>
    /// The clocks: taken at one moment and set back at another, what runs on game time or waits in real time from
    /// there runs exactly as it did (a replay starts its fight where the recorded one started).
    /// </summary>
    public GameClock gameClock
    {
        get => new(timeD, fixedTimeD, accumulator, realtimeD, frameDeltaTime, unscaledDeltaTime, scale);
        set
        {
            timeD = value.time;
            fixedTimeD = value.fixedTime;
            accumulator = value.accumulator;
            realtimeD = value.realtime;
            frameDeltaTime = value.frameDelta;
            unscaledDeltaTime = value.unscaledDelta;
            timeScale = value.scale;
        }
    }

    internal void BeginFrame(double realDelta)
    {
        realDelta = Math.Max(0, realDelta);
        frameCount++;
        realtimeD += realDelta;
        // With a real delta of 0.4 and scale 0.5, real time gains 0.4, unscaled time 0.25, game
        // time and the accumulator 0.125.
        double capped = Math.Min(realDelta, maximumDeltaTime);
        unscaledDeltaTime = (float)capped;
        unscaledTimeD += capped;
        frameDeltaTime = (float)(capped * scale);
        timeD += capped * scale;
        accumulator += capped * scale;
    }
}
