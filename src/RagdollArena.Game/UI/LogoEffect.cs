using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// The logo's endless cycle while its page is shown: a light sweep across it, a flash, two gentle pulses, and again.
/// </summary>
public sealed class LogoEffect : Behaviour
{
    public const float PulseScale = 1.05f;

    public TweenPosition? moveSprite;
    public TweenColor? splashSprite;
    public TweenScale? scaleLogo;
    public UIImage? splashImage;
    /// <summary>Seconds of each half of a pulse.</summary>
    public float delayScaleLogo;
    public GameObject? thunderEffect;
    public Vector2 basePos;

    private bool baseRecorded;
    private Coroutine? pulse;

    // The content sets the tweens after the component is added, so the sweep's start is read before the first frame.
    protected override void Start() => RecordBase();

    /// <summary>Starts the cycle from the sweep (again, if it was running).</summary>
    public void OnMoving()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        RecordBase();
        if (moveSprite == null)
        {
            OnDoneMoveing();
            return;
        }
        moveSprite.ResetToBeginning();
        moveSprite.AddOnFinished(OnDoneMoveing, oneShot: true);
        moveSprite.PlayForward();
    }

    public void OnDoneMoveing()
    {
        if (splashSprite == null)
        {
            StartPulse();
            return;
        }
        splashSprite.ResetToBeginning();
        splashSprite.AddOnFinished(StartPulse, oneShot: true);
        splashSprite.PlayForward();
    }

    private void StartPulse()
    {
        // A flash that ends after the home page was left must not start a pulse on the hidden logo.
        if (!isActiveAndEnabled) return;
        StopCoroutine(pulse);
        pulse = StartCoroutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        // Without a logo to pulse the cycle has nothing left to show.
        if (scaleLogo == null) yield break;
        scaleLogo.from = Vector3.One;
        scaleLogo.to = new Vector3(PulseScale);
        scaleLogo.ResetToBeginning();
        for (int i = 0; i < 2; i++)
        {
            scaleLogo.PlayForward();
            yield return new WaitForSeconds(delayScaleLogo);
            scaleLogo.PlayReverse();
            yield return new WaitForSeconds(delayScaleLogo);
        }
        scaleLogo.PlayForward();
        scaleLogo.enabled = false;
        pulse = null;
        OnMoving();
    }

    /// <summary>Stops the cycle and puts everything back, the effect's object switched off.</summary>
    public void HideEffect()
    {
        StopCoroutine(pulse);
        pulse = null;
        RecordBase();
        if (moveSprite != null)
        {
            var p = moveSprite.transform.position;
            moveSprite.transform.position = new Vector3(basePos, p.Z);
            moveSprite.enabled = false;
        }
        if (splashImage != null) splashImage.color = new Color(0, 0, 0, 0);
        thunderEffect?.SetActive(false);
        if (splashSprite != null) splashSprite.enabled = false;
        if (scaleLogo != null)
        {
            scaleLogo.PlayForward();
            scaleLogo.enabled = false;
        }
        gameObject.SetActive(false);
    }

    public void ShowThunderEffect() => thunderEffect?.SetActive(true);

    private void RecordBase()
    {
        if (baseRecorded || moveSprite == null) return;
        var p = moveSprite.transform.position;
        basePos = new Vector2(p.X, p.Y);
        baseRecorded = true;
    }
}
