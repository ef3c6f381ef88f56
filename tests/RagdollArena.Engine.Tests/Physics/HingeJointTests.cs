/*
 * Checks HingeJoint2D: its angle, its limits, switching it off and on, moving its anchor, and its
 * warnings for bad use. Most tests start from Pendulum, which hinges an arm to a static post at
 * the origin, then change the hinge and step the world so the solver can respond. Results are
 * compared within ranges because the solver only approaches the exact pose.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A static post at the origin and a 1 m arm to its right, hinged at the post.</summary>
    private static (Rigidbody2D post, Rigidbody2D arm, HingeJoint2D hinge) Pendulum(PhysicsWorldFixture f, float armMass = 1f)
    {
        var post = f.Box("post", Vector2.Zero, 0.2f, RigidbodyType2D.Static).GetComponent<Rigidbody2D>()!;
        // Assigned inside the setup callback, which Make runs before it returns, so it is set by
        // the time the tuple is built.
        HingeJoint2D hinge = null!;
        var arm = f.Make("arm", new Vector2(0.5f, 0f), go =>
        {
            go.AddComponent<Rigidbody2D>().mass = armMass;
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.1f);
            hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = post;
            // The arm's centre is at x = 0.5, so a local anchor of -0.5 puts the hinge at the
            // origin, on the post.
            hinge.anchor = new Vector2(-0.5f, 0f);
        }).GetComponent<Rigidbody2D>()!;
        return (post, arm, hinge);
    }

    [Theory]
    [InlineData(30f)]     // turned counter-clockwise: positive
    [InlineData(-45f)]
    [InlineData(400f)]    // not wrapped
    public void jointAngle_is_degrees_of_this_body_counter_clockwise_from_the_start(float turn)
    {
        using var f = new PhysicsWorldFixture();
        // Must follow the fixture, whose constructor sets gravity to -10; with gravity on, the arm
        // would swing by itself.
        Physics2D.gravity = Vector2.Zero;
        var (_, arm, hinge) = Pendulum(f);
        f.Step();
        Assert.Equal(0f, hinge.jointAngle, 3);

        for (int i = 1; i <= 20; i++)
        {
            // Turns in 20 equal parts, so 400° is reached at 20° a step and the joint can follow
            // the full turn past 360.
            arm.MoveRotation(turn * i / 20f);
            f.Step();
        }

        Assert.InRange(hinge.jointAngle, turn - 0.5f, turn + 0.5f);
        Assert.InRange(arm.rotation, turn - 0.5f, turn + 0.5f);
    }

    [Fact]
    public void Limits_hold_a_loaded_arm_and_can_change_at_run_time()
    {
        using var f = new PhysicsWorldFixture();
        var (_, arm, hinge) = Pendulum(f, armMass: 50f);
        hinge.limits = new JointAngleLimits2D(-20f, 10f);
        hinge.useLimits = true;
        // The load starts just above the arm's free end, where its weight has the most leverage
        // against the lower limit.
        f.Make("load", new Vector2(1f, 0.3f), go =>
        {
            go.AddComponent<Rigidbody2D>().mass = 200f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
        });

        f.Step(150);
        float loaded = hinge.jointAngle;
        // The arm is at about -20°, outside the new range, so the joint has to turn it down;
        // gravity then holds it against -60°.
        hinge.limits = new JointAngleLimits2D(-60f, -50f);
        f.Step(150);

        // Free, the arm would hang straight down (-90°); the limit gives a little under four times its weight.
        Assert.InRange(loaded, -22f, -19f);
        Assert.InRange(hinge.jointAngle, -62f, -59f);
        Assert.InRange(Vector2.Distance(arm.position, new Vector2(0.5f * MathF.Cos(MathHelper.ToRadians(-60f)), 0.5f * MathF.Sin(MathHelper.ToRadians(-60f)))), 0f, 0.02f);
    }

    [Fact]
    public void Swapped_limits_are_put_in_order_with_a_warning()
    {
        using var f = new PhysicsWorldFixture();
        var (_, _, hinge) = Pendulum(f);
        // Counts from a baseline, so warnings logged during setup do not matter.
        int warnings = f.runtime.log.WarningCount;

        hinge.limits = new JointAngleLimits2D(30f, -30f);

        Assert.Equal(warnings + 1, f.runtime.log.WarningCount);
        Assert.Equal((-30f, 30f), (hinge.limits.min, hinge.limits.max));
    }

    [Fact]
    public void Disabling_lets_go_and_enabling_reattaches_as_made()
    {
        using var f = new PhysicsWorldFixture();
        var (_, arm, hinge) = Pendulum(f);
        f.Step();

        hinge.enabled = false;
        f.Step(20);
        float fallen = arm.position.Y;
        hinge.enabled = true;
        f.Step(100);

        Assert.True(fallen < -0.07f, $"fell to {fallen}");
        // Hanging from the post again: the arm's centre swings on the 0.5 m circle around the hinge.
        Assert.InRange(arm.position.Length(), 0.48f, 0.52f);
    }

    [Fact]
    public void Moving_the_anchor_at_run_time_slides_the_body()
    {
        using var f = new PhysicsWorldFixture();
        Physics2D.gravity = Vector2.Zero;
        var (_, arm, hinge) = Pendulum(f);
        hinge.useLimits = true; // [0, 0]: keeps the arm level
        // Puts the joint into the simulation first, so the anchor change below acts on a live
        // joint.
        f.Step();

        hinge.anchor = new Vector2(-0.2f, 0f);
        f.Step(60);

        Assert.Equal(new Vector2(-0.2f, 0f), hinge.anchor);
        // The anchor point stays on the post at x = 0, so the centre moves to 0 + 0.2 = 0.2.
        Assert.InRange(arm.position.X, 0.18f, 0.22f);
    }

    [Fact]
    public void A_hinge_without_a_rigid_body_warns_and_does_nothing()
    {
        using var f = new PhysicsWorldFixture();
        int warnings = f.runtime.log.WarningCount;

        f.Make("loose", Vector2.Zero, go => go.AddComponent<HingeJoint2D>());
        f.Step();

        // Exactly one warning after both creation and a step: the hinge does not warn again when
        // stepped.
        Assert.Equal(warnings + 1, f.runtime.log.WarningCount);
    }
}
