namespace RagdollArena.Engine;

/// <summary>The local date and time of day, as the player's machine reads them: what daily things count by.</summary>
public interface ICalendar
{
    DateTime now { get; }
}
