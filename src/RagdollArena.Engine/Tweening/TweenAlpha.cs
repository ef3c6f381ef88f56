using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>Tweens the alpha (0..1) of the first colour target on the object; colour channels are kept.</summary>
public class TweenAlpha : ValueTweener<float>
{
    private readonly ColorTargetLink link = new();

    public TweenAlpha()
    {
        from = 1f;
        to = 1f;
    }

    /// <summary>The target's alpha, 0 when there is no target.</summary>
    public override float value
    {
        get => link.Get(this) is { } c ? c.color.A / 255f : 0f;
        set
        {
            if (link.Get(this) is not { } c) return;
            var col = c.color;
            col.A = ColorTargetLink.ToByte(value * 255f);
            c.color = col;
        }
    }

    protected override float Lerp(float a, float b, float t) => Mix(a, b, t);

    /// <summary>Fades <paramref name="go"/>'s colour target from its current alpha to <paramref name="alpha"/>.</summary>
    public static TweenAlpha? Begin(GameObject go, float duration, float alpha)
    {
        var tw = Prepare<TweenAlpha>(go, duration);
        tw?.LaunchFromCurrent(alpha);
        return tw;
    }
}
