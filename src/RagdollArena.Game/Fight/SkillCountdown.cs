using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Player 1's skill indicator: the icon of the weapon it shows, full and ready. It hides itself for a weapon
/// without a skill.
/// </summary>
public sealed class SkillCountdown : Behaviour
{
    public UIImage? fillImage;
    public UIImage? bgFill;
    public GameObject? blockImage;
    public Transform? weaponParent;
    public float countDownTime;
    public Weapon? weapon;
    public int weaponIndexOld;

    public void SetWeapon(Weapon? w)
    {
        weapon = w;
        if (w == null) return;
        if (weaponParent != null)
        {
            SetIcon(weaponIndexOld, false);
            int slot = w.playerController?.currentWeapon != null ? w.playerController.currentWeapon.transform.GetSiblingIndex() : 0;
            SetIcon(slot, true);
            weaponIndexOld = slot;
        }
        countDownTime = w.CountdownTime;
        gameObject.SetActive(w.isHasActiveSkill);
        if (fillImage != null) fillImage.fillAmount = 1f;
        bgFill?.gameObject.SetActive(false);
        blockImage?.SetActive(false);
    }

    private void SetIcon(int slot, bool on)
    {
        if (weaponParent != null && slot >= 0 && slot < weaponParent.childCount) weaponParent.GetChild(slot).gameObject.SetActive(on);
    }
}
