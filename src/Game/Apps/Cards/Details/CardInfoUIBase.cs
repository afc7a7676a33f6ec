using MIRLAK.Common;
using MIRLAK.Data;

namespace MIRLAK.SceneContacts;

/// <summary>A card's details. So far it shows the card and its name.</summary>
public class CardInfoUIBase : UIBase
{
    protected bool isRewardInfo;
    protected int layerSortNo;
    protected Action<ContactsBigScaleCardModal.BigScaleData>? bigImage;
    protected bool isChara;
    protected CardDataManager.CharaCardData? charaCardData;
    protected CardDataManager.MemoryCardData? memoryCardData;

    [Bound] private CardLUI cardL = null!;
    [Bound] private Label cardNameText = null!;

    public virtual void Init(CardDataManager.CharaCardData data, bool useTeamDataSin)
    {
        (charaCardData, isChara) = (data, true);
        Init();
    }

    public virtual void Init(CardDataManager.MemoryCardData data, bool useTeamDataSin)
    {
        (memoryCardData, isChara) = (data, false);
        Init();
    }

    public virtual void Init() => ViewInfo();

    public virtual void ViewInfo()
    {
        OwnedCardData card = isChara ? charaCardData! : memoryCardData!;
        cardL.Init(isChara ? CardLUI.Type.CharacterNoUser : CardLUI.Type.MemoryNoUser, card.CardId);
        SetText(cardNameText, CardFacts.Of(card)?.Name);
        NotBuilt.Yet("Card details", false);
    }

    public virtual void GoEnhanceTree_Collection(int cardId, int cardType, int collectionId) =>
        EnhanceTreeOption.PlayEnhanceTree(cardId, cardType == (int)Network.CardType.Character, collectionId);
}
