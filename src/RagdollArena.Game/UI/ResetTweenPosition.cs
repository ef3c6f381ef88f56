using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.UI;

/// <summary>Replays its slide-in tweens from their beginning each time it is enabled.</summary>
public sealed class ResetTweenPosition : Behaviour
{
    public TweenPosition?[] tweenPositions = [];

    protected override void OnEnable()
    {
        foreach (var tween in tweenPositions)
        {
            if (tween == null || tween.isDestroyed) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
