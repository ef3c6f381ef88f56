using System.Collections;

namespace RagdollArena.Engine;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal enum Wait { None, NextFrame, GameSeconds, RealSeconds, EndOfFrame, FixedStep, Routine, Until, While, Async }

    internal readonly Behaviour owner;
    private IEnumerator[] stack = new IEnumerator[2];
    private int depth;

    internal Wait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal object? waitTarget;

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool isDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        this.owner = owner;
        stack[0] = root;
        depth = 1;
    }

    internal bool IsRunning(IEnumerator e) => !isDone && depth > 0 && stack[0] == e;

    internal IEnumerator? top => depth > 0 ? stack[depth - 1] : null;

    internal void Push(IEnumerator e)
    {
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = e;
    }

    /// <summary>Pops the finished top; false when the whole routine is done.</summary>
    internal bool Pop()
    {
        stack[--depth] = null!;
        return depth > 0;
    }

    internal void Clear()
    {
        Array.Clear(stack, 0, depth);
        depth = 0;
    }
}
