/*
 * Builds a movie's address from a card code, picture number and kind, then lets ShareMovie
 * download it and open the share sheet behind a loading screen. ShareMovie reports only failures,
 * through a callback, so an error still at None afterwards means success. Any other error is
 * logged and shown in a dialog.
 */
using AssetBundles;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.Util.Share;

/// <summary>Shares a card's moving picture as a movie.</summary>
public static class MovieShare
{
    /// <summary>
    /// Indexed by the number of cardShareType, so both must keep the same order: type 1 with image
    /// 2 ends in "_2.mp4" under MovieStill.
    /// </summary>
    private static readonly string[] filePathFormats = ["movie/{0}/MovieStillCard_{0}_{1}.mp4", "movie/{0}/MovieStill_{0}_{1}.mp4"];

    /// <summary>With the card's frame, or the picture alone.</summary>
    public enum cardShareType
    {
        MovieStillCardLSize = 0,
        MovieStill = 1,
    }

    public static IEnumerator CardMovieShare(string cardCode, int imageNo, cardShareType type, string? text = null)
    {
        var error = AssetBundleError.None;
        var url = ServerConfig.AssetUrl + string.Format(filePathFormats[(int)type], cardCode, imageNo);
        var message = string.IsNullOrEmpty(text) ? ServerSettingManager.GetTextValue(ServerSettingType.DefaultShare) : text;
        LoadingManager.SetSimpleLoading(true);
        yield return EngineUtil.Share.Share.ShareMovie(url, message, failure => error = failure);
        LoadingManager.SetSimpleLoading(false);
        if (error == AssetBundleError.None)
        {
            yield break;
        }

        Ad.Event.Manager.CrashlyticsLogException(new Exception($"[MIRLAK.Util.Share.CardMovieShare] error={error}"));
        var reason = LocalizeManager.Get(error == AssetBundleError.FileSaveFailed ? "NETWORK_00002" : "NETWORK_00003");
        var dialog = ModalManager.Open1ButtonM(LocalizeManager.Get("NETWORK_00001"), reason, LocalizeManager.Get("NETWORK_00004"), null, bOneShot: true);
        // The routine lasts until the dialog is gone, so a caller that yields on it resumes after
        // the player has closed it.
        yield return new WaitUntil(() => dialog == null);
    }
}
