/*
 * Starts the ad service, the attribution service and the social network's events in that order,
 * waiting for the first two. Flags let a later run of Init skip what has already begun. Links pass
 * through DeferredDeeplinkCallback, which leaves their popup number in PopupId, and attribution
 * events go out through Track, those for purchases, items and cards included.
 */
using System.Text.RegularExpressions;
using EngineUtil.Pf;
using Hexmoor.Platform;
using MIRLAK.App;
using MIRLAK.Util.Ad.Placement;

namespace MIRLAK.Util.Ad.Event;

// The services that the title starts: ads, attribution and the social network's events.
public static partial class Manager
{
    /// <summary>
    /// The key is the constant's own name, so renaming it would lose the stored tracker name.
    /// </summary>
    private const string kAttributionTrackerName = nameof(kAttributionTrackerName);
    private const int TokenLength = 6;

    private static bool bAttributionInitialized;
    private static bool bAdSdkInitialized;

    public static bool IsAttributionSessionFinished { get; set; }

    /// <summary>The popup that the link which opened the game names, 0 for none.</summary>
    public static int PopupId { get; set; }

    /// <summary>
    /// The property's name is the setting's key, so the two must be renamed together.
    /// </summary>
    public static string AttributionAppToken => BuildSettings.Read(nameof(AttributionAppToken));

    public static string AttributionTrackerName
    {
        get => Preferences.GetString(kAttributionTrackerName);
        set
        {
            Preferences.SetString(kAttributionTrackerName, value);
            Preferences.Save();
        }
    }

    /// <summary>Runs beside every start of the title; what has started before is passed over.</summary>
    public static IEnumerator Init()
    {
        // Each service answers its start once, started or not.
        if (!bAdSdkInitialized)
        {
            var started = false;
            RewardedAdManager.Init(() => started = bAdSdkInitialized = true);
            yield return new WaitUntil(() => started);
        }

        if (!bAttributionInitialized)
        {
            // The launch link is read before the service starts; a link that the service reports
            // later replaces its popup number.
            if (GetDeeplinkStr() is { Length: > 0 } link)
            {
                DeferredDeeplinkCallback(link);
            }

            var sessionEnded = false;
            IsAttributionSessionFinished = false;
            PhoneServices.Attribution.Start(AttributionAppToken, _ => sessionEnded = IsAttributionSessionFinished = true, AttributionChangedCallback, DeferredDeeplinkCallback);
            // Set before the wait, so that a run of Init that begins meanwhile does not start the
            // service again.
            bAttributionInitialized = true;
            DMA.SetAttributionConsent();
            // Either sign is enough: an enabled service lets the title go on before its session
            // has answered.
            yield return new WaitUntil(() => sessionEnded || PhoneServices.Attribution.IsEnabled);
        }

        if (!PhoneServices.SocialEvents.IsInitialized)
        {
            PhoneServices.SocialEvents.Initialize(Settings.SocialNetworkAppId, Settings.SocialNetworkClientToken, null);
        }
    }

    public static IEnumerator WaitInitAndLaunch()
    {
        RewardedAdManager.SetUserId(VqePlugin.AuthCode);
        Launch();
        yield break;
    }

    public static void SendAttributionEvent(AttributionEvent key) => Track(key, VqePlugin.AuthCode);

    /// <summary>
    /// "popupid=12" gives 12. A link without the pattern, or with a number too large for an int,
    /// gives 0 and so clears an earlier popup.
    /// </summary>
    public static void DeferredDeeplinkCallback(string url) =>
        PopupId = int.TryParse(PopupIdPattern().Match(url).Groups["id"].Value, out var id) ? id : 0;

    private static string? GetDeeplinkStr() => PhoneServices.LaunchLink;

    private static void AttributionChangedCallback(string? trackerName)
    {
        // A null name keeps the one stored before.
        if (trackerName is not null)
        {
            AttributionTrackerName = trackerName;
        }
    }

    // A build for a real account sets each token; the local world makes its own up.
    private static void Track(AttributionEvent key, string? authCode = null, (int, string)? revenue = null)
    {
        // An event that comes while the service is not enabled is dropped, not kept for later.
        if (PhoneServices.Attribution.IsEnabled)
        {
            // The fallback is cut from a hash of the event's name, so one event gets the same
            // token in every run.
            var token = BuildSettings.Find($"AttributionToken{key}") ?? Crypt.MD5.Hash($"{key}")[..TokenLength];
            PhoneServices.Attribution.Track(token, authCode, revenue);
        }
    }

    [GeneratedRegex(@"popupid=(?<id>\d+)")]
    private static partial Regex PopupIdPattern();
}
