/*
 * Shows one event or birthday celebration as a button with a countdown. Either Initialize stores
 * the data, sets the press handler and starts a timer whose step returns true to go on and false
 * to stop. The first timer counts to the event's end, then hides the button or, where rewards have
 * their own end, hands over to UpdateRewardEndTime. OnEnable restarts the timer that
 * nowCheckDateType names, so that field and endTime have to change together.
 */
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using MIRLAK.SceneQuest.UI.Event;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A running event in the open folder: its name, its icon, the time it has left and the rewards waiting to be claimed.</summary>
public sealed class EventButtonUI : BaseIconUI
{
    private const string NoName = "None";
    private const string NoTime = "00:00:00";

    [Bound] private PushButton button = null!;
    [Bound] private Label appNameText = null!;
    [Bound] private RawImage icon = null!;
    [Bound] private Label eventLimitText = null!;
    [Bound] private BadgeNumIcon? hantRewardCheckButtonBadge;

    /// <summary>
    /// Set by one Initialize, while the other sets celebrateBirthdayData. Where both are checked,
    /// this one comes first.
    /// </summary>
    private EventDataManager.EventData? eventData;
    private CelebrateBirthday.List? celebrateBirthdayData;
    private NowCheckDateType nowCheckDateType;

    /// <summary>What the countdown counts to.</summary>
    public enum NowCheckDateType
    {
        END = 0,
        REWARD_END = 1,
    }

    /// <summary>
    /// Reads the button's own active flag, so a closed folder around it does not make it count as
    /// hidden.
    /// </summary>
    public bool IsShown => SceneObject.ActiveSelf;

    public void Initialize(EventDataManager.EventData? eventData)
    {
        this.eventData = eventData;
        SetOnlyListener(OnButton);
        if (eventData?.Data is not { } release)
        {
            ShowNothing();
            return;
        }

        endTime = release.End;
        appNameText.Text = release.title;
        if (endTime > GameTimer.Now)
        {
            RunTimer(UpdateEventDateTime());
            nowCheckDateType = NowCheckDateType.END;
        }
        else if (eventData.IsHunt && eventData.EventStatus == EventStatus.Close)
        {
            // A closed hunt is still worth showing while its rewards can be claimed, so the count
            // goes straight to their end.
            StartUpdateEventRewardEndTime(release.hunt.RewardEnd);
        }
        else
        {
            SetActive(false);
        }

        UpdateBadgeInfo();
        AppIconCreator.SetTexture(icon, eventData.EventId, null);
        // Set last, so that OnEnable leaves the timer alone until the data and the end time are in
        // place.
        isStartUpdateDateTime = true;
    }

    public void Initialize(CelebrateBirthday.List? data)
    {
        celebrateBirthdayData = data;
        SetOnlyListener(OnCelebrateBirthday);
        if (data is null)
        {
            ShowNothing();
            return;
        }

        endTime = data.close.ToDateTime();
        appNameText.Text = ResponseCache.MetaGetData?.GetMasterEventFromId(data.id)?.title ?? "";
        if (endTime > GameTimer.Now)
        {
            RunTimer(UpdateEventDateTime());
            nowCheckDateType = NowCheckDateType.END;
        }
        else
        {
            // Past its close the party only hands out its rewards; the count to their end starts when the button is next shown.
            eventLimitText.Text = LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_END");
        }

        UpdateBadgeInfo();
        AppIconCreator.SetTexture(icon, data.id, null);
        isStartUpdateDateTime = true;
    }

    public void UpdateBadgeInfo()
    {
        if (hantRewardCheckButtonBadge is null)
        {
            return;
        }

        // Adds claimable hunt rewards and possible box draws: 2 rewards and 3 draws show 5. An
        // event whose box data is missing adds 0 for the draws.
        var count = eventData is not null
            ? eventData.AllCanGetHantRewardNum + (eventData.IsBoxGacha ? BoxGachaDataManager.Get(eventData.EventId)?.GetExecutableCount() ?? 0 : 0)
            : celebrateBirthdayData is { } celebration ? BirthdayCelebrate.CelebrateButton.ClaimableSteps(celebration) : 0;
        hantRewardCheckButtonBadge.SetBadgeNum = count;
        SetActive(hantRewardCheckButtonBadge, count > 0);
    }

    protected override void OnEnable()
    {
        if ((eventData?.Data is not null || celebrateBirthdayData is not null) && isStartUpdateDateTime)
        {
            // For a celebration first set up after its close the type is still END, so the first
            // timer runs, finds no time left and moves on to the reward end.
            RunTimer(nowCheckDateType == NowCheckDateType.END ? UpdateEventDateTime() : UpdateRewardEndTime);
            UpdateBadgeInfo();
        }
    }

    private void SetOnlyListener(Action action)
    {
        // Clears earlier handlers so that a button initialized again answers a press once, and
        // only for its latest data.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(action);
    }

    private void ShowNothing()
    {
        appNameText.Text = NoName;
        eventLimitText.Text = NoTime;
        SetActive(hantRewardCheckButtonBadge, false);
        isStartUpdateDateTime = true;
    }

    // The time left to the event's end, and then to the end of its rewards where it has them, or the button goes.
    private Func<bool> UpdateEventDateTime()
    {
        if (eventData?.Data is null && celebrateBirthdayData is null)
        {
            // Without data the timer stops at its first step.
            return static () => false;
        }

        // Read once, when the timer is made. Only hunts and celebrations have a reward end; for
        // other events it is null and the button hides at the end.
        var (start, rewardEnd) = eventData?.Data is { } release ? (release.Start, eventData.IsHunt ? release.hunt.RewardEnd : (DateTime?)null)
            : celebrateBirthdayData is { } celebration ? (celebration.release.ToDateTime(), celebration.reward_end.ToDateTime()) : (DateTime.MinValue, null);
        return () =>
        {
            if (start > GameTimer.Now)
            {
                eventLimitText.Text = LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_START");
                return true;
            }

            if (Remaining.TotalSeconds > 0)
            {
                eventLimitText.Text = LeftTimeText(Remaining);
                return true;
            }

            if (rewardEnd is { } end)
            {
                // For an end at 12:00 and rewards until 18:00, the time left is shown up to 12:00,
                // and from then on endTime is 18:00.
                StartUpdateEventRewardEndTime(end);
            }
            else
            {
                SetActive(false);
            }

            return false;
        };
    }

    private void StartUpdateEventRewardEndTime(DateTime rewardEnd)
    {
        // Replaces the event's end, because the time left is from now on measured to the end of
        // the rewards.
        endTime = rewardEnd;
        nowCheckDateType = NowCheckDateType.REWARD_END;
        RunTimer(UpdateRewardEndTime);
        // A fixed text: UpdateRewardEndTime only watches the clock and writes no time.
        eventLimitText.Text = LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_END");
    }

    private bool UpdateRewardEndTime()
    {
        if (eventData?.Data is null)
        {
            return false;
        }

        if (Remaining.TotalSeconds > 0)
        {
            return true;
        }

        SetActive(false);
        return false;
    }

    private void OnButton()
    {
        SePlayer.PlaySE(SeId.Select);
        if (eventData is null)
        {
            return;
        }

        // A local copy, so that the callbacks keep to the event that was pressed even if the
        // button is given another one meanwhile.
        var target = eventData;
        StartRoutine(EventTopModalSetting.CreateEventTopModal(
            target, null, () => QuestSystem.SetActiveCanvasGroup(false), () => SceneQuest.Option.OnPromoButtonEvent(target), null,
            () => QuestSystem.SetActiveCanvasGroup(true), () =>
            {
                // Rewards may have been claimed in the dialog, so both this badge and those on the
                // map are counted again.
                UpdateBadgeInfo();
                QuestUI.Instance?.UpdateBadgeInfoOnQuestMap();
            }, null, true, false, false));
    }

    private void OnCelebrateBirthday()
    {
        if (celebrateBirthdayData is null)
        {
            return;
        }

        SePlayer.PlaySE(SeId.Select);
        // Has to be set before the load, since the scene is not handed the id in the call.
        BirthdayCelebrate.SceneBirthdayCelebrate.EventId = celebrateBirthdayData.id;
        AppSceneManager.LoadAppScene(SceneId.SceneBirthdayCelebrate);
    }
}
