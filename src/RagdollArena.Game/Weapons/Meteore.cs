using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A falling meteor. Every body part it strikes costs its fighter <see cref="dame"/> (player 1's damage when the
/// meteor lies on player 1's layer) and it falls on through; a wall, a weapon or a trap stops it, and so does the
/// end of its <see cref="delayDisable"/> seconds. Each fall starts at <see cref="fallVelocity"/>, whatever the copy
/// was doing when it last stopped.
/// </summary>
public sealed class Meteore : Behaviour, ICollisionReceiver
{
    public const string WallTag = Pied.GroundTag, TrapTag = "Trap";

    public float dame;
    public int delayDisable = 5;
    public Rigidbody2D? rg;
    public Vector2 fallVelocity;
    /// <summary>Moved to where the meteor stops and shown afresh there; it lives outside the meteor.</summary>
    public GameObject? impactEffect;
    public AudioClip? impactSound;

    private readonly SwitchOffTimer life = new();

    protected override void OnEnable()
    {
        if (rg != null)
        {
            rg.velocity = fallVelocity;
            rg.angularVelocity = 0f;
        }
        DelayDisable();
    }

    /// <summary>Switches the meteor off <see cref="delayDisable"/> seconds after it starts falling.</summary>
    private void DelayDisable() => life.Start(this, delayDisable);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        BlastHit.FighterOf(other)?.OnGetDame(dame, BlastHit.FirstPoint(collision, transform), true, null, BlastHit.ByPlayer1(gameObject));
        if (!other.CompareTag(WallTag) && !other.CompareTag(Weapon.WeaponTag) && !other.CompareTag(TrapTag)) return;
        if (impactEffect != null)
        {
            impactEffect.SetActive(false);
            impactEffect.transform.position = transform.position;
            impactEffect.SetActive(true);
        }
        if (impactSound != null) SoundController.Instance?.PlayEffectSound(impactSound);
        gameObject.SetActive(false);
    }
}
