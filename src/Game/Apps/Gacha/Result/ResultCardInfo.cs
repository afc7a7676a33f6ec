using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.Gacha.UI;

/// <summary>One drawn card, with its level and a NEW or skill-up mark, or one drawn item. A card turned into an item changes into it.</summary>
public class ResultCardInfo : UIBase
{
    private const int Unshown = -1;

    [Bound] protected ClipPlayer? anim;
    [Bound] protected SceneObject? cardSTrans;
    [Bound] protected SceneObject? itemSTrans;
    [Bound] protected SceneObject? useSkillObj;
    [Bound] protected Label? textUseSkill;
    [Bound] protected SceneObject? cardSTemplate;
    [Bound] protected SceneObject? itemSTemplate;

    protected CardDataManager.CharaCardData? charaCardData;
    protected CardDataManager.MemoryCardData? memoryCardData;

    /// <summary>Handed to the card's detail dialog: whether it blurs away as it closes.</summary>
    public bool PlayBlurCloseAnimFlg { get; set; } = true;

    public void Init(CardDataManager.CharaCardData? charaCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        (this.charaCardData, memoryCardData) = (charaCardData, null);
        if (NewCard() is { } card)
        {
            card.Init(charaCardData?.charaCard, level, convertedItem == null ? On_ClickCard : null, IsNoUser: true, loadingCardId: -1);
            card.SetNewMark(isNew);
        }

        ShowCard(convertedItem, isUseSkill);
    }

    public void Init(CardDataManager.MemoryCardData? memoryCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        (charaCardData, this.memoryCardData) = (null, memoryCardData);
        if (NewCard() is { } card)
        {
            card.Init(memoryCardData?.memoryCard, level, convertedItem == null ? On_ClickCard : null, IsNoUser: true, loadingCardId: -1);
            card.SetNewMark(isNew);
        }

        ShowCard(convertedItem, isUseSkill);
    }

    /// <summary>A drawn item: its icon and count, which tell of the item on a tap; the entry has no tap of its own.</summary>
    public void Init(int itemId, int getCount)
    {
        NewItem(itemId, getCount);
        SetActive(itemSTrans, true);
        SetActive(useSkillObj, false);
    }

    public void ItemChange()
    {
        SetActive(cardSTrans, false);
        SetActive(itemSTrans, true);
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play();
        }
    }

    /// <summary>Shows the drawn card's details, as the player holds it, over the result.</summary>
    public IEnumerator OpenCardInfoModal()
    {
        if (Modal.Manager.GetCardInfoModal(null) is not { } dialog)
        {
            yield break;
        }

        if (dialog.Canvas is { } canvas)
        {
            SceneManager.RegisterCanvas(canvas);
            canvas.SortingOrder += 1;
        }

        OwnedCardData? owned = charaCardData?.master_charaCard is { } chara
            ? CardDataManager.GetCharaCardByCardID(chara.card_id)
            : memoryCardData?.master_memoryCard is { } memory ? CardDataManager.GetMemoryCardByCardID(memory.card_id) : null;
        dialog.Init(owned, null, null, isRewardInfo: true, useTeamDataSin: false);
        dialog.PlayCloseBlurAnimAtCloseWindow = PlayBlurCloseAnimFlg;
        while (dialog != null)
        {
            yield return null;
        }
    }

    public bool IsPlaying() => anim != null && anim.IsPlaying;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textUseSkill, LocalizeManager.Get("GACHA_RESULT_TYPE_USESKILL"));
    }

    protected override void OnDestroy() => base.OnDestroy();

    private CardSUI? NewCard() => cardSTemplate != null && cardSTrans != null ? Instantiate<CardSUI>(cardSTemplate, cardSTrans.Transform) : null;

    private void NewItem(int itemId, int getCount)
    {
        if (itemSTemplate != null && itemSTrans != null && Instantiate<ItemSUI>(itemSTemplate, itemSTrans.Transform) is { } item)
        {
            item.Init(itemId, getCount, Unshown, Unshown);
            item.IsEnableViewItemInfo = true;
            SetActive(item, true);
        }
    }

    private void On_ClickCard()
    {
        Modal.Manager.StartRoutineByInstance(OpenCardInfoModal());
        SePlayer.PlaySE(SeId.Select);
    }

    // A card turned into an item cannot be tapped; its item waits, hidden, for the change.
    private void ShowCard(CardResult.Item? convertedItem, bool isUseSkill)
    {
        SetActive(cardSTrans, true);
        if (convertedItem != null)
        {
            NewItem(convertedItem.id, convertedItem.count);
            SetActive(itemSTrans, false);
        }

        SetActive(useSkillObj, isUseSkill);
    }
}
