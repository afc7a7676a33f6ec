using AssetBundles;
using EngineUtil;
using EngineUtil.CueSound;
using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Modal;
using static RoomDate.AssetData;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Bundles = AssetBundles.Manager;

namespace RoomDate;

// The load queue: up to three downloads at once, each retried until it is on the device.
public partial class AssetLoader
{
    private const int MostLoads = 3;
    private const int SilentRetries = 10;
    private const string PropBundlePrefix = "model/prop/";
    private const string LowSuffix = "_low";

    private Routine? coLoop;
    private readonly Dictionary<AssetData, Routine?> coDic = [];
    private readonly List<QueueData> queue = [];
    private readonly List<string> finishName = [];

    private static RoomDateCoroutineManager Host => RoomDateCoroutineManager.Host;

    /// <summary>
    /// The room's own way out, offered as "Leave" beside "Try Again" when a download fails: a file that never comes would otherwise
    /// be asked for without end. Once chosen, nothing more is fetched or asked for. With none, the dialogs only try again.
    /// </summary>
    public Action? Leave { get; set; }

    /// <summary>Whether the player chose to leave at a failed download; the queue is then given up.</summary>
    public bool IsLeft { get; private set; }

    /// <summary>Starts the queue loop anew on the room date's routine host.</summary>
    public void Init()
    {
        Stop(coLoop);
        coLoop = Host.StartRoutine(Loop());
    }

    /// <summary>Stops the queue loop; a download pass that runs goes on.</summary>
    public void Destroy()
    {
        Stop(coLoop);
        coLoop = null;
    }

    /// <summary>Ends the queue loop, which hands entries on within one step; the loads that it has started go on.</summary>
    public IEnumerator FinishLoop()
    {
        Destroy();
        yield break;
    }

    /// <summary>
    /// Whether anything still takes what is queued or loading: the queue loop that hands entries on, or a load that fetches one. An entry
    /// left behind by a loop that was stopped, or gone with its host, is taken by nothing, and whoever waits for it goes on without it.
    /// </summary>
    public bool IsTaking => coLoop is { IsDone: false } || coDic.Values.Any(load => load is not { IsDone: true });

    /// <summary>Queues an entry; callers first ask <see cref="IsExistQueueOrLoad"/>, as the queue keeps every entry it is given.</summary>
    public void AddQueue(AssetData data, bool bCheckVersion)
    {
        queue.Add(new QueueData(data, bCheckVersion));

        // An entry that no loop takes would be waited for without end: the loop starts again where it has ended or its host has gone.
        if (coLoop is null or { IsDone: true })
        {
            Init();
        }
    }

    /// <summary>Whether an asset of exactly this name is queued or being loaded.</summary>
    public bool IsExistQueueOrLoad(string name) => queue.Exists(entry => entry.asset.name == name) || coDic.Keys.Any(asset => asset.name == name);

    public bool IsExistQueue(AssetData data) => queue.Exists(entry => entry.asset == data);

    /// <summary>False while the name is queued or loading; otherwise whether a load of it was ever started.</summary>
    public bool IsFinish(string name) => !IsExistQueueOrLoad(name) && finishName.Contains(name);

    /// <summary>Whether the entry, or what it depends on, is yet to be downloaded.</summary>
    public bool IsNeedUpdate(AssetData data) => data.type switch
    {
        AssetType.AssetBundle or AssetType.AssetBundleProp => Bundles.IsNeedDownload(data.name),
        AssetType.GeneralImage => GeneralImageManager.IsNeedDownload(data.name),
        _ => true,
    };

    private static void Stop(Routine? routine)
    {
        if (routine != null && RoomDateCoroutineManager.Instance is { } host)
        {
            host.StopRoutine(routine);
        }
    }

    // Hands the queue on to the loads for as long as it runs; it is ended when the date is done with it, or with its host.
    private IEnumerator Loop()
    {
        while (true)
        {
            if (queue.Count == 0 || coDic.Count >= MostLoads)
            {
                yield return null;
                continue;
            }

            if (!Application.IsOnline)
            {
                yield return AskOffline();
                if (IsLeft)
                {
                    yield break;
                }

                yield return null;
                continue;
            }

            HandOn(queue[0]);
        }
    }

    // Offline, the player is asked to try again or, where the room can be left, to leave it; without a dialog, the queue is given up.
    private IEnumerator AskOffline()
    {
        var left = false;
        Analytics.CrashlyticsLog("[アセットロード] NetworkReachability.NotReachable");
        if (OpenRetry("NETWORK_00003", Leave is not null, () => left = true) is not { } dialog)
        {
            queue.Clear();
            yield break;
        }

        yield return Answered(dialog);
        if (left)
        {
            LeaveRoom();
        }
    }

    private void HandOn(QueueData head)
    {
        coDic[head.asset] = null;
        var load = Host.StartRoutine(AssetLoad(head.asset, head.bCheckVersion));
        if (coDic.ContainsKey(head.asset))
        {
            coDic[head.asset] = load;
        }

        queue.RemoveAt(0);
        finishName.Add(head.asset.name);
    }

    /// <summary>Downloads one entry, silently again and again, with a dialog after every eleventh failure or any failed save.</summary>
    private IEnumerator AssetLoad(AssetData data, bool bCheckVersion)
    {
        try
        {
            yield return Retrying(data, bCheckVersion);
        }
        finally
        {
            // Stopped with its host, it loads no more: it neither keeps its place among the three nor keeps anyone waiting.
            coDic.Remove(data);
        }
    }

    // Up to eleven tries in a row, one frame apart, then the player's: each failure after them, or any failed save, asks whether to try
    // again or to leave the room. Without a dialog to ask in, or once the room is being left, the entry is given up.
    private IEnumerator Retrying(AssetData data, bool bCheckVersion)
    {
        while (true)
        {
            var error = AssetBundleError.None;
            for (var attempt = 0; attempt <= SilentRetries && !IsLeft; attempt++)
            {
                error = AssetBundleError.None;
                if (IsOffered(data))
                {
                    yield return Fetch(data, bCheckVersion, code => error = code);
                }

                if (error == AssetBundleError.None)
                {
                    yield break;
                }

                if (error == AssetBundleError.FileSaveFailed)
                {
                    break;
                }

                yield return null;
            }

            var left = false;
            Analytics.CrashlyticsLog($"[アセットロード] ダウンロード失敗 name = {data.name} error = {error}");
            if (IsLeft || OpenRetry(error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003", Leave is not null, () => left = true) is not { } dialog)
            {
                yield break;
            }

            yield return Answered(dialog);
            if (left)
            {
                LeaveRoom();
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// The failure dialog of a download: "Try Again" alone, or, where the room can be left, "Leave" beside it, which calls
    /// <paramref name="onLeave"/> as it closes. Null where no dialog could be opened.
    /// </summary>
    public static ModalCommon? OpenRetry(string textKey, bool canLeave, Action onLeave) => canLeave
        ? ModalManager.Open2ButtonM(
            LocalizeManager.Get("NETWORK_00001"), LocalizeManager.Get(textKey), LocalizeManager.Get("ROOMDATE_DOWNLOAD_LEAVE"), onLeave,
            LocalizeManager.Get("NETWORK_00004"), null)
        : ModalManager.Open1ButtonM(LocalizeManager.Get("NETWORK_00001"), LocalizeManager.Get(textKey), LocalizeManager.Get("NETWORK_00004"), null);

    /// <summary>Waits until the failure dialog has been answered and is gone.</summary>
    public static IEnumerator Answered(ModalCommon dialog)
    {
        yield return new WaitWhile(() => dialog != null);
    }

    /// <summary>The player's leave at a failed download: nothing more is fetched or asked for, and the room is left by its own way.</summary>
    public void LeaveRoom()
    {
        if (IsLeft)
        {
            return;
        }

        IsLeft = true;
        queue.Clear();
        Leave?.Invoke();
    }

    private static IEnumerator Fetch(AssetData data, bool bCheckVersion, Action<AssetBundleError> onError)
    {
        switch (data.type)
        {
            case AssetType.AssetBundle:
            case AssetType.AssetBundleProp:
                var name = data.type == AssetType.AssetBundleProp ? PropVariant(data.name) : data.name;
                if (!(bCheckVersion && Bundles.IsExistFile(name)))
                {
                    var download = Bundles.DownloadAsset(name);
                    yield return download;
                    onError(download.Error);
                }

                break;
            case AssetType.GeneralImage:
                if (!(bCheckVersion && GeneralImageManager.IsExistFile(data.name)))
                {
                    var finished = false;
                    GeneralImageManager.Download(data.name, _ => finished = true, onError);
                    while (!finished)
                    {
                        yield return null;
                    }
                }

                break;
            case AssetType.CueVoice:
            case AssetType.CueBGM:
                var kind = data.type == AssetType.CueBGM ? CueSoundManager.Kind.BGM : CueSoundManager.Kind.Voice;
                if (!(bCheckVersion && !CueSoundManager.IsNeedDownload(data.name, kind)))
                {
                    yield return CueSoundManager.Download(data.name, null, () => onError(AssetBundleError.DownloadFailed), kind);
                }

                break;
        }
    }

    /// <summary>A prop's low-detail bundle where the lowest 3D setting wants it and the manifest lists it, or no manifest is loaded.</summary>
    private static string PropVariant(string name)
    {
        if (!CharacterManager.isLowModel)
        {
            return name;
        }

        var low = name + LowSuffix;
        var listed = PropBundlePrefix + low.ToLowerInvariant();
        return !Bundles.IsExistManifest || Bundles.AllDatas?.Any(data => data.assetbundleName == listed) == true ? low : name;
    }

    /// <summary>No retry fetches what the server does not list, so such an entry is passed over rather than asked for without end.</summary>
    private static bool IsOffered(AssetData data) => data.type switch
    {
        AssetType.AssetBundle => Bundles.IsListed(data.name),
        AssetType.AssetBundleProp => Bundles.IsListed(PropVariant(data.name)),
        AssetType.GeneralImage => GeneralImageManager.IsListed(data.name),
        AssetType.CueBGM => AssetList.Exists(SoundFiles.ServedPath(SoundFiles.MusicFolder, data.name, CueFile.SheetExtension)),
        AssetType.CueVoice => AssetList.Exists(SoundFiles.ServedPath(SoundFiles.VoiceFolder, data.name, CueFile.SheetExtension)),
        _ => false,
    };

    /// <summary>An entry of the queue; with <paramref name="bCheckVersion"/>, a copy already on the device will do.</summary>
    private sealed record QueueData(AssetData asset, bool bCheckVersion);
}
