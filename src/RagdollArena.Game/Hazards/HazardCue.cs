using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Hazards;

/// <summary>What the hazards share: whom a collider belongs to, their reuse lists, and the look and sound of a hit.</summary>
internal static class HazardCue
{
    /// <summary>The fighter owning the body part <paramref name="other"/>, or null when it is not a fighter's body part.</summary>
    public static PlayerController? FighterOf(Collider2D other) => BlastHit.FighterOf(other);

    /// <summary>The first contact point, or the hazard's own position when the engine reported none.</summary>
    public static Vector2 FirstPoint(Collision2D collision, Transform hazard) => BlastHit.FirstPoint(collision, hazard);

    public static Vector2 Flat(Vector3 v) => BlastHit.Flat(v);

    /// <summary>The first copy in <paramref name="list"/> that is not active, or a new copy of <paramref name="template"/> appended to it.</summary>
    public static GameObject Take(List<GameObject> list, Template template, Transform? parent)
    {
        foreach (var go in list)
            if (!go.isDestroyed && !go.activeInHierarchy) return go;
        var copy = EngineObject.Instantiate(template, parent);
        list.Add(copy);
        return copy;
    }

    /// <summary>Shows <paramref name="effect"/> afresh at <paramref name="at"/>; null shows nothing.</summary>
    public static void ShowAt(GameObject? effect, Vector2 at)
    {
        if (effect == null || effect.isDestroyed) return;
        effect.SetActive(false);
        effect.transform.position = new Vector3(at, effect.transform.position.Z);
        effect.SetActive(true);
    }

    public static void Play(AudioClip? clip)
    {
        if (clip != null) SoundController.Instance?.PlayEffectSound(clip);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> unless it was played less than <paramref name="gap"/> seconds ago, as noted in
    /// <paramref name="last"/>: contacts come every step, the sound only now and then.
    /// </summary>
    public static void PlaySpaced(AudioClip? clip, ref float last, float gap)
    {
        if (clip == null || Time.time - last < gap) return;
        last = Time.time;
        Play(clip);
    }
}
