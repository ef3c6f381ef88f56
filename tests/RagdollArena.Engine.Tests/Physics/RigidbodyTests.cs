/*
 * Checks how a Rigidbody2D and its object's transform stay in agreement while bodies are moved,
 * pushed, retyped, deactivated, scaled and nested. Each test builds a world with
 * PhysicsWorldFixture, makes its requests, steps, and then reads the pose or velocity back.
 * Requests such as MovePosition and AddForce are made before the step that carries them out.
 * HangWeight supplies a heavy load for the move tests, and Vec2Near compares positions within a
 * tolerance.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>A 5 kg ball hinged 1.5 units below the body at (0, 5).</summary>
    private static void HangWeight(PhysicsWorldFixture f, Rigidbody2D rb) =>
        f.Make("weight", new Vector2(0f, 3f), go =>
        {
            go.AddComponent<Rigidbody2D>().mass = 5f;
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            // The joint sits on the ball and points at the tested body. An anchor 1.5 above the
            // ball's centre at y = 3 puts the pivot at (0, 4.5), the underside of a unit box at
            // (0, 5).
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = rb;
            hinge.anchor = new Vector2(0f, 1.5f);
        });

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, false)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Kinematic, false)]
    public void MovePosition_and_MoveRotation_arrive_in_the_coming_step(RigidbodyType2D type, bool dragsAHangingBody)
    {
        using var f = new PhysicsWorldFixture();
        var box = f.Box("box", new Vector2(0f, 5f), type: type);
        var rb = box.GetComponent<Rigidbody2D>()!;
        // Drag would change the velocity during a normal step, so the exact velocity check at the
        // end also shows that the move's step leaves no drag behind.
        rb.drag = 0.5f;
        if (dragsAHangingBody) HangWeight(f, rb);
        f.Step(3);
        // Taken after three steps, when a dynamic box is already falling, so there is a real
        // velocity to restore. The kinematic box simply keeps zero.
        var start = rb.velocity;

        rb.MovePosition(new Vector2(0.5f, 5.2f));
        rb.MoveRotation(20f);
        f.Step();

        // Within a millimetre and a tenth of a degree even while it drags a heavier body.
        Assert.Equal(new Vector2(0.5f, 5.2f), rb.position, new Vec2Near(1e-3f));
        Assert.InRange(rb.rotation, 19.9f, 20.1f);
        // Much tighter than the check against the target: the transform must show the pose the
        // body actually reached, whatever small error the move left.
        Assert.Equal(rb.position, new Vector2(box.transform.position.X, box.transform.position.Y), new Vec2Near(1e-5f));
        Assert.InRange(box.transform.eulerAngles.Z, 19.9f, 20.1f);
        // The velocity from before the move comes back afterwards.
        Assert.Equal(start, rb.velocity);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, false)]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    public void A_move_too_far_for_one_step_sweeps_a_dynamic_body_and_jumps_a_kinematic_one(RigidbodyType2D type, bool jumps)
    {
        using var f = new PhysicsWorldFixture();
        var rb = f.Box("box", new Vector2(0f, 5f), type: type).GetComponent<Rigidbody2D>()!;
        // Gravity would pull the dynamic body off y = 5 and blur the check that it heads straight
        // for the target.
        rb.gravityScale = 0f;
        rb.MovePosition(new Vector2(10f, 5f));
        rb.MoveRotation(170f);
        f.Step();
        if (jumps)
        {
            // A kinematic body reaches the whole 10 units and 170 degrees in one step, so the
            // limits checked below do not apply to it.
            Assert.Equal(new Vector2(10f, 5f), rb.position, new Vec2Near(1e-4f));
            Assert.InRange(rb.rotation, 169.9f, 170.1f);
            return;
        }
        // The most one step carries (Aether's limits are 2 units and 90 degrees), straight towards the target.
        Assert.InRange(rb.position.X, 1.5f, 2f);
        Assert.Equal(5f, rb.position.Y, 1e-3f);
        Assert.InRange(rb.rotation, 60f, 90f);
        // At least 1.5 units were covered, so at most 8.5 remain. Six more steps at that same
        // least distance make 9, enough to arrive. The move is requested again for each step.
        for (int i = 0; i < 6; i++)
        {
            rb.MovePosition(new Vector2(10f, 5f));
            f.Step();
        }
        Assert.Equal(new Vector2(10f, 5f), rb.position, new Vec2Near(1e-3f));
    }

    [Theory]
    [InlineData(Rigidbody2D.DefaultMoveWeight, 0.49f, 0.51f)] // as heavy as kinematic: there despite the weight
    [InlineData(2f, 0.1f, 0.4f)]                             // twice its mass against five times it: held back
    public void The_move_weight_sets_how_much_a_hanging_body_holds_a_lift_back(float weight, float min, float max)
    {
        using var f = new PhysicsWorldFixture();
        var box = f.Box("box", new Vector2(0f, 5f));
        var rb = box.GetComponent<Rigidbody2D>()!;
        // With a mass of 1, a move weight of 2 means twice the body's own mass, set against the 5
        // kg ball.
        rb.mass = 1f;
        rb.moveWeight = weight;
        HangWeight(f, rb);
        f.Step(3);
        // The box falls during the first three steps, so the lift is measured from where it is now
        // and not from y = 5. A full lift is 0.5.
        float y = rb.position.Y;
        rb.MovePosition(rb.position + new Vector2(0f, 0.5f));
        f.Step();
        Assert.InRange(rb.position.Y - y, min, max);
    }

    [Fact]
    public void A_static_body_ignores_moves_but_not_a_new_position()
    {
        using var f = new PhysicsWorldFixture();
        var rb = f.Box("box", new Vector2(0f, 5f), type: RigidbodyType2D.Static).GetComponent<Rigidbody2D>()!;
        rb.MovePosition(new Vector2(0.5f, 5.2f));
        rb.MoveRotation(20f);
        f.Step();
        // Exact equality: a static body must drop both requests entirely, not follow them a
        // little.
        Assert.Equal(new Vector2(0f, 5f), rb.position);
        Assert.Equal(0f, rb.rotation);

        // Assigning position is a teleport, not a move carried out by the step, so it works on a
        // static body as well.
        rb.position = new Vector2(2f, 1f);
        f.Step();
        Assert.Equal(new Vector2(2f, 1f), rb.position);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        using var f = new PhysicsWorldFixture();
        var box = f.Box("box", new Vector2(0f, 10f));
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 0f;
        rb.velocity = new Vector2(1f, 0f);

        // Only the transform is written here; the body has to take the new pose over and then
        // advance from it in the same step.
        box.transform.position = new Vector3(-4f, 2f, 0f);
        box.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        f.Step();

        // One 0.02 s step at speed 1 adds 0.02 to the new x, giving -3.98. A teleport that cleared
        // the velocity would leave exactly -4.
        Assert.Equal(-4f + 0.02f, rb.position.X, 4);
        Assert.Equal(2f, rb.position.Y, 4);
        Assert.Equal(90f, rb.rotation, 3);
        Assert.Equal(new Vector2(1f, 0f), rb.velocity);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 0.02f)]   // F·dt / m over the one step
    [InlineData(ForceMode2D.Impulse, 1f)]    // I / m at once
    public void AddForce_is_continuous_over_one_step_or_an_impulse(ForceMode2D mode, float expectedSpeed)
    {
        using var f = new PhysicsWorldFixture();
        // Without gravity the force is all that changes the velocity, so x speed can be compared
        // directly.
        Physics2D.gravity = Vector2.Zero;
        var rb = f.Box("box", Vector2.Zero).GetComponent<Rigidbody2D>()!;
        // A force of 2 on mass 2 gives 2 · 0.02 / 2 = 0.02 after one step, while an impulse of 2
        // gives 2 / 2 = 1. The mass is read back below to show that stepping does not recompute
        // it.
        rb.mass = 2f;

        rb.AddForce(new Vector2(2f, 0f), mode);
        f.Step();
        float afterOne = rb.velocity.X;
        f.Step();

        Assert.Equal(2f, rb.mass, 4);
        Assert.Equal(expectedSpeed, afterOne, 4);
        Assert.Equal(afterOne, rb.velocity.X, 5); // cleared after its step
    }

    [Fact]
    public void Making_a_falling_body_static_and_dynamic_again_keeps_its_pose()
    {
        using var f = new PhysicsWorldFixture();
        var box = f.Box("box", new Vector2(1f, 10f));
        var rb = box.GetComponent<Rigidbody2D>()!;
        // The spin gives the pose a rotation other than zero, so losing the angle in a type change
        // would show.
        rb.angularVelocity = 90f;
        f.Step(10);
        var pose = (rb.position, rb.rotation);

        rb.bodyType = RigidbodyType2D.Static;
        f.Step(10);
        Assert.Equal(pose, (rb.position, rb.rotation));
        // Going static discards the motion, which is why the body later falls again from rest.
        Assert.Equal(Vector2.Zero, rb.velocity);

        rb.bodyType = RigidbodyType2D.Dynamic;
        // Read before any step, so the type change itself must leave the pose untouched.
        Assert.Equal(pose, (rb.position, rb.rotation));
        f.Step(10);
        Assert.True(rb.position.Y < pose.position.Y, "falls again");
        Assert.Equal(pose.position.X, box.transform.position.X, 4);
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_with_its_pose()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        // The shelf is 2 units high with its centre at 1, so its top is at 2 and a unit box rests
        // with its centre at 2.5.
        var shelf = f.Box("shelf", new Vector2(0f, 1f), 2f, RigidbodyType2D.Kinematic);
        var box = f.Box("box", new Vector2(0f, 2.5f));
        var log = box.AddComponent<ContactLog>();
        f.Step(30);
        float resting = box.transform.position.Y;

        shelf.SetActive(false);
        // Three steps are enough for a measurable drop, but short enough that the box is still
        // just above the shelf's place when it returns.
        f.Step(3);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 1f)));
        float falling = box.transform.position.Y;
        shelf.SetActive(true);
        f.Step(1);

        Assert.InRange(resting, 2.45f, 2.55f);
        Assert.True(falling < resting, "dropped while the shelf was away");
        Assert.Equal("shelf", Physics2D.OverlapPoint(new Vector2(0f, 1f))?.gameObject.name);
        Assert.Equal(new Vector3(0f, 1f, 0f), shelf.transform.position);
        // Only the first two lines are compared, because the returning shelf may add another enter
        // after them.
        Assert.Equal(new[] { "enter shelf", "exit shelf" }, log.lines.Take(2));
    }

    [Fact]
    public void Scaling_an_object_reshapes_its_collider()
    {
        using var f = new PhysicsWorldFixture();
        var blast = f.Make("blast", Vector2.Zero, go => go.AddComponent<CircleCollider2D>().radius = 0.5f);
        f.Step();
        // 1.2 lies outside the radius of 0.5 but inside the scaled radius of 0.5 · 3 = 1.5, so the
        // same point tells the two sizes apart.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.2f, 0f)));

        blast.transform.localScale = new Vector3(3f, 3f, 1f);
        f.Step();
        Assert.Equal("blast", Physics2D.OverlapPoint(new Vector2(1.2f, 0f))?.gameObject.name);

        // A scale of zero leaves no area: stepping must cope with that, and even the centre point
        // must find nothing.
        blast.transform.localScale = Vector3.Zero;
        f.Step();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Nested_bodies_each_keep_their_own_world_pose()
    {
        using var f = new PhysicsWorldFixture();
        var torso = f.Box("torso", new Vector2(0f, 5f));
        var arm = f.Make("arm", new Vector2(1f, 5f), go =>
        {
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.2f);
            // The anchor is the arm's left end, at (0.5, 5), which is the torso's right face.
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.connectedBody = torso.GetComponent<Rigidbody2D>();
            hinge.anchor = new Vector2(-0.5f, 0f);
        }, torso.transform);
        // A body that never moves under one that falls: its transform must not be carried along.
        var marker = f.Make("marker", new Vector2(0f, 7f), go => go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic, torso.transform);

        // The torso's fall would drag its children's transforms along with it, so each child needs
        // its own body's pose written back in world space.
        f.Step(30);

        foreach (var go in new[] { torso, arm, marker })
        {
            var rb = go.GetComponent<Rigidbody2D>()!;
            Assert.Equal(rb.position, new Vector2(go.transform.position.X, go.transform.position.Y), new Vec2Near(1e-4f));
            // The body's angle may lie outside the range that eulerAngles reports, so it is
            // normalised before the comparison.
            Assert.Equal(EulerMath.NormalizeAngle(rb.rotation), go.transform.eulerAngles.Z, 2);
        }
        Assert.Equal(new Vector2(0f, 7f), marker.GetComponent<Rigidbody2D>()!.position);
        // Without a real fall, the marker check above would pass even if children were carried
        // along.
        Assert.True(torso.transform.position.Y < 4f, "the torso fell");
    }

    [Fact]
    public void A_collider_on_a_child_object_sits_where_the_child_is_turned_and_scaled()
    {
        using var f = new PhysicsWorldFixture();
        Physics2D.gravity = Vector2.Zero;
        var body = f.Make("body", new Vector2(2f, 0f), go => go.AddComponent<Rigidbody2D>());
        body.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        var child = f.Make("child", Vector2.Zero, go =>
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(1f, 0.2f);
            box.offset = new Vector2(0.5f, 0f);
        }, body.transform);
        // The child was created at the world's origin; this places it relative to the turned body,
        // at world (2, 1).
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        // The box runs from 0 to 1 along the child's x, and doubling makes it 0 to 2. In the world
        // it covers y from 1 to 3 and x from 1.9 to 2.1, which the points below probe.
        child.transform.localScale = new Vector3(2f, 1f, 1f);
        f.Step();

        // Local x of the body points up the world's y: the child starts 1 m above the body, its box spans 2 m further.
        Assert.Equal("child", Physics2D.OverlapPoint(new Vector2(2f, 2.9f))?.gameObject.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 3.1f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.3f, 2f)));
        // The child has no rigid body, so its collider belongs to the one on its parent.
        Assert.Same(body.GetComponent<Rigidbody2D>(), child.GetComponent<BoxCollider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void Non_finite_input_is_refused_with_a_warning_and_the_body_stays_put()
    {
        using var f = new PhysicsWorldFixture();
        // With no gravity the body has no reason to move, so any drift would come from one of the
        // bad values.
        Physics2D.gravity = Vector2.Zero;
        var box = f.Box("box", new Vector2(1f, 2f));
        var rb = box.GetComponent<Rigidbody2D>()!;
        int warnings = f.runtime.log.WarningCount;

        rb.MovePosition(new Vector2(float.NaN, 0f));
        rb.velocity = new Vector2(float.PositiveInfinity, 0f);
        rb.AddForce(new Vector2(0f, float.NaN));
        box.transform.position = new Vector3(float.NaN, 0f, 0f);
        f.Step(2);

        // One warning for each of the four inputs. Two steps are run, so a warning repeated on
        // every step would break the count.
        Assert.Equal(warnings + 4, f.runtime.log.WarningCount);
        Assert.Equal(new Vector2(1f, 2f), rb.position);
        Assert.Equal(Vector2.Zero, rb.velocity);
    }

    /// <summary>
    /// Compares each axis on its own with an inclusive limit. A NaN coordinate fails every
    /// comparison, so it can never pass as near.
    /// </summary>
    private sealed class Vec2Near : IEqualityComparer<Vector2>
    {
        private readonly float eps;
        public Vec2Near(float eps) => this.eps = eps;
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= eps && MathF.Abs(a.Y - b.Y) <= eps;
        /// <summary>
        /// Nearly equal vectors must share a hash code, and no rounding of the values can guarantee
        /// that, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
