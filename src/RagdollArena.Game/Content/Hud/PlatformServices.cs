using RagdollArena.Engine;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The persistent platform services object.</summary>
public static class PlatformServices
{
    /// <summary>Creates the facade object; a second call's copy destroys itself, keeping the first.</summary>
    public static QVBridge Build()
    {
        var bridge = new GameObject("QVBridge").AddComponent<QVBridge>();
        return QVBridge.instance ?? bridge;
    }
}
