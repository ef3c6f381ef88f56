using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// Where a collider's pieces go as it builds them: bare outlines, which then become new Aether shapes, are written
/// into the shapes of kept fixtures as if those were new, or reshape the live fixtures of a collider whose pieces keep
/// their kinds. No shape is made only to be copied, and the outlines' lists are the sink's own, used again.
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
    private readonly List<Vertices> outlines = new();
    private int outlinesUsed;

    public int count => pieces.Count;

    public void Clear()
    {
        pieces.Clear();
        outlinesUsed = 0;
    }

    /// <summary>An empty list for an outline of about <paramref name="capacity"/> points, the sink's until the next <see cref="Clear"/>.</summary>
    public Vertices NewOutline(int capacity)
    {
        if (outlinesUsed == outlines.Count) outlines.Add(new Vertices(capacity));
        var v = outlines[outlinesUsed++];
        v.Clear();
        return v;
    }

    public void Circle(Vector2 centre, float radius) =>
        pieces.Add(new Piece { type = ShapeType.Circle, centre = centre, radius = radius });

    /// <summary>A convex outline, counter-clockwise.</summary>
    public void Polygon(Vertices outline) => pieces.Add(new Piece { type = ShapeType.Polygon, outline = outline });

    public ShapeType TypeOf(int i) => pieces[i].type;

    /// <summary>A new shape of piece <paramref name="i"/>, of density 1.</summary>
    public Shape Make(int i)
    {
        var p = pieces[i];
        return p.type == ShapeType.Circle ? new CircleShape(p.radius, 1f) { Position = p.centre } : new PolygonShape(p.outline!, 1f);
    }

    /// <summary>
    /// Makes <paramref name="target"/> (of the piece's kind, off any body) what <see cref="Make"/> would give, to the
    /// bit: same geometry, density 1 and the mass data that follow from them.
    /// </summary>
    public void Remake(int i, Shape target)
    {
        Write(pieces[i], target);
        target.Density = 1f;
    }

    /// <summary>Whether the gathered outlines match the fixtures' shapes one for one, kind for kind.</summary>
    public bool Fits(List<Fixture> fixtures)
    {
        if (fixtures.Count != pieces.Count) return false;
        for (int i = 0; i < pieces.Count; i++)
            if (fixtures[i].Shape.ShapeType != pieces[i].type) return false;
        return true;
    }

    /// <summary>Writes the gathered outlines into the fixtures' shapes (which <see cref="Fits"/>).</summary>
    public void WriteInto(List<Fixture> fixtures, PhysicsQueries queries)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var target = fixtures[i].Shape;
            queries.Forget(target);
            Write(pieces[i], target);
        }
    }

    private static void Write(in Piece p, Shape target)
    {
        if (p.type == ShapeType.Circle)
        {
            target.Radius = p.radius;
            ((CircleShape)target).Position = p.centre;
        }
        else ((PolygonShape)target).Vertices = p.outline;
    }
}
