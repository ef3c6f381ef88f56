using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.Tweening;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// A platform that wobbles for <see cref="WobbleSeconds"/> once a fighter lands on it, then drops; unless it is
/// one-shot (<see cref="isLoop"/> false) it is back at rest <see cref="FallSeconds"/> later. Touches during a
/// cycle do not restart it.
/// </summary>
public sealed class UnstablePlatf : Behaviour, ICollisionReceiver
{
    public const float WobbleSeconds = 2f, FallSeconds = 2f;

    public bool tryingToDrop;
    public Vector2 basePos;
    public Rigidbody2D? rg;
    public TweenRotation? tweenRotation;
    public bool isLoop = true;

    public AudioClip? crackSound;
    /// <summary>Dust shaken off as it wobbles and drops.</summary>
    public ParticleEffect? crumbleEffect;

    private WaitForSeconds? wobbleWait;

    protected override void Awake()
    {
        rg ??= GetComponent<Rigidbody2D>();
        basePos = new Vector2(transform.position.X, transform.position.Y);
        tryingToDrop = false;
        if (rg != null) rg.bodyType = RigidbodyType2D.Static;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (tryingToDrop || Body.Of(collision.collider) == null) return;
        Run(Cycle(WobbleSeconds));
    }

    private IEnumerator Cycle(float wait)
    {
        tryingToDrop = true;
        if (tweenRotation != null)
        {
            tweenRotation.ResetToBeginning();
            tweenRotation.PlayForward();
        }
        crumbleEffect?.Play();
        if (crackSound != null) SoundController.Instance?.PlayEffectSound(crackSound);
        yield return WaitForSeconds.Kept(ref wobbleWait, wait);
        if (tweenRotation != null) tweenRotation.enabled = false;
        if (rg != null) rg.bodyType = RigidbodyType2D.Dynamic;
        crumbleEffect?.Play();
        if (!isLoop) yield break;
        yield return WaitForSeconds.Kept(ref wobbleWait, wait);
        Rest();
    }

    private void Rest()
    {
        tryingToDrop = false;
        if (rg == null)
        {
            transform.position = new Vector3(basePos, transform.position.Z);
            transform.eulerAngles = Vector3.Zero;
            return;
        }
        rg.velocity = Vector2.Zero;
        rg.angularVelocity = 0f;
        rg.bodyType = RigidbodyType2D.Static;
        rg.position = basePos;
        rg.rotation = 0f;
    }

    // The arena going away in mid-cycle ends the routine: a platform that comes back is put back at rest.
    protected override void OnDisable()
    {
        if (!tryingToDrop || !isLoop) return;
        if (tweenRotation != null) tweenRotation.enabled = false;
        Rest();
    }
}
