using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>Shows the icon of player 1's weapon inside the weapon joystick.</summary>
public sealed class FightSceneUI : Behaviour
{
    internal static FightSceneUI? FightSceneUi;

    public Transform? weaponInJoystick;
    public int currentIndex;

    public static FightSceneUI? Instance
    {
        get
        {
            if (FightSceneUi == null || FightSceneUi.isDestroyed) FightSceneUi = FindObjectOfType<FightSceneUI>();
            return FightSceneUi;
        }
    }

    public void ShowWeaponInJoystick(int index)
    {
        if (weaponInJoystick == null) return;
        if (!weaponInJoystick.gameObject.activeInHierarchy) weaponInJoystick.gameObject.SetActive(true);
        SetIcon(currentIndex, false);
        SetIcon(index, true);
        currentIndex = index;
    }

    public void HideWeaponInJoystick() => weaponInJoystick?.gameObject.SetActive(false);

    private void SetIcon(int slot, bool on)
    {
        if (weaponInJoystick != null && slot >= 0 && slot < weaponInJoystick.childCount)
            weaponInJoystick.GetChild(slot).gameObject.SetActive(on);
    }
}
