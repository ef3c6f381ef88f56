namespace RagdollArena.Game.Services;

/// <summary>
/// The advertising of headless runs and tests: nothing is ever loaded unless a test says so
/// (<see cref="interstitialReady"/>, <see cref="rewardedReady"/>) and plays the viewer (<see cref="FinishRewarded"/>,
/// <see cref="CloseInterstitial"/>). It counts what it was asked for.
/// </summary>
public sealed class NoFillAds : IAdNetwork
{
    public bool interstitialReady, rewardedReady;
    public bool showingInterstitial, showingRewarded;
    public int interstitialLoads, rewardedLoads, interstitialShows, rewardedShows;
    public string? appId;

    public event Action? InterstitialClosed, Rewarded, RewardedClosed;

    public void Initialize(string appId) => this.appId = appId;

    public bool LoadBanner(string unitId) => false;

    public void HideBanner()
    {
    }

    public void LoadInterstitial(string unitId) => interstitialLoads++;

    public bool isInterstitialLoaded => interstitialReady;

    public void ShowInterstitial()
    {
        interstitialReady = false;
        showingInterstitial = true;
        interstitialShows++;
    }

    public void LoadRewarded(string unitId) => rewardedLoads++;

    public bool isRewardedLoaded => rewardedReady;

    public void ShowRewarded()
    {
        rewardedReady = false;
        showingRewarded = true;
        rewardedShows++;
    }

    /// <summary>The video on show ends: watched to the end (rewarded, then closed) or closed early (closed only).</summary>
    public void FinishRewarded(bool watched)
    {
        showingRewarded = false;
        if (watched) Rewarded?.Invoke();
        RewardedClosed?.Invoke();
    }

    public void CloseInterstitial()
    {
        showingInterstitial = false;
        InterstitialClosed?.Invoke();
    }
}
