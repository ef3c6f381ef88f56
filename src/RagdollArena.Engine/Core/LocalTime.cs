namespace RagdollArena.Engine;

/// <summary>
/// The current runtime's calendar: the machine's local date and time unless the host or a test put another in
/// (<see cref="UseCalendar"/>). Real time passing (<see cref="Time.realtimeSinceStartup"/>) is a different clock.
/// </summary>
public static class LocalTime
{
    private sealed class Slot
    {
        public ICalendar calendar = new SystemCalendar();
    }

    /// <summary>The local date and time of day now.</summary>
    public static DateTime now => Runtime.Current.calendar().now;

    public static void UseCalendar(this Runtime runtime, ICalendar calendar) => runtime.Service<Slot>().calendar = calendar;

    public static ICalendar calendar(this Runtime runtime) => runtime.Service<Slot>().calendar;
}
