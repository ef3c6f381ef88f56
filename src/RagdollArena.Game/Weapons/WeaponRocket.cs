using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The rocket launcher: fires a bullet from <see cref="gunBarrel"/> every <see cref="delayShoot"/> seconds while its
/// fighter aims. Its skill launches its three rockets in a fan, each with 1.5 times the weapon's damage; a rocket still
/// flying is called back and fired afresh. With no aim the skill is refused and stays ready.
/// </summary>
public sealed class WeaponRocket : Weapon
{
    public const float RocketDameFactor = 1.5f;

    public Template? bulletTemplate;
    public List<GameObject> listBullet = new();
    public Transform? bulletParent;
    public Transform? gunBarrel;
    public float delayShoot;
    public float currentDelayTime;
    /// <summary>How fast the weapon swings round to point where its fighter aims (per second of the angle left); 0: it hangs free.</summary>
    public float aimTurn;
    public Rocket[] rocket = [];
    public AudioClip? shootRocket;

    /// <summary>Fired at the muzzle with every bullet, and bigger with the rockets.</summary>
    public MuzzleFlash? effectShoot, effectSkill;

    protected override void Start()
    {
        base.Start();
        if (bulletTemplate == null) Debug.LogWarning($"Rocket launcher '{name}' has no bullet template; it fires nothing.");
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (playerController is { isAlive: true }) Shooter.PointAlong(rg, Shooter.Aim(playerController), aimTurn);
    }

    protected override void Update()
    {
        base.Update();
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return;
        }
        var owner = playerController;
        if (bulletTemplate == null || !Shooter.Holding(owner)) return;
        var aim = Shooter.Aim(owner);
        if (aim == Vector2.Zero) return;
        Shoot(GetBullet(), aim);
        currentDelayTime = delayShoot;
    }

    /// <summary>The first bullet that is not flying, else a new one.</summary>
    public Arrow GetBullet() => Launch.Get<Arrow>(listBullet, bulletTemplate!, bulletParent);

    public void Shoot(Arrow arrow, Vector2 dir)
    {
        Shooter.Play(playerController, skillSound);
        Shooter.Flash(effectShoot, dir);
        Launch.Fire(arrow, Muzzle, dir, Dame);
    }

    private Vector3 Muzzle => gunBarrel != null ? gunBarrel.position : transform.position;

    protected override void ActiveSkill()
    {
        var a = Shooter.Aim(playerController);
        if (a == Vector2.Zero) return;
        base.ActiveSkill();
        Shooter.Flash(effectSkill, a);
        for (int i = 0; i < 3 && i < rocket.Length; i++)
            if (rocket[i] != null) ShotRocket(rocket[i], Launch.Fan(a, 10f * i - 10f));
    }

    /// <summary>
    /// Launches <paramref name="r"/> from the muzzle with 1.5 times the weapon's damage. It is switched off first, so
    /// that one that already struck (and flies on unseen until its life ends) comes back whole, with a fresh life.
    /// </summary>
    public void ShotRocket(Rocket r, Vector2 dir)
    {
        Shooter.Play(playerController, shootRocket);
        Launch.Fire(r, Muzzle, dir, RocketDameFactor * Dame);
    }
}
