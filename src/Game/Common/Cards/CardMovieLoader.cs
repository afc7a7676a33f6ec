using AssetBundles;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;

namespace MIRLAK.Common;

/// <summary>Gets an animated card's movie ready in the caller's own player, and asks the player what to do when that fails.</summary>
public static class CardMovieLoader
{
    /// <summary>The shared download, which the next one cancels.</summary>
    private static WWW? www;

    /// <summary>Prepares the caller's player for the path, and reports its status before it ends.</summary>
    public delegate IEnumerator PrepareProcess(string path, Action<MovieStatus> onStatus);

    public static string UrlFormat => ServerConfig.AssetUrl + "movie/CardMovie_{0}.mp4";

    public static string TestUrl_01 => ServerConfig.AssetUrl + "movie/test_anime_small.mp4";

    public static string TestUrl_02 => ServerConfig.AssetUrl + "movie/test_anime_small_2.mp4";

    /// <summary>With <paramref name="bNoError"/> failures end quietly; with <paramref name="bUseLocalWWW"/> the download is not shared.</summary>
    public static IEnumerator Load(
        PrepareProcess prepareProc, int charaCardId, bool bStreaming = false, Behaviour? routineHost = null, bool bNoError = false,
        bool bUseLocalWWW = false)
    {
        if (CardDataManager.GetCharaCardByCardID_NoUser(charaCardId, 1).master_charaCard is not { } master)
        {
            yield break;
        }

        var load = _Load(prepareProc, string.Format(UrlFormat, master.card_code), bStreaming, bNoError, bUseLocalWWW);
        yield return routineHost != null ? routineHost.StartRoutine(load) : load;
    }

    public static IEnumerator _Load(PrepareProcess prepareProc, string? path, bool bStreaming, bool bNoError, bool bUseLocalWWW)
    {
        if (string.IsNullOrEmpty(path))
        {
            if (!bNoError)
            {
                yield return WithoutOverlay(MovieTrouble.TellFailed());
            }

            yield break;
        }

        var retry = false;
        do
        {
            var isRetry = retry;
            retry = false;
            yield return PrepareMovie(prepareProc, path, bStreaming, (again, _) => retry = again, bNoError, bUseLocalWWW, isRetry);
        }
        while (retry);
    }

    /// <summary>One attempt, which ends by reporting (retry, skip).</summary>
    public static IEnumerator PrepareMovie(
        PrepareProcess prepareProc, string path, bool bStreaming, Action<bool, bool> onRetry, bool bNoError, bool bUseLocalWWW, bool isRetry = false)
    {
        var fetch = new MovieFetch(path, bStreaming);
        if (fetch.UsesCache && !bUseLocalWWW)
        {
            www?.Cancel();
            www = null;
        }

        yield return fetch.Run(bUseLocalWWW ? null : download => www = download);
        var status = MovieStatus.None;
        if (fetch.Error == AssetBundleError.None)
        {
            yield return prepareProc(fetch.Path, reported => status = reported);
        }

        if (bNoError || status == MovieStatus.FinishPrepare)
        {
            onRetry(false, false);
            yield break;
        }

        yield return WithoutOverlay(fetch.Error == AssetBundleError.None
            ? MovieTrouble.AskRetry(status, onRetry)
            : MovieTrouble.AfterDownloadError(fetch.Error, isRetry, onRetry));
    }

    /// <summary>
    /// Gives the overlay back as it stood once the player has answered. Stopped while asking, it leaves the overlay down: it is stopped
    /// with its screen or owner, and so, most often, is the flow that put the overlay up, so one put back would block every tap with
    /// nobody left to take it down, while a flow that still runs takes its own overlay down when it ends.
    /// </summary>
    private static IEnumerator WithoutOverlay(IEnumerator dialog)
    {
        var wasShown = LoadingManager.IsViewSimpleLoading;
        LoadingManager.SetSimpleLoading(false);
        yield return dialog;
        LoadingManager.SetSimpleLoading(wasShown);
    }
}
