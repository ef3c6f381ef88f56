/*
 * Forwards each access to the TimeState of the current runtime, looked up anew every time; during
 * a fixed step, time and deltaTime give the fixed-step values.
 */
namespace RagdollArena.Engine;

/// <summary>The current runtime's time, as game code reads it.</summary>
public static class Time
{
    private static TimeState T => Runtime.Current.time;

    public static float time => T.time;
    public static float deltaTime => T.deltaTime;
    public static float fixedDeltaTime => T.fixedDeltaTime;
    public static float unscaledTime => T.unscaledTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float realtimeSinceStartup => T.realtimeSinceStartup;
    public static int frameCount => T.frameCount;

    /// <summary>
    /// Zero, negative and non-finite values are all stored as 0.
    /// </summary>
    public static float timeScale
    {
        get => T.timeScale;
        set => T.timeScale = value;
    }
}
