using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>
/// After every frame's updates, moves this object the fraction <see cref="smoothFactor"/> of the way to
/// <see cref="target"/> plus the offset it had from it when created, in x and y, with z at 0.
/// </summary>
public sealed class FollowTarget : Behaviour
{
    public Transform? target;
    public Vector2 offset;
    /// <summary>Share of the remaining distance covered each frame: 1 sticks to the target, 0 stays put.</summary>
    public float smoothFactor;

    private bool offsetTaken;

    protected override void Awake() => TakeOffset();

    /// <summary>A follower given its target only after creation takes the offset when it first has one.</summary>
    private void TakeOffset()
    {
        if (target == null) return;
        var d = transform.position - target.position;
        offset = new Vector2(d.X, d.Y);
        offsetTaken = true;
    }

    protected override void LateUpdate()
    {
        if (target == null || target.isDestroyed) return;
        if (!offsetTaken) TakeOffset();
        var t = target.position;
        var wanted = new Vector2(t.X, t.Y) + offset;
        var p = transform.position;
        var next = Vector2.Lerp(new Vector2(p.X, p.Y), wanted, Math.Clamp(smoothFactor, 0f, 1f));
        transform.position = new Vector3(next, 0f);
    }
}
