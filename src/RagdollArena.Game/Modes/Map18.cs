using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Modes;

/// <summary>The arena whose ground moves: its tween plays from the beginning when the arena first updates.</summary>
public sealed class Map18 : Behaviour
{
    public TweenPosition? ground;

    protected override void Start()
    {
        if (ground == null) return;
        ground.ResetToBeginning();
        ground.PlayForward();
    }
}
