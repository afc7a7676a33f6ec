/*
 * Splits the day's orders into rows and gauge marks, draws both, and brings each claim back to the
 * screen. CreateView does the building; a claim's answer arrives at GetAfterReload, which renews
 * the rows and leaves the gauge and its marks to the GaugeMove routine. achieveData links the two:
 * it holds what was last drawn for each mark, so the routine can tell what has changed. While
 * bGaugeAnim is set the routine owns the gauge and marks, and CreateView must not touch them.
 * Claims started here pass OverLoginBaseTimeProc first, so once the day has turned the list is
 * fetched again instead.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using static MIRLAK.SceneMission.MissionDataController;
using Direction = MIRLAK.SceneHome.UI.HomeSwipeEvent.EMoveDirection;

namespace MIRLAK.SceneMission;

/// <summary>
/// The day's missions, and above them the gauge of those achieved, on which the point rewards sit: one becomes claimable once
/// enough missions are achieved, and is claimed by tapping its mark. The day turns at the reset time, after which a claim first
/// fetches the new day's list.
/// </summary>
public sealed partial class MissionScreenToDailyUI : MissionScreenUIBase
{
    /// <summary>
    /// The order_type that puts an order on the gauge; the others become rows and are what the
    /// gauge counts.
    /// </summary>
    private const int GaugeReward = 3;
    private const string RewardOn = "Mission_DailyPoint_RewardOn";
    private const string RewardTap = "Mission_DailyPoint_Tap";
    private const string RewardComplete = "Mission_DailyPoint_Complete";

    /// <summary>
    /// Indexed by mission status: 0 is short of the need, 1 can be claimed, 2 has been received.
    /// </summary>
    private static readonly Color[] needColors = [new(146 / 255f, 165 / 255f, 232 / 255f), new(1, 110 / 255f, 216 / 255f), new(82 / 255f, 235 / 255f, 1)];

    /// <summary>The gauge's value at each boundary: none achieved, then the need of each point reward.</summary>
    private static readonly float[] rateValueList = [0f, 0.33f, 0.66f, 1f, 1f];

    /// <summary>
    /// The achieve arrays run parallel: one mark index picks the same gift in each. Their lengths
    /// may differ, so an index needs a length check or At.
    /// </summary>
    [Bound] private ClipPlayer?[] achieveNumRewardAnim = [];
    [Bound] private Label? infoText;
    [Bound] private Label? ToatalTitleText;
    [Bound] private Label? ToatalNumText;
    [Bound] private Label? receiveAllBtnText;
    [Bound] private Label?[] achieveNumRewardOnText = [];
    [Bound] private Label?[] achieveNumRewardOFFText = [];
    [Bound] private Label?[] achieveNeedNumText = [];
    [Bound] private RawImage?[] achieveNumRewardIcon = [];
    [Bound] private PushButton? receiveAllBtn;
    [Bound] private PushButton?[] achieveNumRewardBtn = [];
    [Bound] private Slider? gauge;
    [Bound] private SceneObject?[] achieveNumRewardObj = [];
    [Bound] private SceneObject?[] achieveNumRewardOffObj = [];
    [Bound] private SceneObject?[] achieveNumRewardPopDisable = [];
    [Bound] private SceneObject?[] achieveNumRewardTabBlock = [];
    [Bound] private SceneObject? receiveAllDisable;
    [Bound] private SceneObject? receiveAllFilter;
    [Bound] private Graphic? receiveAllGra;
    [Bound] private DragRelay? eventTrigger;
    [Bound] private ScrollView? scroll;
    [Bound] private MissionListItemUIBase? panelTemplate;
    [Bound] private MissionLittleCharacter? character;

    /// <summary>
    /// Order id to a pair: the mark's index, then the status last drawn. A third gift that can be
    /// claimed is [2, 1].
    /// </summary>
    private readonly Dictionary<int, int[]> achieveData = [];
    /// <summary>
    /// Clips of received marks, kept so that OnEnable can put them back into their final state.
    /// </summary>
    private readonly List<ClipPlayer> compAnim = [];
    /// <summary>
    /// True once MissionSwipe.OnListDrag has settled the drag; later moves are then ignored and the
    /// release is not passed to the scroll.
    /// </summary>
    private bool bChecked;
    /// <summary>
    /// Set when a claim is answered on a visible screen; cleared when GaugeMove ends, the screen is
    /// hidden or the day turns.
    /// </summary>
    private bool bGaugeAnim;

    public override RectTransform? ListRect => scroll?.RectTransform;

    public override void Init(
        MissionDataController missionData, int tabId, int missionId, Action tabBadgeAct, Action returnHomeAct, Action<Direction> swipe,
        SceneObject? modalPickupTemplate, int cardId)
    {
        base.Init(missionData, tabId, missionId, tabBadgeAct, returnHomeAct, swipe, modalPickupTemplate, cardId);
        // The reset is the server's login base time in local time; without a cached response the
        // present time stands in, so the text can still be formatted.
        var reset = ResponseCache.InfoGetMissionList?.server_time.LoginBaseTime.ToLocalTime() ?? GameTimer.Now.ToLocalTime();
        SetText(infoText, string.Format(LocalizeManager.Get("MISSION_DAILY_INFO"), reset.ToString("H:mm", System.Globalization.CultureInfo.InvariantCulture)));
        SetText(ToatalTitleText, LocalizeManager.Get("MISSION_DAILY_NUM"));
        SetText(receiveAllBtnText, LocalizeManager.Get("MISSION_RECEIVE_ALL"));
        SetButtonListener(receiveAllBtn, AllRewardGetDaily);
        if (eventTrigger != null)
        {
            (eventTrigger.Began, eventTrigger.Moved, eventTrigger.Ended) = (OnBeginDrag, OnDrag, OnEndDrag);
        }
    }

    public override void CreateView()
    {
        if (missionDataList is null)
        {
            return;
        }

        base.CreateView();
        // SetMark collects the received clips anew, so the old ones go first. During the animation
        // SetMark is not reached from here, and the list must stay.
        if (!bGaugeAnim)
        {
            compAnim.Clear();
        }

        ClearRows();
        var datas = missionDataList?.missionDatas ?? [];
        // Claimable and received orders both count as achieved; the gauge's own gifts do not.
        var achieved = datas.Count(data => !IsGaugeReward(data) && data.mission?.mission_status >= 1);
        // The leading 0 lines the needs up with rateValueList: gifts at 3, 5 and 8 give [0, 3, 5,
        // 8] against 0, 0.33, 0.66 and 1.
        List<long> needs = [0];
        loadedList.Clear();
        var (maxNeed, mark) = (0L, -1);
        foreach (var data in datas)
        {
            if (!IsGaugeReward(data))
            {
                AddRow(data);
                continue;
            }

            // GaugeMove looks for records not yet at 2. Writing the new status here would make a
            // gift just received look already drawn, and its animation would be lost.
            if (bGaugeAnim)
            {
                continue;
            }

            mark = Math.Max(0, mark + 1);
            SetMarkRecord(data, mark);
            var need = data.master_mission!.need_value;
            maxNeed = Math.Max(maxNeed, need);
            needs.Add(need);
            // SetMark indexes these two arrays directly; a gift beyond them keeps its record but
            // is not drawn.
            if (mark < achieveNumRewardBtn.Length && mark < achieveNumRewardAnim.Length)
            {
                SetMark(mark, data);
            }
        }

        if (!bGaugeAnim)
        {
            // The goal is the highest need, or the number of rows when there are no gifts.
            var total = maxNeed != 0 ? maxNeed : datas.Count(data => !IsGaugeReward(data));
            if (gauge != null)
            {
                gauge.MaxValue = 1;
            }

            // Without gifts GaugeValue has no answer, so this test alone fills the gauge: 5 of 5
            // rows sets 1, while 3 of 5 leaves the slider as it was.
            if (total == achieved)
            {
                SetSliderValue(gauge, 1);
            }
            else if (GaugeValue(needs, achieved) is { } value)
            {
                SetSliderValue(gauge, value);
            }

            SetText(ToatalNumText, string.Format(LocalizeManager.Get("MISSION_ACHIEVEMENT_RATE"), achieved, total));
            // Leaving out the leading 0, needs.Count - 1 is the number of gifts; with two gifts,
            // hiding starts at index 2.
            for (var k = needs.Count - 1; k < achieveNumRewardObj.Length; k++)
            {
                SetActive(achieveNumRewardObj[k], false);
            }
        }

        // Gifts count here too, since receive-all claims them together with the rows.
        var claimable = datas.Exists(data => data.mission?.mission_status == 1);
        SetActive(receiveAllDisable, !claimable);
        SetActive(receiveAllFilter, !claimable);
        SetRaycastTarget(receiveAllGra, claimable);
        tabBadgeAct?.Invoke();
    }

    public override void GetAfterReload()
    {
        base.GetAfterReload();
        // A claim can be answered while the screen is hidden (another tab or page is shown): no animation runs on a hidden screen, and
        // one counted as running would leave every later build without its marks, so the marks are then drawn at once.
        bGaugeAnim = SceneObject.ActiveInHierarchy;
        // The flag has to be set before this call, so that only the rows are renewed and GaugeMove
        // starts from the gauge as it stood before the claim.
        CreateView();
        if (bGaugeAnim)
        {
            StartRoutine(GaugeMove());
        }
    }

    /// <summary>
    /// GetProc checks the day's turn first, then keeps tabBlock active until the claim has been
    /// answered.
    /// </summary>
    public void GetMissionReward(int orderId, SceneObject? tabBlock) => ToastCommonManager.StartRoutineByInstance(GetProc(orderId, tabBlock));

    public void AllRewardGetDaily()
    {
        // When the day has turned, the check has already started TimeOver, and no claim is sent
        // for the old list.
        if (!OverLoginBaseTimeProc())
        {
            SceneManager.StartRoutineByInstance(AllRewardGetDailyProc());
        }
    }

    /// <summary>True once the day has turned; then the time-over dialog and a fresh list follow.</summary>
    public bool OverLoginBaseTimeProc()
    {
        // Without mission data there is no reset time to compare, so the day counts as not turned.
        // The very moment of the reset already counts as turned.
        if (missionData is null || missionData.LoginBaseTime > GameTimer.Now)
        {
            return false;
        }

        ToastCommonManager.StartRoutineByInstance(TimeOver());
        return true;
    }

    protected override void OnEnable()
    {
        foreach (var clip in compAnim)
        {
            if (clip != null)
            {
                clip.Play(RewardComplete);
            }
        }
    }

    // The animation ends with the screen, and a gauge left frozen would never move again.
    protected override void OnDisable() => bGaugeAnim = false;

    /// <summary>The gauge's value for so many achieved: the share of the way between the two point rewards around it.</summary>
    public static float? GaugeValue(List<long> needs, int achieved)
    {
        // Stays null when needs holds only the leading 0, which tells the caller to leave the
        // gauge alone.
        float? value = null;
        for (var i = 0; i + 1 < needs.Count && i + 1 < rateValueList.Length; i++)
        {
            // Expects needs in rising order. With [0, 3, 5, 8] and 4 achieved, the second step
            // gives 0.33 + (4 - 3) / (5 - 3) * 0.33 = 0.495 and the loop stops, as 5 >= 4.
            value = rateValueList[i] + ((achieved - needs[i]) / (float)(needs[i + 1] - needs[i]) * (rateValueList[i + 1] - rateValueList[i]));
            if (needs[i + 1] >= achieved)
            {
                break;
            }
        }

        // Past the last need the formula overshoots: 10 achieved of 8 gives about 1.23, which is
        // cut to 1.
        return value is { } found ? Math.Clamp(found, 0f, 1f) : null;
    }

    /// <summary>
    /// An order without master_mission is no gift, so code behind this check may read
    /// master_mission without a null test.
    /// </summary>
    private static bool IsGaugeReward(MissionData data) => data.master_mission?.order_type == GaugeReward;

    private void ClearRows()
    {
        if (RootObj == null)
        {
            return;
        }

        // The rows are copied into a list before any is destroyed, so the walk does not depend on
        // the changing children. The template is spared because AddRow clones it.
        foreach (var row in RootObj.Transform.Children.Select(child => child.SceneObject.GetComponent<MissionListItemUIBase>()).ToList())
        {
            if (row != null && row != panelTemplate)
            {
                Destroy(row.SceneObject);
            }
        }
    }

    private void AddRow(MissionData data)
    {
        if (panelTemplate == null || RootObj == null)
        {
            return;
        }

        var row = Instantiate<MissionListItemUIBase>(panelTemplate.SceneObject, RootObj.Transform)!;
        row.Transform.LocalScale = Vector3.One;
        // The callback keeps this index. A row of an earlier build may report after loadedList was
        // cleared, hence the range test inside it.
        var index = loadedList.Count;
        loadedList.Add(false);
        row.Init(data, GetAfterReload, returnHomeAct, () =>
        {
            if (index < loadedList.Count)
            {
                loadedList[index] = true;
            }
        }, StopBtn, false, 0, null, false);
        // Asking this is not a mere query: once the day has turned, the call also starts the
        // dialog and the new list.
        row.IsTimeOver = OverLoginBaseTimeProc;
        SetActive(row, true);
    }

    /// <summary>
    /// A known order keeps its mark and takes only the new status. TimeOver empties the records, so
    /// a new day's orders get their marks afresh.
    /// </summary>
    private void SetMarkRecord(MissionData data, int mark)
    {
        var id = data.mission?.order_id ?? 0;
        var status = data.mission?.mission_status ?? 0;
        if (achieveData.TryGetValue(id, out var record))
        {
            record[1] = status;
        }
        else
        {
            achieveData[id] = [mark, status];
        }

        if (mark < achieveNumRewardObj.Length)
        {
            SetActive(achieveNumRewardObj[mark], true);
        }
    }

    /// <summary>
    /// Draws a mark outright for its status, without the rising gauge. The mark must lie within
    /// achieveNumRewardAnim and achieveNumRewardBtn. Switch also calls this to put out a mark whose
    /// order has fallen back to 0.
    /// </summary>
    private void SetMark(int mark, MissionData data)
    {
        var status = data.mission?.mission_status ?? 0;
        var orderId = data.mission?.order_id ?? 0;
        if (achieveNumRewardAnim[mark] is { } clip)
        {
            clip.Enabled = status != 0;
            if (status == 2)
            {
                // The screen may be built while hidden, so the routine holds the clip back until
                // its object is active.
                ToastCommonManager.StartRoutineByInstance(AnimWaitActive(clip, RewardComplete));
                compAnim.Add(clip);
            }
            else if (status == 1)
            {
                ToastCommonManager.StartRoutineByInstance(AnimWaitActive(clip, RewardOn));
            }
        }

        var block = mark < achieveNumRewardTabBlock.Length ? achieveNumRewardTabBlock[mark] : null;
        // Only a claimable mark gets an action; a received one stays visible with none, and a
        // short one is hidden.
        SetButtonListener(achieveNumRewardBtn[mark], status == 1 ? () => GetMissionReward(orderId, block) : null, true);
        SetActive(achieveNumRewardBtn[mark], status > 0);
        SetActive(At(achieveNumRewardOffObj, mark), status == 0);
        SetActive(At(achieveNumRewardPopDisable, mark), status == 2);
        // The mark has room for one gift, so only the first reward item is shown.
        if (data.master_mission?.reward_item is { Length: > 0 } items && items[0] is { } first)
        {
            var count = string.Format(LocalizeManager.Get("MISSION_REWARD_ITEM_NUM"), first.count);
            SetText(At(achieveNumRewardOnText, mark), count);
            SetText(At(achieveNumRewardOFFText, mark), count);
            if (At(achieveNumRewardIcon, mark) is { } icon && ItemDataManager.Get(first.item_id)?.MasterData?.ItemIconPath is { Length: > 0 } path)
            {
                GeneralImageManager.Load(path, icon);
            }
        }

        ColourNeed(mark, status, data.master_mission?.need_value ?? 0);
    }

    private void ColourNeed(int mark, int status, long need)
    {
        if (At(achieveNeedNumText, mark) is not { } text)
        {
            return;
        }

        text.Text = string.Format(LocalizeManager.Get("MISSION_DAILY_NEED_NUM"), need.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture));
        // The clamp keeps an unexpected status inside the three colours: 3 takes the colour of 2.
        text.Color = needColors[Math.Clamp(status, 0, 2)];
    }

    /// <summary>
    /// Answers null outside the list, so a layout with fewer parts than gifts leaves those parts
    /// undrawn.
    /// </summary>
    private static T? At<T>(T?[] list, int index) where T : class => index >= 0 && index < list.Length ? list[index] : null;
}
