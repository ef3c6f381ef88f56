using RagdollArena.Engine;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Content.Hud;

/// <summary>
/// The persistent start-up object of the platform services: the facade and its services on one canvas above every
/// scene (below the loading screen), which also holds their cards and notice.
/// </summary>
public static class PlatformServices
{
    public const int SortingOrder = LoadingOverlay.SortingOrder - 100;
    /// <summary>Real seconds from asking for a card until it is ready.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Creates the start-up object; a second call's copy destroys itself, keeping the first.</summary>
    public static QVBridge Build()
    {
        var canvas = UiKit.Canvas("QVBridge", SortingOrder);
        var go = canvas.gameObject;
        var bridge = go.AddComponent<QVBridge>();
        if (QVBridge.instance != bridge) return QVBridge.instance!;

        var ad = go.AddComponent<QVAD>();
        ad.appId = Prefs.GetString(ServiceSettings.AdAppId);
        ad.interstitialID = Prefs.GetString(ServiceSettings.AdInterstitialId);
        ad.rewardedID = Prefs.GetString(ServiceSettings.AdRewardedId);
        ad.network = GameOptions.current.showServiceCards ? HouseAds(canvas) : new NoFillAds();
        go.AddComponent<QVFA>();
        go.AddComponent<QVFB>();
        go.AddComponent<QVPUSH>().appId = Prefs.GetString(ServiceSettings.PushAppId);
        var share = go.AddComponent<QVSO>();
        share.url = Prefs.GetString(ServiceSettings.StoreUrl);
        share.notice = ServiceCards.Notice(canvas);
        return bridge;
    }

    private static HouseAds HouseAds(Engine.UI.Canvas canvas)
    {
        var ads = canvas.gameObject.AddComponent<HouseAds>();
        ads.loadSeconds = LoadSeconds;
        ads.bonusBreak = ServiceCards.BonusBreak(canvas);
        ads.houseCard = ServiceCards.HouseCard(canvas);
        return ads;
    }
}
