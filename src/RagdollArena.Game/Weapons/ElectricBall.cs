using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A ball of lightning thrown by the electric weapons: it flies straight along <see cref="direction"/> and passes
/// through everything, costing the fighter of every body part it enters <see cref="dame"/> (the fighter's grace time
/// lets one ball hurt it once), and switches itself off after <see cref="lifeDuration"/> seconds.
/// </summary>
public sealed class ElectricBall : Behaviour, ITriggerReceiver
{
    public float speed;
    /// <summary>Set by the weapon before <see cref="OnShot"/>.</summary>
    public Vector2 direction;
    public float dame;
    public Rigidbody2D? rg;
    /// <summary>Moved to the ball and played when a hit lands; it lives outside the ball.</summary>
    public ParticleEffect? effectHit;
    public float lifeDuration;

    private Action? onHit;
    private readonly SwitchOffTimer life = new();

    protected override void Awake() => onHit = PlayHitEffect;

    protected override void OnEnable() => ActiveDuration();

    /// <summary>Launches along the ball's own <see cref="direction"/>; a zero direction switches the ball off instead.</summary>
    public void OnShot()
    {
        if (direction.LengthSquared() < 1e-10f)
        {
            gameObject.SetActive(false);
            return;
        }
        if (rg != null) rg.velocity = Vector2.Normalize(direction) * speed;
    }

    private void ActiveDuration() => life.Start(this, lifeDuration);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Weapon.BodyTag)) return;
        Body.Of(other)?.OnGetDame(dame, BlastHit.Flat(other.transform.position), true, onHit, BlastHit.ByPlayer1(gameObject));
    }

    private void PlayHitEffect()
    {
        if (effectHit == null) return;
        effectHit.transform.position = transform.position;
        effectHit.Play();
    }
}
