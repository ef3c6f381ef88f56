using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Fight;

/// <summary>A pooled hit effect: its object switches itself off once the effect has played out, which frees it for the next hit.</summary>
public sealed class HitEffect : Behaviour
{
    public ParticleEffect? effect;

    protected override void Update()
    {
        if (effect != null && !effect.isAlive) gameObject.SetActive(false);
    }
}
