/*
 * Joins an owned character card to its master row, skills and skill texts. Each is resolved on
 * first read and kept until Reset, and the skill lookups go through master_charaCard, so a card
 * without a master row has an empty passive skill and no active one. Row and Master give the base
 * class both rows for the members it shares with other cards.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class CardDataManager
{
    /// <summary>
    /// The order settles ties: GoodSin takes the first sin listed here that has rank 1.
    /// </summary>
    private static readonly SinsType[] OwnSinOrder =
        [SinsType.lust, SinsType.greed, SinsType.wrath, SinsType.sloth, SinsType.pride, SinsType.envy, SinsType.glutony];

    private static MasterCharaCard.List? FindMasterCharaCard(int cardId) => masterCharaCard?.list.FindRow(row => row.card_id == cardId);

    /// <summary>A character card with its master row and skills, each looked up once.</summary>
    public sealed class CharaCardData(CharaCard.List row) : OwnedCardData
    {
        private MasterCharaCard.List? _master_charaCard;
        private PassiveSkillData? _passive;
        private MasterActiveSkill.List? _active;
        private List<MasterActiveSkillText.List>? _activeText;
        private PassiveSkillData? _passive_inActive;

        public CharaCard.List charaCard { get; } = row;

        public MasterCharaCard.List? master_charaCard => _master_charaCard ??= FindMasterCharaCard(CardId);

        public PassiveSkillData passive => _passive ??= ResolvePassive();

        /// <summary>
        /// Matches id and level together. The row found stays cached, so a change of skill_level
        /// shows only after Reset.
        /// </summary>
        public MasterActiveSkill.List? active => _active ??= masterActiveSkill?.list.FindRow(skill =>
            skill.active_skill_id == master_charaCard?.active_skill_id && skill.level == charaCard.skill_level);

        /// <summary>
        /// An empty result is cached too, unlike a missing active skill, which is looked up again.
        /// </summary>
        public List<MasterActiveSkillText.List> activeText => _activeText ??=
            [.. (masterActiveSkillText?.list).Rows().Where(text => text.active_skill_text_id == master_charaCard?.active_skill_text_id)];

        /// <summary>The passive skill that comes with the active one.</summary>
        public PassiveSkillData? passive_inActive =>
            active is null ? null : _passive_inActive ??= PassiveSkillData.Of(active.passive_skill_id, charaCard.skill_level).OrFirstLevelOf(active.passive_skill_id);

        public override int ShownRarity => BaseRarity + (master_charaCard?.RarityPlusValue ?? 0);

        public override int GoodSin()
        {
            var ranks = SinRanks;
            // The ranks are indexed by the sin's number. If none is 1, Find returns the enum's
            // zero value.
            return (int)Array.Find(OwnSinOrder, sin => ranks[(int)sin] == 1);
        }

        protected override OwnedCardRow Row => charaCard;

        protected override MasterCardRow? Master => master_charaCard;

        public override void Reset()
        {
            _master_charaCard = null;
            _passive = null;
            _active = null;
            _activeText = null;
            _passive_inActive = null;
        }

        /// <summary>
        /// Returns an object even without a master row, and passive caches that empty skill until
        /// Reset.
        /// </summary>
        private PassiveSkillData ResolvePassive()
        {
            var skill = new PassiveSkillData();
            if (master_charaCard is not { } master)
            {
                return skill;
            }

            // A master without a passive_skill value uses its single passive_skill_id at the
            // card's skill level. Otherwise the card's own passive_skill goes with the master's.
            if (master.passive_skill is null)
            {
                skill.Set(master.passive_skill_id, charaCard.skill_level);
            }
            else
            {
                skill.Set(master.passive_skill, charaCard.passive_skill);
            }

            return skill.OrFirstLevelOf(master.passive_skill_id);
        }
    }
}
