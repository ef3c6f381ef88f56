namespace RagdollArena.Game.Services;

/// <summary>
/// Stored-setting keys of the services' configuration: account and unit identifiers and the store page link. None is
/// built in; each is empty until a packager sets it in the settings file.
/// </summary>
public static class ServiceSettings
{
    public const string AdAppId = "AdAppId";
    public const string AdInterstitialId = "AdInterstitialId";
    public const string AdRewardedId = "AdRewardedId";
    public const string PushAppId = "PushAppId";
    public const string StoreUrl = "StoreUrl";
}
