/*
 * Builds the mission tabs and opens their screens through routines that run over several frames.
 * MissionTabCreate, started by Init or OnViewTabCheck, matches the server's entries to the master
 * data, makes or reveals a tab for each match and opens one. MissionListView and
 * MissionListViewByMissionID start a routine that waits for the tab's data, sets up its screen and
 * leaves TexPreLoad to reveal it; ViewLimited has its own, simpler path. They share nowTabId:
 * opening a tab writes it, and a routine that finds another id there gives up or leaves its screen
 * hidden. tabUIs stays the old strip until a build finishes, and isMissionListViewLoading records
 * that a screen load put the overlay up.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneMission;

// The tab strip built from the server's tabs, the screen of the chosen tab with its pictures preloaded, and the tabs' badges.
public partial class MissionUI
{
    /// <summary>
    /// Two flags guard a build: bTabReCreateProc keeps builds from overlapping, while tabReCreate,
    /// raised by OnViewTabCheck before it starts one, is what WaitTabReCreate waits on.
    /// </summary>
    public IEnumerator MissionTabCreate()
    {
        // A build waits for the one before it, which lowers its flag however it ends, stopped half-way too.
        var isAfterAnother = bTabReCreateProc;
        while (bTabReCreateProc)
        {
            yield return null;
        }

        bTabReCreateProc = true;
        try
        {
            // The build waited for has made its own beginner and event tabs, and this one
            // instantiates them again, so the earlier copies must go or they would stand twice in
            // the strip.
            if (isAfterAnother)
            {
                DestroyEventTab();
            }

            var list = new List<MissionTabUI>();
            SetActive(timeMission, false);
            HideScreens();
            yield return null;
            var entries = ResponseCache.InfoGetMissionTabList?.mission_tab?.list.Rows().ToList() ?? [];
            // A wanted mission whose tab the server does not list is dropped. Kept, it would match
            // no tab below and also rule out the topmost-tab branch, so no tab would open.
            if (missionId > 0 && (ResponseCache.MetaGetData?.GetMissionTabByMissionId(missionId) is not { } held
                || !entries.Any(entry => entry.mission_tab_id == held.id)))
            {
                missionId = 0;
            }

            MissionTabUI? firstTab = null;
            foreach (var entry in entries)
            {
                // TabFor comes last because it has effects: it instantiates or reveals a tab. An
                // entry without master data is skipped before that happens.
                if (ResponseCache.MetaGetData?.GetMissionTab(entry.mission_tab_id) is not { } master || TabFor(master) is not { } tab)
                {
                    continue;
                }

                // Only the Chara tab gets a count: the missions of its master tab that have a
                // loaded list. With 10 in the master data and 4 loaded it is 4.
                var count = master.tab_type == (int)MissionTabType.Chara
                    ? master.mission.Rows().Count(mission => missionData?.GetMissionListByMissionID(mission.mission_id)?.missionList is not null)
                    : 0;
                yield return tab.Init(master, toggleGroup, MissionListView, entry, count);
                // The view may have been destroyed while the tab set itself up; the finally block
                // still lowers the flag on this way out.
                if (this == null)
                {
                    yield break;
                }

                tab.NotSelect(false);
                if (missionId != 0 && master.mission.AnyRow(mission => mission.mission_id == missionId))
                {
                    tab.NotSelect(true);
                    MissionListViewByMissionID(entry.mission_tab_id, missionId, cardId);
                    MissionApiManager.InfoViewMission(entry);
                    entry.is_new = 0;
                    tab.isOn = true;
                    // The routine is kept in coTabOn so that ChangeSelectTab can stop it before it
                    // selects this tab again over a newer choice.
                    coTabOn.Add(StartRoutine(WaitActiveTab(tab, () => ReselectInView(tab))));
                }
                else if (missionId == 0 && (list.Count == 0 || (firstTab != null && tab.SceneObject.Transform.GetSiblingIndex() < firstTab.SceneObject.Transform.GetSiblingIndex())))
                {
                    // With no mission wanted, the tab highest in the strip wins, not the first in
                    // the server's list. If Daily comes first it is opened; a Beginner tab that
                    // follows is made as first sibling, so its index 0 is lower, Daily is turned
                    // off here and Beginner opens instead.
                    foreach (var other in list.Where(other => other.isOn))
                    {
                        other.isOn = false;
                        other.NotSelect(false);
                    }

                    tab.NotSelect(true);
                    var shown = false;
                    MissionListView(entry.mission_tab_id, () => shown = true);
                    // The build goes on when the screen reports itself shown, or without waiting
                    // while the entry is being fetched, since ShowScreen then waits for the data
                    // by itself.
                    while (!entry.IsNowUpdating && !shown && this != null)
                    {
                        yield return null;
                    }

                    firstTab = tab;
                    MissionApiManager.InfoViewMission(entry);
                    entry.is_new = 0;
                    tab.isOn = true;
                    coTabOn.Add(StartRoutine(WaitActiveTab(tab, () => Reselect(tab))));
                }
                else
                {
                    tab.isOn = false;
                    coTabOn.Add(StartRoutine(WaitActiveTab(tab, () => tab.isOn = false)));
                }

                list.Add(tab);
            }

            // The limited-time tab has no entry in the server's tab list. OnViewTabCheck adds one
            // to its count under the same time_limit test, so 4 entries with time limits must give
            // 5 tabs here, or it would ask for a rebuild.
            if (missionData?.baseTab?.time_limit is { Length: > 0 } && missionLimitedTimeTab != null)
            {
                yield return missionLimitedTimeTab.Init(toggleGroup, ViewLimited);
                missionLimitedTimeTab.NotSelect(false);
                SetActive(missionLimitedTimeTab, true);
                missionLimitedTimeTab.Transform.SetAsLastSibling();
                list.Add(missionLimitedTimeTab);
            }
            else
            {
                SetActive(missionLimitedTimeTab, false);
            }

            // The new strip is published only now, so code that runs during the build still works
            // on the old one. The badges come after, because they are counted over tabUIs.
            tabUIs = [.. list];
            TabBadge();
        }
        finally
        {
            bTabReCreateProc = false;
        }

        yield return null;
        ScrollCheck();
        // Another build may have begun during the frame above. tabReCreate is then left for that
        // build to lower, so that waiting callers go on only with the last strip.
        if (!bTabReCreateProc)
        {
            tabReCreate = false;
        }
    }

    /// <summary>
    /// Removes only the kinds of tab that TabFor instantiates from the template; the fixed ones are
    /// reused. tabUIs keeps the destroyed entries until a build replaces it, which is why its
    /// readers test each tab for null.
    /// </summary>
    public void DestroyEventTab()
    {
        foreach (var tab in tabUIs ?? [])
        {
            if (tab != null && tab.tabData?.tab_type is (int)MissionTabType.Beginner or (int)MissionTabType.Event)
            {
                Destroy(tab.SceneObject);
            }
        }
    }

    /// <summary>Takes a tab out of the strip and selects the first one left. A fixed tab is hidden, since the next build uses it again.</summary>
    public void DestroyTab(int tabId)
    {
        // Before the first build ends there is no strip to take from.
        if (tabUIs is null)
        {
            return;
        }

        var list = tabUIs.ToList();
        if (list.Find(tab => tab != null && tab.tabData?.id == tabId) is { } found)
        {
            if (IsFixed(found))
            {
                found.isOn = false;
                SetActive(found, false);
            }
            else
            {
                Destroy(found.SceneObject);
            }

            list.Remove(found);
        }

        // The first tab is the first in list order, which follows the server's entries, not the
        // position on screen. It is selected even when no tab had the given id.
        if (list.Count > 0 && list[0] is { tabData: { } first } tab)
        {
            tab.isOn = true;
            MissionListView(first.id, null);
        }

        tabUIs = [.. list];
    }

    /// <summary>
    /// Opens the tab that holds a mission, without a rebuild. Nothing changes for a negative id, a
    /// mission without loaded data or a strip not yet built.
    /// </summary>
    public void ChangeSelectTab(int missionId, int cardId)
    {
        if (missionId < 0 || missionData?.GetMissionListByMissionID(missionId) is null || tabUIs is not { Length: > 0 })
        {
            return;
        }

        (this.missionId, this.cardId) = (missionId, cardId);
        // Routines left from a build or an earlier choice would turn their old tab on again after
        // this one is selected.
        foreach (var routine in coTabOn)
        {
            StopRoutine(routine);
        }

        coTabOn.Clear();
        var entries = ResponseCache.InfoGetMissionTabList?.mission_tab?.list;
        if (missionId > 0 && (ResponseCache.MetaGetData?.GetMissionTabByMissionId(missionId) is not { } held || !entries.AnyRow(entry => entry.mission_tab_id == held.id)))
        {
            // When the mission's tab is not in the server's list, the first mission of the topmost
            // tab that has missions stands in, or 0 when there is none.
            var top = tabUIs.Where(tab => tab != null && tab.tabData?.mission is { Length: > 0 }).MinBy(tab => tab.SceneObject.Transform.GetSiblingIndex());
            this.missionId = missionId = top?.tabData?.mission?[0]?.mission_id ?? 0;
        }

        foreach (var tab in tabUIs)
        {
            if (tab == null)
            {
                continue;
            }

            var selected = tab.tabData?.mission.AnyRow(mission => mission.mission_id == missionId) == true;
            tab.isOn = selected;
            tab.NotSelect(selected);
            if (selected && tab.tabData_user is { } entry)
            {
                MissionListViewByMissionID(entry.mission_tab_id, missionId, cardId);
                MissionApiManager.InfoViewMission(entry);
                tab.isOn = true;
                coTabOn.Add(StartRoutine(WaitActiveTab(tab, () => ReselectInView(tab))));
            }
            else
            {
                tab.isOn = false;
                coTabOn.Add(StartRoutine(WaitActiveTab(tab, () => tab.isOn = false)));
            }
        }
    }

    /// <summary>Shows a tab's screen once its data and pictures are there; every tab's action.</summary>
    public void MissionListView(int tabId, Action? viewAction)
    {
        // Written before the new load starts: a load still waiting for another tab compares its
        // own id with this one and ends.
        nowTabId = tabId;
        if (missionData?.missionTab?.Find(entry => entry.mission_tab_id == tabId) is { } entry)
        {
            MissionApiManager.InfoViewMission(entry);
            // The mission data's entry and the tab's own entry each carry the mark, so it is
            // copied across to keep the two alike.
            tabUIs?.FirstOrDefault(tab => tab != null && tab.tabData?.id == tabId)?.tabData_user?.is_new = entry.is_new;
        }

        SetActive(timeMission, false);
        HideScreens();
        StopScreenLoad();
        // The routine is started through SceneManager, not on this view, so ShowScreen has to
        // check for itself that the view still exists.
        coScreenLoad = SceneManager.StartRoutineByInstance(ShowScreen(tabId, viewAction));
    }

    /// <summary>
    /// Opens a tab at one mission and card. Unlike MissionListView it neither reports the tab as
    /// viewed nor sets the selected marks, so its callers do both.
    /// </summary>
    public void MissionListViewByMissionID(int tabId, int missionID, int cardId)
    {
        nowTabId = tabId;
        SetActive(timeMission, false);
        HideScreens();
        StopScreenLoad();
        coScreenLoad = SceneManager.StartRoutineByInstance(ShowScreenAt(tabId, missionID, cardId));
    }

    /// <summary>
    /// Does not stop a running screen load; ShowLimited changes nowTabId instead, which makes a
    /// waiting load end.
    /// </summary>
    public void ViewLimited() => SceneManager.StartRoutineByInstance(ShowLimited());

    /// <summary>Recounts the tabs' badges, unless a count runs.</summary>
    public void TabBadge()
    {
        // coTabBadge doubles as the running mark, and CountBadges clears it when it ends.
        if (coTabBadge is null)
        {
            coTabBadge = SceneManager.StartRoutineByInstance(CountBadges());
        }
    }

    /// <summary>Loads the pictures of a tab's missions into the cache, waits for the screen's own items, then calls the action.</summary>
    public IEnumerator TexPreLoad(int tabID, MissionScreenUIBase? screen, Action? action)
    {
        List<string> paths = [];
        List<string> codes = [];
        void Load(string path) => paths.Add(path);
        void LoadCard(string code)
        {
            // An empty code is dropped here, before the pending count is taken, so a card missing
            // from the master data is not waited for.
            if (!string.IsNullOrEmpty(code))
            {
                codes.Add(code);
            }
        }

        var language = PictureLanguage.Name;
        var master = tabID != 0 ? ResponseCache.MetaGetData?.GetMissionTab(tabID) : null;
        foreach (var list in missionData?.mission ?? [])
        {
            // Tab id 0 takes in the missions of all tabs. Another id takes only the missions its
            // master tab lists, and none when that tab is unknown.
            if (list?.master_mission is not { } mission || (tabID != 0 && master?.mission.AnyRow(row => row.mission_id == mission.mission_id) != true))
            {
                continue;
            }

            foreach (var data in list.missionDatas ?? [])
            {
                if (data.master_mission is not { } order)
                {
                    continue;
                }

                if (order.card_id > 0)
                {
                    // Card type 1 is looked up among the chara cards and any other type among the
                    // memory cards; the fragments below follow the same split.
                    LoadCard(order.card_type == 1
                        ? ResponseCache.MetaGetData?.GetCharaCard(order.card_id)?.card_code ?? ""
                        : ResponseCache.MetaGetData?.GetMemoryCard(order.card_id)?.card_code ?? "");
                }

                foreach (var reward in order.reward_item.Rows().Where(reward => MasterItem.List.IsOfType(reward.item_id, ItemType.CardFragment)))
                {
                    var fragment = CardDataManager.GetCardFragmentByItemId(reward.item_id);
                    LoadCard(fragment.master_fragment?.card_type == 1 ? fragment.master_charaCard?.card_code ?? "" : fragment.master_memoryCard?.card_code ?? "");
                }
            }

            var code = mission.mission_code;
            // Banner and logo paths take the language, backgrounds only the code. A Panel mission
            // with background type 2 adds three paths, banner, logo and background; TotalList adds
            // just its logo, and types not named here add none.
            switch ((MissionType)mission.mission_type)
            {
                case MissionType.Panel or MissionType.Cooperation or MissionType.TotalCardReward:
                    Load(Format(MissionScreenUIBase.imageBannerPath, code, language));
                    Load(Format(MissionScreenUIBase.imageLogoPath, code, language));
                    if (mission.background_type == 2)
                    {
                        Load(Format(MissionScreenUIBase.imageBgPath, code));
                    }
                    else if (mission.background_type == 1)
                    {
                        Load(Format(MissionScreenUIBase.imageBgPatternPath, code));
                    }

                    break;
                case MissionType.TotalList:
                    Load(Format(MissionScreenUIBase.imageLogoPath, code, language));
                    break;
            }
        }

        // Both loaders answer every picture, a missing one too.
        var pending = paths.Count + codes.Count;
        // Three paths and two codes start the count at 5, and each answer takes one off.
        // Duplicates are loaded and counted twice, so the sum still comes out at 0.
        foreach (var path in paths)
        {
            GeneralImageManager.Load(path, _ => pending--, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        }

        foreach (var code in codes)
        {
            CardLoader.LoadCardSTextureWithCallback(code, 0, null, () => pending--);
        }

        while (pending > 0)
        {
            yield return null;
        }

        // The caller has already run the screen's Init, which starts the items waited for here. A
        // screen or view that is destroyed ends the wait.
        while (screen != null && this != null && !screen.isLoadedItem)
        {
            yield return null;
        }

        // The action runs even if the tab was left or the view is gone, because it also takes the
        // overlay down; it must check for itself whether the screen may still be shown.
        action?.Invoke();
    }

    public IEnumerator WaitActiveTab(MissionTabUI tab, Action action)
    {
        while (tab != null && !tab.SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        // This frame passes even for a tab that is already active, so the action never runs inside
        // the call that starts the routine, while the tab is still being set up.
        yield return null;
        action();
    }

    /// <summary>
    /// Only a rebuild asked for by OnViewTabCheck raises tabReCreate; during the first build from
    /// Init the action runs without waiting. It also runs when the view has been destroyed.
    /// </summary>
    public IEnumerator WaitTabReCreate(Action action)
    {
        while (this != null && tabReCreate)
        {
            yield return null;
        }

        action();
    }

    private static string Format(string pattern, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, values);

    /// <summary>
    /// The fixed tabs belong to the view and are shown and hidden; the others are copies of the
    /// template and are destroyed.
    /// </summary>
    private bool IsFixed(MissionTabUI tab) => tab == missionDailyTab || tab == missionContinuousTab || tab == missionCharaTab || tab == missionLimitedTimeTab;

    private static void Reselect(MissionTabUI tab)
    {
        // Turned off first so that turning it on is a real change even when the tab was already
        // on.
        tab.isOn = false;
        tab.isOn = true;
    }

    /// <summary>A tab chosen for a mission may lie far down the strip: it is scrolled to, so that the player sees which tab is open.</summary>
    private void ReselectInView(MissionTabUI tab)
    {
        Reselect(tab);
        scroll?.BringIntoView(tab.rect);
    }

    /// <summary>
    /// Gives the tab for a master tab and makes it visible, so call it once per entry: each call
    /// for Beginner or Event makes another copy. Without a template or toggle group those two fall
    /// through to null, and the build skips the entry.
    /// </summary>
    private MissionTabUI? TabFor(MasterMission.Tab master)
    {
        switch ((MissionTabType)master.tab_type)
        {
            case MissionTabType.Beginner or MissionTabType.Event when eventTabTemplate != null && toggleGroup != null:
                var made = Instantiate(eventTabTemplate, toggleGroup.SceneObject.Transform);
                made.Transform.LocalScale = Vector3.One;
                // Clear switched the template off, and a copy starts in the same state.
                SetActive(made, true);
                if (master.tab_type == (int)MissionTabType.Beginner)
                {
                    // First place in the strip also makes this the tab that a build opens when no
                    // mission is wanted.
                    made.Transform.SetAsFirstSibling();
                }

                return made;
            case MissionTabType.Daily:
                SetActive(missionDailyTab, true);
                return missionDailyTab;
            case MissionTabType.Chain:
                SetActive(missionContinuousTab, true);
                return missionContinuousTab;
            case MissionTabType.Chara:
                SetActive(missionCharaTab, true);
                return missionCharaTab;
            default:
                return null;
        }
    }

    /// <summary>
    /// Mission types count from 1 and the array from 0: type 1 gives index 0. Type 0, which
    /// ShowScreenAt uses for a mission without data, and types past the array's end give null.
    /// </summary>
    private MissionScreenUIBase? ScreenFor(int missionType) =>
        missionType >= 1 && missionType <= missionListUIs.Length ? missionListUIs[missionType - 1] : null;

    /// <summary>
    /// Stops only the wait for data. A preload already started runs on, and its action compares
    /// nowTabId before it shows the screen. The overlay is taken down only if the flag says that a
    /// screen load put it up.
    /// </summary>
    private void StopScreenLoad()
    {
        if (coScreenLoad is not null)
        {
            SceneManager.StopRoutineByInstance(coScreenLoad);
            coScreenLoad = null;
            if (isMissionListViewLoading)
            {
                isMissionListViewLoading = false;
                LoadingManager.SetSimpleLoading(false);
            }
        }
    }

    private IEnumerator ShowScreen(int tabId, Action? viewAction)
    {
        // Remembers whether someone else's overlay was already up, so that the preload's action
        // does not take that one down.
        var wasUp = LoadingManager.IsViewSimpleLoading;
        isMissionListViewLoading = false;
        var first = true;
        while (nowTabId == tabId && (first || this != null))
        {
            first = false;
            var entry = missionData?.missionTab?.Find(each => each.mission_tab_id == tabId);
            if (entry is { IsNowUpdating: false } && missionData?.mission is not null)
            {
                // The type of the tab's first mission decides the screen for the whole tab.
                if (missionData.GetTab(tabId) is { mission: { Length: > 0 } missions } && ScreenFor(missions[0].mission_type) is { } screen)
                {
                    screen.SaveMissionId();
                    // The two zeros stand where ShowScreenAt passes its mission and card: no
                    // particular one is asked for.
                    screen.Init(missionData, tabId, 0, TabBadge, returnHomeAct, Swipe, modalPickupTemplate, 0);
                    screen.SetAct(BlockTap, ReloadAndSendApi);
                    // Copied to a local because a later load can reset the field before this
                    // preload ends.
                    var putUp = isMissionListViewLoading;
                    var preload = SceneManager.StartRoutineByInstance(TexPreLoad(tabId, screen, () =>
                    {
                        if (nowTabId == tabId)
                        {
                            SetActive(screen, true);
                        }

                        // If this wait put the overlay up, wasUp is false and putUp true, so it
                        // comes down once loadingOrderId is empty. If it was up from the start and
                        // stayed up, putUp is false and it is left alone.
                        if (MissionApiManager.loadingOrderId.Count == 0 && !wasUp && LoadingManager.IsViewSimple && putUp)
                        {
                            LoadingManager.SetSimpleLoading(false);
                        }

                        isMissionListViewLoading = false;
                        viewAction?.Invoke();
                    }));

                    // The overlay that this wait put up is the preload's to take down, and goes back with it however it ends.
                    if (preload is not null)
                    {
                        LoadingManager.HandOverlayTo(preload);
                    }
                }

                foreach (var tab in tabUIs ?? [])
                {
                    tab?.NotSelect(false);
                }

                tabUIs?.FirstOrDefault(tab => tab != null && tab.tabData?.id == tabId)?.NotSelect(true);
                TabBadge();
                yield break;
            }

            if (!LoadingManager.IsViewSimple)
            {
                LoadingManager.SetSimpleLoading(true, bTapBlocker: false);
                // The overlay was found down just now, so whoever held it at the start has let go
                // and this one belongs to the load.
                wasUp = false;
                isMissionListViewLoading = true;
            }

            yield return null;
        }
    }

    private IEnumerator ShowScreenAt(int tabId, int missionID, int cardId)
    {
        while (true)
        {
            if (this == null || nowTabId != tabId)
            {
                yield break;
            }

            if (missionData?.missionTab?.Find(each => each.mission_tab_id == tabId) is { IsNowUpdating: false })
            {
                break;
            }

            if (!LoadingManager.IsViewSimple)
            {
                LoadingManager.SetSimpleLoading(true, bTapBlocker: false);
                isMissionListViewLoading = true;
            }

            yield return null;
        }

        // The loop above ends only after finding an entry in missionData, so it is not null here.
        var data = missionData!.GetMissionListByMissionID(missionID);
        var type = data?.master_mission?.mission_type ?? 0;
        if (ScreenFor(type) is not { } screen)
        {
            yield break;
        }

        screen.Init(missionData, tabId, missionID, TabBadge, returnHomeAct, Swipe, modalPickupTemplate, cardId);
        screen.SetAct(BlockTap, ReloadAndSendApi);
        var preload = SceneManager.StartRoutineByInstance(TexPreLoad(tabId, screen, () =>
        {
            if (nowTabId == tabId)
            {
                SetActive(screen, true);
            }

            // The flag is tested and lowered together with the overlay, so a StopScreenLoad that
            // already took it down is not repeated.
            if (MissionApiManager.loadingOrderId.Count == 0 && isMissionListViewLoading)
            {
                isMissionListViewLoading = false;
                LoadingManager.SetSimpleLoading(false);
            }
        }));
        if (preload is not null)
        {
            LoadingManager.HandOverlayTo(preload);
        }
    }

    private IEnumerator ShowLimited()
    {
        if (missionLimitedTimeTab == null || missionLimitedTimeTab.tabData is not { } limited)
        {
            yield break;
        }

        // Set before the wait, so that loads of other tabs give way and a later choice of tab can
        // be noticed in the loop.
        nowTabId = limited.id;
        var putUp = false;
        // The time limits come with the mission data, so a queued fetch of the mission list is
        // waited out rather than showing old ones.
        while (NetworkManager.ExistQueue<InfoGetMissionList>())
        {
            // Left for another tab, or gone with the screen, the wait takes down what it put up: nothing else would.
            if (this == null || nowTabId != limited.id)
            {
                if (putUp && MissionApiManager.loadingOrderId.Count == 0)
                {
                    LoadingManager.SetSimpleLoading(false);
                }

                yield break;
            }

            if (!LoadingManager.IsViewSimple)
            {
                LoadingManager.SetSimpleLoading(true);
                putUp = true;
            }

            yield return null;
        }

        if (putUp && MissionApiManager.loadingOrderId.Count == 0)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        // Hidden only after the wait, so this routine leaves the previous screen in view until the
        // new one can replace it.
        HideScreens();
        SetActive(timeMission, true);
        foreach (var tab in tabUIs ?? [])
        {
            tab?.NotSelect(tab == missionLimitedTimeTab);
        }

        timeMission?.InIt(missionData?.baseMission, TabBadge, missionData?.baseTab?.time_limit);
    }

    private IEnumerator CountBadges()
    {
        try
        {
            if (tabUIs is null)
            {
                yield break;
            }

            // Old numbers are cleared first, since the wait for the mission data below can take
            // many frames.
            foreach (var tab in tabUIs)
            {
                tab?.TabBadge(0);
            }

            while (this != null && missionData?.baseMission is null)
            {
                yield return null;
            }

            if (this == null)
            {
                yield break;
            }

            // tabUIs is read again after the wait, so a strip rebuilt in the meantime is the one
            // that gets its numbers.
            foreach (var tab in tabUIs)
            {
                if (tab == null)
                {
                    continue;
                }

                if (tab.isLimitedTime)
                {
                    // This badge is 1 or 0, not a count of rewards: it follows time_limit_able
                    // alone.
                    tab.TabBadge(missionData!.baseMission!.time_limit_able == 1 ? 1 : 0);
                    continue;
                }

                if (tab.tabData is not { } master)
                {
                    continue;
                }

                // The home's badge counts the same, so the two never disagree on a reward that waits.
                tab.TabBadge(ResponseCache.InfoGetMissionList?.mission?.list is { } list ? MissionApiManager.WaitingIn(master, list, MIRLAK.App.GameTimer.Now, true) : 0);
            }
        }
        finally
        {
            // Cleared on each way out, the early ones too; otherwise TabBadge would take the count
            // as still running and never start another.
            coTabBadge = null;
        }
    }
}
