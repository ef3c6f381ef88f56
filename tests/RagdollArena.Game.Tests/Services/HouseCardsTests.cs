/*
 * Drives the cards shown in place of advertising through the same QVBridge calls that request
 * videos and interstitials. With cards switched on, QVAD's network is a HouseAds, whose bonusBreak
 * answers rewarded requests and whose houseCard answers interstitials. A showing card holds the
 * time scale at 0 and closing it puts the scale back, so waits on an open card are in host
 * seconds, while the pacing between house cards runs on game time.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Services;
using RagdollArena.Game.Tests.Fight;

namespace RagdollArena.Game.Tests.Services;

/// <summary>The desktop's cards behind the advertising calls: bonus breaks for rewarded videos, house cards for interstitials.</summary>
public sealed class HouseCardsTests
{
    /// <summary>
    /// For tests on a FightHost, which has no house property; the cast holds only where
    /// showServiceCards is on.
    /// </summary>
    private static HouseAds Cards => (HouseAds)QVAD.Instance!.network!;

    /// <summary>
    /// Single makes a card with no Close button, or with two, fail the test at once.
    /// </summary>
    private static UIButton CloseButton(Component card) => card.GetComponentsInChildren<UIButton>().Single(b => b.name == "Close");

    /// <summary>
    /// The row at 0.5 shows that the earlier scale is restored; at 1 alone, a card that simply set
    /// 1 would pass.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_bonus_break_holds_the_game_counts_five_seconds_down_and_pays_once_the_time_scale_is_back(float scale)
    {
        using var s = new ServicesHost(cards: true);
        var card = s.house.bonusBreak!;
        Assert.False(s.ad.IsRewardedReady());
        s.host.RunSeconds(0.5f);
        Assert.True(s.ad.IsRewardedReady());
        Time.timeScale = scale;
        // No time scale here is -1, so that value means "not paid yet"; paying before the scale is
        // restored would record 0.
        float scaleWhenPaid = -1f;
        Assert.True(s.bridge.ShowRewarded(() => scaleWhenPaid = Time.timeScale, null));
        Assert.True(card.isShowing);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("5", card.countdownText!.text);

        // After 2.1 of 5 seconds 2.9 remain, shown rounded up as 3, and the ring has filled to 2.1
        // / 5 = 0.42.
        s.host.RunSeconds(2.1f);
        Assert.Equal("3", card.countdownText.text);
        Assert.InRange(card.countdownRing!.fillAmount, 0.4f, 0.45f);
        // This makes 4.9 seconds, just short of the end; the 0.2 that follow carry it past five.
        s.host.RunSeconds(2.8f);
        Assert.True(card.isShowing);
        Assert.Equal(-1f, scaleWhenPaid);

        s.host.RunSeconds(0.2f);
        Assert.False(card.isShowing);
        Assert.Equal(scale, Time.timeScale);
        s.host.RunSeconds(0.1f);
        Assert.Equal(scale, scaleWhenPaid);
        Assert.True(s.ad.IsRewardedReady(), "the next break was loaded while this one showed");
    }

    [Fact]
    public void A_bonus_break_closed_early_earns_nothing_and_the_next_one_loads_a_moment_after_the_request()
    {
        using var s = new ServicesHost(cards: true);
        int paid = 0;
        // Only the start-up frame has run, so no break is loaded yet and the request is refused;
        // 0.45 seconds later there is still none, and at 0.55 there is.
        Assert.False(s.bridge.ShowRewarded(() => paid++, null));
        s.host.RunSeconds(0.45f);
        Assert.False(s.ad.IsRewardedReady());
        s.host.RunSeconds(0.1f);
        Assert.True(s.bridge.ShowRewarded(() => paid++, null));
        s.host.RunSeconds(1f);
        s.Click(CloseButton(s.house.bonusBreak!));
        Assert.False(s.house.bonusBreak!.isShowing);
        Assert.Equal(1f, Time.timeScale);
        // Six seconds outlast the full countdown, so one still running after the close would have
        // paid by now.
        s.host.RunSeconds(6f);
        Assert.Equal(0, paid);
        // The one line belongs to the early close; the refused request before it writes none.
        Assert.Equal(1, s.Count("failed!"));
    }

    [Fact]
    public void House_cards_show_the_game_s_features_in_turn_and_close_at_once()
    {
        using var s = new ServicesHost(cards: true, beforeBuild: _ =>
            // Weapons 1 to 6 owned: the first two weapons to unlock are the seventh and the eighth.
            Help.SaveJson(new ListBoolJson { listBools = Enumerable.Range(0, 33).Select(i => i <= 6).ToList() },
                StaticString.BaseURL + StaticString.ListUnlockWeapon));
        var card = s.house.houseCard!;
        int closes = 0;
        s.ad.onInterClose = () => closes++;
        var seen = new List<string>();
        for (int k = 1; k <= 4; k++)
        {
            // Interstitials are 60 game seconds apart, so each request falls just when the next
            // one is due.
            s.RunUntilGameTime(60f * k);
            s.bridge.ShowInterstitial();
            Assert.True(card.isShowing);
            Assert.Equal(0f, Time.timeScale);
            seen.Add(card.weaponPage!.activeSelf ? card.weaponName!.text
                : card.survivalPage!.activeSelf ? "survival" : card.twoPlayerPage!.activeSelf ? "two players" : "none");
            s.Click(CloseButton(card));
            Assert.False(card.isShowing);
            Assert.Equal(1f, Time.timeScale);
        }
        // The weapon page takes every third turn, the first and the fourth here, and moves on to
        // the next locked weapon each time.
        Assert.Equal(["Scythe", "survival", "two players", "Spiked Mace"], seen);
        // The close callback runs in a later physics step, not inside the click, so the last one
        // needs frames before the count.
        s.host.RunFrames(2);
        Assert.Equal(4, closes);
    }

    [Fact]
    public void With_every_weapon_owned_house_cards_show_the_modes_only()
    {
        using var s = new ServicesHost(cards: true, beforeBuild: _ =>
            Help.SaveJson(new ListBoolJson { listBools = Enumerable.Repeat(true, 33).ToList() },
                StaticString.BaseURL + StaticString.ListUnlockWeapon));
        var card = s.house.houseCard!;
        for (int k = 1; k <= 3; k++)
        {
            s.RunUntilGameTime(60f * k);
            s.bridge.ShowInterstitial();
            Assert.False(card.weaponPage!.activeSelf);
            // Without a weapon page two pages alternate: survival on turns 1 and 3, two players on
            // turn 2.
            Assert.Equal(k != 2, card.survivalPage!.activeSelf);
            s.Click(CloseButton(card));
        }
    }

    [Fact]
    public void Under_autoplay_the_computer_closes_house_cards_and_lets_bonus_breaks_run_out()
    {
        using var s = new ServicesHost(cards: true, autoplay: true);
        s.RunUntilGameTime(60f);
        s.bridge.ShowInterstitial();
        Assert.True(s.house.houseCard!.isShowing);
        // Nobody clicks here: the house card must go by itself within 2.5 seconds, while the bonus
        // break below is still up after 4 and has paid by 5.5.
        s.host.RunSeconds(2.5f);
        Assert.False(s.house.houseCard.isShowing);

        int paid = 0;
        Assert.True(s.bridge.ShowRewarded(() => paid++, null));
        s.host.RunSeconds(4f);
        Assert.True(s.house.bonusBreak!.isShowing);
        s.host.RunSeconds(1.5f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void The_setup_screen_s_switch_turns_house_cards_off_and_on()
    {
        using var f = new FightHost(TargetScene.ChooseMode, options: new GameOptions { showServiceCards = true });
        SceneManager.LoadScene(RepairFightScene.Name);
        f.host.RunFrames(2);
        var toggle = EngineObject.FindObjectsOfType<UIToggle>().Single(t => t.name == "Feature cards");
        Assert.True(toggle.isOn);
        ServicesHost.Click(f.host, toggle);
        // The default is the opposite of the expected value, so a switch that stored nothing would
        // fail here.
        Assert.Equal(0, Prefs.GetInt(QVAD.CanShowAdKey, 1));

        // A minute's wait makes an interstitial due, so the switch alone explains why none shows.
        // The refused request does not restart the wait either, as a card shows soon after
        // switching back on.
        f.host.RunSeconds(60f);
        QVBridge.instance!.ShowInterstitial();
        Assert.False(Cards.houseCard!.isShowing);

        ServicesHost.Click(f.host, toggle);
        Assert.Equal(1, Prefs.GetInt(QVAD.CanShowAdKey, 0));
        QVBridge.instance.ShowInterstitial();
        Assert.True(Cards.houseCard!.isShowing);
    }

    [Fact]
    public void Escape_closes_a_card_over_a_fight_without_pausing_it()
    {
        using var f = new FightHost(options: new GameOptions { showServiceCards = true }).Load();
        // Gives the break time to load; asked for at once, it would be refused.
        f.Run(4f);
        Assert.True(QVBridge.instance!.ShowRewarded(() => { }, null));
        EventSystem.current.KeyDown(UIKey.Escape);
        f.host.RunFrames(2);
        Assert.False(Cards.bonusBreak!.isShowing);
        Assert.False(f.scene.pausePanel!.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // With no card open the same key now pauses the fight, so the first press was taken by the
        // card and not lost.
        EventSystem.current.KeyDown(UIKey.Escape);
        f.host.RunFrames(1);
        Assert.True(f.scene.pausePanel.activeSelf);
    }
}
