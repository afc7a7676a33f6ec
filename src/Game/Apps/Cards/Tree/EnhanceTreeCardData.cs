using MIRLAK.Data;

namespace MIRLAK.SceneContacts;

/// <summary>The card whose tree is shown.</summary>
public sealed class EnhanceTreeCardData
{
    public CardDataManager.CharaCardData? charaCard { get; private set; }

    public CardDataManager.MemoryCardData? memoryCard { get; private set; }

    public bool isChara => memoryCard is null;

    public void SetDataByCardId(int cardId, bool isChara)
    {
        charaCard = isChara ? CardDataManager.GetCharaCardByCardID(cardId) : null;
        memoryCard = isChara ? null : CardDataManager.GetMemoryCardByCardID(cardId);
    }
}
