using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

public sealed partial class FightSceneController
{
    public const float WeaponLoanTime = 10f;

    private Coroutine? backToBase;

    public void ButtonSoundPlay()
    {
        var source = GetComponent<AudioSource>();
        source?.PlayOneShot(source.clip);
    }

    public void OnButtonPauseClick()
    {
        ButtonSoundPlay();
        pausePanel?.SetActive(true);
        Time.timeScale = 0f;
        // A player who pauses may be about to close the game: what it earned goes to disk now.
        Prefs.Save();
    }

    public void OnButtonResumeClick()
    {
        ButtonSoundPlay();
        pausePanel?.SetActive(false);
        Time.timeScale = 1f;
    }

    public void OnButtonBackClick()
    {
        ButtonSoundPlay();
        Time.timeScale = 1f;
        LoadingScreen.Load(StaticString.RepairFightScene);
    }

    /// <summary>The two joystick areas trade places (not stored).</summary>
    public void SwitchJoyPos()
    {
        if (player1Joystick == null || player2Joystick == null || tempRec == null || tempRec1 == null) return;
        var parent1 = player1Joystick.transform.parent;
        var parent2 = player2Joystick.transform.parent;
        Help.CopyRectLayout(tempRec, player1Joystick);
        Help.CopyRectLayout(tempRec1, player2Joystick);
        player1Joystick.transform.SetParent(parent2, false);
        player2Joystick.transform.SetParent(parent1, false);
        Help.CopyRectLayout(player1Joystick, tempRec1);
        Help.CopyRectLayout(player2Joystick, tempRec);
    }

    public void ShakeCam() => cam?.Shake();

    /// <summary>Player 1 comes back on the first spawn point with full health and 3 seconds of invincibility.</summary>
    public void RespawnPlayer1()
    {
        var survival = SurvivalController.Instance;
        if (survival != null)
        {
            survival.firstTimeShowResult = true;
            isFirstTime = true;
        }
        if (listPlayers.Count == 0) return;
        if (listSpawnPos.Length > 0)
            listPlayers[0].SetPosition(new Vector2(listSpawnPos[0].position.X, listSpawnPos[0].position.Y));
        listPlayers[0].Respawn();
        if (cam != null) cam.isActiveCam = true;
    }

    /// <summary>Player 1 takes the weapon in <paramref name="index"/>; the joystick icon and the skill indicator follow.</summary>
    private void ChangeWeapon(int index)
    {
        if (listPlayers.Count == 0) return;
        var p = listPlayers[0];
        p.ChangeWeapon(index);
        FightSceneUI.Instance?.ShowWeaponInJoystick(index);
        var slot = p.weaponParent != null && index >= 0 && index < p.weaponParent.childCount ? p.weaponParent.GetChild(index) : null;
        if (skillCountdowns.Length > 0) skillCountdowns[0].SetWeapon(slot?.GetComponentInChildren<Weapon>(includeInactive: true));
    }

    /// <summary>Survival: offers a random weapon other than player 1's own.</summary>
    public void ShowChangeWeapon()
    {
        var holder = listPlayers.Count > 0 ? listPlayers[0].weaponParent : null;
        if (holder == null || holder.childCount < 2 || changeWeapon == null) return;
        int own = listPlayers[0].currentWeapon?.transform.GetSiblingIndex() ?? -1;
        do changeWeaponIndex = GameRandom.Range(0, holder.childCount);
        while (changeWeaponIndex == own);
        changeWeapon.SetWeapon(changeWeaponIndex);
    }

    /// <summary>Survival: the offered weapon is lent for 10 seconds from now.</summary>
    public void ChangeWeaponButton()
    {
        if (backToBase != null) StopCoroutine(backToBase);
        ChangeWeapon(changeWeaponIndex);
        backToBase = StartCoroutine(BackToBaseWeapon());
        changeWeapon?.HideChangeWeapon();
    }

    private IEnumerator BackToBaseWeapon()
    {
        yield return new WaitForSeconds(WeaponLoanTime);
        ChangeWeapon(baseWeaponPlayer1Index);
    }
}
