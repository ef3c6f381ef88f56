namespace RagdollArena.Engine;

/// <summary>Per-runtime state that is made on first use: what would otherwise be a process-wide static.</summary>
public static class RuntimeServices
{
    /// <summary>The runtime's <typeparamref name="T"/>, made and registered the first time it is asked for.</summary>
    public static T Service<T>(this Runtime runtime) where T : class, new()
    {
        var s = runtime.GetService<T>();
        if (s == null) runtime.SetService(s = new T());
        return s;
    }
}
