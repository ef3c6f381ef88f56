using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The common projectile (arrows, bullets, shurikens): flies straight with its local x axis along its path, hurts the
/// fighter of the body part (full damage) or weapon (half) it strikes and vanishes on any contact, never bouncing,
/// or after <see cref="lifeDuration"/> seconds.
/// </summary>
public sealed class Arrow : Behaviour, IProjectile, ICollisionReceiver
{
    public const float WeaponFactor = 0.5f;

    public float speed;
    public float dame;
    public Rigidbody2D? rg;
    public float lifeDuration;
    public SpriteRenderer? thisSprite;
    public Collider2D? thisColl;
    /// <summary>Shown afresh where the arrow strikes anything but a fighter (which shows its own hit); lives outside the arrow.</summary>
    public GameObject? impactEffect;
    public AudioClip? impactSound;

    // The life is counted in the physics steps rather than by a routine: guns fire many arrows a second, and a
    // routine is garbage at every shot.
    private float lifeLeft;

    float IProjectile.Damage { get => dame; set => dame = value; }

    protected override void OnEnable()
    {
        if (thisSprite != null) thisSprite.enabled = true;
        if (thisColl != null) thisColl.enabled = true;
        lifeLeft = lifeDuration;
    }

    /// <summary>The arrow's life: it switches itself off <see cref="lifeDuration"/> seconds after switch-on.</summary>
    protected override void FixedUpdate() => ActiveDuration(Time.fixedDeltaTime);

    private void ActiveDuration(float dt)
    {
        lifeLeft -= dt;
        if (lifeLeft <= 0f) gameObject.SetActive(false);
    }

    public void OnShot(Vector2 direction)
    {
        if (Projectile.IsZero(direction))
        {
            gameObject.SetActive(false);
            return;
        }
        Projectile.Turn(transform, direction, 0f);
        Projectile.Launch(rg, direction, speed);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.collider;
        bool body = other.CompareTag(Weapon.BodyTag), weapon = !body && other.CompareTag(Weapon.WeaponTag);
        var point = BlastHit.FirstPoint(collision, transform);
        if (body || weapon)
            Body.Of(other)?.OnGetDame(body ? dame : WeaponFactor * dame, point, true, null, BlastHit.ByPlayer1(gameObject));
        else Projectile.ShowAt(impactEffect, point, impactSound);
        gameObject.SetActive(false);
    }
}
