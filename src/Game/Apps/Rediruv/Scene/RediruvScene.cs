/*
 * Runs the short-video app as a scene, from loading the feed to giving the screen back in
 * landscape. On opening, Prepare starts the music, raises the cover and calls GetList; Intro turns
 * to portrait, fades the cover away and sets up RediruvManager. Interrput and Resume switch the
 * camera, roots and dialogs off and on around another scene, while CapturePrepare, Release and
 * OnDestroy serve leaving. Static state outlives the scene: option carries requests from other
 * screens into the next opening, and IsTutorial makes GetList narrow the feed.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using Sound;
using UI;

namespace Rediruv;

/// <summary>
/// The short-video app, which stands in portrait while the rest of the game lies landscape. It turns the screen, covers and uncovers it,
/// loads the feed and hands the work inside to <see cref="RediruvManager"/>.
/// </summary>
public partial class RediruvScene : AppSceneBase
{
    private const float FadeDelayTime = 0.0f;
    private const float FadeDurationTime = 0.3f;
    /// <summary>
    /// The code by which NarrowToTutorialVideo finds the lesson's video in the master data.
    /// </summary>
    private const string TutorialCollectionCode = "Rediruv_tk005_0031";

    [Bound] private Camera? m_mainCam;
    [Bound] private Canvas? m_canvas;
    [Bound] private CanvasGroup? m_canvasGroup;
    [Bound] private TutorialController? m_tutorial;
    [Bound] private SceneObject[] m_roots = [];

    private AlphaTween? m_fadeAnim;
    /// <summary>
    /// Set at the end of Resume; an Intro that runs after it skips the manager's Prepare and Init,
    /// which would set up again what is already open.
    /// </summary>
    private bool m_bResumed;

    /// <summary>The app's first-use lesson runs: nothing placed on a video is sent, and no video's comments are fetched.</summary>
    public static bool IsTutorial { get; set; }

    /// <summary>What another screen asked the app to open on. It lives as long as the program.</summary>
    public static SceneOption option { get; } = new();

    public override string LocalizeLabel => "HOME_APP_REDIRUV";

    public override SceneId SceneID => SceneId.SceneRediruv;

    public override bool IsPortrait => true;

    public override bool GetEnableLauncherByStartScene() => false;

    /// <summary>Opens the app on a video, or goes to its search tab when the app is open already.</summary>
    public static void PlayMovieScene(int movieId)
    {
        // The option is written before OpenOnTab, because the scene opened there reads it. The
        // flag makes the next GetList fetch even when the held feed is current.
        option.m_movieId = movieId;
        option.m_isUpdateInfo = true;
        OpenOnTab(Tabkind.eSearch);
    }

    /// <summary>Opens the app's shop at the lineup, or switches to that tab when the app is open.</summary>
    public static void PlayShopScene(int lineupId)
    {
        option.m_lineupId = lineupId;
        OpenOnTab(Tabkind.eShop);
    }

    public void OnGotoHome()
    {
        SePlayer.PlaySE(SeId.Select);
        SetReturnHome();
    }

    public void OnExit() => SetReturnPrevApp();

    public override IEnumerator Prepare()
    {
        Sound.Manager.PlayBGM(DressupSetManager.GetBgmPathByHomeChara(), BgmFadeType.CutInOut, 0, true, "");
        yield return new WaitWhile(() => Sound.Manager.IsBgmLoading);
        // The cover goes up before GetList, so the feed loads behind it.
        FadeInit();
        yield return GetList();
    }

    public override IEnumerator Intro()
    {
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, false);
        MIRLAK.Launcher.Launcher.Enable = false;
        ScreenManager.ChangeRotate(true, true);
        // The turn is not done when ChangeRotate returns. Waiting for the safe area, and one frame
        // more, keeps the fade from uncovering a half-turned screen.
        yield return new WaitWhile(() => ScreenManager.IsProcessingUpdateSafeArea);
        yield return null;
        // Started but not waited for, so the manager is set up while the cover is still fading.
        StartRoutine(FadeIn());
        TargetAccessManager.Send(SceneType.Tiktok, 0);
        if (!m_bResumed && RediruvManager.Instance is { } manager)
        {
            manager.Prepare();
            manager.Init();
        }

        if (IsTutorial && m_tutorial != null)
        {
            StartRoutine(m_tutorial.Play());
        }
    }

    public override IEnumerator CapturePrepare(bool isFadeIn)
    {
        // At alpha 1 the cover already stands, so there is nothing to fade and the method ends
        // without a turn.
        if (m_canvasGroup == null || m_canvasGroup.Alpha >= 1f)
        {
            yield break;
        }

        yield return FadeOut();
        if (IsTutorial)
        {
            TutorialManager.RemoveAll();
            yield return null;
        }

        yield return TurnToLandscape();
    }

    public override IEnumerator Release()
    {
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, true);
        // Release does not wait for this post; a later GetList does, through IsPosting.
        RediruvManager.SendComment();
        yield break;
    }

    public override IEnumerator InterrputBeforePrepare()
    {
        // The turn is finished before the phone canvas comes back, so that it does not appear on a
        // portrait screen.
        yield return TurnToLandscape();
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, true);
        RediruvManager.SendComment();
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        // Resume switches these three on again; anything else switched off here needs its
        // counterpart there.
        RediruvManager.Instance?.SetActiveModalRoot(false);
        SetEnable(m_mainCam, false);
        SetEnableRootObj(false);
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        var unlocked = false;
        // A non-zero id names a collection item whose unlocking is still to be checked. The feed
        // is brought up to date first, so that the check reads current data, and the id is then
        // cleared so that the next Resume does not repeat it.
        if (RediruvManager.Instance is { HowToGetVideoCollectionId: not 0 } manager)
        {
            yield return GetList();
            unlocked = IsUnlocked(manager.HowToGetVideoCollectionId);
            manager.HowToGetVideoCollectionId = 0;
        }

        MIRLAK.Launcher.Launcher.Enable = false;
        yield return HowToGetDialogs.Settle<ModalHowToGetRediruv>(SceneType.Tiktok, _ => unlocked);
        RediruvManager.Instance?.SetActiveModalRoot(true);
        // The cover is raised before the camera and roots come on, so the contents stay hidden
        // until a fade-in.
        FadeInit();
        SetEnable(m_mainCam, true);
        SetEnableRootObj(true);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, false);
        RediruvManager.Instance?.Resume();
        m_bResumed = true;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? state)
    {
        // The feed has to be loaded before the base class restores the state.
        yield return Prepare();
        yield return base.Restore(state);
    }

    /// <summary>Fetches the feed unless the one held is current; in the lesson, cuts it down to the lesson's video without its comments.</summary>
    public static IEnumerator GetList()
    {
        // A post under way is waited for, and comments still pending are sent and waited for,
        // before the feed is requested, so that the fetch cannot overtake them.
        yield return new WaitWhile(() => RediruvManager.IsPosting);
        if (RediruvManager.IsNeedSendComment)
        {
            RediruvManager.SendComment();
            yield return new WaitWhile(() => RediruvManager.IsPosting);
        }

        if (TiktokDataManager.Data is null || IsStale())
        {
            yield return Fetch();
        }

        // The wish for a refresh counts once; left set, it would make IsStale true on each later
        // call.
        option.m_isUpdateInfo = false;
        if (IsTutorial)
        {
            NarrowToTutorialVideo();
        }
    }

    public void FadeInit()
    {
        SetActive(m_canvas, true);
        m_canvasGroup?.Alpha = 1f;
    }

    /// <summary>
    /// The names speak of the picture, the numbers of the cover: FadeOut brings the cover from 0 to
    /// 1, FadeIn takes it from 1 to 0 and then switches its canvas off.
    /// </summary>
    public IEnumerator FadeOut() => Fade(0f, 1f);

    public IEnumerator FadeIn()
    {
        yield return Fade(1f, 0f);
        OnAnimFinished();
    }

    public void OnAnimFinished() => SetActive(m_canvas, false);

    /// <summary>Over the dialogs while a how-to-get dialog stands, so that its page is covered too; under them otherwise.</summary>
    public void SetFadeCanvasSettings()
    {
        if (m_canvas == null)
        {
            return;
        }

        var overDialogs = ModalManager.ObjectList.Exists(dialog =>
            dialog.GetComponent<ModalHowToGetCard>() is { Controller: not null } || dialog.GetComponent<ConfirmationFragmentModal>() != null
            || dialog.GetComponent<ModalHowToGetRediruv>() != null);
        // Both cases set all four values, so nothing remains from the other case when a dialog has
        // opened or closed since the last fade.
        m_canvas.SortingLayer = overDialogs ? "Modal" : "Fade";
        m_canvas.SetCanvasCamera(overDialogs ? (int)Layer.Modal : (int)Layer.Default);
        m_canvas.SceneObject.SetLayer(overDialogs ? Layer.Modal : Layer.UI);
        m_canvas.SortingOrder = overDialogs ? 100 : 0;
    }

    public void SetEnableRootObj(bool enable) => Array.ForEach(m_roots, root => SetActive(root, enable));

    protected override void OnCreate()
    {
        base.OnCreate();
        var userData = SaveData.Instance.userData;
        // A negative value means no subtitle language has been stored yet. It becomes 0 when the
        // game runs in Japanese and 1 otherwise, and is saved at once, so a later choice is not
        // overwritten.
        if (userData.RediruvSubLanguage < 0)
        {
            userData.RediruvSubLanguage = userData.LanguageId != LanguageId.Japanese ? 1 : 0;
            SaveData.Instance.Save();
        }

        // The prologue type decides which tutorial and step mark the app's lesson, so both pairs
        // have to be kept in step with the tutorial's own.
        IsTutorial = TutorialManager.prologueType == TutorialType.TolbarPrologue2
            ? TutorialManager.IsTutorial(TutorialType.Tiktok, TutorialStep.Start)
            : TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.TikTok);
        if (IsTutorial)
        {
            // The static option may still hold a video asked for earlier; the lesson discards it.
            option.m_movieId = 0;
        }
    }

    protected override void OnDestroy()
    {
        // Turns the screen back even if CapturePrepare ended early, then drops the app's feed
        // store, tagged assets and comment cache.
        ScreenManager.ChangeRotate(false, true);
        TiktokDataManager.Reset();
        AssetBundles.Manager.UnloadAssetByTag(RediruvManager.AssetBundleTagName);
        Comment.ClearCache();
        base.OnDestroy();
    }

    private static void OpenOnTab(Tabkind tab)
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneRediruv && RediruvManager.Instance is { } manager)
        {
            manager.ChangeTab((int)tab);
            return;
        }

        AppSceneManager.LoadAppScene(SceneId.SceneRediruv, null, AppSceneManager.LoadOption.None);
    }

    /// <summary>
    /// One of the three conditions is enough. A feed answered on the 14th is stale on the 15th;
    /// with no held answer, Now is compared with itself and the day does not count.
    /// </summary>
    private static bool IsStale() =>
        TiktokDataManager.IsNeedApi() || option.m_isUpdateInfo
        || GameTimer.Now.Day != (ResponseCache.TiktokGetList?.server_time.BaseTime ?? GameTimer.Now).Day;

    private static IEnumerator Fetch()
    {
        // A feed request already queued is waited for instead of sending a second.
        if (NetworkManager.ExistQueue<TiktokGetList>())
        {
            yield return new WaitWhile(() => NetworkManager.ExistQueue<TiktokGetList>());
            yield break;
        }

        yield return new TiktokGetList().Send(false);
    }

    private static void NarrowToTutorialVideo()
    {
        var recommend = ResponseCache.TiktokGetList?.tiktok.recommend;
        // The first recommended video, or 0 without one, is only the fallback; the video found
        // through the collection code replaces it when both master rows exist.
        var chosen = recommend.Rows().FirstOrDefault()?.recommend_tiktok_id ?? 0;
        var master = ResponseCache.MetaGetData;
        if (master?.master_collection.list.FindRow(row => row.collection_code == TutorialCollectionCode) is { } collection
            && master.master_tiktok.list.FindRow(row => row.collection_id == collection.collection_id) is { } video)
        {
            chosen = video.tiktok_id;
        }

        if (recommend != null && ResponseCache.TiktokGetList is { } cached)
        {
            // This changes the cached answer itself, so later readers of the cache also see just
            // the one entry.
            cached.tiktok.recommend = [new Tiktok.Recommend { recommend_tiktok_id = chosen }];
        }

        TiktokDataManager.RemoveComment(chosen);
    }

    /// <summary>
    /// A video is unlocked when its stored entry has IsGet. A comment word takes two steps: the
    /// collection id leads to its master row, whose tiktok_comment_id must be among the player's
    /// owned comments. An unknown id or another type gives false.
    /// </summary>
    private static bool IsUnlocked(int collectionId) => ResponseCache.GetMasterCollection(collectionId)?.CollectionType switch
    {
        CollectionType.TiktokMovie => TiktokDataManager.GetMovieByCollectionID(collectionId) is { IsGet: true },
        CollectionType.TiktokComment => ResponseCache.MetaGetData?.master_tiktok_comment.list.FindRow(row => row.collection_id == collectionId) is { } word
            && TiktokDataManager.HaveComment.Exists(owned => owned.comment_id == word.tiktok_comment_id),
        _ => false,
    };

    private static IEnumerator TurnToLandscape()
    {
        ScreenManager.ChangeRotate(false, true);
        yield return new WaitWhile(() => ScreenManager.IsProcessingUpdateSafeArea);
        yield return null;
    }

    /// <summary>
    /// The tween made by the first call is kept, and later calls rewind it with new ends. The
    /// routine lasts until the tween stops, so a caller may turn the screen or switch off the
    /// canvas right after it. Without a canvas it ends at once.
    /// </summary>
    private IEnumerator Fade(float from, float to)
    {
        if (m_canvas == null)
        {
            yield break;
        }

        SetActive(m_canvas, true);
        // Decided anew for each fade, since the open dialogs may have changed.
        SetFadeCanvasSettings();
        if (m_fadeAnim == null)
        {
            m_fadeAnim = AlphaTween.Begin(m_canvas.SceneObject, from, to, FadeDurationTime, FadeDelayTime, includeChildren: true);
        }
        else
        {
            (m_fadeAnim.From, m_fadeAnim.To, m_fadeAnim.Duration, m_fadeAnim.Delay) = (from, to, FadeDurationTime, FadeDelayTime);
            m_fadeAnim.ResetToBeginning();
            m_fadeAnim.PlayForward();
        }

        yield return new WaitWhile(() => m_fadeAnim != null && m_fadeAnim.IsPlaying);
    }

    /// <summary>What the app is asked to open on.</summary>
    public sealed class SceneOption
    {
        public int m_lineupId;
        public int m_movieId;
        /// <summary>
        /// Set by PlayMovieScene, read by IsStale and cleared by GetList.
        /// </summary>
        public bool m_isUpdateInfo;
    }
}
