using Microsoft.Xna.Framework;

namespace RagdollArena.Desktop.Rendering;

/// <summary>x' = x a + y c + tx, y' = x b + y d + ty.</summary>
public readonly record struct Affine2(float a, float b, float c, float d, float tx, float ty)
{
    public Vector2 Apply(float x, float y) => new(x * a + y * c + tx, x * b + y * d + ty);
}
