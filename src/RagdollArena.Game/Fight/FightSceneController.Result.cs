using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Services;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

public sealed partial class FightSceneController
{
    public const string WinText = "You WIN", LoseText = "You LOSE";
    public const string Player1WinsText = "Player 1 WINS", Player2WinsText = "Player 2 WINS";
    public const float ResultDelay = 2f;

    private bool player1Lost;

    /// <summary>A decisive death: player 1's (true) or the last opponent's, player 2's in a two-player fight (false). Only the first one counts.</summary>
    public void PlayerDie(bool isPlayer1Die)
    {
        if (!isFirstTime) return;
        isFirstTime = false;
        player1Lost = isPlayer1Die;
        FightResults.current.Record(isPlayer1Die ? FightOutcome.Lose : FightOutcome.Win);
        if (cam != null) cam.isActiveCam = false;
        StartCoroutine(ShowResultRoutine(isPlayer1Die));
    }

    private IEnumerator ShowResultRoutine(bool isPlayer1Die)
    {
        if (onePlayerMode && resultFightText != null) resultFightText.text = isPlayer1Die ? LoseText : WinText;
        if (twoPlayerMode && resultFightText != null) resultFightText.text = isPlayer1Die ? Player2WinsText : Player1WinsText;
        if (resultFightText != null && resultFightText.text.Length > 0) resultFightText.gameObject.SetActive(true);
        yield return new WaitForSeconds(ResultDelay);
        RepairShowResult(isPlayer1Die);
    }

    private void RepairShowResult(bool isPlayer1Die)
    {
        if (survivalMode)
        {
            if (!CountForRatePrompt()) SurvivalController.Instance?.ShowWatchVideoPanel();
            return;
        }
        // Players against each other earn nothing: the panel crowns the winner and leads back.
        if (twoPlayerMode)
        {
            if (!CountForRatePrompt()) ShowResult();
            return;
        }
        int bonus = isPlayer1Die ? bonusGoldLose : bonusGoldWin;
        Prefs.SetInt(StaticString.BonusWinLose, bonus);
        int kill = Prefs.GetInt(StaticString.BonusGoldKill) - goldKillAtStart;
        int assist = Prefs.GetInt(StaticString.BonusGoldAssit) - goldAssistAtStart;
        Help.SaveGold(Help.AddClamped(Help.GetGold(), Help.AddClamped(bonus, Help.AddClamped(kill, assist))));
        if (!isPlayer1Die)
        {
            LoadingScreen.Load(StaticString.FightScene);
            return;
        }
        if (!CountForRatePrompt()) ShowResult();
    }

    /// <summary>Counts a fight end; true when this one brings the rate prompt (the count then starts again).</summary>
    private bool CountForRatePrompt()
    {
        Help.AddSettingIntValue(StaticString.CountToRateNow, 1);
        if (Prefs.GetInt(StaticString.CountToRateNow) != Prefs.GetInt(StaticString.NumberGameToShowRateNow)) return false;
        Prefs.SetInt(StaticString.CountToRateNow, 0);
        panelRateGame?.SetActive(true);
        return true;
    }

    private void ShowResult()
    {
        if (twoPlayerMode)
        {
            if (panelResult2Player == null) return;
            panelResult2Player.gameObject.SetActive(true);
            panelResult2Player.SetupCrown(!player1Lost);
            return;
        }
        if (panelResultBossFight == null) return;
        panelResultBossFight.gameObject.SetActive(true);
        panelResultBossFight.Setup(Prefs.GetInt(StaticString.BonusWinLose), !player1Lost);
    }

    public void ButtonRateNow()
    {
        QVBridge.instance?.RateGameNow();
        ButtonRateLater(-1);
    }

    /// <summary>Closes the prompt, goes on to the result and asks again after <paramref name="numberGameToShow"/> more fight ends (never for −1).</summary>
    public void ButtonRateLater(int numberGameToShow)
    {
        panelRateGame?.SetActive(false);
        if (survivalMode) SurvivalController.Instance?.ShowWatchVideoPanel();
        else ShowResult();
        Prefs.SetInt(StaticString.NumberGameToShowRateNow, numberGameToShow);
    }
}
