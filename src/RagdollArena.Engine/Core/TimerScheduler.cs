/*
 * Holds each timer in two lists: the scheduler's, which Run walks, and its owner's, which lets
 * cancelling find it. Cancelling only flags a timer and takes it off the owner's list; Run drops
 * flagged timers from the main list after its loop, so indexes stay valid while callbacks add or
 * cancel.
 */
namespace RagdollArena.Engine;

/// <summary>Game-time timers; a timer ends when its owner's object is deactivated or destroyed.</summary>
internal sealed class TimerScheduler
{
    private const int MaxCatchUpCalls = 64;
    private readonly Runtime runtime;
    private readonly List<InvokeTimer> timers = new();
    private bool needsCompact;

    public TimerScheduler(Runtime runtime) => this.runtime = runtime;

    public void Add(Behaviour owner, Action action, float delay, float period)
    {
        if (owner.isDestroyed || !owner.gameObject.activeFlag)
        {
            runtime.log.Warning($"Timer not started: '{owner.name}' is inactive.");
            return;
        }
        var timer = new InvokeTimer(owner, action, runtime.time.timeD + Math.Max(0f, delay), period);
        timers.Add(timer);
        (owner.timers ??= new List<InvokeTimer>(1)).Add(timer);
    }

    public void CancelAll(Behaviour owner)
    {
        if (owner.timers == null || owner.timers.Count == 0) return;
        foreach (var t in owner.timers) t.cancelled = true;
        owner.timers.Clear();
        needsCompact = true;
    }

    public void Cancel(Behaviour owner, Action action)
    {
        var list = owner.timers;
        if (list == null) return;
        // Walks backwards so that RemoveAt does not skip an entry; every timer with an equal
        // action is cancelled.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].action != action) continue;
            list[i].cancelled = true;
            list.RemoveAt(i);
            needsCompact = true;
        }
    }

    public void Run()
    {
        double now = runtime.time.timeD;
        int n = timers.Count; // timers added by a callback wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var t = timers[i];
            int calls = 0;
            while (!t.cancelled && t.due <= now && calls++ < MaxCatchUpCalls)
            {
                // The timer is moved on or ended before its action runs, so an exception cannot
                // make the same call repeat. With due 1.0, period 0.1 and now 1.25 it fires for
                // 1.0, 1.1 and 1.2. Calls beyond the cap stay due for the next Run.
                if (t.period > 0) t.due += t.period;
                else End(t);
                try { t.action(); }
                catch (Exception e) { runtime.ReportException(e, t.owner); }
            }
        }
        if (needsCompact)
        {
            timers.RemoveAll(static t => t.cancelled);
            needsCompact = false;
        }
    }

    private void End(InvokeTimer t)
    {
        t.cancelled = true;
        t.owner.timers?.Remove(t);
        needsCompact = true;
    }
}
