using MIRLAK.Data;
using MIRLAK.Localize;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.Common;

/// <summary>What the card views show of a card, whether it is a character card or a memory card.</summary>
public sealed record CardFacts(OwnedCardData Card, string Code, string Name, int Rank, bool HasMovieStill)
{
    /// <summary>Null for a memory card.</summary>
    public int? CharaId { get; private init; }

    public bool IsURPlus { get; private init; }

    public bool IsNew { get; private init; }

    public DateTime Acquired { get; private init; }

    public int[] PassiveSkillIds { get; private init; } = [];

    /// <summary>The level of the first passive skill, 0 without one.</summary>
    public int SkillLevel { get; private init; }

    public int Rarity => Card.BaseRarity;

    public string CharaName => CharaId is { } id ? CharaNameOf(id) : "";

    public static string CharaNameOf(int charaId) => LocalizeManager.Get("CONTACTS_CHARA" + charaId);

    /// <summary>Null without a card or without its master row.</summary>
    public static CardFacts? Of(OwnedCardData? card) => card switch
    {
        CharaCardData { master_charaCard: { } master, charaCard: var row } =>
            new(card, master.card_code, master.card_name, row.rank, master.is_movie_still == 1)
            {
                CharaId = master.chara_id,
                IsURPlus = master.IsURPlus,
                IsNew = row.new_flag == 1,
                Acquired = row.GetDatetime,
                PassiveSkillIds = [.. master.passive_skill?.Select(skill => skill.id) ?? []],
                SkillLevel = master.passive_skill is [_, ..] && row.passive_skill is [var first, ..] ? first.lv : 0,
            },
        MemoryCardData { master_memoryCard: { } master, memoryCard: var row } =>
            new(card, master.card_code, master.card_name, row.rank, master.is_movie_still == 1)
            {
                IsNew = row.new_flag == 1,
                Acquired = row.GetDatetime,
                PassiveSkillIds = [.. master.passive_skill?.Select(skill => skill.id) ?? []],
                SkillLevel = master.passive_skill is [_, ..] && row.passive_skill is [var first, ..] ? first.lv : 0,
            },
        _ => null,
    };
}
