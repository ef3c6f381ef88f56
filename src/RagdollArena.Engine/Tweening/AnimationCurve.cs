namespace RagdollArena.Engine.Tweening;

/// <summary>
/// A curve through keys, cubic Hermite between neighbours. Before the first key it holds the first value,
/// after the last key the last value. Use as a tween curve with <c>tween.curve = curve.Evaluate</c>.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keyList;

    public AnimationCurve(params Keyframe[] keys)
    {
        var valid = new List<Keyframe>(keys?.Length ?? 0);
        foreach (var k in keys ?? Array.Empty<Keyframe>())
        {
            if (float.IsFinite(k.time) && float.IsFinite(k.value) && float.IsFinite(k.inTangent) && float.IsFinite(k.outTangent))
                valid.Add(k);
            else
                TweenLog.Warning($"Animation curve key {k} is not finite; dropped.");
        }
        if (valid.Count == 0) TweenLog.Warning("Animation curve has no keys; it evaluates to 0.");
        keyList = valid.OrderBy(k => k.time).ToArray();
    }

    public IReadOnlyList<Keyframe> keys => keyList;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>Flat at both ends: slow start, slow finish.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        var k = keyList;
        if (k.Length == 0) return 0f;
        if (float.IsNaN(time) || time <= k[0].time) return k[0].value;
        if (time >= k[^1].time) return k[^1].value;

        int i = 1;
        while (k[i].time < time) i++;
        var a = k[i - 1];
        var b = k[i];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;

        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.value
             + (s3 - 2f * s2 + s) * span * a.outTangent
             + (-2f * s3 + 3f * s2) * b.value
             + (s3 - s2) * span * b.inTangent;
    }
}
