/*
 * Serves as a two-step enumerator that CoroutineScheduler re-arms through Set, so a kept one can
 * run again without a new allocation.
 */
using System.Collections;

namespace RagdollArena.Engine;

/// <summary>The routine behind <see cref="Behaviour.RunAfter"/>: yields its wait once, then makes its call and ends.</summary>
internal sealed class DelayedCall : IEnumerator
{
    private object? wait;
    private Action? then;
    private bool waited;

    public object? Current { get; private set; }

    public void Set(object? wait, Action then)
    {
        this.wait = wait;
        this.then = then;
        waited = false;
        Current = null;
    }

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            Current = wait;
            return true;
        }
        // Clears the fields before the call, so this reusable object keeps neither wait nor
        // delegate alive, even if the call throws.
        var call = then;
        wait = null;
        then = null;
        Current = null;
        call?.Invoke();
        return false;
    }

    public void Reset() => waited = false;
}
