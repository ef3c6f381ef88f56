namespace RagdollArena.Engine.Physics;

/// <summary>What a collision message tells: the other collider and where they touch.</summary>
public sealed class Collision2D
{
}
