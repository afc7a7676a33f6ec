/*
 * Refreshes the home's data on each arrival and decides when the answers may show.
 * CallApiByStartHome starts the home refresh and the badge update, and waits for the refresh only
 * if the home cannot be built from the cache. A refresh in the background holds back the pop-up,
 * birthday and promotion stores. It fills them once the arrival flow is over and the home is idle,
 * then rebuilds the icons if the events have changed. The login bonus and the check for newly
 * released chapters belong to the same arrival.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.Sequence;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using EventIconData = MIRLAK.Data.EventIconManager.EventIconData;
using SaleRecord = MIRLAK.Network.Response.Sale;

namespace MIRLAK.SceneHome;

// What each arrival asks of the server. From the title it waits for the answers; otherwise they land behind a home built from the cache.
public sealed partial class SceneHome
{
    /// <summary>
    /// Kept from the request until the first read of ResponseLoginBonus, which clears it.
    /// </summary>
    private static InfoGetLoginBonusList.ResponseData? responseLoginBonus;
    /// <summary>
    /// The time of the last chapter check; MinValue means there has been none.
    /// </summary>
    private static DateTime prevHomeDate = DateTime.MinValue;

    public static SaleRecord.List[]? currentSaleList { get; private set; }

    /// <summary>The arrival flow is over, so a refresh may now change what it showed.</summary>
    public static bool EnableIconCheck { get; set; }

    /// <summary>The sales that have popped up since the running refresh was asked for.</summary>
    public static List<int> PopedSaleIds { get; set; } = [];

    /// <summary>The last refresh found an event icon that was not there before.</summary>
    public static bool IsAddEvents { get; set; }

    /// <summary>
    /// Up while RebuildIcons runs, so that a second refresh does not start another rebuild.
    /// </summary>
    public static bool IsIconUpdating { get; set; }

    /// <summary>Can be read once.</summary>
    public static InfoGetLoginBonusList.ResponseData? ResponseLoginBonus
    {
        get
        {
            (var response, responseLoginBonus) = (responseLoginBonus, null);
            return response;
        }
    }

    /// <summary>
    /// Notices stay off while an event view or the anniversary dialog is open, or the mission page
    /// is showing.
    /// </summary>
    private static bool IsNoticeButtonFree =>
        !HomeSystem.ViewEventList && !HomeSystem.ViewEventTopView && !ModalAnniversary.IsOpen
        && HomeUI.CurrentPageIndex != (int)HomeUI.PageScrollState.Mission;

    public static IEnumerator CallGetHomeDataApi()
    {
        yield return new InfoGetHomeData().Send(false);
    }

    public static IEnumerator CallApiByStartHome(bool bLoginBonus)
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_GETHOMEDATA"));
        // Arriving from the title is not the only reason to wait: custom data that needs a sync,
        // or an empty cache, makes any arrival wait.
        var waits = isOpenFromTitle || CustomDataManager.IsNeedSync() || ResponseCache.InfoGetHomeData is null;
        var refresh = SceneManager.StartRoutineByInstance(CallHomeAPI(waits));
        // The old workers must be gone before the new run clears and refills the stack they share.
        StopCallApiBadgeUpdates();
        CallApiBadgeUpdates = SceneManager.StartRoutineByInstance(CallBadgeNumInfosApi(isOpenFromTitle));
        if (waits)
        {
            yield return refresh;
            CustomDataManager.UpdateCache();
        }

        LoadingManager.AddProgressCount();
        if (bLoginBonus)
        {
            yield return CallLoginBonusAsStep();
        }

        // Cleared only now, because the choice to wait and the badge update above both read it.
        // Later arrivals then count as coming from inside the game.
        isOpenFromTitle = false;
        SwitchRaycasters(true);
        raycasterList = null;
    }

    public static IEnumerator CallLoginBonus()
    {
        NetworkManager.AddNetworkLog("ログインボーナス取得：開始");
        // The answer comes through the callback and stays in the field until someone reads it.
        yield return SceneLoginBonus.SceneLoginBonus.RequestInfoGetLoginBonusList(false, response => responseLoginBonus = response, QueueType.Less);
        NetworkManager.AddNetworkLog("ログインボーナス取得：終了");
    }

    /// <summary>Asks for the login bonus as one step of the loading bar.</summary>
    internal static IEnumerator CallLoginBonusAsStep()
    {
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_GETLOGINBONUSLIST"));
        yield return CallLoginBonus();
        LoadingManager.AddProgressCount();
    }

    /// <summary>A chapter that has been released may open new ways to room dates.</summary>
    internal static void UpdateChapterRelease()
    {
        var now = GameTimer.Now;
        // Looks for a release between the last check and now. With a last check at 10:00 and a
        // release at 11:00, a check at 12:00 resets the room date access. The first check only
        // records the time.
        if (prevHomeDate != DateTime.MinValue && GetChapterReleaseDate(prevHomeDate).Exists(release => release <= now))
        {
            CallApiForChapterRelease();
        }

        // Moves on at every check, so one release causes one reset.
        prevHomeDate = now;
    }

    /// <summary>
    /// Lists the release times, over every mode of every chapter, that still lay ahead at the start
    /// date.
    /// </summary>
    private static List<DateTime> GetChapterReleaseDate(DateTime startDate) =>
    [
        .. (ResponseCache.MetaGetData?.master_quest.list).Rows()
            .SelectMany(quest => quest.chapter.Rows())
            .SelectMany(chapter => chapter.mode.Rows())
            .Where(mode => ServerDate.IsAhead(mode.release, startDate))
            .Select(mode => mode.Release),
    ];

    private static void CallApiForChapterRelease() => TargetAccessManager.Reset(SceneType.RoomDate);

    /// <summary>
    /// The argument is true for every arrival that waits, not just one from the title. Such a run
    /// applies the answers directly; the others go on to ApplyWhenIdle.
    /// </summary>
    private static IEnumerator CallHomeAPI(bool bTitle)
    {
        NetworkManager.AddNetworkLog("ホーム画面更新のためのAPI呼び出し処理：開始");
        if (!bTitle)
        {
            // Raised before the requests are made, so that no answer can reach the stores while
            // the arrival flow is using them.
            HoldArrivalStores(true);
            NoticeWidManager.Enable |= IsNoticeButtonFree;
        }

        // All three are asked for before the first wait, and then only their answers are awaited
        // one after another.
        var homeData = new InfoGetHomeData().Send(QueueType.LessOnlyAsync);
        var gachas = new GachaGetList().Send(QueueType.LessOnlyAsync);
        var widgets = new WidgetGetList().Send(QueueType.LessOnlyAsync);
        // Both are reset so that ApplyWhenIdle waits for this arrival to end and does not react to
        // what an earlier one left.
        EnableIconCheck = bLeaveHome = false;
        // A copy, because the menu's icons may change during the waits below and are compared with
        // these afterwards.
        List<EventIconData> prevIcons = [.. AppMenuManager.CurrentEventIcons];
        var prevLayoutUpdateCount = AppMenuManager.UpdateAppLayoutsCount;

        yield return homeData;
        HomeUI.InitHomeBanner();
        yield return widgets;
        if (bTitle)
        {
            currentSaleList = ResponseCache.InfoGetHomeData?.sale.list;
            NoticeWidManager.Enable = true;
            NoticeWidManager.UpdateNotice();
        }

        // Lowered once the home data and the widgets are in; a background run fills the stores
        // itself in FillArrivalStores.
        HoldArrivalStores(false);
        IsAddEvents = HasNewEventIcon(prevLayoutUpdateCount > 0 ? prevIcons : null);
        // Runs on its own, since waiting here for the home system to appear would hold up the rest
        // of the refresh.
        SceneManager.StartRoutineByInstance(WaitHomeSystemAndUpdateSuggestion());
        yield return gachas;
        NetworkManager.AddNetworkLog("ホーム画面更新のためのAPI呼び出し処理：終了");
        UpdateChapterRelease();
        if (!bTitle)
        {
            yield return ApplyWhenIdle(prevIcons, prevLayoutUpdateCount);
        }
    }

    /// <summary>Keeps an answer from replacing what the running arrival flow is showing.</summary>
    private static void HoldArrivalStores(bool hold) =>
        PopupDataManager.IsNoCache = UserBirthdayEventDataManager.IsNoCache = PromotionTalkManager.IsNoCache = hold;

    /// <param name="laidOut">Null before the first layout, when the saved one stands in.</param>
    private static bool HasNewEventIcon(List<EventIconData>? laidOut) => (AppMenuManager.GetActiveEventIcons(false) ?? []).Exists(icon =>
        !(laidOut?.Exists(known => known.EventID == icon.EventID) ?? SaveData.Instance.layoutMng.CheckContainsEventIcon(icon)));

    private static IEnumerator WaitHomeSystemAndUpdateSuggestion()
    {
        while (!HomeSystem.IsExistInstance)
        {
            yield return null;
        }

        HomeSystem.UpdateSuggestionIcon();
    }

    private static IEnumerator ApplyWhenIdle(List<EventIconData> prevIcons, int prevLayoutUpdateCount)
    {
        // The wait is the home's: it goes with the home, which may close without leaving for an app, as a restart closes it.
        if (instance is not { } home)
        {
            yield break;
        }

        // Waits until the arrival flow is over, no app is loading and no widget is open, or until
        // the player leaves the home.
        yield return new WaitUntil(() => (EnableIconCheck && !AppSceneManager.IsLoading && !HomeUI.IsWidgetOpen()) || bLeaveHome, about: home);
        // If the player has left, the stores are not filled here, though the notices are still
        // updated below.
        if (!bLeaveHome)
        {
            NoticeWidManager.Enable |= IsNoticeButtonFree && !HomeSystem.IsPlayPhoneLoopNow;
            FillArrivalStores();
        }

        NoticeWidManager.UpdateNotice();
        // Rebuilds only when the tutorial is done, the player is still on the home, the icons had
        // been laid out before this refresh, no rebuild is running and the events differ.
        if (AppMenuManager.IsFinishedHomeTutorial && !bLeaveHome && prevLayoutUpdateCount >= 1 && !IsIconUpdating
            && !EventIconManager.IsSameEvents(prevIcons, AppMenuManager.GetActiveEventIcons(false) ?? []))
        {
            yield return RebuildIcons();
        }
    }

    /// <summary>
    /// Puts the held-back home data into the stores from the response cache, and passes null on if
    /// there is none.
    /// </summary>
    private static void FillArrivalStores()
    {
        var homeData = ResponseCache.InfoGetHomeData;
        PopupDataManager.Set(homeData?.popup);
        UserBirthdayEventDataManager.Set(homeData?.event_birth_day);
        PromotionTalkManager.Set(homeData?.promotion_talk);
        currentSaleList = homeData?.sale.list;
        // The new list does not know which sales popped up during the refresh. If sale 12 did, its
        // is_popup becomes 0 here so that it is not offered a second time.
        foreach (var sale in currentSaleList.Rows().Where(sale => PopedSaleIds.Contains(sale.sale_id)))
        {
            sale.is_popup = 0;
        }

        // Emptied so that the next refresh collects only its own sales.
        PopedSaleIds.Clear();
    }

    private static IEnumerator RebuildIcons()
    {
        IsIconUpdating = true;
        try
        {
            yield return AppMenuManager.AnnounceAndRebuild();
            // The home may have closed during the rebuild, and its main sequence must then not be
            // run.
            if (instance != null)
            {
                EventSystemInstance.Enabled = false;
                instance.seqMng.Execute((int)SequenceType.MAIN);
            }
        }
        finally
        {
            // In a finally block, because a flag left up by a failed rebuild would block every
            // later one.
            IsIconUpdating = false;
        }
    }
}
