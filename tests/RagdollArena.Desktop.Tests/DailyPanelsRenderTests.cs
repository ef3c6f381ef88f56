/*
 * Renders the missions page and the daily reward calendar in an offscreen game and judges them by
 * counting pixels of a given colour inside the screen rectangles of their parts. Today runs as the
 * preparation and fixes the date, then the build callback stores the progress and only afterwards
 * builds the panel from it. Once the frames are drawn, ScreenRect goes back into the same game to
 * find where each part lies, so the scene must still be the one that was rendered.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Daily;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Desktop.Tests;

/// <summary>
/// Tests of one xunit collection do not run in parallel with each other, which matters because they
/// drive one game and its stored settings.
/// </summary>
[Collection(OffscreenCollection.Name)]
public class DailyPanelsRenderTests(OffscreenGame game)
{
    private static readonly DateTime Day = new(2031, 5, 14, 12, 0, 0);

    /// <summary>
    /// The two colour tests cannot both match, since Gold needs red above 200 and Tick below 150.
    /// White fails Gold on its blue; a grey such as (140, 160, 140) fails Tick because green must
    /// lead red by more than 40.
    /// </summary>
    private static bool Gold(Color c) => c.R > 200 && c.G > 120 && c.B < 130;
    private static bool Tick(Color c) => c.G > 150 && c.R < 150 && c.B < 180 && c.G > c.R + 40;

    /// <summary>A day whose check already ran, so that nothing is reset under the test.</summary>
    private static void Today(RagdollArenaGame g)
    {
        // Prefs is called statically and names no runtime, so this session's is made current
        // first.
        g.Session.Runtime.MakeCurrent();
        g.Session.Runtime.UseCalendar(new ManualCalendar(Day));
        Prefs.SetString(StaticString.LastTimePlayCache, MissionController.FormatDate(Day));
    }

    private Rectangle ScreenRect(Func<Component> find) => game.Invoke(g =>
    {
        // Must come before find(), which searches through the static SceneManager.
        g.Session.Runtime.MakeCurrent();
        var r = find().GetComponent<UIRect>()!.GetScreenRect();
        return new Rectangle((int)r.x, (int)r.y, (int)r.width, (int)r.height);
    });

    /// <summary>
    /// Inactive objects are searched too, and First throws when nothing matches, so a missing part
    /// fails the test.
    /// </summary>
    private static T Find<T>(Func<T, bool> match) where T : Component => SceneManager.GetActiveScene().GetRootGameObjects()
        .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).First(match);

    [Fact]
    public void The_missions_page_lights_the_claimable_row_s_button_gold_and_marks_claimed_rows_with_a_tick()
    {
        var shot = game.Render(_ =>
        {
            // One game played makes row 1 claimable, no boss killed leaves row 2 unclaimable, and
            // the list below marks row 4 as claimed.
            Prefs.SetInt(StaticString.OneGameMission, 1);
            Prefs.SetInt(StaticString.KillBossOnePlayerMode, 0);
            Help.SaveJson(new ListIntJson { listInts = [4, 5, 6, 7, 8, 9] }, StaticString.BaseURL + StaticString.Mission);
            var canvas = UiKit.Canvas("Missions");
            MissionsPanel.Build(canvas.transform, MissionsPanel.Controller(canvas.transform));
        }, frames: 6, prepare: Today);
        Assert.Empty(shot.Errors);

        var lit = ScreenRect(() => Find<Mission>(m => m.id == 1).buttonClaim!);
        var unlit = ScreenRect(() => Find<Mission>(m => m.id == 2).buttonClaim!);
        var claimed = ScreenRect(() => Find<Mission>(m => m.id == 4).claimedMark!.transform);
        // More than a third of the button must be gold: for 120 by 30 pixels, over 1200 of 3600.
        Assert.True(shot.Count(lit, Gold) > lit.Width * lit.Height / 3, "the claimable row's button is gold");
        Assert.Equal(0, shot.Count(unlit, Gold));
        Assert.True(shot.Count(claimed, Tick) > 400, "the claimed row shows its tick");
        Assert.True(claimed.Bottom < 620, "the first claimed row is on screen, under the others");
    }

    [Fact]
    public void The_calendar_frames_the_day_due_in_gold_ticks_the_days_claimed_and_shows_day_7_s_weapon()
    {
        var shot = game.Render(_ =>
        {
            // Day 4 is due and day 3 was the last claimed, so days 1 to 3 carry ticks and day 5
            // none.
            Prefs.SetInt(StaticString.CurrentDayDailyReward, 4);
            Prefs.SetInt(StaticString.ClaimedDayDailyReward, 3);
            Prefs.SetInt(StaticString.IsNextDayReward, 1);
            Prefs.SetInt(StaticString.WeaponRewardIndex, 0);
            DailyRewardPanel.Build(UiKit.Canvas("Calendar").transform, null).Open();
        }, frames: 4, prepare: Today);
        Assert.Empty(shot.Errors);

        // The list counts from 0, so day 4 is cards[3].
        var cards = Enumerable.Range(1, DailyReward.Days).Select(day => ScreenRect(() => Find<DailyReward>(_ => true).dailyItems[day - 1]!.transform)).ToList();
        // The gold frame sits just outside the card's edge.
        var due = cards[3];
        // A band 12 pixels high across the card's top edge, 6 outside and 6 inside, and 6 wider at
        // each end. For a card 100 wide it is 112 by 12, and more than 448 of its 1344 pixels must
        // be gold.
        var frame = new Rectangle(due.X - 6, due.Y - 6, due.Width + 12, 12);
        Assert.True(shot.Count(frame, Gold) > frame.Width * 4, "day 4 is framed in gold");
        for (int day = 1; day <= 3; day++) Assert.True(shot.Count(cards[day - 1], Tick) > 400, $"day {day} is ticked");
        Assert.Equal(0, shot.Count(cards[4], Tick));
        var weapon = ScreenRect(() => Find<DailyReward>(_ => true).day7Item!);
        Assert.True(shot.Count(weapon, c => c.B > 200 && c.G > 180) > 200, "day 7 shows the electric sword");
    }
}
