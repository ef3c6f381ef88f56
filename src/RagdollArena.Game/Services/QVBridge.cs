using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// The persistent facade over the platform services. The desktop build has no advertising, so an interstitial
/// request only writes a debug line.
/// </summary>
public class QVBridge : Behaviour
{
    public static QVBridge? instance;

    protected override void Awake()
    {
        if (instance != null && !instance.isDestroyed && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void RateGameNow() => Debug.Log("Rating requested; no store page on desktop.");

    public void ShowInterstitial() => Debug.Log("Interstitial requested; no advertising on desktop.");
}
