/*
 * Drops a box onto a floor and checks that only a shared, non-zero collisionGroup lets it through;
 * two colliders both in group 0 still collide.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class CollisionGroupTests
{
    [Theory]
    [InlineData(1, 1, true)]    // same group: never touch
    [InlineData(1, 2, false)]
    [InlineData(0, 0, false)]
    public void Colliders_sharing_a_group_pass_through_each_other(int floorGroup, int boxGroup, bool fallsThrough)
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("floor");
        var floorBox = floor.AddComponent<BoxCollider2D>();
        floorBox.size = new Vector2(10f, 1f);
        floorBox.collisionGroup = floorGroup;

        var box = new GameObject("box");
        box.transform.position = new Vector3(0f, 2f, 0f);
        box.AddComponent<Rigidbody2D>();
        box.AddComponent<BoxCollider2D>().collisionGroup = boxGroup;

        host.RunSeconds(1.5f);
        // The floor spans y -0.5 to 0.5, so a box centre below -1 has passed it, while a resting
        // box stays above it.
        Assert.Equal(fallsThrough, box.transform.position.Y < -1f);
    }
}
