using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>Tweens the transform's local position, or its world position when <see cref="worldSpace"/> is set.</summary>
public class TweenPosition : ValueTweener<Vector3>
{
    public bool worldSpace;

    public override Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set
        {
            if (worldSpace) transform.position = value;
            else transform.localPosition = value;
        }
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Mix(a, b, t);

    /// <summary>Moves <paramref name="go"/> from where it is to <paramref name="pos"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenPosition? Begin(GameObject go, float duration, Vector3 pos, bool worldSpace = false)
    {
        var tw = Prepare<TweenPosition>(go, duration);
        if (tw == null) return null;
        tw.worldSpace = worldSpace;
        tw.LaunchFromCurrent(pos);
        return tw;
    }
}
