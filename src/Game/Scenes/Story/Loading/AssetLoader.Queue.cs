using AssetBundles;
using EngineUtil;
using EngineUtil.CueSound;
using MIRLAK.Localize;
using MIRLAK.Modal;
using static MIRLAK.Adv.AssetData;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Bundles = AssetBundles.Manager;

namespace MIRLAK.Adv;

public sealed partial class AssetLoader
{
    private const int SilentRetries = 10;
    private const string SaveFailedText = "NETWORK_00002";
    private const string DownloadFailedText = "NETWORK_00003";

    private readonly List<QueueData> queue = [];
    private Behaviour routineHost = null!;
    private Routine? coLoop;
    private Served loopEnded = Served.Now();
    private bool bDownloading;
    private bool bFinishLoopRequest;
    private int retryCount;

    public void Init(Behaviour host)
    {
        routineHost = host;
        StartLoop();
    }

    /// <summary>Lets the download in progress end, then stops serving the queue. One that keeps failing is given up.</summary>
    public IEnumerator FinishLoop()
    {
        bFinishLoopRequest = true;
        yield return new WaitWhile(() => bDownloading && !loopEnded.IsDone);
        Destroy();
    }

    public void Destroy()
    {
        routineHost?.StopRoutine(coLoop);
        coLoop = null;
    }

    public void AddQueue(AssetData asset, bool bCheckVersion) => queue.Add(new QueueData(asset, bCheckVersion));

    public bool IsExistQueue(AssetData asset) => queue.Exists(entry => entry.asset == asset);

    /// <summary>Queues an asset, and gives the wait until it is on the device, or until the loop that serves the queue has stopped without it.</summary>
    public AsyncJob Download(AssetData asset)
    {
        var entry = new QueueData(asset, false);
        queue.Add(entry);

        // A play that has ended finished the loop; whoever still asks this loader for something starts it again.
        StartLoop();
        return entry.Fetched;
    }

    // The loop serves the queue, unless it serves it already; one that cannot start leaves nobody waiting for what it would have fetched.
    private void StartLoop()
    {
        if (coLoop is { IsDone: false } || routineHost == null)
        {
            return;
        }

        bDownloading = bFinishLoopRequest = false;
        var ended = loopEnded = new Served();
        coLoop = routineHost.StartRoutine(Loop(ended));
        if (coLoop == null)
        {
            LetGo(ended);
        }
    }

    // Nobody fetches what is left in the queue: whoever waits for it goes on without it, and a loop started later fetches it again.
    private void LetGo(Served ended)
    {
        bDownloading = false;
        queue.ForEach(entry => entry.Fetched.End());
        ended.End();
    }

    private static CueSoundManager.Kind KindOf(AssetData sheet) =>
        sheet.type == AssetType.CueBGM ? CueSoundManager.Kind.BGM : CueSoundManager.Kind.Voice;

    private static bool IsOnDevice(AssetData asset) => asset.type switch
    {
        AssetType.AssetBundle => Bundles.IsExistFile(asset.name),
        AssetType.GeneralImage => GeneralImageManager.IsExistFile(asset.name),
        _ => !CueSoundManager.IsNeedDownload(asset.name, KindOf(asset)),
    };

    /// <summary>No retry can fetch what the server does not list, so the story goes on without it.</summary>
    private static bool IsOffered(AssetData asset) => asset.type switch
    {
        AssetType.AssetBundle => Bundles.IsListed(asset.name),
        AssetType.GeneralImage => GeneralImageManager.IsListed(asset.name),
        AssetType.CueBGM => AssetList.Exists(SoundFiles.ServedPath(SoundFiles.MusicFolder, asset.name, CueFile.SheetExtension)),
        _ => AssetList.Exists(SoundFiles.ServedPath(SoundFiles.VoiceFolder, asset.name, CueFile.SheetExtension)),
    };

    private static IEnumerator Fetch(AssetData asset, Action<AssetBundleError> onError)
    {
        switch (asset.type)
        {
            case AssetType.AssetBundle:
                var download = Bundles.DownloadAsset(asset.name);
                yield return download;
                onError(download.Error);
                break;
            case AssetType.GeneralImage:
                var finished = false;
                GeneralImageManager.Download(asset.name, _ => finished = true, onError);
                yield return new WaitWhile(() => !finished);
                break;
            default:
                yield return CueSoundManager.Download(asset.name, null, () => onError(AssetBundleError.DownloadFailed), KindOf(asset));
                break;
        }
    }

    private static IEnumerator AskToRetry(string logLine, string textKey)
    {
        Analytics.CrashlyticsLog(logLine);
        BackButtonManager.LoadIgnore = true;
        EventSystemInstance.EnabledForNetwork = true;

        // Stopped while it asks, as the play's end stops the queue's loop, it puts the taps and the back key back as they were.
        try
        {
            var dialog = ModalManager.Open1ButtonM(
                LocalizeManager.Get("NETWORK_00001"), LocalizeManager.Get(textKey), LocalizeManager.Get("NETWORK_00004"), null, bOneShot: true);
            yield return new WaitWhile(() => dialog != null);
        }
        finally
        {
            EventSystemInstance.EnabledForNetwork = false;
            BackButtonManager.LoadIgnore = false;
        }
    }

    // Serves the queue for as long as it runs; it is stopped when the play ends, or with its host.
    private IEnumerator Loop(Served ended)
    {
        try
        {
            while (true)
            {
                if (queue.Count == 0)
                {
                    yield return null;
                }
                else if (!Application.IsOnline)
                {
                    yield return AskToRetry("[アセットロード] NetworkReachability.NotReachable", DownloadFailedText);
                    yield return null;
                }
                else
                {
                    yield return Attempt(queue[0]);
                }
            }
        }
        finally
        {
            LetGo(ended);
        }
    }

    private IEnumerator Attempt(QueueData head)
    {
        bDownloading = true;
        var error = AssetBundleError.None;
        if (IsOffered(head.asset) && !(head.bCheckVersion && IsOnDevice(head.asset)))
        {
            yield return Fetch(head.asset, code => error = code);
        }

        bDownloading = false;
        if (error == AssetBundleError.None)
        {
            queue.RemoveAt(0);
            head.Fetched.End();
            retryCount = 0;
            yield break;
        }

        var cannotSave = error == AssetBundleError.FileSaveFailed;
        if (!bFinishLoopRequest && (++retryCount > SilentRetries || cannotSave))
        {
            retryCount = 0;
            yield return AskToRetry(
                $"[アセットロード] ダウンロード失敗 name = {head.asset.name} error = {error}", cannotSave ? SaveFailedText : DownloadFailedText);
        }

        yield return null;
    }

    /// <summary>An entry of the queue. With <paramref name="bCheckVersion"/>, any copy on the device will do.</summary>
    private sealed record QueueData(AssetData asset, bool bCheckVersion)
    {
        public Served Fetched { get; } = new();
    }

    /// <summary>Done once what it stands for has been served, or has been let go.</summary>
    private sealed class Served : AsyncJob
    {
        public static Served Now()
        {
            var served = new Served();
            served.End();
            return served;
        }

        public void End() => Complete();
    }
}
