using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>The chainsaw: its skill swaps the normal blade for the skill blade for <see cref="SkillSeconds"/> seconds.</summary>
public sealed class WeaponMechineSaw : Weapon
{
    public const float SkillSeconds = 3f;

    public GameObject? normalSaw;
    public GameObject? skillSaw;

    private WaitForSeconds? skillSecondsWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        SawStatus(true);
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        SawStatus(true);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        SoundController.Instance?.PlayEffectSound(skillSound);
        Run(Skill());
    }

    private IEnumerator Skill()
    {
        SawStatus(false);
        yield return WaitForSeconds.Kept(ref skillSecondsWait, SkillSeconds);
        SawStatus(true);
    }

    /// <summary>True shows the normal blade and hides the skill blade; false the reverse.</summary>
    public void SawStatus(bool isNormal)
    {
        normalSaw?.SetActive(isNormal);
        skillSaw?.SetActive(!isNormal);
    }
}
