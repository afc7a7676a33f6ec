/*
 * Presents one video as a tile and can run a muted preview on it. Init binds the id, refreshes the
 * marks and loads the still; for a preview, StartMovie begins a watch on the cookie's expiry and
 * the PlayMovie routine, which prepares a MoviePlayer and plays it. A playback error or an expired
 * cookie leads to UpdateData, which requests the video's info again and renews the watch. The
 * routine fields hold what is running, so that a new start can replace it, and m_stopMovie carries
 * a suspension across these steps.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Sound;

namespace Rediruv;

/// <summary>The tile of one video in every list: its still, its marks and a like; the first tile of some lists plays a silent preview.</summary>
public sealed class Thumbnail : Behaviour
{
    private const double PreviewSeconds = 5;

    [Bound] private RawImage? m_icon;
    [Bound] private Toggle? m_favToggle;
    [Bound] private SceneObject? m_noticeMark;
    [Bound] private SceneObject? m_newMark;
    [Bound] private SceneObject? m_lockMark;
    [Bound] private VideoView? m_videoTarget;

    private AnimationBase? m_favAnim;
    private ToggleObjects? m_toggleObject;
    private int m_movieId = 1;
    private Routine? m_loadImageRoutine;
    private MoviePlayer? m_moviePlayer;
    private Routine? m_playRoutine;
    private Routine? m_expireRoutine;
    private Routine? m_updateRoutine;
    /// <summary>
    /// Remembers a suspension even when there is no playing player to pause; PlayMovie looks at it
    /// once playback has begun.
    /// </summary>
    private bool m_stopMovie;
    /// <summary>
    /// True from the jump back until the player reports the seek as finished, so OnFrame doesn't
    /// ask for another one on the frames between.
    /// </summary>
    private bool m_seeking;
    private Action<int>? m_onMoveSceneToGetCollection;

    public Toggle? FavToggle => m_favToggle;

    public int MovieId => m_movieId;

    /// <summary>
    /// Looked up at each read and not kept, so PlayMovie and UpdateData ask for the data after
    /// their waits.
    /// </summary>
    private TikTokData? Video => TiktokDataManager.GetMovie(m_movieId);

    public void Init(int movieId, bool playMovie, Action<int>? onMoveSceneToGetCollection)
    {
        (m_onMoveSceneToGetCollection, m_movieId) = (onMoveSceneToGetCollection, movieId);
        UpdateInfo();
        // A still on its way for the former video would otherwise land on this tile.
        if (m_loadImageRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadImageRoutine);
        }

        m_loadImageRoutine = SceneManager.StartRoutineByInstance(LoadImage(movieId));
        m_icon?.SceneObject.SetActive(true);
        if (playMovie)
        {
            m_videoTarget?.SceneObject.SetActive(true);
            StartMovie();
            return;
        }

        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
            m_playRoutine = null;
        }

        m_videoTarget?.SceneObject.SetActive(false);
    }

    public void UpdateInfo()
    {
        if (Video is { } video)
        {
            SetFav(video.IsFavorite);
            m_lockMark?.SetActive(!video.IsGet);
            // New means unseen and still within its term; a missing master row counts as out of
            // term. The notice mark is for owned but unseen videos, so an unseen, owned video
            // within its term shows both.
            m_newMark?.SetActive(!video.IsView && !(video.master?.IsOutOfTerm ?? true));
            m_noticeMark?.SetActive(video.IsGet && !video.IsView);
        }

        // Refreshing the marks also lifts a suspension.
        if (m_stopMovie)
        {
            ResumeMovie();
        }
    }

    public void StartMovie()
    {
        m_stopMovie = false;
        // Replaces the former watch, so two of them don't run for one tile.
        if (m_expireRoutine != null)
        {
            StopRoutine(m_expireRoutine);
        }

        m_expireRoutine = StartRoutine(MoviePlayer.CheckExpire(Video?.data?.cookie ?? "", UpdateUnlessRunning));
        RestartPlayback();
    }

    /// <summary>Plays from the start in a fresh routine; the one that ran is stopped, so that one player is never prepared twice over.</summary>
    private void RestartPlayback()
    {
        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
        }

        m_playRoutine = StartRoutine(PlayMovie());
    }

    public void SuspendMovie()
    {
        m_stopMovie = true;
        // In other states there is nothing to pause yet, and the flag set above does the work
        // later.
        if (m_moviePlayer is { Status: MoviePlayer.MovieStatus.Playing })
        {
            m_moviePlayer.Pause();
        }
    }

    public void ResumeMovie()
    {
        m_stopMovie = false;
        if (m_moviePlayer is { Status: MoviePlayer.MovieStatus.Playing } player)
        {
            player.MediaPlayer?.Play();
        }
    }

    /// <summary>
    /// Unlike SuspendMovie, this gives the player up; the next start builds a new one.
    /// </summary>
    public void StopMovie()
    {
        m_stopMovie = false;
        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
            m_playRoutine = null;
        }

        m_moviePlayer?.Dispose();
        m_moviePlayer = null;
    }

    public void SetFav(bool flg)
    {
        if (m_favToggle == null || m_favToggle.IsOn == flg)
        {
            return;
        }

        // Without notification, because ValueChanged leads to OnSwitchFav, which would send the
        // value just received back as a new like. The toggle's objects are then switched by hand.
        m_favToggle.SetWithoutNotify(flg);
        (m_toggleObject ??= m_favToggle.GetComponentInChildren<ToggleObjects>(includeInactive: true))?.DoToggleImmidiate(flg);
    }

    /// <summary>The still, on which the lesson cuts its hole.</summary>
    public RectTransform? GetMaskTarget() => m_icon?.GetComponentInChildren<RectTransform>(includeInactive: true);

    public void OnOpenMovie()
    {
        // The mark that UpdateInfo set decides: a locked tile leads to the modal on how to get the
        // video and not to the video.
        if (m_lockMark != null && m_lockMark.ActiveSelf)
        {
            StartRoutine(OpeningHowToGet());
            return;
        }

        RediruvManager.Instance?.OpenMovie(m_movieId);
        SePlayer.PlaySE(SeId.Select);
    }

    public void OnSwitchFav(bool flg)
    {
        if (flg)
        {
            m_favAnim?.Play("Fav_On");
        }

        RediruvManager.Instance?.SendFav(m_movieId, flg);
    }

    protected override void OnCreate()
    {
        m_favToggle?.ValueChanged.AddListener(OnSwitchFav);
        m_favAnim = m_favToggle?.GetComponentInChildren<AnimationBase>(includeInactive: true);
        m_videoTarget?.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        // Once 5 seconds have played, the preview jumps to the start; OnFinisedSeeking then lets
        // it play on.
        if (m_moviePlayer is { IsPlaying: true } player && !m_seeking && player.CurrentTime >= PreviewSeconds)
        {
            m_seeking = true;
            player.MediaPlayer?.Seek(0);
        }
    }

    protected override void OnDisable()
    {
        // A hidden tile keeps no player; PlayMovie makes another when it finds none.
        m_moviePlayer?.Dispose();
        m_moviePlayer = null;
    }

    /// <summary>
    /// An error and an expiry may both ask for new data; while one update is pending, further calls
    /// do nothing. UpdateData clears the field when it is done.
    /// </summary>
    private void UpdateUnlessRunning() => m_updateRoutine ??= StartRoutine(UpdateData());

    private IEnumerator LoadImage(int id)
    {
        // The image stays off until its texture is in, and remains off if the master data has no
        // code or the load fails.
        SetEnabled(false);
        if (ResponseCache.GetMasterTiktok(id) is not { } master
            || ResponseCache.GetMasterCollection(master.collection_id)?.collection_code is not { Length: > 0 } code)
        {
            m_loadImageRoutine = null;
            yield break;
        }

        var bundle = MIRLAK.AssetBundle.Utility.GetRediruvThumbnailAssetBundleName(code);
        // The asset is named after the last part of the bundle's path: "a/b/c" gives "c". Without
        // a slash, LastIndexOf gives -1 and the whole name is used.
        var load = AssetBundles.Manager.LoadAsset(bundle, bundle[(bundle.LastIndexOf('/') + 1)..], typeof(Texture), RediruvManager.AssetBundleTagName);
        yield return load;
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } picture && m_icon != null)
        {
            m_icon.Texture = picture;
            SetEnabled(true);
        }

        m_loadImageRoutine = null;
    }

    private void SetEnabled(bool enabled)
    {
        if (m_icon != null)
        {
            m_icon.Enabled = enabled;
        }
    }

    private IEnumerator PlayMovie()
    {
        m_icon?.SceneObject.SetActive(true);
        // The address and cookie are read only after queued info requests are through, as those
        // may bring new ones.
        yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetMovieInfo>());
        var (url, cookie) = (Video?.UrlWithQuality ?? "", Video?.data?.cookie ?? "");
        // One player serves repeated restarts, so its handlers are attached only when it is made.
        if (m_moviePlayer == null)
        {
            m_moviePlayer = new MoviePlayer();
            m_moviePlayer.Init(Transform);
            m_moviePlayer.OnError = () =>
            {
                UpdateUnlessRunning();
                RestartPlayback();
            };
            m_moviePlayer.OnFinisedSeeking = () =>
            {
                m_seeking = false;
                m_moviePlayer?.MediaPlayer?.Play();
            };
        }

        yield return m_moviePlayer.Prepare(url, cookie);
        if (m_moviePlayer.Status != MoviePlayer.MovieStatus.FinishPrepare)
        {
            // m_playRoutine still refers to this very routine, which is stopped and replaced. The
            // break keeps it from reaching the last line, which would clear the new routine's
            // handle.
            RestartPlayback();
            yield break;
        }

        // Set between Prepare and Play, so that no sound is heard at the start.
        if (m_moviePlayer.MediaPlayer is { } media)
        {
            (media.IsMuted, media.Loop) = (true, true);
        }

        yield return m_moviePlayer.Play(m_icon, m_videoTarget, false);
        // Catches a SuspendMovie that came while the player was still preparing.
        if (m_stopMovie)
        {
            m_moviePlayer.Pause();
        }

        m_playRoutine = null;
    }

    private IEnumerator UpdateData()
    {
        yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetMovieInfo>());
        yield return new TiktokGetMovieInfo { post_data = { tiktok_id = m_movieId } }.Send(false);
        if (m_expireRoutine != null)
        {
            StopRoutine(m_expireRoutine);
        }

        // The old watch was started with the old cookie, so a new one is needed for the cookie
        // just received.
        m_expireRoutine = StartRoutine(MoviePlayer.CheckExpire(Video?.data?.cookie ?? "", UpdateUnlessRunning));
        m_updateRoutine = null;
    }

    private IEnumerator OpeningHowToGet()
    {
        // Read before the wait, so the modal is for the tapped video even if the tile is bound to
        // another meanwhile.
        var master = ResponseCache.GetMasterTiktok(m_movieId);
        yield return TargetAccessManager.WaitRequest(SceneType.Tiktok);
        if (master != null && ResponseCache.GetMasterCollection(master.collection_id) is { } collection)
        {
            RediruvManager.OpenHowToGetRediruvModal(collection.collection_id, TargetAccessManager.Get(SceneType.Tiktok), null, false, 1, () =>
            {
                // Set before the callback, so the collection id is in place when the caller
                // changes the scene.
                RediruvManager.Instance?.HowToGetVideoCollectionId = collection.collection_id;
                m_onMoveSceneToGetCollection?.Invoke(collection.collection_id);
            });
        }
    }
}
