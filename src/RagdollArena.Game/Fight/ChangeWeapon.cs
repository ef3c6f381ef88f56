using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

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
        Help.SetChildActive(weaponParent, currentIndex, false);
        Help.SetChildActive(weaponParent, index, true);
        currentIndex = index;
        gameObject.SetActive(true);
    }

    public void HideChangeWeapon() => gameObject.SetActive(false);
}
