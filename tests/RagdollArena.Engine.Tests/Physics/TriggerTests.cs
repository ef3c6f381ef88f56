/*
 * Drops boxes into trigger zones and checks what the physics step reports, moves and allocates.
 * Both tests build their scene through a PhysicsWorldFixture, attach a receiver to the box and
 * advance the world in fixed steps. The first reads back a ContactLog after the fall; the second
 * compares bytes allocated per step for a box inside a zone and one beside it, with StayCounter
 * proving that the zone kept reporting.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>Triggers report what passes through them and never push it, wherever they hang.</summary>
public class TriggerTests
{
    /// <summary>
    /// Null gives the zone a collider with no Rigidbody2D on its object; the other two cases hang
    /// it on a body of that type.
    /// </summary>
    public static TheoryData<RigidbodyType2D?> Holders => new() { (RigidbodyType2D?)null, RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_falling_box_passes_through_a_trigger_and_is_told_once_each_way(RigidbodyType2D? holder)
    {
        using var f = new PhysicsWorldFixture();
        var zone = f.Make("zone", new Vector2(0f, 0f), go =>
        {
            // A null holder fails this pattern, so no body is added. Gravity is switched off for
            // the others because a dynamic zone would otherwise fall by itself, and the last
            // assertion could not tell that from being pushed by the box.
            if (holder is RigidbodyType2D type)
            {
                var rb = go.AddComponent<Rigidbody2D>();
                rb.bodyType = type;
                rb.gravityScale = 0f;
            }
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(6f, 1f);
            area.isTrigger = true;
        });
        var box = f.Box("box", new Vector2(0f, 3f));
        var log = box.AddComponent<ContactLog>();
        f.Step(80);

        Assert.True(box.transform.position.Y < -3f, $"the box fell through: y = {box.transform.position.Y}");
        Assert.InRange(box.GetComponent<Rigidbody2D>()!.velocity.X, -1e-3f, 1e-3f);
        Assert.Equal(1, log.Count("trigger-enter zone"));
        Assert.Equal(1, log.Count("trigger-exit zone"));
        Assert.Equal(0, log.Count("enter zone"));
        Assert.InRange(zone.transform.position.Y, -1e-3f, 1e-3f);
    }

    [Fact]
    public void Standing_in_a_trigger_costs_no_more_per_step_than_standing_beside_it()
    {
        using var f = new PhysicsWorldFixture();
        f.Make("zone", new Vector2(0f, 1f), go =>
        {
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(4f, 2f);
            area.isTrigger = true;
        });
        var inside = f.Box("inside", new Vector2(0f, 1f));
        var beside = f.Box("beside", new Vector2(10f, 1f));
        foreach (var b in new[] { inside, beside }) b.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        var stays = inside.AddComponent<StayCounter>();
        f.Step(20);

        // Averages the bytes this thread allocates over 50 steps. The body is woken before each
        // step so that a sleeping box cannot make its step look cheap.
        long Spent(GameObject awake)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                awake.GetComponent<Rigidbody2D>()!.WakeUp();
                f.world.FixedStep(0.02f);
            }
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 50;
        }
        // Just one box is active during each measurement, so neither pays for the other. The 20
        // steps above ran with both, which keeps first-use allocations out of the figures.
        inside.SetActive(false);
        long besideCost = Spent(beside);
        inside.SetActive(true);
        beside.SetActive(false);
        long insideCost = Spent(inside);

        Assert.True(stays.count >= 50, $"the box stayed in the zone ({stays.count} stays)");
        Assert.True(insideCost <= besideCost + 8, $"inside {insideCost} B per step, beside {besideCost}");
    }

    /// <summary>Counts trigger stays without allocating, so it does not blur what the step costs.</summary>
    private sealed class StayCounter : Behaviour, ITriggerReceiver
    {
        public int count;
        public void OnTriggerStay2D(Collider2D other) => count++;
    }
}
