namespace RagdollArena.Engine.Tweening;

/// <summary>One finish callback of a tweener; a one-shot callback is dropped after it runs once.</summary>
public sealed class TweenCallback
{
    public Action action { get; }
    public bool oneShot { get; }

    // Set when the callback is removed or replaced, so a finish already under way skips it.
    internal bool cancelled;

    internal TweenCallback(Action action, bool oneShot)
    {
        this.action = action;
        this.oneShot = oneShot;
    }
}
