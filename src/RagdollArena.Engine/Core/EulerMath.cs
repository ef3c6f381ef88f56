/*
 * Converts between Euler degrees and quaternions, and wraps angles into [0, 360). Conversion back
 * may return other angles than went in, though they describe the same rotation.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine;

/// <summary>Euler degrees (z first, then x, then y) to and from quaternions.</summary>
public static class EulerMath
{
    public static Quaternion FromEulerDegrees(Vector3 e) =>
        Quaternion.CreateFromYawPitchRoll(MathHelper.ToRadians(e.Y), MathHelper.ToRadians(e.X), MathHelper.ToRadians(e.Z));

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // A rotation about z alone needs no pitch or yaw: z = w = 0.7071 gives 2 * 45 = 90
        // degrees.
        if (x == 0f && y == 0f)
            return new Vector3(0, 0, NormalizeAngle(MathHelper.ToDegrees(2f * MathF.Atan2(z, w))));

        float sinPitch = 2f * (w * x - y * z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (w * y + x * z), 1f - 2f * (x * x + y * y));
            roll = MathF.Atan2(2f * (w * z + x * y), 1f - 2f * (x * x + z * z));
        }
        else
        {
            // With pitch at about 90 degrees up or down, yaw and roll turn about the same axis, so
            // roll is set to 0 and yaw carries the whole turn.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
            roll = 0f;
        }
        return Normalize(new Vector3(MathHelper.ToDegrees(pitch), MathHelper.ToDegrees(yaw), MathHelper.ToDegrees(roll)));
    }

    public static float NormalizeAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        // Adding 360 to a tiny negative such as -0.000001 rounds to exactly 360 as a float, which
        // must become 0.
        return a >= 360f ? 0f : a;
    }

    public static Vector3 Normalize(Vector3 e) => new(NormalizeAngle(e.X), NormalizeAngle(e.Y), NormalizeAngle(e.Z));

    /// <summary>The signed difference b - a in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = NormalizeAngle(b - a);
        return d > 180f ? d - 360f : d;
    }
}
