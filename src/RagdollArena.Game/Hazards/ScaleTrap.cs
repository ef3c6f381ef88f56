/*
 * Awake looks up the tween, and the first collision with a body-tagged collider clears
 * isFirstTime, then starts the tween and the sound, each only if present.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Hazards;

/// <summary>An object that plays its scale tween once, the first time a fighter's body part touches it.</summary>
public sealed class ScaleTrap : Behaviour, ICollisionReceiver
{
    public TweenScale? tweenScale;
    public bool isFirstTime = true;

    public AudioClip? growSound;

    /// <summary>
    /// The lookup's result replaces any tween assigned to the field before Awake.
    /// </summary>
    protected override void Awake() => tweenScale = GetComponent<TweenScale>();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isFirstTime || !collision.collider.CompareTag(PlayerController.BodyTag)) return;
        // Used up even with no tween or sound to play; contacts without the body tag returned
        // above and leave it set.
        isFirstTime = false;
        if (tweenScale != null)
        {
            tweenScale.ResetToBeginning();
            tweenScale.PlayForward();
        }
        if (growSound != null) SoundController.Instance?.PlayEffectSound(growSound);
    }
}
