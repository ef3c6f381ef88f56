namespace RagdollArena.Engine;

/// <summary>
/// The one instance of a component type in the current runtime. Per-scene singletons cache what
/// <see cref="Find"/> looks up in the loaded scenes; long-lived ones call <see cref="KeepFirst"/> when created,
/// so that a copy a later scene brings destroys itself.
/// </summary>
public static class Singleton<T> where T : Component
{
    private sealed class Slot
    {
        public T? instance;
    }

    private static Slot S => Runtime.Current.Service<SingletonRegistry>().SlotOf<T, Slot>();

    /// <summary>The registered instance while its object lives, else null.</summary>
    public static T? current
    {
        get
        {
            var i = S.instance;
            return i == null || i.isDestroyed ? null : i;
        }
        set => S.instance = value;
    }

    /// <summary>The registered instance, or else the first active one in the loaded scenes (then registered).</summary>
    public static T? Find()
    {
        var slot = S;
        if (slot.instance == null || slot.instance.isDestroyed) slot.instance = EngineObject.FindObjectOfType<T>();
        return slot.instance;
    }

    /// <summary>
    /// Called by a new copy when it is created: it becomes the instance when no live one exists (kept across scene
    /// loads with <paramref name="keepOnLoad"/>) and true is returned; otherwise its object is destroyed.
    /// </summary>
    public static bool KeepFirst(T self, bool keepOnLoad)
    {
        var slot = S;
        if (slot.instance != null && !slot.instance.isDestroyed && slot.instance != self)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        slot.instance = self;
        if (keepOnLoad) EngineObject.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Forgets the instance if it is <paramref name="self"/> (from its OnDestroy).</summary>
    public static void Release(T self)
    {
        var slot = S;
        if (slot.instance == self) slot.instance = null;
    }
}
