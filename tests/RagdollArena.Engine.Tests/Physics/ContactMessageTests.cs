/*
 * Checks which collision and trigger messages the physics delivers, to which objects and how
 * often. A test builds a small scene through PhysicsWorldFixture, attaches a ContactLog before its
 * first Step call, then lets bodies fall or moves them by hand and reads the recorded lines. Where
 * whole lists are compared, a repeated message fails the test just as a missing one does. Some
 * tests use the log's onEnter hook to look at a contact, or change the world, while the message is
 * being delivered.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class ContactMessageTests
{
    [Fact]
    public void A_landing_box_gets_one_enter_while_resting_and_one_exit_when_lifted_away()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        // A table-shaped outline is split into convex pieces and both legs land: several fixture contacts, one pair.
        var body = f.Make("pill", new Vector2(0f, 2f), go =>
        {
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<PolygonCollider2D>().points = new Vector2[]
            {
                new(-0.75f, -0.25f), new(-0.45f, -0.25f), new(-0.45f, 0f), new(0.45f, 0f),
                new(0.45f, -0.25f), new(0.75f, -0.25f), new(0.75f, 0.25f), new(-0.75f, 0.25f),
            };
        });
        // Guards the premise: with a single fixture the test would pass without showing that
        // several contacts merge into one enter.
        Assert.True(body.GetComponent<PolygonCollider2D>()!.fixtures.Count > 1);
        var log = body.AddComponent<ContactLog>();
        var floorLog = GameObject.Find("floor")!.AddComponent<ContactLog>();

        f.Step(150);
        Assert.Equal(new[] { "enter floor" }, log.lines);
        // The other side of the pair gets its own single enter, naming the box.
        Assert.Equal(new[] { "enter pill" }, floorLog.lines);
        Assert.InRange(log.lastEnterContacts, 1, Collision2D.MaxContacts);
        // Seen from the box, the normal points from the floor up towards it.
        Assert.True(log.lastEnterNormal.Y > 0.9f, $"normal {log.lastEnterNormal}");

        // Lifts the box well clear of the floor by moving its transform; the exit has to follow
        // from the next steps, without a second enter.
        body.transform.position = new Vector3(0f, 5f, 0f);
        f.Step(2);
        Assert.Equal(new[] { "enter floor", "exit floor" }, log.lines);
        Assert.Equal(new[] { "enter pill", "exit pill" }, floorLog.lines);
    }

    [Fact]
    public void An_enter_carries_the_points_of_every_piece_that_touches()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        // Two legs of a level table land in the same step: two pieces, two points each.
        var table = f.Make("table", new Vector2(0f, 0.6f), go =>
        {
            // Without rotation the table stays level, so both legs touch down in the same step and
            // share one enter.
            go.AddComponent<Rigidbody2D>().freezeRotation = true;
            go.AddComponent<PolygonCollider2D>().points = new Vector2[]
            {
                new(-0.75f, -0.25f), new(-0.45f, -0.25f), new(-0.45f, 0f), new(0.45f, 0f),
                new(0.45f, -0.25f), new(0.75f, -0.25f), new(0.75f, 0.25f), new(-0.75f, 0.25f),
            };
        });
        var points = new List<ContactPoint2D>();
        table.AddComponent<ContactLog>().onEnter = c =>
        {
            // Points pile up over every enter, so a second enter would push the total past the
            // four expected below.
            for (int i = 0; i < c.contactCount; i++) points.Add(c.GetContact(i));
        };

        f.Step(60);

        Assert.Equal(4, points.Count);
        // The legs span x from -0.75 to -0.45 and from 0.45 to 0.75, so two points left of zero
        // means two for each leg.
        Assert.Equal(2, points.Count(p => p.point.X < 0f));
        Assert.All(points, p => Assert.InRange(p.point.Y, -0.05f, 0.05f));
    }

    [Fact]
    public void Messages_reach_the_colliders_object_and_its_rigid_bodys_object()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var root = f.Make("fighter", new Vector2(0f, 1f), go => go.AddComponent<Rigidbody2D>());
        // The foot has a collider but no rigid body of its own; as a child of the fighter it
        // attaches to the fighter's body.
        var foot = f.Make("foot", new Vector2(0f, 0.6f), go => go.AddComponent<CircleCollider2D>().radius = 0.2f, root.transform);
        var rootLog = root.AddComponent<ContactLog>();
        var footLog = foot.AddComponent<ContactLog>();

        f.Step(100);

        Assert.Same(root.GetComponent<Rigidbody2D>(), foot.GetComponent<CircleCollider2D>()!.attachedRigidbody);
        // The foot hears of the contact as the collider's object and the root as the body's
        // object, once each.
        Assert.Equal(new[] { "enter floor" }, footLog.lines);
        Assert.Equal(new[] { "enter floor" }, rootLog.lines);
    }

    [Fact]
    public void A_trigger_reports_enter_then_stay_every_step_then_exit()
    {
        using var f = new PhysicsWorldFixture();
        var zone = f.Make("zone", Vector2.Zero, go =>
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2f, 2f);
            box.isTrigger = true;
        });
        var log = zone.AddComponent<ContactLog>();
        var visitor = f.Box("visitor", new Vector2(5f, 0f), 0.5f);
        var rb = visitor.GetComponent<Rigidbody2D>()!;
        // Without gravity the visitor stays where it is put, so only the two position changes
        // start and end the overlap.
        rb.gravityScale = 0f;

        rb.position = Vector2.Zero;
        f.Step(8);
        rb.position = new Vector2(5f, 0f);
        f.Step(3);

        // Takes the step number after the '@', so "stay visitor@12" gives 12.
        static int StepOf(string line) => int.Parse(line[(line.IndexOf('@') + 1)..]);
        // Single also fails on a second enter, as it does for the exit below.
        int enter = StepOf(log.lines.Single(l => l.StartsWith("trigger-enter visitor")));
        var stays = log.lines.Where(l => l.StartsWith("stay visitor")).Select(StepOf).ToList();
        int exit = StepOf(log.lines.Single(l => l.StartsWith("trigger-exit visitor")));
        // Rules out an empty list of stays, which could otherwise satisfy the next check if exit
        // came right after enter.
        Assert.True(stays.Count >= 5, string.Join(", ", log.lines));
        // With enter at step 1 and exit at step 9 this expects stays at 2 to 8: one per step, no
        // gap, and none in the enter or exit step itself.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);
        Assert.Equal(2 + stays.Count, log.lines.Count); // enter, the stays, exit and nothing else
    }

    [Fact]
    public void A_handler_may_destroy_what_it_hit_and_spawn_a_new_body()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        var target = f.Box("target", new Vector2(0f, 0.5f));
        var bullet = f.Box("bullet", new Vector2(0f, 3f), 0.3f);
        GameObject? spawned = null;
        bullet.AddComponent<ContactLog>().onEnter = c =>
        {
            // Other hits are ignored, so the destroy and the spawn happen for the target alone.
            if (c.gameObject.name != "target") return;
            EngineObject.Destroy(c.gameObject);
            spawned = f.Box("debris", new Vector2(3f, 2f), 0.5f);
            // Here otherRigidbody is the bullet's own body, as the last assertion confirms; its
            // type changes while its contact is still being reported.
            c.otherRigidbody!.bodyType = RigidbodyType2D.Static;
        };

        // Leaves time for the bullet to land on the target and for the debris spawned by that hit
        // to fall and settle.
        f.Step(120);

        Assert.True(target.isDestroyed);
        Assert.NotNull(spawned);
        Assert.InRange(spawned!.transform.position.Y, 0.2f, 0.3f); // fell and rests on the floor
        Assert.Equal(RigidbodyType2D.Static, bullet.GetComponent<Rigidbody2D>()!.bodyType);
    }
}
