using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>
/// Keeps the first object that carries it alive across scene loads and paces frames at 60 per second; a copy that a
/// later scene brings destroys itself.
/// </summary>
public sealed class KeepOnSceneLoadThis : Behaviour
{
    public const int FrameRate = 60;

    public static KeepOnSceneLoadThis? instance => Singleton<KeepOnSceneLoadThis>.current;

    protected override void Awake()
    {
        if (Singleton<KeepOnSceneLoadThis>.KeepFirst(this, keepOnLoad: true))
            Runtime.Current.time.targetFrameRate = FrameRate;
    }

    protected override void OnDestroy() => Singleton<KeepOnSceneLoadThis>.Release(this);
}
