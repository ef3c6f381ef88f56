using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>What the gun, gatling gun, rocket launcher and bow share in their firing loops and skills.</summary>
internal static class Shooter
{
    /// <summary>The fighter's aim, zero when it has none.</summary>
    public static Vector2 Aim(PlayerController? owner) => owner?.playerDirection?.direction ?? Vector2.Zero;

    /// <summary>
    /// Whether the fighter wants to fire this frame: alive (a limp fighter keeps its last aim and must not go on
    /// shooting), and aiming by hand, or a demonstration fighter, which fires whenever it aims.
    /// </summary>
    public static bool Holding(PlayerController? owner) =>
        owner is { isAlive: true } && (owner.isDemo || owner.handJoy is { IsTouching: true });

    /// <summary>
    /// Counts the reload in <paramref name="currentDelayTime"/> down; once it has run out, true when the weapon
    /// <paramref name="canFire"/> and its fighter holds a real aim, given in <paramref name="aim"/>.
    /// </summary>
    public static bool ReadyToFire(ref float currentDelayTime, PlayerController? owner, bool canFire, out Vector2 aim)
    {
        aim = Vector2.Zero;
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return false;
        }
        if (!canFire || !Holding(owner)) return false;
        aim = Aim(owner);
        return aim != Vector2.Zero;
    }

    /// <summary>Plays <paramref name="clip"/> unless the fighter is the home screen's silent demonstration.</summary>
    public static void Play(PlayerController? owner, AudioClip? clip)
    {
        if (clip != null && owner is { isDemo: false }) SoundController.Instance?.PlayEffectSound(clip);
    }

    /// <summary>Shows a muzzle flash, its sparks thrown along the shot's <paramref name="dir"/>.</summary>
    public static void Flash(MuzzleFlash? flash, Vector2 dir)
    {
        if (flash == null || dir == Vector2.Zero) return;
        if (flash.sparks != null) flash.sparks.direction = MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X));
        flash.Play();
    }

    /// <summary>Plays a burst along the shot's <paramref name="dir"/>.</summary>
    public static void Flash(ParticleEffect? burst, Vector2 dir)
    {
        if (burst == null || dir == Vector2.Zero) return;
        burst.direction = MathHelper.ToDegrees(MathF.Atan2(dir.Y, dir.X));
        burst.Play();
    }

    /// <summary>
    /// Turns the weapon's body so that its barrel (its local +y) swings towards <paramref name="aim"/> at
    /// <paramref name="rate"/> times the angle still to go, per second; nothing while the rotation is frozen or unaimed.
    /// </summary>
    public static void PointAlong(Rigidbody2D? rg, Vector2 aim, float rate)
    {
        if (rate <= 0f || rg == null || rg.isDestroyed || rg.freezeRotation || aim == Vector2.Zero) return;
        float target = MathHelper.ToDegrees(MathF.Atan2(aim.Y, aim.X)) - 90f;
        float error = MathHelper.ToDegrees(MathHelper.WrapAngle(MathHelper.ToRadians(target - rg.rotation)));
        rg.angularVelocity = error * rate;
    }

    /// <summary>Turns the weapon's barrel straight onto <paramref name="aim"/> at once (before its rotation is frozen for a burst).</summary>
    public static void Brace(Rigidbody2D? rg, Vector2 aim)
    {
        if (rg == null || rg.isDestroyed || aim == Vector2.Zero) return;
        rg.rotation = MathHelper.ToDegrees(MathF.Atan2(aim.Y, aim.X)) - 90f;
        rg.angularVelocity = 0f;
    }

    /// <summary>A camera shake for player 1's shot.</summary>
    public static void Shake(PlayerController? owner)
    {
        if (owner != null && owner.CompareTag(PlayerController.Player1Tag)) FightSceneController.Instance?.ShakeCam();
    }
}
