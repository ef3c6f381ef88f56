/*
 * Tests the daily missions and what a change of day does to them: counters in Prefs, the list of
 * claimed rows in a save file, and the login calendar's keys. A test opens a DailyHost on its
 * folder at a chosen time, writes Prefs, and calls Visit, which loads the home screen where the
 * day check runs; what the check should see has to be stored before that. It then opens the
 * missions page, clicks rows by id, and reads the rows' look, the gold, the claims and the stored
 * date. Two hosts in turn on one folder play a restart.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Progression;

public sealed class DailyMissionTests : IDisposable
{
    private static readonly DateTime Day = new(2031, 5, 14, 10, 0, 0);

    /// <summary>
    /// The day change clears these keys; SetCounters writes them and CounterValues reads them in
    /// this order. A mission with a new daily counter needs its key here for the reset test to
    /// cover it.
    /// </summary>
    private static readonly string[] Counters =
    [
        StaticString.OneGameMission, StaticString.OneSurvivalMission, StaticString.KillBossSurvival, StaticString.CompleteThreeMission,
        StaticString.DestroyTwoTNTMission, StaticString.Get100PointInSurvivalMission, StaticString.RubyMission, StaticString.KillBossOnePlayerMode,
    ];

    /// <summary>
    /// xUnit builds a new instance per test case, so a case starts on its own folder, which the
    /// hosts inside it share; the folder goes after the test method has disposed its hosts.
    /// </summary>
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private DailyHost Game(DateTime now, GameOptions? options = null) => new(folder.path, now, options);

    /// <summary>A game whose day check already ran today, so the home screen opens without the calendar.</summary>
    private DailyHost SameDay(Action? before = null, GameOptions? options = null)
    {
        // The host comes first because Prefs are written to the running game. The stored date, an
        // hour earlier on the same day, and the caller's values must be in place before Visit, or
        // the day check would take this for a first run and open the calendar.
        var h = Game(Day, options);
        DailyHost.StorePlayDate(Day.AddHours(-1));
        before?.Invoke();
        h.Visit();
        Assert.False(h.dailyOpen);
        return h;
    }

    private static void SetCounters(int value)
    {
        foreach (var key in Counters) Prefs.SetInt(key, value);
    }

    private static List<int> CounterValues() => Counters.Select(k => Prefs.GetInt(k)).ToList();

    /// <summary>
    /// isActive holds while a row is in progress and needCheck until it is claimed, so claimable is
    /// the state between: finished, not claimed, button live.
    /// </summary>
    private static bool Claimable(Mission m) => !m.isActive && m.needCheck && m.buttonClaim!.interactable;

    private static bool ClaimedLook(Mission m) => !m.needCheck && !m.buttonClaim!.interactable && m.claimedMark!.activeSelf;

    [Fact]
    public void The_first_run_stores_the_day_and_starts_the_calendar_without_resetting_anything()
    {
        // Single-digit parts that all differ show both the month-before-day order and the zero
        // padding of the stored text.
        using var h = Game(new DateTime(2031, 1, 2, 3, 4, 5));
        Prefs.SetInt(StaticString.KillBossOnePlayerMode, 7);
        h.Visit();
        Assert.Equal("01/02/2031 03:04:05", DailyHost.PlayDate);
        Assert.Equal((1, 0, 1, 0), DailyHost.CalendarKeys);
        Assert.Equal(7, Prefs.GetInt(StaticString.KillBossOnePlayerMode));
        Assert.False(DailyHost.MissionFileExists, "the first claim or reset writes the claims");
        Assert.True(h.dailyOpen, "the calendar opens on the first visit");
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("14/05/2031 10:00:00")]
    [InlineData("")]
    [InlineData(null)]
    public void A_play_date_that_cannot_be_read_counts_as_a_first_run(string? stored)
    {
        using var h = Game(Day);
        // The null case stores an int under the key, so a value of the wrong type is there rather
        // than none. Of the texts, the second puts the day first, and 14 is no month.
        if (stored == null) Prefs.SetInt(StaticString.LastTimePlayCache, 5);
        else Prefs.SetString(StaticString.LastTimePlayCache, stored);
        // A calendar on day 5 with four claimed and none due: starting over must overwrite all of
        // it, while the mission counter set below has to survive.
        Prefs.SetInt(StaticString.CurrentDayDailyReward, 5);
        Prefs.SetInt(StaticString.ClaimedDayDailyReward, 4);
        Prefs.SetInt(StaticString.IsNextDayReward, 0);
        Prefs.SetInt(StaticString.OneGameMission, 1);
        h.Visit();
        Assert.Equal("05/14/2031 10:00:00", DailyHost.PlayDate);
        Assert.Equal((1, 0, 1, 0), DailyHost.CalendarKeys);
        Assert.Equal(1, Prefs.GetInt(StaticString.OneGameMission));
        Assert.True(h.dailyOpen);
        Assert.True(h.daily.dailyItems[0]!.canClaimSprite!.activeSelf);
    }

    [Fact]
    public void A_visit_past_midnight_resets_every_counter_and_claim_once_and_the_day_s_boss_kills_of_the_quest_with_them()
    {
        // Two minutes separate the visits, so it is the calendar date that counts and not hours
        // elapsed.
        using var h = Game(new DateTime(2031, 5, 14, 23, 59, 0));
        h.Visit();
        h.Click(DailyRewardPanel.Later);
        SetCounters(1);
        h.OpenMissions();
        h.Claim(1);
        Assert.Equal([1], DailyHost.Claimed);
        // Only SetCounters gave this key its 1: the boss quest counts on one of the mission keys,
        // so the daily reset takes its progress too.
        Assert.Equal(1, Prefs.GetInt(AchievementController.CounterKey(QuestType.Kill_boss)!));

        h.now = new DateTime(2031, 5, 15, 0, 1, 0);
        h.Visit();
        Assert.Equal(Enumerable.Repeat(0, Counters.Length), CounterValues());
        Assert.Equal("{\"listInts\":[]}", Runtime.Current.dataFiles().ReadText(StaticString.Mission));
        Assert.Equal("05/15/2031 00:01:00", DailyHost.PlayDate);
        Assert.Equal(1, DailyHost.CalendarKeys.due);
        Assert.True(h.dailyOpen, "a new day's reward is offered");
        h.Click(DailyRewardPanel.Later);
        h.OpenMissions();
        Assert.True(h.Row(1) is { isActive: true, needCheck: true }, "the row is in progress again");

        // Later the same day, and in a later run the same day: no second reset.
        SetCounters(4);
        h.now = new DateTime(2031, 5, 15, 23, 59, 59);
        h.Visit();
        Assert.False(h.dailyOpen);
        Assert.Equal(Enumerable.Repeat(4, Counters.Length), CounterValues());
        Assert.Equal("05/15/2031 00:01:00", DailyHost.PlayDate);
    }

    [Fact]
    public void A_restart_on_the_same_day_keeps_the_claims_and_shows_them_claimed()
    {
        using (var h = SameDay(() => Prefs.SetInt(StaticString.OneGameMission, 1)))
        {
            h.OpenMissions();
            h.Claim(1);
        }
        // SameDay stores the play date again but no counter, so what row 1 shows comes from the
        // saves of the first run.
        using var again = SameDay();
        again.OpenMissions();
        Assert.True(ClaimedLook(again.Row(1)));
        Assert.Equal(1, again.Order()[^1]);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_survival_score_of_100_is_not_over_100_and_101_is(int score, bool done)
    {
        using var h = SameDay();
        // Builds the survival result panel directly; SetupResult is what turns the score into the
        // mission counter, and the next Visit loads the page that reads it.
        var result = ResultPanels.BuildSurvival(UiKit.Canvas("HUD").transform, null);
        result.gameObject.SetActive(true);
        result.SetupResult(killCount: 12, time: 60, score: score);
        h.Visit();
        h.OpenMissions();
        var row = h.Row(5);
        Assert.Equal(done, Claimable(row));
        Assert.Equal(done ? "1" : "0", row.currentProcessText!.text);
    }

    [Theory]
    [InlineData(4, false, "4", false, "4")]
    [InlineData(5, true, "5", false, "5")]
    [InlineData(9, true, "5", false, "9")]
    [InlineData(10, true, "5", true, "10")]
    public void Five_opponents_killed_make_one_row_claimable_and_ten_the_other(int kills, bool five, string fiveText, bool ten, string tenText)
    {
        using var h = SameDay(() => Prefs.SetInt(StaticString.KillBossOnePlayerMode, kills));
        h.OpenMissions();
        // The shown count stops at the row's target: 9 kills read 5 on row 2, which is done, and 9
        // on row 3, which needs 10.
        Assert.Equal((five, fiveText), (Claimable(h.Row(2)), h.Row(2).currentProcessText!.text));
        Assert.Equal((ten, tenText), (Claimable(h.Row(3)), h.Row(3).currentProcessText!.text));
        // Claimable rows come first.
        Assert.Equal(five, h.Order()[0] is 2 or 3);
    }

    [Fact]
    public void The_third_claim_of_the_day_makes_the_three_missions_row_claimable_at_once_and_claimed_rows_go_grey_to_the_bottom()
    {
        using var h = SameDay(() =>
        {
            Prefs.SetInt(StaticString.OneGameMission, 1);
            Prefs.SetInt(StaticString.OneSurvivalMission, 1);
            Prefs.SetInt(StaticString.KillBossSurvival, 1);
        });
        h.OpenMissions();
        // This row counts claims, not finished missions, so it reads 0 while three others are
        // ready.
        var three = h.Row(10);
        Assert.Equal("0", three.currentProcessText!.text);
        int gold = DailyHost.Gold;

        h.Claim(1);
        h.Claim(4);
        Assert.Equal("2", three.currentProcessText.text);
        Assert.False(Claimable(three));
        h.Claim(7);
        // No reload lies between: a claim has to update this row on the open page.
        Assert.True(Claimable(three));
        Assert.Equal("3", three.currentProcessText.text);
        Assert.Equal(gold + 50 + 100 + 200, DailyHost.Gold);
        Assert.Equal("{\"listInts\":[1,4,7]}", Runtime.Current.dataFiles().ReadText(StaticString.Mission));
        Assert.All(new[] { 1, 4, 7 }.Select(h.Row), r => Assert.True(ClaimedLook(r)));
        Assert.Equal([1, 4, 7], h.Order()[^3..]);
        Assert.Equal(MissionRow.ClaimedTint, h.Row(1).backgroundMission!.color);

        int ruby = DailyHost.Ruby;
        h.Claim(10);
        Assert.Equal(ruby + 2, DailyHost.Ruby);
        Assert.Equal([1, 4, 7, 10], DailyHost.Claimed);
        Assert.Equal(10, h.Order()[^1]);
    }

    [Fact]
    public void A_claimed_row_cannot_be_claimed_again_and_the_header_counts_up_to_the_new_total()
    {
        using var h = SameDay(() =>
        {
            Prefs.SetInt(StaticString.OneGameMission, 1);
            Help.SaveGold(1000);
        });
        h.OpenMissions();
        var header = h.Row(1).header!;
        Assert.Equal("1000", header.goldText!.text);
        var claim = h.Row(1).buttonClaim!;
        h.Click(claim);
        Assert.NotEqual("1050", header.goldText.text);
        // One unit a frame at least: 50 frames for 50 gold.
        h.host.RunSeconds(1f);
        Assert.Equal("1050", header.goldText.text);
        // The second click meets a disabled button: neither the gold nor the claims list, which
        // would show a second 1, may change.
        h.Click(claim);
        Assert.Equal(1050, DailyHost.Gold);
        Assert.Equal([1], DailyHost.Claimed);
    }

    [Fact]
    public void A_bonus_break_watched_to_the_end_pays_the_row_twice_and_claims_it()
    {
        // showServiceCards puts HouseAds behind QVAD, with a break that runs in time; SameDay
        // without it gives NoFillAds, which the tests below steer by hand.
        using var h = SameDay(() => Prefs.SetInt(StaticString.OneGameMission, 1), new GameOptions { showServiceCards = true });
        h.OpenMissions();
        int gold = DailyHost.Gold;
        h.host.RunSeconds(PlatformServices.LoadSeconds + 0.5f);
        h.Click(h.Row(1).buttonVideoClame!);
        var card = ((HouseAds)QVAD.Instance!.network!).bonusBreak!;
        Assert.True(card.isShowing);
        Assert.Equal(gold, DailyHost.Gold);
        h.host.RunSeconds(ServiceCards.BreakSeconds + 0.5f);
        Assert.False(card.isShowing);
        Assert.Equal(gold + 2 * 50, DailyHost.Gold);
        Assert.True(ClaimedLook(h.Row(1)));
        Assert.Equal([1], DailyHost.Claimed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_break_ready_or_one_closed_early_pays_nothing_and_leaves_the_row_claimable(bool closedEarly)
    {
        using var h = SameDay(() => Prefs.SetInt(StaticString.OneGameMission, 1));
        h.OpenMissions();
        int gold = DailyHost.Gold;
        var ads = (NoFillAds)QVAD.Instance!.network!;
        // One flag makes both cases: false leaves the click with no break to show, true starts one
        // that is then ended unwatched.
        ads.rewardedReady = closedEarly;
        h.Click(h.Row(1).buttonVideoClame!);
        if (closedEarly) ads.FinishRewarded(watched: false);
        h.host.RunFrames(3);
        Assert.Equal(gold, DailyHost.Gold);
        Assert.True(Claimable(h.Row(1)));
        Assert.False(DailyHost.MissionFileExists);
    }

    [Fact]
    public void A_bonus_break_that_pays_after_the_player_left_the_page_still_claims_the_row()
    {
        using var h = SameDay(() => Prefs.SetInt(StaticString.OneGameMission, 1));
        h.OpenMissions();
        var ads = (NoFillAds)QVAD.Instance!.network!;
        ads.rewardedReady = true;
        h.Click(h.Row(1).buttonVideoClame!);
        // The page is hidden before the break pays, so the row has to take the reward while not
        // shown.
        h.GoHome();
        ads.FinishRewarded(watched: true);
        h.host.RunFrames(3);
        Assert.Equal(100, DailyHost.Gold);
        Assert.Equal([1], DailyHost.Claimed);
        // The home's header shows the whole time: it counts up to the new total there, one unit a frame at least.
        h.host.RunSeconds(1f);
        Assert.Equal("100", h.Row(1).header!.goldText!.text);
        h.OpenMissions();
        Assert.True(ClaimedLook(h.Row(1)));
        Assert.Equal("100", h.Row(1).header!.goldText!.text);
    }

    [Fact]
    public void The_fifteen_minutes_row_opened_at_14_58_5_shows_14_59_at_once_and_15_00_claimable_a_second_later()
    {
        using var h = SameDay();
        var missions = h.Button(HomeScene.MissionsTitle);
        // The page opens on the frame after the pointer comes up, two frames after the press.
        h.RunRealTimeTo(14 * 60 + 58.5 - 2 / 60.0);
        h.host.runtime.MakeCurrent();
        h.Click(missions);
        var row = h.Row(9);
        Assert.Equal("14:59", row.currentProcessText!.text);
        Assert.False(Claimable(row));
        // The clock read the time once, at about 898.5 s, as 14:59 (899), and steps from there:
        // 0.95 s later it must not have moved, and 0.1 s more brings 15:00, near 899.6 s of real
        // time.
        h.host.RunSeconds(0.95f);
        Assert.Equal("14:59", row.currentProcessText.text);
        h.host.RunSeconds(0.1f);
        Assert.Equal("15:00", row.currentProcessText.text);
        Assert.True(Claimable(row));
        Assert.Equal(9, h.Order()[0]);
        h.host.RunSeconds(3f);
        Assert.Equal("15:00", row.currentProcessText.text);
    }

    [Fact]
    public void The_fifteen_minutes_clock_reads_the_time_again_when_the_page_is_shown_again()
    {
        using var h = SameDay();
        h.RunRealTimeTo(100);
        h.OpenMissions();
        var row = h.Row(9);
        // 100 s is 01:40; the last digit stays open because waiting for the pages to rest takes
        // some time more.
        Assert.StartsWith("01:4", row.currentProcessText!.text);
        h.Key(UIKey.Escape);
        Assert.False(row.gameObject.activeInHierarchy);
        // The long frame passes while the row is hidden, so 06:4x after 400 s can only come from
        // reading the time afresh, not from stepping on from 01:4x.
        h.RunRealTimeTo(400);
        h.OpenMissions();
        Assert.StartsWith("06:4", row.currentProcessText.text);
    }

    [Fact]
    public void After_fifteen_minutes_the_row_is_claimable_as_soon_as_it_shows()
    {
        using var h = SameDay();
        h.RunRealTimeTo(15 * 60 + 1);
        h.OpenMissions();
        Assert.True(Claimable(h.Row(9)));
        Assert.Equal("15:00", h.Row(9).currentProcessText!.text);
    }
}
