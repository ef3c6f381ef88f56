namespace RagdollArena.Engine.Tweening;

/// <summary>What a tween does at the end of a trip.</summary>
public enum TweenStyle
{
    /// <summary>Stops at the end, disables itself and runs its finish callbacks.</summary>
    Once,
    /// <summary>Jumps back to the start and goes on.</summary>
    Loop,
    /// <summary>Turns around at each end and goes on; never finishes.</summary>
    PingPong,
}
