using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The slingshot's ball: flies straight and vanishes on any contact or after its life. A body part it strikes costs
/// its fighter the full <see cref="dame"/>, and while its slingshot's poison is ready the first such hit also
/// poisons (one tick of <see cref="skillDame"/> after <see cref="delayDealDame"/>). A struck weapon costs its
/// fighter the full damage too.
/// </summary>
public sealed class RubberBullet : Behaviour, IProjectile, ICollisionReceiver
{
    public float speed;
    public float dame;
    public Rigidbody2D? rg;
    public float lifeDuration;
    public float delayDealDame;
    public WeaponSlingshot? _slingshot;
    public float skillDame;

    /// <summary>Shown on the ball while its slingshot's poison is ready.</summary>
    public GameObject? poisonLook;
    /// <summary>Where the ball vanishes (its own object, outside the ball): a rubbery pop, and a cloud when it poisons.</summary>
    public GameObject? hitEffect, poisonEffect;
    /// <summary>A hit on a fighter or its weapon; a hit that poisons.</summary>
    public AudioClip? hitSound, poisonSound;

    private readonly SwitchOffTimer life = new();

    float IProjectile.Damage { get => dame; set => dame = value; }

    protected override void OnEnable()
    {
        ShowPoisonLook();
        ActiveDuration();
    }

    protected override void Update() => ShowPoisonLook();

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

    private void ActiveDuration() => life.Start(this, lifeDuration);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!gameObject.activeInHierarchy) return;
        var other = collision.collider;
        var point = BlastHit.FirstPoint(collision, transform);
        bool byPlayer1 = BlastHit.ByPlayer1(gameObject), onFighter = true;
        if (other.CompareTag(Weapon.BodyTag) && Body.Of(other) is { } body)
        {
            // A limp fighter does not use up the poison.
            if (_slingshot is { isSkillReadyToUse: true } sling && body._playerController is { isAlive: true })
            {
                sling.isSkillReadyToUse = false;
                body.OnGetPosion(1, skillDame, delayDealDame);
                sling.CoundownSkill();
                Projectile.ShowAt(poisonEffect, point, Audible(poisonSound));
            }
            body.OnGetDame(dame, point, true, null, byPlayer1);
        }
        else if (other.CompareTag(Weapon.WeaponTag))
            FighterOfWeapon(other)?.OnGetDame(dame, Vector2.Zero, false, null, byPlayer1);
        else onFighter = false;
        Projectile.ShowAt(hitEffect, point, onFighter ? Audible(hitSound) : null);
        gameObject.SetActive(false);
    }

    /// <summary>The fighter holding the struck weapon: named by its body part, or by the weapon itself.</summary>
    private static PlayerController? FighterOfWeapon(Collider2D c)
    {
        if (Body.Of(c)?._playerController is { } named) return named;
        var go = c.attachedRigidbody?.gameObject ?? c.gameObject;
        return go.GetComponent<Weapon>()?.playerController;
    }

    private void ShowPoisonLook()
    {
        bool ready = _slingshot is { isSkillReadyToUse: true };
        if (poisonLook != null && poisonLook.activeSelf != ready) poisonLook.SetActive(ready);
    }

    /// <summary>The clip, or none for a demonstration fighter's ball.</summary>
    private AudioClip? Audible(AudioClip? clip) => _slingshot?.playerController is { isDemo: true } ? null : clip;
}
