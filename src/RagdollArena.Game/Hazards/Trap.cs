using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// Spikes: every body part that starts touching them costs its fighter <see cref="dame"/> at the contact point and
/// pushes the fighter away from the trap with <see cref="Push"/>, even while the fighter's grace time refuses the
/// damage. Never player 1's damage.
/// </summary>
public sealed class Trap : Behaviour, ICollisionReceiver
{
    public const float Push = 1200f, SoundGap = 0.25f;

    public float dame;
    public AudioClip? hitSound;

    private float lastSound = float.NegativeInfinity;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var fighter = HazardCue.FighterOf(collision.collider);
        if (fighter == null) return;
        var point = HazardCue.FirstPoint(collision, transform);
        fighter.OnGetDame(dame, point, true, null, false);
        HazardCue.PlaySpaced(hitSound, ref lastSound, SoundGap);
        var away = new Vector3(point, 0f) - transform.position;
        if (away.LengthSquared() < 1e-12f) return;
        away.Normalize();
        fighter.corpRigid?.AddForce(new Vector2(away.X, away.Y) * Push);
    }
}
