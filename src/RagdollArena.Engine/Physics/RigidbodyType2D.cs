namespace RagdollArena.Engine.Physics;

/// <summary>How a rigid body moves: by forces, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
