using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// The persistent facade over the platform services: game code calls it, and it forwards to the one
/// <see cref="QVAD"/> and <see cref="QVSO"/> of the loaded scenes.
/// </summary>
public class QVBridge : Behaviour
{
    public static QVBridge? instance => Singleton<QVBridge>.current;

    protected override void Awake() => Singleton<QVBridge>.KeepFirst(this, keepOnLoad: true);

    protected override void OnDestroy() => Singleton<QVBridge>.Release(this);

    /// <summary>Asks for an interstitial; the pacing decides whether one shows.</summary>
    public void ShowInterstitial() => QVAD.Instance?.ShowInterstial();

    /// <summary>True when a rewarded video is being shown; <paramref name="onDone"/> runs once it has paid.</summary>
    public bool ShowRewarded(Action? onDone, Action? onFailed) => QVAD.Instance?.ShowRewarded(onDone, onFailed) ?? false;

    public void Share() => QVSO.Instance?.Share();

    public void RateGameNow() => QVSO.Instance?.Rate();

    public void LogLevelPlay(int level) => Debug.Log("Playing level: " + level);

    public void LogClickRewardedChangeStar(int id) => Debug.Log("ChangeStar: " + id);

    public void LogClickRewardedUnlockStar(int id) => Debug.Log("UnlockStar: " + id);
}
