/*
 * Holds one scheduled call as plain data: what to run, for which behaviour, when it is due and the
 * period between repeats; only due and cancelled can change.
 */
namespace RagdollArena.Engine;

/// <summary>A pending <see cref="Behaviour.Invoke"/> or <see cref="Behaviour.InvokeRepeating"/>.</summary>
internal sealed class InvokeTimer
{
    public readonly Behaviour owner;
    public readonly Action action;
    public readonly double period;
    public double due;
    public bool cancelled;

    public InvokeTimer(Behaviour owner, Action action, double due, double period)
    {
        this.owner = owner;
        this.action = action;
        this.due = due;
        this.period = period;
    }
}
