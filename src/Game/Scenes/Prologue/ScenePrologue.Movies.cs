/*
 * Plays the prologue movie, asks whether to download, and plays the opening movie while the first
 * performance loads. Start in the scene's main part runs PlayPrologueMovie, AskForDownload and
 * PlayOpeningMovie in that order and reads the recorded step to decide what follows. Both movies
 * go through PlayMovie, which also records a skip. The opening movie and the first stage load in
 * routines that run across scenes, so they do not depend on this one staying loaded.
 */
using System.Globalization;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneTitle;
using MIRLAK.Tutorial;
using UI;
using Bundles = AssetBundles.Manager;
using Names = MIRLAK.AssetBundle.Utility;
using Title = MIRLAK.SceneTitle.SceneTitle;

namespace MIRLAK.ScenePrologue;

// The two movies and the download prompt between them.
public sealed partial class ScenePrologue
{
    private const float FadeInSeconds = 0.5f;
    private const int FullProgress = 100;
    private const string FirstScore = "tutorial";
    private const string FirstSong = "01_Theme";

    /// <summary>What the first performance needs beside its bundles.</summary>
    private const long LooseFileBytes = 21_923_033;

    private const float BytesPerMegabyte = 1024 * 1024;

    // Japanese, and every other language: the served texts may not have arrived yet.
    private static readonly string[] confirmTitle =
    [
        "追加データをダウンロードします\nWi-Fi環境でのダウンロードをおすすめします\n\nダウンロードサイズ：およそ{0:#,0.00}MB",
        "Download additional data.\nWe recommend downloading on Wi-Fi.\n\nDownload size: approx. {0:#,0.00} MB",
    ];

    private static readonly string[] confirmDownload = ["ダウンロード", "Download"];
    private static readonly string[] confirmCancel = ["タイトルに戻る", "Back to title screen"];

    /// <summary>
    /// Each bundle with the asset to load from it. GetDownloadSize adds up these bundles and
    /// Load1stStage loads them, so an entry added here counts in both.
    /// </summary>
    private static readonly (string Bundle, string Asset)[] firstStageAssets =
    [
        (Names.GetRhythmGameStagePrefabAssetBundleName("stage_fever"), "stage_Fever"),
        (Names.GetRhythmGameStagePrefabAssetBundleName("stage02"), "stage02"),
        (Names.GetRhythmGameVehiclePrefabAssetBundleName("vehicle_stage02"), "vehicle_stage02"),
        (Names.GetRhythmGameMusicScoreAssetBundleName(FirstScore), FirstScore),
    ];

    /// <summary>In megabytes, whatever is cached already.</summary>
    public static float GetDownloadSize()
    {
        string[] names = [.. firstStageAssets.Select(asset => asset.Bundle), FirstScore];
        // Without a bundle list the sum is 0 and only the loose files count: 21,923,033 /
        // 1,048,576, shown as 20.91 MB. Sizes are widened to long before adding, so that the sum
        // cannot overflow an int.
        var bundles = Bundles.AllDatas?.Where(data => names.Contains(data.assetbundleName)).Sum(data => (long)data.fileSize) ?? 0;
        return (bundles + LooseFileBytes) / BytesPerMegabyte;
    }

    /// <summary>Fetches the first performance while the opening movie plays. Whatever fails here is fetched again when it is needed.</summary>
    public static IEnumerator Load1stStage()
    {
        // A player who comes back at the opening movie is here before the lists are: the title's downloads fetch them, and end
        // however they end.
        yield return Title.coProcessForGameStart;
        // The loads are requested together, before the song's download is waited for, and are
        // waited for one by one afterwards.
        var loads = MissingContent.Probe(() => Array.ConvertAll(firstStageAssets, asset => Bundles.LoadAsset(asset.Bundle, asset.Asset)));
        yield return CueSoundManager.Download(FirstSong, null, null, CueSoundManager.Kind.None);
        foreach (var load in loads)
        {
            yield return load;
        }
    }

    private static IEnumerator AskForDownload()
    {
        LoadingManager.SetSimpleLoading(true);
        // The size in the question is summed from the bundle list, so the downloads begun at the
        // title have to end first.
        yield return Title.coProcessForGameStart;
        LoadingManager.SetSimpleLoading(false);
        RecordStartUp(TutorialStep.StartUp_DownloadModal);

        // Index into the three text arrays above: 0 for Japanese, 1 for any other language.
        var language = SaveData.Instance.userData.LanguageId == LanguageId.Japanese ? 0 : 1;
        var text = string.Format(CultureInfo.InvariantCulture, confirmTitle[language], GetDownloadSize());
        var isCancelled = false;
        var dialog = ModalManager.Open2ButtonM(null, text, confirmCancel[language], () => isCancelled = true, confirmDownload[language], null, true, true);
        yield return new WaitWhile(() => dialog != null);
        if (!isCancelled)
        {
            // Recorded only on a yes. After a no the step stays where it was, and Start takes that
            // as the sign to go back to SceneRoot.
            Record(TutorialStep.OpeningMovie);
        }
    }

    private static IEnumerator WaitForOpeningMovie()
    {
        while (OpeningMovieManager.IsDownloading)
        {
            LoadingManager.SetSimpleLoading(true, bProgress: true);
            LoadingManager.SetProgressMax(FullProgress);
            // Turns a fraction into whole percent: 0.375 becomes 37, as the cast drops the rest.
            LoadingManager.SetProgressCurrent((int)(OpeningMovieManager.DownloadProgress * FullProgress));
            yield return null;
        }

        // Also hides the indicator when the download had ended before the first look and the loop
        // never ran.
        LoadingManager.SetSimpleLoading(false);
    }

    private IEnumerator PlayPrologueMovie()
    {
        Record(TutorialStep.PrologueMovie);
        RecordStartUp(TutorialStep.StartUp_Term);
        StopSound();
        yield return Fade.In(FadeInSeconds);
        LoadingManager.SetSimpleLoading(false);
        yield return PlayMovie(Path.Combine(Application.StreamingAssetsPath, "Prologue.mp4"), TutorialStep.StartUp_SkipPrologueMovie);
        RecordStartUp(TutorialStep.StartUp_PrologueMovie);
    }

    private IEnumerator PlayOpeningMovie()
    {
        // Started before the sound stops and the screen fades in, so that both downloads gain that
        // time. WaitForOpeningMovie waits for the movie alone; the stage may go on loading during
        // and after it.
        SceneManager.StartRoutineAcrossScenes(OpeningMovieManager.Download());
        SceneManager.StartRoutineAcrossScenes(Load1stStage());
        StopSound();
        yield return Fade.In(FadeInSeconds);
        yield return WaitForOpeningMovie();
        yield return PlayMovie(OpeningMovieManager.Url, TutorialStep.StartUp_SkipOpeningMovie);
        // Recorded only after the movie, so a player who leaves while it plays comes back to it
        // and not to the name.
        Record(TutorialStep.NameInput);
        RecordStartUp(TutorialStep.StartUp_OpeningMovie);
    }

    private IEnumerator PlayMovie(string path, TutorialStep stepIfSkipped)
    {
        // Without a template or a viewer the movie is passed over, and the caller still records
        // its step, so the opening goes on.
        if (movieTemplate == null || Instantiate<FullScreenViewMediaController>(movieTemplate, canvasUI.Transform) is not { } viewer)
        {
            yield break;
        }

        Title.IsLoadingOtherSceneNow = true;
        yield return viewer.Open(MediaType.Movie, path, bDestroyByTap: true);
        Title.IsLoadingOtherSceneNow = false;
        // A skip is recorded in addition to the step the caller records after either ending.
        if (viewer.IsSkip)
        {
            RecordStartUp(stepIfSkipped);
        }
    }
}
