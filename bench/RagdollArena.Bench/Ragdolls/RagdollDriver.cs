using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Bench.Ragdolls;

/// <summary>The engine half's drive, the same as the raw half's: upright springs, a lift and a sway.</summary>
public sealed class RagdollDriver : Behaviour
{
    public Rigidbody2D chest = null!, pelvis = null!;
    public int index;
    public float liftForce;
    private int step;

    protected internal override void FixedUpdate()
    {
        chest.AddForce(new Vector2(RagdollLayout.Sway(index, step), liftForce));
        chest.AddTorque(Upright(chest));
        pelvis.AddTorque(Upright(pelvis));
        step++;
    }

    private static float Upright(Rigidbody2D rb) =>
        RagdollLayout.UprightTorque(MathHelper.ToRadians(rb.rotation), MathHelper.ToRadians(rb.angularVelocity));
}
