/*
 * Runs the daily login calendar in a headless game and checks the day it offers, what a claim pays
 * and what is stored afterwards. A test builds a DailyHost on the shared save folder, makes a
 * visit, clicks the claim and compares CalendarKeys, read as current day, claimed day, day still
 * due and reward weapons given. NextDay seeds those keys for the tests that start in mid-week.
 * Moving the host's clock, or building a second host on the same folder, gives the later days.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Progression;

public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// The morning hour leaves room for a later time on the same date: adding 12 hours gives 21:00,
    /// still day 12, which the clock test relies on.
    /// </summary>
    private static readonly DateTime Monday = new(2031, 5, 12, 9, 0, 0);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so saves do not carry over between
    /// tests, only between the hosts inside one test.
    /// </summary>
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Entry 0 of the table is what day 7 offers while the stored weapon index is 0; SecondWeapon
    /// follows once that index is 1.
    /// </summary>
    private static int FirstWeapon => CalendarTable.Weapons[0].weapon;
    private static int SecondWeapon => CalendarTable.Weapons[1].weapon;

    /// <summary>A game on a day after the last check, with the calendar keys as given: the home screen opens with the calendar over it.</summary>
    private DailyHost NextDay(int current, int claimed, int weaponsGiven = 0, Action? before = null)
    {
        var h = new DailyHost(folder.path, Monday);
        // A last play date of yesterday makes the visit count as a new day. With today's date
        // stored the calendar would not open by itself, and the assertion at the end of this
        // method would fail.
        DailyHost.StorePlayDate(Monday.AddDays(-1));
        Prefs.SetInt(StaticString.CurrentDayDailyReward, current);
        Prefs.SetInt(StaticString.ClaimedDayDailyReward, claimed);
        Prefs.SetInt(StaticString.IsNextDayReward, 0);
        Prefs.SetInt(StaticString.WeaponRewardIndex, weaponsGiven);
        // Runs after the seeds and before the visit, because the panel picks its day 7 item as it
        // opens: a weapon unlocked later would not be seen.
        before?.Invoke();
        h.Visit();
        Assert.True(h.dailyOpen);
        return h;
    }

    /// <summary>
    /// Days count from 1 and dailyItems from 0, so day 3 is dailyItems[2]. An item under an
    /// inactive parent is left out too, so these lists are read while the panel is open.
    /// </summary>
    private static List<int> Highlighted(DailyReward d) =>
        Enumerable.Range(1, DailyReward.Days).Where(day => d.dailyItems[day - 1]!.canClaimSprite!.activeInHierarchy).ToList();

    private static List<int> ClaimedDays(DailyReward d) =>
        Enumerable.Range(1, DailyReward.Days).Where(day => d.dailyItems[day - 1]!.claimedObj!.activeInHierarchy).ToList();

    private static UIButton ClaimButton(DailyHost h) => h.daily.buttonClaim!.GetComponent<UIButton>()!;

    /// <summary>
    /// Reads the file again on each use, so a comparison across a claim needs a copy taken
    /// beforehand.
    /// </summary>
    private static List<bool> Unlocked => Help.ReadJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon).listBools;

    private static List<int> Free => Help.ReadJsonFile<ListIntJson>(StaticString.BaseURL + StaticString.ListWeaponFree).listInts;

    [Fact]
    public void The_first_run_offers_day_1_once_and_the_claim_pays_moves_the_calendar_on_and_closes_the_panel()
    {
        using var h = new DailyHost(folder.path, Monday);
        h.Visit();
        Assert.True(h.dailyOpen);
        // Day 1 is current, nothing is claimed, the day is due and no reward weapon has been
        // given.
        Assert.Equal((1, 0, 1, 0), DailyHost.CalendarKeys);
        Assert.Equal([1], Highlighted(h.daily));
        Assert.Empty(ClaimedDays(h.daily));
        var pages = GameController.Instance!.mainUI!;
        Assert.False(pages.activeSelf, "the calendar covers the home's pages and navigation bar");
        var header = GameController.Instance!.transform.Find("Money")!.GetComponent<UIRect>()!;
        Assert.Equal(HomeMount.CalendarMoneyPos, header.anchoredPosition);

        // The claim is clicked twice, first by caption and then through the component. The gold
        // below equals a single price, so the second click must pay nothing.
        h.Click(DailyRewardPanel.Claim);
        h.Click(ClaimButton(h));
        Assert.Equal(CalendarTable.Days[0].price, DailyHost.Gold);
        Assert.Equal((2, 1, 0, 0), DailyHost.CalendarKeys);
        Assert.Equal([1], ClaimedDays(h.daily));
        Assert.False(ClaimButton(h).interactable);
        // The panel stays up for a moment after a claim to show the claimed mark; 1.1 seconds is
        // enough for it to close and bring the pages back.
        h.host.RunSeconds(1.1f);
        Assert.False(h.dailyOpen);
        Assert.True(pages.activeSelf);

        // The same day again: nothing opens by itself, and the daily button opens it offering nothing.
        h.Visit();
        Assert.False(h.dailyOpen);
        h.OpenCalendar();
        Assert.True(h.dailyOpen);
        Assert.False(GameController.Instance!.mainUI!.activeSelf);
        Assert.Equal([1], ClaimedDays(h.daily));
        Assert.Empty(Highlighted(h.daily));
        Assert.False(ClaimButton(h).interactable);
        // Looked up again because the first header was found before the second visit and may
        // belong to a screen that has since been replaced.
        header = GameController.Instance.transform.Find("Money")!.GetComponent<UIRect>()!;
        Assert.Equal(HomeMount.CalendarMoneyPos, header.anchoredPosition);
        h.Click(DailyRewardPanel.Later);
        Assert.False(h.dailyOpen);
        Assert.True(GameController.Instance.mainUI.activeSelf);
        Assert.Equal(HomeScene.HomeMoneyPos, header.anchoredPosition);
    }

    [Fact]
    public void Claiming_day_3_leaves_day_4_next_and_nothing_offered_when_the_panel_opens_again_the_same_day()
    {
        using var h = NextDay(current: 3, claimed: 2);
        Assert.Equal([3], Highlighted(h.daily));
        Assert.Equal([1, 2], ClaimedDays(h.daily));
        Assert.True(h.daily.dailyItems[2]!.isGold);
        h.Click(ClaimButton(h));
        Assert.Equal(CalendarTable.Days[2].price, DailyHost.Gold);
        Assert.Equal((4, 3, 0, 0), DailyHost.CalendarKeys);
        h.host.RunSeconds(1.1f);

        h.OpenCalendar();
        Assert.Equal([1, 2, 3], ClaimedDays(h.daily));
        Assert.Empty(Highlighted(h.daily));
        // A currentDay of 0 means that no day is on offer, although the stored current day is
        // already 4.
        Assert.Equal(0, h.daily.currentDay);
    }

    [Fact]
    public void Days_skipped_do_not_move_the_calendar_the_next_visit_offers_the_next_day()
    {
        // The inner block disposes the first host before the next one opens the same folder, which
        // makes the second a restart from saved data.
        using (var h = NextDay(current: 3, claimed: 2))
            h.Click(ClaimButton(h));
        // Day 3 was claimed on Monday and this is Thursday. Counting the days in between would
        // offer day 6; the stored key gives day 4.
        using var later = new DailyHost(folder.path, Monday.AddDays(3));
        later.Visit();
        Assert.True(later.dailyOpen);
        Assert.Equal([4], Highlighted(later.daily));
        Assert.True(later.daily.dailyItems[3]!.isGold == CalendarTable.Days[3].gold);
        later.Click(ClaimButton(later));
        Assert.Equal(CalendarTable.Days[3].price, DailyHost.Ruby);
        Assert.Equal((5, 4, 0, 0), DailyHost.CalendarKeys);
    }

    [Fact]
    public void Day_7_gives_the_next_reward_weapon_for_nothing_else_once_and_starts_the_next_cycle_which_shows_the_following_weapon()
    {
        // Starting with 300 gold lets the later check of (300, 0) show that the weapon neither
        // costs nor pays money.
        using var h = NextDay(current: 7, claimed: 6, before: () => Help.SaveGold(300));
        var d = h.daily;
        // Slot 6 holds one of two items, finalDayWeapon or finalDayMoney, and the one not chosen
        // is hidden.
        Assert.Same(d.finalDayWeapon, d.dailyItems[6]);
        Assert.False(d.finalDayMoney!.gameObject.activeSelf);
        Assert.Equal(CalendarTable.WeaponSprite(FirstWeapon), d.day7Item!.sprite);
        Assert.Equal(CalendarTable.WeaponName(FirstWeapon), d.day7Text!.text);
        Assert.Equal([7], Highlighted(d));
        Assert.False(Unlocked[FirstWeapon]);

        h.Click(ClaimButton(h));
        Assert.True(Unlocked[FirstWeapon]);
        Assert.Equal([FirstWeapon], Free);
        // After day 7 the week wraps to current day 1 with nothing claimed, and the weapon index
        // goes from 0 to 1.
        Assert.Equal((1, 0, 0, 1), DailyHost.CalendarKeys);
        Assert.Equal((300, 0), (DailyHost.Gold, DailyHost.Ruby));
        h.host.RunSeconds(1.1f);

        h.now = Monday.AddDays(7);
        h.Visit();
        Assert.Equal([1], Highlighted(h.daily));
        Assert.Empty(ClaimedDays(h.daily));
        Assert.Equal(CalendarTable.WeaponSprite(SecondWeapon), h.daily.day7Item!.sprite);
        float slant = CalendarTable.Weapons[1].rotation.Z;
        // Both angles are brought into 0 to 360 before comparing, since the same turn can be
        // written two ways: -30 and 330 both become 330.
        Assert.Equal((slant + 360f) % 360f, (h.daily.day7Item.transform.localEulerAngles.Z + 360f) % 360f, 3);
    }

    [Fact]
    public void Once_every_reward_weapon_is_given_day_7_pays_its_money_and_unlocks_nothing()
    {
        // Valid indexes end at Count - 1, so an index equal to Count means the table is used up.
        int given = CalendarTable.Weapons.Count;
        using var h = NextDay(current: 7, claimed: 6, weaponsGiven: given);
        var d = h.daily;
        Assert.Same(d.finalDayMoney, d.dailyItems[6]);
        Assert.False(d.finalDayWeapon!.gameObject.activeSelf);
        var before = Unlocked.ToList();
        h.Click(ClaimButton(h));
        Assert.Equal(CalendarTable.Day7Money.price, DailyHost.Ruby);
        Assert.Equal(before, Unlocked);
        // The week still wraps, but the weapon index stays where it was because no weapon was
        // given.
        Assert.Equal((1, 0, 0, given), DailyHost.CalendarKeys);
    }

    [Fact]
    public void A_reward_weapon_already_owned_pays_day_7_s_money_instead_and_the_next_cycle_offers_the_next_weapon()
    {
        using var h = NextDay(current: 7, claimed: 6, before: () =>
            Help.UpdateJsonFile<ListBoolJson>(StaticString.BaseURL + StaticString.ListUnlockWeapon, u => u.listBools[FirstWeapon] = true));
        var d = h.daily;
        Assert.Same(d.finalDayMoney, d.dailyItems[6]);
        h.Click(ClaimButton(h));
        Assert.Equal(CalendarTable.Day7Money.price, DailyHost.Ruby);
        // The weapon was owned already, so it must not be listed as a free one; the index still
        // moves on, or the next cycle would meet the same owned weapon.
        Assert.DoesNotContain(FirstWeapon, Free);
        Assert.Equal((1, 0, 0, 1), DailyHost.CalendarKeys);
    }

    [Fact]
    public void A_day_with_a_price_of_0_is_marked_claimed_and_pays_nothing()
    {
        using var h = NextDay(current: 2, claimed: 1, before: () => Help.SaveRuby(40));
        // The price is changed on the open panel's item, so the claim has to read it at the click.
        // The 40 rubies saved beforehand show that nothing is added or taken.
        h.daily.dailyItems[1]!.price = 0;
        h.Click(ClaimButton(h));
        Assert.Equal((0, 40), (DailyHost.Gold, DailyHost.Ruby));
        Assert.Equal([1, 2], ClaimedDays(h.daily));
        Assert.Equal((3, 2, 0, 0), DailyHost.CalendarKeys);
    }

    [Fact]
    public void A_clock_set_back_pays_no_day_twice_and_the_calendar_goes_on_once_the_clock_passes_the_last_day_again()
    {
        using var h = new DailyHost(folder.path, Monday);
        h.Visit();
        h.Click(ClaimButton(h));
        h.host.RunSeconds(1.1f);
        int gold = DailyHost.Gold;
        string stamp = DailyHost.PlayDate;

        // Covers a day back, decades back, the earliest date DateTime can hold, where subtracting
        // a day would throw, and a later hour of the same date. None of them is a new day.
        foreach (var back in new[] { Monday.AddDays(-1), Monday.AddYears(-30), new DateTime(1, 1, 1), Monday.AddHours(12) })
        {
            h.now = back;
            // Serves as a marker: a new day resets this mission to 0, so finding it still at 1
            // shows that the daily reset did not run either.
            Prefs.SetInt(StaticString.OneGameMission, 1);
            h.Visit();
            Assert.False(h.dailyOpen, $"{back}");
            Assert.Equal((2, 1, 0, 0), DailyHost.CalendarKeys);
            Assert.Equal(stamp, DailyHost.PlayDate);
            Assert.Equal(1, Prefs.GetInt(StaticString.OneGameMission));
        }
        Assert.Equal(gold, DailyHost.Gold);

        // Midnight comes only 15 hours after the 9:00 claim, so it is the change of date that
        // counts and not 24 hours passing.
        h.now = Monday.AddDays(1).Date;
        h.Visit();
        Assert.True(h.dailyOpen);
        Assert.Equal([2], Highlighted(h.daily));
        Assert.Equal(0, Prefs.GetInt(StaticString.OneGameMission));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-3)]
    public void A_stored_day_outside_the_week_offers_day_1(int stored)
    {
        using var h = NextDay(current: stored, claimed: 0);
        Assert.Equal([1], Highlighted(h.daily));
        h.Click(ClaimButton(h));
        // The claim moves on from the day offered, not from the stored value: a stored 8 or -3
        // also ends at day 2.
        Assert.Equal((2, 1, 0, 0), DailyHost.CalendarKeys);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Under_autoplay_or_in_a_host_that_does_not_ask_for_it_the_calendar_stays_shut_and_its_day_stays_due(bool show, bool autoplay)
    {
        // Either setting is enough to keep the calendar shut: the first case asks for it but runs
        // under autoplay, the second does not ask for it.
        using var h = new DailyHost(folder.path, Monday, new GameOptions { showDailyReward = show, autoplay = autoplay });
        h.Visit();
        Assert.False(h.dailyOpen);
        Assert.Equal((1, 0, 1, 0), DailyHost.CalendarKeys);
    }

    [Fact]
    public void The_keyboard_alone_claims_the_day_and_escape_closes_the_calendar_and_the_missions_page()
    {
        using var h = new DailyHost(folder.path, Monday);
        h.Visit();
        h.Key(UIKey.Down);
        h.Key(UIKey.Enter);
        Assert.Equal((2, 1, 0, 0), DailyHost.CalendarKeys);
        h.host.RunSeconds(1.1f);
        Assert.False(h.dailyOpen);

        h.now = Monday.AddDays(1);
        h.Visit();
        Assert.True(h.dailyOpen);
        h.Key(UIKey.Escape);
        Assert.False(h.dailyOpen);
        // Closing without claiming leaves day 2 current and still due, unlike the claim above,
        // which cleared the third key.
        Assert.Equal((2, 1, 1, 0), DailyHost.CalendarKeys);

        // The home page's entrance, held while the calendar covered it, plays to its end.
        h.host.RunSeconds(Tests.Home.HomeHost.Settle);
        var missions = h.Button(HomeScene.MissionsTitle);
        var scope = missions.GetComponentInParent<UIFocusScope>()!;
        // The first arrow shows the focus on ARENA; the navigation bar is below it, the missions button at its right end.
        h.Key(UIKey.Down);
        h.Key(UIKey.Down);
        h.Key(UIKey.Right);
        h.Key(UIKey.Right);
        Assert.Same(missions, scope.selected);
        h.Key(UIKey.Enter);
        Assert.True(h.Row(1).gameObject.activeInHierarchy);
        h.Key(UIKey.Escape);
        Assert.False(h.Row(1).gameObject.activeInHierarchy);
        Assert.True(missions.gameObject.activeInHierarchy);
    }
}
