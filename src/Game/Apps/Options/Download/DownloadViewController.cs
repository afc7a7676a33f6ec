using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using UI;
using BundleManager = AssetBundles.Manager;
using BundleOperation = AssetBundles.Operation;

namespace MIRLAK.Option;

/// <summary>
/// The options' page that fetches ahead of play everything the game may still download: the bundles, but for the cards' and the
/// stills' own, and the sounds. It shows what is left to fetch, and a window with a bar while the fetching runs.
/// </summary>
public sealed class DownloadViewController : ViewBase
{
    private const float BytesPerMebibyte = 1024f * 1024f;
    private const float SlowestFrameRate = 30f;

    /// <summary>As many as the sound cache fetches side by side.</summary>
    private const int SoundsAtOnce = 6;

    /// <summary>The bundles of cards and stills come as each is shown; there are too many to fetch them all.</summary>
    private static readonly string[] NotFetchedAhead = ["card/", "cardstory/", "battle/cutin/card", "collection/bg", "still"];

    [Bound] private SceneObject? loadingPrefab;
    [Bound] private Label? textSentence;
    [Bound] private Label? textSize;
    [Bound] private Label? textNoData;
    [Bound] private TextButton? buttonOk;

    private readonly List<string> downloadAssetbundleNames = [];
    private readonly List<string> downloadSoundNames = [];
    private readonly List<BundleOperation> downloadOpes = [];
    private readonly List<Routine?> soundFetches = [];
    private DownloadProgress? downloadProgress;
    private AssetBundles.AssetBundleError currentDownloadError;
    private bool bCalcFinished;
    private bool bAddQueueFinished;
    private bool bClosed;
    private bool bTransferred;

    public override string ViewTitleLocalizeLabel => "OPTION_DOWNLOAD_TITLE";

    public static int GetSoundKind(string path) =>
        path.Contains("/BGM/", StringComparison.Ordinal) ? 1
        : path.Contains("/SE/", StringComparison.Ordinal) ? 2
        : path.Contains("/Voice/", StringComparison.Ordinal) ? 3
        : 0;

    /// <summary>Whether a bundle is fetched ahead by this page.</summary>
    public static bool IsFetchedAhead(string assetbundleName) =>
        !Array.Exists(NotFetchedAhead, prefix => assetbundleName.StartsWith(prefix, StringComparison.Ordinal));

    public override void Init(OptionRoot optionRoot)
    {
        SetText(textSentence, LocalizeManager.Get("OPTION_DOWNLOAD_TEXT"));
        SetText(textNoData, LocalizeManager.Get("OPTION_DOWNLOAD_NODATA"));
        SetText(textSize, string.Format(LocalizeManager.Get("OPTION_DOWNLOAD_SIZE"), "-"));
        SetActive(textNoData, false);
        SetActive(textSize, false);
        buttonOk?.Init(LocalizeManager.Get("OPTION_DOWNLOAD_BUTTON"), null);
        buttonOk?.IsEnable = false;
        StartRoutine(CalcSize());
    }

    public override IEnumerator In(bool bImmediate)
    {
        SetActive(SceneObject, true);
        if (anmInOut != null)
        {
            yield return anmInOut.In(
                () =>
                {
                    if (bCalcFinished)
                    {
                        LoadingManager.UnblockTouch();
                    }
                },
                bImmediate);
        }
    }

    public void OnDownload() => StartRoutine(DownloadAssets());

    private IEnumerator CalcSize()
    {
        bCalcFinished = false;
        downloadAssetbundleNames.Clear();
        downloadSoundNames.Clear();
        LoadingManager.SetSimpleLoading(true);
        var data = new ThreadData
        {
            allDatas = Array.FindAll(BundleManager.AllDatas ?? [], entry => IsFetchedAhead(entry.assetbundleName)),
            allDataSounds = AssetList.GetSoundDatas(),
        };
        // The worker's own task, which is done however the count ends.
        yield return Clock.RunHeld(() => Log.Guard(() => CalcOnWorker(data)));

        var size = data.allSize;
        SetText(textSize, string.Format(LocalizeManager.Get("OPTION_DOWNLOAD_SIZE"), size / BytesPerMebibyte));
        buttonOk?.Init(LocalizeManager.Get("OPTION_DOWNLOAD_BUTTON"), OnDownload);
        buttonOk?.IsEnable = size > 0;
        SetActive(textNoData, size < 1);
        SetActive(textSize, size > 0);
        LoadingManager.SetSimpleLoading(false);
        bCalcFinished = true;
    }

    // On a worker thread: the lists are the main thread's again only once bFinished is set.
    private void CalcOnWorker(ThreadData data)
    {
        try
        {
            data.allSize = 0;
            foreach (var entry in data.allDatas)
            {
                if (BundleManager.IsNeedDownloadThreadSafe(entry.assetbundleName))
                {
                    data.allSize += entry.fileSize;
                    downloadAssetbundleNames.Add(entry.assetbundleName);
                }
            }

            foreach (var entry in data.allDataSounds)
            {
                if (CueSoundManager.IsNeedDownload(entry.path))
                {
                    data.allSize += entry.fileSize;
                    downloadSoundNames.Add(entry.path);
                }
            }
        }
        finally
        {
            data.bFinished = true;
        }
    }

    private IEnumerator DownloadAssets()
    {
        while (true)
        {
            if (downloadProgress == null && loadingPrefab != null)
            {
                downloadProgress = Instantiate(loadingPrefab).GetComponent<DownloadProgress>();
            }

            bClosed = false;
            downloadProgress?.SetProgress(0);
            if (downloadProgress != null)
            {
                // A run tried again keeps its window: the back key must stop it once, not first call the try before.
                BackButtonManager.DelItemBackAction(downloadProgress.OnClose);
                downloadProgress.OnClose = () => bClosed = true;
                BackButtonManager.SetBackAction(downloadProgress.OnClose);
            }

            BundleManager.ResetQueue();
            (currentDownloadError, bAddQueueFinished) = (AssetBundles.AssetBundleError.None, false);
            downloadOpes.Clear();
            var queueing = StartRoutine(AddQueue());
            var transfer = StartRoutine(Transfer());

            // A transfer whose run has ended without finishing, thrown out of or stopped, has failed as one that reports it does.
            yield return new WaitUntil(() => bClosed || transfer is not { IsDone: false });
            var retry = false;
            if (!bTransferred && !bClosed)
            {
                var text = currentDownloadError == AssetBundles.AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003";
                var dialog = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get(text), LocalizeManager.Get("NETWORK_00004"), null, true);

                // With no dialog to ask in, the download stops as if the window had been closed, rather than trying again unasked.
                if (dialog == null)
                {
                    bClosed = true;
                }
                else
                {
                    yield return new WaitWhile(() => dialog != null, dialog);
                    retry = true;
                }
            }

            StopRoutine(queueing);
            StopRoutine(transfer);
            StopSoundFetches();
            if (retry)
            {
                continue;
            }

            if (bClosed)
            {
                BundleManager.ResetQueue();
            }

            if (downloadProgress != null)
            {
                Destroy(downloadProgress.SceneObject);
                downloadProgress = null;
            }

            yield return CalcSize();
            yield break;
        }
    }

    private IEnumerator AddQueue()
    {
        var budget = Math.Max(1f / Time.TargetFrameRate, 1f / SlowestFrameRate);
        var since = Time.Real;
        foreach (var name in downloadAssetbundleNames)
        {
            downloadOpes.Add(BundleManager.DownloadAsset(name));
            if (Time.Real - since > budget)
            {
                yield return null;
                since = Time.Real;
            }
        }

        bAddQueueFinished = true;
    }

    private IEnumerator Transfer()
    {
        bTransferred = false;
        var total = downloadAssetbundleNames.Count + downloadSoundNames.Count;
        for (var i = 0; i < downloadAssetbundleNames.Count;)
        {
            if (i < downloadOpes.Count)
            {
                yield return downloadOpes[i];
                if (downloadOpes[i].Error != AssetBundles.AssetBundleError.None)
                {
                    currentDownloadError = downloadOpes[i].Error;
                    yield break;
                }

                downloadProgress?.SetProgress(i / (float)total);
                i++;
            }
            else if (!bAddQueueFinished)
            {
                yield return null;
            }
            else
            {
                break;
            }
        }

        // The sound files are small and many: fetched one after another, their round trips alone would make the wait long.
        if (CueSoundManager.Instance is not { } sound)
        {
            currentDownloadError = AssetBundles.AssetBundleError.DownloadFailed;
            yield break;
        }

        // Each sound that arrives moves the bar to the share of the items before it, as each bundle did; the end comes after the last.
        var (started, fetched, shown) = (0, 0, 0);
        while (fetched < downloadSoundNames.Count)
        {
            while (started < downloadSoundNames.Count && started - fetched < SoundsAtOnce)
            {
                var path = downloadSoundNames[started++];
                var fileName = path.Replace(EngineUtil.CueSound.SoundFiles.Folder + "/", "", StringComparison.Ordinal);
                soundFetches.Add(StartRoutine(FetchSound(sound, fileName, path, () => fetched++)));
            }

            // A fetch whose run has ended without its answer, thrown out of or stopped, has failed.
            if (soundFetches.Count(fetch => fetch is not { IsDone: false }) > fetched)
            {
                currentDownloadError = AssetBundles.AssetBundleError.DownloadFailed;
                yield break;
            }

            if (currentDownloadError != AssetBundles.AssetBundleError.None)
            {
                yield break;
            }

            if (fetched > shown)
            {
                shown = fetched;
                downloadProgress?.SetProgress((downloadAssetbundleNames.Count + fetched - 1) / (float)total);
            }

            yield return null;
        }

        downloadProgress?.SetProgress(1);
        bTransferred = true;
        yield return true;
    }

    private IEnumerator FetchSound(CueSoundManager sound, string fileName, string path, Action onDone)
    {
        yield return sound.Download(
            fileName, ServerConfig.AssetUrl + path, CueSoundManager.DestPath + Path.GetFileName(path), null,
            () => currentDownloadError = AssetBundles.AssetBundleError.DownloadFailed);
        onDone();
    }

    private void StopSoundFetches()
    {
        foreach (var fetch in soundFetches)
        {
            StopRoutine(fetch);
        }

        soundFetches.Clear();
    }

    /// <summary>Handed to the worker thread.</summary>
    public sealed class ThreadData
    {
        public global::AssetBundles.AssetBundleManifest.Data[] allDatas = [];
        public List<AssetList.Data> allDataSounds = [];
        public volatile bool bFinished;
        public long allSize;
    }
}
