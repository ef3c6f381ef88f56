using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A rocket: flies nose first (its local y axis) and, when its own collider strikes a body part, wall, weapon,
/// projectile or trap, stops dead there and switches on the blast it carries, living on unseen until its life ends.
/// The blast goes with it.
/// </summary>
public sealed class Rocket : Behaviour, IProjectile, ICollisionReceiver
{
    public const string BulletTag = Bomb.BulletTag, TrapTag = Meteore.TrapTag, WallTag = Pied.GroundTag;

    public float speed;
    public float dame;
    public Rigidbody2D? rg;
    public float lifeDuration;
    public Explotion? explotion;
    public SpriteRenderer? thisSprite;
    public Collider2D? thisCollider;
    public GameObject? effectTrail;

    private readonly SwitchOffTimer life = new();

    float IProjectile.Damage { get => dame; set => dame = value; }

    protected override void OnEnable()
    {
        if (rg != null) rg.bodyType = RigidbodyType2D.Dynamic;
        if (thisSprite != null) thisSprite.enabled = true;
        if (thisCollider != null) thisCollider.enabled = true;
        effectTrail?.SetActive(true);
        if (explotion != null)
        {
            explotion.dame = dame;
            explotion.transform.localPosition = Vector3.Zero;
        }
        ActiveDuration();
    }

    // The blast never waits, on a rocket put away, to go off when the rocket is next switched on.
    protected override void OnDisable() => explotion?.gameObject.SetActive(false);

    private void ActiveDuration() => life.Start(this, lifeDuration);

    public void OnShot(Vector2 direction)
    {
        if (Projectile.IsZero(direction))
        {
            gameObject.SetActive(false);
            return;
        }
        Projectile.Turn(transform, direction, 90f);
        Projectile.Launch(rg, direction, speed);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // The blast's collider joins the rocket's body: its own contacts are the blast's business.
        if (thisCollider == null || collision.otherCollider != thisCollider || !thisCollider.enabled) return;
        var other = collision.collider;
        if (!other.CompareTag(Weapon.BodyTag) && !other.CompareTag(WallTag) && !other.CompareTag(Weapon.WeaponTag)
            && !other.CompareTag(BulletTag) && !other.CompareTag(TrapTag)) return;
        if (thisSprite != null) thisSprite.enabled = false;
        thisCollider.enabled = false;
        effectTrail?.SetActive(false);
        if (rg != null)
        {
            // Held where it struck: neither the blast's own overlaps nor the fighters it pushes move it on.
            rg.velocity = Vector2.Zero;
            rg.angularVelocity = 0f;
            rg.bodyType = RigidbodyType2D.Kinematic;
        }
        explotion?.gameObject.SetActive(true);
    }
}
