/*
 * Paces interstitials by game time, shows rewarded videos on request, and passes their outcomes
 * back to the game. Start initializes the network, asks for the banner and first ads, and
 * subscribes to the reward events. A show call reaches the network only when an ad is loaded, and
 * then asks for the next one. The network's handlers set rewardDone, rewardClose and interClose,
 * which FixedUpdate turns into the stored callbacks. The pacing values and the on/off switch live
 * in Prefs, so they outlast this object.
 */
using System.Globalization;
using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// Advertisements: the banner, interstitials paced by game time and rewarded videos. The network's events only set
/// flags; the game's callbacks run on the main thread in the next physics step.
/// </summary>
public sealed class QVAD : Behaviour
{
    public const string CanShowAdKey = "CanShowAd", PreTimeShowAdsKey = "PreTimeShowAds", TimeShowAdsKey = "TimeShowAds",
        OpenAdsOnAwakeKey = "OpenAdsOnAwake", RewardedLevelPlayTodayKey = "RewardedLevelPlayToday";
    public const float DefaultTimeShowAds = 60f;

    /// <summary>Game time of the last interstitial shown; starts at <see cref="PreTimeShowAds"/>.</summary>
    public float lastTimeShowAd;
    public Action? onRewardCompleted;
    public Action? onRewardFailed;
    public Action? onInterClose;
    public bool rewardDone;
    public bool rewardClose;
    public bool interClose;
    /// <summary>A banner exists (none on the desktop).</summary>
    public bool bannerView;
    /// <summary>The advertising network behind the calls.</summary>
    public IAdNetwork? network;
    public string appId = "", bannerID = "", interstitialID = "", rewardedID = "";
    /// <summary>An interstitial was attempted.</summary>
    public bool showStart;

    public static QVAD? Instance => Singleton<QVAD>.Find();

    /// <summary>
    /// A missing key counts as on. Only interstitials check this; rewarded videos show whatever it
    /// says.
    /// </summary>
    public bool CanShowAd => Prefs.GetInt(CanShowAdKey, 1) != 0;

    public float PreTimeShowAds
    {
        get => Prefs.GetFloat(PreTimeShowAdsKey, 0f);
        set
        {
            Debug.Log("pre time to show ads: " + Number(value));
            // Moves the pacing mark forward only, so a smaller value never brings the next
            // interstitial closer.
            if (lastTimeShowAd < value) lastTimeShowAd = value;
            Prefs.SetFloat(PreTimeShowAdsKey, value);
        }
    }

    public float TimeShowAds
    {
        get => Prefs.GetFloat(TimeShowAdsKey, DefaultTimeShowAds);
        set
        {
            Debug.Log("Time to show ads: " + Number(value));
            Prefs.SetFloat(TimeShowAdsKey, value);
        }
    }

    public int OpenAdsOnPlay
    {
        get => Prefs.GetInt(OpenAdsOnAwakeKey, 0);
        set => Prefs.SetInt(OpenAdsOnAwakeKey, value);
    }

    public int RewardedLevelPlayToday
    {
        get => Prefs.GetInt(RewardedLevelPlayTodayKey, 0);
        set => Prefs.SetInt(RewardedLevelPlayTodayKey, value);
    }

    protected override void Start()
    {
        // The first interstitial waits for the stored start plus the interval: with 30 and 60,
        // until game time 90.
        lastTimeShowAd = PreTimeShowAds;
        if (network == null)
        {
            Debug.LogWarning("No advertising network: no interstitial or rewarded video will show.");
            return;
        }
        network.Initialize(appId);
        LoadBanner();
        LoadInterstitial();
        network.Rewarded += HandleRewardBasedVideoRewarded;
        network.RewardedClosed += HandleRewardBasedVideoClosed;
        LoadRewarded();
    }

    protected override void OnDestroy()
    {
        if (network == null) return;
        network.Rewarded -= HandleRewardBasedVideoRewarded;
        network.RewardedClosed -= HandleRewardBasedVideoClosed;
        network.InterstitialClosed -= Interstitial_OnAdClosed;
    }

    protected override void FixedUpdate()
    {
        // The close decides when a video is settled, and rewardDone decides which callback runs. A
        // network therefore has to raise Rewarded before RewardedClosed, or a step in between
        // would report a failure.
        if (rewardClose)
        {
            rewardClose = false;
            if (rewardDone)
            {
                onRewardCompleted?.Invoke();
            }
            else
            {
                Debug.Log("failed!");
                onRewardFailed?.Invoke();
            }
            rewardDone = false;
        }
        if (interClose)
        {
            interClose = false;
            onInterClose?.Invoke();
        }
    }

    public void ShowInterstial()
    {
        interClose = false;
        if (!CanShowAd) return;
        // With an interval of 60 and the last one shown at 100, a call at 159 is dropped and one
        // at 160 goes on.
        if (Time.time - lastTimeShowAd < TimeShowAds) return;
        showStart = true;
        if (network is { isInterstitialLoaded: true })
        {
            // The mark moves only when an ad was loaded, so after a miss the next call may try
            // again without a new wait.
            lastTimeShowAd = Time.time;
            network.ShowInterstitial();
        }
        LoadInterstitial();
    }

    /// <summary>Shows a rewarded video if one is loaded (true), else asks for one (false). The callbacks replace the previous ones.</summary>
    public bool ShowRewarded(Action? onCompleted, Action? onFailed)
    {
        // Clears what an earlier video left, so its close cannot fire the new callbacks. When this
        // returns false, onFailed is not called; the caller has the return value to act on.
        rewardClose = false;
        rewardDone = false;
        onRewardCompleted = onCompleted;
        onRewardFailed = onFailed;
        if (!IsRewardedReady())
        {
            LoadRewarded();
            return false;
        }
        network!.ShowRewarded();
        LoadRewarded();
        return true;
    }

    public bool IsRewardedReady() => network is { isRewardedLoaded: true };

    public void InitHideBanner()
    {
        if (bannerView) network?.HideBanner();
    }

    public void LoadBanner() => bannerView = network?.LoadBanner(bannerID) ?? false;

    public void LoadInterstitial()
    {
        if (network == null) return;
        // Runs before every load, so the handler is removed before it is added and stays
        // subscribed once.
        network.InterstitialClosed -= Interstitial_OnAdClosed;
        network.InterstitialClosed += Interstitial_OnAdClosed;
        network.LoadInterstitial(interstitialID);
    }

    public void LoadRewarded() => network?.LoadRewarded(rewardedID);

    public void HandleRewardBasedVideoRewarded() => rewardDone = true;

    public void HandleRewardBasedVideoClosed() => rewardClose = true;

    public void Interstitial_OnAdClosed() => interClose = true;

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
