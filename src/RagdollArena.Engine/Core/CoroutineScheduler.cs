/*
 * Advances coroutines on the caller's thread: a start runs the routine at once to its first wait,
 * and Schedule turns each yielded object into a wait state and a queue entry. RunFrame, RunFixed
 * and RunEndOfFrame swap their queue with an empty spare and walk the old one, so whatever is
 * queued during a pass waits for the next. Stopping only marks a routine done and drops its
 * enumerators; its entry stays until the queue's next pass skips it. The owner's routines list
 * tracks what is running, and handle-less routines return to the ended stack after they finish.
 */
using System.Collections;

namespace RagdollArena.Engine;

/// <summary>
/// Runs routines: each waits in one of three queues (per frame, per fixed step, end of frame). A routine started
/// without a handle is used again for a later start once it has ended; its queue entries carry the start they were
/// made for, so one left in a queue by a stopped start never wakes the next.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly struct Entry
    {
        public readonly Coroutine co;
        public readonly int run;

        public Entry(Coroutine co)
        {
            this.co = co;
            run = co.run;
        }

        /// <summary>
        /// An entry queued at run 3 goes dead once Restart makes the routine's run 4, even though
        /// isDone is false again.
        /// </summary>
        public bool live => co.run == run && !co.isDone;
    }

    private readonly Runtime runtime;
    private List<Entry> frameQueue = new(), frameSpare = new();
    private List<Entry> fixedQueue = new(), fixedSpare = new();
    private List<Entry> endQueue = new(), endSpare = new();
    /// <summary>
    /// Holds only pooled routines; one with a handle stays out because its holder may still read
    /// isDone.
    /// </summary>
    private readonly Stack<Coroutine> ended = new();

    public CoroutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// With a null routine or an inactive owner the handle comes back already done, so a routine
    /// that yields it carries on at once.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator? routine)
    {
        var co = new Coroutine(owner, routine ?? EmptyRoutine());
        if (routine == null)
        {
            runtime.log.Warning($"StartCoroutine on '{owner.name}' got no routine.");
            co.isDone = true;
            return co;
        }
        if (!CanStart(owner))
        {
            co.isDone = true;
            return co;
        }
        Begin(co);
        return co;
    }

    private static IEnumerator EmptyRoutine() { yield break; }

    /// <summary>
    /// Looks at the object's active flag, not at the behaviour's enabled, so a disabled behaviour
    /// on an active object can still start routines.
    /// </summary>
    private bool CanStart(Behaviour owner)
    {
        if (!owner.isDestroyed && owner.gameObject.activeFlag) return true;
        runtime.log.Warning($"Routine not started: '{owner.name}' is inactive.");
        return false;
    }

    /// <summary>
    /// Registers with the owner before the first step, so a StopAllCoroutines made from inside that
    /// step finds the routine.
    /// </summary>
    private void Begin(Coroutine co)
    {
        (co.owner.routines ??= new List<Coroutine>(2)).Add(co);
        Advance(co);
    }

    /// <summary>Starts <paramref name="routine"/> without a handle, on the bookkeeping of an ended one when there is one.</summary>
    public bool Run(Behaviour owner, IEnumerator? routine)
    {
        if (routine == null)
        {
            runtime.log.Warning($"Run on '{owner.name}' got no routine.");
            return false;
        }
        if (!CanStart(owner)) return false;
        Begin(Reuse(owner, routine));
        return true;
    }

    /// <summary>
    /// A routine that yields <paramref name="wait"/> and then calls <paramref name="then"/>, without a handle: nothing
    /// can stop it but its owner.
    /// </summary>
    public bool RunAfter(Behaviour owner, object? wait, Action then)
    {
        if (!CanStart(owner)) return false;
        // Only peeks: Reuse pops the same routine below, so a kept call stays with its own
        // bookkeeping. When there is none to take, a new call is made and stored for later.
        var call = ended.Count > 0 && ended.Peek().call is { } kept ? kept : new DelayedCall();
        call.Set(wait, then);
        var co = Reuse(owner, call);
        co.call = call;
        Begin(co);
        return true;
    }

    private Coroutine Reuse(Behaviour owner, IEnumerator root)
    {
        if (ended.Count == 0) return new Coroutine(owner, root) { pooled = true };
        var co = ended.Pop();
        co.Restart(owner, root);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.isDone) return;
        Finish(co);
        Recycle(co);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.routines;
        if (list == null) return;
        // Marks each one here rather than through Finish, which would remove from the list while
        // it is being enumerated.
        foreach (var co in list)
        {
            co.isDone = true;
            co.Clear();
            Recycle(co);
        }
        list.Clear();
    }

    private void Finish(Coroutine co)
    {
        co.isDone = true;
        co.Clear();
        co.owner.routines?.Remove(co);
    }

    /// <summary>An ended routine without a handle goes back for the next start, unless it is still being advanced.</summary>
    private void Recycle(Coroutine co)
    {
        // While Step is still running it, a recycled routine could be restarted by the very code
        // it runs, and the outer loop would then step the new start. Advance calls this again once
        // the flag is down.
        if (co.pooled && co.isDone && !co.advancing) ended.Push(co);
    }

    /// <summary>Runs the routine until its next wait, then queues it.</summary>
    private void Advance(Coroutine co)
    {
        co.advancing = true;
        try
        {
            Step(co);
        }
        finally
        {
            co.advancing = false;
        }
        Recycle(co);
    }

    private void Step(Coroutine co)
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
                // A throw from a nested enumerator ends the whole routine; the enumerators that
                // yielded it are not resumed.
                runtime.ReportException(e, co.owner);
                Finish(co);
                return;
            }
            // Stopping has emptied the stack, so going on to Pop would take the depth below zero.
            if (co.isDone) return; // stopped from inside itself
            if (!moved)
            {
                // The enumerator below resumes in the same pass, without a frame between.
                if (co.Pop()) continue;
                Finish(co);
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
                // Yielding 0.5 at game time 10.0 gives 10.5; the first frame pass at or past that
                // resumes it.
                co.resumeAt = t.timeD + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                co.wait = Coroutine.Wait.RealSeconds;
                co.resumeAt = t.realtimeD + w.seconds;
                break;
            case WaitForEndOfFrame:
                co.wait = Coroutine.Wait.EndOfFrame;
                endQueue.Add(new Entry(co));
                return true;
            case WaitForFixedUpdate:
                co.wait = Coroutine.Wait.FixedStep;
                fixedQueue.Add(new Entry(co));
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
        frameQueue.Add(new Entry(co));
        return true;
    }

    private bool Ready(Coroutine co)
    {
        var t = runtime.time;
        // RunFrame can come later in the frame that yielded: after a yield in frame 7 the earliest
        // resume is frame 8, even for a wait of zero seconds.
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
            Recycle(co);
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
            var e = current[i];
            if (!e.live) continue;
            // Ready ends the routine when its condition throws, so only an entry still live is
            // carried over to the next pass.
            if (Ready(e.co)) Advance(e.co);
            else if (e.live) frameQueue.Add(e);
        }
        current.Clear();
        frameSpare = current;
    }

    public void RunFixed() => RunAll(ref fixedQueue, ref fixedSpare);

    public void RunEndOfFrame() => RunAll(ref endQueue, ref endSpare);

    /// <summary>
    /// Makes no Ready check: a live entry resumes on the next call, even within the frame that
    /// yielded.
    /// </summary>
    private void RunAll(ref List<Entry> queue, ref List<Entry> spare)
    {
        var current = queue;
        queue = spare;
        for (int i = 0; i < current.Count; i++)
        {
            var e = current[i];
            if (e.live) Advance(e.co);
        }
        current.Clear();
        spare = current;
    }
}
