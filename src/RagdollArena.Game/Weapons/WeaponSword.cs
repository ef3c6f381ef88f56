using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The sword: its skill sets the blade on fire and multiplies its damage by <see cref="bonusDame"/> for
/// <see cref="effectDuration"/> real seconds, so a pause does not stretch it.
/// </summary>
public sealed class WeaponSword : Weapon
{
    public float bonusDame;
    public GameObject? effectFire;
    public float effectDuration;

    /// <summary>Skills applied and not yet undone (two when a short cooldown lets them overlap).</summary>
    private int running;

    protected override void OnEnable()
    {
        base.OnEnable();
        effectFire?.SetActive(false);
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        for (; running > 0; running--) Dame /= bonusDame;
        effectFire?.SetActive(false);
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Run(BonusDame());
    }

    private IEnumerator BonusDame()
    {
        if (playerController is { isDemo: false }) SoundController.Instance?.PlayEffectSound(skillSound);
        effectFire?.SetActive(true);
        Dame *= bonusDame;
        running++;
        yield return new WaitForSecondsRealtime(effectDuration);
        Dame /= bonusDame;
        running--;
        if (running == 0) effectFire?.SetActive(false);
    }
}
