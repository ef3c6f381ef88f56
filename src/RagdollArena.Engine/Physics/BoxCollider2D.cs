using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagdollArena.Engine.Physics;

/// <summary>A rectangle of <see cref="size"/> about <see cref="Collider2D.offset"/>, in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y)); ShapeChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeSink shapes) =>
        ShapeFactory.Box(toBody, offset, sizeValue.X * 0.5f, sizeValue.Y * 0.5f, shapes);
}
