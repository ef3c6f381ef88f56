using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// Start-up of the social service that reports app activations. The desktop has no such service: it starts at once
/// and an activation is a debug line.
/// </summary>
public sealed class QVFB : Behaviour
{
    /// <summary>The social service has started.</summary>
    public bool isInitialized;

    protected override void Start()
    {
        if (isInitialized) ActivateApp();
        else Init(InitCallback);
    }

    public void InitCallback()
    {
        if (isInitialized) ActivateApp();
        else Debug.Log("social: failed to initialise");
    }

    /// <summary>The service's own screen hides the game (false) or shows it again (true).</summary>
    public void OnHideGame(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;

    // The desktop's service never covers the game, so it never calls OnHideGame.
    private void Init(Action onInit)
    {
        isInitialized = true;
        onInit();
    }

    private static void ActivateApp() => Debug.Log("social: app activation reported");
}
