using AssetBundles;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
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

        // Each round after the first follows the player's answer to the dialog that the round before opened.
        for (var isRetry = false; ; isRetry = true)
        {
            var attempt = new MovieAttempt();
            yield return PrepareMovie(prepareProc, path, bStreaming, attempt, bUseLocalWWW);
            if (bNoError || attempt.IsPrepared)
            {
                yield break;
            }

            var retry = false;
            if (MovieTrouble.Ask(attempt, isRetry, () => retry = true) is not { } dialog)
            {
                yield break;
            }

            yield return WithoutOverlay(dialog);
            if (!retry)
            {
                yield break;
            }
        }
    }

    /// <summary>One attempt, which tells how it went in <paramref name="attempt"/>.</summary>
    private static IEnumerator PrepareMovie(PrepareProcess prepareProc, string path, bool bStreaming, MovieAttempt attempt, bool bUseLocalWWW)
    {
        var fetch = new MovieFetch(path, bStreaming);
        if (fetch.UsesCache && !bUseLocalWWW)
        {
            www?.Cancel();
            www = null;
        }

        yield return fetch.Run(bUseLocalWWW ? null : download => www = download);
        attempt.Error = fetch.Error;
        if (fetch.Error == AssetBundleError.None)
        {
            yield return prepareProc(fetch.Path, reported => attempt.Status = reported);
        }
    }

    /// <summary>
    /// Gives the overlay back as it stood once the player has answered. Stopped while asking, it leaves the overlay down: it is stopped
    /// with its screen or owner, and so, most often, is the flow that put the overlay up, so one put back would block every tap with
    /// nobody left to take it down, while a flow that still runs takes its own overlay down when it ends. Put back, it is handed back to
    /// the flow that showed it, which takes it down, rather than left with the loader's routine, which ends.
    /// </summary>
    private static IEnumerator WithoutOverlay(IEnumerator dialog)
    {
        var (wasShown, holder) = (LoadingManager.IsViewSimpleLoading, LoadingManager.OverlayHolder);
        LoadingManager.SetSimpleLoading(false);
        yield return dialog;
        PutBack(wasShown, holder);
    }

    private static IEnumerator WithoutOverlay(ModalCommon dialog)
    {
        var (wasShown, holder) = (LoadingManager.IsViewSimpleLoading, LoadingManager.OverlayHolder);
        LoadingManager.SetSimpleLoading(false);
        yield return new WaitWhile(() => dialog != null, dialog);
        PutBack(wasShown, holder);
    }

    private static void PutBack(bool wasShown, object? holder)
    {
        LoadingManager.SetSimpleLoading(wasShown);
        if (wasShown && holder is not null)
        {
            HeldSwitch.HandOver(holder);
        }
    }
}
