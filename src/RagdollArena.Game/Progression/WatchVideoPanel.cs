using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Progression;

/// <summary>
/// The continue offer after player 1's death: a ring fills over <see cref="timeCircle"/> seconds of game time while
/// the player may watch a rewarded video to come back; declined, or lapsed at 99 %, the result opens. The decline
/// button shows after <see cref="timeShowButtonNo"/> seconds. An accepted video stops the ring; one that ends
/// without its reward leaves the panel open with the ring stopped, so the player can accept again or decline.
/// </summary>
public sealed class WatchVideoPanel : Behaviour
{
    public UIImage? circleVideo;
    public float timeCircle;
    public GameObject? noButton;
    public float timeShowButtonNo;
    /// <summary>Brings player 1 back (the fight scene's respawn); run once a video has paid.</summary>
    public Action? respawn;
    /// <summary>Opens the result panel (the survival result, which also hides this panel).</summary>
    public Action? showResult;

    private Coroutine? circle;

    protected override void OnEnable()
    {
        noButton?.SetActive(false);
        circle = StartCoroutine(StartCircle());
        StartCoroutine(ShowButtonNoCou());
    }

    private IEnumerator StartCircle()
    {
        float start = Time.time, step = timeCircle / 100f;
        for (int i = 1; i < 100; i++)
        {
            if (circleVideo != null) circleVideo.fillAmount = i / 100f;
            // Each step ends on its own mark from the start, so that frame rounding does not add up over 99 steps.
            yield return new WaitForSeconds(start + i * step - Time.time);
        }
        circle = null;
        OpenResult();
    }

    private IEnumerator ShowButtonNoCou()
    {
        yield return new WaitForSeconds(timeShowButtonNo);
        noButton?.SetActive(true);
    }

    public void ButtonYes()
    {
        var bridge = QVBridge.instance;
        if (bridge == null || !bridge.ShowRewarded(OnVideoDone, null)) return;
        if (circle != null) StopCoroutine(circle);
        circle = null;
    }

    public void ButtonNo() => OpenResult();

    private void OnVideoDone()
    {
        respawn?.Invoke();
        gameObject.SetActive(false);
    }

    private void OpenResult()
    {
        showResult?.Invoke();
        gameObject.SetActive(false);
    }
}
