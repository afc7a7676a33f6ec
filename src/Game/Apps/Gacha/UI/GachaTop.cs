/*
 * Chooses which gachas get a tab, passes the chosen one to the banner view, and lends its skip
 * button to a running presentation. Init and ResetView both go through BuildTabs, which filters
 * the stored gachas by tutorial progress and sorts them by SortNo. Other code reaches the live
 * screen through two static delegates, set in OnCreate and cleared in OnDestroy. StartSkip and
 * EndSkip are a pair: the first installs the skip action and its back key action, the second
 * removes both.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using UI;

namespace MIRLAK.Gacha.UI;

/// <summary>
/// The gacha's top screen: the tabs of the gachas on offer beside the banner view, and the skip button, tap area and blocker that a draw's
/// presentation borrows. The tabs show a gacha through <see cref="Call_GahaViewUpdate"/>; the end of a draw rebuilds them through
/// <see cref="Call_GachaViewReset"/>.
/// </summary>
public sealed class GachaTop : UIBase
{
    public Action<AppealCard?, bool>? OnPickup;

    [Bound] private Canvas? canvas;
    [Bound] private TabMenuViewController? tabView;
    [Bound] private GachaViewController? gachaView;
    [Bound] private SceneObject? skipObj;
    [Bound] private TextButton? skipButton;
    [Bound] private Graphic? tapAreaImage;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private SceneObject? tapblocker;
    [Bound] private SceneObject? directionObject;
    [Bound] private SceneObject? emptyState;

    private Action? onSkip;

    public delegate void GachaViewUpdateFunc(GachaDataManager.GachaData data, bool backgroundInit);

    public delegate void GachaViewResetFunc(int gachaId);

    /// <summary>
    /// Null before the screen is created and after it is destroyed, so a caller has to allow for
    /// that.
    /// </summary>
    public static GachaViewUpdateFunc? Call_GahaViewUpdate { get; set; }

    public static GachaViewResetFunc? Call_GachaViewReset { get; set; }

    public Canvas? Canvas => canvas;

    public TabMenuViewController? MenuView => tabView;

    public GachaViewController? GachaView => gachaView;

    public PointerRelay? EventTrigger => eventTrigger;

    /// <summary>
    /// Turns true once the screen has settled what to show: a gacha in UpdateGachaView, or the
    /// empty state in BuildTabs.
    /// </summary>
    public bool IsFirstUpdate { get; set; }

    public bool EnabledTapblocker { set => SetActive(tapblocker, value); }

    public bool EventTriggerRaycastTarget { set => SetRaycastTarget(tapAreaImage, value); }

    public static bool IsPlayableTutorialData(GachaDataManager.GachaData? data) =>
        data?.Data != null && data.MasterData?.gacha_type == (int)GachaType.Tutorial;

    /// <summary>
    /// Narrower than IsPlayableData: event gachas and revivals are refused too, on top of the
    /// tutorial type and rows that are hidden or ended.
    /// </summary>
    public static bool IsPlayableQuestTutorialData(GachaDataManager.GachaData? data) =>
        data?.Data != null && data.MasterData is { gacha_type: not ((int)GachaType.Tutorial or (int)GachaType.Event) }
        && !data.Data.IsRevival && data.Data.IsDisplay() && !data.Data.IsEnd();

    public static bool IsPlayableData(GachaDataManager.GachaData? data) =>
        data?.Data != null && data.MasterData is { gacha_type: not (int)GachaType.Tutorial } && data.Data.IsDisplay() && !data.Data.IsEnd();

    public void Init(int gachaId)
    {
        BuildTabs(gachaId);
        if (gachaView != null)
        {
            // The lambda reads OnPickup when it is called, so a handler assigned after Init is
            // still reached.
            gachaView.OnPickup = (appealCard, revival) => OnPickup?.Invoke(appealCard, revival);
        }

        skipButton?.Init(LocalizeManager.Get("GACHA_TOP_SKIP_BTN"), OnClick_Skip);
    }

    public void UpdateGachaView(GachaDataManager.GachaData data, bool backgroundInit)
    {
        SetActive(emptyState, false);
        if (gachaView != null)
        {
            if (backgroundInit)
            {
                gachaView.BackgroundInit();
            }

            gachaView.Init(data);
        }

        IsFirstUpdate = true;
    }

    public void ResetView(int gachaId)
    {
        // BuildTabs reads the gacha store without a null check, so a reset before the store is
        // filled stops here.
        if (GachaDataManager.gachaes is null)
        {
            return;
        }

        SetActive(directionObject, false);
        BuildTabs(gachaId);
    }

    public void StartSkip(Action? onSkip)
    {
        this.onSkip = onSkip;
        SetActive(skipObj, true);
        BackButtonManager.SetBackAction(OnClick_Skip);
    }

    public void EndSkip()
    {
        onSkip = null;
        SetActive(skipObj, false);
        // Names the same method that StartSkip registered, so that this action is the one taken
        // off.
        BackButtonManager.DelBackAction(OnClick_Skip);
    }

    /// <summary>
    /// Does nothing outside StartSkip and EndSkip, since onSkip is null then.
    /// </summary>
    public void OnClick_Skip() => onSkip?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        Call_GahaViewUpdate = UpdateGachaView;
        Call_GachaViewReset = ResetView;
    }

    protected override void OnDestroy()
    {
        Call_GahaViewUpdate = null;
        Call_GachaViewReset = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Tested in order: before the Home3 step only the tutorial gacha passes; after it, the quest
    /// tutorial decides between the wide filter and the narrow one.
    /// </summary>
    private static Predicate<GachaDataManager.GachaData> Filter() =>
        TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home3) ? IsPlayableTutorialData
        : AppMenuManager.IsFinishedQuestTutorial ? IsPlayableData
        : IsPlayableQuestTutorialData;

    private void BuildTabs(int gachaId)
    {
        var filter = Filter();
        var shown = GachaDataManager.gachaes.Where(gacha => filter(gacha)).OrderBy(gacha => gacha.SortNo).ToArray();
        tabView?.Init(shown, gachaId);

        // Without a regular tab nothing is chosen: the screen says so, rather than wait for a gacha that never comes.
        var hasTab = tabView?.HasRegularTab ?? shown.Length > 0;
        // With no tab view to ask, the answer falls back to whether any gacha passed the filter.
        SetActive(emptyState, !hasTab);
        if (!hasTab)
        {
            gachaView?.Clear();
            IsFirstUpdate = true;
        }
    }
}
