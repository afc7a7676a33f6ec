using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's cards and fragments.</summary>
public static class CardDataManager
{
    public static void SetCard(CharaCard? cards) => NotBuilt.Yet("Card store");

    public static void SetMemory(MemoryCard? cards) => NotBuilt.Yet("Card store");

    public static void SetFragment(Fragment? fragments) => NotBuilt.Yet("Card store");

    public static CharaCardData? GetCharaCardByCardID(int cardID) => NotBuilt.Yet<CharaCardData?>("Card store", null);

    public static MemoryCardData? GetMemoryCardByCardID(int cardID) => NotBuilt.Yet<MemoryCardData?>("Card store", null);

    public static bool IsHave(int cardId) => NotBuilt.Yet("Card store", false);

    /// <summary>One character card.</summary>
    public class CharaCardData
    {
        public CharaCard.List charaCard = new();
    }

    /// <summary>One memory card.</summary>
    public class MemoryCardData
    {
        public MemoryCard.List memoryCard = new();
    }
}
