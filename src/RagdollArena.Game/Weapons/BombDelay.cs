using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A bomb that goes off <see cref="delayTime"/> seconds after it is switched on: its picture goes, its blast
/// collider's object grows by <see cref="colliderScale"/> (what that object hurts with is its own affair) and it
/// switches itself off <see cref="Life"/> seconds later. Switched off before its time it never goes off; switched on
/// again it starts a fresh delay with its collider back at rest.
/// </summary>
public sealed class BombDelay : Behaviour
{
    public const float Life = 0.5f;

    public ParticleEffect? effect;
    public TweenScale? colliderScale;
    public float dame;
    public float delayTime;
    public SpriteRenderer? bombSprite;
    public AudioClip? kaboomSound;

    private readonly SwitchOffTimer afterBlast = new();
    private WaitForSeconds? delayTimeWait;

    protected override void OnEnable()
    {
        Run(KaboomRoutine());
        if (bombSprite != null) bombSprite.enabled = true;
        if (colliderScale != null)
        {
            // A growth cut short by a switch-off would otherwise play on from where it stopped.
            colliderScale.enabled = false;
            colliderScale.transform.localScale = Vector3.One;
        }
    }

    private IEnumerator KaboomRoutine()
    {
        yield return WaitForSeconds.Kept(ref delayTimeWait, delayTime);
        if (kaboomSound != null) SoundController.Instance?.PlayEffectSound(kaboomSound);
        if (bombSprite != null) bombSprite.enabled = false;
        if (colliderScale != null)
        {
            colliderScale.ResetToBeginning();
            colliderScale.PlayForward();
        }
        effect?.Play();
        DisableCou();
    }

    private void DisableCou() => afterBlast.Start(this, Life);
}
