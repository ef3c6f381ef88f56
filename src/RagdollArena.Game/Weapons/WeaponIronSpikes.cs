using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The spiked club: its skill pushes the spikes out for <see cref="durationActive"/> seconds. The first body part they
/// strike stuns its fighter for <see cref="durationStun"/> seconds and the spikes go back in, so one skill stuns once.
/// </summary>
public sealed class WeaponIronSpikes : Weapon
{
    public GameObject? skillEffect;
    public float durationActive;
    public float durationStun;
    public ParticleEffect? effectHit;
    public bool isSpikeActive;

    private WaitForSeconds? durationActiveWait;

    protected override void OnEnable()
    {
        base.OnEnable();
        InactiveSpike();
    }

    protected override void StopSkill()
    {
        StopAllCoroutines();
        InactiveSpike();
    }

    protected override void ActiveSkill()
    {
        base.ActiveSkill();
        skillEffect?.SetActive(true);
        Run(ActiveSpike());
    }

    private IEnumerator ActiveSpike()
    {
        SoundController.Instance?.PlayEffectSound(skillSound);
        isSpikeActive = true;
        yield return WaitForSeconds.Kept(ref durationActiveWait, durationActive);
        InactiveSpike();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        base.OnCollisionEnter2D(collision);
        if (!isSpikeActive || playerController is not { isAlive: true } || collision.contactCount == 0) return;
        if (!collision.collider.CompareTag(BodyTag)) return;
        Body.Of(collision.collider)?._playerController?.OnStun(durationStun);
        if (effectHit != null)
        {
            effectHit.transform.position = transform.position;
            effectHit.gameObject.SetActive(true);
            effectHit.Play();
        }
        InactiveSpike();
    }

    /// <summary>The spikes go back in.</summary>
    public void InactiveSpike()
    {
        skillEffect?.SetActive(false);
        isSpikeActive = false;
    }
}
