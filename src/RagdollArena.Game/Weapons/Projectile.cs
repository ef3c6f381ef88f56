using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>What the projectiles share: the zero-direction test, turning along the path, the launch and effects.</summary>
internal static class Projectile
{
    /// <summary>Zero within the engine's vector equality.</summary>
    public static bool IsZero(Vector2 v) => v.LengthSquared() < 1e-10f;

    /// <summary>Turns <paramref name="t"/> so that its axis at <paramref name="axisDegrees"/> (0 = x, 90 = y) points along <paramref name="direction"/>.</summary>
    public static void Turn(Transform t, Vector2 direction, float axisDegrees) =>
        t.eulerAngles = new Vector3(0f, 0f, MathHelper.ToDegrees(MathF.Atan2(direction.Y, direction.X)) - axisDegrees);

    public static void Launch(Rigidbody2D? rg, Vector2 direction, float speed)
    {
        if (rg == null) return;
        rg.velocity = Vector2.Normalize(direction) * speed;
        rg.angularVelocity = 0f;
    }

    /// <summary>Moves an effect object to <paramref name="point"/> and shows it afresh, with its sound.</summary>
    public static void ShowAt(GameObject? effect, Vector2 point, AudioClip? sound)
    {
        if (effect != null)
        {
            effect.SetActive(false);
            effect.transform.position = new Vector3(point, 0f);
            effect.SetActive(true);
        }
        if (sound != null) SoundController.Instance?.PlayEffectSound(sound);
    }
}
