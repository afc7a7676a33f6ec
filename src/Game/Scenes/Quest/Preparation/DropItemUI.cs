using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Something that a battle can bring, with how many the player has already, and why it is worth more at the moment.</summary>
public sealed class DropItemUI : UIBase
{
    [Bound] private ItemSUI itemUI = null!;
    [Bound] private CardPartsSUI cardPartsUI = null!;
    [Bound] private SceneObject? eventBoostItem;
    [Bound] private SceneObject? cardBoostItem;
    [Bound] private SceneObject rootObtainedRewardMark = null!;
    [Bound] private SceneObject rootComboFinishMark = null!;
    [Bound] private SceneObject rootRankSRewardMark = null!;
    [Bound] private SceneObject? rootItemHaveCount;
    [Bound] private Label? textItemHaveCount;
    [Bound] private SceneObject? goBirthdayBoostRoot;

    // The caption of the count held: gems are held as given and as bought, and the count is of this item's kind alone.
    [Bound] private Label? textHeld;

    private int itemID;
    private int rewardCount = -1;
    private bool isFragment;
    private PhoneUIManager.RenderType? prevRenderType;

    public ItemDataManager.ItemData? Item { get; set; }

    public bool IsRewardFullCombo { get; set; }

    public bool IsRewardRankS { get; set; }

    /// <summary>The item is the hunt points of the event that the part belongs to.</summary>
    public bool IsDropHantItem { get; private set; }

    /// <summary>Whether a press opens the item's details.</summary>
    public bool IsEnableViewItemInfo
    {
        set
        {
            if (Item is not null && !isFragment)
            {
                itemUI.IsEnableViewItemInfo = value;
            }
            else
            {
                cardPartsUI.ButtonEnabled = value;
            }
        }
    }

    /// <summary>None for a card's fragment, or before an item is shown.</summary>
    public RectTransform? RectItemBase => Item is not null && !isFragment ? itemUI.RectBase ?? (RectTransform)itemUI.Transform : null;

    public RectTransform RectComboFinish => (RectTransform)rootComboFinishMark.Transform;

    public RectTransform RectRankS => (RectTransform)rootRankSRewardMark.Transform;

    /// <summary>A drop of a part to clear at once. The phone's frame draws under the details that a press opens.</summary>
    public void Initialize(ItemDataManager.ItemData? item, EventDataManager.EventData? eventData)
    {
        if (item?.MasterData is null)
        {
            return;
        }

        (Item, itemID) = (item, item.ItemId);
        if (PhoneUIManager.Instance is { } phone)
        {
            prevRenderType = phone.CurrentRenderType;
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        ShowIcon(item, RestoreRenderType);
        SetActiveBoost(item, eventData, isFragment, false);
    }

    /// <summary>A reward of the stage, with what earns it; a reward for a full combo or rank S shows no boost.</summary>
    public void Initialize(int itemId, EventDataManager.EventData? eventData, bool isComboFinish, bool isRankS, bool isObtained)
    {
        (IsRewardFullCombo, IsRewardRankS) = (isComboFinish, isRankS);
        if (ItemDataManager.Get(itemId) is not { MasterData: not null } item)
        {
            SetActive(itemUI, false);
            SetActive(cardPartsUI, false);
            return;
        }

        (Item, itemID) = (item, itemId);
        ShowIcon(item, null);
        SetActiveBoost(item, eventData, isFragment, isComboFinish || isRankS);
        SetActive(rootItemHaveCount, false);
        SetActive(rootComboFinishMark, isComboFinish);
        SetActive(rootRankSRewardMark, isRankS);
        SetActive(rootObtainedRewardMark, isObtained);
    }

    /// <summary>The counts again, once the player's items have changed.</summary>
    public void UpdateParam()
    {
        if (ItemDataManager.Get(itemID) is not { } item)
        {
            return;
        }

        var owned = ItemDataManager.TotalCountByItemId(itemID);
        if (isFragment)
        {
            cardPartsUI.ViewSetting(true, true, false, false, -1, owned, -1, false, false, true);
        }
        else if (Item is not null)
        {
            itemUI.UpdateParam(item.ItemType, rewardCount, owned, -1, false, false, -1);
        }
    }

    /// <summary>How many the reward gives, beside what the player holds; nothing for a count below 1 or a card's fragment.</summary>
    public void SetRewardCount(int count)
    {
        rewardCount = count;
        if (Item is { } item && !isFragment)
        {
            itemUI.UpdateParam(item.ItemType, count, ItemDataManager.TotalCountByItemId(itemID), -1, false, false, -1);
        }
    }

    public void SetHaveCount(int count) => SetText(textItemHaveCount, string.Format(LocalizeManager.Get("ITEM_HAVE_TEXT"), count));

    public void SetInteractable(bool active)
    {
        SetButtonInteractable(itemUI.GetComponent<PushButton>(), active);
        SetButtonInteractable(cardPartsUI.GetComponent<PushButton>(), active);
    }

    private void ShowIcon(ItemDataManager.ItemData item, Action? onDetailClosed)
    {
        var owned = ItemDataManager.TotalCountByItemId(item.ItemId);
        SetText(textHeld, LocalizeManager.Get(HeldCaption(item)));
        isFragment = item.ItemType == (int)ItemType.CardFragment;
        SetActive(cardPartsUI, isFragment);
        SetActive(itemUI, !isFragment);
        if (isFragment)
        {
            cardPartsUI.Init(
                item.ItemId, () => ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(item.ItemId), () => onDetailClosed?.Invoke(), true, 0),
                haveCount: owned, isMovieStillMark: false);
        }
        else
        {
            itemUI.Init(item, -1, owned, -1);
            itemUI.OnCloseViewItemInfoAction = onDetailClosed;
        }
    }

    /// <summary>The header counts gems of both kinds together, so a gem reward says which of the two its count is.</summary>
    private static string HeldCaption(ItemDataManager.ItemData item) =>
        item.ItemType != (int)ItemType.GemCard ? "QUEST_REWARD_HELD"
        : ResponseCache.MetaGetData?.master_debit_card.list.FindRow(row => row.item_id == item.ItemId)?.is_paid == 1 ? "QUEST_REWARD_HELD_PAID_GEMS"
        : "QUEST_REWARD_HELD_FREE_GEMS";

    private void RestoreRenderType()
    {
        if (prevRenderType is { } type && PhoneUIManager.Instance is { } phone)
        {
            phone.CurrentRenderType = type;
        }
    }

    /// <summary>Marks a drop that is worth more at the moment, by the first reason that holds.</summary>
    private void SetActiveBoost(ItemDataManager.ItemData item, EventDataManager.EventData? eventData, bool isCardParts, bool forceDisable)
    {
        SetActive(eventBoostItem, false);
        SetActive(cardBoostItem, false);
        SetActive(goBirthdayBoostRoot, false);
        if (!TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End) || forceDisable)
        {
            return;
        }

        var isVirtual = item.ItemType == (int)ItemType.Virtual;
        if (!isVirtual && IsCampaign(CampaignType.ItemDrop))
        {
            SetActive(eventBoostItem, true);
            return;
        }

        if (isCardParts)
        {
            return;
        }

        if (BirthdayCelebrate.DataManager.IsBoost(item.ItemId))
        {
            SetActive(goBirthdayBoostRoot, true);
            return;
        }

        if (item.ItemId == (eventData?.HantItemId ?? 0))
        {
            IsDropHantItem = true;
            if (eventData is { MasterData: not null } hunt)
            {
                if (hunt.EventStatus != EventStatus.Close)
                {
                    var (now, boost) = (GameTimer.Now, hunt.Data.hunt.boost);
                    SetActive(eventBoostItem, hunt.HantLimitedTimeRate > 1 && boost.Start <= now && now < boost.End);
                    SetActive(cardBoostItem, hunt.HantSpecialRate > 1);
                }

                return;
            }
        }

        if (isVirtual && IsCampaign(CampaignType.Money))
        {
            SetActive(eventBoostItem, true);
        }
    }

    private static bool IsCampaign(CampaignType type) =>
        QuestClearDataManager.GetCampaignInfo(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo, (int)type)?.IsCampaign == true;
}
