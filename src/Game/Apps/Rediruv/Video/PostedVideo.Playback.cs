/*
 * Prepares the video, plays it, and on each frame fires the timeline entries that have come due.
 * StartMovie asks for the comments and then runs StartingPlayback, which waits for pending data
 * requests, prepares the player, rebuilds the timeline and sets m_playing. From then on OnFrame
 * reads the position and calls FireComment. The end of a pass, a player error and a retry all lead
 * back through RestartPlayback, which stops the former start routine so that two never run
 * together. A second routine watches for expiry and fetches the movie's data again.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using Sound;

namespace Rediruv;

// Starting, looping and watching the video: its address may expire, its player may fail, and a locked one stops at five seconds.
public sealed partial class PostedVideo
{
    private const string SubtitleExtension = ".en.vtt";

    /// <summary>
    /// The comment request goes out before the restart, because StartingPlayback waits while one is
    /// queued and then builds the timeline from the store. During the lesson none is sent.
    /// </summary>
    public void StartMovie()
    {
        if (!RediruvScene.IsTutorial)
        {
            new TiktokGetComment { post_data = { tiktok_id = m_movieId } }.Send(false);
        }

        WatchExpiry();
        RestartPlayback();
    }

    public void StopMovie()
    {
        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
            m_playRoutine = null;
        }

        if (m_moviePlayer?.IsPlaying ?? false)
        {
            m_moviePlayer.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (!m_playing || m_moviePlayer == null)
        {
            return;
        }

        m_prevMsec = m_nowMsec;
        m_nowMsec = (int)Math.Floor(m_moviePlayer.CurrentTime * 1000);
        // A position below the last one means a new pass: 14900 followed by 30 rewinds the
        // timeline to its first entry.
        if (m_nowMsec < m_prevMsec)
        {
            RestartTimeline();
        }

        if (m_isLocked && m_nowMsec >= ciPREVIEW_TIME)
        {
            m_moviePlayer.Stop();
            SetActive(m_lockMarkObject, true);
        }

        // FireComment moves on by one entry per call, so entries due in the same frame all show; a
        // stopped player ends the loop.
        while (m_moviePlayer.IsPlaying && FireComment())
        {
        }
    }

    private void RestartPlayback()
    {
        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
        }

        m_playRoutine = null;
        m_playRoutine = StartRoutine(StartingPlayback());
    }

    private void WatchExpiry()
    {
        if (m_expireRoutine != null)
        {
            StopRoutine(m_expireRoutine);
        }

        m_expireRoutine = StartRoutine(MoviePlayer.CheckExpire(m_data?.data?.cookie ?? "", RefreshUnlessRunning));
    }

    private void RefreshUnlessRunning()
    {
        if (m_getmovieInfoRoutine == null)
        {
            m_getmovieInfoRoutine = StartRoutine(RefreshingMovieInfo());
        }
    }

    private IEnumerator RefreshingMovieInfo()
    {
        yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetMovieInfo>());
        yield return new TiktokGetMovieInfo { post_data = { tiktok_id = m_movieId } }.Send(false);
        m_data = MIRLAK.Data.TiktokDataManager.GetMovie(m_movieId) ?? m_data;
        // Cleared before the new watch starts, since RefreshUnlessRunning ignores an expiry while
        // this handle is set.
        m_getmovieInfoRoutine = null;
        WatchExpiry();
    }

    private IEnumerator StartingPlayback()
    {
        if (m_movieId < 1)
        {
            yield break;
        }

        SetActive(m_loadImage, true);
        SetRaycastTarget(m_displayTarget, false);
        m_playing = false;
        if (m_moviePlayer == null)
        {
            m_moviePlayer = new MoviePlayer();
            m_moviePlayer.Init(Transform);
            m_moviePlayer.OnError = () =>
            {
                // The refresh is started first: the restarted routine holds back while a movie
                // info request is queued and reads the address after that.
                RefreshUnlessRunning();
                RestartPlayback();
            };
            m_moviePlayer.OnFinished = () =>
            {
                m_loopCount++;
                RestartPlayback();
            };
            m_moviePlayer.OnFinisedSeeking = () => StartCoroutineOfPlay();
        }

        SetActive(m_loadingObj, true);
        SetActive(m_loadingBg, m_seekTime > 0);
        yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetMovieInfo>());
        var url = m_data?.UrlWithQuality ?? "";
        yield return m_moviePlayer.Prepare(url, m_data?.data?.cookie ?? "");
        if (m_moviePlayer.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            yield return AskToRetry(m_moviePlayer.Status == MoviePlayer.MovieStatus.TimeOut);
            yield break;
        }

        m_moviePlayer.MediaPlayer?.Volume = Sound.Manager.VolumeBGM;
        // OnFinished raises m_loopCount, so the replays that follow a finished pass are not
        // reported.
        if (!m_isLocked && m_loopCount == 0)
        {
            RediruvManager.StartMovie(m_movieId);
        }

        yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetComment>());
        // Read again after the wait, as the answer may have brought comments; if the store has
        // nothing, the data in hand is kept.
        m_data = MIRLAK.Data.TiktokDataManager.GetMovie(m_movieId) ?? m_data;

        // The timeline starts afresh, and what it showed before shows again in its turn, not beside itself.
        m_commentCache.Reset();
        InitComment();
        SetActive(m_loadingObj, false);
        if (m_seekTime <= 0)
        {
            yield return m_moviePlayer.Play(m_loadImage, m_displayTarget, false);
        }
        else
        {
            // On this branch OnFinisedSeeking starts the playing, not this routine. The time is
            // then zeroed so that the next pass begins at the start.
            m_moviePlayer.MediaPlayer?.Seek(m_seekTime);
            m_seekTime = 0;
        }

        ChooseSubtitles();
        m_playRoutine = null;
        m_playing = true;
        SetRaycastTarget(m_displayTarget, true);
        m_hashtagList?.SetEnableButton(true);
        // A window opened during loading finds the video held. m_playing stays true, so closing
        // that window lets it go on.
        if (m_isOpenWindow)
        {
            m_moviePlayer.Pause();
        }
    }

    private void StartCoroutineOfPlay()
    {
        if (m_moviePlayer != null)
        {
            StartRoutine(m_moviePlayer.Play(m_loadImage, m_displayTarget, false));
        }
    }

    /// <summary>The video's English track: the timed text served beside its picture in full quality.</summary>
    private void ChooseSubtitles()
    {
        var url = m_data?.data?.url ?? "";
        if (m_moviePlayer?.MediaPlayer is not { } player || !url.EndsWith(".mp4", StringComparison.Ordinal))
        {
            return;
        }

        // "clip.mp4" becomes "clip.en.vtt". The test above is case-sensitive, and an address with
        // another ending loads no subtitles.
        player.LoadSubtitles(url[..^".mp4".Length] + SubtitleExtension);
        m_subtitleTarget?.Player = player;
    }

    /// <summary>The view stays on its placeholder after Close, and counts as loading until it is started again or suspended.</summary>
    private IEnumerator AskToRetry(bool timedOut)
    {
        var retry = false;
        var dialog = ModalManager.Open2Button(
            Size.S, null, LocalizeManager.Get(timedOut ? "VEDUDEVOR_MOVIE_TIMEOUT_TEXT" : "VEDUDEVOR_MOVIE_ERROR_TEXT"),
            LocalizeManager.Get("VEDUDEVOR_MOVIE_ERROR_CLOSE"), null, LocalizeManager.Get("VEDUDEVOR_MOVIE_ERROR_RETRY"), () => retry = true, true, true);
        yield return new WaitWhile(() => dialog != null);
        if (retry)
        {
            // Cleared first, since RestartPlayback would otherwise stop the very routine that is
            // calling it.
            m_playRoutine = null;
            RestartPlayback();
        }
    }
}
