using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagdollArena.Engine.Physics;

/// <summary>A circle about <see cref="Collider2D.offset"/>; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = MathF.Abs(value); ShapeChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeSink shapes) =>
        ShapeFactory.Circle(toBody.Apply(offset), radiusValue * MathF.Max(toBody.scaleX, toBody.scaleY), shapes);
}
