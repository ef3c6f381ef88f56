using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>The survival result: kills, time and score, the stored record, and gold for time plus score.</summary>
public class ResultModeSurvival : ResultPanel
{
    public UILabel? scoreText;
    public UILabel? killText;
    public UILabel? timeText;
    public UILabel? getBonus;
    /// <summary>The new-record badge.</summary>
    public GameObject? newHighScore;
    public float scoreBonusPerKill;
    /// <summary>Cleared once the panel has been set up; later setups are ignored.</summary>
    public bool isFirstTime = true;

    /// <param name="time">Survival time in whole seconds.</param>
    public void SetupResult(int killCount, int time, int score)
    {
        if (!isFirstTime) return;
        isFirstTime = false;
        // A run ends only when player 1 falls.
        SetHeading(OnePlayerFight.LoseText);
        if (Prefs.HasKey(StaticString.HighScore) && score < Prefs.GetInt(StaticString.HighScore))
        {
            newHighScore?.SetActive(false);
        }
        else
        {
            newHighScore?.SetActive(true);
            Prefs.SetInt(StaticString.HighScore, score);
        }
        Append(killText, killCount);
        Append(timeText, time);
        if (score > 100) Prefs.SetInt(StaticString.Get100PointInSurvivalMission, 1);
        Append(scoreText, score);
        int bonus = Help.AddClamped(time, score);
        Append(getBonus, bonus);
        PayGold(bonus);
    }

    public void ButtonNext() => GoBack();
}
