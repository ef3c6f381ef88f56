/*
 * Checks that static colliders can be switched off and on, either through their object or through
 * the collider itself. SwitchOff and SwitchOn hide that choice, so a test can run both ways, and
 * Drop resets the falling box between phases. A ContactLog on the box records enters, stays and
 * exits, which are compared along with where the box comes to rest. Tests clear the log between
 * phases so that only new events count.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// A collider of the static world (no rigid body above it) switched off and on again, as hazards do every second:
/// off, nothing touches it and it reports nothing; on again, it is where and what it is now, and when nothing
/// changed it keeps its old shapes.
/// </summary>
public class StaticSwitchTests
{
    /// <summary>
    /// Deactivating the object and disabling its collider are separate routes to the same result;
    /// pass the same flag to SwitchOn to undo it.
    /// </summary>
    private static void SwitchOff(GameObject go, bool byObject)
    {
        if (byObject) go.SetActive(false);
        else go.GetComponent<BoxCollider2D>()!.enabled = false;
    }

    private static void SwitchOn(GameObject go, bool byObject)
    {
        if (byObject) go.SetActive(true);
        else go.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    /// <summary>Puts the box back at rest at <paramref name="y"/>, as if dropped there.</summary>
    private static void Drop(GameObject box, float y)
    {
        // The speed from an earlier fall has to go too, or the box would hit the floor much harder
        // than in a first drop.
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.position = new Vector2(0f, y);
        rb.velocity = Vector2.Zero;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_floor_lets_things_through_and_holds_them_again_once_back(bool byObject)
    {
        using var f = new PhysicsWorldFixture();
        var floor = f.Floor();
        var box = f.Box("box", new Vector2(0f, 3f));
        var log = box.AddComponent<ContactLog>();
        // The fall of 2.5 units takes about 0.7 s of these 2 s, so the box has long been resting
        // when the floor goes.
        f.Step(100);
        Assert.Equal(new[] { "enter floor" }, log.lines);

        SwitchOff(floor, byObject);
        f.Step(60);
        // The resting box may be asleep by now, yet it must notice the loss, log one exit and
        // start to fall.
        Assert.Equal(new[] { "enter floor", "exit floor" }, log.lines);
        Assert.True(box.transform.position.Y < -3f, $"the box fell through: y = {box.transform.position.Y}");

        Drop(box, 3f);
        SwitchOn(floor, byObject);
        f.Step(100);
        Assert.Equal(new[] { "enter floor", "exit floor", "enter floor" }, log.lines);
        Assert.InRange(box.transform.position.Y, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_trigger_says_once_that_it_is_left_and_stays_silent_until_back(bool byObject)
    {
        using var f = new PhysicsWorldFixture();
        var zone = f.Make("zone", new Vector2(0f, 1f), go =>
        {
            // The zone covers y from 0 to 2, so the unit box at y = 1 starts wholly inside it.
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(4f, 2f);
            area.isTrigger = true;
        });
        var box = f.Box("box", new Vector2(0f, 1f));
        var rb = box.GetComponent<Rigidbody2D>()!;
        // Without gravity the box stays in the zone, and only the switch can cause an exit.
        rb.gravityScale = 0f;
        var log = box.AddComponent<ContactLog>();
        f.Step(5);
        Assert.Equal(1, log.Count("trigger-enter zone"));

        SwitchOff(zone, byObject);
        log.lines.Clear();
        f.Step(30);
        // Subtracting the 30 steps gives the count as it stood at the switch, so the exit must
        // come in the first step and nothing may follow it.
        Assert.Equal(new[] { "trigger-exit zone@" + (f.runtime.fixedStepCount - 30) }, log.lines);

        // The box has come to rest by now: a trigger appearing around it still wakes it to be told.
        Assert.True(rb.IsSleeping());
        SwitchOn(zone, byObject);
        log.lines.Clear();
        f.Step(5);
        Assert.Equal(1, log.Count("trigger-enter zone"));
        // Five steps must bring at least three stays, showing that the box keeps being told after
        // the enter.
        Assert.True(log.Count("stay zone") >= 3, string.Join(", ", log.lines));
        Assert.Equal(0, log.Count("trigger-exit zone"));
    }

    /// <summary>
    /// The floor's centre is at -0.5 and it is 1 high, so its top is at 0 and a unit box rests at
    /// 0.5. Moving the centre to -2.5 puts the top at -2 and the box at -1.5. A height of 3, by
    /// size or scale, or an offset of 1 raises the top to 1 and the box to 1.5.
    /// </summary>
    public static TheoryData<string, float?> Changes => new()
    {
        // change made while off       where the box comes to rest (null: it falls through)
        { "nothing", 0.5f },
        { "moved down", -1.5f },
        { "grown", 1.5f },
        { "offset up", 1.5f },
        { "scaled up", 1.5f },
        { "made a trigger", null },
        { "layer that ignores the box", null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_changed_while_it_was_off_holds_when_it_comes_back(string change, float? restY)
    {
        using var f = new PhysicsWorldFixture();
        var floor = f.Floor();
        var box = f.Box("box", new Vector2(0f, 3f));
        var log = box.AddComponent<ContactLog>();
        f.Step(60);
        floor.SetActive(false);
        // A step passes with the floor off, so the changes below reach a collider that the world
        // has already stepped without.
        f.Step(1);

        var col = floor.GetComponent<BoxCollider2D>()!;
        switch (change)
        {
            case "moved down": floor.transform.position = new Vector3(0f, -2.5f, 0f); break;
            case "grown": col.size = new Vector2(40f, 3f); break;
            case "offset up": col.offset = new Vector2(0f, 1f); break;
            case "scaled up": floor.transform.localScale = new Vector3(1f, 3f, 1f); break;
            case "made a trigger": col.isTrigger = true; break;
            case "layer that ignores the box":
                // The box stays on layer 0, so the pair 0 and 6 is the one to switch off.
                Physics2D.IgnoreLayerCollision(0, 6, true);
                floor.layer = 6;
                break;
        }
        // The box has started to fall since the floor went, so it is put back before the log is
        // cleared.
        Drop(box, 3f);
        log.lines.Clear();
        floor.SetActive(true);
        f.Step(100);

        if (restY is float y)
        {
            Assert.InRange(box.transform.position.Y, y - 0.1f, y + 0.1f);
            // The whole log is compared, so a late exit from the earlier contact would fail here
            // too.
            Assert.Equal(new[] { "enter floor" }, log.lines);
        }
        else
        {
            Assert.True(box.transform.position.Y < -3f, $"the box fell through: y = {box.transform.position.Y}");
            // A trigger still reports the passing box, whereas ignored layers report nothing at
            // all.
            Assert.Equal(change == "made a trigger" ? 1 : 0, log.Count("trigger-enter floor"));
            Assert.Equal(0, log.Count("enter floor"));
        }
    }

    [Fact]
    public void A_collider_whose_object_gained_a_rigid_body_while_off_comes_back_on_it()
    {
        using var f = new PhysicsWorldFixture();
        var floor = f.Floor();
        f.Step(1);
        floor.SetActive(false);
        // Added while the object is off, so the collider was static when it left and must come
        // back attached to this body. Kinematic keeps the floor from falling.
        var rb = floor.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        floor.SetActive(true);
        var box = f.Box("box", new Vector2(0f, 3f));
        f.Step(100);

        Assert.Same(rb, floor.GetComponent<BoxCollider2D>()!.attachedRigidbody);
        Assert.InRange(box.transform.position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_point_test_misses_a_switched_off_collider()
    {
        using var f = new PhysicsWorldFixture();
        var floor = f.Floor();
        var col = floor.GetComponent<BoxCollider2D>()!;
        f.Step(1);
        Assert.True(col.OverlapPoint(new Vector2(0f, -0.5f)));
        // No step follows the switch: both point tests must respect it at once, and so must
        // switching back on.
        col.enabled = false;
        Assert.False(col.OverlapPoint(new Vector2(0f, -0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, -0.5f)));
        col.enabled = true;
        Assert.True(col.OverlapPoint(new Vector2(0f, -0.5f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_an_unchanged_static_collider_keeps_its_shapes(bool byObject)
    {
        using var f = new PhysicsWorldFixture();
        var floor = f.Floor();
        var col = floor.GetComponent<BoxCollider2D>()!;
        f.Step(1);
        // Kept to compare by reference later, since a rebuilt shape with equal values would look
        // the same.
        var shape = col.fixtures[0];

        long spent = 0;
        for (int i = 0; i < 20; i++)
        {
            // Only the switching is measured; the step below stays outside the count. Averaging
            // over 20 rounds spreads out any single growth of a list.
            long before = GC.GetAllocatedBytesForCurrentThread();
            SwitchOff(floor, byObject);
            SwitchOn(floor, byObject);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Step();
        }
        Assert.Same(shape, col.fixtures[0]);
        // Coming back must not add a second fixture beside the kept one.
        Assert.Single(col.fixtures);
        // A new box shape and its fixture cost several hundred bytes.
        Assert.True(spent / 20 < 64, $"{spent / 20} bytes per switch");
    }
}
