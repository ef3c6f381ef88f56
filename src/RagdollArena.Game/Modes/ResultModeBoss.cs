using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>The one-player result: the run's bonuses, a crown for a win, and the panel's own 50 gold.</summary>
public class ResultModeBoss : ResultPanel
{
    public const int PanelGold = 50;

    public UILabel? bonusWinLoseText;
    public UILabel? currentHpText;
    public UILabel? bonusByHpText;
    public UILabel? totalBonus;
    public GameObject? crown;
    /// <summary>Set once the panel has been set up; later setups are ignored.</summary>
    public bool isFirstTime;

    public void Setup(int bonusWinLose, bool isPlayerWin)
    {
        if (isFirstTime) return;
        isFirstTime = true;
        crown?.SetActive(isPlayerWin);
        int kill = Prefs.GetInt(StaticString.BonusGoldKill);
        int assist = Prefs.GetInt(StaticString.BonusGoldAssit);
        Append(bonusWinLoseText, bonusWinLose);
        Append(currentHpText, kill);
        Append(bonusByHpText, assist);
        Append(totalBonus, Help.AddClamped(bonusWinLose, Help.AddClamped(kill, assist)));
        PayGold(PanelGold);
    }

    public void NextToMenuFightButton() => GoBack();
}
