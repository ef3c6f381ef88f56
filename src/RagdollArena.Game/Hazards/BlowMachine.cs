using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A wind machine: each body part in its trigger area pushes its fighter's torso along <see cref="dir"/> ×
/// <see cref="speed"/> when it enters and in every physics step it stays. Switched on, it switches itself off after
/// <see cref="enableTime"/> seconds (0 or less: it blows until something else switches it off).
/// </summary>
public sealed class BlowMachine : Behaviour, ITriggerReceiver
{
    public const float SoundGap = 1.5f;

    public float speed;
    public Vector2 dir;
    public float enableTime;
    public AudioClip? blowSound;

    private float lastSound = float.NegativeInfinity;
    private WaitForSeconds? enableTimeWait;

    protected override void OnEnable()
    {
        HazardCue.PlaySpaced(blowSound, ref lastSound, 0f);
        if (enableTime > 0f) Run(SwitchOff());
    }

    private IEnumerator SwitchOff()
    {
        yield return WaitForSeconds.Kept(ref enableTimeWait, enableTime);
        gameObject.SetActive(false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Blow(other)) HazardCue.PlaySpaced(blowSound, ref lastSound, SoundGap);
    }

    public void OnTriggerStay2D(Collider2D other) => Blow(other);

    private bool Blow(Collider2D other)
    {
        var torso = HazardCue.FighterOf(other)?.corpRigid;
        torso?.AddForce(dir * speed);
        return torso != null;
    }
}
