using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The survival run's controller: it counts kills and score, offers a weapon every fifth kill and, when player 1
/// has died, shows the survival result panel once per life. It spawns no enemies.
/// </summary>
public sealed class SurvivalController : Behaviour
{
    internal static SurvivalController? survivalController
    {
        get => Singleton<SurvivalController>.current;
        set => Singleton<SurvivalController>.current = value;
    }

    public UILabel? countKillText;
    public GameObject? watchVideoPanel;
    public ResultModeSurvival? resultSurvivalPanel;
    public float startTime;
    public int killCount;
    public int score;
    public int timePlay;
    public bool firstTimeShowResult = true;
    public int killCountToChangeWeapon = 5;
    public int killMinionCount;
    public int killBossCount;

    public static SurvivalController? Instance => Singleton<SurvivalController>.Find();

    protected override void OnEnable()
    {
        foreach (var (a, b) in FightLayers.SurvivalOff) RagdollArena.Engine.Physics.Physics2D.IgnoreLayerCollision(a, b, true);
        startTime = Time.time;
        ShowKills();
    }

    public void AddKill(int n)
    {
        killCount += n;
        if (--killCountToChangeWeapon <= 0)
        {
            killCountToChangeWeapon = 5;
            FightSceneController.Instance?.ShowChangeWeapon();
        }
        ShowKills();
    }

    public void AddScore(int n) => score += n;

    /// <summary>Player 1's death has been shown: the result panel, once until the next respawn.</summary>
    public void ShowWatchVideoPanel()
    {
        if (!firstTimeShowResult) return;
        firstTimeShowResult = false;
        timePlay = (int)(Time.time - startTime);
        ShowResultSurvivalPanel();
    }

    public void ShowResultSurvivalPanel()
    {
        watchVideoPanel?.SetActive(false);
        if (resultSurvivalPanel == null) return;
        resultSurvivalPanel.gameObject.SetActive(true);
        resultSurvivalPanel.SetupResult(killCount, timePlay, score);
    }

    private void ShowKills()
    {
        if (countKillText != null) countKillText.text = killCount.ToString();
    }
}
