/*
 * Holds passive skills keyed by id and level, with their conditions, triggers and effects, and
 * fills their description texts with the row's own numbers. Copy gives a separate row whose plain
 * fields can be changed without touching the table.
 */
using System.Globalization;

namespace MIRLAK.Network.Response;

/// <summary>The passive skills, one row a level.</summary>
public sealed class MasterPassiveSkill : MasterTable<MasterPassiveSkill.List>
{
    protected override RowKey? Key(List row) => new(row.passive_skill_id, row.level);

    public sealed class List
    {
        public int passive_skill_id;
        public string name = "";
        public string info = "";
        public string long_info = "";
        public int level;
        /// <summary>
        /// A percentage in which 0 also means certain: 0 and 100 always fire, while 1 to 99 do not
        /// count as reliable.
        /// </summary>
        public int probability;
        public int value;
        public float effect_time;
        public int condition_target_type;
        public int condition_type;
        public ConditionValue condition_value = new();
        public ConditionTriggerValue condition_trigger_value = new();
        public int trigger_type;
        public int trigger_value;
        public int reuse_type;
        public float run_time;
        public int effect_type;
        public int end_type;
        public int target_num;
        public int target_max_num;
        public int target_select_type;
        public int target_team;
        public int condition_target_value;

        /// <summary>
        /// The copy is shallow: condition_value and condition_trigger_value remain the same objects
        /// as in the source row, so changes inside them show in both.
        /// </summary>
        public List Copy() => (List)MemberwiseClone();

        /// <summary>The skill always fires.</summary>
        public bool IsSkillActiveReliability => probability is 0 or > 99;

        /// <summary>
        /// The argument order is fixed by the texts: {0} is trigger_value, {1} effect_time, {2}
        /// value and {3} probability. "{2}% for {1}s" with 20 and 1.5 gives "20% for 1.5s"; an
        /// index above 3 throws.
        /// </summary>
        public string GetSkillInfo(bool useLongInfo) =>
            string.Format(CultureInfo.InvariantCulture, useLongInfo ? long_info : info, trigger_value, effect_time, value, probability);

        /// <summary>The values that the skill's premise compares with.</summary>
        public sealed class ConditionValue
        {
            public List[]? list;

            public sealed class List
            {
                public int value;
            }
        }

        /// <summary>The values that the skill's trigger compares with.</summary>
        public sealed class ConditionTriggerValue
        {
            public List[]? list;

            public sealed class List
            {
                public int value;
            }
        }
    }
}
