/*
 * Checks that layer pairs set to ignore each other stop colliding, both when set beforehand and
 * when changed during a run. Each test places a body above or on another, steps the world, and
 * judges by its height or by the lines in a ContactLog. The ignore table belongs to Physics2D, so
 * it is set after the fixture is created.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_box_rests_on_the_floor_unless_their_layers_ignore_each_other(bool ignore, bool rests)
    {
        using var f = new PhysicsWorldFixture();
        Physics2D.IgnoreLayerCollision(3, 9, ignore);
        f.Floor(layer: 3);
        var box = f.Box("box", new Vector2(0f, 2f), layer: 9);

        f.Step(100);

        // Set as (3, 9) but read as (9, 3): the order of the pair must not matter.
        Assert.Equal(ignore, Physics2D.GetIgnoreLayerCollision(9, 3));
        Assert.Equal(rests, box.transform.position.Y > 0f);
    }

    [Fact]
    public void Moving_a_resting_body_onto_an_ignored_layer_drops_it_through_from_the_next_step()
    {
        using var f = new PhysicsWorldFixture();
        Physics2D.IgnoreLayerCollision(0, 10);
        f.Floor();
        var box = f.Box("box", new Vector2(0f, 0.5f));
        var log = box.AddComponent<ContactLog>();
        f.Step(30);
        float rest = box.transform.position.Y;

        box.layer = 10;
        f.Step(30);

        Assert.InRange(rest, 0.45f, 0.55f);
        // At 50 steps a second, 30 steps are 0.6 s, a fall of about 1.8 from 0.5 to roughly -1.3,
        // below the floor's underside at -1.
        Assert.True(box.transform.position.Y < -1f, $"y = {box.transform.position.Y}");
        Assert.Equal(new[] { "enter floor", "exit floor" }, log.lines);
    }

    [Fact]
    public void Ignoring_a_pair_at_run_time_ends_their_contact_and_restoring_it_brings_it_back()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        // Kinematic, so gravity leaves the box in place as a platform with its top at y = 1.
        var box = f.Box("box", new Vector2(0f, 0.5f), type: RigidbodyType2D.Kinematic, layer: 8);
        var ball = f.Box("ball", new Vector2(0f, 1.5f), 0.5f, layer: 16);
        var log = ball.AddComponent<ContactLog>();
        f.Step(20);

        Physics2D.IgnoreLayerCollision(8, 16);
        f.Step(2);
        Physics2D.IgnoreLayerCollision(8, 16, false);
        // Lifts the ball clear again, since it has begun to sink into the box, so the second enter
        // comes from a fresh landing.
        ball.transform.position = new Vector3(0f, 1.5f, 0f);
        f.Step(20);

        Assert.Equal(new[] { "enter box", "exit box", "enter box" }, log.lines);
    }

    [Fact]
    public void Bad_layers_are_refused_with_a_warning()
    {
        using var f = new PhysicsWorldFixture();
        int warnings = f.runtime.log.WarningCount;

        Physics2D.IgnoreLayerCollision(-1, 40);

        // Both layers are invalid, yet the call gives one warning, not one per layer.
        Assert.Equal(warnings + 1, f.runtime.log.WarningCount);
        Assert.False(Physics2D.GetIgnoreLayerCollision(-1, 40));
    }
}
