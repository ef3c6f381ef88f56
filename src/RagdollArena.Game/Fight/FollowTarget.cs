using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>Keeps this object at <see cref="target"/> plus <see cref="offset"/>, upright, after every frame's updates.</summary>
public sealed class FollowTarget : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target == null || target.isDestroyed) return;
        transform.position = target.position + offset;
    }
}
