using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Desktop.Rendering;

/// <summary>
/// Where the world lands in the reference frame: the camera's visible height fills the frame's height (the frame is
/// 16:9 whatever the window, so the camera keeps its size on any aspect) and its position is the frame's centre.
/// </summary>
public readonly struct WorldView
{
    public readonly Vector2 centre;
    public readonly float pixelsPerUnit;

    public WorldView(Vector2 centre, float pixelsPerUnit)
    {
        this.centre = centre;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public static bool TryFor(Camera camera, out WorldView view)
    {
        float size = camera.orthographicSize;
        var p = camera.transform.position;
        view = default;
        if (!(size > 0f) || !float.IsFinite(size) || !float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
        view = new WorldView(new Vector2(p.X, p.Y), ReferenceFrame.Height / (2f * size));
        return true;
    }

    public Vector2 ToScreen(Vector2 world) => new(
        ReferenceFrame.Width * 0.5f + (world.X - centre.X) * pixelsPerUnit,
        ReferenceFrame.Height * 0.5f - (world.Y - centre.Y) * pixelsPerUnit);

    /// <summary>
    /// The map from an object's local plane to screen pixels: <paramref name="m"/> is its local-to-world matrix
    /// (only its x-y part is used).
    /// </summary>
    public Affine2 Compose(in Matrix m)
    {
        float k = pixelsPerUnit;
        var origin = ToScreen(new Vector2(m.M41, m.M42));
        return new Affine2(m.M11 * k, -m.M12 * k, m.M21 * k, -m.M22 * k, origin.X, origin.Y);
    }

    /// <summary>The map for a point at <paramref name="world"/> turned by <paramref name="radians"/> (counter-clockwise in the world).</summary>
    public Affine2 Compose(Vector2 world, float radians)
    {
        float k = pixelsPerUnit, c = MathF.Cos(radians) * k, s = MathF.Sin(radians) * k;
        var origin = ToScreen(world);
        return new Affine2(c, -s, -s, -c, origin.X, origin.Y);
    }
}
