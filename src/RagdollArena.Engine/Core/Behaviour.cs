using System.Collections;

namespace RagdollArena.Engine;

/// <summary>
/// A component with the engine's lifecycle. Only the callbacks a subclass overrides are scheduled.
/// Routines and timers belong to the behaviour and end when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal Runtime runtime = null!;
    private bool enabledValue = true;

    internal bool awoken;
    internal bool live;       // OnEnable has run without a later OnDisable
    internal bool started;
    /// <summary>
    /// Position in the fixed update, update and late update lists, in that order; -1 means not
    /// listed, which BehaviourList.Add checks to avoid a second entry.
    /// </summary>
    internal readonly int[] slots = { -1, -1, -1 };
    internal List<Coroutine>? routines;
    internal List<InvokeTimer>? timers;
    internal readonly BehaviourTypeInfo typeInfo;

    protected Behaviour() => typeInfo = BehaviourTypeInfo.Of(GetType());

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            // Before Awake, or while the object is inactive, only the value is stored and no
            // callback is triggered here.
            if (isDestroyed || !awoken || !gameObject.activeFlag) return;
            if (value) runtime.EnableBehaviour(this);
            else if (live) runtime.DisableBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- routines ----

    public Coroutine StartCoroutine(IEnumerator routine) => runtime.routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.owner == this) runtime.routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        // Matches only the enumerator the routine was started with, not one nested inside it. The
        // loop runs backwards because Stop removes entries from this same list.
        if (routine == null || routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
            if (routines[i].IsRunning(routine)) runtime.routines.Stop(routines[i]);
    }

    public void StopAllCoroutines() => runtime.routines.StopAll(this);

    /// <summary>
    /// Starts <paramref name="routine"/> as <see cref="StartCoroutine"/> does, without a handle: once it has ended, its
    /// bookkeeping serves a later start, so a routine started on every hit or shot costs only its own enumerator. It
    /// stops with <see cref="StopCoroutine(IEnumerator)"/>, <see cref="StopAllCoroutines"/> or its object. False, with
    /// a warning, when the object is inactive.
    /// </summary>
    public bool Run(IEnumerator routine) => runtime.routines.Run(this, routine);

    /// <summary>
    /// Calls <paramref name="then"/> when a routine yielding <paramref name="wait"/> would resume, as a routine of this
    /// behaviour (it ends, uncalled, with the object or with <see cref="StopAllCoroutines"/>). It has no handle; once
    /// warm it allocates nothing, so it suits what happens on every hit. Keep the wait and the delegate in fields.
    /// False, with a warning, when the object is inactive, as for <see cref="StartCoroutine"/>.
    /// </summary>
    public bool RunAfter(object? wait, Action then) => runtime.routines.RunAfter(this, wait, then);

    // ---- timers ----

    public void Invoke(Action action, float delay) => runtime.timers.Add(this, action, delay, 0f);

    public void InvokeRepeating(Action action, float firstDelay, float period)
    {
        if (period <= 0f)
        {
            runtime.log.Warning($"InvokeRepeating on '{name}' needs a positive period (got {period}); called once instead.");
            // Zero is the period Invoke passes, so the timer becomes a single call.
            period = 0f;
        }
        runtime.timers.Add(this, action, firstDelay, period);
    }

    public void CancelInvoke() => runtime.timers.CancelAll(this);

    public void CancelInvoke(Action action) => runtime.timers.Cancel(this, action);

    public bool IsInvoking() => timers is { Count: > 0 };

    public bool IsInvoking(Action action) => timers?.Exists(t => t.action == action) ?? false;
}
