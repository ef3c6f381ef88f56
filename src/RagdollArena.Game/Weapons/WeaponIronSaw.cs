/*
 * Runs a timed skill as one coroutine that enlarges the saw, waits and restores it; StopSkill cuts
 * the wait short, and both endings go through Shrink.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The buzz saw: its skill grows the blade to <see cref="GrowFactor"/> times its size for
/// <see cref="activeDuration"/> seconds. Putting it away shrinks the blade back at once.
/// </summary>
public sealed class WeaponIronSaw : Weapon
{
    public const float GrowFactor = 1.8f;

    public float activeDuration;
    public Transform? saw;
    public GameObject? effect;
    public Vector3 baseScale;

    private bool hasBaseScale, grown;
    private WaitForSeconds? activeDurationWait;

    protected override void Start()
    {
        base.Start();
        TakeBaseScale();
    }

    private void TakeBaseScale()
    {
        // Read only once, so a grown scale is not taken as the base; while saw is null the flag
        // stays unset and a later call tries again.
        if (hasBaseScale || saw == null) return;
        baseScale = saw.localScale;
        hasBaseScale = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        effect?.SetActive(false);
    }

    protected override void StopSkill()
    {
        // Stopped before shrinking, or the pending wait could end a later skill early.
        StopAllCoroutines();
        Shrink();
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        Run(ActiveSaw());
    }

    private IEnumerator ActiveSaw()
    {
        TakeBaseScale();
        SoundController.Instance?.PlayEffectSound(skillSound);
        effect?.SetActive(true);
        // Scales from baseScale, so repeats do not compound: 0.5 becomes 0.9 each time.
        if (saw != null) saw.localScale = new Vector3(GrowFactor * baseScale.X, GrowFactor * baseScale.Y, 1f);
        grown = true;
        yield return WaitForSeconds.Kept(ref activeDurationWait, activeDuration);
        Shrink();
    }

    private void Shrink()
    {
        // Without the grown check, a stop before any skill could write an unread baseScale.
        if (grown && saw != null) saw.localScale = baseScale;
        grown = false;
        effect?.SetActive(false);
    }
}
