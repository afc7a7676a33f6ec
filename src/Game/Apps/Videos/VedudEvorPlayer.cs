using MIRLAK.SceneHome.UI.NoticeWid;
using EngineUtil.Animation;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneVedudEvor;

/// <summary>
/// Plays one film full screen over the list: at the chosen quality, from where the player stopped, with the saved subtitles and volume.
/// It reports the end and a break to the server, moves on to a follow-up film, and reloads when the stream's cookie expires or it fails.
/// </summary>
public sealed partial class VedudEvorPlayer : UIBase
{
    private const float SeekStep = 10;

    /// <summary>
    /// A film picked from the list with less than this left after where it was stopped starts from its beginning: resumed there it
    /// would end before anything of it was seen, and hand over to the part that follows it in its place.
    /// </summary>
    private const float LeastLeftToResume = 3;

    /// <summary>How far the subtitles rise while the controls show, to stand clear above their seek bar and time.</summary>
    private const float SubtitleLift = 130;

    private float? subtitleBottom;

    public Action? DidOpen;
    public Action? WillClose;
    public Action<MovieDataManager.MovieData>? OnNextMovie;
    public Action<bool>? OnError;
    public Action<int>? OnChangeQuality;

    [Bound] private AnimationInOut? animInOut;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private VideoView? displayUGUI;
    [Bound] private SubtitleView? subtitlesUGUI;
    [Bound] private VedudEvorPlayerUI? playerUI;
    [Bound] private PointerRelay? eventTriggerBack;
    [Bound] private PointerRelay? eventTriggerForward;
    [Bound] private VedudEvorPlayerOption? playerOption;
    [Bound] private SceneObject? runningUiTemplate;

    private MoviePlayer? moviePlayer;
    private MovieDataManager.MovieData? movieData;
    private bool bIn;
    private bool bClosing;
    private bool bEndMovie;
    private VedudEvorPlayerUI.DoubleTap? doubleTapBack;
    private VedudEvorPlayerUI.DoubleTap? doubleTapForward;
    private SceneObject? goRunningUI;
    private Routine? coExpireCheck;
    private bool bReloading;
    private bool bFollowUp;

    public MovieDataManager.MovieData? MovieData => movieData;

    public MoviePlayer? Movie => moviePlayer;

    public bool IsEndMovie => bEndMovie;

    private static UserData Settings => SaveData.Instance.userData;

    private bool IsPlaying => moviePlayer?.IsPlaying ?? false;

    public IEnumerator Open(MovieDataManager.MovieData data, int startProgress)
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        movieData = data;
        bClosing = false;

        // A film opened anew is one whose end has not been reported yet, also when it follows another in a showing.
        bEndMovie = false;
        StopRoutine(coExpireCheck);
        if (moviePlayer == null)
        {
            moviePlayer = new MoviePlayer();
            moviePlayer.Init();
        }

        SetActive(this, true);
        SetActive(playerUI, false);
        Launcher.Launcher.Enable = false;
        PhoneUIManager.Instance?.IsActiveUI = false;
        WireControls(data);
        (moviePlayer.OnError, moviePlayer.OnFinished) = (null, null);
        displayUGUI?.Player = null;

        var player = moviePlayer;
        var preparing = StartRoutine(player.Prepare(data.UrlWithQuality, data.Data.cookie));
        var isPicked = !bIn;
        var isFollowUp = bFollowUp && !isPicked;
        bFollowUp = false;
        if (animInOut != null && !bIn)
        {
            BackButtonManager.SetBackAction(Close);
            bIn = true;
            canvasGroup?.Alpha = 1;
            yield return animInOut.In();
        }

        if (goRunningUI == null && runningUiTemplate != null)
        {
            goRunningUI = Instantiate(runningUiTemplate, Transform);
            Array.ForEach(goRunningUI.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget = false);
        }

        SetActive(goRunningUI, true);
        EventSystemInstance.Enabled = true;
        yield return preparing;
        if (!ReferenceEquals(player, moviePlayer))
        {
            yield break;
        }

        if (player.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            SetActive(goRunningUI, false);
            var retry = false;
            var text = player.Status == MoviePlayer.MovieStatus.TimeOut ? "VEDUDEVOR_MOVIE_TIMEOUT_TEXT" : "VEDUDEVOR_MOVIE_ERROR_TEXT";
            var dialog = ModalManager.Open2Button(
                Size.S, null, LocalizeManager.Get(text), LocalizeManager.Get("VEDUDEVOR_MOVIE_ERROR_CLOSE"), null,
                LocalizeManager.Get("VEDUDEVOR_MOVIE_ERROR_RETRY"), () => retry = true);
            yield return new WaitWhile(() => dialog != null);
            OnError?.Invoke(retry);
            yield break;
        }

        var media = player.MediaPlayer!;
        subtitlesUGUI?.Player = media;
        media.Volume = Settings.MovieSoundVolume / 100f;
        media.IsMuted = !Settings.IsMovieSound;
        SetSubtitle();
        player.OnFinished = OnFinishedMovie;
        player.OnError = () => StartRoutine(Reload(data, -1, false));
        player.OnStalled = () => SetActive(goRunningUI, true);
        player.OnUnstalled = () => SetActive(goRunningUI, false);
        SetActive(goRunningUI, false);
        yield return player.Play(null, null);
        var resumeAt = ResumeAt(player.MovieTime, startProgress, isPicked);
        if (resumeAt > 0)
        {
            var seeked = false;
            player.OnFinisedSeeking = () => seeked = true;
            media.Seek(resumeAt);
            // The seek is the media player's: gone with it, the movie is gone too, and its showing with it.
            yield return new WaitUntil(() => seeked || !ReferenceEquals(player, moviePlayer), media);
            player.OnFinisedSeeking = null;
        }

        if (displayUGUI != null)
        {
            displayUGUI.Player = media;
            SetActive(displayUGUI, true);
        }

        coExpireCheck = StartRoutine(MoviePlayer.CheckExpire(data.Data.cookie, () => StartRoutine(Reload(data, -1, true))));
        DidOpen?.Invoke();

        // A follow-up film starts by itself in the place of the one picked: its controls come up with its title, so that the screen
        // says that another film has begun.
        if (isFollowUp && playerUI != null)
        {
            playerUI.On();
        }
    }

    public void Close() => StartRoutine(Closing());

    public IEnumerator Reload(MovieDataManager.MovieData data, int overwriteProgress, bool bWaitPlay)
    {
        if (bReloading)
        {
            yield break;
        }

        bReloading = true;
        StopRoutine(coExpireCheck);
        if (bWaitPlay)
        {
            yield return new WaitUntil(() => IsPlaying);
        }

        var progress = overwriteProgress >= 0 ? overwriteProgress : CurrentProgress();
        yield return new InfoStartMovie { post_data = { movie_id = data.Data.movie_id, progress = progress } }.Send(QueueType.Sync);
        StartRoutine(Open(MovieDataManager.Get(data.Data.movie_id) ?? data, progress));
        bReloading = false;
    }

    /// <summary>
    /// Where a film opens, in seconds: at its start progress, unless it was just picked from the list and would end almost at once
    /// from there. A film reopened while it shows (another quality or language, a reload) keeps its place to the end.
    /// </summary>
    public static double ResumeAt(double duration, int startProgress, bool isPicked)
    {
        if (startProgress < 1 || duration <= 0)
        {
            return 0;
        }

        var at = duration * startProgress / 100;
        return isPicked && duration - at < LeastLeftToResume ? 0 : at;
    }

    /// <summary>The percentage played, for reopening there.</summary>
    public int CurrentProgress() => moviePlayer is { MovieTime: > 0 } player ? (int)(player.CurrentTime * 100 / player.MovieTime) : 0;

    public void PlayPause()
    {
        if (moviePlayer == null)
        {
            return;
        }

        if (IsPlaying)
        {
            moviePlayer.Pause();
            return;
        }

        if (movieData?.Master is { IsInPeriod: true })
        {
            moviePlayer.MediaPlayer?.Play();
            playerUI?.VisibleRestart(false);
            bEndMovie = false;
            return;
        }

        VedudEvorViewController.OpenPeriodOver(Close);
        playerUI?.SetPauseButton();
    }

    public void Restart()
    {
        if (movieData?.Master is not { IsInPeriod: true })
        {
            VedudEvorViewController.OpenPeriodOver(Close);
            playerUI?.SetPauseButton();
            return;
        }

        if (moviePlayer?.MediaPlayer is { } media)
        {
            media.Seek(0);
            media.Play();
        }

        playerUI?.VisibleRestart(false);
        bEndMovie = false;
    }

    public void Back10Sec()
    {
        if (moviePlayer?.MediaPlayer is not { } media)
        {
            return;
        }

        var target = Math.Max((float)media.CurrentTime - SeekStep, 0.1f);
        media.Seek(target);
        movieData?.SetProgress(target, media.Duration);
        bEndMovie = false;
        playerUI?.VisibleRestart(false);
    }

    public void Forward10Sec()
    {
        if (moviePlayer?.MediaPlayer is not { } media || media.Duration < media.CurrentTime + SeekStep)
        {
            return;
        }

        var target = Math.Min(media.CurrentTime + SeekStep, media.Duration);
        media.Seek(target);
        movieData?.SetProgress(target, media.Duration);
        bEndMovie = false;
        playerUI?.VisibleRestart(false);
    }

    protected override void OnCreate()
    {
        SetActive(playerOption, false);
        canvasGroup?.Alpha = 0;
    }

    protected override void OnLateFrame()
    {
        // The subtitles rise with the controls as they fade in, and come down as they go.
        if (subtitlesUGUI?.RectTransform is not { } subtitles)
        {
            return;
        }

        subtitleBottom ??= subtitles.AnchoredPosition.Y;
        var shown = playerUI is { SceneObject.ActiveInHierarchy: true } ui ? ui.GetComponent<CanvasGroup>()?.Alpha ?? 1 : 0;
        subtitles.AnchoredPosition = subtitles.AnchoredPosition with { Y = subtitleBottom.Value + (SubtitleLift * shown) };
    }

    protected override void OnEnable() => Application.SleepTimeout = Application.NeverSleep;

    protected override void OnDisable() => Application.SleepTimeout = Application.SystemSetting;

    protected override void OnAppPause(bool paused)
    {
        if (paused && IsPlaying)
        {
            moviePlayer?.Pause();
        }
    }

    private void WireControls(MovieDataManager.MovieData data)
    {
        if (playerUI != null)
        {
            playerUI.ResetSettings();
            playerUI.SetPlayer(moviePlayer);
            playerUI.SetTitle(data.Master?.title ?? "");
            playerUI.VisibleRestart(false);
            playerUI.OnClose = Close;
            playerUI.OnPlayPause = PlayPause;
            playerUI.OnRestart = Restart;
            playerUI.OnBack10Sec = Back10Sec;
            playerUI.OnForward10Sec = Forward10Sec;
            playerUI.OnSubtitleOption = OpenSubtitleOption;
            playerUI.OnQualityOption = OpenQualityOption;
            playerUI.OnSeek = _ => { };
        }

        SetEventTriggerOnClick(eventTrigger, () => playerUI?.On());
        doubleTapBack?.Dispose();
        doubleTapForward?.Dispose();
        doubleTapBack = playerUI?.SetDoubleTapWithoutMenu(eventTriggerBack, bBack: true);
        doubleTapForward = playerUI?.SetDoubleTapWithoutMenu(eventTriggerForward, bBack: false);
    }

    private void OnFinishedMovie()
    {
        bEndMovie = true;
        playerUI?.VisibleRestart(true);
        if (movieData == null)
        {
            return;
        }

        new InfoEndMovie { post_data = { movie_id = movieData.Data.movie_id, progress = 100 } }.Send(QueueType.Less);
        (movieData.Data.status, movieData.Data.progress) = (2, 100);
        if (movieData.Master?.next is { Length: > 0 } nexts)
        {
            var picked = nexts[Randomness.Range(0, nexts.Length)];
            if (MovieDataManager.Get(picked.movie_id) is { Master.IsInPeriod: true } next)
            {
                StopRoutine(coExpireCheck);
                bFollowUp = true;
                OnNextMovie?.Invoke(next);
                return;
            }
        }

        if (playerUI is { IsOn: false })
        {
            playerUI.On();
        }
    }

    private IEnumerator Closing()
    {
        if (bClosing)
        {
            yield break;
        }

        bClosing = true;
        StopRoutine(coExpireCheck);
        if (!bEndMovie && movieData != null && moviePlayer != null)
        {
            movieData.SetProgress(moviePlayer.CurrentTime, moviePlayer.MovieTime);
            new InfoBreakMovie { post_data = { movie_id = movieData.Data.movie_id, progress = movieData.Data.progress } }.Send(QueueType.Less);
        }

        BackButtonManager.DelItemBackAction(Close);
        WillClose?.Invoke();
        Launcher.Launcher.Enable = true;
        PhoneUIManager.Instance?.IsActiveUI = true;
        moviePlayer?.Stop();
        bIn = false;
        if (animInOut != null)
        {
            yield return animInOut.Out();
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
        Destroy(goRunningUI);
        goRunningUI = null;
        moviePlayer?.Dispose();
        moviePlayer = null;
        playerOption?.Hide();
        SetActive(this, false);
        bClosing = false;
    }
}
