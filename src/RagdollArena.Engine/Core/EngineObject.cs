using Microsoft.Xna.Framework;

namespace RagdollArena.Engine;

/// <summary>Base of everything that lives in a runtime: game objects and their components.</summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed for good (after the end of the frame of its <see cref="Destroy"/>).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Destroys an object or a component at the end of the frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null) return;
        Runtime.Current.Destroy(obj, delay);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go != null) Runtime.Current.scenes.MakePersistent(go);
    }

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.scenes.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.scenes.FindObjectsOfType<T>();

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, parent, null, null);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, parent, position, rotation);

    public static T? Instantiate<T>(Template template, Transform? parent = null) where T : class =>
        Instantiate(template, parent).GetComponent<T>();

    public override string ToString() => $"{name} ({GetType().Name})";
}
