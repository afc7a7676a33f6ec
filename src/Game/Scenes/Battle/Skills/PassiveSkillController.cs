using MIRLAK.Data;

namespace MIRLAK.SceneBattle;

/// <summary>The passive skills of a battle.</summary>
public partial class PassiveSkillController : BehaviourBase
{
    /// <summary>The target position that stands for a whole team.</summary>
    public const int WholeTeam = -1;

    /// <summary>What a passive skill comes with.</summary>
    public enum TieType
    {
        chara,
        memory,
        activeSkill,
    }

    /// <summary>One skill with its owner and its target.</summary>
    public struct SkillData
    {
        public CardDataManager.PassiveSkillData? skill;
        public int charaNo;
        public bool isPlayer;
        public bool isTargetPlayer;
        public int tieType;
        public bool isStart;
        public float startTime;
        public float startTurn;
        public int targetCharaNo;
        public int value;
        public int probability;
        public int beforeNum;
        public bool isAttackType;
        public bool isReflect;
        public int SkillNo;

        /// <summary>Fills the record from a member of a side's battle team: its own passive skill (0), its memory's (1), its active skill's (2).</summary>
        public void SetData(int CharaNo, bool IsPlayer, int type)
        {
            (startTime, startTurn, targetCharaNo, isStart, isAttackType, isReflect, beforeNum) = (0, 0, 0, false, false, false, 0);
            SkillNo = skillNo++;
            (charaNo, isPlayer, tieType) = (CharaNo, IsPlayer, type);
            var team = CharacterDataStorage.instance(IsPlayer)?.teamData;
            switch ((TieType)type)
            {
                case TieType.activeSkill:
                    var chara = team?.sortedChara.ElementAtOrDefault(CharaNo);
                    skill = chara?.passive_inActive;
                    if (chara?.active is { } active)
                    {
                        isAttackType = active.skill_raito < AttackRatioBelow;
                    }

                    break;
                case TieType.memory:
                    skill = team?.memory.ElementAtOrDefault(CharaNo)?.passive;
                    break;
                default:
                    skill = team?.sortedChara.ElementAtOrDefault(CharaNo)?.passive;
                    break;
            }

            if (skill?.passiveSkill is { } record)
            {
                (value, probability) = (record.value, record.probability);
                if (IsTargetTeamBySelect(true))
                {
                    isTargetPlayer = true;
                }

                if (IsTargetTeamBySelect(false))
                {
                    isTargetPlayer = false;
                }

                targetCharaNo = record.target_num;
            }
        }

        /// <summary>Whether the effect lies on a side: 2 both, 0 the owner's, any other the opposing one.</summary>
        public readonly bool IsTargetTeamBySelect(bool side) => skill?.passiveSkill?.target_team switch
        {
            2 => true,
            0 => side == isPlayer,
            _ => side != isPlayer,
        };
    }

    // The serial number the next skill record takes; one counter while a battle is played.
    private static int skillNo;

    /// <summary>The icon of an effect in force.</summary>
    public class SkillBuffIconData
    {
        public int categoryNo;
        public int skillNo;
    }
}
