using System.Collections;

namespace RagdollArena.Engine;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal enum Wait { None, NextFrame, GameSeconds, RealSeconds, EndOfFrame, FixedStep, Routine, Until, While, Async }

    internal Behaviour owner;
    // The root enumerator; the ones it yields, nested, only when it yields any.
    private IEnumerator? root;
    private IEnumerator[]? nested;
    private int depth;

    internal Wait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal object? waitTarget;

    /// <summary>
    /// Started without a handle (<see cref="Behaviour.RunAfter"/>, <see cref="Behaviour.Run"/>): nobody outside the
    /// scheduler can see it, so once it has ended the scheduler may start the next such routine on it.
    /// </summary>
    internal bool pooled;

    /// <summary>The delayed call this bookkeeping ran last, kept for the next one.</summary>
    internal DelayedCall? call;

    /// <summary>Which start this is: bumped by each <see cref="Restart"/>, so a queue entry left by an earlier one is stale.</summary>
    internal int run;

    /// <summary>True while the scheduler advances it (it may end from inside, but is not handed out again before it returns).</summary>
    internal bool advancing;

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        depth = 1;
    }

    /// <summary>Makes an ended routine without a handle the start of a new one.</summary>
    internal void Restart(Behaviour newOwner, IEnumerator newRoot)
    {
        owner = newOwner;
        root = newRoot;
        depth = 1;
        run++;
        isDone = false;
        wait = Wait.None;
        waitTarget = null;
    }

    internal bool IsRunning(IEnumerator e) => !isDone && depth > 0 && root == e;

    internal IEnumerator? top => depth switch { 0 => null, 1 => root, _ => nested![depth - 2] };

    internal void Push(IEnumerator e)
    {
        int slot = depth - 1;
        if (nested == null) nested = new IEnumerator[2];
        else if (slot == nested.Length) Array.Resize(ref nested, slot * 2);
        nested[slot] = e;
        depth++;
    }

    /// <summary>Pops the finished top; false when the whole routine is done.</summary>
    internal bool Pop()
    {
        depth--;
        if (depth == 0) root = null;
        else nested![depth - 1] = null!;
        return depth > 0;
    }

    internal void Clear()
    {
        root = null;
        if (nested != null && depth > 1) Array.Clear(nested, 0, depth - 1);
        depth = 0;
    }
}
