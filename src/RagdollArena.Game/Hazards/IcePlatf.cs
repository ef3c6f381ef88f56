using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace RagdollArena.Game.Hazards;

/// <summary>Ice: every body part that starts touching it pushes its fighter's torso along <see cref="dir"/> × <see cref="power"/>. No damage.</summary>
public sealed class IcePlatf : Behaviour, ICollisionReceiver
{
    public const float SoundGap = 0.6f;

    public Vector2 dir;
    public float power;
    public AudioClip? slideSound;
    /// <summary>Optional glints thrown up where a fighter lands on the ice.</summary>
    public ParticleEffect? glint;

    private float lastSound = float.NegativeInfinity;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var fighter = HazardCue.FighterOf(collision.collider);
        if (fighter?.corpRigid == null) return;
        fighter.corpRigid.AddForce(dir * power);
        if (Time.time - lastSound < SoundGap) return;
        lastSound = Time.time;
        HazardCue.Play(slideSound);
        if (glint == null) return;
        glint.transform.position = new Vector3(HazardCue.FirstPoint(collision, transform), 0f);
        glint.Play();
    }
}
