using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The one-player result: "You WIN" or "You LOSE" over every gold line that makes up what the player got (the fight's
/// bonus, the kill and assist gold, the panel's own 50) and their total, a crown for a win.
/// </summary>
public class ResultModeBoss : ResultPanel
{
    public const int PanelGold = 50;

    public UILabel? bonusWinLoseText;
    public UILabel? currentHpText;
    public UILabel? bonusByHpText;
    /// <summary>The panel's own gold.</summary>
    public UILabel? panelBonusText;
    public UILabel? totalBonus;
    public GameObject? crown;
    /// <summary>Set once the panel has been set up; later setups are ignored.</summary>
    public bool isFirstTime;

    /// <summary>With the run's kill and assist gold as stored.</summary>
    public void Setup(int bonusWinLose, bool isPlayerWin) =>
        Setup(bonusWinLose, isPlayerWin, Prefs.GetInt(StaticString.BonusGoldKill), Prefs.GetInt(StaticString.BonusGoldAssit));

    /// <summary>Shows the lines and pays the panel's own gold; <paramref name="killGold"/> and <paramref name="assistGold"/> were paid already.</summary>
    public void Setup(int bonusWinLose, bool isPlayerWin, int killGold, int assistGold)
    {
        if (isFirstTime) return;
        isFirstTime = true;
        crown?.SetActive(isPlayerWin);
        SetHeading(isPlayerWin ? OnePlayerFight.WinText : OnePlayerFight.LoseText);
        Append(bonusWinLoseText, bonusWinLose);
        Append(currentHpText, killGold);
        Append(bonusByHpText, assistGold);
        Append(panelBonusText, PanelGold);
        Append(totalBonus, Help.AddClamped(Help.AddClamped(bonusWinLose, PanelGold), Help.AddClamped(killGold, assistGold)));
        PayGold(PanelGold);
    }

    public void NextToMenuFightButton() => GoBack();
}
