using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace RagdollArena.Engine.Physics;

/// <summary>
/// A rectangle of <see cref="size"/> with fully rounded ends along <see cref="direction"/>; when the size
/// leaves no straight part it is a circle. The physics sees it as one octagon of the same length and width.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;
    private CapsuleDirection2D directionValue = CapsuleDirection2D.Vertical;

    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y)); ShapeChanged(); }
    }

    public CapsuleDirection2D direction
    {
        get => directionValue;
        set { directionValue = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeSink shapes)
    {
        bool vertical = directionValue == CapsuleDirection2D.Vertical;
        float across = vertical ? sizeValue.X : sizeValue.Y;
        float along = vertical ? sizeValue.Y : sizeValue.X;
        float acrossScale = vertical ? toBody.scaleX : toBody.scaleY;
        float alongScale = vertical ? toBody.scaleY : toBody.scaleX;
        float r = across * 0.5f;
        float half = MathF.Max(0f, along * 0.5f - r);
        // Rounded ends of radius r (scaled across); the straight part keeps at least its scaled width.
        float scaledR = r * acrossScale;
        if (half * alongScale < 1e-4f)
        {
            ShapeFactory.Circle(toBody.Apply(offset), MathF.Max(scaledR, along * 0.5f * alongScale), shapes);
            return;
        }
        var axis = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
        var centre = toBody.Apply(offset);
        ShapeFactory.Capsule(centre, toBody.Apply(offset + axis) - centre, scaledR, shapes);
    }
}
