/*
 * Swaps scenes by running registered builder callbacks, and searches the objects of the active and
 * persistent scenes. LoadAsync only records a request; the runtime calls StepPendingLoad at the
 * end of each frame, which counts the request down and then activates it. Activation destroys the
 * old roots, makes the new scene active and runs its builder inside a build. Objects moved to the
 * persistent scene are not among the old roots, so they outlive the swap.
 */
namespace RagdollArena.Engine;

/// <summary>The registered scene builders, the active scene, the persistent objects and the pending load.</summary>
public sealed class SceneSet
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private AsyncOperation? pending;
    private int pendingFramesLeft;
    private float pendingStep;

    public Scene activeScene { get; private set; }
    public Scene persistentScene { get; }
    /// <summary>Frames a <see cref="SceneManager.LoadSceneAsync"/> takes to reach 0.9.</summary>
    public int loadFrames { get; set; } = 3;

    internal SceneSet(Runtime runtime)
    {
        this.runtime = runtime;
        activeScene = new Scene("Untitled");
        persistentScene = new Scene("DontDestroyOnLoad");
    }

    public void Register(string name, Action<Scene> build) => builders[name] = build;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public AsyncOperation LoadAsync(string name, int frames)
    {
        var op = new AsyncOperation(name);
        // An unknown name gives back an operation that is already failed and completed, and leaves
        // a pending load alone.
        if (!builders.ContainsKey(name))
        {
            runtime.log.Error($"Scene '{name}' is not registered; staying in '{activeScene.name}'.");
            op.failed = true;
            op.Complete();
            return op;
        }
        if (pending != null) runtime.log.Warning($"Load of '{pending.sceneName}' replaced by '{name}'.");
        pending = op;
        pendingFramesLeft = Math.Max(0, frames);
        // With 3 frames each step adds 0.3, so progress reads 0.3, 0.6, 0.9 and the swap can come
        // on the fourth call; with 0 frames it can come on the first.
        pendingStep = frames > 0 ? 0.9f / frames : 0.9f;
        return op;
    }

    /// <summary>End of frame: moves the pending load on by one frame, or swaps the scene in.</summary>
    internal void StepPendingLoad()
    {
        var op = pending;
        if (op == null) return;
        if (pendingFramesLeft > 0)
        {
            pendingFramesLeft--;
            op.progress = Math.Min(0.9f, op.progress + pendingStep);
            return;
        }
        op.progress = 0.9f;
        // While activation is held back the load stays pending at 0.9 and is checked again next
        // frame.
        if (!op.allowSceneActivation) return;
        // Cleared before the builder runs, so a load the builder itself requests is kept for a
        // later frame.
        pending = null;
        Activate(op.sceneName);
        op.Complete();
    }

    private void Activate(string name)
    {
        var old = activeScene;
        old.isLoaded = false;
        // Iterates over a copy, so the root list may change while objects are destroyed.
        foreach (var root in old.roots.ToArray()) runtime.DestroyNow(root);
        old.roots.Clear();
        runtime.OnSceneCleared();

        var scene = new Scene(name);
        // Set before the builder runs because new objects join whatever scene is active.
        activeScene = scene;
        // Holds the new objects inactive until the builder has ended, so none activates in a
        // half-built scene.
        runtime.BeginBuild();
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            runtime.log.Exception(e, $"Building scene '{name}'");
        }
        finally
        {
            // Runs after a failed builder too: the build depth stays balanced and what was built
            // is still activated.
            runtime.EndBuild();
        }
        runtime.OnSceneSwapped();
    }

    internal void MakePersistent(GameObject go)
    {
        // The whole tree moves, even when a child is passed, since scenes list only roots.
        var root = go.transform.root.gameObject;
        if (root.scene == persistentScene) return;
        root.scene?.RemoveRoot(root);
        persistentScene.AddRoot(root);
        root.SetSceneRecursive(persistentScene);
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return activeScene;
        yield return persistentScene;
    }

    /// <summary>
    /// Visits parents before children, active scene first, and stops at the first match.
    /// </summary>
    internal GameObject? FindObject(Func<GameObject, bool> match)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
            {
                var found = FindIn(root, match);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        // Descendants of an inactive object are skipped with it.
        if (!go.activeFlag) return null;
        if (match(go)) return go;
        foreach (var c in go.transform.children)
        {
            var found = FindIn(c.gameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        T? result = null;
        // The match test stores the component it finds, so the search's last test leaves the
        // result, or null when nothing matched.
        FindObject(go => (result = go.GetComponent<T>()) != null);
        return result;
    }

    internal T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(list, includeInactive: false);
        return list.ToArray();
    }
}
