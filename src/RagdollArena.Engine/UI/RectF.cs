using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>An axis-aligned rectangle in floats: (x, y) is its minimum corner.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Edges included.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The smallest whole-pixel rectangle that covers this one.</summary>
    public Rectangle ToRectangle()
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        return new Rectangle(x0, y0, (int)MathF.Ceiling(xMax) - x0, (int)MathF.Ceiling(yMax) - y0);
    }
}
