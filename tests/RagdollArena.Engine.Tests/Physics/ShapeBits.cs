using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>Shapes written out to the bit, to compare a shape kept or reshaped with one made new.</summary>
internal static class ShapeBits
{
    /// <summary>
    /// The outline, normals, radius, area and centroid; with <paramref name="mass"/> also the density, mass and
    /// inertia, which follow the density the body's mass sets.
    /// </summary>
    public static string Describe(Shape s, bool mass = false)
    {
        var m = s.MassData;
        string body = s switch
        {
            PolygonShape p => string.Join(" ", p.Vertices.Select(Vec)) + " | " + string.Join(" ", p.Normals.Select(Vec)),
            CircleShape c => Vec(c.Position),
            _ => "?",
        };
        string text = $"{s.ShapeType} r={Bits(s.Radius)} {body} area={Bits(m.Area)} c={Vec(m.Centroid)}";
        return mass ? $"{text} d={Bits(s.Density)} mass={Bits(m.Mass)} i={Bits(m.Inertia)}" : text;
    }

    public static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8");

    private static string Vec(Vector2 v) => Bits(v.X) + "," + Bits(v.Y);
}
