namespace MIRLAK.App;

/// <summary>The app's versions, and the ids under which stores and services know it (see settings.json).</summary>
public static class Settings
{
    public const string BundleVersion = "3.1.33";
    public const int ApiVersion = 339;
    public const int VersionCode = 274;

    public static readonly string BundleId = BuildSettings.Read(nameof(BundleId));
    public static readonly string URLScheme = BuildSettings.Read(nameof(URLScheme));
    public static readonly string SocialNetworkAppId = BuildSettings.Read(nameof(SocialNetworkAppId));
    public static readonly string SocialNetworkClientToken = BuildSettings.Read(nameof(SocialNetworkClientToken));

    /// <summary>The store's page where a player manages subscriptions; with sku and package it opens at the game's own.</summary>
    public static string StoreSubscriptionsUrl => BuildSettings.Read(nameof(StoreSubscriptionsUrl));

    public static string SubscriptionProductId => BuildSettings.Read(nameof(SubscriptionProductId));
    public static readonly string AdAppId_Android = BuildSettings.Read(nameof(AdAppId_Android));
    public static readonly string AdAppId_iOS = BuildSettings.Read(nameof(AdAppId_iOS));
}
