namespace RagdollArena.Engine.Tweening;

/// <summary>Forward runs the factor from 0 to 1 (from → to), reverse from 1 to 0.</summary>
public enum TweenDirection
{
    Forward,
    Reverse,
}
