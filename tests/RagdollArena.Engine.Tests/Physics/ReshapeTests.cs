using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>
/// A collider whose scale changes keeps its Aether shapes, and gets exactly what copying freshly made shapes of its new
/// frame into them gives: the outline, normals, area and centroid, to the bit.
/// </summary>
public class ReshapeTests
{
    public static TheoryData<string> Kinds => new() { "box", "circle", "capsule", "concave outline", "turned box" };

    private static void AddCollider(GameObject go, string kind)
    {
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 0.7f); break;
            case "circle": go.AddComponent<CircleCollider2D>().radius = 0.45f; break;
            case "capsule": go.AddComponent<CapsuleCollider2D>().size = new Vector2(0.6f, 2.1f); break;
            case "turned box":
                go.transform.eulerAngles = new Vector3(0f, 0f, 33f);
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 1.7f);
                break;
            default:
                go.AddComponent<PolygonCollider2D>().points = new Vector2[]
                {
                    new(-0.75f, -0.25f), new(-0.45f, -0.25f), new(-0.45f, 0f), new(0.45f, 0f),
                    new(0.45f, -0.25f), new(0.75f, -0.25f), new(0.75f, 0.25f), new(-0.75f, 0.25f),
                };
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_rescaled_collider_keeps_its_shapes_and_takes_the_outlines_of_its_new_frame(string kind)
    {
        using var f = new PhysicsWorldFixture();
        var go = f.Make("changed", new Vector2(0f, 5f), g =>
        {
            g.AddComponent<Rigidbody2D>().gravityScale = 0f;
            AddCollider(g, kind);
        });
        var collider = go.GetComponent<Collider2D>()!;
        f.Step();
        var before = collider.fixtures.Select(x => x.Shape).ToList();

        go.transform.localScale = new Vector3(1.7f, 0.6f, 1f);
        f.Step();

        var now = collider.fixtures.Select(x => x.Shape).ToList();
        Assert.Equal(before, now); // reshaped in place, not remade
        var made = new ShapeSink();
        made.Clear();
        collider.BuildShapes(collider.builtFrame, made);
        var expected = Enumerable.Range(0, made.count).Select(made.Make).Select(Copied);
        Assert.Equal(expected.Select(s => ShapeBits.Describe(s)), now.Select(s => ShapeBits.Describe(s)));
    }

    /// <summary>A made shape copied into another shape of its kind, as a reshape once did.</summary>
    private static Shape Copied(Shape s) => s switch
    {
        PolygonShape p => new PolygonShape(p.Vertices, 1f),
        CircleShape c => new CircleShape(c.Radius, 1f) { Position = c.Position },
        _ => s,
    };
}
