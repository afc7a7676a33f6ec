/*
 * Keeps, per ad unit id, how the rewarded ad's loading and playing stand, in dictionaries that the
 * ad service's events write and the coroutines here read. Init attaches the handlers and has to
 * finish before any unit counts as having a video. Show waits for a load when no ad is ready, and
 * Play then runs the ad and judges it by what the handlers left in strErrors and bPlayings. The
 * verdict goes out through IsLastContentSucceed, and the next load starts as soon as an ad has
 * ended.
 */
using Hexmoor.Platform;
using MIRLAK.Common.Loading;

namespace MIRLAK.Util.Ad.Placement;

/// <summary>Loads and shows the rewarded ad of each placement.</summary>
public static class RewardedAdManager
{
    /// <summary>
    /// Built once from the settings, so ApRecovery reads "AdUnitApRecovery". A kind without a
    /// setting gets "", which the methods here take as having no unit.
    /// </summary>
    private static readonly Dictionary<Kind, string> adUnitIds = Enum.GetValues<Kind>().ToDictionary(kind => kind, kind => BuildSettings.Find($"AdUnit{kind}") ?? "");
    /// <summary>
    /// Three states: no entry before the first load, false while one is under way, true once it has
    /// ended. IsLoaded reads a missing entry as false, WhenLoaded as true, so that it starts the
    /// first load.
    /// </summary>
    private static readonly Dictionary<string, bool> loadFinishedAdUnits = [];
    private static readonly Dictionary<string, bool> loadErrorUnits = [];
    /// <summary>
    /// True from the start of Play until a reward or a failure clears it; still true when the ad
    /// has ended means that neither came.
    /// </summary>
    private static readonly Dictionary<string, bool> bPlayings = [];
    /// <summary>
    /// Holds load and display errors alike; "" stands for no error.
    /// </summary>
    private static readonly Dictionary<string, string> strErrors = [];
    /// <summary>
    /// Callbacks by unit, taken out together when the load ends, so each is answered once.
    /// </summary>
    private static readonly Dictionary<string, List<Action>> loadWaiters = [];

    /// <summary>
    /// Show leaves this untouched when it ends before Play, so the caller clears it first, as
    /// Manager.Show does.
    /// </summary>
    public static bool IsLastContentSucceed { get; set; }

    public static bool IsInitialized { get; private set; }

    private static string SDKKey => BuildSettings.Read("AdServiceKey");

    private static IRewardedAds Ads => PhoneServices.Ads;

    /// <summary>Starts the ad service; the callback comes once it has, at once when it has started before.</summary>
    public static void Init(Action? callback)
    {
        if (IsInitialized)
        {
            callback?.Invoke();
            return;
        }

        // Attached before the service starts, so that an event raised during the start finds its
        // handler.
        Ads.Loaded += OnRewardedAdLoadedEvent;
        Ads.LoadFailed += OnRewardedAdLoadFailedEvent;
        Ads.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        Ads.RewardReceived += OnRewardedAdReceivedRewardEvent;
        Ads.Hidden += OnRewardedAdHiddenEvent;
        Ads.Initialize(SDKKey, () =>
        {
            // Set before the callback runs, so that the callback can already ask for loads and
            // readiness.
            IsInitialized = true;
            callback?.Invoke();
        });
    }

    /// <summary>Forgets the service and every load, as for a new run: the next <see cref="Init"/> starts it again.</summary>
    public static void Reset()
    {
        // Init attaches these again; left in place, they would handle each event twice after a
        // restart.
        Ads.Loaded -= OnRewardedAdLoadedEvent;
        Ads.LoadFailed -= OnRewardedAdLoadFailedEvent;
        Ads.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        Ads.RewardReceived -= OnRewardedAdReceivedRewardEvent;
        Ads.Hidden -= OnRewardedAdHiddenEvent;
        IsInitialized = false;
        IsLastContentSucceed = false;
        loadFinishedAdUnits.Clear();
        loadErrorUnits.Clear();
        bPlayings.Clear();
        strErrors.Clear();
        loadWaiters.Clear();
    }

    public static void SetUserId(string userId) => Ads.SetUserId(userId);

    /// <summary>The last load has ended, well or badly.</summary>
    public static bool IsLoaded(Kind kind) => loadFinishedAdUnits.GetValueOrDefault(UnitOf(kind));

    public static bool HasVideo(Kind kind) => IsInitialized && UnitOf(kind) != "" && Ads.IsReady(UnitOf(kind));

    /// <summary>
    /// Stricter than HasVideo: the last load must also have ended without an error, so this is
    /// false while a new load is under way.
    /// </summary>
    public static bool IsLoadSucceedVideo(Kind kind) => HasVideo(kind) && IsLoaded(kind) && !loadErrorUnits.GetValueOrDefault(UnitOf(kind));

    public static void RequestAdsIfNeed()
    {
        foreach (var unit in adUnitIds.Values.Where(unit => IsInitialized && unit != "" && !Ads.IsReady(unit)))
        {
            LoadAd(unit);
        }
    }

    /// <summary>
    /// Answers once the kind's ad has loaded or failed to, with whether it is ready to show: at once when it is, or when the kind has
    /// no unit or the service has not started, and otherwise when the load under way, or one started here, ends.
    /// </summary>
    public static void WhenLoaded(Kind kind, Action<bool> answered)
    {
        var unit = UnitOf(kind);
        if (!IsInitialized || unit == "" || IsLoadSucceedVideo(kind))
        {
            answered(IsLoadSucceedVideo(kind));
            return;
        }

        // Callers that wait for the same unit share one list, and so one load.
        var waiting = loadWaiters.TryGetValue(unit, out var list) ? list : loadWaiters[unit] = [];
        // Readiness is judged when the load ends, not now, so a failed load answers false. The
        // callback is listed before LoadAd runs, in case the service answers within that call.
        waiting.Add(() => answered(IsLoadSucceedVideo(kind)));
        // False only while a load is under way, which the new waiter simply joins; otherwise a
        // load has to be started or nothing would answer.
        if (loadFinishedAdUnits.GetValueOrDefault(unit, true))
        {
            LoadAd(unit);
        }
    }

    public static void LoadAd(string unit)
    {
        // Marked before the request: set afterwards, it could overwrite the result of a load that
        // ends within the call.
        loadFinishedAdUnits[unit] = false;
        Ads.Load(unit);
    }

    public static IEnumerator Show(Kind kind)
    {
        var unit = UnitOf(kind);
        // Clears what an earlier load or show left, which would otherwise be taken for a failure
        // of this one.
        strErrors[unit] = "";
        if (unit == "")
        {
            yield break;
        }

        if (!Ads.IsReady(unit))
        {
            LoadingManager.SetSimpleLoading(true);
            try
            {
                var loaded = false;
                // The answer only ends the wait; whether the ad can play is read afterwards from
                // strErrors and the service.
                WhenLoaded(kind, _ => loaded = true);
                yield return new WaitUntil(() => loaded);
            }
            finally
            {
                LoadingManager.SetSimpleLoading(false);
            }
        }

        // Without an error and without a ready ad, as when the service has not started, the
        // coroutine ends with nothing played or logged.
        if (strErrors[unit] != "")
        {
            Event.Manager.CrashlyticsLog($"[RewardedAdManager.Show] load Failed. kind={kind} error={strErrors[unit]}");
        }
        else if (Ads.IsReady(unit))
        {
            yield return Play(kind, unit);
        }
    }

    private static IEnumerator Play(Kind kind, string unit)
    {
        // The earlier setting is put back afterwards, so music that was muted before the ad stays
        // muted.
        var wasMuted = global::Sound.Manager.IsMuteBGM;
        global::Sound.Manager.IsMuteBGM = true;
        // Set before the ad shows, so that a handler's false is not overwritten. A reward then
        // leaves false and no error, which counts as watched; an ad hidden without one leaves
        // false and an error, which does not.
        bPlayings[unit] = true;
        try
        {
            var ended = false;
            Ads.Show(unit, () => ended = true);
            yield return new WaitUntil(() => ended);
        }
        finally
        {
            global::Sound.Manager.IsMuteBGM = wasMuted;
        }

        // An ad that ends with neither its reward nor a failure was not watched.
        if (bPlayings[unit])
        {
            (strErrors[unit], bPlayings[unit]) = (nameof(Ads.Show), false);
        }

        // Judged before the next load begins, whose failure must not cost the player this reward.
        IsLastContentSucceed = strErrors[unit] == "";
        if (!IsLastContentSucceed)
        {
            Event.Manager.CrashlyticsLog($"[RewardedAdManager.Show] play Failed. kind={kind} error={strErrors[unit]}");
        }

        LoadAd(unit);
    }

    /// <summary>
    /// A kind missing from the table answers "", just like one without a setting.
    /// </summary>
    private static string UnitOf(Kind kind) => adUnitIds.GetValueOrDefault(kind, "");

    private static void OnRewardedAdLoadedEvent(string unit)
    {
        (loadFinishedAdUnits[unit], loadErrorUnits[unit]) = (true, false);
        // Comes after the flags, because the waiters read them through IsLoadSucceedVideo.
        AnswerLoadWaiters(unit);
    }

    private static void OnRewardedAdLoadFailedEvent(string unit, ServiceError error)
    {
        Report($"OnRewardedAdLoadFailedEvent adUnitId={unit} error code={error.Code} message={error.Message}");
        (strErrors[unit], loadFinishedAdUnits[unit], loadErrorUnits[unit]) = (error.Message, true, true);
        AnswerLoadWaiters(unit);
    }

    private static void AnswerLoadWaiters(string unit)
    {
        // The list is taken out before it is run, so a callback that calls WhenLoaded again joins
        // a new list instead of changing the one being walked.
        if (loadWaiters.Remove(unit, out var waiting))
        {
            waiting.ForEach(answer => Log.Guard(answer));
        }
    }

    private static void OnRewardedAdFailedToDisplayEvent(AdInfo ad, ServiceError error)
    {
        Report($"OnRewardedAdFailedToDisplayEvent adUnitId={ad.UnitId} error code={error.Code} message={error.Message} "
            + $"creativeIdentifier={ad.CreativeId} networkName={ad.NetworkName}");
        (strErrors[ad.UnitId], bPlayings[ad.UnitId]) = (error.Message, false);
    }

    /// <summary>
    /// Clears the mark without writing an error, which is how Play tells a reward from a failure.
    /// </summary>
    private static void OnRewardedAdReceivedRewardEvent(string unit) => bPlayings[unit] = false;

    private static void OnRewardedAdHiddenEvent(AdInfo ad)
    {
        // After a reward the mark is already false, so closing the ad changes nothing.
        if (bPlayings.GetValueOrDefault(ad.UnitId))
        {
            Report($"OnRewardedAdHiddenEvent adUnitId={ad.UnitId} adUnitIdentifier={ad.UnitId} networkName={ad.NetworkName}");
            (strErrors[ad.UnitId], bPlayings[ad.UnitId]) = (nameof(OnRewardedAdHiddenEvent), false);
        }
    }

    private static void Report(string message) => Event.Manager.CrashlyticsLogException(new Exception(message));
}
