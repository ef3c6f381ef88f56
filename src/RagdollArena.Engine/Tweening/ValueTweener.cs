using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>A tweener of one typed value: <see cref="from"/> at factor 0, <see cref="to"/> at factor 1.</summary>
public abstract class ValueTweener<T> : Tweener where T : struct
{
    public T from;
    public T to;

    /// <summary>The target's current value (what the tween writes).</summary>
    public abstract T value { get; set; }

    /// <summary>Interpolates; must give exactly <paramref name="a"/> at 0 and <paramref name="b"/> at 1.</summary>
    protected abstract T Lerp(T a, T b, float t);

    protected override void OnSample(float t, bool isFinished) => value = Lerp(from, to, t);

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    protected static float Mix(float a, float b, float t) => a * (1f - t) + b * t;

    protected static Vector3 Mix(Vector3 a, Vector3 b, float t) =>
        new(Mix(a.X, b.X, t), Mix(a.Y, b.Y, t), Mix(a.Z, b.Z, t));

    /// <summary>Plays from the target's current value to <paramref name="target"/>.</summary>
    protected void LaunchFromCurrent(T target)
    {
        from = value;
        to = target;
        Launch();
    }
}
