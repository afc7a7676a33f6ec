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

    /// <summary>The first failure leads to another attempt. After that the player may skip, since the file may never come.</summary>
    public static IEnumerator AfterDownloadError(AssetBundleError error, bool isRetry, Action<bool, bool> onRetry)
    {
        if (isRetry)
        {
            yield return AskRetry(MoviePlayer.MovieStatus.ErrorVideo, onRetry);
            yield break;
        }

        var text = LocalizeManager.Get(error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003");
        yield return WhileOpen(ModalManager.Open1ButtonM(LocalizeManager.Get("NETWORK_00001"), text, LocalizeManager.Get("NETWORK_00004"), null));
        onRetry(true, false);
    }

    /// <summary>Reports (retry, skip). A dialog that closes without a choice counts as skipping.</summary>
    public static IEnumerator AskRetry(MoviePlayer.MovieStatus status, Action<bool, bool> onRetry)
    {
        var retry = false;
        var text = LocalizeManager.Get(status == MoviePlayer.MovieStatus.TimeOut ? "MOVIE_TIMEOUT_TEXT" : "MOVIE_ERROR_TEXT");
        yield return WhileOpen(ModalManager.Open2Button(
            Size.S, null, text, LocalizeManager.Get("MOVIE_TIMEOUT_SKIP_BUTTON"), () => retry = false,
            LocalizeManager.Get("MOVIE_TIMEOUT_RETRY_BUTTON"), () => retry = true, bOneShotNegative: true, bOneShotPositive: true));
        onRetry(retry, !retry);
    }

    private static IEnumerator WhileOpen(ModalCommon? dialog)
    {
        while (dialog != null)
        {
            yield return null;
        }
    }
}
