/*
 * Adapts a performer's master record to the common card interface that the showcase reads. Most
 * values come straight from that record and fall back to 0, false or an empty string when it is
 * null, so a card without master data can still be displayed. Ownership and skill level are looked
 * up afresh at each read, while charaCardData is fetched once in the constructor.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Pickup;

/// <summary>A featured performer's card.</summary>
public sealed class CharaCardData : ICardData
{
    public readonly MasterCharaCard.List? masterCharaCard;
    public readonly CardDataManager.CharaCardData? charaCardData;

    public CharaCardData(MasterCharaCard.List? master, TargetAccess? targetAccess, int movieStillType)
        : base(movieStillType)
    {
        masterCharaCard = master;
        charaCardData = master != null ? CardDataManager.GetCharaCardByCardID_NoUser(master.card_id, 1) : null;
        SetAccess(master?.card_id ?? 0, targetAccess);
    }

    public override int CardId => masterCharaCard?.card_id ?? 0;

    public override string CardCode => masterCharaCard?.card_code ?? "";

    public override string CardName => masterCharaCard?.card_name ?? "";

    /// <summary>
    /// Comes from the record built in the constructor, not from the master row.
    /// </summary>
    public override int Attribute => charaCardData?.GoodSin() ?? 0;

    /// <summary>
    /// A base rarity of 5 with a plus value of 1 gives 6, the value at which CardInfo shows its
    /// extra animated object.
    /// </summary>
    public override int Rarity => masterCharaCard is { } master ? master.rarity + master.RarityPlusValue : 0;

    public override bool IsAnime => masterCharaCard?.IsAnim() ?? false;

    public override string CutinCode => masterCharaCard?.skill_card_code ?? "";

    public override TreeReward[] TreeRewards => Gather(masterCharaCard?.tree_reward?.Select(row => (row.type, row.id, row.skill_lv)));

    public override int CharaId => masterCharaCard?.chara_id ?? 0;

    public override string AppealText => masterCharaCard?.appeal_text ?? "";

    public override bool IsAppealCostume => masterCharaCard?.is_appeal_costume is { } flag && flag != 0;

    public override string AppealVoiceCode => masterCharaCard?.appeal_voice_code ?? "";

    public override bool IsHave => CardDataManager.GetCharaCardByCardID(CardId) is not null;

    public override int SkillLevel => CardDataManager.GetCharaCardByCardID(CardId)?.charaCard.skill_level ?? 0;

    public override int AppealImageNo => masterCharaCard?.appeal_image_no ?? 0;
}
