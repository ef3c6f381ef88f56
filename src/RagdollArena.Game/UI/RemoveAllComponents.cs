using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>Strips its object down to its transform on request.</summary>
public sealed class RemoveAllComponents : Behaviour
{
    /// <summary>Destroys every component but the transform, this one included, all in the same end-of-frame pass.</summary>
    public void RemoveAllComponent()
    {
        foreach (var c in GetComponents<Component>())
            if (c is not Transform) Destroy(c);
    }
}
