using MIRLAK.App;
using EngineUtil.Scene;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using UI;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Common.Effect;
using MIRLAK.SceneHome.UI;
using MIRLAK.Network.Response;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Sound;
using PageReward = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.Reward.PageReward;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>One hunt reward: its picture, name and detail, the points it needs, and whether it can be received, is out of reach or was received.</summary>
public sealed class HantRewardInfoUI : UIBase
{
    private const int PeriodOver = 2;
    private const string HomeTag = "home";

    [Bound] private SceneObject? cardDetailTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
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
    public Action? pauseUpdateEventRewardEndDateTimeAction;
    public Action? resumeUpdateEventRewardEndDateTimeAction;

    private int pageNo;
    private int eventID;
    private int nowHantPoint;
    private int sortingOrder;
    private int cardID;
    private Action? onReceiptEvent;
    private Action? badgeEvent;

    public int CanGetRewardID => reward is { is_get: 0 } && isCanGet ? rewardID : 0;

    /// <summary>The reward time is over: nothing was granted.</summary>
    public static void OpenPeriodOver()
    {
        ModalCommon? dialog = null;
        dialog = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_TEXT"),
            LocalizeManager.Get("REWARD_CONFIRM_MODAL_EXCESS_PERIOD_REWARD_OKBUTTON_TEXT"),
            () => EngineUtil.Scene.SceneManager.StartRoutineAcrossScenes(FinishAndDestroy(dialog)), bOneShot: true);
        dialog?.IsAutoFinish = false;
    }

    public void Initialize(
        int eventID, PageReward? reward, int nowHantPoint, Action? onReceiptEvent, int pageNo, Action? badgeEvent, Texture? hantIconTex,
        bool isRevivalNotOpen, int sortingOrder)
    {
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
        if (!ShowReward(reward))
        {
            return;
        }

        SetText(textRequirePoint, DialogText.Format("REWARD_CONFIRM_MODAL_REQUIRE_POINT", reward.need_point.ToString("#,0")));
        SetStatusReceiptButton(reward.is_get, isRevivalNotOpen);
        SetButtonListener(buttonReceipt, () => StartRoutine(HuntRewardReceipt()));
    }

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
        if (row.reward_item is [var first, ..])
        {
            if (iconParent is null)
            {
                return true;
            }

            var item = ItemDataManager.Get(first.item_id);
            name = item?.MasterData?.title;
            if (item?.ItemType == (int)ItemType.CardFragment)
            {
                if (cardPartsSTemplate != null && Instantiate<CardPartsSUI>(cardPartsSTemplate, iconParent) is { } fragment)
                {
                    SetActive(fragment, true);
                    fragment.SortingOrder = sortingOrder + 1;
                    fragment.Init(first.item_id, () => OpenFragment(first.item_id), getCount: first.count, tagName: HomeTag, isMovieStillMark: true);
                }
            }
            else if (itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, iconParent) is { } icon)
            {
                SetActive(icon, true);
                icon.SortingOrder = sortingOrder + 1;
                icon.Init(item, first.count, tagName: HomeTag);
                WatchDetail(icon);
            }
        }
        else if (row.reward_collection is [var collection, ..])
        {
            if (ResponseCache.MetaGetData?.GetCollection(collection.collection_id) is not { } master)
            {
                return false;
            }

            name = master.title;
            if (itemSTemplate != null && iconParent != null && Instantiate<ItemSUI>(itemSTemplate, iconParent) is { } icon)
            {
                SetActive(icon, true);
                icon.SortingOrder = sortingOrder + 1;
                icon.Init(master.collection_id);
                WatchDetail(icon);
            }
        }
        else
        {
            OwnedCardData? card = row.card_type switch
            {
                (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID_NoUser(row.card_id, 1),
                (int)CardType.Character => CardDataManager.GetCharaCardByCardID_NoUser(row.card_id, 1),
                _ => null,
            };
            name = (card as CardDataManager.CharaCardData)?.master_charaCard?.card_name ?? (card as CardDataManager.MemoryCardData)?.master_memoryCard?.card_name;
            if (card is not null && cardSTemplate != null && iconParent != null && Instantiate<CardSUI>(cardSTemplate, iconParent) is { } small)
            {
                SetActive(small, true);
                if (card is CardDataManager.CharaCardData chara)
                {
                    small.Init(chara.charaCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag);
                }
                else if (card is CardDataManager.MemoryCardData memory)
                {
                    small.Init(memory.memoryCard, onClick: () => OpenCardDetail(card), IsNoUser: true, tagName: HomeTag);
                }

                cardID = row.card_id;
            }
        }

        SetText(textName, textName is null || name is null ? name : DialogText.OneLine(name, textName));
        return true;
    }

    private void WatchDetail(ItemSUI icon)
    {
        icon.OnOpenViewItemInfoAction = () => pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        icon.OnCloseViewItemInfoAction = () => resumeUpdateEventRewardEndDateTimeAction?.Invoke();
    }

    private void OpenFragment(int itemId)
    {
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        ModalManager.OpenCardPartsDetail(
            CardDataManager.GetCardFragmentByItemId(itemId), () => resumeUpdateEventRewardEndDateTimeAction?.Invoke(), true, sortingOrder + 1);
    }

    private void OpenCardDetail(OwnedCardData card)
    {
        SePlayer.PlaySE(SeId.Select);
        if (cardDetailTemplate == null || Instantiate<CardInfoModal>(cardDetailTemplate) is not { } dialog)
        {
            return;
        }

        if (sortingOrder != 0)
        {
            dialog.Canvas.SortingOrder = sortingOrder + 1;
        }

        var launcher = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        pauseUpdateEventRewardEndDateTimeAction?.Invoke();
        dialog.Init(card, () =>
        {
            Launcher.Launcher.Enable = launcher;
            resumeUpdateEventRewardEndDateTimeAction?.Invoke();
        }, null, isRewardInfo: true, useTeamDataSin: false);
    }

    private IEnumerator HuntRewardReceipt()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new InfoReceiveHuntEventReward
        {
            post_data = { hunt_event_reward = [new() { page_no = pageNo, reward_id = rewardID }] },
        };
        yield return api.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        if (api.response_data.hunt_event_reward_result.status == PeriodOver)
        {
            OpenPeriodOver();
            yield break;
        }

        CardGetEventTracking();
        UpdateIsGet(1);
        EventDataManager.SetHantItemIsGet(eventID, pageNo, rewardID, 1);
        SetStatusReceiptButton(1, false);
        EventTopModalSetting.UpdateBadgeInfo();
        badgeEvent?.Invoke();
        var name = textName?.Text ?? "";
        onReceiptEvent?.Invoke();
        ToastCommonManager.SetToastCommon(DialogText.Format("REWARD_CONFIRM_MODAL_RECEIPT_ONE_TEXT", name));
    }
}
