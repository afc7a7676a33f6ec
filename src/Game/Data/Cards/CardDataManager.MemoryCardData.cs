/*
 * Joins one memory card's server row to its master row and derives the card's passive skills and
 * strongest attribute from the two. The master row is looked up at first use and kept until Reset;
 * a lookup that finds nothing is tried again at the next read. The base class reaches both rows
 * through Row and Master.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class CardDataManager
{
    private static MasterMemoryCard.List? FindMasterMemoryCard(int cardId) => masterMemoryCard?.list.FindRow(row => row.card_id == cardId);

    /// <summary>A memory card with its master row.</summary>
    public sealed class MemoryCardData(MemoryCard.List row) : OwnedCardData
    {
        private MasterMemoryCard.List? _master_memoryCard;

        public MemoryCard.List memoryCard { get; } = row;

        public MasterMemoryCard.List? master_memoryCard => _master_memoryCard ??= FindMasterMemoryCard(CardId);

        /// <summary>Resolved anew at every read.</summary>
        public PassiveSkillData passive
        {
            get
            {
                var skill = new PassiveSkillData();
                if (master_memoryCard is not { } master)
                {
                    return skill;
                }

                if (master.passive_skill is null)
                {
                    skill.Set(master.passive_skill_id, memoryCard.skill_level);
                }
                else
                {
                    // The empty array matters: Set does nothing when the levels are null, but with
                    // none given it looks up each slot at level 1.
                    skill.Set(master.passive_skill, memoryCard.passive_skill ?? []);
                }

                return skill.OrFirstLevelOf(master.passive_skill_id);
            }
        }

        public override int GoodSin() => master_memoryCard?.BaseParams.Largest ?? 0;

        protected override OwnedCardRow Row => memoryCard;

        protected override MasterCardRow? Master => master_memoryCard;

        public override void Reset() => _master_memoryCard = null;
    }
}
