using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

/// <summary>Point lists for polygons and polylines, written compactly in content code.</summary>
public static class Points
{
    /// <summary>Pairs of coordinates: <c>Points.Of(x0, y0, x1, y1, ...)</c>. A trailing odd value is ignored.</summary>
    public static Vector2[] Of(params float[] xy)
    {
        var result = new Vector2[xy.Length / 2];
        for (int i = 0; i < result.Length; i++) result[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return result;
    }

    /// <summary>Mirrors the points across the vertical line x = <paramref name="axisX"/>, keeping their winding.</summary>
    public static Vector2[] MirrorX(IReadOnlyList<Vector2> points, float axisX)
    {
        var result = new Vector2[points.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var p = points[points.Count - 1 - i];
            result[i] = new Vector2(2f * axisX - p.X, p.Y);
        }
        return result;
    }

    /// <summary>A regular polygon with its first corner straight up.</summary>
    public static Vector2[] Regular(float cx, float cy, float radius, int corners, float startDegrees = 0f)
    {
        corners = Math.Max(3, corners);
        var result = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = MathHelper.ToRadians(startDegrees) + MathF.Tau * i / corners;
            result[i] = new Vector2(cx + MathF.Sin(a) * radius, cy - MathF.Cos(a) * radius);
        }
        return result;
    }
}
