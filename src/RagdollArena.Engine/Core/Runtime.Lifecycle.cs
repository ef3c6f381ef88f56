/*
 * Carries objects and behaviours through activation, deactivation and destruction, and is the
 * place where their callbacks are called. Activate and Deactivate walk a subtree and pass each
 * behaviour to EnableBehaviour or DisableBehaviour, which keep the frame loop's lists in step with
 * the live flag. Destroy only queues; ProcessDestroys empties the queue late in the frame through
 * DestroyNow, which the scene swap also calls directly. Exceptions from behaviour callbacks are
 * reported one by one, so one failure does not stop the walk.
 */
namespace RagdollArena.Engine;

public sealed partial class Runtime
{
    /// <summary>The object became active in the hierarchy: Awake and OnEnable down the subtree, in child order.</summary>
    internal void Activate(GameObject go)
    {
        // Set before any callback runs, so that a callback which deactivates the object can be
        // noticed by the checks below.
        go.activeFlag = true;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.isDestroyed) OnBehaviourActivated(b);
            if (!go.activeFlag) return; // a callback deactivated it
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            // A callback may already have activated this child, and the flag test keeps it from
            // being activated twice.
            if (!child.activeFlag && child.ShouldBeActive()) Activate(child);
            if (!go.activeFlag) return;
        }
    }

    internal void OnBehaviourActivated(Behaviour b)
    {
        if (!b.awoken)
        {
            // Marked before the call, so Awake runs once even if it throws. Awake also runs on a
            // disabled behaviour; only OnEnable depends on enabled.
            b.awoken = true;
            try { b.Awake(); }
            catch (Exception e) { ReportException(e, b); }
            // Awake may have destroyed the behaviour or deactivated its object, and then it must
            // not go live.
            if (b.isDestroyed || !b.gameObject.activeFlag) return;
        }
        if (b.enabled && !b.live) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        // Only types that have the matching callback join a frame list. Start is not called here
        // but left to the next FlushStarts, so it comes after OnEnable.
        b.live = true;
        var info = b.typeInfo;
        if (info.hasFixedUpdate) fixedList.Add(b);
        if (info.hasUpdate) updateList.Add(b);
        if (info.hasLateUpdate) lateList.Add(b);
        if (!b.started) pendingStart.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) { ReportException(e, b); }
    }

    internal void DisableBehaviour(Behaviour b)
    {
        // Clearing live takes effect at once, because RunList skips such entries. The lists are
        // only marked here, since this can be called while one of them is being run.
        b.live = false;
        fixedList.MarkForCompaction(b);
        updateList.MarkForCompaction(b);
        lateList.MarkForCompaction(b);
        try { b.OnDisable(); }
        catch (Exception e) { ReportException(e, b); }
    }

    /// <summary>Ends <paramref name="b"/>'s routines and timers, then disables it if it is live.</summary>
    private void StopBehaviour(Behaviour b)
    {
        routines.StopAll(b);
        timers.CancelAll(b);
        if (b.live) DisableBehaviour(b);
    }

    /// <summary>The object left the active hierarchy: routines and timers end, OnDisable down the subtree.</summary>
    internal void Deactivate(GameObject go)
    {
        go.activeFlag = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) StopBehaviour(b);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeFlag) Deactivate(child);
        }
    }

    // ---- destruction ----

    internal void Destroy(EngineObject obj, float delay)
    {
        // A delay is measured on the frame time: with timeD at 10 and a delay of 2, the object is
        // queued by the first ProcessDestroys that sees timeD at 12 or more.
        if (obj.isDestroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, time.timeD + delay));
            return;
        }
        if (obj is Transform)
        {
            log.Warning($"A transform cannot be destroyed; destroy '{obj.name}' instead.");
            return;
        }
        if (obj is GameObject go)
        {
            // An object asked for twice in a frame is queued once. Components have no such flag
            // and rely on the isDestroyed test in DestroyNow.
            if (go.destroyQueued) return;
            go.destroyQueued = true;
        }
        destroyQueue.Add(obj);
    }

    private void ProcessDestroys()
    {
        // Due entries move to the ordinary queue first, so they are destroyed in this pass. A
        // delayed destroy requested by a handler below waits for a later frame.
        if (delayedDestroys.Count > 0)
        {
            double now = time.timeD;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].due > now) continue;
                var obj = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                Destroy(obj, 0f);
            }
        }
        // Handlers may destroy more objects; those go in this same pass.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Destroys at once: OnDisable where enabled, OnDestroy where awoken, children first detached with the parent.</summary>
    internal void DestroyNow(EngineObject obj)
    {
        if (obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                // The whole subtree gets OnDisable before any part of it is marked destroyed, so
                // those handlers still find the hierarchy intact. Only the top object is then
                // unlinked, from its parent or from its scene's roots; the descendants go with it.
                if (go.activeFlag) Deactivate(go);
                DestroyTree(go);
                var parent = go.transform.parent;
                if (parent != null) parent.children.Remove(go.transform);
                else go.scene?.RemoveRoot(go);
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.gameObject.RemoveComponent(b);
                break;
            case Component c:
                c.isDestroyed = true;
                c.OnDetached();
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        go.isDestroyed = true;
        // The loops run over copies because OnDestroy and OnDetached handlers may change the
        // component and child lists.
        foreach (var comp in go.components.ToArray())
        {
            if (comp is Behaviour b) DestroyBehaviour(b);
            else if (!comp.isDestroyed) { comp.isDestroyed = true; comp.OnDetached(); }
        }
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.isDestroyed) return;
        StopBehaviour(b);
        // Marked before OnDestroy, so a nested destroy of the same behaviour returns at once. A
        // behaviour that never awoke gets no OnDestroy.
        b.isDestroyed = true;
        if (b.awoken)
        {
            try { b.OnDestroy(); }
            catch (Exception e) { ReportException(e, b); }
        }
    }
}
