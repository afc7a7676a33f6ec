/*
 * Builds the body of a co-op mission from one MissionDataList. Init sets the fixed texts and wires
 * the challenge button; CreateView replaces the goal rows and then refreshes gauge, total, join
 * note and button from the same stored data. Rows and button pass presses on through OnGet and
 * OnChallenge, which are looked up at the press and so may be assigned later. SetEventClose
 * switches the view to its closed state and has to follow CreateView, which puts the open note
 * back.
 */
using MIRLAK.App;
using MIRLAK.Localize;
using static MIRLAK.SceneMission.MissionDataController;

namespace MIRLAK.SceneMission;

/// <summary>The body of a co-op mission: its goals, the gauge of the town's count across them, the challenge, and the note to join.</summary>
public sealed class MissionCoopList : UIBase
{
    /// <summary>
    /// Limits the rows only; the gauge still counts the goals beyond the fifth.
    /// </summary>
    private const int MaxRows = 5;

    [Bound] private MissionCoopListItem? itemTemplate;
    [Bound] private Label? textSubtitle;
    [Bound] private Label? textTotalNum;
    [Bound] private Label? textComplete;
    [Bound] private Label? textMissionInfo;
    [Bound] private Slider? sliderGauge;
    [Bound] private ClipPlayer? animChallenge;
    [Bound] private UI.TextButton? buttonChallenge;
    [Bound] private SceneObject? goBeforeJoin;
    [Bound] private Label? textBeforeJoin;

    private readonly List<MissionCoopListItem> items = [];
    private MissionDataList? missionData;

    public Action? OnChallenge { get; set; }

    public Action<int>? OnGet { get; set; }

    public void Init(MissionDataList? _missionData)
    {
        missionData = _missionData;
        SetText(textSubtitle, LocalizeManager.Get("MISSION_COOP_ACHIEVE_TITLE"));
        SetText(textMissionInfo, missionData?.master_mission?.detail ?? "");
        SetText(textBeforeJoin, LocalizeManager.Get("MISSION_COOP_BEFORE_JOIN_1"));
        if (buttonChallenge != null)
        {
            buttonChallenge.SetText(LocalizeManager.Get("MISSION_COOP_CHALLENGE_BUTTON"));
            buttonChallenge.SetButtonListener(() => OnChallenge?.Invoke());
        }
    }

    public void CreateView(MissionDataList? _missionData)
    {
        missionData = _missionData;
        // A missing list counts as joined, because null differs from 0; only an explicit 0 shows
        // the note to join.
        var joined = missionData?.missionList?.is_join != 0;
        // The rows are copies made here, so they are destroyed before new ones are added. The
        // template is not in the list and survives.
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        foreach (var order in (missionData?.missionDatas ?? []).Take(MaxRows))
        {
            if (itemTemplate == null || Instantiate<MissionCoopListItem>(itemTemplate.SceneObject, itemTemplate.Transform.Parent) is not { } row)
            {
                continue;
            }

            // The template is kept inactive by OnCreate, so its copy has to be switched on.
            SetActive(row, true);
            row.Init(order, joined);
            row.OnGet = id => OnGet?.Invoke(id);
            items.Add(row);
        }

        SetSlider();
        SetTotal();
        // An empty closing time means the mission does not close; a closing time equal to now
        // already counts as closed.
        var closed = missionData?.missionList is { close.Length: > 0 } list && list.Close <= GameTimer.Now;
        SetActive(goBeforeJoin, !joined);
        buttonChallenge?.SetActiveDisable(missionData?.missionList?.is_access_able == 0);
        SetActive(buttonChallenge, missionData?.master_mission?.access is [{ access_type: > 0 }, ..] && !closed);
        SetJoinText(true);
    }

    /// <summary>One unit of the gauge for each goal, filled by the share of the way to the next goal not reached.</summary>
    public void SetSlider()
    {
        if (missionData?.missionDatas is not { Count: > 0 } datas || sliderGauge == null)
        {
            return;
        }

        var progress = missionData.missionList?.progress_value ?? 0;
        // Sorted here because GaugeValue needs rising goals, whatever order the data comes in.
        var goals = datas.Select(data => data.master_mission?.need_value ?? 0).Order().ToList();
        sliderGauge.MaxValue = goals.Count;
        sliderGauge.Value = GaugeValue(goals, progress) ?? goals.Count;
    }

    /// <summary>Goals in rising order: the place of the progress between them, or null once every goal is reached.</summary>
    public static float? GaugeValue(List<long> goals, long progress)
    {
        // Goals 100, 300, 600 and progress 200: the first is passed, at i = 1 previous is 100, and
        // (200 - 100) / (300 - 100) + 1 gives 1.5.
        for (var i = 0; i < goals.Count; i++)
        {
            if (progress < goals[i])
            {
                var previous = i == 0 ? 0 : goals[i - 1];
                // The cast comes before the division, which would otherwise cut the share to 0.
                // With progress from 0 up the divisor is positive, since previous is at most
                // progress and progress is below this goal.
                return ((float)(progress - previous) / (goals[i] - previous)) + i;
            }
        }

        return null;
    }

    public void SetTotal()
    {
        var progress = missionData?.missionList?.progress_value ?? 0;
        // Takes the first goal as the largest, so the data must come with the highest goal in
        // front. No goals give 0, which shows the complete label.
        var largest = missionData?.missionDatas is { Count: > 0 } datas ? datas[0].master_mission?.need_value ?? 0 : 0;
        var counting = largest > 0 && progress < largest;
        SetActive(textTotalNum, counting);
        SetActive(textComplete, !counting);
        if (counting)
        {
            SetText(textTotalNum, progress.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture));
        }
        else
        {
            SetText(textComplete, LocalizeManager.Get("MISSION_COOP_COMPLETE"));
        }
    }

    public void SetJoinText(bool bEventOpen) =>
        SetText(textBeforeJoin, LocalizeManager.Get(bEventOpen ? "MISSION_COOP_BEFORE_JOIN_1" : "MISSION_COOP_BEFORE_JOIN_2"));

    public void SetEventClose()
    {
        SetChallengeButton(false);
        SetJoinText(false);
    }

    public void SetChallengeButton(bool bEnable)
    {
        if (buttonChallenge == null)
        {
            return;
        }

        buttonChallenge.IsEnable = bEnable;
        if (animChallenge == null)
        {
            return;
        }

        if (bEnable)
        {
            animChallenge.Play();
        }
        else
        {
            // Stopping alone would leave the button in mid-movement; rewinding and sampling put it
            // back in the clip's first pose.
            animChallenge.Stop();
            animChallenge.Rewind();
            animChallenge.Sample();
        }
    }

    protected override void OnCreate() => SetActive(itemTemplate, false);
}
