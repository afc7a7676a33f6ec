using MIRLAK.Data;

namespace MIRLAK.SceneContacts;

/// <summary>The card whose tree is shown: one record, of the kind that <see cref="isChara"/> names.</summary>
public sealed class EnhanceTreeCardData
{
    public CardDataManager.CharaCardData? charaCardData { get; private set; }

    public CardDataManager.MemoryCardData? memoryCardData { get; private set; }

    public bool isChara { get; private set; } = true;

    /// <summary>The record of the stored kind, if the player holds the card.</summary>
    public OwnedCardData? Card => isChara ? charaCardData : memoryCardData;

    /// <summary>A card the player does not hold leaves the record empty.</summary>
    public void SetDataByCardId(int card_id, bool IsChara)
    {
        isChara = IsChara;
        charaCardData = IsChara ? CardDataManager.GetCharaCardByCardID(card_id) : null;
        memoryCardData = IsChara ? null : CardDataManager.GetMemoryCardByCardID(card_id);
    }

    public void SetData(CardDataManager.CharaCardData? card) => (isChara, charaCardData, memoryCardData) = (true, card, null);

    public void SetData(CardDataManager.MemoryCardData? card) => (isChara, charaCardData, memoryCardData) = (false, null, card);
}
