using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Tweening;

/// <summary>
/// Tweens the local Euler angles (degrees), each component on its own: 0 to 270 turns three quarters,
/// not a quarter back. Reading the current value gives angles in [0, 360).
/// </summary>
public class TweenRotation : ValueTweener<Vector3>
{
    public override Vector3 value
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Mix(a, b, t);

    /// <summary>Turns <paramref name="go"/> from its current angles to <paramref name="eulerDegrees"/>.</summary>
    public static TweenRotation? Begin(GameObject go, float duration, Vector3 eulerDegrees)
    {
        var tw = Prepare<TweenRotation>(go, duration);
        tw?.LaunchFromCurrent(eulerDegrees);
        return tw;
    }
}
