/*
 * Builds the hunt rewards one page at a time and the ranking rewards all at once, and claims every
 * hunt reward within reach. A page change updates the number, the pager, the button and the title,
 * destroys the old rows and starts the build of the new ones. The old rows must be gone first,
 * because both builders return at once while their list still holds rows. ReceiveAll changes the
 * event data, the rows and the badges only after the server has accepted the claims.
 */
using MIRLAK.Common;
using MIRLAK.Network.Response;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI.Event;

// The hunt tab's page of reward rows, its pager and its receive-all button; and the ranking rewards' rows.
public sealed partial class RewardConfirmModalUI
{
    private const int TopScrollBelow = 2;

    private void SetPageView()
    {
        if (pageView is null || eventData is null)
        {
            return;
        }

        // Pages count from 1 to MaxPageNo, so the left arrow is off on page 1 and the right one on
        // the last page.
        pageView.SetLeftButton(nowActiveHantRewardPageNo > 1);
        pageView.SetRightButton(nowActiveHantRewardPageNo < eventData.MaxPageNo);
        pageView.SetText(DialogText.Format("REWARD_CONFIRM_MODAL_HANT_REWARD_PAGE", nowActiveHantRewardPageNo, eventData.MaxPageNo));
    }

    private void MovePage(int step)
    {
        if (eventData?.Data.hunt is null)
        {
            return;
        }

        // A step past either end stays where it is: page 5 of 5 with step 1 remains 5, and its
        // rows are still rebuilt. MaxPageNo must be at least 1, because Math.Clamp throws when the
        // maximum is below the minimum.
        nowActiveHantRewardPageNo = Math.Clamp(nowActiveHantRewardPageNo + step, 1, eventData.MaxPageNo);
        SetPageView();
        SetInteractableAllReceiptButton();
        SetTabTitle(TabType.HantReward);
        DestroyHantRows();
        StartRoutine(CreateScrollViewContents(TabType.HantReward, nowActiveHantRewardPageNo));
    }

    private void DestroyHantRows()
    {
        hantRewardInfoUIs.ForEach(row => Destroy(row.SceneObject));
        // The count of this list is what CreateHantRewardPage checks, so destroying the rows
        // without clearing it would block the next build.
        hantRewardInfoUIs.Clear();
    }

    private IEnumerator CreateHantRewardPage(int huntPageNo)
    {
        if (eventData?.Data.hunt?.reward is not { Length: > 0 } || hantScroll?.Content is not { } content || hantRewardRowTemplate == null
            || hantRewardInfoUIs.Count > 0)
        {
            yield break;
        }

        DestroyHantRows();
        // NoPage stands for "no page asked for" and falls back to the event's current page.
        var pageNo = huntPageNo != NoPage ? huntPageNo : eventData.NowPageNo;
        if (eventData.GetHantRewards(pageNo)?.page_reward is not { } rewards)
        {
            yield break;
        }

        // Set only once the page is known to have rewards; an early exit leaves the previous
        // value.
        HuntPageShown = pageNo;
        foreach (var reward in rewards)
        {
            if (Instantiate<HantRewardInfoUI>(hantRewardRowTemplate, content) is not { } row)
            {
                continue;
            }

            SetActive(row, true);
            row.Initialize(eventData.EventId, reward, eventData.NowHantPoint, SetInteractableAllReceiptButton, pageNo, badgeEvent, hantIconTex,
                isRevivalNotOpen, canvas?.SortingOrder ?? 0);
            row.pauseUpdateEventRewardEndDateTimeAction = PauseUpdateEventRewardEndDateTime;
            row.resumeUpdateEventRewardEndDateTimeAction = ResumeUpdateEventRewardEndDateTime;
            hantRewardInfoUIs.Add(row);
        }

        // Gives the new rows a frame to be laid out before the scroll position is worked out from
        // the content's height.
        yield return null;
        ScrollToNextReward(pageNo, content);
    }

    /// <summary>The next reward to reach stays in view, with the one before it above.</summary>
    private void ScrollToNextReward(int pageNo, RectTransform content)
    {
        var rowHeight = hantRewardRowTemplate?.Transform is RectTransform row ? row.Rect.Height : -1;
        var index = eventData?.GetNextHantRewardData(pageNo)?.rewardNum ?? 0;
        // Ends any movement left from a drag, which could otherwise carry the list away from the
        // position set below.
        hantScroll?.StopMovement();
        // No next reward counts as 0, so it opens at the top, just like a reward number of 1.
        if (index < TopScrollBelow || rowHeight < 0)
        {
            hantScroll?.VerticalNormalizedPosition = 1;
            return;
        }

        var spacing = content.SceneObject.GetComponent<LinearLayout>()?.Spacing ?? 0;
        // Scrolls down by one row less than the reward number: with rows of 100, spacing 10 and
        // number 4, that is 110 * 3 = 330, held within the content's height.
        var y = Math.Clamp((rowHeight + spacing) * (index - 1), 0, content.Rect.Height);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    /// <summary>Receives every reward that the points reach, on every page.</summary>
    private void AllHantRewardReceipt()
    {
        SePlayer.PlaySE(SeId.Select);
        if (eventData is null || hantRewardInfoUIs.Count == 0)
        {
            return;
        }

        StartRoutine(ReceiveAll());
    }

    private IEnumerator ReceiveAll()
    {
        // Only the rows on screen are gathered here, and before the request, while their flags
        // still tell which can be received. The claims below come from the event data and may also
        // cover other pages.
        var rows = hantRewardInfoUIs.Where(row => row.reward?.is_get == 0 && row.isCanGet && row.rewardID > 0).ToList();
        // AllHantRewardReceipt has already checked that eventData is set; null claims mean there
        // is nothing to send.
        if (eventData!.CanGetAllHantReward() is not { } claims)
        {
            yield break;
        }

        LoadingManager.SetSimpleLoading(true);
        var api = new InfoReceiveHuntEventReward { IsDisplayModalIfFailed = true, post_data = { hunt_event_reward = claims } };
        yield return api.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        if (api.Status != Status.Success)
        {
            // Nothing was received: the rows stand as they were.
            ClaimRefusal.Tell(api.response_data);
            yield break;
        }

        // A request can succeed and still report that the period is over. Then the player is told,
        // and neither data nor rows are marked as received.
        if (api.response_data.hunt_event_reward_result.status == PeriodOver)
        {
            HantRewardInfoUI.OpenPeriodOver();
            yield break;
        }

        // Marks every claim in the event data, including those on pages that have no rows now; the
        // loop after it updates the rows on screen.
        foreach (var claim in claims)
        {
            EventDataManager.SetHantItemIsGet(eventData.EventId, claim.page_no, claim.reward_id, 1);
        }

        foreach (var row in rows)
        {
            row.UpdateIsGet(1);
            row.SetStatusReceiptButton(1, isRevivalNotOpen);
            row.CardGetEventTracking();
        }

        SetInteractableAllReceiptButton(false);
        // The badge data is refreshed before badgeEvent is raised, so that its listeners find the
        // new state.
        EventTopModalSetting.UpdateBadgeInfo();
        badgeEvent?.Invoke();
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("REWARD_CONFIRM_MODAL_RECEIPT_ALL_TEXT"));
    }

    private void CreateRankingRewardList()
    {
        if (eventData?.Data.ranking?.reward is not { Length: > 0 } rewards || rankingRewardScroll?.Content is not { } content
            || rankingRewardInfoUIs.Count > 0)
        {
            return;
        }

        // Decides which mark a row gets for the player's own range: in range while the event runs,
        // earned once it is closed.
        var isEnd = eventData.EventStatus == EventStatus.Close;
        foreach (var reward in rewards)
        {
            // All three kinds count together: one card, two items and one collectable make 4,
            // which is compared with LargeRowFrom. Collectables without metadata are counted too,
            // although the row later skips them, so the larger template may show fewer icons than
            // were counted.
            var count = reward.reward_card.Rows().Count() + reward.reward_item.Rows().Count() + reward.reward_collection.Rows().Count();
            var template = count < LargeRowFrom ? rankingRewardRowTemplate : rankingRewardRowLargeTemplate;
            // A missing template or a failed copy skips just this range, and the remaining ones
            // are still built.
            if (template == null || Instantiate<RankingRewardInfoUI>(template, content) is not { } row)
            {
                continue;
            }

            SetActive(row, true);
            row.Initialize(reward, eventData.Data.ranking.rank, isEnd, IsJoined, canvas?.SortingOrder ?? 0);
            row.pauseUpdateEventRewardEndDateTimeAction = PauseUpdateEventRewardEndDateTime;
            row.resumeUpdateEventRewardEndDateTimeAction = ResumeUpdateEventRewardEndDateTime;
            rankingRewardInfoUIs.Add(row);
        }
    }
}
