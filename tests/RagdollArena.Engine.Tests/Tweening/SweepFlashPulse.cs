/*
 * Chains its steps through callbacks: OnMoving starts the sweep, its finish starts the flash, that
 * finish starts the Pulse routine, and the routine ends by calling OnMoving again. The three
 * tweens must be assigned before OnMoving is called, and half should equal the pulse's duration so
 * that each wait ends with its trip. Events and scales are recorded for tests to compare.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Engine.Tests.Tweening;

/// <summary>
/// An endless three-tween cycle as menus use it: a sweep, then a flash, then two pulses driven by a routine,
/// each step started from the previous step's one-shot finish callback.
/// </summary>
public sealed class SweepFlashPulse : Behaviour
{
    public TweenPosition sweep = null!;
    public TweenColor flash = null!;
    public TweenScale pulse = null!;
    public float half = 0.25f;

    public readonly List<string> events = new();
    public readonly List<float> pulseScales = new();

    public void OnMoving()
    {
        events.Add("sweep");
        sweep.ResetToBeginning();
        // One-shot, because each round registers it again.
        sweep.AddOnFinished(OnDoneMoving, oneShot: true);
        sweep.PlayForward();
    }

    private void OnDoneMoving()
    {
        events.Add("flash");
        flash.ResetToBeginning();
        flash.AddOnFinished(StartPulse, oneShot: true);
        flash.PlayForward();
    }

    private void StartPulse() => StartCoroutine(Pulse());

    private IEnumerator Pulse()
    {
        events.Add("pulse");
        pulse.ResetToBeginning();
        pulse.from = Vector3.One;
        pulse.to = new Vector3(1.05f);
        for (int i = 0; i < 2; i++)
        {
            pulse.PlayForward();
            yield return new WaitForSeconds(half);
            pulseScales.Add(pulse.transform.localScale.X);
            pulse.PlayReverse();
            yield return new WaitForSeconds(half);
            pulseScales.Add(pulse.transform.localScale.X);
        }
        // Turns the direction forward again before switching off, so the next ResetToBeginning
        // samples the scale of 1 and not the enlarged end.
        pulse.PlayForward();
        pulse.enabled = false;
        OnMoving();
    }

    public void Hide()
    {
        // The routine goes first, since left running it would play the pulse again and call
        // OnMoving.
        StopAllCoroutines();
        sweep.enabled = false;
        flash.enabled = false;
        pulse.PlayForward();
        pulse.enabled = false;
    }
}
