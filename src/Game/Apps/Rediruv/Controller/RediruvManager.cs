/*
 * Moves the player between tabs and stacked windows. Next pushes the current screen onto m_history
 * and opens a window over it; Prev pops that entry and brings its screen back, or leaves the app
 * when nothing is left. ChangeTab drops the whole stack. m_currentInfo, m_currentWindow and
 * m_orderInLayer describe the top screen together and have to change together. Each of these moves
 * also calls SendComment, so that queued posts go out as the player moves on.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>
/// The short-video app's hub: it switches the tabs, stacks the windows over them with their way back, keeps the header in step, and queues
/// what the player places on the videos for the server.
/// </summary>
public sealed partial class RediruvManager : SingletonBase<RediruvManager>
{
    public const string AssetBundleTagName = "rediruv";

    /// <summary>
    /// Counted from SortingBase, a window at 5 has its header at 8 and pop-ups at 9, and the next
    /// window comes at 10. The header's 3 and the pop-ups' 4 have to stay below this step.
    /// </summary>
    private const int csORDER_IN_LAYER_COUNT = 5;
    private const int ciHEADER_ADD_ORDER = 3;
    private const int DefaultCommentLimit = 10;

    [Bound] private CurrencyBase? m_billingCurrency;
    [Bound] private RediruvHeaderViewController? m_header;
    [Bound] private RediruvScene? m_scene;
    [Bound] private Canvas[] m_headerCanvas = [];
    [Bound] private SceneObject? m_homeButton;
    [Bound] private SceneObject? m_backButton;
    [Bound] private TabBase[] m_tabs = [];
    [Bound] private Toggle[] m_tabToggles = [];
    [Bound] private Search? m_searchTab;
    [Bound] private WindowBase?[] m_window = [];
    [Bound] private SceneObject[] m_disableObjectByShare = [];
    [Bound] private SceneObject? m_rootModal;

    private int m_currentTab = (int)Tabkind.eReccomend;
    private EWindowKind m_currentWindow = EWindowKind.eNone;
    private int m_orderInLayer;
    private readonly List<History> m_history = [];
    private History m_currentInfo = new();
    /// <summary>
    /// Stands unless the server setting replaces it in Prepare. RegistComment takes 0 or less as no
    /// limit.
    /// </summary>
    private int m_commentLimit = DefaultCommentLimit;
    private CommentPostWindow? m_postWindow;
    private int m_howToGetVideoCollectionId;

    /// <summary>The collection that the player left the app to get through a how-to-get dialog; 0 for none.</summary>
    public int HowToGetVideoCollectionId { get => m_howToGetVideoCollectionId; set => m_howToGetVideoCollectionId = value; }

    public CommentPostWindow? PostWindow => m_postWindow;

    public int CurrentOrderInLayer => m_orderInLayer;

    /// <summary>The app's canvas lies over the home's; the windows, the header and the pop-ups count their orders from it.</summary>
    public int SortingBase => GetComponent<Canvas>()?.SortingOrder ?? 0;

    /// <summary>Where the comment, comment list and quality windows draw: above the top window and its header.</summary>
    public RectTransform? Gems => m_header?.Gems;

    public static int PopupOrder => Instance is { } manager ? manager.SortingBase + manager.m_orderInLayer + 4 : 4;

    public int CurrentTab => m_currentTab;

    public void Prepare()
    {
        // With no video asked for, the current tab is set up directly, since ChangeTab returns at
        // once for the tab already current. A requested video goes to the search tab.
        if (RediruvScene.option.m_movieId < 1)
        {
            CurrentTabView?.Init();
        }
        else
        {
            ChangeTab((int)Tabkind.eSearch);
        }

        if (ServerSettingManager.Get(ServerSettingType.TiktokCommentLimit) is { } limit)
        {
            m_commentLimit = limit.value;
        }

        m_header?.Init(OnExit, OnPrev);
    }

    public void Init()
    {
        m_history.Clear();
        FadeManager.FadeIn(0.5f);
    }

    public void ResetInfo() => CurrentTabView?.Init();

    public void Resume()
    {
        CurrentTabView?.Resume();
        UpdateViewHeaderButtons();
    }

    public void UpdateViewHeaderButtons()
    {
        // The back button shows while there is a screen to return to, and the home button takes
        // its place at the bottom.
        BehaviourBase.SetActive(m_backButton, m_history.Count > 0);
        BehaviourBase.SetActive(m_homeButton, m_history.Count == 0);
    }

    public void SetHeaderOrderInLayer(int order) => Array.ForEach(m_headerCanvas, canvas => canvas.SortingOrder = SortingBase + order + ciHEADER_ADD_ORDER);

    public void OnExit() => m_scene?.SetReturnPrevApp();

    public void OnOpenBilling() => MIRLAK.SceneShop.SceneShop.PlayShopScene(ShopType.GemCard, false);

    public void ChangeTab(int kind)
    {
        if (kind == m_currentTab)
        {
            return;
        }

        if (kind >= 0 && kind < m_tabToggles.Length)
        {
            // m_currentTab is not set here but in OnSelectTab, the toggle's listener, which also
            // suspends the old tab and sets up the new one.
            m_tabToggles[kind].IsOn = true;
        }

        foreach (var window in m_window)
        {
            window?.Disable();
        }

        m_currentWindow = EWindowKind.eNone;
        m_orderInLayer = 0;
        m_history.Clear();
        UpdateViewHeaderButtons();
        m_currentInfo.m_kind = EWindowKind.eNone;
        m_currentInfo.m_orderInLayer = 0;
        SendComment();
    }

    public void OpenMovie(int movieId) => StartRoutine(Next(EWindowKind.eMovie, new Param { m_movieId = movieId }));

    public void OpenProfile(int userId) => StartRoutine(Next(EWindowKind.eProfile, new Param { m_userId = userId }));

    public void OpenCharaProfile(int charaId) => StartRoutine(Next(EWindowKind.eProfile, new Param { m_charaId = charaId }));

    public void OpenMovieList(int tagId) => StartRoutine(Next(EWindowKind.eHashtag, new Param { m_hashtagId = tagId }));

    public void OnBackButton() => StartRoutine(Prev());

    /// <summary>
    /// Used by the header's button. The back action that Next registered is taken off here, as the
    /// step back has been made without it.
    /// </summary>
    public void OnPrev()
    {
        StartRoutine(Prev());
        BackButtonManager.DelBackAction(OnBackButton);
    }

    /// <summary>
    /// Written into the top screen's own parameters, which Next puts on the stack and Prev passes
    /// to Init, so that coming back opens the video last watched and not the one first asked for.
    /// </summary>
    public void SetCurrentVideo(int movieId) => m_currentInfo.m_param.m_movieId = movieId;

    public void SetActiveModalRoot(bool active) => BehaviourBase.SetActive(m_rootModal, active);

    /// <summary>Opens the app's how-to-get dialog among the app's own dialogs, on a host that outlives the view that asks.</summary>
    public static void OpenHowToGetRediruvModal(
        int collectionId, TargetAccess? targetAccess, Transform? parent, bool bDestroyBySelect, int sortingOrder, Action? onMoveScene)
    {
        if (Instance is { } manager)
        {
            SceneManager.StartRoutineByInstance(ModalManager.OpenHowToGetRediruv(
                collectionId, targetAccess, manager.m_rootModal?.Transform, bDestroyBySelect, sortingOrder, onMoveScene));
        }
    }

    protected override void AwakeChild()
    {
        m_billingCurrency?.SetBuyListener(OnOpenBilling, false);
        for (var i = 0; i < m_tabs.Length; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, and by the time of a
            // tap it would equal the number of tabs.
            var index = i;
            m_tabs[i].Init(this);
            UIBase.AddToggleListener(m_tabs[i].Toggle, isOn => OnSelectTab(index, isOn));
        }

        // Searches every root of the scene, inactive objects included, since the window may be
        // hidden at this point; null if there is none.
        m_postWindow = SceneObject.Scene.Roots.Select(root => root.GetComponentInChildren<CommentPostWindow>(includeInactive: true))
            .FirstOrDefault(found => found != null);
    }

    private TabBase? CurrentTabView => m_currentTab >= 0 && m_currentTab < m_tabs.Length ? m_tabs[m_currentTab] : null;

    /// <summary>
    /// The window array is indexed by the kind's value. The kind none is -1 and gives null, as does
    /// a kind beyond the array, so callers have to allow for null.
    /// </summary>
    private WindowBase? WindowOf(EWindowKind kind) => (int)kind >= 0 && (int)kind < m_window.Length ? m_window[(int)kind] : null;

    private void OnSelectTab(int index, bool isOn)
    {
        // Both the toggle going off and the one coming on report here; only a newly chosen tab
        // counts.
        if (!isOn || index == m_currentTab)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        // Has to precede the new index, because CurrentTabView follows m_currentTab.
        CurrentTabView?.Suspend();
        m_currentTab = index;
        CurrentTabView?.Init();
    }

    /// <summary>
    /// From the tab to a video and then a profile, the stack holds none and the video while the
    /// profile is current. Touches are off from the first step until the animations end, so no
    /// second move can be started by touch in between.
    /// </summary>
    private IEnumerator Next(EWindowKind kind, Param param)
    {
        EventSystemInstance.Enabled = false;
        // Read before m_currentWindow changes below. The tab is only concerned when no window lies
        // over it yet.
        var coveredTab = m_currentWindow == EWindowKind.eNone ? CurrentTabView : null;
        coveredTab?.Suspend();

        m_orderInLayer += csORDER_IN_LAYER_COUNT;
        m_currentWindow = kind;
        var window = WindowOf(kind);
        window?.Enable();
        window?.SetSortingOrder(m_orderInLayer);
        var covered = m_currentInfo.m_kind != EWindowKind.eNone ? WindowOf(m_currentInfo.m_kind) : null;
        covered?.Out(false);
        window?.Init(param);
        window?.In(true);

        m_history.Add(m_currentInfo);
        UpdateViewHeaderButtons();
        // A new object, not a change to the old one, which the stack now holds and Prev will need
        // as it was.
        m_currentInfo = new History { m_kind = kind, m_orderInLayer = m_orderInLayer, m_param = param };
        SetHeaderOrderInLayer(m_orderInLayer);
        SendComment();

        if (covered != null)
        {
            yield return new WaitWhile(() => covered.IsPlayingInOut);
            covered.Disable();
        }

        // The tab is suspended at the start but disabled only now, so it stays in view behind the
        // incoming window.
        yield return new WaitWhile(() => window != null && window.IsPlayingInOut);
        coveredTab?.Disable();
        EventSystemInstance.Enabled = true;
        BackButtonManager.SetBackAction(OnBackButton);
    }

    private IEnumerator Prev()
    {
        if (m_history.Count == 0)
        {
            m_scene?.SetReturnPrevApp();
            yield break;
        }

        EventSystemInstance.Enabled = false;
        // The last entry is the screen directly below. It carries its kind, order and parameters,
        // which are all that is needed to restore it.
        var entry = m_history[^1];
        var below = entry.m_kind == EWindowKind.eNone ? null : WindowOf(entry.m_kind);
        // No window below means that the tab itself is next, and it only has to resume.
        if (below == null)
        {
            CurrentTabView?.Resume();
        }
        else
        {
            below.Enable();
            below.SetSortingOrder(entry.m_orderInLayer);
            below.In(false);
            below.Init(entry.m_param);
        }

        // Has to be read before m_currentWindow is overwritten with the entry's kind.
        var closing = WindowOf(m_currentWindow);
        closing?.Out(true);
        SetHeaderOrderInLayer(entry.m_orderInLayer);
        m_currentInfo = entry;
        m_currentWindow = entry.m_kind;
        m_orderInLayer = entry.m_orderInLayer;
        m_history.RemoveAt(m_history.Count - 1);
        UpdateViewHeaderButtons();
        SendComment();

        // The closing window stays enabled until its animation is over, and touches come back
        // after that.
        yield return new WaitWhile(() => closing != null && closing.IsPlayingInOut);
        closing?.Disable();
        EventSystemInstance.Enabled = true;
    }
}
