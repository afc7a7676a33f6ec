/*
 * Answers the showcase's questions about one memory card. Names, codes and rewards come from the
 * master row, the attribute from a level 1 card built in the constructor, and what the player
 * holds from CardDataManager at each read. With a null master row the answers fall back to 0, an
 * empty string or false.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>A featured memory card: one picture, no performer's name, never animated.</summary>
public sealed class MemoryCardData : ICardData
{
    public readonly MasterMemoryCard.List? masterMemoryCard;
    public readonly CardDataManager.MemoryCardData? memoryCardData;

    public MemoryCardData(MasterMemoryCard.List? master, TargetAccess? targetAccess, int movieStillType)
        : base(movieStillType)
    {
        masterMemoryCard = master;
        memoryCardData = master != null ? CardDataManager.GetMemoryCardByCardID_NoUser(master.card_id, 1) : null;
        SetAccess(master?.card_id ?? 0, targetAccess);
    }

    public override int CardId => masterMemoryCard?.card_id ?? 0;

    public override string CardCode => masterMemoryCard?.card_code ?? "";

    public override string CardName => masterMemoryCard?.card_name ?? "";

    public override int Attribute => memoryCardData?.GoodSin() ?? 0;

    public override int Rarity => masterMemoryCard?.rarity ?? 0;

    /// <summary>
    /// Being false, this keeps UpdateView from starting a movie and limits the card to layouts 0
    /// and 1.
    /// </summary>
    public override bool IsAnime => false;

    public override string CutinCode => masterMemoryCard?.skill_card_code ?? "";

    /// <summary>
    /// Built anew at each read. Two rows of the same type and id with skill_lv 0 and 3 come out as
    /// one reward with levels 1 and 3.
    /// </summary>
    public override TreeReward[] TreeRewards => Gather(masterMemoryCard?.tree_reward?.Select(row => (row.type, row.id, row.skill_lv)));

    public override int CharaId => masterMemoryCard?.chara_id ?? 0;

    public override string AppealText => masterMemoryCard?.appeal_text ?? "";

    public override bool IsAppealCostume => masterMemoryCard?.is_appeal_costume is { } flag && flag != 0;

    public override string AppealVoiceCode => masterMemoryCard?.appeal_voice_code ?? "";

    public override bool IsHave => CardDataManager.GetMemoryCardByCardID(CardId) is not null;

    public override int SkillLevel => CardDataManager.GetMemoryCardByCardID(CardId)?.memoryCard.skill_level ?? 0;

    public override int AppealImageNo => masterMemoryCard?.appeal_image_no ?? 0;
}
