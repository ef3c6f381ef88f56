/*
 * Ties components, a transform and activation state together for one node of the scene.
 * Construction enters the object in the runtime's active scene, and from then on three things
 * decide whether it is active: its own switch, its parent's state and the build lock. SetActive
 * and OnParentChanged compare that wanted state with activeFlag and call the runtime only when the
 * two differ. Component lookups read the components list in order and walk the transform's
 * children or parents.
 */
namespace RagdollArena.Engine;

/// <summary>A node of the scene: a transform, components, children, tag, layer and activation.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal readonly Runtime runtime;
    private int layerValue;

    internal bool activeFlag;      // active in hierarchy, maintained by activation walks
    internal bool buildLocked;     // held inactive until the template or scene build that made it ends
    internal bool destroyQueued;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public Scene? scene { get; internal set; }

    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy => activeFlag;

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        // Binds the object to the calling thread's runtime for good; with no runtime on the thread
        // this throws.
        runtime = Runtime.Current;
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        // The transform is first in the list and skips AddComponentInstance, so OnAttached is not
        // called for it here.
        components.Add(transform);
        // Comes last because the runtime makes the object a scene root and, outside a build, marks
        // it active at once.
        runtime.OnObjectCreated(this);
    }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            // The cast turns negative numbers into huge ones, so one comparison covers both ends:
            // -1 becomes 4294967295 and is refused like 32.
            if ((uint)value > 31u)
            {
                runtime.log.Warning($"Layer {value} for '{name}' is outside 0..31; kept {layerValue}.");
                return;
            }
            layerValue = value;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (activeSelf == value || isDestroyed) return;
        activeSelf = value;
        if (value)
        {
            // Under an inactive parent only activeSelf changes; activeFlag stays false because
            // ShouldBeActive also asks the parent.
            if (!activeFlag && ShouldBeActive()) runtime.Activate(this);
        }
        else if (activeFlag)
        {
            runtime.Deactivate(this);
        }
    }

    /// <summary>
    /// Brings activeFlag in line with the new parent: moving under an inactive object deactivates
    /// this one, moving out again activates it if its own switch is on.
    /// </summary>
    internal void OnParentChanged()
    {
        bool should = ShouldBeActive();
        if (should && !activeFlag) runtime.Activate(this);
        else if (!should && activeFlag) runtime.Deactivate(this);
    }

    /// <summary>
    /// Only the direct parent is asked, since its activeFlag already accounts for its own
    /// ancestors; a parent's flag must therefore be up to date before its children are checked.
    /// </summary>
    internal bool ShouldBeActive() =>
        activeSelf && !buildLocked && !isDestroyed && (transform.parent == null || transform.parent.gameObject.activeFlag);

    /// <summary>
    /// Changes only the scene references of the subtree; the caller moves the root between the
    /// scenes' root lists, as SceneSet.MakePersistent does.
    /// </summary>
    internal void SetSceneRecursive(Scene? s)
    {
        scene = s;
        foreach (var c in transform.children) c.gameObject.SetSceneRecursive(s);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor, otherwise
    /// the creation or the cast throws before anything is attached.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}."));
        AddComponentInstance(c);
        return c;
    }

    private void AddComponentInstance(Component c)
    {
        // Checked first, so a destroyed object is left unchanged.
        if (isDestroyed) throw new InvalidOperationException($"'{name}' is destroyed.");
        c.Attach(this);
        // Listed before OnAttached runs, so that hook can already find the component through
        // GetComponent.
        components.Add(c);
        c.OnAttached();
        if (c is Behaviour b)
        {
            b.runtime = runtime;
            // On an inactive object the runtime is not told about the behaviour here.
            if (activeFlag) runtime.OnBehaviourActivated(b);
        }
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// T may be an interface or base class; the earliest added match wins, and destroyed components
    /// still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].isDestroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> result) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) result.Add(t);
    }

    /// <summary>
    /// Searches depth first, so a match deep under the first child comes before one directly on the
    /// second child.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeFlag) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>This object's and its descendants' components of type T, depth first in child order.</summary>
    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, not just of itself.
        if (!includeInactive && !activeFlag) return;
        GetComponents(result);
        foreach (var child in transform.children)
            child.gameObject.GetComponentsInChildren(result, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores whether the objects on the way up are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // ---- global lookups ----

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => Runtime.Current.scenes.FindObject(go => go.name == name);

    /// <summary>
    /// Tags are compared exactly, case included; the active scene is searched before the persistent
    /// one.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.scenes.FindObject(go => go.tag == tag);
}
