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
                    skill.Set(master.passive_skill, memoryCard.passive_skill ?? []);
                }

                return skill.OrFirstLevelOf(master.passive_skill_id);
            }
        }

        public override int CardId => memoryCard.card_id;

        public override int Level => memoryCard.level;

        public override int maxLevel => memoryCard.max_level;

        public override int ImageNo => memoryCard.image_no;

        public override int BaseRarity => master_memoryCard?.rarity ?? 0;

        public override bool IsMaxRank => memoryCard.rank == master_memoryCard?.rarity;

        public override SinValues Params => memoryCard.Params;

        public override SinValues SinRanks => master_memoryCard?.SinRanks ?? default;

        internal override int GetNo => memoryCard.get_no;

        internal override int UnlockProgress => memoryCard.unlock_progress;

        internal override int SortNo => master_memoryCard?.sort_no ?? 0;

        protected override (SinValues Min, SinValues Max) ParamRange =>
            master_memoryCard is { } master ? (master.BaseParams, master.MaxParams) : default;

        public override int GoodSin() => master_memoryCard?.BaseParams.Largest ?? 0;

        public override void Reset() => _master_memoryCard = null;
    }
}
