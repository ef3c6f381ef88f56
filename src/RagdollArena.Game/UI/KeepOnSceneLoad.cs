using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>
/// Keeps its object alive across scene loads, without looking for copies: only for scenes that load once. Anything in
/// a scene that loads again uses <see cref="KeepOnSceneLoadThis"/>.
/// </summary>
public sealed class KeepOnSceneLoad : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
