using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The slingshot: while its fighter aims it shoots a rubber ball from <see cref="barrel"/> every
/// <see cref="delayShoot"/> seconds. Its skill is the base's cooldown alone; what it has of its own is the poison:
/// while <see cref="isSkillReadyToUse"/>, the next ball that strikes a body part also poisons, and the poison is
/// ready again <see cref="skillCoundown"/> seconds later.
/// </summary>
public sealed class WeaponSlingshot : Weapon
{
    public Template? arrowTemplate;
    public List<GameObject> listArrow = new();
    public Transform? arrowParent;
    public float delayShoot;
    public float currentDelayTime;
    public bool isSkillReadyToUse = true;
    public float skillCoundown;
    public Transform? barrel;

    /// <summary>Shown on the weapon while the poison is ready.</summary>
    public GameObject? poisonReady;
    /// <summary>Played at the barrel on every shot.</summary>
    public ParticleEffect? shootEffect;

    private WaitForSeconds? poisonWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (arrowTemplate == null) Debug.LogWarning($"Slingshot '{name}' has no ball template; it shoots nothing.");
        // A countdown cut short by a weapon change would otherwise leave the poison gone for good.
        isSkillReadyToUse = true;
        ShowPoisonReady();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }

    protected override void Update()
    {
        base.Update();
        ShowPoisonReady();
        if (currentDelayTime > 0f)
        {
            currentDelayTime -= Time.deltaTime;
            return;
        }
        if (arrowTemplate == null || !Shooter.Holding(playerController)) return;
        if (Shooter.Aim(playerController) == Vector2.Zero) return;
        Shoot(GetArrow());
        currentDelayTime = delayShoot;
    }

    /// <summary>The first ball that is not flying, else a new one.</summary>
    public RubberBullet GetArrow() => Launch.Get<RubberBullet>(listArrow, arrowTemplate!, arrowParent);

    public void Shoot(RubberBullet arrow)
    {
        var aim = Shooter.Aim(playerController);
        Shooter.Play(playerController, skillSound);
        Shooter.Flash(shootEffect, aim);
        Launch.Fire(arrow, barrel != null ? barrel.position : transform.position, aim, Dame);
    }

    /// <summary>The poison is spent: it is ready again after <see cref="skillCoundown"/>, if the slingshot is out.</summary>
    public void CoundownSkill()
    {
        if (gameObject.activeInHierarchy) Run(CoundownSkillCou());
    }

    private IEnumerator CoundownSkillCou()
    {
        yield return WaitForSeconds.Kept(ref poisonWait, skillCoundown);
        isSkillReadyToUse = true;
    }

    private void ShowPoisonReady()
    {
        if (poisonReady != null && poisonReady.activeSelf != isSkillReadyToUse) poisonReady.SetActive(isSkillReadyToUse);
    }
}
