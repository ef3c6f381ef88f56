using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>Marks the root object of a fighter template.</summary>
public sealed class PlayerHeart : Behaviour
{
}
