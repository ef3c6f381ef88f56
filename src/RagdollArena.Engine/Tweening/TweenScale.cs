using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>Tweens the transform's local scale.</summary>
public class TweenScale : ValueTweener<Vector3>
{
    public TweenScale()
    {
        from = Vector3.One;
        to = Vector3.One;
    }

    public override Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Mix(a, b, t);

    /// <summary>Scales <paramref name="go"/> from its current scale to <paramref name="scale"/>.</summary>
    public static TweenScale? Begin(GameObject go, float duration, Vector3 scale)
    {
        var tw = Prepare<TweenScale>(go, duration);
        tw?.LaunchFromCurrent(scale);
        return tw;
    }
}
