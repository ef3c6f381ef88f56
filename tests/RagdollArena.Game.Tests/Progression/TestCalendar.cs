using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Progression;

namespace RagdollArena.Game.Tests.Progression;

/// <summary>The local date and time of a test's game, set by the test.</summary>
public static class TestCalendar
{
    public static readonly DateTime Day = new(2031, 5, 14, 10, 30, 0);

    public static ManualCalendar Use(HeadlessHost host, DateTime at)
    {
        var calendar = new ManualCalendar(at);
        host.runtime.UseCalendar(calendar);
        return calendar;
    }

    /// <summary>
    /// The day's first visit is behind the player, so the screens open without the login calendar over them: for tests
    /// of those screens' own controls.
    /// </summary>
    public static void TodayChecked(HeadlessHost host)
    {
        Use(host, Day);
        host.runtime.MakeCurrent();
        Prefs.SetString(StaticString.LastTimePlayCache, MissionController.FormatDate(Day.AddHours(-2)));
    }
}
