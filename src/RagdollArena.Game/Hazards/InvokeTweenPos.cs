using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Hazards;

/// <summary>Replays its position tween from the beginning every <see cref="delay"/> seconds, the first time after one second.</summary>
public sealed class InvokeTweenPos : Behaviour
{
    public const float FirstDelay = 1f;

    public TweenPosition? tweenPosition;
    public float delay;

    protected override void Start()
    {
        if (!(delay > 0f))
        {
            Debug.LogWarning($"InvokeTweenPos on '{name}' needs a positive replay interval (got {delay}); it does not replay.");
            return;
        }
        InvokeRepeating(Replay, FirstDelay, delay);
    }

    private void Replay()
    {
        if (tweenPosition == null) return;
        tweenPosition.ResetToBeginning();
        tweenPosition.PlayForward();
    }
}
