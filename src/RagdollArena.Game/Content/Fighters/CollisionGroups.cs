using RagdollArena.Engine;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>
/// Hands out the collision groups that keep a ragdoll's own parts and weapon from touching each other: one per
/// ragdoll, never the same twice in a runtime (until the 16-bit space wraps).
/// </summary>
public sealed class CollisionGroups
{
    private int next = 1;

    public static int Next()
    {
        var groups = Runtime.Current.Service<CollisionGroups>();
        int g = groups.next;
        groups.next = g % short.MaxValue + 1;
        return g;
    }
}
