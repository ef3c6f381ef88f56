using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// Throwing stars: while its fighter aims it throws a pair, 0.1 s apart, every <see cref="delayShoot"/> seconds.
/// Its skill throws the three special stars in a fan; one still in flight is called back and thrown again. The
/// stars keep their own damage.
/// </summary>
public sealed class WeaponShuriken : Weapon
{
    public const float PairGap = 0.1f;

    public Template? ShurikenTemplate;
    public List<GameObject> listShuriken = new();
    public Transform? ShurikenParent;
    public Arrow[] specialShuriken = [];
    public float delayShoot;
    public float currentDelayTime;
    public Collider2D[] _listCollider = [];
    public SpriteRenderer[] _listSprite = [];
    public AudioClip? normalShootSound;

    /// <summary>Played at the weapon on every throw.</summary>
    public ParticleEffect? shootEffect;
    /// <summary>Shown afresh at the weapon for each skill volley.</summary>
    public GameObject? skillEffect;

    private readonly WaitForSeconds pairWait = new(PairGap);
    private Action? secondStar;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ShurikenTemplate == null) Debug.LogWarning($"Shuriken '{name}' has no star template; it throws nothing.");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Else it would play again whenever the weapon is taken out.
        skillEffect?.SetActive(false);
        StopAllCoroutines();
    }

    protected override void Update()
    {
        base.Update();
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return;
        }
        if (ShurikenTemplate == null || !Shooter.Holding(playerController)) return;
        if (Aim == Vector2.Zero) return;
        Shooter.Play(playerController, normalShootSound);
        MultiShoot();
        currentDelayTime = delayShoot;
    }

    private Vector2 Aim => Shooter.Aim(playerController);

    /// <summary>The first star that is not flying, else a new one.</summary>
    public Arrow GetBullet() => Launch.Get<Arrow>(listShuriken, ShurikenTemplate!, ShurikenParent);

    /// <summary>The pair: a star now and one <see cref="PairGap"/> later, through a kept delayed call.</summary>
    private void MultiShoot()
    {
        ShootStar();
        RunAfter(pairWait, secondStar ??= ShootStar);
    }

    private void ShootStar() => Shoot(GetBullet(), Aim);

    /// <summary>Throws from the weapon's own position; the star keeps its own damage.</summary>
    public void Shoot(Arrow arrow, Vector2 dir)
    {
        Shooter.Flash(shootEffect, dir);
        Launch.Fire(arrow, transform.position, dir);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Shooter.Play(playerController, skillSound);
        if (skillEffect != null)
        {
            skillEffect.SetActive(false);
            skillEffect.SetActive(true);
        }
        var a = Aim;
        for (int i = 0; i < 3 && i < specialShuriken.Length; i++)
            if (specialShuriken[i] != null) Shoot(specialShuriken[i], Launch.Fan(a, 10f * i - 10f));
    }
}
