/*
 * Runs one share from start to end. ShareProc silences the toasts, asks for picture or film when a
 * moving still is on show, and hands the film to MovieShare or the picture to ShareScreen.
 * ShareScreen turns input off, dresses the screen for the capture and puts the controls back
 * afterwards. Each way out of ShareProc restores the toast setting found at the start.
 */
using MIRLAK.Localize;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Util.Share;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace MIRLAK.SceneVidivozu.UI;

// Sharing the look: a picture of the screen with the logo, or a moving still's film.
public sealed partial class VidivozuUI
{
    [Bound] private SceneObject? rectLogo;
    [Bound] private SceneObject? rectLogoVertical;
    [Bound] private SceneObject? shareModal;

    private enum ShareChoice
    {
        Waiting,
        Image,
        Movie,
        Cancel,
    }

    private IEnumerator ShareProc(screenMode mode)
    {
        var wereToastsOn = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        Figure.GetMovieStillData(out var cardCode, out var imageNo, out var isMovieStill);
        if (isMovieStill)
        {
            var choice = ShareChoice.Waiting;
            var closed = false;
            // Without a dialog the choice stays at Waiting, which ends below like a cancel.
            if (shareModal != null && Instantiate<ContactsShareModal>(shareModal, SceneObject.Transform) is { } ask)
            {
                SetActive(ask, true);
                ask.Init(LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_TEXT"), LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_IMAGE"),
                    () => choice = ShareChoice.Image, LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_MOVIE"), () => choice = ShareChoice.Movie,
                    LocalizeManager.Get("CONTACTS_CANCEL"), () => choice = ShareChoice.Cancel, () => closed = true);
                // Waits for the close and not for the choice, so neither film nor capture starts
                // before the dialog has reported that it is closed.
                yield return new WaitUntil(() => closed, ask);
            }

            if (choice == ShareChoice.Movie)
            {
                // The share's overlay keeps taps off while the film is fetched; input stays on, so that the dialog of a failed
                // fetch can be closed.
                yield return MovieShare.CardMovieShare(cardCode ?? "", imageNo, MovieShare.cardShareType.MovieStill, null);
                EventSystemInstance.Enabled = true;
                NoticeWidManager.SetEnableNoticeToastImmediate(wereToastsOn);
                yield break;
            }

            // Cancel and a dialog closed without a choice both end here; input is turned on
            // because no later step of this routine does it.
            if (choice != ShareChoice.Image)
            {
                EventSystemInstance.Enabled = true;
                NoticeWidManager.SetEnableNoticeToastImmediate(wereToastsOn);
                yield break;
            }

            // Paired with the call that passes false in ShareScreen, once the share has finished.
            yield return Figure.MovieStillChangeImage(true);
        }

        yield return ShareScreen(mode == screenMode.VerticalScreen ? rectLogoVertical : rectLogo, isMovieStill);
        NoticeWidManager.SetEnableNoticeToastImmediate(wereToastsOn);
    }

    private IEnumerator ShareScreen(SceneObject? logo, bool isMovieStill)
    {
        EventSystemInstance.Enabled = false;
        SetActive(logo, true);
        ShowShareControls(false);
        global::UI.TapEffectManager.Enable = false;
        // Gives the logo and the hidden controls two frames to reach the screen before the
        // capture.
        yield return null;
        yield return null;
        yield return EngineUtil.Share.Share.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
        SetActive(logo, false);
        yield return null;
        // The logo goes as soon as the capture routine returns, but the controls and input wait
        // until the share itself has finished.
        yield return new WaitUntil(() => EngineUtil.Share.Share.IsFinished);
        if (isMovieStill)
        {
            yield return Figure.MovieStillChangeImage(false);
        }

        global::UI.TapEffectManager.Enable = true;
        ShowShareControls(true);
        SetActive(buttonFulltoRotation, HasNoStill);
        EventSystemInstance.Enabled = true;
    }

    private void ShowShareControls(bool shown)
    {
        SetActive(buttonCloseFullScreen, shown);
        SetActive(buttonShare, shown);
        SetActive(buttonEndRotation, shown);
        SetActive(buttonShareRotation, shown);
        SetActive(headerCommon, shown);
        SetActive(layoutTitle, shown);
        // The rotation button is only hidden here: whether it returns depends on HasNoStill, which
        // ShareScreen applies after the share.
        if (!shown)
        {
            SetActive(buttonFulltoRotation, false);
        }
    }
}
