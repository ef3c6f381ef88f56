using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A dropped flash bomb: on its first wall contact it flashes the screen (through <see cref="FlashImage.instance"/>)
/// and switches itself off, back in its dropper's pool. Landing on a fighter first does nothing.
/// </summary>
public sealed class BombFlash : Behaviour, ICollisionReceiver
{
    public const string WallTag = Pied.GroundTag;

    public bool firstTime = true;
    public AudioClip? flashSound;
    /// <summary>Optional burst shown where the bomb goes off; it lives outside the bomb.</summary>
    public GameObject? burstEffect;

    protected override void OnEnable() => firstTime = true;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!firstTime || !collision.collider.CompareTag(WallTag)) return;
        firstTime = false;
        var flash = FlashImage.instance;
        flash?.Run(flash.Flash());
        HazardCue.Play(flashSound);
        HazardCue.ShowAt(burstEffect, HazardCue.Flat(transform.position));
        gameObject.SetActive(false);
    }
}
