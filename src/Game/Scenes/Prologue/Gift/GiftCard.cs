using MIRLAK.Network;

namespace URCardDistribution;

/// <summary>What the gift needs of an offered card's master row, whichever kind of card it is.</summary>
internal sealed record GiftCard(bool IsChara, int CharaId, string Code)
{
    public static GiftCard? Of(int cardId) =>
        ResponseCache.MetaGetData?.GetCharaCard(cardId) is { } chara ? new(true, chara.chara_id, chara.card_code)
        : ResponseCache.MetaGetData?.GetMemoryCard(cardId) is { } memory ? new(false, memory.chara_id, memory.card_code)
        : null;
}
