/*
 * Carries a full-screen viewer from opening to closing in one routine, Open. A picture is loaded
 * and fitted while the opening clip runs; a movie is first prepared and then started. Open next
 * wires the buttons and the back key and waits for Ended, which Finish gives on a close, a skip,
 * an error or the movie's end. Leave then resumes the music, plays the closing clip and releases
 * the player. The flag bFinished is shared by these steps and tells each of them that the viewer
 * is done.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Movie;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Common;

/// <summary>Shows one picture or one movie over the whole screen. Make it from its template and wait for <see cref="Open"/>.</summary>
public partial class FullScreenViewMediaController : UIBase
{
    public const string TemplatePath = "UI/FullScreenViewMedia";

    private const float MusicFadeSeconds = 0.5f;

    public Action? DidOpen;
    /// <summary>
    /// Run by Leave before the closing clip. An iterator runs through only once, so a viewer that
    /// is opened again needs a new one.
    /// </summary>
    public IEnumerator? WillClose;

    [Bound] private SceneObject? runningUiTemplate;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private CanvasGroup? canvasGroupAnim;
    [Bound] private RawImage imagePicture = null!;
    [Bound] private VideoView displayView = null!;
    [Bound] private SubtitleView subtitlesView = null!;
    [Bound] private SceneObject? goPauseRoot;
    [Bound] private PushButton? buttonPlay;
    [Bound] private PushButton? buttonClose;
    [Bound] private PushButton? buttonShare;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private Slider? sliderProgress;
    [Bound] private SceneObject? goLogo;
    [Bound] private SeekBar? seekBar;

    private readonly MoviePlayer moviePlayer = new();
    private AnimationInOut.Operation? opening;
    private bool bFinished;
    private Answer? ended;
    private bool bBgmPause;
    private bool bOpenModalSkip;
    /// <summary>
    /// Set when preparing failed and no retry follows; Leave then skips the closing clip.
    /// </summary>
    private bool endsAtOnce;
    private double startSec;
    private double endSec;

    /// <summary>
    /// When false, the object stays after Open has ended, and destroying it is up to the caller.
    /// </summary>
    public bool IsAutoDestroy { get; set; } = true;

    public bool IsPlayFailed { get; private set; }

    public bool IsSkip { get; private set; }

    /// <summary>Ends when the viewer has closed. With neither tap flag, a tap on a movie pauses it and shows the controls.</summary>
    public IEnumerator Open(
        MediaType media, string? path, string? thumbnail = null, bool bSkipModalByTap = false, bool bDestroyByTap = false, bool bStreaming = false,
        bool bOpenModalSkip = false, double startSec = 0, double endSec = 0, string? cookie = "", string? subtitlePath = null)
    {
        Screen.KeepAwake = true;
        (this.startSec, this.endSec, this.bOpenModalSkip) = (startSec, endSec, bOpenModalSkip);
        // Clears what an earlier Open left behind, for a viewer that is kept and used again.
        IsPlayFailed = IsSkip = bFinished = endsAtOnce = false;
        SetTexture(imagePicture, null);
        if (media == MediaType.Picture)
        {
            ShowPicture(path);
        }
        else if (media == MediaType.Movie)
        {
            yield return PrepareMovie(path, thumbnail, bStreaming, cookie, subtitlePath);
            if (!bFinished)
            {
                yield return StartMovie(bSkipModalByTap, bDestroyByTap);
            }
        }

        yield return opening;
        DidOpen?.Invoke();
        SetButtonListener(buttonShare, OnShare);
        SetButtonListener(buttonClose, Close);
        // With bSkipModalByTap the back key asks before it ends the viewer, as a tap does.
        BackButtonManager.SetBackAction(bSkipModalByTap ? OpenSkipModal : Close);

        // The player's close or skip, a movie that breaks off, or a movie's end, which the viewer watches for while it is shown.
        var answer = Ended.Ask();
        // StartMovie has already wired the taps and the player's errors, so the viewer may have
        // finished during the opening clip; then there is nothing left to wait for.
        if (!bFinished)
        {
            if (media == MediaType.Movie)
            {
                WhileShown(WatchMovieEnd);
            }

            yield return answer;
        }

        yield return Leave();
    }

    public void Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Finish();
    }

    protected override void OnCreate()
    {
        canvasGroupAnim?.Alpha = 0;
        SetActive(goLogo, false);
    }

    protected override void OnDestroy()
    {
        bFinished = true;
        RemoveBackActions();
        base.OnDestroy();
        Destroy(goRunningUI);
    }

    private void ShowPicture(string? path)
    {
        // The clip doesn't wait for the picture, which appears whenever its load answers.
        opening = anmInOut?.In();
        // The pause controls hold what a picture needs too, so they are shown without the play
        // button and the slider.
        SetActive(goPauseRoot, true);
        SetActive(buttonPlay, false);
        SetActive(sliderProgress, false);
        SetActive(subtitlesView, false);
        GeneralImageManager.Load(path, FitPicture);
    }

    private void FitPicture(Texture? texture)
    {
        // Nobody waits for the load, so it may answer after the viewer has gone.
        if (texture == null || imagePicture == null)
        {
            return;
        }

        var box = imagePicture.RectTransform;
        imagePicture.Texture = texture;
        // A square picture takes the parent's full height; others keep the height that the box
        // has.
        if (texture.Width == texture.Height && box.Parent is RectTransform parent)
        {
            box.Height = parent.Height;
        }

        // The width follows from the height: a 1600x1200 texture in a box 1080 high becomes 1440
        // wide.
        box.Width = box.Height * texture.Width / texture.Height;
    }

    /// <summary>
    /// Made on first use, so Finish can give it even before Open has asked.
    /// </summary>
    private Answer Ended => ended ??= new Answer(this, "the viewer");

    private void Finish()
    {
        // Set before the answer is given, so whoever it wakes sees the viewer as done.
        bFinished = true;
        Ended.Give();
    }

    // Until the viewer is done: a movie played to its end, or to the end that it was given, finishes it.
    private bool WatchMovieEnd()
    {
        if (!bFinished && HasMovieEnded())
        {
            Finish();
        }

        // False ends the watch, whether the movie ended here or something else finished the
        // viewer.
        return !bFinished;
    }

    private IEnumerator Leave()
    {
        bFinished = true;
        if (bBgmPause)
        {
            // Cleared before the fade, so the music is resumed once for each pause.
            bBgmPause = false;
            yield return Sound.Manager.UnPauseBGM(MusicFadeSeconds);
        }

        yield return WillClose;
        if (!endsAtOnce && anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        // The player is kept until the closing clip is over, as the movie's last picture may still
        // be on screen.
        moviePlayer.Dispose();
        RemoveBackActions();
        if (IsAutoDestroy)
        {
            Destroy(SceneObject);
        }

        Screen.KeepAwake = false;
    }

    private void RemoveBackActions()
    {
        // The viewer may be destroyed after the manager, so the instance is checked first. Both
        // actions are removed, since either may be the one set.
        if (BackButtonManager.IsExistInstance)
        {
            BackButtonManager.DelItemBackAction(OpenSkipModal);
            BackButtonManager.DelItemBackAction(Close);
        }
    }

    private void OnShare()
    {
        SePlayer.PlaySE(SeId.Select);
        StartRoutine(Share());
    }

    private IEnumerator Share()
    {
        DressForShare(true);
        // The changed controls and logo have to be drawn before the screenshot is taken.
        yield return null;
        yield return null;
        yield return EngineUtil.Share.Share.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
        yield return null;
        DressForShare(false);
    }

    private void DressForShare(bool isSharing)
    {
        SetActive(goPauseRoot, !isSharing);
        SetActive(goLogo, isSharing);
        // This switch is global, so it has to be turned on again once the sharing is over.
        TapEffectManager.Enable = !isSharing;
    }
}
