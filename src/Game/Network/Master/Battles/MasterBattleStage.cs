/*
 * Holds one row per battle part, keyed by id, and passes the loaded table on to
 * BattleStageDataManager through Cache. Enemy cards, memory cards and attributes each sit in a
 * small wrapper object around an array, while rewards are a bare array.
 */
using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The battle of each battle part, under the part's id.</summary>
public sealed class MasterBattleStage : MasterTable<MasterBattleStage.List>
{
    /// <summary>
    /// Hands over the table itself, not single rows, so the manager receives all stages in one
    /// call.
    /// </summary>
    public override void Cache() => BattleStageDataManager.Set(this);

    protected override RowKey? Key(List row) => row.id;

    public sealed class List
    {
        public int id;
        public int cost_ap;
        /// <summary>
        /// The wrapper exists from construction, but its inner list stays null until filled, so a
        /// reader has to check chara_id_list.list and not only chara_id_list. The same goes for
        /// memory_id_list and sins_list.
        /// </summary>
        public CharaIdList chara_id_list = new();
        public MemoryIdList memory_id_list = new();
        public int is_boss;
        public int boss_character_id;
        public int music_score_id;
        public SinsList sins_list = new();
        public int music_score_rate;
        public int damage_rate;
        public int value_lv1;
        public int value_lv2;
        public int value_lv3;
        public int value_lv4;
        public int value_lv5;
        public int lv5_coef;
        /// <summary>
        /// Null, not empty, when the row brings no rewards.
        /// </summary>
        public Reward[]? reward;

        /// <summary>The enemy's character cards.</summary>
        public sealed class CharaIdList
        {
            public List[]? list;

            public sealed class List
            {
                public int card_id;
                public int level;
                public int skill_level;
            }
        }

        /// <summary>The enemy's memory cards.</summary>
        public sealed class MemoryIdList
        {
            public List[]? list;

            public sealed class List
            {
                public int card_id;
                public int level;
                public int skill_level;
            }
        }

        /// <summary>The attributes of the stage.</summary>
        public sealed class SinsList
        {
            /// <summary>
            /// Each entry is an object with a single number, so a stage with two attributes has
            /// them in list[0].sin and list[1].sin.
            /// </summary>
            public List[]? list;

            public sealed class List
            {
                public int sin;
            }
        }

        /// <summary>One reward.</summary>
        public sealed class Reward
        {
            public int type;
            public int no;
            public int item_id;
        }
    }
}
