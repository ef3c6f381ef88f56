/*
 * Compares soft moves with exact ones on a body that is given a new target every fixed step. Make
 * builds a ball with a Mover, whose FixedUpdate issues the requests while HeadlessHost runs the
 * time. The host must exist before Make is called. Tests alter the mover's step or turn rate, and
 * then check where the body ended up.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class SoftMoveTests
{
    private sealed class Mover : Behaviour
    {
        public Rigidbody2D? body;
        public Vector2 step;
        public float turnRate;

        protected internal override void FixedUpdate()
        {
            // The target is relative to the current position, so a fall since the last step is
            // kept and not undone. A zero step still issues a move.
            body!.MovePosition(body.position + step);
            if (turnRate != 0f) body.MoveRotation(body.rotation + turnRate * Time.fixedDeltaTime);
        }
    }

    private static (Rigidbody2D body, Mover mover) Make(bool soft)
    {
        var go = new GameObject("mover");
        go.transform.position = new Vector3(0f, 10f, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.softMoves = soft;
        go.AddComponent<CircleCollider2D>().radius = 0.5f;
        var mover = go.AddComponent<Mover>();
        mover.body = rb;
        mover.step = new Vector2(0.1f, 0f);
        return (rb, mover);
    }

    [Theory]
    [InlineData(false, false)]  // an exact move holds the body up
    [InlineData(true, true)]    // a soft move lets it fall while it is dragged sideways
    public void A_soft_move_keeps_gravity_acting_on_the_moved_body(bool soft, bool falls)
    {
        using var host = new HeadlessHost();
        var (rb, _) = Make(soft);
        host.RunSeconds(1f);
        // 0.1 per step over about 50 steps makes 5 units.
        Assert.InRange(rb.position.X, 4.5f, 5.5f);
        // Free fall for one second is about 4.9 units, from 10 to about 5.1; a held body stays
        // near 10.
        Assert.Equal(falls, rb.position.Y < 7f);
    }

    [Fact]
    public void A_soft_moved_body_keeps_an_impulse_and_stops_on_the_ground()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("floor");
        // The floor's top is at 0.5, so a ball of radius 0.5 rests at y = 1.
        floor.AddComponent<BoxCollider2D>().size = new Vector2(100f, 1f);
        var (rb, mover) = Make(soft: true);
        mover.step = Vector2.Zero;
        host.RunSeconds(2f);
        Assert.InRange(rb.position.Y, 0.9f, 1.1f);   // resting on the floor, not sunk into it

        rb.AddForce(new Vector2(0f, 8f), ForceMode2D.Impulse);
        host.RunSeconds(0.2f);
        Assert.True(rb.position.Y > 1.5f, $"the impulse lifts it (y = {rb.position.Y})");
    }

    [Fact]
    public void A_soft_moved_body_still_turns_exactly_even_with_a_heavy_body_hanging_from_it()
    {
        using var host = new HeadlessHost();
        var (rb, mover) = Make(soft: true);
        mover.step = Vector2.Zero;
        var weight = new GameObject("weight");
        weight.transform.position = new Vector3(0f, 8f, 0f);
        weight.AddComponent<Rigidbody2D>().mass = 20f;
        weight.AddComponent<CircleCollider2D>().radius = 0.3f;
        var hinge = weight.AddComponent<HingeJoint2D>();
        hinge.connectedBody = rb;
        hinge.anchor = new Vector2(0f, 2f);
        hinge.useLimits = true;
        // The narrow limits make the turning body swing the heavy weight with it.
        hinge.limits = new JointAngleLimits2D(-5f, 5f);

        mover.turnRate = 180f;
        host.RunSeconds(0.5f);
        // Recovers the step count from the angle: 3.6 degrees per step, so about 25 steps and 90
        // degrees in half a second. The next check then demands a whole number of turns.
        int steps = (int)MathF.Round(rb.rotation / (180f * Time.fixedDeltaTime));
        Assert.InRange(steps, 20, 30);
        Assert.Equal(steps * 180f * Time.fixedDeltaTime, rb.rotation, 0.5f);
    }
}
