/*
 * Signs the device in and deals with refusals. ProcsForLogin runs four steps in order: ConnectPf
 * gets the device's identity and has AcceptIdentity store it, the analytics start, Login sends
 * that identity to the game server, and InitNotification sets up push messages. ConnectPf and
 * Login pass their finished request to NoteVerdict, which sets the two flags that stop the
 * remaining steps. Failures that leave no way on go through Halt.
 */
using System.Diagnostics;
using System.Globalization;
using EngineUtil.Locale;
using EngineUtil.Pf;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Purchasing;
using MIRLAK.Util.PushNofitication;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.SceneTitle;

public sealed partial class SceneTitle
{
    internal const int PlatformId = 2;

    private const int UrlVersion = 1;
    private const int WeekQuestVersion = 1;
    private const int GachaVersion = 1;
    /// <summary>
    /// The zzz part writes the offset from UTC, such as +09:00, so the local time still fixes one
    /// instant.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>The dialogs for the two states in which the maker's platform turns a device away.</summary>
    private static readonly Dictionary<int, string> refusedDeviceDialogs = new() { [2] = "TITLE_ANDROIDERROR1", [3] = "TITLE_ANDROIDERROR2" };

    /// <summary>The last sign-in met maintenance.</summary>
    public bool IsLastMaintance { get; private set; }

    /// <summary>The last sign-in was told that the app is too old.</summary>
    public bool IsLastAppUpdate { get; private set; }

    private bool IsTurnedAway => IsLastMaintance || IsLastAppUpdate;

    /// <summary>Signs in. Maintenance and a needed update end it early, and show only in the two flags.</summary>
    public IEnumerator ProcsForLogin()
    {
        // Cleared first, because NoteVerdict only ever raises the flags and an earlier sign-in may
        // have left one set.
        IsLastMaintance = IsLastAppUpdate = false;
        (IEnumerator Step, string Label)[] steps =
        [
            (ConnectPf(), "LOADING_TEXT_CONNECTPF"),
            (Analytics.WaitInitAndLaunch(), "LOADING_TEXT_ADWAIT"),
            (Login(), "LOADING_TEXT_LOGIN"),
            (InitNotification(), "LOADING_TEXT_NOTIFICATION"),
        ];

        // The flags are tested before each step. If ConnectPf meets maintenance, it is still
        // counted and logged itself, but the other three steps do not run.
        foreach (var (step, label) in steps.TakeWhile(_ => !IsTurnedAway))
        {
            LoadingManager.SetProgressText(LocalizeManager.Get(label));
            var watch = Stopwatch.StartNew();
            yield return step;
            LoadingManager.AddProgressCount();
            NetworkManager.AddNetworkLog(step.GetType().Name, watch.ElapsedMilliseconds);
        }
    }

    private static IEnumerator GetUrl()
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_GETURL"));
        yield return new SystemGetUrl { post_data = { url_version = UrlVersion } }.Send(QueueType.Sync);
        LoadingManager.AddProgressCount();
    }

    /// <summary>
    /// Stores the identity in order, the auth code only once the term id has been saved. A status
    /// of 2 or 3 stores nothing and leads to a dialog that quits the app; other statuses go on to
    /// the saving. A result other than 0 means that saving failed, and is captured for the report.
    /// When both give 0, the routine ends without a dialog.
    /// </summary>
    private static IEnumerator AcceptIdentity(PfUser identity)
    {
        if (refusedDeviceDialogs.TryGetValue(identity.status, out var dialog))
        {
            yield return Halt(dialog, Application.Quit);
        }
        else if (VqePlugin.SetTermIdRetry(identity.term_id) is not 0 and var termResult)
        {
            yield return HaltUnsaved(nameof(VqePlugin.SetTermIdRetry), termResult, identity, "TITLE_TERMID_SAVE_FAILED");
        }
        else if (VqePlugin.SetAuthCodeRetry(identity.auth_code) is not 0 and var codeResult)
        {
            yield return HaltUnsaved(nameof(VqePlugin.SetAuthCodeRetry), codeResult, identity, "TITLE_AUTHCODE_SAVE_FAILED");
        }
    }

    private static IEnumerator HaltUnsaved(string operation, int result, PfUser identity, string dialog)
    {
        // The exception is made only to be logged, not thrown. The log is written when this method
        // is called, before the returned routine runs.
        Analytics.CrashlyticsLogException(new IOException($"[{operation}] save failed. result={result} term_id={identity.term_id}"));
        return Halt(dialog, () => SceneManager.Load(SceneId.SceneRoot));
    }

    /// <summary>
    /// Shows a dialog whose button is the only way on; the routine goes no further, and ends with the dialog. Where the dialog cannot
    /// be made, the way on is taken at once, as no press could take it.
    /// </summary>
    private static IEnumerator Halt(string dialog, Action wayOut)
    {
        // The overlay would lie over the dialog and keep the back key from it.
        LoadingManager.SetSimpleLoading(false);
        // Both texts come from one key: TITLE_ANDROIDERROR0 gives TITLE_ANDROIDERROR0_TEXT and
        // TITLE_ANDROIDERROR0_BUTTON, so a new dialog needs both entries.
        if (TitleNotice.Open($"{dialog}_TEXT", $"{dialog}_BUTTON", wayOut) is not { } notice)
        {
            wayOut();
            yield break;
        }

        yield return new WaitUntil(() => false, about: notice);
    }

    /// <summary>
    /// Reads the auth code and term id at the time of the call, so it must come after ConnectPf has
    /// stored them. Login does so by calling it in its own body, which runs only at its turn.
    /// </summary>
    private static UserLogin CreateLoginRequest() => new()
    {
        IsSkipMaintenanceAndAppUpdate = true,
        post_data =
        {
            auth_code = VqePlugin.AuthCode,
            term_id = VqePlugin.TermId,
            device_uuid = VqePlugin.UUID,
            is_prologue_init = 1,
            platform_id = PlatformId,
            country_code = LocaleInfo.GetCountryCode(),
            timezone = LocaleInfo.GetCurrentTimeZoneString(),
            now = Clock.Now.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture),
            config =
            [
                new() { id = (int)ConfigTypeId.Language, value = (int)SaveData.Instance.userData.LanguageId },
                new() { id = (int)ConfigTypeId.WeekQuestVersion, value = WeekQuestVersion },
                new() { id = (int)ConfigTypeId.GachaVersion, value = GachaVersion },
            ],
            udp_store_name = PurchaseManager.StoreName,
        },
    };

    private static void ReportSecondDay(User.List? user)
    {
        var save = SaveData.Instance;
        // Also covers a missing user, so the creation time can be read below without a null check.
        if (save.userData.IsSentEventDay2 || string.IsNullOrEmpty(user?.create_datetime))
        {
            return;
        }

        // Counts elapsed time, not calendar days: 23 hours after creation is too early, 30 hours
        // (1.25 days) is reported, and 48 hours is too late. The saved flag keeps it to one
        // report.
        if ((GameTimer.Now - user.CreateDatetime).TotalDays is >= 1 and < 2)
        {
            Analytics.LoginDay2();
            save.userData.IsSentEventDay2 = true;
            save.Save();
        }
    }

    private static IEnumerator InitNotification()
    {
        // Initializes now if nothing has to be asked, or if the asking belongs to the prologue and
        // the player is no longer within the steps before PushNotification. Otherwise this step
        // does nothing.
        if (!MustAskForPush || (DeviceTokenTiming == PushTiming.InPrologue && !IsPrologueUpTo(TutorialStep.PushNotification - 1)))
        {
            PushNotificationManager.Initialize();
        }

        yield break;
    }

    private IEnumerator ConnectPf()
    {
        var idHash = VqePlugin.GetAndroidIdHash();
        if (string.IsNullOrEmpty(idHash))
        {
            yield return Halt("TITLE_ANDROIDERROR0", Application.Quit);
        }

        var api = new UserConnectPf
        {
            IsSkipMaintenanceAndAppUpdate = true,
            post_data =
            {
                auth_code = VqePlugin.AuthCode,
                term_id = VqePlugin.TermId,
                platform_id = PlatformId,
                device_uuid = VqePlugin.UUID,
                android_id = idHash,
                udp_store_name = PurchaseManager.StoreName,
            },
        };
        yield return api.Send(QueueType.Sync);
        // The identity is taken only from a successful answer that contains one. Any other answer
        // goes straight to NoteVerdict, which picks out maintenance and a needed update.
        if (api is { Status: Status.Success, response_data.pf_user: { } identity })
        {
            yield return AcceptIdentity(identity);
        }

        NoteVerdict(api);
    }

    private IEnumerator Login()
    {
        var api = CreateLoginRequest();
        yield return api.Send(QueueType.Sync);
        // Noted before the rest, since the tutorial step below is set only for a player who was
        // not turned away.
        NoteVerdict(api);

        var user = UserManager.GetCurrentUser();
        // There may be no user, for instance when the login was turned away.
        if (user is not null)
        {
            ScreenLogManager.SetUUID(user.log_uuid);
        }

        // Does not match when the response or its login part is missing, so a failed login is not
        // reported as a new user.
        if (api.response_data is { login.is_created: not 0 })
        {
            Analytics.NewUser();
        }

        ReportSecondDay(user);
        if (!IsTurnedAway)
        {
            TutorialManager.SetTutorialStep(TutorialType.Startup, TutorialStep.StartUp_Title, true);
        }

        // The account's language has just replaced the device's.
        titleVC?.ResetText();
    }

    private void NoteVerdict(Base api)
    {
        // Adds to the flags instead of assigning them, so a normal verdict cannot clear what an
        // earlier request found.
        IsLastMaintance |= api.Verdict == AppStatus.Maintenance;
        IsLastAppUpdate |= api.Verdict == AppStatus.AppUpdate;
    }
}
