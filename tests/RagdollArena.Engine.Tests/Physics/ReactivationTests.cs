using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// A body switched off and on again with its object (a projectile from a reuse list, a weapon put away) collides
/// as before, follows what changed while it was off, and costs no new shapes.
/// </summary>
public class ReactivationTests
{
    /// <summary>A box above the floor that is switched off, changed by <paramref name="whileOff"/>, switched on and let fall.</summary>
    private static (ContactLog log, GameObject box) FallAfterReactivation(PhysicsWorldFixture f, Action<GameObject> whileOff)
    {
        f.Floor();
        var box = f.Box("box", new Vector2(0f, 3f));
        var log = box.AddComponent<ContactLog>();
        f.Step(100);
        Assert.Equal(1, log.Count("enter floor"));

        box.SetActive(false);
        whileOff(box);
        box.GetComponent<Rigidbody2D>()!.position = new Vector2(0f, 3f);
        box.SetActive(true);
        log.lines.Clear();
        f.Step(100);
        return (log, box);
    }

    [Fact]
    public void A_reactivated_body_lands_again_and_switching_it_costs_no_new_shapes()
    {
        using var f = new PhysicsWorldFixture();
        var (log, box) = FallAfterReactivation(f, _ => { });
        Assert.Equal(1, log.Count("enter floor"));
        Assert.InRange(box.transform.position.Y, 0.4f, 0.6f);

        long spent = 0;
        for (int i = 0; i < 20; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            box.SetActive(false);
            box.SetActive(true);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Step();
        }
        // A new shape and fixture cost about 300 bytes; what is left is list growth.
        Assert.True(spent / 20 < 32, $"{spent / 20} bytes per switch");
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("layer that ignores the floor")]
    [InlineData("matrix that ignores the floor")]
    public void What_changed_while_it_was_off_holds_when_it_comes_back(string change)
    {
        using var f = new PhysicsWorldFixture();
        var (log, box) = FallAfterReactivation(f, go =>
        {
            switch (change)
            {
                case "collider disabled": go.GetComponent<BoxCollider2D>()!.enabled = false; break;
                case "layer that ignores the floor":
                    Physics2D.IgnoreLayerCollision(0, 5, true);
                    go.layer = 5;
                    break;
                default: Physics2D.IgnoreLayerCollision(0, 0, true); break;
            }
        });
        Assert.Equal(0, log.Count("enter floor"));
        Assert.True(box.transform.position.Y < -1f, "the box falls through the floor it no longer touches");
    }

    [Fact]
    public void A_grown_box_comes_back_with_its_new_size()
    {
        using var f = new PhysicsWorldFixture();
        var (_, box) = FallAfterReactivation(f, go => go.transform.localScale = new Vector3(3f, 3f, 1f));
        Assert.InRange(box.transform.position.Y, 1.4f, 1.6f);
    }

    [Fact]
    public void An_inactive_body_can_be_destroyed()
    {
        using var f = new PhysicsWorldFixture();
        var box = f.Box("box", new Vector2(0f, 3f));
        f.Step();
        box.SetActive(false);
        EngineObject.Destroy(box);
        f.Step(3);
        Assert.True(box.isDestroyed);
        Assert.Equal(0, f.world.colliderCount);
    }
}
