namespace RagdollArena.Engine.Physics;

/// <summary>
/// How a rigid body's contacts are found: at the end of each step only, or also along its path through the step, so
/// that a fast small body cannot pass through a thin one between two steps.
/// </summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
