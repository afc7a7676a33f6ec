/*
 * Keeps a stage's attributes in step with its record and copies them to TeamDataManager on each
 * change, through SetData for a new stage and NextStage for a boss.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBattle;

public partial class BattleSystem
{
    /// <summary>The stage's record and its attributes; a boss moves on to its next attribute at each stage change.</summary>
    public sealed class StageData
    {
        public int mainSins;
        public int[]? subSins;
        public int nowNo;

        public MasterBattleStage.List? stage { get; private set; }

        public bool isBoss => stage?.is_boss == 1;

        /// <summary>
        /// The three star steps added up, which is the score that earns three stars.
        /// </summary>
        public int scoreFullMax => stage is { } row ? row.value_lv1 + row.value_lv2 + row.value_lv3 : 0;

        private int[] Sins => [.. (stage?.sins_list.list ?? []).Select(entry => entry.sin)];

        public void SetData(MasterBattleStage.List? record)
        {
            stage = record;
            nowNo = 0;
            var sins = Sins;
            mainSins = sins.FirstOrDefault();
            // For attributes 3, 5 and 1, a boss gets only 5 as its sub attribute and other stages
            // get 5 and 1; a single attribute leaves none.
            subSins = (isBoss || sins.Length == 2) && sins.Length > 1 ? [sins[1]]
                : !isBoss && sins.Length >= 3 ? [sins[1], sins[2]]
                : null;
            Publish();
        }

        public void NextStage()
        {
            var sins = Sins;
            if (isBoss && sins.Length > 0)
            {
                // Wraps round: with three attributes, index 2 is followed by 0, with the attribute
                // at 1 as the sub.
                nowNo = (nowNo + 1) % sins.Length;
                mainSins = sins[nowNo];
                subSins = sins.Length >= 2 ? [sins[(nowNo + 1) % sins.Length]] : null;
            }

            Publish();
        }

        private void Publish()
        {
            TeamDataManager.mainSin = mainSins;
            TeamDataManager.subSin = subSins;
        }
    }
}
