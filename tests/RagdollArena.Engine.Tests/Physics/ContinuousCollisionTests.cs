using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

public class ContinuousCollisionTests
{
    // The game's fastest shot against its thinnest arena block (3 thick): a 0.4 radius ball at 100 units a second, the
    // most the physics moves any body (2 units a step at 50 steps a second), so a discrete body can step over the wall.
    private const float Speed = 100f, Radius = 0.4f, Start = 20f;
    private const int Shots = 300;

    /// <summary>How many of the seeded shots end up beyond the wall; every shot has to strike it on the way.</summary>
    private static int ShotsThrough(CollisionDetectionMode2D mode, float thickness, RigidbodyType2D wallType, int seed,
        bool setOnceSimulated = false)
    {
        using var f = new PhysicsWorldFixture();
        Physics2D.gravity = Vector2.Zero;
        var wall = f.Make("wall", Vector2.Zero, go =>
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = wallType;
            rb.mass = 50f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(thickness, 60f);
        });
        var wallBody = wall.GetComponent<Rigidbody2D>()!;
        var shot = f.Make("shot", new Vector2(-Start, 0f), go =>
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 0.05f;
            if (!setOnceSimulated) rb.collisionDetectionMode = mode;
            go.AddComponent<CircleCollider2D>().radius = Radius;
            go.AddComponent<ContactLog>();
        });
        var body = shot.GetComponent<Rigidbody2D>()!;
        var log = shot.GetComponent<ContactLog>()!;
        if (setOnceSimulated)
        {
            f.Step();
            body.collisionDetectionMode = mode;
        }

        var random = new Random(seed);
        int through = 0;
        for (int i = 0; i < Shots; i++)
        {
            // A wall facing anywhere, struck up to 60 degrees off square, anywhere along its middle.
            float facing = (float)(random.NextDouble() * MathHelper.TwoPi);
            float incidence = MathHelper.ToRadians((float)(random.NextDouble() * 120.0 - 60.0));
            float along = (float)(random.NextDouble() * 20.0 - 10.0);
            var normal = new Vector2(MathF.Cos(facing), MathF.Sin(facing));
            var tangent = new Vector2(-normal.Y, normal.X);
            var centre = new Vector2((float)(random.NextDouble() * 40.0 - 20.0), (float)(random.NextDouble() * 40.0 - 20.0));
            var aim = -normal * MathF.Cos(incidence) + tangent * MathF.Sin(incidence);

            wallBody.position = centre;
            wallBody.rotation = MathHelper.ToDegrees(facing);
            wallBody.velocity = Vector2.Zero;
            wallBody.angularVelocity = 0f;
            shot.SetActive(false);
            shot.transform.position = new Vector3(centre + tangent * along - aim * Start, 0f);
            shot.SetActive(true);
            body.velocity = aim * Speed;
            log.lines.Clear();

            f.Step(16); // the shot reaches the wall in about 10
            var beyond = Vector2.Dot(body.position - wallBody.position, normal);
            Assert.True(log.Count("enter wall") > 0 || beyond < 0f, $"shot {i} missed the wall altogether");
            if (beyond < -thickness / 2f) through++;
        }
        return through;
    }

    [Theory]
    [InlineData(3f, RigidbodyType2D.Static, 1)]      // an arena block
    [InlineData(3f, RigidbodyType2D.Static, 2)]
    [InlineData(0.6f, RigidbodyType2D.Dynamic, 3)]   // a fighter's limb or weapon
    public void A_continuous_shot_at_the_fastest_speed_never_passes_through_a_thin_body(float thickness, RigidbodyType2D type, int seed) =>
        Assert.Equal(0, ShotsThrough(CollisionDetectionMode2D.Continuous, thickness, type, seed));

    [Fact]
    public void A_discrete_body_at_that_speed_steps_over_the_thin_wall()
    {
        // The case the continuous mode is for: the same shots, left discrete like the fighters, go through.
        Assert.True(ShotsThrough(CollisionDetectionMode2D.Discrete, 3f, RigidbodyType2D.Static, 1) > 0);
    }

    [Fact]
    public void The_mode_can_be_changed_on_a_body_already_in_the_simulation() =>
        Assert.Equal(0, ShotsThrough(CollisionDetectionMode2D.Continuous, 3f, RigidbodyType2D.Static, 4, setOnceSimulated: true));
}
