using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Player 1's weapon during a fight: a change of weapon, which the joystick icon and the skill indicator follow, and
/// survival's offers, each lent for <see cref="LoanTime"/> seconds from the last one taken.
/// </summary>
internal sealed class Player1Weapons(FightSceneController scene)
{
    public const float LoanTime = 10f;

    private Coroutine? backToBase;

    /// <summary>Player 1 takes the weapon in <paramref name="index"/>.</summary>
    public void ChangeWeapon(int index)
    {
        if (scene.listPlayers.Count == 0) return;
        var p = scene.listPlayers[0];
        p.ChangeWeapon(index);
        FightSceneUI.Instance?.ShowWeaponInJoystick(index);
        var slot = p.weaponParent != null && index >= 0 && index < p.weaponParent.childCount ? p.weaponParent.GetChild(index) : null;
        if (scene.skillCountdowns.Length > 0) scene.skillCountdowns[0].SetWeapon(slot?.GetComponentInChildren<Weapon>(includeInactive: true));
    }

    /// <summary>Offers a random weapon other than player 1's own.</summary>
    public void ShowChangeWeapon()
    {
        // A dead player 1 is offered nothing: a kill after its death (a trap's) would show an offer nobody can take.
        var holder = scene.listPlayers.Count > 0 && scene.listPlayers[0].isAlive ? scene.listPlayers[0].weaponParent : null;
        if (holder == null || holder.childCount < 2 || scene.changeWeapon == null) return;
        int own = scene.listPlayers[0].currentWeapon?.transform.GetSiblingIndex() ?? -1;
        do scene.changeWeaponIndex = GameRandom.Range(0, holder.childCount);
        while (scene.changeWeaponIndex == own);
        scene.changeWeapon.SetWeapon(scene.changeWeaponIndex);
        Debug.Log($"weapon offer: {scene.changeWeaponIndex + 1} at {Time.time:F1} s");
    }

    /// <summary>The offered weapon is lent from now.</summary>
    public void ChangeWeaponButton()
    {
        if (backToBase != null) scene.StopCoroutine(backToBase);
        ChangeWeapon(scene.changeWeaponIndex);
        backToBase = scene.StartCoroutine(BackToBaseWeapon());
        scene.changeWeapon?.HideChangeWeapon();
    }

    private IEnumerator BackToBaseWeapon()
    {
        yield return new WaitForSeconds(LoanTime);
        ChangeWeapon(scene.baseWeaponPlayer1Index);
    }
}
