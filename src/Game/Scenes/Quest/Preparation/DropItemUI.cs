using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Something that a battle can bring, with how many the player has already.</summary>
public sealed class DropItemUI : UIBase
{
    [Bound] private ItemSUI itemUI = null!;
    [Bound] private CardPartsSUI cardPartsUI = null!;
    [Bound] private SceneObject rootComboFinishMark = null!;
    [Bound] private SceneObject rootRankSRewardMark = null!;
    [Bound] private SceneObject rootObtainedMark = null!;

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

    public RectTransform RectItemBase => (RectTransform)Transform;

    public RectTransform RootComboFinishMark => rootComboFinishMark.GetComponent<RectTransform>()!;

    public RectTransform RootRankSRewardMark => rootRankSRewardMark.GetComponent<RectTransform>()!;

    /// <summary>A reward of the stage; the boost of the event, if any, counts for the normal list only.</summary>
    public void Initialize(int itemId, EventDataManager.EventData? boostEvent, bool fullCombo, bool rankS, bool isObtained)
    {
        (IsRewardFullCombo, IsRewardRankS) = (fullCombo, rankS);
        Initialize(itemId, fullCombo, rankS, isObtained);
    }

    public void SetInteractable(bool active)
    {
        SetButtonInteractable(itemUI.GetComponent<PushButton>(), active);
        SetButtonInteractable(cardPartsUI.GetComponent<PushButton>(), active);
    }
}
