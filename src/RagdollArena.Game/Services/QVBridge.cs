using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// The persistent facade over the platform services. The desktop build has no advertising, so an interstitial
/// request only writes a debug line.
/// </summary>
public class QVBridge : Behaviour
{
    public static QVBridge? instance => Singleton<QVBridge>.current;

    protected override void Awake() => Singleton<QVBridge>.KeepFirst(this, keepOnLoad: true);

    protected override void OnDestroy() => Singleton<QVBridge>.Release(this);

    public void RateGameNow() => Debug.Log("Rating requested; no store page on desktop.");

    public void ShowInterstitial() => Debug.Log("Interstitial requested; no advertising on desktop.");
}
