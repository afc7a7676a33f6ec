using MIRLAK.Notice;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's character cards, memory cards and fragments. Answers replace entries and never remove one.</summary>
public static partial class CardDataManager
{
    private const int LevelsPerRarity = 10;

    private static readonly List<CharaCardData> chara = [];
    private static readonly List<MemoryCardData> memory = [];
    private static readonly List<CardFragmentData> fragment = [];

    public static MasterCharaCard? masterCharaCard => ResponseCache.MetaGetData?.master_chara_card;

    public static MasterMemoryCard? masterMemoryCard => ResponseCache.MetaGetData?.master_memory_card;

    public static MasterActiveSkill? masterActiveSkill => ResponseCache.MetaGetData?.master_active_skill;

    public static MasterActiveSkillText? masterActiveSkillText => ResponseCache.MetaGetData?.master_active_skill_text;

    public static MasterPassiveSkill? masterPassiveSkill => ResponseCache.MetaGetData?.master_passive_skill;

    public static MasterFragment? masterFragment => ResponseCache.MetaGetData?.master_fragment;

    /// <summary>Downloads every page of the collection. A page that fails is passed over.</summary>
    public static IEnumerator CallCardGet(QueueType queueType)
    {
        for (int page = 1, lastPage = 1; page <= lastPage; page++)
        {
            var api = new CardGet();
            api.Post.page_no = page;
            yield return api.Send(queueType);
            if (api.Response.card_page is { max_page_no: > 0 } pages)
            {
                lastPage = pages.max_page_no;
            }
        }
    }

    public static void SetCard(CharaCard? cards) => chara.UpsertAll(
        (cards?.list).Rows().Select(row => new CharaCardData(row)).Where(card => card.master_charaCard is not null), card => card.CardId);

    public static void SetMemory(MemoryCard? cards) => memory.UpsertAll(
        (cards?.list).Rows().Select(row => new MemoryCardData(row)).Where(card => card.master_memoryCard is not null), card => card.CardId);

    public static void SetFragment(Fragment? fragments)
    {
        var known = (fragments?.list).Rows().Select(row => new CardFragmentData(row)).Where(entry => entry.master_fragment is not null);
        fragment.UpsertAll(known, entry => entry.fragment.item_id);
        CardNoticeManager.Set(fragment);
    }

    public static CharaCardData? GetCharaCardByCardID(int cardID) => chara.Find(card => card.CardId == cardID);

    public static MemoryCardData? GetMemoryCardByCardID(int cardID) => memory.Find(card => card.CardId == cardID);

    public static CharaCardData? GetCharaCardByID(int ID) => chara.Find(card => card.charaCard.id == ID);

    public static MemoryCardData? GetMemoryCardByID(int ID) => memory.Find(card => card.memoryCard.id == ID);

    public static bool IsHave(int cardId) => GetCharaCardByCardID(cardId) is not null || GetMemoryCardByCardID(cardId) is not null;

    /// <summary>A fragment that is not held comes as an entry with a count of 0, which is not stored.</summary>
    public static CardFragmentData GetCardFragmentByItemId(int itemId) =>
        fragment.Find(entry => entry.master_fragment?.item_id == itemId) ?? new CardFragmentData(new Fragment.List { item_id = itemId });

    public static CardFragmentData? GetCardFragmentByCardId(int cardId) => fragment.Find(entry => entry.master_fragment?.card_id == cardId);

    public static CardFragmentData? GetCardFragmentByCardIdIncludeNoHave(int cardId) =>
        masterFragment?.list.FindRow(row => row.card_id == cardId) is { } master ? GetCardFragmentByItemId(master.item_id) : null;

    /// <summary>
    /// Any card at any level, for rewards and showcases. The entry is not stored. It has the level cap and the experience to
    /// the next level that a newly gained card of its rarity has, so that its details never read a cap of 0.
    /// </summary>
    public static CharaCardData GetCharaCardByCardID_NoUser(int cardID, int cardLv)
    {
        var card = new CharaCardData(new CharaCard.List { card_id = cardID, level = cardLv, skill_level = 1 });
        card.charaCard.Params = card.ParamsAt(cardLv);
        (card.charaCard.max_level, card.charaCard.next_need_exp) = FreshGrowth(card, cardLv);
        return card;
    }

    /// <inheritdoc cref="GetCharaCardByCardID_NoUser"/>
    public static MemoryCardData GetMemoryCardByCardID_NoUser(int cardID, int cardLv)
    {
        var card = new MemoryCardData(new MemoryCard.List { card_id = cardID, level = cardLv, skill_level = 1 });
        card.memoryCard.Params = card.ParamsAt(cardLv);
        (card.memoryCard.max_level, card.memoryCard.next_need_exp) = FreshGrowth(card, cardLv);
        return card;
    }

    private static (int MaxLevel, int NextNeedExp) FreshGrowth(OwnedCardData card, int level)
    {
        var cap = Math.Max(level, card.BaseRarity * LevelsPerRarity);
        var next = level < cap ? ResponseCache.MetaGetData?.GetMasterCardLvFromLv(level)?.need_exp ?? 0 : 0;
        return (cap, Math.Max(0, next));
    }

    public static int LevelBaseParam(int minParam, int maxParam, int cheakLevel, int rarity) =>
        LevelBaseParam(minParam, maxParam, cheakLevel, rarity, ResponseCache.MetaGetData?.master_card_lv.normal_parameter_cap ?? 0);

    /// <summary>
    /// A parameter climbs in even steps to <paramref name="capPercent"/> of its span at the rarity's normal level cap,
    /// and in smaller ones beyond. The steps are floored in single precision, as the server does.
    /// </summary>
    public static int LevelBaseParam(int minParam, int maxParam, int cheakLevel, int rarity, int capPercent)
    {
        var levelCap = rarity * LevelsPerRarity;
        var span = maxParam - minParam;
        var normalSpan = capPercent / 100f * span;
        if (cheakLevel <= levelCap)
        {
            return minParam + ((cheakLevel - 1) * (int)MathF.Floor(normalSpan / (levelCap - 1)));
        }

        var extraStep = (int)MathF.Floor((100 - capPercent) / 100f * span / levelCap);
        return minParam + (int)MathF.Floor(normalSpan) + ((cheakLevel - levelCap) * extraStep);
    }

    /// <summary>Makes every entry look up its master rows again.</summary>
    public static void Reset()
    {
        chara.ForEach(card => card.Reset());
        memory.ForEach(card => card.Reset());
        fragment.ForEach(entry => entry.Reset());
    }

    public static void AllReset()
    {
        chara.Clear();
        memory.Clear();
        fragment.Clear();
        charaNameSort = null;
    }
}
