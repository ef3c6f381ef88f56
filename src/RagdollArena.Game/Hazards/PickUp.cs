using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Hazards;

/// <summary>What the pick-ups share: who takes them, and how they look when taken and when back.</summary>
internal static class PickUp
{
    /// <summary>The living fighter owning the body part <paramref name="other"/>, else null: a corpse takes nothing.</summary>
    public static PlayerController? TakerOf(Collider2D other)
    {
        if (!other.CompareTag(PlayerController.BodyTag)) return null;
        var fighter = Body.Of(other)?._playerController;
        return fighter is { isAlive: true } ? fighter : null;
    }

    /// <summary>Hides the pick-up and plays the burst, with any effects under it, and the sound.</summary>
    public static void Taken(SpriteRenderer? sprite, ParticleEffect? idle, ParticleEffect? burst, AudioClip? sound)
    {
        if (sprite != null) sprite.enabled = false;
        idle?.Stop();
        if (burst != null)
            foreach (var fx in burst.GetComponentsInChildren<ParticleEffect>()) fx.Play();
        if (sound != null) SoundController.Instance?.PlayEffectSound(sound);
    }

    public static void Shown(SpriteRenderer? sprite, ParticleEffect? idle)
    {
        if (sprite != null) sprite.enabled = true;
        idle?.Play();
    }
}
