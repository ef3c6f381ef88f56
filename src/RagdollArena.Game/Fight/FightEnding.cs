using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Replays;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The end of a fight: the first decisive death stops the camera and shows the mode's result text; two seconds later
/// player 1 is paid what the mode pays, and the fight goes on to the next one or, by way of the rate prompt now and
/// then, to the mode's result panel.
/// </summary>
internal sealed class FightEnding
{
    private readonly FightSceneController scene;
    private readonly FightMode mode;
    // The run's kill and assist gold when this fight began: a fight end pays only what its own fight added.
    private readonly int goldKillAtStart, goldAssistAtStart;
    private bool player1Lost;
    // What this fight's end paid for kills and assists, which the result panel lists.
    private int killGold, assistGold;

    public FightEnding(FightSceneController scene, FightMode mode)
    {
        this.scene = scene;
        this.mode = mode;
        goldKillAtStart = Prefs.GetInt(StaticString.BonusGoldKill);
        goldAssistAtStart = Prefs.GetInt(StaticString.BonusGoldAssit);
    }

    /// <summary>Only the first decisive death counts (until a survival revival arms it again).</summary>
    public void PlayerDie(bool isPlayer1Die)
    {
        if (!scene.isFirstTime) return;
        scene.isFirstTime = false;
        player1Lost = isPlayer1Die;
        FightResults.current.Record(isPlayer1Die ? FightOutcome.Lose : FightOutcome.Win);
        if (mode.opponents == FightOpponents.Player2) RoundScore.current.Won(byPlayer1: !isPlayer1Die);
        if (scene.cam != null) scene.cam.isActiveCam = false;
        scene.Run(ShowResultRoutine(isPlayer1Die));
    }

    private IEnumerator ShowResultRoutine(bool isPlayer1Die)
    {
        var label = scene.resultFightText;
        if (label != null && mode.ResultText(isPlayer1Die) is { } text) label.text = text;
        if (label != null && label.text.Length > 0) label.gameObject.SetActive(true);
        yield return new WaitForSeconds(FightSceneController.ResultDelay);
        RepairShowResult(isPlayer1Die);
    }

    private void RepairShowResult(bool isPlayer1Die)
    {
        // The recording ends here; a replay of it ends here too, paying nothing and showing no result.
        if (!FightTape.current.EndFight(isPlayer1Die ? "Lose" : "Win")) return;
        if (mode.paysPlayer1) Pay(isPlayer1Die);
        if (!isPlayer1Die && mode.nextFightOnWin)
        {
            LoadingScreen.Load(StaticString.FightScene);
            return;
        }
        if (!CountForRatePrompt()) ShowResult();
    }

    /// <summary>The win or lose gold, and the kill and assist gold this fight added, go to the stored gold.</summary>
    private void Pay(bool isPlayer1Die)
    {
        int bonus = isPlayer1Die ? scene.bonusGoldLose : scene.bonusGoldWin;
        Prefs.SetInt(StaticString.BonusWinLose, bonus);
        int kill = killGold = Prefs.GetInt(StaticString.BonusGoldKill) - goldKillAtStart;
        int assist = assistGold = Prefs.GetInt(StaticString.BonusGoldAssit) - goldAssistAtStart;
        Help.SaveGold(Help.AddClamped(Help.GetGold(), Help.AddClamped(bonus, Help.AddClamped(kill, assist))));
    }

    /// <summary>Counts a fight end; true when this one brings the rate prompt (the count then starts again).</summary>
    private bool CountForRatePrompt()
    {
        Help.AddSettingIntValue(StaticString.CountToRateNow, 1);
        if (Prefs.GetInt(StaticString.CountToRateNow) != Prefs.GetInt(StaticString.NumberGameToShowRateNow)) return false;
        Prefs.SetInt(StaticString.CountToRateNow, 0);
        scene.panelRateGame?.SetActive(true);
        return true;
    }

    /// <summary>Closes the rate prompt and goes on to the result; it asks again after <paramref name="numberGameToShow"/> more fight ends (never for −1).</summary>
    public void RateLater(int numberGameToShow)
    {
        scene.panelRateGame?.SetActive(false);
        ShowResult();
        Prefs.SetInt(StaticString.NumberGameToShowRateNow, numberGameToShow);
    }

    private void ShowResult()
    {
        switch (mode.resultPanel)
        {
            case FightResultPanel.Survival:
                SurvivalController.Instance?.ShowWatchVideoPanel();
                break;
            case FightResultPanel.TwoPlayer:
                if (scene.panelResult2Player is not { } crowns) return;
                // The panel says who won: the label would only show round its edges.
                scene.resultFightText?.gameObject.SetActive(false);
                crowns.gameObject.SetActive(true);
                crowns.SetupCrown(!player1Lost);
                break;
            case FightResultPanel.Boss:
                if (scene.panelResultBossFight is not { } panel) return;
                scene.resultFightText?.gameObject.SetActive(false);
                panel.gameObject.SetActive(true);
                panel.Setup(Prefs.GetInt(StaticString.BonusWinLose), !player1Lost, killGold, assistGold);
                break;
        }
    }
}
