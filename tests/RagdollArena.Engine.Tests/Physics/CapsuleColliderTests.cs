using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class CapsuleColliderTests
{
    // A capsule of size (1, 3) on an object at (10, 5) with offset (2, 0): point offsets are from (12, 5).
    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, 0f, 1.45f, true)]      // just below the top
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, 0f, -1.55f, false)]    // just past the bottom
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, 0.45f, 0f, true)]      // inside a side
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, -0.55f, 1f, false)]    // outside where a side meets an end
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, 0.3f, 1.3f, true)]     // in the rounded end, off the axis
    [InlineData(CapsuleDirection2D.Vertical, 1f, 1f, 0.45f, 1.45f, false)]  // beyond the rounded corner
    // Across the direction the capsule is only 1 wide: lying down, the long way is x.
    [InlineData(CapsuleDirection2D.Horizontal, 1f, 1f, 0f, 0.55f, false)]
    [InlineData(CapsuleDirection2D.Horizontal, 1f, 1f, 0f, 0.45f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 1f, 1f, -1.45f, 0f, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 1f, 1f, 1.55f, 0f, false)]
    // Scale (2, 1) on a standing capsule: 2 wide with ends of radius 1; the straight part stays 2 long, so it is 4 tall.
    [InlineData(CapsuleDirection2D.Vertical, 2f, 1f, 0.95f, 0f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 2f, 1f, 1.05f, 0f, false)]
    [InlineData(CapsuleDirection2D.Vertical, 2f, 1f, 0f, 1.95f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 2f, 1f, 0f, 2.05f, false)]
    public void The_capsule_covers_its_size_along_its_direction_about_its_offset_and_follows_the_scale(
        CapsuleDirection2D direction, float scaleX, float scaleY, float dx, float dy, bool inside)
    {
        using var f = new PhysicsWorldFixture();
        var go = f.Make("pill", new Vector2(10f, 5f), g =>
        {
            g.transform.localScale = new Vector3(scaleX, scaleY, 1f);
            var capsule = g.AddComponent<CapsuleCollider2D>();
            capsule.size = direction == CapsuleDirection2D.Vertical ? new Vector2(1f, 3f) : new Vector2(3f, 1f);
            capsule.direction = direction;
            capsule.offset = new Vector2(2f / scaleX, 0f);
        });
        f.Step();

        var capsule = go.GetComponent<CapsuleCollider2D>()!;
        Assert.Equal(inside, capsule.OverlapPoint(new Vector2(12f + dx, 5f + dy)));
        Assert.Single(capsule.fixtures);
    }

    [Fact]
    public void A_capsule_no_longer_than_it_is_wide_is_a_circle()
    {
        using var f = new PhysicsWorldFixture();
        var go = f.Make("ball", new Vector2(0f, 3f), g => g.AddComponent<CapsuleCollider2D>().size = new Vector2(1f, 0.8f));
        f.Step();

        var ball = go.GetComponent<CapsuleCollider2D>()!;
        Assert.True(ball.OverlapPoint(new Vector2(0.34f, 3.34f)));   // 0.48 from the centre, off both axes
        Assert.False(ball.OverlapPoint(new Vector2(0.38f, 3.38f)));  // 0.54
        Assert.True(ball.OverlapPoint(new Vector2(0f, 3.48f)));      // the width decides the radius
    }
}
