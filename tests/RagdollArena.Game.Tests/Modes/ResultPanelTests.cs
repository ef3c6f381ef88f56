/*
 * Tests the three panels that close a fight: one player, two players and survival. The constructor
 * builds the services, a HUD canvas and a purse of 1000 gold and 7 rubies, and each test adds the
 * panel it needs. Activating a panel fills its balance labels and asks for an interstitial; the
 * set-up call then pays the gold, writes the lines and starts the count-up. Only the first set-up
 * call on a panel has an effect, so gold cannot be paid twice.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Modes;

public sealed class ResultPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the host, the purse and the
    /// counter start afresh; Dispose ends the host afterwards.
    /// </summary>
    private readonly SingletonHost s = new();
    private readonly Transform canvas;
    private readonly NoFillAds ads;
    /// <summary>
    /// Counts the runs of the back operation that the tests hand to the panel builders.
    /// </summary>
    private int backs;

    public ResultPanelTests()
    {
        // The services must be built first, since the next steps read QVAD.Instance and its
        // network from them.
        PlatformServices.Build();
        // With no wait between interstitials every request passes the pacing and asks the network for the next one.
        Prefs.SetFloat(QVAD.TimeShowAdsKey, 0f);
        ads = (NoFillAds)QVAD.Instance!.network!;
        canvas = UiKit.Canvas("HUD").transform;
        Help.SaveGold(1000);
        Help.SaveRuby(7);
    }

    public void Dispose() => s.Dispose();

    private int interstitials => ads.interstitialLoads;

    /// <summary>
    /// Records the gold label after each frame at 60 frames to the second, so 2.5 seconds give 150
    /// samples. The label must hold a bare whole number or int.Parse throws.
    /// </summary>
    private List<int> GoldShown(ResultPanel panel, float seconds)
    {
        var shown = new List<int>();
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            s.host.RunFrames(1);
            shown.Add(int.Parse(panel.goldText!.text));
        }
        return shown;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_player_panel_says_how_the_fight_ended_lists_every_gold_line_with_its_own_50_and_counts_the_gold_up_after_a_second(bool win)
    {
        Prefs.SetInt(StaticString.BonusGoldKill, 30);
        Prefs.SetInt(StaticString.BonusGoldAssit, 12);
        var panel = ResultPanels.BuildBoss(canvas, () => backs++);
        panel.gameObject.SetActive(true);
        Assert.Equal("1000", panel.goldText!.text);
        Assert.Equal("7", panel.rubyText!.text);
        Assert.Equal(1, interstitials);

        panel.Setup(100, win);
        // Only the result bonus of 50 reaches the purse here, giving 1050. The total of 192 on the
        // panel is 100 + 30 + 12 + 50, but the other three lines are only listed.
        Assert.Equal(1050, Help.GetGold());
        Assert.Equal(win, panel.crown!.activeSelf);
        Assert.Equal("Fight bonus: 100", panel.bonusWinLoseText!.text);
        Assert.Equal("Kill gold: 30", panel.currentHpText!.text);
        Assert.Equal("Assist gold: 12", panel.bonusByHpText!.text);
        Assert.Equal("Result bonus: 50", panel.panelBonusText!.text);
        Assert.Equal("Total: 192", panel.totalBonus!.text);
        Assert.Equal(win ? "You WIN" : "You LOSE", panel.heading!.text);

        var shown = GoldShown(panel, 2.5f);
        // The count starts after a second, or 60 frames; checking 55 leaves a few frames of slack.
        Assert.All(shown.Take(55), g => Assert.Equal(1000, g));
        Assert.Equal(1050, shown[^1]);
        // Comparing the samples with their sorted copy proves that the label never goes down.
        Assert.Equal(shown.OrderBy(g => g), shown);
        Assert.True(shown.Distinct().Count() > 20, "the label counts rather than jumps");

        // A second call with a different bonus and the opposite result must leave purse, text and
        // crown alone.
        panel.Setup(500, !win);
        Assert.Equal(1050, Help.GetGold());
        Assert.Equal("Fight bonus: 100", panel.bonusWinLoseText.text);
        Assert.Equal(win, panel.crown.activeSelf);
    }

    /// <summary>
    /// A score that equals the record still earns the badge, and a missing record counts as 0, so
    /// even a score of 0 gets it. The mission key needs more than 100 points: 100 leaves it unset
    /// and 101 sets it, whether or not the record falls.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true, 0, false)]
    [InlineData(30, 30, true, 30, false)]
    [InlineData(31, 30, false, 31, false)]
    [InlineData(null, 100, true, 100, false)]
    [InlineData(200, 101, false, 200, true)]
    public void Survival_record_badge_and_mission_flag(int? record, int score, bool badge, int recordAfter, bool mission)
    {
        if (record.HasValue) Prefs.SetInt(StaticString.HighScore, record.Value);
        var panel = ResultPanels.BuildSurvival(canvas, () => backs++);
        panel.gameObject.SetActive(true);
        panel.SetupResult(4, 60, score);
        Assert.Equal(badge, panel.newHighScore!.activeSelf);
        Assert.Equal(recordAfter, Prefs.GetInt(StaticString.HighScore));
        Assert.Equal(mission, Prefs.HasKey(StaticString.Get100PointInSurvivalMission));
    }

    [Fact]
    public void Survival_pays_time_plus_score_once_and_counts_up_to_it()
    {
        var panel = ResultPanels.BuildSurvival(canvas, () => backs++);
        panel.gameObject.SetActive(true);
        // The arguments are kills, seconds and score. The pay is 75 + 30 = 105, which takes the
        // purse from 1000 to 1105; kills add nothing.
        panel.SetupResult(12, 75, 30);
        Assert.Equal(1105, Help.GetGold());
        Assert.Equal("Bonus: 105", panel.getBonus!.text);
        Assert.Equal("Score: 30", panel.scoreText!.text);
        Assert.Equal("Kills: 12", panel.killText!.text);
        Assert.Equal("Time (s): 75", panel.timeText!.text);
        Assert.Equal("You LOSE", panel.heading!.text);
        Assert.Equal(1105, GoldShown(panel, 2.5f)[^1]);

        // The repeat call must not touch the record either, which stays at the 30 points of the
        // first call.
        panel.SetupResult(99, 999, 999);
        Assert.Equal(1105, Help.GetGold());
        Assert.Equal("Kills: 12", panel.killText.text);
        Assert.Equal(30, Prefs.GetInt(StaticString.HighScore));
    }

    [Fact]
    public void Two_player_panel_crowns_the_first_winner_only_and_every_enabling_asks_for_an_interstitial()
    {
        var panel = ResultPanels.Build2Player(canvas, () => backs++);
        panel.gameObject.SetActive(true);
        // false crowns player 2. The call with true that follows must be ignored, so the crown
        // cannot change hands.
        panel.SetupCrown(false);
        panel.SetupCrown(true);
        Assert.False(panel.player1Crown!.activeSelf);
        Assert.True(panel.player2Crown!.activeSelf);
        // Switching the panel off and on is a second enabling, so the count of requests goes from
        // 1 to 2.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        Assert.Equal(2, interstitials);
    }

    [Fact]
    public void The_button_runs_the_fight_scenes_back_operation()
    {
        var panel = ResultPanels.BuildBoss(canvas, () => backs++);
        panel.gameObject.SetActive(true);
        panel.GetComponentsInChildren<UIButton>().Single(b => b.name == "Next").Click();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Without_a_back_operation_the_button_restores_game_speed_and_loads_the_setup_screen()
    {
        // The test provokes one warning on purpose, so console output is off and the warning is
        // counted at the end.
        s.host.runtime.log.WriteToConsole = false;
        bool setupBuilt = false;
        SceneManager.Register(StaticString.RepairFightScene, _ => setupBuilt = true);
        LoadingOverlay.Build();
        var panel = ResultPanels.BuildSurvival(canvas, null);
        panel.gameObject.SetActive(true);
        // A slowed game shows that the button puts the speed back to 1 itself.
        Time.timeScale = 0.3f;
        panel.ButtonNext();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(s.host.RunUntil(() => setupBuilt, 10));
        Assert.Equal(1, s.host.runtime.log.WarningCount);
    }
}
