using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A freezing cloud: every body part that enters it stuns its fighter for <see cref="StunTime"/> (each part again).
/// Switched on, it plays its effect and switches itself off after <see cref="activeDuration"/> seconds.
/// </summary>
public sealed class FreezeTrap : Behaviour, ITriggerReceiver
{
    public const float StunTime = 1f;

    public float activeDuration;
    public ParticleEffect? effect;
    public AudioClip? freezeSound;

    private WaitForSeconds? activeDurationWait;

    protected override void OnEnable()
    {
        effect?.Play();
        HazardCue.Play(freezeSound);
        Run(Disable());
    }

    private IEnumerator Disable()
    {
        yield return WaitForSeconds.Kept(ref activeDurationWait, activeDuration);
        gameObject.SetActive(false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var fighter = HazardCue.FighterOf(other);
        if (fighter == null) return;
        fighter.OnStun(StunTime);
        fighter.ShowStunEffect();
    }
}
