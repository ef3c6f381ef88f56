using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The gun: while its fighter aims it fires a bullet from <see cref="gunBarrel"/> every <see cref="delayShoot"/>
/// seconds. Its skill braces the gun along the aim and holds it there, with the fighter's aim at zero, for three
/// volleys of five bullets in a fan, 0.8 s apart; put away in mid-skill it lets go of the aim and the gun at once.
/// </summary>
public sealed class WeaponGun : Weapon
{
    public const int Volleys = 3;
    public const float VolleyGap = 0.8f;

    public Template? bulletTemplate;
    public List<GameObject> listBullet = new();
    public Transform? bulletParent;
    public Transform? gunBarrel;
    public float delayShoot;
    public float currentDelayTime;
    /// <summary>How fast the weapon swings round to point where its fighter aims (per second of the angle left); 0: it hangs free.</summary>
    public float aimTurn;
    public bool isskillSoundNotNull;

    /// <summary>Fired at the muzzle with every bullet.</summary>
    public MuzzleFlash? effectShoot;
    /// <summary>Played once with each volley of the skill, over its five shots.</summary>
    public AudioClip? volleySound;

    /// <summary>The skill's volleys are running: the gun is frozen and the aim locked.</summary>
    public bool isActiveSkill { get; private set; }

    private readonly WaitForSeconds volleyWait = new(VolleyGap);

    protected override void Start()
    {
        base.Start();
        isskillSoundNotNull = skillSound != null;
        if (bulletTemplate == null) Debug.LogWarning($"Gun '{name}' has no bullet template; it fires nothing.");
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

    public void Shoot(Arrow arrow, Vector2 dir)
    {
        if (isskillSoundNotNull) Shooter.Play(playerController, skillSound);
        Shooter.Flash(effectShoot, dir);
        Launch.Fire(arrow, Muzzle, dir, Dame);
    }

    private Vector3 Muzzle => gunBarrel != null ? gunBarrel.position : transform.position;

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
        for (int v = 0; v < Volleys; v++)
        {
            Shooter.Play(playerController, volleySound);
            foreach (float angle in Launch.FiveFan)
            {
                Shooter.Shake(playerController);
                if (bulletTemplate != null) Shoot(GetBullet(), Launch.Fan(a, angle));
            }
            yield return volleyWait;
        }
        Hold(false, steer);
    }

    /// <summary>Freezes the gun and zeroes and locks the aim (true), or lets both go (false).</summary>
    private void Hold(bool on, PlayerDirection? steer)
    {
        isActiveSkill = on;
        if (rg != null && !rg.isDestroyed) rg.freezeRotation = on;
        if (steer == null) return;
        if (on) steer.direction = Vector2.Zero;
        steer.lockDirection = on;
    }

    // Put away, even in mid-skill: the fighter's aim is free and the gun turns again; taken out, it starts clean.
    protected override void StopSkill()
    {
        StopAllCoroutines();
        Hold(false, playerController?.playerDirection);
    }
}
