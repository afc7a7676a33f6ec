using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>One drawn card, with its level and a NEW or skill-up mark, or one drawn item. A card turned into an item changes into it.</summary>
public class ResultCardInfo : UIBase
{
    [Bound] protected CardSUI? cardS;
    [Bound] protected ItemSUI? itemS;
    [Bound] protected SceneObject? newMark;
    [Bound] protected SceneObject? skillUpMark;
    [Bound] protected ClipPlayer? changeAnimation;

    public void Init(CardDataManager.CharaCardData? charaCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        cardS?.Init(charaCardData?.charaCard, level, IsNoUser: true);
        ShowCard(convertedItem, isUseSkill, isNew);
    }

    public void Init(CardDataManager.MemoryCardData? memoryCardData, int level, CardResult.Item? convertedItem, bool isUseSkill, bool isNew)
    {
        cardS?.Init(memoryCardData?.memoryCard, level, IsNoUser: true);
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

    public bool IsPlaying() => changeAnimation != null && changeAnimation.IsPlaying;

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
