using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The demon book: for <see cref="skillDuration"/> seconds its fighter's health and maximum are doubled and the book
/// hits twice as hard; at the end both are halved again, so the hits taken meanwhile cost half. Putting the book away
/// in the middle undoes it at once, so swapping weapons never piles up health.
/// </summary>
public sealed class WeaponDemonBook : Weapon
{
    public const float HealthFactor = 2f, DameFactor = 2f;

    public float skillDuration;
    public GameObject? effect;
    public GameObject? bodyEffect;

    /// <summary>Skills applied and not yet undone.</summary>
    private int running;
    private WaitForSeconds? skillDurationWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowEffects(false);
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        for (; running > 0; running--) Undo();
        ShowEffects(false);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Run(Skill());
    }

    private IEnumerator Skill()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        bodyEffect?.SetActive(true);
        playerController?.BonusMaxHP(HealthFactor);
        Dame *= DameFactor;
        effect?.SetActive(true);
        running++;
        yield return WaitForSeconds.Kept(ref skillDurationWait, skillDuration);
        running--;
        Undo();
        if (running == 0) ShowEffects(false);
    }

    private void Undo()
    {
        playerController?.BonusMaxHP(1f / HealthFactor);
        Dame /= DameFactor;
    }

    private void ShowEffects(bool show)
    {
        effect?.SetActive(show);
        bodyEffect?.SetActive(show);
    }
}
