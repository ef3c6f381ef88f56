/*
 * Keeps one child icon of a shared holder visible by remembering its index between calls, so the
 * next switch knows which one to hide.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Fight;

/// <summary>Shows the icon of player 1's weapon inside the weapon joystick.</summary>
public sealed class FightSceneUI : Behaviour
{
    internal static FightSceneUI? FightSceneUi
    {
        get => Singleton<FightSceneUI>.current;
        set => Singleton<FightSceneUI>.current = value;
    }

    public Transform? weaponInJoystick;
    public int currentIndex;

    public static FightSceneUI? Instance => Singleton<FightSceneUI>.Find();

    public void ShowWeaponInJoystick(int index)
    {
        if (weaponInJoystick == null) return;
        if (!weaponInJoystick.gameObject.activeInHierarchy) weaponInJoystick.gameObject.SetActive(true);
        // Hiding comes before showing, so repeating the current index, say 2 over 2, still ends
        // with that icon on.
        Help.SetChildActive(weaponInJoystick, currentIndex, false);
        Help.SetChildActive(weaponInJoystick, index, true);
        currentIndex = index;
    }

    /// <summary>
    /// Leaves currentIndex alone, so the next show still turns off the right icon.
    /// </summary>
    public void HideWeaponInJoystick() => weaponInJoystick?.gameObject.SetActive(false);
}
