/*
 * Computes an image's radial fill as a triangle fan and its aspect-kept frame, both as fractions
 * of the rectangle, with no state kept between calls.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>Fill and aspect shapes of an image in 0..1 of its rectangle from the top left (v down).</summary>
internal static class UIImageGeometry
{
    private static readonly Vector2 Centre = new(0.5f);

    public static int RadialFan(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (amount <= 0f) return 0;
        if (points.Length < UIImage.MaxRadialFanPoints)
        {
            if (Runtime.HasCurrent) Runtime.Current.log.Warning($"Radial fill needs room for {UIImage.MaxRadialFanPoints} points.");
            return 0;
        }
        // Angles in degrees with v down, so a growing angle turns clockwise on screen.
        float start = origin switch { 1 => 0f, 2 => -90f, 3 => 180f, _ => 90f };
        float sweep = amount * 360f * (clockwise ? 1f : -1f);
        float end = start + sweep;
        int n = 0;
        points[n++] = Centre;
        points[n++] = EdgePoint(start);
        // Each start is an edge midpoint, so corners follow 45 degrees later, then every 90. A
        // full clockwise fill from 90 passes 135, 225, 315 and 405: 7 points with the centre and
        // both ends.
        if (clockwise)
            for (float c = start + 45f; c < end; c += 90f) points[n++] = EdgePoint(c);
        else
            for (float c = start - 45f; c > end; c -= 90f) points[n++] = EdgePoint(c);
        points[n++] = EdgePoint(end);
        return n;
    }

    public static RectF AspectFrame(Point sprite, Vector2 rect)
    {
        // The negated tests also catch NaN, and returning here avoids dividing by zero.
        if (sprite.X <= 0 || sprite.Y <= 0 || !(rect.X > 0f) || !(rect.Y > 0f)) return new RectF(0f, 0f, 1f, 1f);
        float spriteAspect = (float)sprite.X / sprite.Y, rectAspect = rect.X / rect.Y;
        if (spriteAspect > rectAspect)
        {
            // A 200x100 sprite in a 100x100 rectangle gives h = 0.5, from v 0.25 to 0.75.
            float h = rectAspect / spriteAspect;
            return new RectF(0f, (1f - h) * 0.5f, 1f, h);
        }
        float w = spriteAspect / rectAspect;
        return new RectF((1f - w) * 0.5f, 0f, w, 1f);
    }

    private static Vector2 EdgePoint(float degrees)
    {
        float r = MathHelper.ToRadians(degrees);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // Dividing by the larger component pushes the direction out to the square's edge: 45
        // degrees lands on (1, 1).
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Centre + d * (0.5f / m);
    }
}
