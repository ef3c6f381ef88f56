using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A thrown bomb: launched straight, then free under its body's gravity and bounces. It explodes on a body part
/// (hurting it and pushing its fighter away), a weapon, a projectile or a trap, or at the end of its life. The
/// explosion holds it still, with a solid blast collider, for half a second, then the bomb is gone.
/// </summary>
public sealed class Bomb : Behaviour, IProjectile, ICollisionReceiver
{
    public const string BulletTag = "Bullet", TrapTag = Meteore.TrapTag;
    public const float ExplosionTime = 0.5f, Push = 1000f;

    public float speed;
    public float dame;
    public Rigidbody2D? rg;
    public float lifeDuration;
    public GameObject? effectFire;
    public Collider2D? _colliderKabooom;
    public SpriteRenderer? bombSprite;
    public GameObject? explosion;
    public AudioClip? boomSound;

    private WaitForSeconds? life, blast;
    private Coroutine? blasting;
    private Action? explode;
    private int soundFrame = -1;

    float IProjectile.Damage { get => dame; set => dame = value; }

    /// <summary>True from the first start of the explosion until the bomb is switched off.</summary>
    public bool exploding { get; private set; }

    protected override void OnEnable()
    {
        // A bomb switched off in mid-explosion (recalled, or its weapon put away) comes back whole.
        exploding = false;
        if (_colliderKabooom != null) _colliderKabooom.isTrigger = true;
        if (rg != null) rg.bodyType = RigidbodyType2D.Dynamic;
        if (bombSprite != null) bombSprite.enabled = true;
        explosion?.SetActive(false);
        effectFire?.SetActive(true);
        ActiveDuration();
    }

    /// <summary>The bomb's life: it explodes <see cref="lifeDuration"/> seconds after switch-on.</summary>
    private void ActiveDuration() => RunAfter(WaitForSeconds.Kept(ref life, lifeDuration), explode ??= Explode);

    public void OnShot(Vector2 direction)
    {
        if (Projectile.IsZero(direction))
        {
            gameObject.SetActive(false);
            return;
        }
        Projectile.Launch(rg, direction, speed);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        bool byPlayer1 = BlastHit.ByPlayer1(gameObject);
        if (other.CompareTag(Weapon.BodyTag))
        {
            var point = BlastHit.FirstPoint(collision, transform);
            var struck = Body.Of(other);
            struck?.OnGetDame(dame, point, true, null, byPlayer1);
            Explode();
            var away = new Vector3(point, 0f) - transform.position;
            if (away.LengthSquared() < 1e-12f) return;
            away.Normalize();
            struck?._playerController?.corpRigid?.AddForce(new Vector2(away.X, away.Y) * Push);
        }
        else if (other.CompareTag(Weapon.WeaponTag))
        {
            Explode();
            Body.Of(other)?.OnGetDame(dame, Vector2.Zero, false, null, byPlayer1);
        }
        else if (other.CompareTag(BulletTag) || other.CompareTag(TrapTag)) Explode();
    }

    /// <summary>
    /// The explosion; every start plays the sound (once a frame, however many contacts start it together) and the
    /// first to end switches the bomb off. A start while it runs changes nothing else (the first ends it): it only
    /// blasts again instead of queueing a routine that would never get to its end.
    /// </summary>
    private void Explode()
    {
        if (blasting is { isDone: false }) Blast();
        else blasting = StartCoroutine(Kabooom());
    }

    private IEnumerator Kabooom()
    {
        Blast();
        yield return WaitForSeconds.Kept(ref blast, ExplosionTime);
        explosion?.SetActive(false);
        if (bombSprite != null) bombSprite.enabled = true;
        if (rg != null) rg.bodyType = RigidbodyType2D.Dynamic;
        gameObject.SetActive(false);
    }

    private void Blast()
    {
        exploding = true;
        if (boomSound != null && soundFrame != Time.frameCount)
        {
            soundFrame = Time.frameCount;
            SoundController.Instance?.PlayEffectSound(boomSound);
        }
        if (rg != null) rg.bodyType = RigidbodyType2D.Static;
        if (_colliderKabooom != null) _colliderKabooom.isTrigger = false;
        if (bombSprite != null) bombSprite.enabled = false;
        effectFire?.SetActive(false);
        explosion?.SetActive(true);
    }
}
