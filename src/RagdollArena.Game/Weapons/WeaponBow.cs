using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The bow: every <see cref="delayShoot"/> seconds while its fighter holds the aim it looses an arrow from the bow
/// along the aim (with no aim the arrow stays in the quiver but the reload still runs). Its skill makes the fighter
/// invincible for <see cref="skillDuration"/> whole seconds.
/// </summary>
public sealed class WeaponBow : Weapon
{
    public Template? arrowTemplate;
    public List<GameObject> listArrow = new();
    public Transform? arrowParent;
    public float skillDuration;
    public float delayShoot;
    public float currentDelayTime;
    /// <summary>How fast the weapon swings round to point where its fighter aims (per second of the angle left); 0: it hangs free.</summary>
    public float aimTurn;
    public AudioClip? shootSound;

    /// <summary>Shown on the fighter's torso while the invincibility lasts.</summary>
    public GameObject? effectSkill;

    private float skillEnds;

    /// <summary>The invincibility of a skill: <see cref="skillDuration"/> with its fraction dropped.</summary>
    public int timeInvi => (int)skillDuration;

    protected override void Start()
    {
        base.Start();
        if (arrowTemplate == null) Debug.LogWarning($"Bow '{name}' has no arrow template; it shoots nothing.");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        effectSkill?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (playerController is { isAlive: true }) Shooter.PointAlong(rg, Shooter.Aim(playerController), aimTurn);
    }

    protected override void Update()
    {
        base.Update();
        ShowWard();
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return;
        }
        if (arrowTemplate == null || !Shooter.Holding(playerController)) return;
        Shoot(GetArrow());
        currentDelayTime = delayShoot;
    }

    /// <summary>The first arrow that is not flying, else a new one.</summary>
    public Arrow GetArrow() => Launch.Get<Arrow>(listArrow, arrowTemplate!, arrowParent);

    /// <summary>Looses <paramref name="arrow"/> along the aim; with no aim it is left where it is.</summary>
    public void Shoot(Arrow arrow)
    {
        var aim = Shooter.Aim(playerController);
        if (aim == Vector2.Zero) return;
        Shooter.Play(playerController, shootSound);
        Launch.Fire(arrow, transform.position, aim, Dame);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Shooter.Play(playerController, skillSound);
        int seconds = timeInvi;
        playerController?.EffectInvi(seconds);
        skillEnds = Time.time + seconds;
        ShowWard();
    }

    // The ward follows the torso for as long as the invincibility lasts; put away, the bow takes it along.
    private void ShowWard()
    {
        if (effectSkill == null) return;
        bool on = Time.time < skillEnds && playerController is { isAlive: true };
        if (effectSkill.activeSelf != on) effectSkill.SetActive(on);
        var torso = playerController?.corpRigid;
        if (on && torso != null) effectSkill.transform.position = new Vector3(torso.position, 0f);
    }
}
