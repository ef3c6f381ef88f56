/*
 * Gives the exact signed distance to a rectangle with rounded corners, using symmetry about its
 * centre to handle one quadrant only.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Rendering.Art;

public sealed class RoundRectShape : Shape
{
    private readonly Vector2 centre, half;
    private readonly float radius;

    public RoundRectShape(float x, float y, float width, float height, float cornerRadius)
    {
        width = MathF.Max(0f, width);
        height = MathF.Max(0f, height);
        half = new Vector2(width, height) * 0.5f;
        centre = new Vector2(x, y) + half;
        // Limited to half the shorter side: a 20x10 box asked for radius 50 gets 5.
        radius = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        // Offsets from the box shrunk by radius; both are negative within it.
        float qx = MathF.Abs(p.X - centre.X) - half.X + radius;
        float qy = MathF.Abs(p.Y - centre.Y) - half.Y + radius;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // The root measures outside that inner box, the min term inside it. For 20x10 with radius
        // 2, the centre gives 0 - 3 - 2 = -5.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = centre - half;
        max = centre + half;
    }
}
