using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// Where a collider's pieces go as it builds them: into new Aether shapes, or, to reshape a collider whose pieces keep
/// their kinds, as bare outlines written into the shapes it already has (no shape is made only to be copied).
/// </summary>
internal sealed class ShapeSink
{
    private struct Piece
    {
        public ShapeType type;
        public Vector2 centre;
        public float radius;
        public Vertices? outline;
    }

    private readonly List<Piece> pieces = new();
    private bool outlinesOnly;

    /// <summary>The shapes made (when not gathering outlines).</summary>
    public readonly List<Shape> shapes = new();

    /// <summary>Empties the sink; with <paramref name="outlines"/> it gathers outlines instead of making shapes.</summary>
    public void Clear(bool outlines)
    {
        shapes.Clear();
        pieces.Clear();
        outlinesOnly = outlines;
    }

    public void Circle(Vector2 centre, float radius)
    {
        if (outlinesOnly) pieces.Add(new Piece { type = ShapeType.Circle, centre = centre, radius = radius });
        else shapes.Add(new CircleShape(radius, 1f) { Position = centre });
    }

    /// <summary>A convex outline, counter-clockwise.</summary>
    public void Polygon(Vertices outline)
    {
        if (outlinesOnly) pieces.Add(new Piece { type = ShapeType.Polygon, outline = outline });
        else shapes.Add(new PolygonShape(outline, 1f));
    }

    /// <summary>Whether the gathered outlines match the fixtures' shapes one for one, kind for kind.</summary>
    public bool Fits(List<nkast.Aether.Physics2D.Dynamics.Fixture> fixtures)
    {
        if (fixtures.Count != pieces.Count) return false;
        for (int i = 0; i < pieces.Count; i++)
            if (fixtures[i].Shape.ShapeType != pieces[i].type) return false;
        return true;
    }

    /// <summary>Writes the gathered outlines into the fixtures' shapes (which <see cref="Fits"/>).</summary>
    public void WriteInto(List<nkast.Aether.Physics2D.Dynamics.Fixture> fixtures, PhysicsQueries queries)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var target = fixtures[i].Shape;
            queries.Forget(target);
            var p = pieces[i];
            if (p.type == ShapeType.Circle)
            {
                target.Radius = p.radius;
                ((CircleShape)target).Position = p.centre;
            }
            else ((PolygonShape)target).Vertices = p.outline;
        }
    }
}
