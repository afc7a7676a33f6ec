using System.Diagnostics;
using System.Globalization;
using AssetBundles;
using EngineUtil;
using EngineUtil.Locale;
using EngineUtil.Pf;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;
using MIRLAK.Util.PushNofitication;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Progress = MIRLAK.Network.Response.Tutorial;

namespace Test;

/// <summary>
/// Signs in and loads the start-up data without the title, for test scenes: no terms, consent, prologue or progress, and every
/// tutorial counted as finished so that none interrupts the test.
/// </summary>
public sealed class Test_LoginSetup : Behaviour
{
    internal const int PlatformId = 2;

    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";
    private const QueueType Queue = QueueType.SyncQueue;

    /// <summary>The dialogs for the two states in which the maker's platform turns a device away.</summary>
    private static readonly Dictionary<int, string> refusedDevices = new() { [2] = "TITLE_ANDROIDERROR1", [3] = "TITLE_ANDROIDERROR2" };

    public IEnumerator Init()
    {
        NetworkManager.Reset();
        ResponseCache.Reset();
        PushNotificationManager.Initialize();
        yield return GetURL(Queue);
        yield return ConnectPf(Queue);
        yield return Login(Queue, isPrologueInit: 1);
        yield return GetMeta();
        yield return LoadAssets();
        yield return FirstBootApis();
    }

    /// <summary>
    /// Adds the sign-in to the host's object and runs it with the screen held, for test scenes whose content comes from the asset
    /// server, which only a signed-in device reaches.
    /// </summary>
    public static IEnumerator InitHeld(Behaviour host)
    {
        LoadingManager.SetSimpleLoading(true);
        var signIn = host.SceneObject.AddComponent<Test_LoginSetup>();
        yield return signIn.StartRoutine(signIn.Init());
        LoadingManager.SetSimpleLoading(false);
    }

    public static IEnumerator GetURL(QueueType queue)
    {
        yield return new SystemGetUrl().Send(queue);
    }

    /// <summary>Links the device identity. A refused device or an identity that cannot be stored ends in a dialog that waits for ever.</summary>
    public static IEnumerator ConnectPf(QueueType queue)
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
            },
        };
        yield return api.Send(queue);
        if (api is not { Status: Status.Success, response_data.pf_user: { } identity })
        {
            yield break;
        }

        if (refusedDevices.TryGetValue(identity.status, out var refusal))
        {
            yield return Halt(refusal, Application.Quit);
        }

        // The report names the result only: the code and the terminal id are the device's credentials.
        if (VqePlugin.SetAuthCodeRetry(identity.auth_code) is not 0 and var codeResult)
        {
            Analytics.CrashlyticsLogException(new IOException($"[SetAuthCodeRetry] save failed. code={codeResult}"));
            yield return Halt("TITLE_AUTHCODE_SAVE_FAILED", () => SceneManager.Load(SceneId.SceneRoot));
        }

        if (VqePlugin.SetTermIdRetry(identity.term_id) is not 0 and var termResult)
        {
            Analytics.CrashlyticsLogException(new IOException($"[SetTermIdRetry] save failed. code={termResult}"));
            yield return Halt("TITLE_TERMID_SAVE_FAILED", () => SceneManager.Load(SceneId.SceneRoot));
        }
    }

    /// <summary>Signs in; an answer with its status record counts every tutorial as finished, whatever the server sent.</summary>
    public static IEnumerator Login(QueueType queue, int isPrologueInit)
    {
        var api = new UserLogin
        {
            IsSkipMaintenanceAndAppUpdate = true,
            post_data =
            {
                auth_code = VqePlugin.AuthCode,
                term_id = VqePlugin.TermId,
                device_uuid = VqePlugin.UUID,
                is_prologue_init = isPrologueInit,
                platform_id = PlatformId,
                country_code = LocaleInfo.GetCountryCode(),
                timezone = LocaleInfo.GetCurrentTimeZoneString(),
                now = Clock.Now.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture),
                config = [new() { id = (int)ConfigTypeId.Language, value = (int)SaveData.Instance.userData.LanguageId }],
            },
        };
        yield return api.Send(queue);
        if (api.response_data is { api_status.api_status: not 0 })
        {
            TutorialManager.Set(AllFinished());
        }
    }

    /// <summary>One finished entry for every kind of tutorial, in the order of their values.</summary>
    public static Progress AllFinished() => new()
    {
        list =
        [
            .. Enum.GetValues<TutorialType>().Where(type => type != TutorialType.None).Order()
                .Select(type => new Progress.List { type = (int)type, step = (int)TutorialStep.End }),
        ],
    };

    public static IEnumerator GetMeta()
    {
        yield return MetaDataManager.Load(bForceRequest: false, overwriteVersion: "");
    }

    /// <summary>The manifest, the asset list, then the four content tables side by side.</summary>
    public static IEnumerator LoadAssets(bool retryManifest = false)
    {
        yield return CallAssetPath();
        yield return DownloadAssetbundleManifest(retryManifest);
        yield return AssetList.Load();
        Routine?[] loads =
        [
            SceneManager.StartRoutineByInstance(LoadLocalize()),
            SceneManager.StartRoutineByInstance(MIRLAK.Voice.VoicePathManager.Load()),
            SceneManager.StartRoutineByInstance(MotionPathManager.Load()),
            SceneManager.StartRoutineByInstance(MIRLAK.Adv.Data.CallName.Load()),
        ];
        foreach (var load in loads)
        {
            yield return load;
        }
    }

    /// <summary>The asset paths come with the manifest in this build.</summary>
    public static IEnumerator CallAssetPath()
    {
        yield break;
    }

    /// <summary>A failure is shown; with <paramref name="retry"/> the download is tried again until it succeeds.</summary>
    public static IEnumerator DownloadAssetbundleManifest(bool retry)
    {
        while (true)
        {
            var download = Manager.DownloadManifest();
            yield return download;
            if (download.Error == AssetBundleError.None)
            {
                yield break;
            }

            var dialog = ModalManager.Open1ButtonM(
                LocalizeManager.Get("NETWORK_00001"),
                LocalizeManager.Get(download.Error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003"),
                LocalizeManager.Get("NETWORK_00004"),
                null,
                bOneShot: true);
            yield return new WaitWhile(() => dialog != null);
            if (!retry)
            {
                yield break;
            }
        }
    }

    /// <summary>The downloaded table, or the built-in one when none came.</summary>
    public static IEnumerator LoadLocalize()
    {
        var finished = false;
        LocalizeManager.Load(() => finished = true);
        yield return new WaitUntil(() => finished);
        if (!LocalizeManager.IsLoaded())
        {
            LocalizeManager.LoadFromResources();
        }
    }

    /// <summary>Loads the master data again, timed, into the network log.</summary>
    public static IEnumerator FirstBootApis()
    {
        var watch = Stopwatch.StartNew();
        yield return GetMeta();
        NetworkManager.AddNetworkLog("metadata load", watch.ElapsedMilliseconds);
    }

    /// <summary>The home's data and every page of cards.</summary>
    public static IEnumerator GetHome()
    {
        yield return new InfoGetHomeData().Send(Queue);
        yield return CardDataManager.CallCardGet(QueueType.Async);
    }

    /// <summary>Shows a one-button dialog whose button is the only way on; the routine never ends.</summary>
    /// <summary>
    /// Nothing comes after a halt: the flow stands with its dialog, whose press takes the way out, and is stopped as the dialog goes.
    /// A dialog that goes without its press takes the way out all the same.
    /// </summary>
    private static IEnumerator Halt(string dialog, Action wayOut)
    {
        var taken = false;
        void TakeWayOut()
        {
            taken = true;
            wayOut();
        }

        var notice = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get($"{dialog}_TEXT"), LocalizeManager.Get($"{dialog}_BUTTON"), TakeWayOut, bOneShot: true);
        try
        {
            if (notice is not null)
            {
                yield return new WaitUntil(() => false, notice);
            }
        }
        finally
        {
            if (!taken)
            {
                TakeWayOut();
            }
        }
    }
}
