using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>Start-up of push notifications; on the desktop only a debug line.</summary>
public sealed class QVPUSH : Behaviour
{
    /// <summary>The push service's application identifier.</summary>
    public string appId = "";

    protected override void Start() =>
        Debug.Log($"push: started for application '{appId}'; notifications in front show as system notifications");

    public void HandleNotificationOpened(object? result)
    {
    }
}
