using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The gatling gun: fires a bullet from <see cref="gunBarrel"/> every <see cref="delayShoot"/> seconds while its
/// fighter aims. Its skill braces the gun along the aim and holds it there, with the aim at zero, while it pours <see cref="numberBulletSkill"/> skill
/// bullets along the aim it had, 0.2 s apart. Skill bullets come from a reuse list of their own.
/// </summary>
public sealed class WeaponGattingGun : Weapon
{
    public const float BurstGap = 0.2f;

    public Template? bulletTemplate;
    public Template? bulletSkillTemplate;
    public List<GameObject> listBullet = new();
    public Transform? bulletParent;
    public Transform? gunBarrel;
    public float delayShoot;
    public float currentDelayTime;
    /// <summary>How fast the weapon swings round to point where its fighter aims (per second of the angle left); 0: it hangs free.</summary>
    public float aimTurn;
    public float numberBulletSkill;

    /// <summary>The skill bullets' reuse list, so that a long fight does not pile up copies.</summary>
    public List<GameObject> listBulletSkill = new();
    /// <summary>Fired at the muzzle with every bullet.</summary>
    public MuzzleFlash? effectShoot;
    /// <summary>Played as the burst starts.</summary>
    public AudioClip? burstSound;
    /// <summary>Plays on the barrels for as long as the burst lasts.</summary>
    public ParticleEffect? effectSkill;

    /// <summary>The burst is running: the gun is frozen and the aim locked.</summary>
    public bool isActiveSkill { get; private set; }

    private readonly WaitForSeconds burstWait = new(BurstGap);

    protected override void Start()
    {
        base.Start();
        if (bulletTemplate == null) Debug.LogWarning($"Gatling gun '{name}' has no bullet template; it fires nothing.");
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (playerController is { isAlive: true }) Shooter.PointAlong(rg, Shooter.Aim(playerController), aimTurn);
    }

    protected override void Update()
    {
        base.Update();
        if (!Shooter.ReadyToFire(ref currentDelayTime, playerController, bulletTemplate != null, out var aim)) return;
        Shoot(GetBullet(), aim);
        currentDelayTime = delayShoot;
    }

    /// <summary>The first bullet that is not flying, else a new one.</summary>
    public Arrow GetBullet() => Launch.Get<Arrow>(listBullet, bulletTemplate!, bulletParent);

    /// <summary>The first skill bullet that is not flying, else a new one.</summary>
    public Arrow GetSkillBullet() => Launch.Get<Arrow>(listBulletSkill, bulletSkillTemplate!, bulletParent);

    public void Shoot(Arrow arrow, Vector2 dir)
    {
        Shooter.Play(playerController, skillSound);
        Shooter.Flash(effectShoot, dir);
        Launch.Fire(arrow, gunBarrel != null ? gunBarrel.position : transform.position, dir, Dame);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Run(Skill());
    }

    private IEnumerator Skill()
    {
        var steer = playerController?.playerDirection;
        var a = Shooter.Aim(playerController);
        Shooter.Brace(rg, a);
        Hold(true, steer);
        Shooter.Play(playerController, burstSound);
        for (int i = 0; i < numberBulletSkill; i++)
        {
            Shooter.Shake(playerController);
            if (bulletSkillTemplate != null) Shoot(GetSkillBullet(), a);
            yield return burstWait;
        }
        Hold(false, steer);
    }

    /// <summary>Freezes the gun and zeroes and locks the aim (true), or lets both go (false).</summary>
    private void Hold(bool on, PlayerDirection? steer)
    {
        isActiveSkill = on;
        if (rg != null && !rg.isDestroyed) rg.freezeRotation = on;
        if (effectSkill != null)
        {
            if (on) effectSkill.Play();
            else effectSkill.Stop();
        }
        if (steer == null) return;
        if (on) steer.direction = Vector2.Zero;
        steer.lockDirection = on;
    }

    // Put away, even in mid-burst: the fighter's aim is free and the gun turns again; taken out, it starts clean.
    protected override void StopSkill()
    {
        StopAllCoroutines();
        Hold(false, playerController?.playerDirection);
    }
}
