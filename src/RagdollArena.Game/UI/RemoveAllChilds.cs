using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>Clears its object's children on request.</summary>
public sealed class RemoveAllChilds : Behaviour
{
    /// <summary>Destroys every child object (at the end of the frame, as every destroy).</summary>
    public void RemoveAllChild()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) Destroy(transform.GetChild(i).gameObject);
    }
}
