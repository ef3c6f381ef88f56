using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A bumper: every body part that starts touching it pushes its fighter's torso straight away from the bumper with
/// <see cref="power"/>. No damage.
/// </summary>
public sealed class TrapAddForce : Behaviour, ICollisionReceiver
{
    public const float SoundGap = 0.2f;

    public float power;
    public AudioClip? bounceSound;
    /// <summary>Optional squash of the bumper's picture, played from the start at each bounce.</summary>
    public Tweener? squash;

    private float lastSound = float.NegativeInfinity;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var torso = HazardCue.FighterOf(collision.collider)?.corpRigid;
        if (torso == null) return;
        var away = torso.position - HazardCue.Flat(transform.position);
        if (away.LengthSquared() < 1e-12f) return;
        away.Normalize();
        torso.AddForce(away * power);
        // Several parts strike at once: one bounce to see and hear.
        if (Time.time - lastSound < SoundGap) return;
        lastSound = Time.time;
        HazardCue.Play(bounceSound);
        if (squash == null) return;
        squash.ResetToBeginning();
        squash.PlayForward();
    }
}
