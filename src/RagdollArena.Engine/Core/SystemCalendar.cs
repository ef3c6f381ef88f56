namespace RagdollArena.Engine;

/// <summary>The machine's local date and time; it may jump either way when the player or the system sets the clock.</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateTime now => DateTime.Now;
}
