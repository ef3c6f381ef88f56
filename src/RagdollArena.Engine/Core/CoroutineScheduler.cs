using System.Collections;

namespace RagdollArena.Engine;

/// <summary>Runs routines: each waits in one of three queues (per frame, per fixed step, end of frame).</summary>
internal sealed class CoroutineScheduler
{
    private readonly Runtime runtime;
    private List<Coroutine> frameQueue = new(), frameSpare = new();
    private List<Coroutine> fixedQueue = new(), fixedSpare = new();
    private List<Coroutine> endQueue = new(), endSpare = new();
    private readonly Stack<Coroutine> endedCalls = new();

    public CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    public Coroutine Start(Behaviour owner, IEnumerator? routine)
    {
        var co = new Coroutine(owner, routine ?? EmptyRoutine());
        if (routine == null)
        {
            runtime.log.Warning($"StartCoroutine on '{owner.name}' got no routine.");
            co.isDone = true;
            return co;
        }
        if (owner.isDestroyed || !owner.gameObject.activeFlag)
        {
            runtime.log.Warning($"Routine not started: '{owner.name}' is inactive.");
            co.isDone = true;
            return co;
        }
        (owner.routines ??= new List<Coroutine>(2)).Add(co);
        Advance(co);
        return co;
    }

    private static IEnumerator EmptyRoutine() { yield break; }

    /// <summary>
    /// A routine that yields <paramref name="wait"/> and then calls <paramref name="then"/>, run on the bookkeeping of
    /// an ended one when there is one: it has no handle, so nothing can stop it but its owner.
    /// </summary>
    public bool RunAfter(Behaviour owner, object? wait, Action then)
    {
        if (owner.isDestroyed || !owner.gameObject.activeFlag)
        {
            runtime.log.Warning($"Routine not started: '{owner.name}' is inactive.");
            return false;
        }
        Coroutine co;
        DelayedCall call;
        if (endedCalls.Count > 0)
        {
            co = endedCalls.Pop();
            call = co.call!;
            call.Set(wait, then);
            co.Restart(owner, call);
        }
        else
        {
            call = new DelayedCall();
            call.Set(wait, then);
            co = new Coroutine(owner, call) { call = call };
        }
        (owner.routines ??= new List<Coroutine>(2)).Add(co);
        Advance(co);
        return true;
    }

    public void Stop(Coroutine co)
    {
        if (co.isDone) return;
        Finish(co);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.routines;
        if (list == null) return;
        foreach (var co in list)
        {
            co.isDone = true;
            co.Clear();
        }
        list.Clear();
    }

    private void Finish(Coroutine co)
    {
        co.isDone = true;
        co.Clear();
        co.owner.routines?.Remove(co);
    }

    /// <summary>
    /// A delayed call that ended while it ran is in no queue and nobody holds it: the next delayed call may use it.
    /// One stopped while it waited may still sit in a queue, and is left to the collector.
    /// </summary>
    private void Recycle(Coroutine co)
    {
        if (co.call != null) endedCalls.Push(co);
    }

    /// <summary>Runs the routine until its next wait, then queues it.</summary>
    private void Advance(Coroutine co)
    {
        while (!co.isDone)
        {
            var top = co.top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.ReportException(e, co.owner);
                Finish(co);
                Recycle(co);
                return;
            }
            if (co.isDone) return; // stopped from inside itself
            if (!moved)
            {
                if (co.Pop()) continue;
                Finish(co);
                Recycle(co);
                return;
            }
            if (Schedule(co, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should continue at once.</summary>
    private bool Schedule(Coroutine co, object? current)
    {
        var t = runtime.time;
        co.yieldFrame = t.frameCount;
        co.waitTarget = null;
        switch (current)
        {
            case null:
                co.wait = Coroutine.Wait.NextFrame;
                break;
            case WaitForSeconds w:
                co.wait = Coroutine.Wait.GameSeconds;
                co.resumeAt = t.timeD + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                co.wait = Coroutine.Wait.RealSeconds;
                co.resumeAt = t.realtimeD + w.seconds;
                break;
            case WaitForEndOfFrame:
                co.wait = Coroutine.Wait.EndOfFrame;
                endQueue.Add(co);
                return true;
            case WaitForFixedUpdate:
                co.wait = Coroutine.Wait.FixedStep;
                fixedQueue.Add(co);
                return true;
            case IEnumerator nested:
                co.Push(nested);
                return false;
            case Coroutine other:
                if (other.isDone) return false;
                co.wait = Coroutine.Wait.Routine;
                co.waitTarget = other;
                break;
            case WaitUntil w:
                co.wait = Coroutine.Wait.Until;
                co.waitTarget = w.condition;
                break;
            case WaitWhile w:
                co.wait = Coroutine.Wait.While;
                co.waitTarget = w.condition;
                break;
            case AsyncOperation op:
                if (op.isDone) return false;
                co.wait = Coroutine.Wait.Async;
                co.waitTarget = op;
                break;
            default:
                co.wait = Coroutine.Wait.NextFrame;
                break;
        }
        frameQueue.Add(co);
        return true;
    }

    private bool Ready(Coroutine co)
    {
        var t = runtime.time;
        if (t.frameCount <= co.yieldFrame) return false;
        try
        {
            return co.wait switch
            {
                Coroutine.Wait.GameSeconds => t.timeD >= co.resumeAt,
                Coroutine.Wait.RealSeconds => t.realtimeD >= co.resumeAt,
                Coroutine.Wait.Routine => ((Coroutine)co.waitTarget!).isDone,
                Coroutine.Wait.Until => ((Func<bool>)co.waitTarget!)(),
                Coroutine.Wait.While => !((Func<bool>)co.waitTarget!)(),
                Coroutine.Wait.Async => ((AsyncOperation)co.waitTarget!).isDone,
                _ => true,
            };
        }
        catch (Exception e)
        {
            runtime.ReportException(e, co.owner);
            Finish(co);
            return false;
        }
    }

    /// <summary>Routines waiting for the next frame, for seconds or for a condition; after Update.</summary>
    public void RunFrame()
    {
        var current = frameQueue;
        frameQueue = frameSpare;
        for (int i = 0; i < current.Count; i++)
        {
            var co = current[i];
            if (co.isDone) continue;
            if (Ready(co)) Advance(co);
            else if (!co.isDone) frameQueue.Add(co);
        }
        current.Clear();
        frameSpare = current;
    }

    public void RunFixed() => RunAll(ref fixedQueue, ref fixedSpare);

    public void RunEndOfFrame() => RunAll(ref endQueue, ref endSpare);

    private void RunAll(ref List<Coroutine> queue, ref List<Coroutine> spare)
    {
        var current = queue;
        queue = spare;
        for (int i = 0; i < current.Count; i++)
        {
            var co = current[i];
            if (!co.isDone) Advance(co);
        }
        current.Clear();
        spare = current;
    }
}
