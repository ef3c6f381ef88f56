using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The meteor gauntlet: its skill lets <see cref="createMeteore"/> rain meteors around the fighter for
/// <see cref="skillDuration"/> seconds. Put away, it stops the rain whether or not a skill was running, so the rain
/// never comes back with the weapon.
/// </summary>
public sealed class WeaponGauntlet : Weapon
{
    public MeteoreApparition? createMeteore;
    public float skillDuration;

    private WaitForSeconds? skillDurationWait;

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Run(Skill());
    }

    private IEnumerator Skill()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        createMeteore?.gameObject.SetActive(true);
        yield return WaitForSeconds.Kept(ref skillDurationWait, skillDuration);
        StopMeteors();
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        StopMeteors();
    }

    private void StopMeteors()
    {
        if (createMeteore == null) return;
        createMeteore.StopInvoke();
        createMeteore.gameObject.SetActive(false);
    }
}
