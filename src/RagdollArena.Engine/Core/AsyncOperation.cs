namespace RagdollArena.Engine;

/// <summary>A scene load in progress: <see cref="progress"/> climbs to 0.9 over frames, then 1 when the scene is in.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false the load stops at 0.9 and the old scene stays.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public string sceneName { get; }
    /// <summary>True when the scene could not be loaded (the log says why).</summary>
    public bool failed { get; internal set; }

    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
