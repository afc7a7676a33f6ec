/*
 * Runs the first downloads beside the title and shows their progress. StartDownloads begins
 * ProcsForGameStart, which runs two chains side by side: FirstBootApis for the server's data and
 * LoadAssets for the files. Both count their steps through AddProgressCount and together must give
 * DownloadStepCount. The static fields carry the routine, the count and the caption from one scene
 * to another. FinishDownloads waits for whatever is left, and loads the metadata again if the
 * language was changed.
 */
using System.Diagnostics;
using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Adv.Data;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Shop;
using MIRLAK.Voice;

namespace MIRLAK.SceneTitle;

// The first downloads run on the scene manager, since a new player is in the prologue long before they end.
public sealed partial class SceneTitle
{
    /// <summary>The steps that the first downloads count.</summary>
    public const int DownloadStepCount = 10;

    /// <summary>The first downloads; null until they have been started.</summary>
    public static Routine? coProcessForGameStart;

    /// <summary>
    /// Goes from 0 to DownloadStepCount, and rises even while the overlay is left alone, so another
    /// scene can read how far the downloads are.
    /// </summary>
    public static int processForGameStartProgressCount;

    /// <summary>The caption of the running step, also while another scene owns the overlay.</summary>
    public static string lastSetProgressText = "";

    /// <summary>While set, the downloads leave the loading overlay alone.</summary>
    public static bool IsLoadingOtherSceneNow { get; set; }

    private static Routine? Begin(IEnumerator flow) => SceneManager.StartRoutineAcrossScenes(flow);

    private static void SetProgressText(string key)
    {
        // Stored before the test, so the caption stays current for a scene that shows it by
        // itself.
        lastSetProgressText = LocalizeManager.Get(key);
        if (!IsLoadingOtherSceneNow)
        {
            LoadingManager.SetProgressText(lastSetProgressText);
        }
    }

    private static void AddProgressCount()
    {
        processForGameStartProgressCount++;
        if (!IsLoadingOtherSceneNow)
        {
            LoadingManager.AddProgressCount();
        }
    }

    /// <summary>
    /// Measures the wait, not the work. If two routines start together and take 300 and 500 ms,
    /// waiting for them in turn logs about 300 and then 200.
    /// </summary>
    private static IEnumerator Timed(string name, object? work)
    {
        var watch = Stopwatch.StartNew();
        yield return work;
        NetworkManager.AddNetworkLog(name, watch.ElapsedMilliseconds);
    }

    /// <summary>
    /// Gives four of the ten counts: one for the metadata, then one for each of the three routines.
    /// Those start together once the metadata is in, and are waited for in the order of the table,
    /// so a caption names the step being waited for and not all that is running.
    /// </summary>
    private static IEnumerator FirstBootApis()
    {
        yield return Timed("metadata load", MetaDataManager.Load(false, ""));
        AddProgressCount();

        var store = Begin(InitPurchase());
        var cards = Begin(CardDataManager.CallCardGet(QueueType.LessOnlyAsync));
        var chapters = Begin(SceneQuest.ApiManager.QuestGetChapter(true, QueueType.LessOnlyAsync, null));
        (Routine? Work, string Label, string Name)[] steps =
        [
            (cards, "LOADING_TEXT_CARDGET", "co card/get"),
            (chapters, "LOADING_TEXT_QUESTGETCHAPTER", "co quest/getChapter"),
            (store, "LOADING_TEXT_INITPURCHASE", "co InitPurchase"),
        ];

        foreach (var (work, label, name) in steps)
        {
            SetProgressText(label);
            yield return Timed(name, work);
            AddProgressCount();
        }
    }

    private static IEnumerator InitPurchase()
    {
        PurchaseInitializer.InitPurhcase(null, isSimpleLoading: false, isTitle: true);
        // The initializer is started without a callback, so its flag is polled until it drops.
        yield return Timed(nameof(InitPurchase), new WaitWhile(() => PurchaseInitializer.IsInitializing));
    }

    private static IEnumerator LoadAssets()
    {
        yield return DownloadAssetbundleManifest();
        yield return AssetList.Load();

        // Six loads give the other six counts; adding or removing one means changing
        // DownloadStepCount too. They start only after the manifest and the asset list are in.
        IEnumerator[] loads = [LoadLocalize(), VoicePathManager.Load(), MotionPathManager.Load(), CallName.Load(), LoadSound(), Load1stStage()];
        // ConvertAll starts all the loads before the first wait. A lazy query would start each one
        // only when the loop reached it, and so run them one after another.
        foreach (var load in Array.ConvertAll(loads, Begin))
        {
            yield return load;
            AddProgressCount();
        }
    }

    /// <summary>
    /// Tries until a manifest is there, with no limit on attempts, so LoadAssets can rely on having
    /// one.
    /// </summary>
    private static IEnumerator DownloadAssetbundleManifest()
    {
        while (true)
        {
            var download = AssetBundles.Manager.DownloadManifest();
            yield return download;
            if (download.Error == AssetBundleError.None && AssetBundles.Manager.IsExistManifest)
            {
                yield break;
            }

            // Input is let through for the dialog's button and shut off again before the next
            // attempt. An attempt that reports no error but leaves no manifest shows the general
            // text, NETWORK_00003.
            EventSystemInstance.EnabledForNetwork = true;
            var dialog = ModalManager.Open1ButtonM(
                LocalizeManager.Get("NETWORK_00001"),
                LocalizeManager.Get(download.Error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003"),
                LocalizeManager.Get("NETWORK_00004"),
                null);
            yield return new WaitWhile(() => dialog != null);
            EventSystemInstance.EnabledForNetwork = false;
        }
    }

    private static IEnumerator LoadLocalize()
    {
        var isDone = false;
        LocalizeManager.Load(() => isDone = true);
        yield return new WaitUntil(() => isDone);
        // The callback tells only that loading has ended, not that it worked; the app's own
        // resources stand in when it did not.
        if (!LocalizeManager.IsLoaded())
        {
            LocalizeManager.LoadFromResources();
        }
    }

    // Sound and stages are fetched when they are needed. These two only keep their places on the progress bar.
    private static IEnumerator LoadSound()
    {
        yield break;
    }

    private static IEnumerator Load1stStage()
    {
        yield break;
    }

    private void StartDownloads() => coProcessForGameStart = Begin(ProcsForGameStart());

    private IEnumerator ProcsForGameStart()
    {
        NetworkManager.AddNetworkLog(
            $"Screen.orientation={Screen.Orientation} deviceOrientation={ScreenManager.NowOrientation} width={Screen.Width} height={Screen.Height}");
        // Reset before the chains begin, or a step counted early would be lost.
        processForGameStartProgressCount = 0;
        var (requests, assets) = (Begin(FirstBootApis()), Begin(LoadAssets()));
        SetProgressText("LOADING_TEXT_METADATA");
        // The assets load meanwhile, but their caption waits until the requests are through.
        yield return requests;
        SetProgressText("LOADING_TEXT_LOADASSET");
        yield return assets;
        // The routine can outlive the title scene, whose flag is then left alone.
        if (this != null)
        {
            IsFinishedProcessForGameStart = true;
        }
    }

    /// <summary>Shows what is left of the downloads over a picture of the title.</summary>
    private IEnumerator FinishDownloads()
    {
        // The bar is scaled to what is left: with the overlay at 4 of 10, it starts again at 0
        // with 6 to go.
        LoadingManager.SetProgressMax(DownloadStepCount - LoadingManager.CurrentProgress);
        LoadingManager.SetProgressCurrent(0);
        LoadingManager.SetSimpleLoading(false);
        yield return LoadingManager.SetScreenCaptureLoading(bProgress: true);
        yield return coProcessForGameStart;
        // Comes after the downloads, so that this second load of the metadata cannot overlap the
        // first.
        yield return ReloadIfChangeLanguage();
    }

    private IEnumerator ReloadIfChangeLanguage()
    {
        if (titleVC != null && titleVC.IsChangeLangage)
        {
            yield return MetaDataManager.Load(false, "");
        }
    }
}
