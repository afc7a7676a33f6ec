/*
 * Holds one video's state and controls, and sets it up, pauses, resumes and disposes of it.
 * OnCreate wires the listeners and finds the windows; Init then takes a movie and, if asked,
 * starts it through StartMovie. Suspend and Resume change m_playing, whereas HoldForWindow pauses
 * the player and leaves m_playing alone, so that closing the window can tell whether to play on.
 * OnDisable disposes of the player, and a later Resume leads to a new one. Resume also reads the
 * movie from the store again, so a changed like or lock shows.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Sound;
using UI;

namespace Rediruv;

/// <summary>
/// One short video, looping, with its title, account, hashtags, likes and subtitles, and the timeline of comments and effects over it.
/// A video the player does not hold plays only its first five seconds.
/// </summary>
public sealed partial class PostedVideo : UIBase
{
    /// <summary>
    /// In milliseconds, like m_nowMsec: a locked video still plays at 4999 and stops at 5000.
    /// </summary>
    private const int ciPREVIEW_TIME = 5000;
    private const string csSELECT_EFFECT_ID = "REDIRUV_EFFECT";
    private const string csSUSPEND_ANIM = "PlayMark_In";
    private const string csRESUME_ANIM = "PlayMark_Out";

    [Bound] private VideoView? m_displayTarget;
    [Bound] private SubtitleView? m_subtitleTarget;
    [Bound] private RawImage? m_loadImage;
    [Bound] private SceneObject? m_loadingObj;
    [Bound] private SceneObject? m_loadingBg;
    [Bound] private SceneObject? m_lockMarkObject;
    [Bound] private TextButton? m_lockButton;
    [Bound] private AnimationBase? m_playMarkAnim;
    [Bound] private AnimationBase? m_menuOpenAnimation;
    [Bound] private Toggle? m_menuToggle;
    [Bound] private SceneObject? m_uiRootObject;
    [Bound] private SwitchObject m_uiOnOff = new();
    [Bound] private SceneObject? m_postUIObject;
    [Bound] private SceneObject? m_shareObject;
    [Bound] private Label? m_subtitleText;
    [Bound] private Toggle? m_subtitleToggle;
    [Bound] private Label? m_titleText;
    [Bound] private Label? m_reccomendText;
    [Bound] private Toggle? m_favMark;
    [Bound] private Label? m_favCountText;
    [Bound] private HashtagList? m_hashtagList;
    [Bound] private RawImage? m_userIcon;
    [Bound] private RawImage? m_myIcon;
    [Bound] private SwipeEvent? m_swipeEvent;
    [Bound] private RectTransform? m_tutorialMask;
    /// <summary>
    /// When set, Init prepares no effect list, the comment area takes no touches, and a swipe to
    /// the right does not call OnPrev.
    /// </summary>
    [Bound] private bool m_reccomend;

    /// <summary>
    /// Stays 0 until Init has found a movie; StartingPlayback does nothing for an id below 1.
    /// </summary>
    private int m_movieId;
    private TikTokData? m_data;
    /// <summary>
    /// Worked out from IsGet in Init and Resume, not while the video runs. In Resume a movie
    /// missing from the store counts as locked.
    /// </summary>
    private bool m_isLocked;
    private MoviePlayer? m_moviePlayer;
    /// <summary>
    /// Set at the end of StartingPlayback, and cleared by Init, by a new start and by Suspend. It
    /// stays true while a window merely holds the player.
    /// </summary>
    private bool m_playing;
    private int m_nowMsec;
    private int m_prevMsec;
    private bool m_isOpenWindow;
    private int m_loopCount;
    /// <summary>
    /// Seconds at which to go on after a quality change; zero means from the start.
    /// </summary>
    private double m_seekTime;
    /// <summary>
    /// IsLoading and Suspend go by whether this is null, so it is cleared as soon as the video is
    /// up.
    /// </summary>
    private Routine? m_playRoutine;
    private Routine? m_expireRoutine;
    private Routine? m_getmovieInfoRoutine;
    private Routine? m_loadImageRoutine;
    private ToggleObjects? m_favToggleObject;
    private AnimationBase? m_favAnim;
    private QualityWindow? m_qualityWindow;
    private CommentListWindow? m_commentListWindow;
    private CommentPostWindow? m_commentPostWindow;
    private EffectSelectWindow? m_effectSelect;
    private readonly Dictionary<SceneObject, bool> m_cachedEnableState = [];
    private Action<int>? m_onMoveSceneToGetCollection;
    private Action<SwipeEvent.EMoveDirection>? m_onSwipeEvent;
    private Action? m_onPostEffectEvent;

    public Action<SwipeEvent.EMoveDirection>? OnSwipeEvent { get => m_onSwipeEvent; set => m_onSwipeEvent = value; }

    /// <summary>The lesson waits for the player to fire an effect.</summary>
    public Action? OnPostEffectEvent { get => m_onPostEffectEvent; set => m_onPostEffectEvent = value; }

    public RectTransform? TutorialMask => m_tutorialMask;

    /// <summary>
    /// Empty when there is no first comment, on which the lesson's FollowUnmask takes the hole
    /// away.
    /// </summary>
    public RectTransform[] Comment1st => m_commentCache.Get<Comment>(0)?.CommentRect ?? [];

    public RawImage? SelectEffectImage => m_selectEffectImage;

    public bool IsDispCommentPostWindow => m_commentPostWindow != null && m_commentPostWindow.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// True during loading as well, because StartingPlayback keeps m_playing false until its end.
    /// </summary>
    public bool IsSuspend => !m_playing || m_isOpenWindow;

    public bool IsLoading => m_playRoutine != null;

    public int MovieId => m_movieId;

    private bool IsLockShown => m_lockMarkObject != null && m_lockMarkObject.ActiveSelf;

    public void Init(int movieId, bool play, Action<int>? onMoveSceneToGetCollection)
    {
        m_onMoveSceneToGetCollection = onMoveSceneToGetCollection;
        ShowSubtitleSetting();
        (m_loopCount, m_seekTime) = (0, 0);
        m_data = TiktokDataManager.GetMovie(movieId);
        // A movie without master data ends the setup here, before the id, the lock and the play
        // state are changed, and nothing is started.
        if (m_data?.master is not { } master)
        {
            return;
        }

        (m_isOpenWindow, m_playing, m_nowMsec, m_movieId) = (false, false, 0, movieId);
        m_isLocked = !m_data.IsGet;
        // Touches on the picture, like the hashtag buttons below, stay off until StartingPlayback
        // has the video ready.
        SetRaycastTarget(m_displayTarget, false);
        var title = ResponseCache.GetMasterCollection(master.collection_id)?.title ?? "";
        if (m_titleText != null)
        {
            title = MessageUtility.GetEllipsis(title, m_titleText, m_titleText.RectTransform.Width, m_titleText.RectTransform.Height, 1);
        }

        SetText(m_titleText, title);
        m_hashtagList?.Title = title;
        SetText(m_subtitleText, "");
        SetActive(m_lockMarkObject, false);
        m_playMarkAnim?.Skip(csRESUME_ANIM);
        m_menuOpenAnimation?.Skip("Menu_Close");
        SetActive(m_loadImage, true);
        LoadPlaceholder(master);
        m_hashtagList?.Init(master.tag ?? []);
        m_hashtagList?.SetEnableButton(false);
        InitFav();
        // Init can run again on the same view, so what the former movie left over the picture is
        // cleared.
        m_commentCache.Reset();
        m_effectCache.Reset();
        m_myEffectCache.Reset();
        if (m_data.comment != null)
        {
            InitComment();
        }

        if (play)
        {
            // Has to come after the id and the lock are set, since the start routine reads both.
            StartMovie();
        }

        if (!m_reccomend)
        {
            InitEffectList();
        }

        LoadIcons(master);
    }

    public void Suspend(bool dispIcon)
    {
        if (m_moviePlayer == null)
        {
            return;
        }

        // During loading, ending the routine is enough: m_playing is already false, so the player
        // is not paused and no pause mark plays. Clearing the handle also makes IsLoading false.
        if (m_playRoutine != null)
        {
            StopRoutine(m_playRoutine);
            m_playRoutine = null;
            return;
        }

        m_moviePlayer.Pause();
        if (dispIcon)
        {
            m_playMarkAnim?.Play(csSUSPEND_ANIM);
        }

        m_playing = false;
    }

    /// <summary>
    /// Goes on with the paused player if that reports Playing; otherwise makes a full start, as it
    /// must after OnDisable has dropped the player.
    /// </summary>
    public void Resume(bool dispIcon)
    {
        MergeComment();
        SetActive(m_lockMarkObject, false);
        m_data = TiktokDataManager.GetMovie(m_movieId);
        InitFav();
        m_isLocked = !(m_data?.IsGet ?? false);
        if (m_moviePlayer is { Status: MoviePlayer.MovieStatus.Playing } player)
        {
            // Set anew, as the volume may have been changed while the video was paused.
            player.MediaPlayer?.Volume = Sound.Manager.VolumeBGM;
            player.MediaPlayer?.Play();
            if (dispIcon)
            {
                m_playMarkAnim?.Play(csRESUME_ANIM);
            }

            m_playing = true;
            ShowSubtitleSetting();
            return;
        }

        RestartPlayback();
    }

    /// <summary>
    /// With 7.5 the start routine prepares the address for the current quality, seeks to 7.5
    /// seconds, and the seek's callback starts the picture. With 0 it plays from the beginning.
    /// </summary>
    public void OnChangeQuality(double time)
    {
        m_seekTime = time;
        RestartPlayback();
    }

    /// <summary>While a screenshot is taken only the video and its subtitle show.</summary>
    public void SetShare(bool isOn)
    {
        SetActive(m_shareObject, isOn);
        SetActive(m_postUIObject, !isOn);
        SetActive(m_playMarkAnim, !isOn);
        if (m_uiRootObject == null)
        {
            return;
        }

        if (isOn)
        {
            // Each child's state is noted before it is hidden, so that turning sharing off brings
            // back just those that were showing. The calls must alternate: a second true in a row
            // would record the hidden states.
            m_cachedEnableState.Clear();
            foreach (var child in m_uiRootObject.Transform.Children)
            {
                m_cachedEnableState[child.SceneObject] = child.SceneObject.ActiveSelf;
                child.SceneObject.SetActive(false);
            }

            // Comes after the loop, which may have hidden this label, and shows it whatever the
            // subtitle setting says.
            SetActive(m_subtitleText, true);
            return;
        }

        foreach (var (child, shown) in m_cachedEnableState)
        {
            SetActive(child, shown);
        }
    }

    public void CloseEffectSelect() => m_effectSelect?.Hide();

    public void OnSwitchPlayState()
    {
        // With the lock mark up a tap is ignored; Resume would otherwise hide the mark and start
        // the video again.
        if (IsLockShown)
        {
            return;
        }

        if (m_playing)
        {
            Suspend(true);
        }
        else
        {
            Resume(true);
        }

        SePlayer.PlaySE(SeId.Cancel);
    }

    public void OnSwitchFav(bool isOn)
    {
        if (isOn)
        {
            m_favAnim?.Play("Fav_On");
        }

        m_data?.data?.is_favorite = isOn ? 1 : 0;
        // The player's own like is added to the master count: 1233 there and a like here show as
        // "1,234", and a total of zero shows as "0".
        SetText(m_favCountText, $"{(ResponseCache.GetMasterTiktok(m_movieId)?.good_count ?? 0) + (m_data?.data?.is_favorite ?? 0):#,0}");
        RediruvManager.Instance?.SendFav(m_movieId, isOn);
    }

    public void OnOpenMovieProfile()
    {
        RediruvManager.Instance?.OpenCharaProfile(m_data?.master?.tiktok_account_id ?? 0);
        SePlayer.PlaySE(SeId.Select);
    }

    public void OnOpenProfile(int userId, int charaId)
    {
        // Entries made from the master comments carry no player id, so theirs stays 0 and the
        // character's profile opens.
        if (userId >= 1)
        {
            RediruvManager.Instance?.OpenProfile(userId);
        }
        else
        {
            RediruvManager.Instance?.OpenCharaProfile(charaId);
        }

        SePlayer.PlaySE(SeId.Select);
    }

    public void OnOpenComment()
    {
        if (m_data?.comment == null || m_commentListWindow == null)
        {
            return;
        }

        HoldForWindow();
        m_commentListWindow.Init(m_commentDataList, ReleaseFromWindow);
        m_commentListWindow.In(m_nowMsec);
    }

    public void OnOpenPostComment() => StartRoutine(OpeningPostWindow());

    public void OnOpenQualitySettings()
    {
        if (m_qualityWindow == null)
        {
            return;
        }

        HoldForWindow();
        var quality = SaveData.Instance.userData.RediruvMovieQuality;
        m_qualityWindow.Init(() =>
        {
            // Cleared before a quality change restarts the video, since StartingPlayback pauses at
            // its end while this is set.
            m_isOpenWindow = false;
            // The captured value dates from before the window opened, so a difference means the
            // player picked another quality. The restart then goes on from the current time.
            if (!IsLockShown && quality != SaveData.Instance.userData.RediruvMovieQuality)
            {
                OnChangeQuality(m_moviePlayer?.CurrentTime ?? 0);
            }
            else if (m_playing)
            {
                m_moviePlayer?.MediaPlayer?.Play();
            }
        });
    }

    public void OnSwitchMenu(bool open)
    {
        m_menuOpenAnimation?.Play(open ? "Menu_Open" : "Menu_Close");
        SePlayer.PlaySE(open ? SeId.Select : SeId.Cancel);

        // The open menu takes the back key: one press folds it, and the clip stays.
        if (m_menuToggle is not { } toggle)
        {
            return;
        }

        if (open)
        {
            OpenOverlays.Opened(toggle, () => toggle.IsOn = false);
        }
        else
        {
            OpenOverlays.Closed(toggle);
        }
    }

    public void OnOpenHashTagList()
    {
        m_hashtagList?.OpenList();
        SePlayer.PlaySE(SeId.Select);
    }

    public void OnSelectHashTag(int index)
    {
        // An index outside the tag list finds nothing, and then only the sound plays.
        if ((m_data?.master?.tag).Rows().ElementAtOrDefault(index) is { } tag)
        {
            RediruvManager.Instance?.OpenMovieList(tag.tiktok_tag_id);
        }

        SePlayer.PlaySE(SeId.Select);
    }

    public void OnOpenSelectEffect()
    {
        SePlayer.PlaySE(SeId.Select);
        m_effectSelect?.In();
    }

    public void OnHideControls()
    {
        SePlayer.PlaySE(SeId.Select);
        m_uiOnOff.Switch(false);
    }

    public void OnShowControls()
    {
        SePlayer.PlaySE(SeId.Select);
        m_uiOnOff.Switch(true);
    }

    public void OnShare()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        if (RediruvManager.Instance is { } manager)
        {
            StartRoutine(manager.Share(this));
        }
    }

    public void OnSwiped(SwipeEvent.EMoveDirection direction)
    {
        if (direction == SwipeEvent.EMoveDirection.eRight && !m_reccomend)
        {
            RediruvManager.Instance?.OnPrev();
        }

        // The handler hears of each swipe, including one that has just called OnPrev.
        m_onSwipeEvent?.Invoke(direction);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddToggleListener(m_subtitleToggle, OnSwitchSubtitle);
        AddToggleListener(m_favMark, OnSwitchFav);
        if (m_swipeEvent != null)
        {
            m_swipeEvent.OnMoveEvent = OnSwiped;
            m_swipeEvent.OnClickEvent = _ => OnSwitchPlayState();
        }

        m_loadImage?.Color = Color.Black;
        var roots = SceneObject.Scene.Roots;
        // A window the scene lacks stays null, which is why the methods that open one check for
        // that first.
        m_qualityWindow = Find<QualityWindow>(roots);
        m_commentListWindow = Find<CommentListWindow>(roots);
        m_commentPostWindow = Find<CommentPostWindow>(roots);
        // An effect window inside this view is preferred to one elsewhere in the scene.
        m_effectSelect = GetComponentInChildren<EffectSelectWindow>(includeInactive: true) ?? Find<EffectSelectWindow>(roots);
        SetRaycastTarget(m_timelineScrollRect?.Viewport.GetComponent<Graphic>(), !m_reccomend);
        m_commentCache.Reset();
        m_effectCache.Reset();
        m_myEffectCache.Reset();
        m_favToggleObject = m_favMark?.GetComponentInChildren<ToggleObjects>(includeInactive: true);
        m_favAnim = m_favMark?.GetComponentInChildren<AnimationBase>(includeInactive: true);
        m_lockButton?.Init(MIRLAK.Localize.LocalizeManager.Get("REDIRUV_CONTINUE_MOVIE"), OnLockButton);
        SetText(m_subtitleText, "");
        SetText(m_reccomendText, MIRLAK.Localize.LocalizeManager.Get("REDIRUV_RECCOMEND_TITLE"));
        SetActive(m_reccomendText, m_reccomend);
    }

    protected override void OnDisable()
    {
        // Stopping comes first: it ends the start routine, which would otherwise go on using a
        // disposed player. The field is then nulled, so OnFrame returns early and the next start
        // creates and wires a new player.
        StopMovie();
        m_moviePlayer?.Dispose();
        m_moviePlayer = null;
        m_effectSelect?.Hide();
        SetActive(m_loadingObj, false);
    }

    protected override void OnDestroy() => m_moviePlayer?.Dispose();

    /// <summary>
    /// Goes through the roots in order and returns the first match, or null. Inactive objects are
    /// searched too, because a closed window can be inactive.
    /// </summary>
    private static T? Find<T>(IEnumerable<SceneObject> roots) where T : Component =>
        roots.Select(root => root.GetComponentInChildren<T>(includeInactive: true)).FirstOrDefault(found => found != null);

    private void ShowSubtitleSetting()
    {
        // Must not notify: OnSwitchSubtitle flips the saved value without looking at its argument,
        // so a notification from here would turn the player's setting round.
        m_subtitleToggle.Set(SaveData.Instance.userData.RediruvSubLanguage == 1, withoutNotify: true);
        SetActive(m_subtitleText, m_subtitleToggle?.IsOn ?? false);
    }

    private void OnSwitchSubtitle(bool isOn)
    {
        var userData = SaveData.Instance.userData;
        // A saved 1 becomes 0 and any other value becomes 1. The toggle and the setting therefore
        // have to agree beforehand, which ShowSubtitleSetting sees to.
        userData.RediruvSubLanguage = userData.RediruvSubLanguage == 1 ? 0 : 1;
        SaveData.Instance.Save();
        SetActive(m_subtitleText, m_subtitleToggle?.IsOn ?? false);
    }

    private void InitFav()
    {
        var count = (m_data?.master?.good_count ?? 0) + (m_data?.data?.is_favorite ?? 0);
        SetText(m_favCountText, $"{count:#,0}");
        // Set without notifying, or OnSwitchFav would run and send a like that the player did not
        // tap.
        m_favMark.Set(m_data?.IsFavorite ?? false, withoutNotify: true);
        m_favToggleObject?.DoToggleImmidiate(m_data?.IsFavorite ?? false);
    }

    private void HoldForWindow()
    {
        m_isOpenWindow = true;
        m_moviePlayer?.Pause();
    }

    private void ReleaseFromWindow()
    {
        m_isOpenWindow = false;
        // A video paused before the window opened stays paused. One still loading needs no call
        // here, as its start routine will find the window closed and play.
        if (m_playing)
        {
            m_moviePlayer?.MediaPlayer?.Play();
        }
    }

    private IEnumerator OpeningPostWindow()
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Tiktok);
        if (m_commentPostWindow == null)
        {
            yield break;
        }

        // The video runs on during the wait and is held only now, so the window is given the time
        // at which it opens, not that of the tap.
        HoldForWindow();
        m_commentPostWindow.Init(m_nowMsec, OnClosePostWindow);
        m_commentPostWindow.In();
    }

    private void OnLockButton() => SceneManager.StartRoutineByInstance(OpeningHowToGet());

    private IEnumerator OpeningHowToGet()
    {
        yield return TargetAccessManager.WaitRequest(SceneType.Tiktok);
        if (m_data?.master is { } master)
        {
            RediruvManager.OpenHowToGetRediruvModal(master.collection_id, TargetAccessManager.Get(SceneType.Tiktok), null, false, 1,
                () => m_onMoveSceneToGetCollection?.Invoke(master.collection_id));
        }
    }

    private void LoadPlaceholder(MasterTiktok.List master)
    {
        m_loadImage?.Color = Color.Black;
        // A load for the former movie is stopped so that its picture cannot land on this one.
        if (m_loadImageRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadImageRoutine);
        }

        m_loadImageRoutine = SceneManager.StartRoutineByInstance(LoadingPlaceholder(master.tiktok_id));
    }

    private IEnumerator LoadingPlaceholder(int tiktokId)
    {
        // Without a collection code there is no bundle to name, and the image stays black.
        if (ResponseCache.GetMasterTiktok(tiktokId) is not { } master
            || ResponseCache.GetMasterCollection(master.collection_id)?.collection_code is not { Length: > 0 } code)
        {
            yield break;
        }

        var bundle = MIRLAK.AssetBundle.Utility.GetRediruvLoadImageAssetBundleName(code);
        // The asset is named by the part after the last slash, so "a/b/c" gives "c". With no slash
        // LastIndexOf returns -1, and the range from 0 takes the whole name.
        var load = AssetBundles.Manager.LoadAsset(bundle, bundle[(bundle.LastIndexOf('/') + 1)..], typeof(Texture));
        yield return load;
        // The image is checked after the load because the scene manager runs this routine, which
        // may thus outlast the view.
        if (load.Error == AssetBundles.AssetBundleError.None && load.GetAsset<Texture>() is { } picture && m_loadImage != null)
        {
            m_loadImage.Texture = picture;
            m_loadImage.Color = Color.White;
        }

        m_loadImageRoutine = null;
    }

    private void LoadIcons(MasterTiktok.List master)
    {
        // Without an account row both icons are left alone, the player's own included.
        if (ResponseCache.MetaGetData?.master_tiktok_account.list.FindRow(row => row.tiktok_account_id == master.tiktok_account_id) is not { } account)
        {
            return;
        }

        var path = account.SnsIconPath;
        GeneralImageManager.Load(path, m_userIcon, GeneralImageManager.IsNeedDownload(path) ? GeneralImageManager.LoadType.LoadOrDownload : GeneralImageManager.LoadType.LoadOnly, null);
        if (m_myIcon != null && UserManager.GetCurrentUser() is { } user)
        {
            UserIconLoader.Load(UserIconLoader.IconType.Small, user.set_icon_collection_id, texture => SetTexture(m_myIcon, texture));
        }
    }

    /// <summary>Two groups of objects, one shown while the other is hidden.</summary>
    public sealed class SwitchObject
    {
        [Bound] public SceneObject[] m_enableObjects = [];
        [Bound] public SceneObject[] m_disableObjects = [];

        /// <summary>
        /// Switch(false), used by OnHideControls, hides the first group and shows the second;
        /// Switch(true) does the reverse. An empty group is simply passed over.
        /// </summary>
        public void Switch(bool enable)
        {
            Array.ForEach(m_enableObjects, shown => shown.SetActive(enable));
            Array.ForEach(m_disableObjects, hidden => hidden.SetActive(!enable));
        }
    }
}
