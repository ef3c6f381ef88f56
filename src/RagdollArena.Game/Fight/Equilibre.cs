using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Keeps a body part upright: every physics step it turns the part at the rate measured in the step before,
/// proportional to the sine of half its tilt. While <see cref="stun"/> is 1 or more balancing waits and the stun decays.
/// </summary>
public sealed class Equilibre : Behaviour
{
    public Rigidbody2D? rb2D;
    public float revSpeed = 50f;
    public float stun;
    public float rot;

    protected override void Start() => rb2D ??= GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (rb2D == null) return;
        if (stun < 1f) rb2D.MoveRotation(rb2D.rotation + revSpeed * Time.fixedDeltaTime);
        else stun = (stun - 1f) / 1.1f;
        rot = transform.rotation.Z;
        revSpeed = rot * -5000f;
    }
}
