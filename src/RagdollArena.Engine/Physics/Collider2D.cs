namespace RagdollArena.Engine.Physics;

/// <summary>A shape on a game object that collides or, as a trigger, reports overlaps.</summary>
public abstract class Collider2D : Behaviour
{
}
