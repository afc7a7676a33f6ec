/*
 * Works out on the client what a gained card turns into and writes the outcome to the cached
 * player data at once. CreateCardResult picks a branch by card type; each branch looks for an
 * owned copy, then either stores a new card at skill level 1 or passes the owned row's skill level
 * to GainAgain. Every call applies a gain, so calling it twice for one card counts as two copies.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>What one gained card became: a new card, a skill level, or items.</summary>
public sealed class CardResult : ResponseBase
{
    public int card_id;
    public int card_type;
    public int card_lv;
    public int result_type;
    public Item[]? item;
    public int oldSkillLevel = -1;

    private const int ReleaseItemId = 4;
    private const int TopSkillLevel = 5;

    public GachaResultType ResultType => (GachaResultType)result_type;

    /// <summary>Gives the player a card on the client, ahead of the server's answer, and says what it became.</summary>
    public static CardResult CreateCardResult(int cardId, int cardType, int cardLv)
    {
        var result = new CardResult { card_id = cardId, card_type = cardType, card_lv = cardLv };
        // Any other card type changes no cached data and leaves result_type at 0.
        result.result_type = (CardType)cardType switch
        {
            CardType.Character => (int)result.GainCharaCard(),
            CardType.Memory => (int)result.GainMemoryCard(),
            _ => 0,
        };
        return result;
    }

    /// <summary>What a card turns into when its skill can rise no further.</summary>
    public static Item[] CreateReleaseItem(int rarity) => [new Item { id = ReleaseItemId, count = rarity }];

    private GachaResultType GainCharaCard()
    {
        var master = ResponseCache.MetaGetData?.GetCharaCard(card_id);
        if (CardDataManager.GetCharaCardByCardID(card_id)?.charaCard is { } owned)
        {
            // Passing the field by ref raises the level in the row that the lookup returned, so no
            // SetCard call follows.
            return GainAgain(ref owned.skill_level, master?.rarity ?? 0);
        }

        // The parentheses stop a missing master from cutting the chain short, so skills is not
        // null when it is spread below.
        var skills = (master?.passive_skill).Rows().Select(slot => new CharaCard.List.PassiveSkill { no = slot.no, lv = 1 });
        var card = new CharaCard.List { card_id = card_id, level = card_lv, skill_level = 1, passive_skill = [.. skills] };
        CardDataManager.SetCard(new CharaCard { list = [card] });
        return GachaResultType.Gain;
    }

    private GachaResultType GainMemoryCard()
    {
        var master = ResponseCache.MetaGetData?.GetMemoryCard(card_id);
        if (CardDataManager.GetMemoryCardByCardID(card_id)?.memoryCard is { } owned)
        {
            return GainAgain(ref owned.skill_level, master?.rarity ?? 0);
        }

        var skills = (master?.passive_skill).Rows().Select(slot => new MemoryCard.List.PassiveSkill { no = slot.no, lv = 1 });
        var card = new MemoryCard.List { card_id = card_id, level = card_lv, skill_level = 1, passive_skill = [.. skills] };
        CardDataManager.SetMemory(new MemoryCard { list = [card] });
        return GachaResultType.Gain;
    }

    private GachaResultType GainAgain(ref int skillLevel, int rarity)
    {
        // A copy gained at level 4 gives 5 and Overlaid; the next one finds 5 and gives Release.
        if (skillLevel < TopSkillLevel)
        {
            skillLevel++;
            return GachaResultType.Overlaid;
        }

        item = CreateReleaseItem(rarity);
        // The stored row takes totals, not a difference, so the held counts are read first. With
        // rarity 3 and 10 free items held, free_count becomes 13 and paid_count is carried over.
        var held = ItemDataManager.Get(ReleaseItemId)?.Data;
        ItemDataManager.Set(new Response.Item
        {
            list = [new() { id = ReleaseItemId, paid_count = held?.paid_count ?? 0, free_count = (held?.free_count ?? 0) + rarity }],
        });
        return GachaResultType.Release;
    }

    /// <summary>An item given in place of the card.</summary>
    public sealed class Item
    {
        public int id;
        public int count;
    }
}
