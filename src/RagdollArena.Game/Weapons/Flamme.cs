using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Weapons;

/// <summary>A flame: every body part entering its trigger area while it is on costs its fighter <see cref="dame"/>; on player 1's layer the damage is player 1's.</summary>
public sealed class Flamme : Behaviour, ITriggerReceiver
{
    public float dame;
    /// <summary>The flame's particles, kept blowing along the flame's +y however its object turns.</summary>
    public ParticleEffect? jet;

    protected override void LateUpdate()
    {
        if (jet != null) jet.direction = transform.eulerAngles.Z + 90f;
    }

    public void OnTriggerEnter2D(Collider2D other) =>
        BlastHit.FighterOf(other)?.OnGetDame(dame, BlastHit.Flat(other.transform.position), true, null, BlastHit.ByPlayer1(gameObject));
}
