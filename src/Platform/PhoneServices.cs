using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Where the game finds a phone's services. Each is a local stand-in unless another is set.</summary>
public static partial class PhoneServices
{
    /// <summary>The stand-ins that are to fail, at first those that the setting "FailingServices" lists.</summary>
    public static HashSet<Service> Failing { get; } =
    [
        .. (BuildSettings.Find("FailingServices") ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(name => Enum.Parse<Service>(name, ignoreCase: true)),
    ];

    /// <summary>The link with which the game was opened, if any.</summary>
    public static string? LaunchLink { get; set; }

    public static IDeviceIdentity Identity { get => field ??= new LocalIdentity(); set; }

    public static IPhoneSystem Phone { get => field ??= new LocalPhoneSystem(); set; }

    public static IAnalytics Analytics { get => field ??= new LocalEventLog("analytics"); set; }

    /// <summary>The social network's own log of app events.</summary>
    public static IAnalytics SocialEvents { get => field ??= new LocalEventLog("social"); set; }

    public static IAttribution Attribution { get => field ??= new LocalAttribution(); set; }

    public static IRewardedAds Ads { get => field ??= new LocalAds(); set; }

    public static IConsent Consent { get => field ??= new LocalConsent(); set; }

    public static INotifications Notifications { get => field ??= new LocalNotifications(); set; }

    public static IPushMessaging Push { get => field ??= new LocalPushMessaging(); set; }

    public static ISharing Sharing { get => field ??= new LocalSharing(); set; }

    public static ISocialSignIn SignIn { get => field ??= new LocalSignIn(); set; }

    internal static ServiceError? ErrorOf(Service service) => Failing.Contains(service) ? new ServiceError("Unavailable", $"{service} was told to fail.") : null;
}
