using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Something that a battle can bring, with how many the player has already.</summary>
public sealed class DropItemUI : UIBase
{
    [Bound] private ItemSUI itemUI = null!;
    [Bound] private CardPartsSUI cardPartsUI = null!;
    [Bound] private SceneObject rootComboFinishMark = null!;
    [Bound] private SceneObject rootRankSRewardMark = null!;
    [Bound] private SceneObject rootObtainedMark = null!;
    [Bound] private SceneObject? eventBoostItem;
    [Bound] private SceneObject? cardBoostItem;
    [Bound] private SceneObject? goBirthdayBoostRoot;

    private int itemId;

    public ItemDataManager.ItemData? Item => ItemDataManager.Get(itemId);

    public void Initialize(int itemId, bool fullCombo, bool rankS, bool isObtained)
    {
        this.itemId = itemId;
        SetActive(rootComboFinishMark, fullCombo);
        SetActive(rootRankSRewardMark, rankS);
        SetActive(rootObtainedMark, isObtained);
        UpdateParam();
    }

    public void UpdateParam()
    {
        var (item, owned) = (ItemDataManager.Get(itemId) ?? ItemDataManager.Get_NoUser(itemId), ItemDataManager.TotalCountByItemId(itemId));
        var isFragment = item.ItemType == (int)ItemType.CardFragment;
        SetActive(cardPartsUI, isFragment);
        SetActive(itemUI, !isFragment);
        if (isFragment)
        {
            cardPartsUI.Init(itemId, haveCount: owned);
        }
        else
        {
            itemUI.Init(item, -1, owned);
        }
    }

    public bool IsRewardFullCombo { get; private set; }

    public bool IsRewardRankS { get; private set; }

    /// <summary>The item is the hunt points of the event that the part belongs to.</summary>
    public bool IsDropHantItem { get; private set; }

    public RectTransform RectItemBase => (RectTransform)Transform;

    public RectTransform RootComboFinishMark => rootComboFinishMark.GetComponent<RectTransform>()!;

    public RectTransform RootRankSRewardMark => rootRankSRewardMark.GetComponent<RectTransform>()!;

    /// <summary>A reward of the stage; the boost of the event, if any, counts for the normal list only.</summary>
    public void Initialize(int itemId, EventDataManager.EventData? boostEvent, bool fullCombo, bool rankS, bool isObtained)
    {
        (IsRewardFullCombo, IsRewardRankS) = (fullCombo, rankS);
        Initialize(itemId, fullCombo, rankS, isObtained);
        if (ItemDataManager.Get_NoUser(itemId) is { MasterData: not null } item)
        {
            SetActiveBoost(item, boostEvent, item.ItemType == (int)ItemType.CardFragment, fullCombo || rankS);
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

    public void SetInteractable(bool active)
    {
        SetButtonInteractable(itemUI.GetComponent<PushButton>(), active);
        SetButtonInteractable(cardPartsUI.GetComponent<PushButton>(), active);
    }
}
