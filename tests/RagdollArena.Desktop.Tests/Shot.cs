using Microsoft.Xna.Framework;
using RagdollArena.Desktop.Rendering;

namespace RagdollArena.Desktop.Tests;

/// <summary>A frame read back from the reference frame, and the errors logged while making it.</summary>
public sealed record Shot(Color[] Pixels, List<string> Errors)
{
    public Color At(int x, int y) => Pixels[y * ReferenceFrame.Width + x];

    /// <summary>Pixels inside the rectangle for which <paramref name="match"/> holds.</summary>
    public int Count(Rectangle r, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = r.Top; y < r.Bottom; y++)
            for (int x = r.Left; x < r.Right; x++)
                if (match(At(x, y))) n++;
        return n;
    }

    /// <summary>The smallest rectangle around the matching pixels (empty when none match).</summary>
    public Rectangle Bounds(Func<Color, bool> match)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < ReferenceFrame.Height; y++)
            for (int x = 0; x < ReferenceFrame.Width; x++)
            {
                if (!match(At(x, y))) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        return maxX < 0 ? Rectangle.Empty : new Rectangle(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
