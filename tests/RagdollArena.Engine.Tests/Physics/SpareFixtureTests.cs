using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// A collider that leaves its body while the body goes on (its object or the collider switched off, a trigger turned
/// solid) gets its old fixtures back when it returns, shaped for where it is now exactly as new ones would be, so
/// the world simulates as it would with new fixtures.
/// </summary>
public class SpareFixtureTests
{
    public static TheoryData<string, string> Switches => new()
    {
        { "circle", "object" }, { "circle", "collider" }, { "circle", "trigger" },
        { "box", "object" }, { "box", "collider" }, { "box", "trigger" },
    };

    /// <summary>A spinning body with a blade on a child object, off centre and turned.</summary>
    private static (Rigidbody2D body, Collider2D blade) Spinner(PhysicsWorldFixture f, string kind, Vector2 at)
    {
        var go = f.Make("spinner", at, g =>
        {
            var rb = g.AddComponent<Rigidbody2D>();
            g.AddComponent<CircleCollider2D>().radius = 0.4f;
            rb.angularVelocity = 200f;
        });
        var child = f.Make("blade", at + new Vector2(0.7f, 0.2f), g =>
        {
            g.transform.localEulerAngles = new Vector3(0f, 0f, 17f);
            if (kind == "circle") g.AddComponent<CircleCollider2D>().radius = 0.3f;
            else g.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.2f);
        }, go.transform);
        return (go.GetComponent<Rigidbody2D>()!, child.GetComponent<Collider2D>()!);
    }

    private static void Switch(Collider2D c, string how, bool on)
    {
        switch (how)
        {
            case "object": c.gameObject.SetActive(on); break;
            case "collider": c.enabled = on; break;
            default: c.isTrigger = !on; break;
        }
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_collider_back_on_its_body_reuses_its_fixture_shaped_as_a_new_one(string kind, string how)
    {
        using var f = new PhysicsWorldFixture();
        var (body, blade) = Spinner(f, kind, new Vector2(0f, 5f));
        body.gravityScale = 0f;
        f.Step();
        var fixture = blade.fixtures.Single();

        Switch(blade, how, on: false);
        f.Step(7); // the body turns meanwhile: the blade's frame on it is not the one it was built in
        Switch(blade, how, on: true);

        Assert.Same(fixture, blade.fixtures.Single());
        Assert.Same(body.body, fixture.Body);
        var made = new ShapeSink();
        blade.BuildShapes(blade.builtFrame, made);
        var fresh = made.Make(0);
        fresh.Density = fixture.Shape.Density;
        Assert.Equal(ShapeBits.Describe(fresh, mass: true), ShapeBits.Describe(fixture.Shape, mass: true));
    }

    [Fact]
    public void A_circle_switched_off_and_on_with_its_object_costs_no_new_fixture()
    {
        using var f = new PhysicsWorldFixture();
        var (_, blade) = Spinner(f, "circle", new Vector2(0f, 5f));
        f.Step();
        long spent = 0;
        for (int i = 0; i < 20; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            blade.gameObject.SetActive(false);
            blade.gameObject.SetActive(true);
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Step();
        }
        // A new fixture with its shapes costs about 250 bytes; the query's vertices of the reshaped circle stay.
        Assert.True(spent / 20 < 64, $"{spent / 20} bytes per switch");
    }

    /// <summary>Spinners whose blades are switched every few steps, on a floor among falling balls; every pose and velocity.</summary>
    private static List<string> Run(bool keepSpares)
    {
        using var f = new PhysicsWorldFixture();
        f.world.keepSpareFixtures = keepSpares;
        f.Floor();
        var spinners = new List<(Rigidbody2D body, Collider2D blade, string how)>();
        int n = 0;
        foreach (var kind in new[] { "circle", "box" })
            foreach (var how in new[] { "object", "collider", "trigger" })
            {
                var (body, blade) = Spinner(f, kind, new Vector2(-6f + 2.4f * n++, 1f));
                spinners.Add((body, blade, how));
            }
        var balls = new List<Rigidbody2D>();
        for (int i = 0; i < 12; i++)
        {
            balls.Add(f.Make("ball", new Vector2(-6.5f + i * 1.1f, 3f + (i % 3)), g =>
            {
                g.AddComponent<Rigidbody2D>();
                g.AddComponent<CircleCollider2D>().radius = 0.25f;
            }).GetComponent<Rigidbody2D>()!);
        }
        for (int step = 0; step < 240; step++)
        {
            for (int i = 0; i < spinners.Count; i++)
                if ((step + i) % 9 == 0) Switch(spinners[i].blade, spinners[i].how, on: (step / 9) % 2 == 1);
            f.Step();
        }
        static string State(Rigidbody2D rb) =>
            string.Join(",", new[] { rb.position.X, rb.position.Y, rb.rotation, rb.velocity.X, rb.velocity.Y, rb.angularVelocity }
                .Select(ShapeBits.Bits));
        return spinners.Select(s => State(s.body)).Concat(balls.Select(State)).ToList();
    }

    [Fact]
    public void Reused_fixtures_simulate_to_the_bit_as_new_ones()
    {
        var reused = Run(keepSpares: true);
        Assert.Equal(Run(keepSpares: false), reused);
    }
}
