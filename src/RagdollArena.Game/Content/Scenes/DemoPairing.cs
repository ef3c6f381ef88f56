using RagdollArena.Engine;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>
/// Makes the demonstration's two fighters each other's opponent once both exist: the first one made finds no other
/// when it looks. Built after them, so it wakes after them and before their first update.
/// </summary>
public sealed class DemoPairing : Behaviour
{
    public PlayerController[] fighters = [];

    protected override void Awake()
    {
        if (fighters.Length != 2) return;
        fighters[0].enemy = fighters[1].gameObject;
        fighters[1].enemy = fighters[0].gameObject;
    }
}
