using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace RagdollArena.Engine.Physics;

/// <summary>A simple polygon through <see cref="points"/> (local space, shifted by the offset); concave outlines are split.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] pointsValue =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>A copy of the outline; assign a new array to change it.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set
        {
            if (value == null || value.Length < 3)
            {
                runtime.log.Warning($"A polygon collider on '{name}' needs at least 3 points; kept the old outline.");
                return;
            }
            pointsValue = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeSink shapes)
    {
        var v = shapes.NewOutline(pointsValue.Length);
        foreach (var p in pointsValue) v.Add(toBody.Apply(p + offset));
        ShapeFactory.Outline(v, shapes);
    }
}
