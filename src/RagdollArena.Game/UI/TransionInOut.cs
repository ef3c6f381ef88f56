using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;

namespace RagdollArena.Game.UI;

/// <summary>Fades a full-screen overlay in (covering the screen) and out (uncovering it) on request.</summary>
public sealed class TransionInOut : Behaviour
{
    public static TransionInOut? transionInOut => Singleton<TransionInOut>.Find();

    public TweenAlpha? trasionIn;
    public TweenAlpha? trasionOut;

    protected override void Awake() => Singleton<TransionInOut>.current = this;

    protected override void OnDestroy() => Singleton<TransionInOut>.Release(this);

    /// <summary>Covers the screen; <paramref name="del"/> runs once it is covered.</summary>
    public void FadeIn(Action? del)
    {
        if (trasionIn == null)
        {
            del?.Invoke();
            return;
        }
        trasionIn.ResetToBeginning();
        trasionIn.gameObject.SetActive(true);
        trasionIn.SetOnFinished(del);
        trasionIn.PlayForward();
    }

    public void FadeOut()
    {
        if (trasionOut == null) return;
        trasionOut.ResetToBeginning();
        trasionOut.gameObject.SetActive(true);
        trasionIn?.gameObject.SetActive(false);
        trasionOut.PlayForward();
    }

    public void SetActiveFadeOut(bool isActive) => trasionOut?.gameObject.SetActive(isActive);
}
