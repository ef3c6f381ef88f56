namespace RagdollArena.Engine.Tweening;

/// <summary>Easing functions for <see cref="Tweener.curve"/>: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public static float Linear(float t) => t;

    /// <summary>Starts slow, ends fast (quadratic).</summary>
    public static float EaseIn(float t) => t * t;

    /// <summary>Starts fast, ends slow (quadratic).</summary>
    public static float EaseOut(float t) => t * (2f - t);

    /// <summary>Slow at both ends (smoothstep).</summary>
    public static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
