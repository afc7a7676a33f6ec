/*
 * Fills the hunt point panel from one event's data and keeps it current. Initialize stores the
 * event and picks what the reward area shows: the held points for a box gacha, a dash, the
 * complete text, or the points still missing. When opened from the quest map it also enables the
 * reward button and sets the boosts, whose remaining time a routine rewrites until it is stopped.
 * UpdateHantItemNum and UpdateBadgeInfo work from the stored event, so they do nothing until
 * Initialize has accepted a hunt event.
 */
using MIRLAK.App;
using EngineUtil.Scene;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using RenderType = MIRLAK.SceneHome.UI.PhoneUIManager.RenderType;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>The points of a hunt event: what is held, what the next reward still needs, and on the map the boost and the rewards.</summary>
public sealed class HantPointInfoUI : UIBase
{
    [Bound] private SceneObject? rewardConfirmModalTemplate;
    [Bound] private PushButton? rewardConfirmModalCreateButton;
    [Bound] private Label? nextRewardGetText;
    [Bound] private SceneObject[] nextRewardGetDecorations = [];
    [Bound] private Label? nowHantPointText;
    [Bound] private RawImage? itemIcon;
    [Bound] private SceneObject? eventBoostLight;
    [Bound] private SceneObject? eventBoostMark;
    [Bound] private ClipPlayer? eventBoostAnim;
    [Bound] private SceneObject? hantCardBoostUI;
    [Bound] private SceneObject? hantLimitBoostEffectUI;
    [Bound] private EventBadge? hantRewardCheckButtonBadge;
    [Bound] private Label? eventLimitText;
    [Bound] private HantBoostInfoUI? eventBoostObj;
    [Bound] private Label? textComplete;

    private EventDataManager.EventData? eventData;
    /// <summary>
    /// Null until the icon has loaded; a reward modal opened before that is handed null.
    /// </summary>
    private Texture? hantIconTex;
    private DateTime endTime;
    private Routine? countdown;
    /// <summary>
    /// Set once SetBoosts has found a running boost, so OnEnable restarts the countdown only when
    /// endTime holds a real end.
    /// </summary>
    private bool isStartUpdateDateTime;
    private Action? toHomeEvent;
    private Action? badgeEvent;

    public void Initialize(EventDataManager.EventData eventData, bool isFromQuestMap, Action? toHomeEvent, Action? badgeEvent)
    {
        SetText(textComplete, LocalizeManager.Get("QUEST_HANT_COMPLETE"));
        // An event without hunt data is not stored, which leaves the refresh methods without an
        // event to work on.
        if (!eventData.IsHunt || eventData.Data.hunt is null)
        {
            return;
        }

        (this.eventData, this.toHomeEvent, this.badgeEvent) = (eventData, toHomeEvent, badgeEvent);
        LoadItemIcon();
        if (eventData.IsBoxGacha)
        {
            SetActive(textComplete, false);
        }

        // Null makes ShowPoints print a dash, since a prerelease event has no points to show yet.
        ShowPoints(eventData.EventStatus == EventStatus.Prerelease ? null : eventData.NowHantPoint);
        if (eventData.IsBoxGacha)
        {
            ShowHeldForBoxGacha(eventData.NowHantPoint);
        }
        else if (eventData.NowNextHantRewardData is not { } next || eventData.EventStatus == EventStatus.Prerelease)
        {
            // A finished event with no next reward also lands here; UpdateBadgeInfo below then
            // replaces the dash with the complete text.
            SetText(nextRewardGetText, DialogText.Format("EVENT_TOP_NEXT_REWARD_GET_REQUIRE_POINT_TEXT", "-"));
        }
        else if (eventData.IsComplete)
        {
            SetComplete();
        }
        else
        {
            ShowMissing(next);
        }

        if (isFromQuestMap)
        {
            SetButtonInteractable(rewardConfirmModalCreateButton, true);
            SetButtonListener(rewardConfirmModalCreateButton, OnRewardConfirm);
            SetBoosts();
        }
        else
        {
            SetButtonInteractable(rewardConfirmModalCreateButton, false);
        }

        // Has to come last: for a complete event it calls SetComplete, which overrides whichever
        // text was chosen above.
        UpdateBadgeInfo();
    }

    /// <summary>The time to receive the rewards is over: what the next one needs is no longer the player's to earn.</summary>
    public void SetRewardTimeOver()
    {
        // Initialize writes the same label, so call this after it or the message is lost.
        SetActive(textComplete, false);
        Array.ForEach(nextRewardGetDecorations, decoration => SetActive(decoration, false));
        SetActive(nextRewardGetText, true);
        SetText(nextRewardGetText, LocalizeManager.Get("EVENT_TOP_REWARD_TIME_OVER"));
    }

    public void SetComplete()
    {
        SetActive(nextRewardGetText, false);
        SetActive(textComplete, true);
    }

    public void SetActiveHantLimitBoostEffectUI(bool active) => SetActive(hantLimitBoostEffectUI, active);

    public void UpdateBadgeInfo()
    {
        if (eventData is null)
        {
            return;
        }

        if (eventData.IsComplete)
        {
            SetComplete();
        }

        // The badge is touched only while the panel is visible. A box gacha counts the draws that
        // can be made, or 0 when its data is missing; other events count the hunt rewards ready to
        // receive.
        if (hantRewardCheckButtonBadge != null && SceneObject.ActiveInHierarchy)
        {
            hantRewardCheckButtonBadge.SetNum(eventData.IsBoxGacha
                ? BoxGachaDataManager.Get(eventData.EventId)?.GetExecutableCount() ?? 0
                : eventData.AllCanGetHantRewardNum);
        }
    }

    public void UpdateHantItemNum()
    {
        if (!SceneObject.ActiveInHierarchy || eventData is null || ItemDataManager.Get(eventData.HantItemId) is not { } item)
        {
            return;
        }

        // The held count comes from the item data here, while ShowMissing subtracts the event's
        // own NowHantPoint.
        var count = item.Data.TotalCount;
        ShowPoints(count);
        // Checked before the box gacha case, so a complete event shows the complete text whichever
        // kind it is.
        if (eventData.IsComplete)
        {
            SetComplete();
            return;
        }

        if (eventData.IsBoxGacha)
        {
            ShowHeldForBoxGacha(count);
            UpdateBadgeInfo();
            return;
        }

        if (eventData.NowNextHantRewardData is { } next)
        {
            ShowMissing(next);
            UpdateBadgeInfo();
        }
    }

    protected override void OnEnable()
    {
        if (isStartUpdateDateTime)
        {
            // The old routine is stopped first so that two never write the same label.
            StopRoutine(countdown);
            countdown = StartRoutine(Countdown());
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(countdown);
        base.OnDestroy();
    }

    /// <summary>
    /// Needs eventData with hunt data. For a box gacha, held only decides between dash and number:
    /// the number printed is the hunt's point total, and ShowHeldForBoxGacha shows the held amount
    /// in the other label. For other events 1234 prints as 1,234 with the culture's separator, and
    /// 0 prints as 0.
    /// </summary>
    private void ShowPoints(int? held)
    {
        var points = held is null ? "-" : eventData!.IsBoxGacha ? eventData.Data.hunt.point.ToString("#,0") : held.Value.ToString("#,0");
        SetText(nowHantPointText, DialogText.Format(eventData!.IsBoxGacha ? "EVENT_TOP_GETPOINT_TOTAL_TEXT" : "EVENT_TOP_GETPOINT_TEXT", points));
    }

    private void ShowHeldForBoxGacha(int held)
    {
        SetText(nextRewardGetText, DialogText.Format("EVENT_TOP_GETPOINT_NOW_TEXT", held.ToString("#,0")));
        SetActive(nextRewardGetText, true);
        Array.ForEach(nextRewardGetDecorations, decoration => SetActive(decoration, false));
    }

    private void ShowMissing(EventDataManager.EventData.NextHantRewardData next)
    {
        SetActive(nextRewardGetText, true);
        Array.ForEach(nextRewardGetDecorations, decoration => SetActive(decoration, true));
        SetActive(textComplete, false);
        // With 500 needed and 320 held, 180 is shown; with 600 held the difference is -100 and is
        // raised to 0.
        var missing = Math.Max(next.getRewardRequirePoint - eventData!.NowHantPoint, 0);
        SetText(nextRewardGetText, DialogText.Format("EVENT_TOP_NEXT_REWARD_GET_REQUIRE_POINT_TEXT", missing.ToString("#,0")));
    }

    private void LoadItemIcon()
    {
        if (ItemDataManager.Get(eventData!.HantItemId)?.MasterData is not { } item)
        {
            return;
        }

        // Hidden until the texture arrives, so no empty or earlier picture shows. The callback
        // runs later, hence its check that the panel and the texture still exist.
        SetActive(itemIcon, false);
        GeneralImageManager.Load(item.ItemIconPath, texture =>
        {
            if (this != null && texture != null)
            {
                SetTexture(itemIcon, texture);
                SetActive(itemIcon, true);
                hantIconTex = texture;
            }
        });
    }

    private void SetBoosts()
    {
        // All boost parts go off first, so each early return below leaves none of them showing
        // from an earlier call.
        SetActive(hantLimitBoostEffectUI, false);
        SetActive(hantCardBoostUI, false);
        SetActive(eventBoostLight, false);
        SetActive(eventBoostMark, false);
        SetActive(eventBoostObj, false);
        eventBoostAnim?.Stop();
        if (eventData?.Data is not { } record || eventData.EventStatus == EventStatus.Close)
        {
            return;
        }

        // A rate of 1 changes nothing, so only a higher one shows the card boost. This does not
        // depend on the limited-time boost below.
        SetActive(hantCardBoostUI, eventData.HantSpecialRate > 1);
        if (record.hunt?.boost is not { } boost)
        {
            return;
        }

        var rate = eventData.HantLimitedTimeRate;
        // The start counts and the end does not: a boost from 10:00 to 12:00 is active at 10:00
        // sharp and over at 12:00 sharp.
        var isActive = rate > 1 && boost.Start <= GameTimer.Now && GameTimer.Now < boost.End;
        SetActive(eventBoostLight, isActive);
        SetActive(eventBoostMark, isActive);
        SetActive(hantLimitBoostEffectUI, isActive);
        SetActive(eventBoostObj, isActive);
        if (isActive)
        {
            eventBoostAnim?.Play();
            eventBoostObj?.Set(LocalizeManager.Get("EVENT_HANT_BOOST_TEXT"), DialogText.Format("EVENT_TOP_BOOST_RATE", rate.ToString(System.Globalization.CultureInfo.CurrentCulture)));
            // Countdown reads endTime as soon as it runs, so it is set before the routine starts.
            endTime = boost.End;
            StopRoutine(countdown);
            countdown = StartRoutine(Countdown());
            isStartUpdateDateTime = true;
        }
    }

    private IEnumerator Countdown()
    {
        // Never ends by itself; OnDestroy or a restart stops it. The time left is worked out
        // afresh on each pass from GameTimer, so time spent inactive is not lost from the count.
        while (true)
        {
            var left = endTime - GameTimer.Now;
            if (left <= TimeSpan.Zero)
            {
                SetActive(hantLimitBoostEffectUI, false);
                SetActive(eventBoostLight, false);
                SetActive(eventBoostMark, false);
                eventBoostAnim?.Stop();
            }
            else
            {
                SetText(eventLimitText, EventTopModalUI.LeftTime(left, "HOME_APP_EVENT_LEFTTIME_DAYS", "HOME_APP_EVENT_LEFTTIME_TIMES", isPlural: false));
            }

            yield return null;
        }
    }

    /// <summary>The map's own way to the rewards. Its routine runs on the scene manager, so it outlives the panel.</summary>
    private void OnRewardConfirm()
    {
        SePlayer.PlaySE(SeId.Select);
        // The checks run left to right, so no modal is created without an event or a template.
        if (eventData is null || rewardConfirmModalTemplate == null || Instantiate<RewardConfirmModalUI>(rewardConfirmModalTemplate) is not { } modal)
        {
            return;
        }

        // Kept so that the second callback below can put it back. Invalid covers a missing manager
        // and means there is nothing to restore.
        var previous = PhoneUIManager.Instance?.CurrentRenderType ?? RenderType.Invalid;
        PhoneUIManager.Instance?.CurrentRenderType = RenderType.TypeUI;
        // The first callback refreshes this panel's badge before telling the owner. The second
        // unblocks touch whether or not a render type was restored.
        EngineUtil.Scene.SceneManager.StartRoutineByInstance(modal.Initialize(eventData, RewardConfirmModalUI.TabType.HantReward, toHomeEvent, () =>
        {
            UpdateBadgeInfo();
            badgeEvent?.Invoke();
        }, () =>
        {
            if (previous != RenderType.Invalid)
            {
                PhoneUIManager.Instance?.CurrentRenderType = previous;
            }

            Common.Loading.LoadingManager.UnblockTouch();
        }, hantIconTex, true, false, false));
    }
}
