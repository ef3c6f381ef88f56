using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The shield: its skill grows it by <see cref="bonusSize"/> for <see cref="skillSuration"/> seconds and sends the
/// <see cref="wave"/> along the aim from <see cref="distanceSpawn"/> ahead, pushing with twice the shield's push (so
/// 4 × per body part it passes). Put away while enlarged, it comes back at its own size.
/// </summary>
public sealed class WeaponShield : Weapon
{
    public const float WavePowerFactor = 2f;

    public float bonusSize;
    public float skillSuration;
    public ShieldWave? wave;
    public float distanceSpawn;
    /// <summary>Optional burst of light played on the shield as it grows.</summary>
    public ParticleEffect? effectSkill;

    /// <summary>The shield's scale before it grew; set while it is enlarged.</summary>
    private Vector3? normalScale;
    private Coroutine? skill;
    private WaitForSeconds? skillSurationWait;

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        if (skill != null) StopCoroutine(skill);
        skill = StartCoroutine(Skill());
    }

    private IEnumerator Skill()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        // A skill run again before the last one ended grows from the normal size, not from the grown one.
        Shrink();
        normalScale = transform.localScale;
        transform.localScale = normalScale.Value * bonusSize;
        effectSkill?.Play();
        SendWave(playerController?.playerDirection?.direction ?? Vector2.Zero);
        yield return WaitForSeconds.Kept(ref skillSurationWait, skillSuration);
        Shrink();
        skill = null;
    }

    private void SendWave(Vector2 aim)
    {
        if (wave == null) return;
        wave.gameObject.SetActive(false);
        wave.powerWeapon = WavePowerFactor * powerWeapon;
        wave.playerController = playerController;
        var from = transform.position;
        var at = new Vector2(from.X, from.Y) + PlayerDirection.Normalized(aim) * distanceSpawn;
        wave.transform.position = new Vector3(at, 0f);
        wave.gameObject.SetActive(true);
        wave.OnShot(aim);
    }

    private void Shrink()
    {
        if (normalScale is not { } scale) return;
        transform.localScale = scale;
        normalScale = null;
    }

    // Put away while enlarged: back to its own size, so repeated swaps never make it grow and grow.
    protected override void StopSkill()
    {
        StopAllCoroutines();
        skill = null;
        Shrink();
    }
}
