using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.Physics;

/// <summary>Conversions between the engine's 3D transforms and the 2D physics frame.</summary>
internal static class PhysicsMath
{
    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>The angle in radians of a rotation about z.</summary>
    public static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);

    public static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
}

/// <summary>A 2D affine map: collider-local points to body-local ones (columns ex, ey and translation t).</summary>
internal readonly struct Affine2
{
    public readonly Vector2 ex, ey, t;

    public Affine2(Vector2 ex, Vector2 ey, Vector2 t)
    {
        this.ex = ex;
        this.ey = ey;
        this.t = t;
    }

    public Vector2 Apply(Vector2 p) => ex * p.X + ey * p.Y + t;

    public float scaleX => ex.Length();
    public float scaleY => ey.Length();

    /// <summary>
    /// The map from <paramref name="child"/>'s local space to the frame of a body at <paramref name="bodyPose"/>
    /// (a position and an angle in radians; no scale).
    /// </summary>
    public static Affine2 Between(Transform child, Vector2 bodyPosition, float bodyAngle)
    {
        var m = child.localToWorldMatrix;
        float cos = MathF.Cos(-bodyAngle), sin = MathF.Sin(-bodyAngle);
        return new Affine2(
            PhysicsMath.Rotate(new Vector2(m.M11, m.M12), cos, sin),
            PhysicsMath.Rotate(new Vector2(m.M21, m.M22), cos, sin),
            PhysicsMath.Rotate(new Vector2(m.M41, m.M42) - bodyPosition, cos, sin));
    }

    public bool isFinite => float.IsFinite(ex.X + ex.Y + ey.X + ey.Y + t.X + t.Y);

    public bool NearlyEquals(in Affine2 o)
    {
        const float eps = 1e-6f;
        return Near(ex, o.ex, eps) && Near(ey, o.ey, eps) && Near(t, o.t, eps);
    }

    private static bool Near(Vector2 a, Vector2 b, float eps) => MathF.Abs(a.X - b.X) <= eps && MathF.Abs(a.Y - b.Y) <= eps;
}
