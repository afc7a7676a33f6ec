using MIRLAK.Network.Response;

namespace MIRLAK.Data;

public static partial class CardDataManager
{
    /// <summary>The master rows of a card's passive skills at the levels that the card has reached.</summary>
    public sealed class PassiveSkillData
    {
        private int? maxLevel;

        /// <summary>The last slot that could be resolved.</summary>
        public MasterPassiveSkill.List? passiveSkill { get; private set; }

        /// <summary>One row a slot, null where the master data has none.</summary>
        public MasterPassiveSkill.List?[]? passiveSkillList { get; private set; }

        public int skillMaxLevel
        {
            get
            {
                if (maxLevel is null && passiveSkillList is [{ } first, ..])
                {
                    maxLevel = (masterPassiveSkill?.list).Rows().Where(row => row.passive_skill_id == first.passive_skill_id).Max(row => (int?)row.level);
                }

                return maxLevel ?? 0;
            }
        }

        public void Set(int id, int level) => Resolve([id], [level]);

        public void Set(MasterCharaCard.List.PassiveSkill[]? skill, CharaCard.List.PassiveSkill[]? lv)
        {
            Reset();
            if (skill is not null)
            {
                Resolve([.. skill.Select(slot => slot.id)], [.. lv.Rows().Select(slot => slot.lv)]);
            }
        }

        public void Set(MasterMemoryCard.List.PassiveSkill[]? skill, MemoryCard.List.PassiveSkill[]? lv)
        {
            if (skill is not null && lv is not null)
            {
                Resolve([.. skill.Select(slot => slot.id)], [.. lv.Rows().Select(slot => slot.lv)]);
            }
        }

        public void Reset()
        {
            passiveSkill = null;
            passiveSkillList = null;
        }

        /// <summary>A copy with rows of its own, so that changing one leaves the master data and other copies as they were.</summary>
        public PassiveSkillData Copy()
        {
            var rows = passiveSkillList?.Select(row => row?.Copy()).ToArray();
            var index = passiveSkillList is null || passiveSkill is null ? -1 : Array.IndexOf(passiveSkillList, passiveSkill);
            return new PassiveSkillData
            {
                maxLevel = maxLevel,
                passiveSkillList = rows,
                passiveSkill = index >= 0 ? rows![index] : passiveSkill?.Copy(),
            };
        }

        internal static PassiveSkillData Of(int id, int level)
        {
            var skill = new PassiveSkillData();
            skill.Set(id, level);
            return skill;
        }

        internal PassiveSkillData OrFirstLevelOf(int id) => passiveSkill is null ? Of(id, 1) : this;

        // Levels go with slots by position; a slot beyond them takes the first level.
        private void Resolve(int[] ids, int[] levels)
        {
            passiveSkillList = [.. ids.Select((id, slot) => Find(id, slot < levels.Length ? levels[slot] : levels.FirstOrDefault(1)))];
            passiveSkill = passiveSkillList.LastOrDefault(row => row is not null);
        }

        private static MasterPassiveSkill.List? Find(int id, int level) =>
            masterPassiveSkill?.list.FindRow(row => row.passive_skill_id == id && row.level == level);
    }
}
