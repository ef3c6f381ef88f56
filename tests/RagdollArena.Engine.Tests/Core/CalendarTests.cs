/*
 * Checks that LocalTime.now reads the calendar of the current runtime: the machine's clock at
 * first, then whatever UseCalendar gave it.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class CalendarTests
{
    [Fact]
    public void A_runtime_reads_the_machine_s_local_date_and_time_until_given_a_calendar_of_its_own()
    {
        using var host = new HeadlessHost();
        var before = DateTime.Now;
        var read = LocalTime.now;
        // Bracketed by two readings of the clock, since the time moves on between the calls.
        Assert.InRange(read, before, DateTime.Now);
        Assert.Equal(DateTimeKind.Local, read.Kind);

        var set = new ManualCalendar(new DateTime(2030, 3, 9, 23, 59, 0));
        host.runtime.UseCalendar(set);
        host.RunSeconds(5f);
        // Five seconds of game time leave a manual calendar where it stood; Advance moves it,
        // backwards too.
        Assert.Equal(new DateTime(2030, 3, 9, 23, 59, 0), LocalTime.now);
        set.Advance(TimeSpan.FromDays(-3));
        Assert.Equal(new DateTime(2030, 3, 6, 23, 59, 0), LocalTime.now);
    }

    [Fact]
    public void Each_runtime_has_its_own_calendar()
    {
        using var a = new HeadlessHost();
        a.runtime.UseCalendar(new ManualCalendar(new DateTime(2001, 1, 1)));
        using var b = new HeadlessHost();
        b.runtime.UseCalendar(new ManualCalendar(new DateTime(2002, 2, 2)));
        // Going to one runtime and then the other shows that the second calendar did not replace
        // the first.
        a.runtime.MakeCurrent();
        Assert.Equal(new DateTime(2001, 1, 1), LocalTime.now);
        b.runtime.MakeCurrent();
        Assert.Equal(new DateTime(2002, 2, 2), LocalTime.now);
    }
}
