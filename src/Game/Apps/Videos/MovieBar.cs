/*
 * Shows one film as a row of the list and reports taps on it. Init fills the row and starts
 * LoadMovie for the first row or LoadThumbnail for another. LoadMovie prepares a muted player and
 * hands over to Loop, which repeats the chosen section; a failure goes through Reload, which asks
 * the server for the film's info and starts LoadMovie again. These routines share movieData and
 * moviePlayer, and Loop ends by itself once either is replaced or gone. SetLimit refreshes the
 * countdown on each frame, and ReturnPoolProc clears the player and the routines.
 */
using MIRLAK.Common;
using MIRLAK.App;
using System.Globalization;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVedudEvor;

/// <summary>
/// One film of the channel's list: its still (or, for the first row, a muted preview that loops its section and fades at each end),
/// title, shelf, marks, how far it was watched, the VIP frame and the countdown of its last days.
/// </summary>
public sealed class MovieBar : UIBase
{
    /// <summary>
    /// Seconds for a fade in or out. Loop also uses it as the lead before the section's end, so
    /// that the picture is black when the rewind comes.
    /// </summary>
    public const float MovieTweenDuration = 0.5f;
    /// <summary>
    /// Seconds of unscaled time that Loop waits for a seek to be reported as finished before it
    /// loads the film anew.
    /// </summary>
    private const float SeekPatience = 1;

    public Action<MovieDataManager.MovieData>? OnSelect;
    public Action? OnPeriodOver;

    [Bound] private PushButton? button;
    [Bound] private VideoView? imageMovie;
    [Bound] private RawImage? imageThumbnail;
    [Bound] private SceneObject? goDefaultImage;
    [Bound] private SceneObject? goLockVip;
    [Bound] private SceneObject? goFrameNormal;
    [Bound] private SceneObject? goFrameVip;
    [Bound] private Label? textEpisodeTitle;
    [Bound] private Label? textCategory;
    [Bound] private SceneObject? goMarkNew;
    [Bound] private Label? textNew;
    [Bound] private SceneObject? goMarkHot;
    [Bound] private Label? textHot;
    [Bound] private SceneObject? goSeekRoot;
    [Bound] private Slider? sliderSeek;
    [Bound] private SceneObject? goPublicLimitRoot;
    [Bound] private Label? textPublicLimit;

    private MoviePlayer? moviePlayer;
    private MovieDataManager.MovieData? movieData;
    private SceneVedudEvor? scene;
    /// <summary>
    /// Set by MediaPlayerEventListener and cleared by Loop just before its seek, which is how Loop
    /// learns that the rewind is done.
    /// </summary>
    private bool bFinishedSeek;
    private Routine? coLoop;
    /// <summary>
    /// The enumerator that coLoop runs, kept so that OnEnable can start the same one again with its
    /// local state. It is set and cleared together with coLoop.
    /// </summary>
    private IEnumerator? loop;
    /// <summary>
    /// The path asked for last. A load that ends late compares its own path with it and is dropped
    /// when the row has moved on.
    /// </summary>
    private string thumbnailPath = "";

    public MovieDataManager.MovieData? MovieData => movieData;

    /// <summary>What the countdown shows for a time left: a count of days, a clock, or nothing at 30 days or more.</summary>
    public static (int? Days, string? Clock) Limit(TimeSpan remaining)
    {
        // A film past its end counts as zero left and shows 00:00:00, not a negative clock.
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        if (remaining.Days > 29)
        {
            return (null, null);
        }

        // Whole hours decide: 47:59:59 is still a clock, while 48 hours gives 2 days. The clock
        // uses total hours, so 1 day and 3 hours reads 27:00:00. Days are cut, not rounded: 2 days
        // and 23 hours gives 2.
        return (int)remaining.TotalHours > 47
            ? (remaining.Days, null)
            : (null, string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds));
    }

    /// <summary>A film is marked new in its new period until the player has begun it: one started or watched is new to them no more.</summary>
    public static bool IsMarkedNew(MovieDataManager.MovieData data) => data.Master is { IsNew: true } && data.Data.status == 0;

    /// <summary>The countdown's text for a time left, or null when it is hidden.</summary>
    public static string? LimitText(TimeSpan remaining) => Limit(remaining) switch
    {
        ({ } days, _) => LocalizeManager.FormatPlural("VEDUDEVOR_PUBLICLIMIT_DAYS", days),
        (_, { } clock) => string.Format(LocalizeManager.Get("VEDUDEVOR_PUBLICLIMIT_TIME"), clock),
        _ => null,
    };

    public void Init(MovieDataManager.MovieData data, SceneVedudEvor owner, bool bFirst)
    {
        (movieData, scene) = (data, owner);
        DisposeMoviePlayer();
        moviePlayer = new MoviePlayer();
        // The default image stays up until a thumbnail or the preview is ready, so the row is not
        // empty while it loads or if loading fails.
        SetActive(goDefaultImage, true);
        SetColor(imageMovie, Color.White);
        SetButtonListener(button, () => OnSelect?.Invoke(data));

        if (data.Data.is_vip != 0)
        {
            SetActive(goFrameVip, true);
            SetActive(goFrameNormal, false);
            var isVip = UserManager.IsVipUser();
            SetActive(goLockVip, !isVip);
            if (!isVip)
            {
                // The tap on a locked film leads to OnLocked, so that it opens a dialog and not
                // the film.
                SetButtonListener(button, OnLocked);
            }
        }
        else
        {
            SetActive(goFrameNormal, true);
            SetActive(goFrameVip, false);
            SetActive(goLockVip, false);
        }

        var master = data.Master;
        if (textEpisodeTitle != null)
        {
            // Non-breaking spaces keep the title from wrapping between words, so it is cut by its
            // width and not at a word's end.
            var title = (master?.title ?? "").Replace(' ', '\u00A0');
            var size = textEpisodeTitle.RectTransform.Rect.Size;
            textEpisodeTitle.Text = MessageUtility.GetEllipsis(title, textEpisodeTitle, size.X, size.Y, 1, false, "");
        }

        SetText(textCategory, data.Category?.title ?? "");
        SetActive(goMarkNew, IsMarkedNew(data));
        SetActive(goMarkHot, master?.IsRecommended ?? false);
        // Progress is a percentage: 40 sets the slider to 0.4, and below 1 the bar is hidden.
        SetActive(goSeekRoot, data.Data.progress >= 1);
        if (data.Data.progress >= 1)
        {
            SetSliderValue(sliderSeek, data.Data.progress / 100f);
        }

        if (bFirst)
        {
            StartRoutine(LoadMovie());
        }
        else
        {
            LoadThumbnail();
        }

        SetLimit();
    }

    public void ReturnPoolProc()
    {
        DisposeMoviePlayer();
        // Both loop fields must be emptied, or OnEnable would start the old film's loop when the
        // row is shown again.
        StopRoutine(coLoop);
        (coLoop, loop) = (null, null);
        StopAllRoutines();
    }

    public void SetLimit()
    {
        // Hidden first, so each early return below leaves the countdown off. It shows only when
        // both dates are set, the notice date has been reached and less than 30 days remain.
        SetActive(goPublicLimitRoot, false);
        if (movieData?.Master is not { } master || !ServerDate.IsSet(master.end_notice))
        {
            return;
        }

        if (GameTimer.Now < master.EndNotice || !ServerDate.IsSet(master.end))
        {
            return;
        }

        if (LimitText(master.End - GameTimer.Now) is not { } text)
        {
            return;
        }

        SetActive(goPublicLimitRoot, true);
        SetText(textPublicLimit, text);
    }

    public void LoadThumbnail()
    {
        SetActive(imageMovie, false);
        var path = movieData?.Master?.ThumbnailImagePath ?? "";
        thumbnailPath = path;
        GeneralImageManager.Load(path, texture =>
        {
            // The callback may come after the row was destroyed, hidden or given another film; the
            // picture is used only if none of these happened.
            if (this != null && SceneObject.ActiveInHierarchy && texture != null && thumbnailPath == path)
            {
                SetTexture(imageThumbnail, texture);
                SetActive(imageThumbnail, true);
                SetActive(goDefaultImage, false);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, null);
    }

    public IEnumerator LoadMovie()
    {
        if (movieData == null)
        {
            yield break;
        }

        // Reload disposes the player but keeps the reference, so Init prepares the one at hand; a
        // new one is made only when there is none.
        moviePlayer ??= new MoviePlayer();
        moviePlayer.Init();
        yield return moviePlayer.Prepare(movieData.Data.url, movieData.Data.cookie);
        if (moviePlayer.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            yield return Reload();
            yield break;
        }

        // The player's own looping is off because Loop rewinds to the section's start, which need
        // not be the film's beginning.
        var media = moviePlayer.MediaPlayer!;
        (media.IsMuted, media.Loop) = (true, false);
        // Removed before it is added, so that loading again on the same media player leaves a
        // single subscription.
        media.Reported -= MediaPlayerEventListener;
        media.Reported += MediaPlayerEventListener;
        // The mark is in milliseconds and the seek in seconds: 12500 seeks to 12.5. At 0 the film
        // plays from its beginning.
        if (movieData.Master is { thumbnail_start_msec: > 0 } master)
        {
            media.Seek(master.thumbnail_start_msec / 1000.0);
        }

        yield return moviePlayer.Play(null, imageMovie);
        if (moviePlayer.Status != MoviePlayer.MovieStatus.Playing || imageMovie == null)
        {
            yield break;
        }

        // The tint goes from black to white, which fades the picture in. Only now, with the film
        // playing, are the still images hidden.
        var tween = ColorTween.Begin(imageMovie.SceneObject, Color.Black, Color.White, MovieTweenDuration);
        SetActive(goDefaultImage, false);
        SetActive(imageThumbnail, false);
        StopRoutine(coLoop);
        loop = Loop(tween);
        coLoop = StartRoutine(loop);
        moviePlayer.OnError = () =>
        {
            StopRoutine(coLoop);
            (coLoop, loop) = (null, null);
            StartRoutine(Reload());
        };
    }

    public IEnumerator Reload()
    {
        if (movieData == null)
        {
            yield break;
        }

        var id = movieData.Data.movie_id;
        moviePlayer?.Dispose();
        yield return new InfoGetMovieInfo { post_data = { movie_id = id } }.Send(QueueType.Sync);
        // The request comes first, so that the store is read after the answer; if it lacks the
        // film, the data at hand is used again.
        if (MovieDataManager.Get(id) is { } fresh)
        {
            movieData = fresh;
        }

        StartRoutine(LoadMovie());
    }

    public IEnumerator Loop(ColorTween tween)
    {
        var shown = movieData;
        var master = shown?.Master;
        var start = (master?.thumbnail_start_msec ?? 0) / 1000.0;
        // With an end mark the section stops at that time. Without one, end is the film's length,
        // and the section is over when the player stops playing.
        var bounded = master?.thumbnail_end_msec > 0;
        var end = bounded ? master!.thumbnail_end_msec / 1000.0 : moviePlayer?.MovieTime ?? 0;
        while (true)
        {
            if (movieData != shown || moviePlayer?.MediaPlayer is not { } media)
            {
                (coLoop, loop) = (null, null);
                yield break;
            }

            var now = media.CurrentTime;
            var finished = bounded ? now >= end : !media.IsPlaying;
            // With an end at 20 s the fade out begins from 19.5 s. Full red means that the picture
            // is not darkened yet, so the fade starts once per round and not during the fade in.
            if (end > 0 && end - now <= MovieTweenDuration && imageMovie != null && imageMovie.Color.R >= 1 && !tween.IsPlaying)
            {
                tween = ColorTween.Begin(imageMovie.SceneObject, imageMovie.Color, Color.Black, MovieTweenDuration);
            }

            if (!finished)
            {
                yield return null;
                continue;
            }

            media.Pause();
            // Cleared before the seek, so that a quick report is not wiped out afterwards.
            bFinishedSeek = false;
            media.Seek(start);
            var waited = 0f;
            while (!bFinishedSeek && waited <= SeekPatience)
            {
                yield return null;
                waited += Time.UnscaledDelta;
            }

            if (!bFinishedSeek)
            {
                StartRoutine(LoadMovie());
                (coLoop, loop) = (null, null);
                yield break;
            }

            media.Play();
            if (imageMovie != null)
            {
                tween = ColorTween.Begin(imageMovie.SceneObject, imageMovie.Color, Color.White, MovieTweenDuration);
            }

            // Lets a frame pass after Play before the position and playing state are judged again.
            yield return null;
        }
    }

    public void DisposeMoviePlayer()
    {
        // The reference is dropped too, since a null player is what tells Loop to end.
        moviePlayer?.Dispose();
        moviePlayer = null;
    }

    public void MediaPlayerEventListener(VideoEvent what, VideoError error)
    {
        if (what == VideoEvent.FinishedSeeking)
        {
            bFinishedSeek = true;
        }
    }

    protected override void OnCreate()
    {
        SetText(textNew, LocalizeManager.Get("VEDUDEVOR_NEW"));
        SetText(textHot, LocalizeManager.Get("VEDUDEVOR_HOT"));
    }

    protected override void OnEnable()
    {
        // The loop goes on where it stood.
        if (coLoop != null && loop != null)
        {
            coLoop = StartRoutine(loop);
        }
    }

    protected override void OnFrame() => SetLimit();

    protected override void OnDestroy()
    {
        DisposeMoviePlayer();
        base.OnDestroy();
    }

    private void OnLocked()
    {
        // The period is checked before VIP is offered, so that nobody is sent to the VIP dialog
        // for a film that is over. A film without master data counts as over.
        if (movieData?.Master is not { IsInPeriod: true })
        {
            VedudEvorViewController.OpenPeriodOver(() => OnPeriodOver?.Invoke());
            return;
        }

        scene?.OpenModalVip();
    }
}
