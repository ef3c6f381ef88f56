using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Core;
using RagdollArena.Game.Replays;
using RagdollArena.Game.Services;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>The fight screen's buttons, the camera shake that weapons ask for and survival's revival of player 1.</summary>
public sealed partial class FightSceneController
{
    /// <summary>A fight button that changes the fight: it is recorded, and a replay presses it where the fight did.</summary>
    public void Command(FightCommand command)
    {
        if (FightTape.current.Command(command)) Run(command);
    }

    private void Run(FightCommand command)
    {
        switch (command)
        {
            case FightCommand.TakeDuelOffer: changeWeapon1vs1?.SetWeapon(); break;
            case FightCommand.TakeSurvivalOffer: ChangeWeaponButton(); break;
            case FightCommand.SwapSticks: SwitchJoyPos(); break;
        }
    }

    /// <summary>The tape records what the sticks and these buttons do, and a replay does it again through them.</summary>
    private void TellTape()
    {
        var tape = FightTape.current;
        tape.Sticks(leftJoy, rightJoy);
        tape.commands = Run;
        if (leftJoy != null) leftJoy.tapeIndex = 0;
        if (rightJoy != null) rightJoy.tapeIndex = 1;
    }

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

    /// <summary>
    /// A gamepad was pulled out: a fight still going and not paused pauses, with the notice on the pause panel (a
    /// replay plays on: no pad steers it). False when nothing was paused.
    /// </summary>
    public bool PauseForUnpluggedPad(int pad)
    {
        if (!isFirstTime || Time.timeScale <= 0f || pausePanel == null || pausePanel.activeSelf || FightTape.current.playing) return false;
        OnButtonPauseClick();
        pausePanel.GetComponentInChildren<UnpluggedNotice>()?.Show(pad);
        return true;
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

    public void ButtonRateNow()
    {
        QVBridge.instance?.RateGameNow();
        ButtonRateLater(-1);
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

    /// <summary>The offer key (Space, Enter, the pad's A): takes the weapon offer that shows, as a tap on it would.</summary>
    public void TakeWeaponOffer()
    {
        if (!isFirstTime || listPlayers.Count == 0 || !listPlayers[0].isAlive) return;
        if (changeWeapon != null && changeWeapon.gameObject.activeInHierarchy) changeWeapon.GetComponent<UIButton>()?.Click();
        else if (changeWeapon1vs1 != null && changeWeapon1vs1.gameObject.activeInHierarchy) changeWeapon1vs1.GetComponent<UIButton>()?.Click();
    }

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
}
