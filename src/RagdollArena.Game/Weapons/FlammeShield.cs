using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// A ring of fire that pulses while it is on: <see cref="StartActive"/> shows it for <see cref="duration"/> seconds,
/// during which its trigger area opens for <see cref="PulseLength"/> s after every <see cref="PulsePause"/> s of
/// countdown (the first pulse when the <see cref="timeDelay"/> left over runs out). A body part entering an open ring
/// costs its fighter <see cref="dame"/>; on player 1's layer the damage is player 1's. Put away, the ring goes out
/// at once, closed and hidden.
/// </summary>
public sealed class FlammeShield : Behaviour, ITriggerReceiver
{
    public const float PulseLength = 0.3f, PulsePause = 1f;

    public float duration;
    public float dame;
    public Collider2D? thisColl;
    public GameObject? thisSprite;
    public bool isActive;
    public bool isDoDame;
    public float timeDelay;
    /// <summary>Played as each pulse opens the ring.</summary>
    public ParticleEffect? pulseEffect;

    private WaitForSeconds? durationWait, pulseLengthWait;

    public void StartActive()
    {
        Run(Active());
        thisSprite?.SetActive(true);
        isActive = true;
    }

    private IEnumerator Active()
    {
        yield return WaitForSeconds.Kept(ref durationWait, duration);
        isActive = false;
        thisSprite?.SetActive(false);
    }

    protected override void Update()
    {
        if (isDoDame || !isActive) return;
        timeDelay -= Time.deltaTime;
        if (timeDelay > 0f) return;
        Run(ActiveCollider());
        timeDelay = PulsePause;
        isDoDame = true;
    }

    private IEnumerator ActiveCollider()
    {
        if (thisColl != null) thisColl.enabled = true;
        pulseEffect?.Play();
        yield return WaitForSeconds.Kept(ref pulseLengthWait, PulseLength);
        if (thisColl != null) thisColl.enabled = false;
        isDoDame = false;
    }

    // The routines end here without their last steps: close the ring so it neither hurts nor stays lit when it comes back.
    protected override void OnDisable() => Close();

    /// <summary>Out at once, closed and hidden, as when it is put away.</summary>
    public void PutOut()
    {
        StopAllCoroutines();
        Close();
    }

    private void Close()
    {
        isActive = false;
        isDoDame = false;
        if (thisColl != null) thisColl.enabled = false;
        thisSprite?.SetActive(false);
    }

    public void OnTriggerEnter2D(Collider2D other) =>
        BlastHit.FighterOf(other)?.OnGetDame(dame, BlastHit.Flat(other.transform.position), true, null, BlastHit.ByPlayer1(gameObject));
}
