using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// Every three seconds sends its position tween from where the object is towards <see cref="lowPos"/> or
/// <see cref="highPos"/> (even odds) over 7 to 11 whole seconds, so it keeps drifting between the two.
/// </summary>
public sealed class RandomTweenPos : Behaviour
{
    public const float Interval = 3f;
    public const int MinSeconds = 7, MaxSeconds = 11;

    public TweenPosition? tweenPosition;
    public bool isMoveForward = true;
    public Vector2 lowPos;
    public Vector2 highPos;

    protected override void Start() => InvokeRepeating(Retarget, Interval, Interval);

    private void Retarget()
    {
        if (tweenPosition == null) return;
        tweenPosition.SetStartToCurrentValue();
        tweenPosition.duration = GameRandom.Range(MinSeconds, MaxSeconds + 1);
        int k = GameRandom.Range(0, 10);
        tweenPosition.to = new Vector3(k > 4 ? lowPos : highPos, 0f);
        tweenPosition.ResetToBeginning();
        tweenPosition.PlayForward();
    }
}
