namespace RagdollArena.Engine;

/// <summary>A calendar that reads what it was last set to: tests set dates and times, forwards or back.</summary>
public sealed class ManualCalendar : ICalendar
{
    public ManualCalendar(DateTime start) => now = start;

    public DateTime now { get; set; }

    public void Advance(TimeSpan by) => now += by;
}
