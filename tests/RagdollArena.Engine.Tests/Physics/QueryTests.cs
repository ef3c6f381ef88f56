/*
 * Checks the static Physics2D queries (circle, point and ray) against small scenes whose distances
 * can be worked out by hand. Each test builds its colliders through a fixture, runs a step and
 * then queries, identifying hits by object name. Disposing the fixture also asserts that the host
 * counted no errors, so a test can fail there after its own assertions have passed.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(0f, 0f, 0.1f, Physics2D.AllLayers, "wall")]
    [InlineData(1.4f, 0f, 0.5f, Physics2D.AllLayers, "wall")]   // reaches the wall's edge at x = 1
    [InlineData(1.6f, 0f, 0.5f, Physics2D.AllLayers, null)]
    [InlineData(0f, 0f, 0.1f, 1 << 4, null)]                    // the wall is on layer 2
    [InlineData(0f, 0f, 0.1f, 1 << 2, "wall")]
    public void OverlapCircle_finds_the_first_collider_on_the_masked_layers(float x, float y, float r, int mask, string? expected)
    {
        using var f = new PhysicsWorldFixture();
        f.Make("wall", Vector2.Zero, go =>
        {
            go.layer = 2;
            go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        });
        f.Step();

        // A miss returns null, which the ?. carries through to match the rows that expect null.
        Assert.Equal(expected, Physics2D.OverlapCircle(new Vector2(x, y), r, mask)?.gameObject.name);
    }

    [Fact]
    public void OverlapPoint_and_Raycast_see_the_nearest_collider()
    {
        using var f = new PhysicsWorldFixture();
        f.Make("near", new Vector2(3f, 0f), go => go.AddComponent<BoxCollider2D>());
        f.Make("far", new Vector2(6f, 0f), go => go.AddComponent<CircleCollider2D>());
        f.Step();

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        Assert.True(hit);
        Assert.Equal("near", hit.collider!.gameObject.name);
        // The near box is 1 wide and centred on x = 3, so the ray from the origin meets its left
        // face at 2.5.
        Assert.Equal(2.5f, hit.distance, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX, 10f));
        // The point is about 0.42 from the far circle's centre, inside its radius of 0.5. The next
        // point, x = 4.6, falls in the gap between the box's edge at 3.5 and the circle's at 5.5.
        Assert.Equal("far", Physics2D.OverlapPoint(new Vector2(6.3f, 0.3f))?.gameObject.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4.6f, 0f)));
    }

    [Fact]
    public void OverlapCircle_into_a_list_gives_every_overlapping_collider_once_and_keeps_to_the_mask()
    {
        using var f = new PhysicsWorldFixture();
        f.Make("wall", Vector2.Zero, go => go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f));
        f.Make("zone", new Vector2(2f, 0f), go =>
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(2f, 2f);
            box.isTrigger = true;
        });
        f.Make("ball", new Vector2(1f, 2.5f), go =>
        {
            go.layer = 4;
            // Without gravity the ball stays where it was put during the step, so the distances
            // below hold.
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        f.Make("far", new Vector2(9f, 0f), go => go.AddComponent<BoxCollider2D>());
        f.Step();
        var results = new List<Collider2D> { null! }; // left over from an earlier query: cleared

        // The circle's centre is the corner shared by wall and zone, and the ball is 1.5 away,
        // less than 1.2 + 0.5. The trigger counts as a hit. Names are sorted before comparing, so
        // the order of the results is left open.
        Assert.Equal(3, Physics2D.OverlapCircle(new Vector2(1f, 1f), 1.2f, results));
        Assert.Equal(["ball", "wall", "zone"], results.Select(c => c.gameObject.name).Order());
        // The inverted mask lets through every layer but 4, which drops the ball and leaves two.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(1f, 1f), 1.2f, results, ~(1 << 4)));
        Assert.DoesNotContain(results, c => c.gameObject.name == "ball");
        Assert.Equal(0, Physics2D.OverlapCircle(new Vector2(1f, -6f), 1.2f, results));
        Assert.Empty(results);
    }

    [Fact]
    public void OverlapCircle_follows_a_collider_reshaped_in_place_and_allocates_nothing_once_warm()
    {
        using var f = new PhysicsWorldFixture();
        var wall = f.Make("wall", Vector2.Zero, go => go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f));
        var ball = f.Make("ball", new Vector2(6f, 0f), go => go.AddComponent<CircleCollider2D>().radius = 0.5f);
        f.Step();
        var results = new List<Collider2D>();
        // These three queries fix the outlines before scaling: the wall ends at x = 1, reached
        // from 1.4 with radius 0.5 but not with 0.3, and the ball's reach of 0.5 + 0.5 falls short
        // of 1.2.
        Assert.Equal("wall", Physics2D.OverlapCircle(new Vector2(1.4f, 0f), 0.5f)?.gameObject.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1.4f, 0f), 0.3f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(6f, 1.2f), 0.5f));

        // A change of scale reshapes both colliders in place (the same Aether shapes, new outlines).
        wall.transform.localScale = new Vector3(2f, 1f, 1f);
        ball.transform.localScale = new Vector3(2f, 2f, 1f);
        f.Step();
        // Now the wall ends at x = 2 and the circle reaches back to 1.9; the ball's radius is 1,
        // so 1 + 0.5 covers the distance of 1.2.
        Assert.Equal("wall", Physics2D.OverlapCircle(new Vector2(2.2f, 0f), 0.3f)?.gameObject.name);
        Assert.Equal("ball", Physics2D.OverlapCircle(new Vector2(6f, 1.2f), 0.5f)?.gameObject.name);

        // The first query spans x from 2.5 to 5.5, missing the wall but meeting the ball, whose
        // edge is at 5, so it adds 1; the second meets the wall and adds 1.
        int Both() => Physics2D.OverlapCircle(new Vector2(4f, 0f), 1.5f, results)
                      + (Physics2D.OverlapCircle(new Vector2(2.2f, 0f), 0.3f) != null ? 1 : 0);
        // This call also does the warming up: one-time allocations, such as the list's first
        // growth, happen here and stay out of the measurement below.
        Assert.Equal(2, Both());
        long before = GC.GetAllocatedBytesForCurrentThread();
        Both();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
