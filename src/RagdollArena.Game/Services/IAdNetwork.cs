namespace RagdollArena.Game.Services;

/// <summary>
/// The advertising side of the platform as <see cref="QVAD"/> drives it: a banner, interstitials and rewarded videos,
/// each loaded before it can be shown. Events may come from any thread; their handlers only set flags.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    /// <summary>Creates a standard banner at the top of the screen for <paramref name="unitId"/> and loads it; false when there are no banners here.</summary>
    bool LoadBanner(string unitId);

    void HideBanner();

    /// <summary>Creates the next interstitial for <paramref name="unitId"/> and starts loading it.</summary>
    void LoadInterstitial(string unitId);

    bool isInterstitialLoaded { get; }

    void ShowInterstitial();

    event Action? InterstitialClosed;

    /// <summary>Starts loading a rewarded video for <paramref name="unitId"/>.</summary>
    void LoadRewarded(string unitId);

    bool isRewardedLoaded { get; }

    void ShowRewarded();

    /// <summary>The viewer earned the reward of the video on show.</summary>
    event Action? Rewarded;

    /// <summary>The video on show closed, with or without its reward.</summary>
    event Action? RewardedClosed;
}
