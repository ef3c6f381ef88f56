/*
 * Plays fights to their decisive death and checks what follows: the win or lose text, the gold
 * paid, the rate prompt, the result panel and the scene that comes next. xUnit creates the class
 * anew for each test, so each starts in a freshly loaded one-player fight with known gold, and
 * Dispose closes the host. Kill ends a fighter without credit to player 1, while the gold tests
 * call OnGetDame with its last argument true to earn kills and assists. Payment follows the death
 * by about two seconds, so tests run 2.05 seconds before reading the wallet.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;

namespace RagdollArena.Game.Tests.Fight;

public sealed class FightResultTests : IDisposable
{
    // The run's kill and assist gold from earlier fights: already paid, never paid again.
    private const int StartGold = 1000, KillGold = 40, AssistGold = 15;
    /// <summary>
    /// The amounts are stored before the scene loads, so the fight starts with them in place. A
    /// field initializer cannot use instance members, which is why the amounts are constants.
    /// </summary>
    private readonly FightHost f = new FightHost(beforeLoad: () =>
    {
        Help.SaveGold(StartGold);
        Prefs.SetInt(StaticString.BonusGoldKill, KillGold);
        Prefs.SetInt(StaticString.BonusGoldAssit, AssistGold);
    }).Load();

    public void Dispose() => f.Dispose();

    private static void Kill(PlayerController p) => p.OnGetDame(1000f, Vector2.Zero, false, null, false);

    /// <summary>
    /// FightHost builds a new list for opponents, so the loop does not depend on listPlayers
    /// staying unchanged while fighters die.
    /// </summary>
    private void KillOpponents()
    {
        foreach (var o in f.opponents) Kill(o);
    }

    [Fact]
    public void A_won_fight_shows_you_win_pays_the_win_bonus_and_loads_the_next_fight()
    {
        // Kept because f.scene follows the current instance and would give the next fight's
        // controller after the reload.
        var first = f.scene;
        KillOpponents();
        // These checks run before any frame does, so the death itself must set the outcome, the
        // text and the camera state. Only the gold waits.
        Assert.Equal(1, first.playerAliveCount);
        Assert.False(first.isFirstTime);
        Assert.False(first.cam!.isActiveCam);
        Assert.True(first.resultFightText!.gameObject.activeSelf);
        Assert.Equal("You WIN", first.resultFightText.text);
        Assert.Equal(FightOutcome.Win, FightResults.current.last);
        // Nothing is paid at 1.9 seconds and all of it at 2.1, which pins the delay to about two
        // seconds.
        f.Run(1.9f);
        Assert.Equal(StartGold, Help.GetGold());

        f.Run(0.2f);
        Assert.Equal(StartGold + first.bonusGoldWin, Help.GetGold());
        Assert.Equal(first.bonusGoldWin, Prefs.GetInt(StaticString.BonusWinLose));
        Assert.False(first.panelResultBossFight!.gameObject.activeSelf);
        Assert.True(f.host.RunUntil(() => FightSceneController.Instance is { } next && next != first, 30), "the fight scene loads again");
        Assert.Equal(StaticString.FightScene, SceneManager.GetActiveScene().name);
        // A win leaves the count towards the rate prompt at 0; only the lost fights below raise
        // it.
        Assert.Equal(0, Prefs.GetInt(StaticString.CountToRateNow));
        Assert.Equal(4, f.scene.listPlayers.Count);
    }

    [Fact]
    public void A_lost_fight_shows_you_lose_pays_the_lose_bonus_and_opens_the_result_panel()
    {
        Kill(f.player1);
        Assert.Equal("You LOSE", f.scene.resultFightText!.text);
        Assert.Equal(FightOutcome.Lose, FightResults.current.last);
        // The opponents die after the outcome is set, and the fight must still pay as a loss.
        KillOpponents();
        f.Run(2.05f);
        int paid = f.scene.bonusGoldLose;
        var panel = f.scene.panelResultBossFight!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(panel.isFirstTime);
        // Two payments add up here: the scene's lose bonus and the panel's own gold.
        Assert.Equal(StartGold + paid + Game.Modes.ResultModeBoss.PanelGold, Help.GetGold());
        Assert.Equal(1, Prefs.GetInt(StaticString.CountToRateNow));
        Assert.False(f.scene.panelRateGame!.activeSelf);
        // Unlike a win, a loss does not load the next fight by itself; the same scene is still
        // there a second later.
        f.Run(1f);
        Assert.Same(f.scene, FightSceneController.Instance);
    }

    /// <summary>
    /// This loss is counted first: 1 earlier loss makes 2 and opens the panel, while 2 make 3,
    /// which brings the prompt and sets the count back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_rate_prompt_comes_at_the_third_lost_fight_instead_of_the_panel(int lostBefore, bool prompt)
    {
        Prefs.SetInt(StaticString.CountToRateNow, lostBefore);
        Kill(f.player1);
        f.Run(2.05f);
        Assert.Equal(prompt, f.scene.panelRateGame!.activeSelf);
        Assert.Equal(!prompt, f.scene.panelResultBossFight!.gameObject.activeSelf);
        Assert.Equal(prompt ? 0 : lostBefore + 1, Prefs.GetInt(StaticString.CountToRateNow));
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 5)]
    public void Answering_the_prompt_shows_the_result_and_stores_the_next_interval(bool rateNow, int stored)
    {
        // Two earlier losses make this one the third, which brings up the prompt that has to be
        // answered.
        Prefs.SetInt(StaticString.CountToRateNow, 2);
        Kill(f.player1);
        f.Run(2.05f);
        // Single fails the test if the button is missing or appears twice.
        var button = f.scene.panelRateGame!.GetComponentsInChildren<UIButton>().Single(b => b.name == (rateNow ? "Rate now" : "Later"));
        button.Click();
        Assert.False(f.scene.panelRateGame.activeSelf);
        Assert.True(f.scene.panelResultBossFight!.gameObject.activeSelf);
        Assert.Equal(stored, Prefs.GetInt(StaticString.NumberGameToShowRateNow));
    }

    [Fact]
    public void Only_the_first_decisive_death_counts()
    {
        KillOpponents();
        // Reports player 1's death after the win. The text must stay, and the exact total below
        // shows that one bonus is paid, not two.
        f.scene.PlayerDie(true);
        Assert.Equal("You WIN", f.scene.resultFightText!.text);
        f.Run(2.05f);
        Assert.Equal(StartGold + f.scene.bonusGoldWin, Help.GetGold());
    }

    [Fact]
    public void Pausing_during_the_result_delay_delays_the_result()
    {
        KillOpponents();
        f.scene.OnButtonPauseClick();
        // Four seconds is twice the delay, so a delay that ignored the pause would have paid by
        // now. The pause came right after the deaths, so nearly the whole delay is still to run
        // after resuming.
        f.Run(4f);
        Assert.Equal(StartGold, Help.GetGold());
        f.scene.OnButtonResumeClick();
        f.Run(2.05f);
        Assert.Equal(StartGold + f.scene.bonusGoldWin, Help.GetGold());
    }

    [Fact]
    public void The_back_button_restores_game_speed_and_goes_to_the_setup_scene()
    {
        f.scene.OnButtonPauseClick();
        f.scene.OnButtonBackClick();
        // Read before any frame runs, so the button itself must undo the pause's time scale.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == StaticString.RepairFightScene, 30));
        // The fixture stored 40 here, so 0 shows that leaving this way clears the run's kill gold.
        Assert.Equal(0, Prefs.GetInt(StaticString.BonusGoldKill));
    }

    [Fact]
    public void A_fight_end_pays_the_kill_and_assist_gold_of_that_fight_only()
    {
        var first = f.scene;
        var (killer, helped, other) = (f.opponents[0], f.opponents[1], f.opponents[2]);
        // Player 1 is credited with one kill and with 30 damage to a second opponent, whom an
        // uncredited hit then finishes. That makes an assist worth the 30 damage dealt.
        killer.OnGetDame(1000f, Vector2.Zero, false, null, true);
        helped.OnGetDame(30f, Vector2.Zero, false, null, true);
        f.Run(0.45f);
        Kill(helped);
        Kill(other);
        // The stored totals include the fixture's 40 and 15, so those are taken off to get what
        // this fight earned.
        int killGain = Prefs.GetInt(StaticString.BonusGoldKill) - KillGold;
        int assistGain = Prefs.GetInt(StaticString.BonusGoldAssit) - AssistGold;
        Assert.True(killGain > 1000 && assistGain == 30, $"kill {killGain}, assist {assistGain}");
        f.Run(2.05f);
        int afterFirst = StartGold + first.bonusGoldWin + killGain + assistGain;
        Assert.Equal(afterFirst, Help.GetGold());

        Assert.True(f.host.RunUntil(() => FightSceneController.Instance is { } next && next != first, 30));
        f.Run(3.2f);
        // No kill is credited in the second fight, so the wallet may rise by the win bonus alone,
        // although the stored kill and assist totals are still there.
        KillOpponents();
        f.Run(2.05f);
        Assert.Equal(afterFirst + f.scene.bonusGoldWin, Help.GetGold());
        Assert.Equal(KillGold + killGain, Prefs.GetInt(StaticString.BonusGoldKill));
        Assert.Equal(AssistGold + assistGain, Prefs.GetInt(StaticString.BonusGoldAssit));
    }

    /// <summary>
    /// Reads the number after the last space, so "Gold 120" gives 120. Without a space the search
    /// returns -1 and the whole text is parsed; text that is not a number throws and fails the
    /// test.
    /// </summary>
    private static int Line(UILabel? label) => int.Parse(label!.text[(label.text.LastIndexOf(' ') + 1)..]);

    [Fact]
    public void The_loss_panel_says_so_and_its_gold_lines_add_up_to_what_the_wallet_rose_by()
    {
        var (killer, helped) = (f.opponents[0], f.opponents[1]);
        killer.OnGetDame(1000f, Vector2.Zero, false, null, true);
        helped.OnGetDame(30f, Vector2.Zero, false, null, true);
        f.Run(0.45f);
        Kill(helped);   // by someone else: player 1 assisted
        Kill(f.player1);
        f.Run(FightSceneController.ResultDelay + 0.05f);
        var panel = f.scene.panelResultBossFight!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("You LOSE", panel.heading!.text);
        Assert.False(f.scene.resultFightText!.gameObject.activeSelf);   // no label left half hidden behind the panel

        var lines = new[] { panel.bonusWinLoseText, panel.currentHpText, panel.bonusByHpText, panel.panelBonusText }.Select(Line).ToArray();
        // Each line must be above 0, or a source of gold that was never filled in could go
        // unnoticed in the sum.
        Assert.All(lines, g => Assert.True(g > 0, string.Join(", ", lines)));
        // The same four lines must match both the panel's total and the rise in the wallet, so
        // what is shown cannot drift from what is paid.
        Assert.Equal(lines.Sum(), Line(panel.totalBonus));
        Assert.Equal(StartGold + lines.Sum(), Help.GetGold());
        // The run's gold from earlier fights was paid by them, not by this one.
        Assert.Equal(Prefs.GetInt(StaticString.BonusGoldKill) - KillGold, lines[1]);

        EventSystem.current.KeyDown(UIKey.Space);   // the keys alone go on
        Assert.True(f.host.RunUntil(() => SceneManager.GetActiveScene().name == StaticString.RepairFightScene, 30));
    }

    [Fact]
    public void The_result_panel_after_a_loss_shows_no_winner_crown()
    {
        Kill(f.player1);
        f.Run(2.05f);
        var panel = f.scene.panelResultBossFight!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(panel.crown!.activeSelf);
    }

    [Fact]
    public void Gold_stops_at_the_largest_value_instead_of_wrapping()
    {
        // Only 10 below the limit, so the win bonus would overflow an int if it were simply added.
        Help.SaveGold(int.MaxValue - 10);
        KillOpponents();
        f.Run(2.05f);
        Assert.Equal(int.MaxValue, Help.GetGold());
        Help.AddSettingIntValue(StaticString.BonusGoldKill, int.MaxValue);
        Assert.Equal(int.MaxValue, Prefs.GetInt(StaticString.BonusGoldKill));
        // Reaching the limit does not lock the value: a negative amount is still subtracted
        // normally.
        Help.AddSettingIntValue(StaticString.BonusGoldKill, -5);
        Assert.Equal(int.MaxValue - 5, Prefs.GetInt(StaticString.BonusGoldKill));
    }

    [Fact]
    public void Respawning_player_1_puts_it_back_on_the_first_spawn_point_and_restarts_the_camera()
    {
        Kill(f.player1);
        // Called straight after the death, before the result delay has run.
        f.scene.RespawnPlayer1();
        Assert.True(f.player1.isAlive);
        var spawn = f.scene.listSpawnPos[0].position;
        Assert.Equal(new Vector2(spawn.X, spawn.Y), f.player1.listRg[0].position);
        Assert.True(f.scene.cam!.isActiveCam);
        // The respawn revives the player and restarts the camera but leaves this flag cleared, as
        // the decisive death set it.
        Assert.False(f.scene.isFirstTime);
    }
}
