using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>The survival weapon offer: shows the icon of the offered slot until it is taken or hidden.</summary>
public sealed class ChangeWeapon : Behaviour
{
    public UIImage? fillImage;
    public float coundown;
    public Transform? weaponParent;
    public int currentIndex;

    public void SetWeapon(int index)
    {
        SetIcon(currentIndex, false);
        SetIcon(index, true);
        currentIndex = index;
        gameObject.SetActive(true);
    }

    public void HideChangeWeapon() => gameObject.SetActive(false);

    private void SetIcon(int slot, bool on)
    {
        if (weaponParent != null && slot >= 0 && slot < weaponParent.childCount) weaponParent.GetChild(slot).gameObject.SetActive(on);
    }
}
