namespace RagdollArena.Engine.Tweening;

/// <summary>
/// Drives one value between a start and an end over <see cref="duration"/> seconds. Enabled means playing:
/// enabling plays on from the current factor, a disabled tweener does not advance, and a tween that reaches
/// its end in <see cref="TweenStyle.Once"/> disables itself, then runs its finish callbacks (which may replay
/// or retarget it).
/// </summary>
public abstract class Tweener : Behaviour
{
    // A trip's factor is summed frame by frame; this absorbs the rounding so a trip of n equal frames ends on frame n.
    private const double EndTolerance = 1e-6;

    [ThreadStatic] private static Tweener? finishing;

    private float durationValue = 1f;
    private float delayValue;
    private double factor;
    private double delayLeft;
    private bool awaitingStart = true;
    private Func<float, float>? curveValue;
    private readonly List<TweenCallback> callbacks = new();
    private TweenCallback[]? firing;

    public TweenStyle style = TweenStyle.Once;
    /// <summary>False (default): game time, so a time scale of 0 pauses the tween. True: real time.</summary>
    public bool ignoreTimeScale;
    public TweenDirection direction = TweenDirection.Forward;

    /// <summary>The tweener whose finish callbacks are running, else null.</summary>
    public static Tweener? current => finishing;

    /// <summary>Seconds for one trip from start to end; 0 jumps to the end on the next update.</summary>
    public float duration
    {
        get => durationValue;
        set => durationValue = CheckSeconds(value, nameof(duration), durationValue);
    }

    /// <summary>Seconds to wait before moving, counted from the first update after a reset.</summary>
    public float delay
    {
        get => delayValue;
        set => delayValue = CheckSeconds(value, nameof(delay), delayValue);
    }

    /// <summary>Maps the linear factor (0..1) to the eased one; <see cref="Easing.Linear"/> when unset.</summary>
    public Func<float, float> curve
    {
        get => curveValue ?? Easing.Linear;
        set => curveValue = value;
    }

    /// <summary>Progress from start (0) to end (1). Setting it moves the progress without sampling.</summary>
    public float tweenFactor
    {
        get => (float)factor;
        set
        {
            if (float.IsNaN(value)) { TweenLog.Warning($"{Describe()}: tween factor NaN ignored."); return; }
            factor = Math.Clamp(value, 0f, 1f);
        }
    }

    public IReadOnlyList<TweenCallback> onFinished => callbacks;

    // ---- playing ----

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        direction = forward ? TweenDirection.Forward : TweenDirection.Reverse;
        enabled = true;
    }

    /// <summary>Resting at an end, plays toward the other end; part way, turns around.</summary>
    public void Toggle()
    {
        if (factor <= 0) direction = TweenDirection.Forward;
        else if (factor >= 1) direction = TweenDirection.Reverse;
        else direction = direction == TweenDirection.Forward ? TweenDirection.Reverse : TweenDirection.Forward;
        enabled = true;
    }

    /// <summary>Back to the start of the current direction (factor 0 forward, 1 reverse), sampled there; the delay applies again.</summary>
    public void ResetToBeginning()
    {
        awaitingStart = true;
        factor = direction == TweenDirection.Reverse ? 1 : 0;
        Sample((float)factor, false);
    }

    /// <summary>Applies the value at <paramref name="factor"/> (clamped to 0..1, then eased) without moving the progress.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float t = float.IsNaN(factor) ? 0f : Math.Clamp(factor, 0f, 1f);
        OnSample(curve(t), isFinished);
    }

    public abstract void SetStartToCurrentValue();
    public abstract void SetEndToCurrentValue();

    /// <summary>Writes the value at eased factor <paramref name="t"/> to the target.</summary>
    protected abstract void OnSample(float t, bool isFinished);

    protected internal override void Update() => Advance(ignoreTimeScale ? runtime.time.unscaledDeltaTime : runtime.time.deltaTime);

    private void Advance(double dt)
    {
        if (awaitingStart)
        {
            awaitingStart = false;
            delayLeft = delayValue;
        }
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        double step = durationValue > 0f ? dt / durationValue : 1.0;
        if (step <= 0) return;

        bool forward = direction == TweenDirection.Forward;
        factor += forward ? step : -step;
        switch (style)
        {
            case TweenStyle.Loop:
                factor -= Math.Floor(factor);
                Sample((float)factor, false);
                break;
            case TweenStyle.PingPong:
                if (factor > 1 || factor < 0)
                {
                    double bounds = Math.Floor(factor);
                    factor -= bounds;
                    if (((long)bounds & 1) != 0)
                    {
                        factor = 1 - factor;
                        direction = forward ? TweenDirection.Reverse : TweenDirection.Forward;
                    }
                }
                Sample((float)factor, false);
                break;
            default:
                if (forward ? factor >= 1 - EndTolerance : factor <= EndTolerance)
                {
                    factor = forward ? 1 : 0;
                    Sample((float)factor, true);
                    enabled = false;
                    RunFinishCallbacks();
                }
                else
                {
                    Sample((float)factor, false);
                }
                break;
        }
    }

    // ---- finish callbacks ----

    /// <summary>Adds a finish callback; an action already registered is not added twice (its first registration stands).</summary>
    public void AddOnFinished(Action action, bool oneShot = false)
    {
        if (action == null) { TweenLog.Warning($"{Describe()}: null finish callback ignored."); return; }
        foreach (var c in callbacks)
            if (c.action.Equals(action)) return;
        callbacks.Add(new TweenCallback(action, oneShot));
    }

    /// <summary>Makes <paramref name="action"/> the only finish callback (permanent); null just clears them.</summary>
    public void SetOnFinished(Action? action)
    {
        ClearOnFinished();
        if (action != null) callbacks.Add(new TweenCallback(action, false));
    }

    /// <summary>Removes every registration of <paramref name="action"/>; true if there was one.</summary>
    public bool RemoveOnFinished(Action action)
    {
        bool found = false;
        for (int i = callbacks.Count - 1; i >= 0; i--)
        {
            if (!callbacks[i].action.Equals(action)) continue;
            callbacks[i].cancelled = true;
            callbacks.RemoveAt(i);
            found = true;
        }
        if (firing != null)
        {
            foreach (var c in firing)
            {
                if (c.cancelled || !c.action.Equals(action)) continue;
                c.cancelled = true;
                found = true;
            }
        }
        return found;
    }

    public void ClearOnFinished()
    {
        foreach (var c in callbacks) c.cancelled = true;
        if (firing != null) foreach (var c in firing) c.cancelled = true;
        callbacks.Clear();
    }

    // Runs the callbacks registered when the tween ended. One-shots leave the list first, so a callback may
    // register itself again for the next finish; callbacks removed by an earlier one in the same run are skipped.
    private void RunFinishCallbacks()
    {
        if (callbacks.Count == 0) return;
        var batch = callbacks.ToArray();
        callbacks.RemoveAll(static c => c.oneShot);
        var outerBatch = firing;
        var outerTween = finishing;
        firing = batch;
        finishing = this;
        try
        {
            foreach (var c in batch)
            {
                if (c.cancelled) continue;
                try { c.action(); }
                catch (Exception e) { runtime.ReportException(e, this); }
            }
        }
        finally
        {
            firing = outerBatch;
            finishing = outerTween;
        }
    }

    // ---- helpers for the Begin shortcuts ----

    /// <summary>Finds or adds the tweener on <paramref name="go"/> and sets it up for a fresh linear trip; null (logged) when it cannot.</summary>
    protected static T? Prepare<T>(GameObject? go, float duration) where T : Tweener, new()
    {
        if (go == null || go.isDestroyed)
        {
            TweenLog.Warning($"{typeof(T).Name}.Begin needs a live game object; nothing tweened.");
            return null;
        }
        var tw = go.GetComponent<T>() ?? go.AddComponent<T>();
        tw.style = TweenStyle.Once;
        tw.direction = TweenDirection.Forward;
        tw.duration = duration;
        tw.delayValue = 0f;
        tw.curveValue = null;
        tw.factor = 0;
        tw.awaitingStart = true;
        tw.ClearOnFinished();
        return tw;
    }

    /// <summary>Plays a prepared tweener; with no duration it lands on its end at once, without callbacks.</summary>
    protected void Launch()
    {
        if (durationValue > 0f)
        {
            enabled = true;
            return;
        }
        factor = 1;
        Sample(1f, true);
        enabled = false;
    }

    private float CheckSeconds(float value, string what, float keep)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        if (float.IsFinite(value))
        {
            TweenLog.Warning($"{Describe()}: negative {what} {value} s; 0 used.");
            return 0f;
        }
        TweenLog.Warning($"{Describe()}: {what} {value} s is not a number of seconds; kept {keep}.");
        return keep;
    }

    private string Describe() => $"{GetType().Name} on '{name}'";
}
