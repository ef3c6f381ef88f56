using RagdollArena.Engine;

namespace RagdollArena.Game.Services;

/// <summary>
/// The advertising of a desktop with a screen: rewarded videos are <see cref="BonusBreak"/> cards and interstitials
/// are <see cref="HouseCard"/>s. A card counts as loaded <see cref="loadSeconds"/> real seconds after it was asked
/// for; there are no banners.
/// </summary>
public sealed class HouseAds : Behaviour, IAdNetwork
{
    public BonusBreak? bonusBreak;
    public HouseCard? houseCard;
    public float loadSeconds;

    private float interstitialAt = float.NaN, rewardedAt = float.NaN;
    private bool listening;

    public event Action? InterstitialClosed, Rewarded, RewardedClosed;

    public void Initialize(string appId)
    {
        if (listening) return;
        listening = true;
        if (bonusBreak != null) bonusBreak.finished += OnBreakFinished;
        if (houseCard != null) houseCard.closed += OnHouseCardClosed;
        Debug.Log("advertising: bonus breaks and house cards");
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        if (bonusBreak != null) bonusBreak.finished -= OnBreakFinished;
        if (houseCard != null) houseCard.closed -= OnHouseCardClosed;
    }

    public bool LoadBanner(string unitId) => false;

    public void HideBanner()
    {
    }

    public void LoadInterstitial(string unitId) => interstitialAt = Time.realtimeSinceStartup + loadSeconds;

    public bool isInterstitialLoaded => houseCard != null && Time.realtimeSinceStartup >= interstitialAt;

    public void ShowInterstitial()
    {
        if (!isInterstitialLoaded || !houseCard!.Show()) return;
        interstitialAt = float.NaN;
        Debug.Log("advertising: a house card shows");
    }

    public void LoadRewarded(string unitId) => rewardedAt = Time.realtimeSinceStartup + loadSeconds;

    public bool isRewardedLoaded => bonusBreak != null && Time.realtimeSinceStartup >= rewardedAt;

    public void ShowRewarded()
    {
        if (!isRewardedLoaded || !bonusBreak!.Show()) return;
        rewardedAt = float.NaN;
        Debug.Log("advertising: a bonus break shows");
    }

    // Watched to the end: rewarded, then closed, so that a watched break always pays.
    private void OnBreakFinished(bool watched)
    {
        if (watched) Rewarded?.Invoke();
        RewardedClosed?.Invoke();
    }

    private void OnHouseCardClosed() => InterstitialClosed?.Invoke();
}
