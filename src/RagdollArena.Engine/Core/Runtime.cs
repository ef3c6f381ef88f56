using Microsoft.Xna.Framework;
using RagdollArena.Engine.Diagnostics;

namespace RagdollArena.Engine;

/// <summary>
/// One world of objects and its frame loop. Each <see cref="Tick"/>: fixed steps (FixedUpdate, fixed-step
/// systems such as physics, routines waiting for the step); input systems; Update; routines and timers;
/// LateUpdate; draw systems; end-of-frame routines; deferred destroys; the pending scene swap.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    /// <summary>
    /// Each thread has its own value. The constructor and each Tick set it, so several runtimes can
    /// take turns on one thread.
    /// </summary>
    [ThreadStatic] private static Runtime? current;

    /// <summary>The runtime the calling thread works in.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime on this thread.");
    public static bool HasCurrent => current != null;

    private readonly IClock clock;
    private double lastClock;

    public readonly Log log;
    public readonly TimeState time = new();
    public readonly SceneSet scenes;
    internal readonly CoroutineScheduler routines;
    internal readonly TimerScheduler timers;

    /// <summary>
    /// The number given to each list is the slot by which RunList picks the callback.
    /// </summary>
    private readonly BehaviourList fixedList = new(0), updateList = new(1), lateList = new(2);
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly List<IFrameSystem> inputSystems = new(), drawSystems = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, double due)> delayedDestroys = new();
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Upper bound of fixed steps in one frame; the rest of a long frame is dropped.</summary>
    public int maxFixedStepsPerFrame { get; set; } = 8;
    public int fixedStepCount { get; private set; }

    public Runtime(IClock? clock = null, Log? log = null)
    {
        this.clock = clock ?? new StopwatchClock();
        // Starting from the present clock reading makes the first frame last only the time since
        // construction.
        lastClock = this.clock.now;
        this.log = log ?? new Log();
        scenes = new SceneSet(this);
        routines = new CoroutineScheduler(this);
        timers = new TimerScheduler(this);
        MakeCurrent();
    }

    public void MakeCurrent() => current = this;

    /// <summary>Storage hooks: right after each frame's fixed steps and after a scene swap.</summary>
    internal event Action? FixedStepsDone, SceneSwapped;

    /// <summary>The runtime is being disposed: what it lent out (folders, files) goes back.</summary>
    public event Action? Disposing;

    /// <summary>A scene swap has destroyed the old scene's objects and is about to build the new one.</summary>
    internal event Action? SceneCleared;

    internal void OnSceneSwapped() => SceneSwapped?.Invoke();
    internal void OnSceneCleared() => SceneCleared?.Invoke();

    /// <summary>
    /// Decides each frame's length (real seconds, before the time scale) from the clock's advance since the last
    /// frame; null, or one that throws, leaves the clock's. A replay plays its fight with the lengths it recorded.
    /// </summary>
    public Func<double, double>? frameLength { get; set; }

    /// <summary>
    /// Holds the world: while set, a frame runs only the input systems (the UI takes presses and keys) and the draw
    /// systems, and no time passes; nothing else of it runs, not even with a zero time. A paused replay is held so.
    /// </summary>
    public bool frozen { get; set; }

    public void Dispose()
    {
        // Handlers run before current is cleared, so they can still reach the runtime through it.
        Disposing?.Invoke();
        if (current == this) current = null;
    }

    // ---- services and systems ----

    /// <summary>Registers a per-runtime service (settings, randomness, audio...) by type.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>
    /// The key is the type argument as written, so a service set under an interface is found only
    /// under that interface.
    /// </summary>
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        // A system added twice would otherwise step twice in each fixed step.
        if (!fixedSystems.Contains(system)) fixedSystems.Add(system);
    }

    public void AddInputSystem(IFrameSystem system) => inputSystems.Add(system);
    public void AddDrawSystem(IFrameSystem system) => drawSystems.Add(system);

    // ---- the frame ----

    /// <summary>Runs one frame; its length is the clock's advance since the previous frame.</summary>
    public void Tick()
    {
        MakeCurrent();
        if (frozen)
        {
            FrozenTick();
            return;
        }
        double now = clock.now;
        time.BeginFrame(FrameLength(now - lastClock));
        lastClock = now;

        FlushStarts();
        RunFixedSteps();
        FixedStepsDone?.Invoke();

        RunSystems(inputSystems);
        FlushStarts();
        RunList(updateList);
        routines.RunFrame();
        timers.Run();
        RunList(lateList);
        RunSystems(drawSystems);
        routines.RunEndOfFrame();

        ProcessDestroys();
        scenes.StepPendingLoad();
    }

    private void FrozenTick()
    {
        // The time held away is not owed to the world when it goes on.
        lastClock = clock.now;
        RunSystems(inputSystems);
        RunSystems(drawSystems);
        ProcessDestroys();
        scenes.StepPendingLoad();
    }

    private double FrameLength(double clockDelta)
    {
        if (frameLength == null) return clockDelta;
        try
        {
            return frameLength(clockDelta);
        }
        catch (Exception e)
        {
            log.Exception(e, "frame length");
            return clockDelta;
        }
    }

    private void RunFixedSteps()
    {
        double dt = time.fixedDeltaTime;
        int steps = 0;
        // The small tolerance lets a step run when rounding leaves the sum a hair under dt. With
        // dt 0.02 and 0.05 accumulated, two steps run and about 0.01 stays for later frames.
        while (time.accumulator + 1e-9 >= dt)
        {
            if (steps == maxFixedStepsPerFrame)
            {
                // Reached only when yet another step is due. With the limit at 8, dt 0.02 and 0.5
                // accumulated, eight steps use 0.16 and the remaining 0.34 is dropped, so slow
                // frames do not pile up ever more steps.
                time.accumulator = 0;
                break;
            }
            time.accumulator -= dt;
            time.fixedTimeD += dt;
            time.inFixedStep = true;
            try
            {
                FlushStarts();
                RunList(fixedList);
                for (int i = 0; i < fixedSystems.Count; i++)
                {
                    try { fixedSystems[i].FixedStep((float)dt); }
                    catch (Exception e) { log.Exception(e, fixedSystems[i].GetType().Name); }
                }
                routines.RunFixed();
            }
            finally
            {
                // In a finally block, because the storage session reads this flag to decide
                // whether it may write, and it must not stay set.
                time.inFixedStep = false;
            }
            steps++;
            fixedStepCount++;
        }
    }

    private void RunSystems(List<IFrameSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].RunFrame(); }
            catch (Exception e) { log.Exception(e, systems[i].GetType().Name); }
        }
    }

    private void RunList(BehaviourList list)
    {
        for (int i = 0; i < list.count; i++)
        {
            var b = list[i];
            // Skips behaviours disabled earlier in this pass and those still waiting for Start.
            if (!b.live || !b.started) continue;
            try
            {
                switch (list.slot)
                {
                    case 0: b.FixedUpdate(); break;
                    case 1: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(e, b);
            }
        }
        // Compacting waits until the pass is over, when no index into the list is in use.
        list.Compact();
    }

    private void FlushStarts()
    {
        // The count is read anew each time, so behaviours enabled by a Start are started in the
        // same flush. One disabled before its turn is dropped from the list, and EnableBehaviour
        // adds it again.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.live || b.started || b.isDestroyed) continue;
            // Set before the call, so a Start that throws is not tried again.
            b.started = true;
            try { b.Start(); }
            catch (Exception e) { ReportException(e, b); }
        }
        pendingStart.Clear();
    }

    /// <summary>Logs an exception thrown by one component with its object's name; the frame goes on.</summary>
    public void ReportException(Exception e, Component where)
    {
        string obj = where.isDestroyed ? "(destroyed)" : where.gameObject.name;
        log.Exception(e, $"{where.GetType().Name} on '{obj}'");
    }

    // ---- templates ----

    private int buildDepth;
    /// <summary>
    /// Objects created during a build, in order of creation; they stay inactive until EndBuild
    /// releases them.
    /// </summary>
    private readonly List<GameObject> buildLocked = new();

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        // Builds can nest, as when a scene builder instantiates templates; only the outermost end
        // activates anything.
        if (--buildDepth > 0) return;
        // The list is copied and cleared first, because an Awake run below may instantiate a
        // template and so start a new build that uses it.
        var locked = buildLocked.ToArray();
        buildLocked.Clear();
        foreach (var go in locked) go.buildLocked = false;
        // All objects are unlocked before the first is activated, so activating a parent can carry
        // on into its children. Those reached that way already have activeFlag set and are skipped
        // here.
        foreach (var go in locked)
            if (!go.activeFlag && go.ShouldBeActive()) Activate(go);
    }

    public GameObject Instantiate(Template template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        BeginBuild();
        GameObject root;
        try
        {
            root = template.Build();
            // Parent and pose are set while the build is still open, so Awake and OnEnable already
            // see them. Inside an outer build, activation waits for that one.
            if (parent != null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
        }
        finally
        {
            // Must run even if the builder throws, or the depth would stay raised and later
            // objects would never wake up.
            EndBuild();
        }
        return root;
    }

    internal void OnObjectCreated(GameObject go)
    {
        // A new object starts as a root of the active scene, which during a scene swap is already
        // the new one.
        var scene = scenes.activeScene;
        scene.AddRoot(go);
        go.scene = scene;
        if (buildDepth > 0)
        {
            go.buildLocked = true;
            buildLocked.Add(go);
        }
        else
        {
            go.activeFlag = true;
        }
    }
}
