using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Content.Art;

/// <summary>Point lists for curved outlines. Angles are degrees clockwise from 12 o'clock, as the shapes use.</summary>
internal static class Curves
{
    /// <summary>Points on a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, ends included.</summary>
    public static List<Vector2> Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, int steps = 16)
    {
        var points = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = MathHelper.ToRadians(MathHelper.Lerp(fromDegrees, toDegrees, i / (float)steps));
            points.Add(new Vector2(cx + MathF.Sin(a) * radius, cy - MathF.Cos(a) * radius));
        }
        return points;
    }

    /// <summary>A flame tongue standing on (<paramref name="cx"/>, <paramref name="baseY"/>), widest low down,
    /// its tip leaning sideways by <paramref name="lean"/>.</summary>
    public static Vector2[] Flame(float cx, float baseY, float width, float height, float lean = 0f, int steps = 14)
    {
        var points = new Vector2[2 * steps];
        for (int i = 0; i < steps; i++)
        {
            float s = i / (float)(steps - 1);
            float half = width * 0.5f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Pow(s, 1.6f))), 0.8f);
            float y = baseY - height * (1f - s);
            float x = cx + lean * (1f - s) * (1f - s);
            points[i] = new Vector2(x + half, y);
            points[2 * steps - 1 - i] = new Vector2(x - half, y);
        }
        return points;
    }

    /// <summary>Four corners of the part of a trapezoid-like outline between two heights, for stripes on a taper.</summary>
    public static Vector2[] Band(Func<float, float> halfWidth, float cx, float y0, float y1, float slant)
    {
        return
        [
            new(cx - halfWidth(y0), y0), new(cx + halfWidth(y0 - slant), y0 - slant),
            new(cx + halfWidth(y1 - slant), y1 - slant), new(cx - halfWidth(y1), y1),
        ];
    }
}
