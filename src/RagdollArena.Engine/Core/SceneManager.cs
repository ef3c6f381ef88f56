namespace RagdollArena.Engine;

/// <summary>The current runtime's scenes, as game code reaches them.</summary>
public static class SceneManager
{
    private static SceneSet S => Runtime.Current.scenes;

    public static void Register(string name, Action<Scene> build) => S.Register(name, build);
    public static Scene GetActiveScene() => S.activeScene;
    public static AsyncOperation LoadSceneAsync(string name) => S.LoadAsync(name, S.loadFrames);
    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static AsyncOperation LoadScene(string name) => S.LoadAsync(name, 0);
}
