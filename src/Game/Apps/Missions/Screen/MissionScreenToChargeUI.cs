/*
 * Builds one window for each goal of an event and keeps a single one current through windowNo, an
 * index into missionChargeWindows. CreateView destroys and rebuilds the windows and picks the
 * opening page; Reload refills the existing ones without moving the page. Arrow buttons, drags and
 * a received reward all end in Turn, which starts the clips and leaves hiding the old window to
 * the WindowOutAnim routine. A second routine, TimeCheck, waits for the closing time, locks the
 * windows and switches the period text.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.EventList;
using Analytics = MIRLAK.Util.Ad.Event.Manager;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// A card-reward event: one large window for each goal, paged sideways, under the event's banner, period and background. It opens
/// on the first goal not yet received, and a goal received turns to the next.
/// </summary>
public sealed class MissionScreenToChargeUI : MissionScreenUIBase
{
    [Bound] private RawImage? bgImage;
    [Bound] private RawImage? onePictureBgImage;
    [Bound] private RawImage? logoIcon;
    [Bound] private RawImage? banner;
    [Bound] private PageLayoutUI? page;
    [Bound] private Label? infoText;
    [Bound] private Label? periodText;
    [Bound] private Label? getPeriodText;
    [Bound] private Label? eventEndText;
    [Bound] private PushButton? pageRBtn;
    [Bound] private PushButton? pageLBtn;
    [Bound] private PushButton? rewardDetailsBtn;
    [Bound] private Transform? WindowRootObj;
    [Bound] private SceneObject? endMark;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private Image? filter;
    [Bound] private MissionChargeWindowUI? panelTemplate;

    /// <summary>
    /// Set once a drag has been handled, so that the rest of the same drag is ignored; the next
    /// drag clears it.
    /// </summary>
    private bool bChecked;
    /// <summary>
    /// The mission whose header was last drawn, -1 before the first; Header compares it with the
    /// current record.
    /// </summary>
    private int missionId = -1;
    /// <summary>
    /// Index of the current window. It is -1 only while CreateView is searching, and 0 when there
    /// are no windows.
    /// </summary>
    private int windowNo;
    private MissionChargeWindowUI[] missionChargeWindows = [];
    private Routine? checkTimeCoroutine;

    private Mission.List? Record => missionDataList?.missionList;

    /// <summary>
    /// An event without a closing time never closes; otherwise the closing moment itself already
    /// counts as closed.
    /// </summary>
    private bool IsClosed => Record is { close.Length: > 0 } list && list.Close <= GameTimer.Now;

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        SetButtonListener(rewardDetailsBtn, ViewPanelRewardInfo);
        SetButtonListener(pageRBtn, ViewRight);
        SetButtonListener(pageLBtn, ViewLeft);
        SetText(infoText, missionDataList?.master_mission?.detail ?? "");
        SetText(eventEndText, LocalizeManager.Get("MISSION_EVENT_END"));
        // The mission type decides which opening event is reported; types other than 1 and 2, or
        // missing data, report none.
        switch (missionDataList?.master_mission?.event_mission_type)
        {
            case 1:
                Analytics.Event_OpenDiamondCharge(mission_id);
                break;
            case 2:
                Analytics.Event_OpenDiamondUse(mission_id);
                break;
        }

        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }

        RestartTimeCheck();
    }

    public override void CreateView()
    {
        base.CreateView();
        if (missionDataList is null)
        {
            return;
        }

        // Header comes before the windows are rebuilt but depends only on the mission record, so
        // it is drawn even for a mission without goals.
        Header();
        foreach (var window in missionChargeWindows)
        {
            if (window != null)
            {
                Destroy(window.SceneObject);
            }
        }

        // Here -1 means that no open goal has been found yet, so the first one met is kept and
        // later ones do not replace it.
        windowNo = -1;
        var windows = new List<MissionChargeWindowUI>();
        foreach (var (i, data) in (missionDataList.missionDatas ?? []).Index())
        {
            // None of these conditions depends on the goal, so the loop stops instead of skipping.
            // That keeps a window's index equal to its goal's index, which windowNo relies on.
            if (panelTemplate == null || WindowRootObj == null || missionDataList.master_mission is not { } master)
            {
                break;
            }

            var window = Instantiate<MissionChargeWindowUI>(panelTemplate.SceneObject, WindowRootObj)!;
            window.Transform.LocalScale = Vector3.One;
            Fill(window, data, master);
            window.SetAct(ReCreateView);
            SetActive(window, false);
            windows.Add(window);
            // Statuses 2, 2, 1, 0 open on window 2. A goal without a mission record counts as not
            // received.
            if (data.mission?.mission_status != 2 && windowNo == -1)
            {
                windowNo = i;
            }
        }

        // With all goals received the search leaves -1, and the first window is shown.
        windowNo = Math.Max(windowNo, 0);
        missionChargeWindows = [.. windows];
        if (windowNo < windows.Count)
        {
            // The other windows stay inactive until Turn brings them in.
            SetActive(windows[windowNo], true);
        }

        var count = missionDataList.missionDatas?.Count ?? 0;
        SetActive(pageLBtn, count > 1);
        SetActive(pageRBtn, count > 1);
        SetActive(endMark, Record?.status == 2);
        page?.SetPageLayout(windows.Count, windowNo);
        if (missionDataList.master_mission is { } shown)
        {
            SetEffect(shown.effect_type, shown.texture);
        }

        tabBadgeAct?.Invoke();
    }

    public override void GetAfterReload()
    {
        base.GetAfterReload();
        // Refilling in place keeps the current page, whereas CreateView would choose it again.
        Reload();
    }

    /// <summary>
    /// The clips come in pairs: turning right sends the current window from centre to left while
    /// the next comes from right to centre.
    /// </summary>
    public void ViewRight() => Turn(1, "Mission_Charge_C_L", "Mission_Charge_R_C");

    public void ViewLeft() => Turn(-1, "Mission_Charge_C_R", "Mission_Charge_L_C");

    /// <summary>A goal received brings the next one into view; on the last nothing moves.</summary>
    public void AfterReward()
    {
        // Turn would wrap round to the first window, so the last one is held back here: of three
        // windows, 0 goes to 1, 1 to 2, and 2 stays.
        if (windowNo < missionChargeWindows.Length - 1)
        {
            ViewRight();
        }
    }

    protected override void OnEnable()
    {
        // Without data Init has not yet set the screen up, and it starts the check itself when it
        // does.
        if (missionDataList is not null)
        {
            RestartTimeCheck();
        }
    }

    protected override void OnDisable()
    {
        // RestartTimeCheck calls this too. The routine belongs to ModalManager's instance, so it
        // is stopped there, and the handle is dropped even if that instance is gone.
        if (checkTimeCoroutine is not null && ModalManager.IsExistInstance)
        {
            ModalManager.StopRoutineByInstance(checkTimeCoroutine);
        }

        checkTimeCoroutine = null;
    }

    private void Fill(MissionChargeWindowUI window, MissionDataController.MissionData data, MasterMission.Tab.Mission master)
    {
        // The slot number is fixed here for the window's callback, which may run after loadedList
        // has become shorter; hence the bounds check. Each refill takes a new slot.
        var index = loadedList.Count;
        loadedList.Add(false);
        window.Init(data, master, GetAfterReload, AfterReward, returnHomeAct, () =>
        {
            if (index < loadedList.Count)
            {
                loadedList[index] = true;
            }
        }, StopBtn, master.event_mission_type);
        // Covers windows filled after the end, since TimeCheck locks just once.
        if (IsClosed)
        {
            window.LockMove();
        }
    }

    private void Reload()
    {
        // The condition also stores the newly fetched list. If there is none, missionDataList
        // becomes null and paging stops too, because Turn then counts no goals.
        if (missionDataList is null || (missionDataList = missionData?.GetMissionList(tab_id, mission_id)) is not { master_mission: { } master })
        {
            return;
        }

        foreach (var window in missionChargeWindows)
        {
            // Windows are matched to goals by order id; one without a match keeps what it shows.
            if (window != null && missionDataList.missionDatas?.Find(data => data.master_mission?.order_id == window.orderId) is { } data)
            {
                Fill(window, data, master);
            }
        }

        tabBadgeAct?.Invoke();
    }

    private void Turn(int step, string outClip, string inClip)
    {
        if ((missionDataList?.missionDatas?.Count ?? 0) <= 1 || missionChargeWindows.Length == 0)
        {
            return;
        }

        // The leaving window must be taken before windowNo changes, as afterwards the index names
        // the arriving one.
        if (windowNo < missionChargeWindows.Length && missionChargeWindows[windowNo] is { } leaving)
        {
            leaving.PlayAnim(outClip);
            ModalManager.StartRoutineByInstance(WindowOutAnim(leaving));
        }

        // Adding the length keeps the index from going negative when turning left. With 4 windows,
        // left from 0 gives (0 - 1 + 4) % 4 = 3, and right from 3 gives (3 + 1 + 4) % 4 = 0.
        windowNo = (windowNo + step + missionChargeWindows.Length) % missionChargeWindows.Length;
        if (missionChargeWindows[windowNo] is { } arriving)
        {
            SetActive(arriving, true);
            arriving.PlayAnim(inClip);
        }

        page?.SetPrevPage(windowNo);
    }

    private IEnumerator WindowOutAnim(MissionChargeWindowUI window)
    {
        // Waits a frame before isPlaying is first read, so that the clip just started has time to
        // begin.
        yield return null;
        while (window != null && window.isPlaying)
        {
            yield return null;
        }

        // The window may have become current again in the meantime. Turning from 0 to 1 and
        // quickly back makes windowNo 0 again, and window 0 must then stay visible.
        if (window != null && this != null && Array.IndexOf(missionChargeWindows, window) != windowNo)
        {
            SetActive(window, false);
        }
    }

    private void Header()
    {
        // The header is kept while the mission is the same and reCreateFlg is not set. Without a
        // master record the flag stays set, so the redraw is still due at the next call.
        if (Record is not { } list || (missionId == list.mission_id && !reCreateFlg) || missionDataList?.master_mission is not { } master)
        {
            return;
        }

        reCreateFlg = false;
        var language = PictureLanguage.Name;
        if (banner != null)
        {
            GeneralImageManager.Load(Format(imageBannerPath, master.mission_code, language), banner, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        }

        LoadBackground(master);
        // Hidden until its texture arrives, so that an earlier mission's logo does not remain; if
        // loading yields no texture it stays hidden.
        SetActive(logoIcon, false);
        if (logoIcon != null)
        {
            GeneralImageManager.Load(Format(imageLogoPath, master.mission_code, language), texture =>
            {
                if (this != null && texture != null)
                {
                    SetTexture(logoIcon, texture);
                    SetActive(logoIcon, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
        }

        ShowPeriod(list);
        missionId = list.mission_id;
    }

    private void LoadBackground(MasterMission.Tab.Mission master)
    {
        // Type 1 uses the pattern image and type 2 the single picture. Any other type, or an image
        // that is not bound, gives nulls and leaves both backgrounds untouched.
        var (image, other, path) = master.background_type switch
        {
            1 when bgImage != null => (bgImage, onePictureBgImage, imageBgPatternPath),
            2 when onePictureBgImage != null => (onePictureBgImage, bgImage, imageBgPath),
            _ => (null, null, null),
        };
        if (image is null || path is null)
        {
            return;
        }

        SetActive(image, true);
        SetActive(other, false);
        GeneralImageManager.Load(Format(path, master.mission_code), texture =>
        {
            // The texture can arrive after the screen is gone, when its images must no longer be
            // touched.
            if (this == null)
            {
                return;
            }

            if (texture == null)
            {
                SetActive(bgImage, false);
                SetActive(onePictureBgImage, false);
                return;
            }

            // A pattern has to repeat to cover the area; the single picture keeps its own wrap
            // mode.
            if (image == bgImage)
            {
                texture.Wrap = TextureWrap.Repeat;
            }

            SetTexture(image, texture);
        }, GeneralImageManager.LoadType.LoadOrDownload, "", true);
    }

    private void ShowPeriod(Mission.List list)
    {
        // Called from Header and again by TimeCheck at the end, which swaps the event period for
        // the reward period. A period with an empty time stays hidden.
        SetActive(periodText, !IsClosed && list.close.Length > 0);
        SetActive(getPeriodText, IsClosed && list.reward_close.Length > 0);
        SetText(periodText, MissionListItemUIBase.PeriodText(list.close));
        // The present stands in for an empty time so that formatting has a date; the label is
        // hidden then.
        var local = (list.reward_close.Length == 0 ? GameTimer.Now : list.RewardClose).ToLocalTime();
        SetText(getPeriodText, string.Format(
            LocalizeManager.Get("MISSION_GET_PERIOD"), DateText.Date(local),
            local.ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture)));
    }

    private void RestartTimeCheck()
    {
        // Ends any routine still running, so that there is one check at a time.
        OnDisable();
        checkTimeCoroutine = ModalManager.StartRoutineByInstance(TimeCheck());
    }

    private IEnumerator TimeCheck()
    {
        while (this != null)
        {
            // Polled once a frame. After the end is handled the routine finishes, so this block
            // runs once for each start.
            if (IsClosed && Record is { } list)
            {
                foreach (var window in missionChargeWindows)
                {
                    window?.LockMove();
                }

                SetActive(endMark, true);
                ShowPeriod(list);
                yield return null;
                yield break;
            }

            yield return null;
        }
    }

    private void OnBeginDrag(PointerEvent pointer) => bChecked = false;

    private void OnDrag(PointerEvent pointer)
    {
        if (bChecked)
        {
            return;
        }

        // The result becomes the flag: once OnPageDrag returns true, further moves of this drag
        // cannot turn another page.
        bChecked = MissionSwipe.OnPageDrag(pointer, filter, ViewLeft, ViewRight);
    }

    private void OnEndDrag(PointerEvent pointer) => ModalManager.StartRoutineByInstance(MissionSwipe.ReleaseFilter(this, filter));

    /// <summary>
    /// The invariant culture keeps numbers in image paths the same whatever the device's region.
    /// </summary>
    private static string Format(string pattern, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, values);
}
