using AssetBundles;
using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.Common;

/// <summary>The dialogs about a movie that cannot be had. Each routine ends when its dialog has closed.</summary>
internal static class MovieTrouble
{
    public static IEnumerator TellFailed() => WhileOpen(
        ModalManager.Open1Button(Size.S, null, LocalizeManager.Get("MOVIE_FAILED_TEXT"), LocalizeManager.Get("MOVIE_FAILED_BUTTON"), null));

    /// <summary>
    /// Asks what to do after an attempt that failed, and calls <paramref name="onRetry"/> where the answer is to try again: the first
    /// failure of the download is told and leads to another attempt; after that the player may skip, since the file may never come.
    /// A dialog that closes without a choice skips. Null where no dialog could be opened, which skips too.
    /// </summary>
    public static ModalCommon? Ask(MovieAttempt attempt, bool isRetry, Action onRetry)
    {
        if (attempt.Error != AssetBundleError.None && !isRetry)
        {
            var text = LocalizeManager.Get(attempt.Error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003");
            var notice = ModalManager.Open1ButtonM(LocalizeManager.Get("NETWORK_00001"), text, LocalizeManager.Get("NETWORK_00004"), null);
            if (notice != null)
            {
                onRetry();
            }

            return notice;
        }

        var status = attempt.Error != AssetBundleError.None ? MoviePlayer.MovieStatus.ErrorVideo : attempt.Status;
        return ModalManager.Open2Button(
            Size.S, null, LocalizeManager.Get(status == MoviePlayer.MovieStatus.TimeOut ? "MOVIE_TIMEOUT_TEXT" : "MOVIE_ERROR_TEXT"),
            LocalizeManager.Get("MOVIE_TIMEOUT_SKIP_BUTTON"), null, LocalizeManager.Get("MOVIE_TIMEOUT_RETRY_BUTTON"), onRetry, bOneShotNegative: true, bOneShotPositive: true);
    }

    /// <summary>Ends when the dialog has closed, however it closes.</summary>
    public static IEnumerator Answered(ModalCommon dialog)
    {
        yield return new WaitWhile(() => dialog != null, dialog);
    }

    private static IEnumerator WhileOpen(ModalCommon? dialog)
    {
        while (dialog != null)
        {
            yield return null;
        }
    }
}

/// <summary>How one attempt to have a movie went: the download's error, and the player's status once prepared.</summary>
internal sealed class MovieAttempt
{
    public AssetBundleError Error { get; set; }

    public MoviePlayer.MovieStatus Status { get; set; } = MoviePlayer.MovieStatus.None;

    public bool IsPrepared => Error == AssetBundleError.None && Status == MoviePlayer.MovieStatus.FinishPrepare;
}
