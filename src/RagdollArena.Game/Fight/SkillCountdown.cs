/*
 * Shows one weapon's skill cooldown as a ring that SetWeapon ties to that weapon's IsSkillReady
 * event. A false signal empties the ring and starts a coroutine that refills it in steps; a true
 * signal fills it at once and clears the block image, then hides the background a moment later.
 */
using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Player 1's skill indicator: the icon of the weapon it shows in a ring that empties when the skill is used and
/// fills up again over the cooldown. It hides itself for a weapon without a skill.
/// </summary>
public sealed class SkillCountdown : Behaviour
{
    public const int FillSteps = 50;

    public UIImage? fillImage;
    public UIImage? bgFill;
    public GameObject? blockImage;
    public Transform? weaponParent;
    public float countDownTime;
    public Weapon? weapon;
    public int weaponIndexOld;

    private Action<bool>? coundown;
    private WaitForSeconds? stepWait, hideWait;

    public void SetWeapon(Weapon? w)
    {
        coundown ??= Coundown;
        // Unhooked before the swap, so the old weapon can't drive the ring and setting the same
        // weapon twice leaves one subscription.
        if (weapon != null) weapon.IsSkillReady -= coundown;
        weapon = w;
        SetUpCoundown();
    }

    private void SetUpCoundown()
    {
        Help.SetChildActive(weaponParent, weaponIndexOld, false);
        if (weapon == null)
        {
            gameObject.SetActive(false);
            return;
        }
        countDownTime = weapon.CountdownTime;
        var current = weapon.playerController?.currentWeapon;
        // The weapon's sibling index picks the icon, so the icons must stand in the same order as
        // the weapons.
        int slot = current != null ? current.transform.GetSiblingIndex() : 0;
        Help.SetChildActive(weaponParent, slot, true);
        weaponIndexOld = slot;
        if (!weapon.isHasActiveSkill)
        {
            gameObject.SetActive(false);
            return;
        }
        // Activated before OnDoneCoundown, which starts its coroutine only on an active object.
        gameObject.SetActive(true);
        weapon.IsSkillReady += coundown;
        OnDoneCoundown();
    }

    public void Coundown(bool isSkillReady)
    {
        if (isSkillReady)
        {
            OnDoneCoundown();
            return;
        }
        if (fillImage != null) fillImage.fillAmount = 0f;
        bgFill?.gameObject.SetActive(true);
        // Ends a running refill, which would add its steps to the new one, and a pending
        // DelayHide, which would hide the background just shown.
        StopAllCoroutines();
        countDownTime = weapon?.CountdownTime ?? 0f;
        if (gameObject.activeInHierarchy) Run(CountdownCou());
        blockImage?.SetActive(true);
    }

    private IEnumerator CountdownCou()
    {
        // A 5 s cooldown adds 0.02 every 0.1 s; the first step comes before any wait, so the ring
        // is full at about 4.9 s.
        for (int i = 0; i < FillSteps; i++)
        {
            if (fillImage != null) fillImage.fillAmount += 1f / FillSteps;
            yield return WaitForSeconds.Kept(ref stepWait, countDownTime / FillSteps);
        }
    }

    private void OnDoneCoundown()
    {
        if (gameObject.activeInHierarchy) Run(DelayHide());
        else if (fillImage != null) fillImage.fillAmount = 1f;
        blockImage?.SetActive(false);
    }

    private IEnumerator DelayHide()
    {
        if (fillImage != null) fillImage.fillAmount = 1f;
        yield return WaitForSeconds.Kept(ref hideWait, 0.01f);
        bgFill?.gameObject.SetActive(false);
    }
}
