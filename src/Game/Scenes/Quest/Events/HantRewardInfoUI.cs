/*
 * Shows one hunt reward as a row and claims it from the server. Initialize stores the reward,
 * ShowReward fills the picture and name, and SetStatusReceiptButton derives the row's state from
 * the received flag and the held points. A tap on the button runs HuntRewardReceipt, which on
 * success marks the reward as received in the row and the event data, then notifies the callbacks.
 * CanGetRewardID exposes the outcome to code that gathers claimable rewards.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Network.Response;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using PageReward = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.Reward.PageReward;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>One hunt reward: its picture, name and detail, the points it needs, and whether it can be received, is out of reach or was received.</summary>
public sealed class HantRewardInfoUI : EventRewardRowBase
{
    private const int PeriodOver = 2;
    [Bound] private Transform? iconParent;
    [Bound] private Label? textName;
    [Bound] private Label? textDetail;
    [Bound] private Label? textRequirePoint;
    [Bound] private PushButton? buttonReceipt;
    [Bound] private Label? textReceipt;
    [Bound] private SceneObject? goNotAchieved;
    [Bound] private Label? textNotAchieved;
    [Bound] private SceneObject? goReceipted;
    [Bound] private Label? textReceipted;
    [Bound] private RawImage? hantItemIcon;
    [Bound] private SceneObject? receiptDisabledBase;
    [Bound] private SceneObject? receiptDisabledFilter;

    public PageReward? reward;
    public int rewardID;
    public bool isCanGet;

    private int pageNo;
    private int eventID;
    private int nowHantPoint;
    /// <summary>
    /// Above 0 only when this reward is a card whose icon was added. Initialize resets it, so a
    /// reused row does not track an earlier card.
    /// </summary>
    private int cardID;
    private Action? onReceiptEvent;
    private Action? badgeEvent;

    /// <summary>
    /// 0 means nothing to claim here. Reward 17 gives 17 while its is_get is 0 and isCanGet holds,
    /// and 0 once it has been received.
    /// </summary>
    public int CanGetRewardID => reward is { is_get: 0 } && isCanGet ? rewardID : 0;

    /// <summary>The reward time is over: nothing was granted.</summary>
    public static void OpenPeriodOver()
    {
        // Declared before the call because the button's callback captures it; by the time of a tap
        // it holds the opened dialog.
        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_TEXT"),
            LocalizeManager.Get("REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_OKBUTTON_TEXT"),
            () => EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(FinishAndDestroy(dialog)), bOneShot: true);
        // Closing is left to FinishAndDestroy, which waits for the finish to end before it
        // destroys the object.
        dialog?.IsAutoFinish = false;
    }

    public void Initialize(
        int eventID, PageReward? reward, int nowHantPoint, Action? onReceiptEvent, int pageNo, Action? badgeEvent, Texture? hantIconTex,
        bool isRevivalNotOpen, int sortingOrder)
    {
        // A null reward leaves the row exactly as it was.
        if (reward is null)
        {
            return;
        }

        (this.eventID, this.reward, this.nowHantPoint, this.onReceiptEvent, this.pageNo, this.badgeEvent, this.sortingOrder) =
            (eventID, reward, nowHantPoint, onReceiptEvent, pageNo, badgeEvent, sortingOrder);
        (rewardID, cardID) = (reward.hunt_event_reward_id, 0);
        SetTexture(hantItemIcon, hantIconTex);
        SetText(textDetail, reward.detail);
        SetText(textReceipt, LocalizeManager.Get("REWARD_CONFIRM_MODAL_RECEIPT_BUTTON_CAN_RECEIPT"));
        SetText(textNotAchieved, LocalizeManager.Get("REWARD_CONFIRM_MODAL_RECEIPT_BUTTON_NOT_ACHIEVED"));
        SetText(textReceipted, LocalizeManager.Get("REWARD_CONFIRM_MODAL_RECEIPT_BUTTON_RECEIPTED"));
        // On false the points, the state and the button listener are left unset.
        if (!ShowReward(reward))
        {
            return;
        }

        SetText(textRequirePoint, DialogText.Format("REWARD_CONFIRM_MODAL_REQUIRE_POINT", reward.need_point.ToString("#,0")));
        SetStatusReceiptButton(reward.is_get, isRevivalNotOpen);
        SetButtonListener(buttonReceipt, () => StartRoutine(HuntRewardReceipt()));
    }

    /// <summary>
    /// Shows one of three states. With 300 points needed, 250 held gives not achieved and 300 gives
    /// the button; a received reward shows as received whatever is held. A flag other than 0 or 1
    /// changes nothing.
    /// </summary>
    public void SetStatusReceiptButton(int isGet, bool isRevivalNotOpen)
    {
        if (reward is null || isGet is not (0 or 1))
        {
            return;
        }

        var reached = nowHantPoint >= reward.need_point;
        SetActive(buttonReceipt, isGet == 0 && reached);
        SetActive(goNotAchieved, isGet == 0 && !reached);
        SetActive(goReceipted, isGet == 1);
        // The points suffice but the event's revival is not open: the button stays visible,
        // covered and not tappable, and isCanGet stays false.
        var blocked = isGet == 0 && reached && isRevivalNotOpen;
        SetActive(receiptDisabledBase, blocked);
        SetActive(receiptDisabledFilter, blocked);
        SetButtonInteractable(buttonReceipt, !blocked);
        isCanGet = isGet == 0 && reached && !isRevivalNotOpen;
    }

    public void CardGetEventTracking()
    {
        if (cardID > 0)
        {
            Util.Ad.Event.Manager.GetCard(cardID);
        }
    }

    /// <summary>
    /// Changes only the data; SetStatusReceiptButton must follow for the row to show it.
    /// </summary>
    public void UpdateIsGet(int isGet) => reward?.is_get = isGet;

    private static IEnumerator FinishAndDestroy(ModalCommon? dialog)
    {
        if (dialog != null)
        {
            yield return dialog.Finish();
            Destroy(dialog.SceneObject);
        }
    }

    /// <summary>False when the reward is a collectable that the master data lacks: the row stops there.</summary>
    private bool ShowReward(PageReward row)
    {
        string? name = null;
        // An item takes precedence over a collectable, and a collectable over a card; only the
        // first entry of a list is shown.
        if (row.reward_item is [var first, ..])
        {
            if (iconParent is null)
            {
                return true;
            }

            var item = ItemDataManager.Get(first.item_id);
            name = item?.MasterData?.title;
            AddItemIcon(iconParent, item, first.item_id, first.count);
        }
        else if (row.reward_collection is [var collection, ..])
        {
            if (ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not { } master)
            {
                return false;
            }

            name = master.title;
            if (iconParent != null)
            {
                AddCollectionIcon(iconParent, master.collection_id);
            }
        }
        else
        {
            // Any other card type gives a null card, and with it a null name.
            OwnedCardData? card = row.card_type switch
            {
                (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(row.card_id, 1),
                (int)CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(row.card_id, 1),
                _ => null,
            };
            name = (card as CardDataManager.CharaCardData)?.master_charaCard?.card_name ?? (card as CardDataManager.MemoryCardData)?.master_memoryCard?.card_name;
            if (AddCardIcon(iconParent, card))
            {
                cardID = row.card_id;
            }
        }

        // OneLine needs both a name and the label to fit it to; otherwise the name goes through
        // unchanged.
        SetText(textName, textName is null || name is null ? name : DialogText.OneLine(name, textName));
        return true;
    }

    private IEnumerator HuntRewardReceipt()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new InfoReceiveHuntEventReward
        {
            post_data = { hunt_event_reward = [new() { page_no = pageNo, reward_id = rewardID }] },
        };
        yield return api.Send(QueueType.Sync);
        // Taken down before the result is looked at, so none of the exits below leaves the loading
        // display up.
        LoadingManager.SetSimpleLoading(false);
        if (api.Status != Status.Success)
        {
            // Nothing was received: the rows stand as they were.
            ClaimRefusal.Tell(api.response_data);
            yield break;
        }

        // A successful call can still report that the period is over; the reward is then not
        // marked as received.
        if (api.response_data.hunt_event_reward_result.status == PeriodOver)
        {
            OpenPeriodOver();
            yield break;
        }

        CardGetEventTracking();
        // The row and the event data are both marked before the badges refresh, so the refresh
        // works from the new state.
        UpdateIsGet(1);
        EventDataManager.SetHantItemIsGet(eventID, pageNo, rewardID, 1);
        SetStatusReceiptButton(1, false);
        EventTopModalSetting.UpdateBadgeInfo();
        badgeEvent?.Invoke();
        // Read before the callback, which might refill the row, so that the toast names the reward
        // just received.
        var name = textName?.Text ?? "";
        onReceiptEvent?.Invoke();
        ToastCommonManager.SetToastCommon(DialogText.Format("REWARD_CONFIRM_MODAL_RECEIPT_ONE_TEXT", name));
    }
}
