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
    [Bound] protected CardSUI? cardS;
    [Bound] protected ItemSUI? itemS;
    [Bound] protected SceneObject? newMark;
    [Bound] protected SceneObject? skillUpMark;
    [Bound] protected Label? textUseSkill;
    [Bound] protected ClipPlayer? changeAnimation;

    protected CardDataManager.CharaCardData? charaCardData;
    protected CardDataManager.MemoryCardData? memoryCardData;

    /// <summary>Handed to the card's detail dialog: whether it blurs away as it closes.</summary>
    public bool PlayBlurCloseAnimFlg { get; set; } = true;

    public void Init(CardDataManager.CharaCardData? charaCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        (this.charaCardData, memoryCardData) = (charaCardData, null);
        cardS?.Init(charaCardData?.charaCard, level, convertedItem == null ? On_ClickCard : null, IsNoUser: true);
        ShowCard(convertedItem, isUseSkill, isNew);
    }

    public void Init(CardDataManager.MemoryCardData? memoryCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        (charaCardData, this.memoryCardData) = (null, memoryCardData);
        cardS?.Init(memoryCardData?.memoryCard, level, convertedItem == null ? On_ClickCard : null, IsNoUser: true);
        ShowCard(convertedItem, isUseSkill, isNew);
    }

    public void Init(int itemId, int getCount)
    {
        itemS?.Init(itemId, getCount);
        SetActive(itemS, true);
        SetActive(cardS, false);
        SetActive(newMark, false);
        SetActive(skillUpMark, false);
    }

    public void ItemChange()
    {
        SetActive(cardS, false);
        SetActive(newMark, false);
        SetActive(itemS, true);
        changeAnimation?.Play();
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

    public bool IsPlaying() => changeAnimation != null && changeAnimation.IsPlaying;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textUseSkill, LocalizeManager.Get("GACHA_RESULT_TYPE_USESKILL"));
    }

    private void On_ClickCard()
    {
        Modal.Manager.StartRoutineByInstance(OpenCardInfoModal());
        SePlayer.PlaySE(SeId.Select);
    }

    private void ShowCard(CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        SetActive(cardS, true);
        SetActive(newMark, isNew);
        SetActive(skillUpMark, isUseSkill);
        SetActive(itemS, false);
        if (convertedItem != null)
        {
            itemS?.Init(convertedItem.id, convertedItem.count);
        }
    }
}
