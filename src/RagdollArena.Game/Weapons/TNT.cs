using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// An explosive charge. Switched on, it burns its fuse for <see cref="duration"/> seconds, then goes off: for
/// <see cref="BlastWindow"/> seconds its blast collider hurts every body part it starts touching by <see cref="dame"/>
/// and pushes that fighter away from the charge; then it switches itself off. Nothing it touches during the fuse is
/// hurt. On player 1's layer the damage is player 1's. It never counts for the survival "destroy two TNT" mission:
/// only the area blasts of traps do.
/// </summary>
public sealed class TNT : Behaviour, ICollisionReceiver
{
    public const float BlastWindow = 0.8f, Push = 1500f;

    public SpriteRenderer? TNTsprite;
    public GameObject? effectTNT;
    public Collider2D? _collider2D;
    public float duration;
    public AudioClip? explotion;
    public float dame;
    /// <summary>Optional body the charge rests on; held still while the charge goes off.</summary>
    public Rigidbody2D? rg;
    /// <summary>Optional burning fuse, shown until the charge goes off.</summary>
    public GameObject? fuseEffect;

    private RigidbodyType2D? heldFrom;

    /// <summary>The blast collider is live.</summary>
    public bool isExploding => _collider2D is { enabled: true };

    private WaitForSeconds? durationWait, blastWindowWait;

    protected override void OnEnable()
    {
        if (_collider2D != null) _collider2D.enabled = false;
        Run(Fuse());
    }

    private IEnumerator Fuse()
    {
        fuseEffect?.SetActive(true);
        yield return WaitForSeconds.Kept(ref durationWait, duration);
        if (explotion != null) SoundController.Instance?.PlayEffectSound(explotion);
        fuseEffect?.SetActive(false);
        if (TNTsprite != null) TNTsprite.enabled = false;
        effectTNT?.SetActive(true);
        Hold(true);
        if (_collider2D != null) _collider2D.enabled = true;
        yield return WaitForSeconds.Kept(ref blastWindowWait, BlastWindow);
        Restore();
        gameObject.SetActive(false);
    }

    /// <summary>Puts the charge at <paramref name="at"/> at rest; a burning fuse goes on burning.</summary>
    public void Place(Vector2 at)
    {
        transform.position = new Vector3(at, 0f);
        if (rg != null && rg.bodyType == RigidbodyType2D.Dynamic)
        {
            rg.velocity = Vector2.Zero;
            rg.angularVelocity = 0f;
        }
    }

    // A charge switched off in the middle of its blast must not come back hidden, blasting or held.
    protected override void OnDisable() => Restore();

    private void Restore()
    {
        if (_collider2D != null) _collider2D.enabled = false;
        effectTNT?.SetActive(false);
        if (TNTsprite != null) TNTsprite.enabled = true;
        Hold(false);
    }

    /// <summary>Kinematic while it goes off, so that fighters caught in the blast do not knock the charge away.</summary>
    private void Hold(bool on)
    {
        if (rg == null || rg.isDestroyed) return;
        if (!on)
        {
            if (heldFrom is { } type) rg.bodyType = type;
            heldFrom = null;
            return;
        }
        heldFrom ??= rg.bodyType;
        rg.velocity = Vector2.Zero;
        rg.angularVelocity = 0f;
        rg.bodyType = RigidbodyType2D.Kinematic;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (_collider2D == null || collision.otherCollider != _collider2D || !_collider2D.enabled) return;
        var fighter = BlastHit.FighterOf(collision.collider);
        if (fighter == null) return;
        var point = BlastHit.FirstPoint(collision, transform);
        fighter.OnGetDame(dame, point, true, null, BlastHit.ByPlayer1(gameObject));
        var away = new Vector3(point, 0f) - transform.position;
        if (away.LengthSquared() < 1e-12f) return;
        away.Normalize();
        fighter.corpRigid?.AddForce(new Vector2(away.X, away.Y) * Push);
    }
}
