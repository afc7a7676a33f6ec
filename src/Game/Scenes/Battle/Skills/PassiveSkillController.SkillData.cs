/*
 * Holds the record that the rest of the controller passes around: a skill, who owns it, whom it
 * hits and how strong it is. SetData fills it from the battle team, and PremiseCheak can then
 * raise value or probability through RiseByPremise. Being a struct, it is copied on assignment, so
 * a change to an entry of ValidSkills must be written back. The master record behind Row stays
 * shared between such copies until DataCopy gives one its own.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBattle;

public partial class PassiveSkillController
{
    /// <summary>One skill with its owner and its target.</summary>
    public struct SkillData
    {
        public CardDataManager.PassiveSkillData? skill;
        public int charaNo;
        public bool isPlayer;
        public bool isTargetPlayer;
        public int tieType;
        /// <summary>
        /// Set once an ailment has been announced, so that it is not announced again.
        /// </summary>
        public bool isStart;
        /// <summary>
        /// Seconds left, a turn number or a score-change count, depending on the record's end_type.
        /// </summary>
        public float startTime;
        public float startTurn;
        public int targetCharaNo;
        /// <summary>
        /// An amount for most effects, but for reflect, effectCancel and effectExtendedTime the
        /// number of the effect type they work on.
        /// </summary>
        public int value;
        public int probability;
        public int beforeNum;
        public bool isAttackType;
        public bool isReflect;
        public int SkillNo;

        /// <summary>The skill's master record as this copy holds it.</summary>
        public readonly MasterPassiveSkill.List? Row => skill?.passiveSkill;

        /// <summary>Fills the record from a member of a side's battle team: its own passive skill (0), its memory's (1), its active skill's (2).</summary>
        public void SetData(int CharaNo, bool IsPlayer, int type)
        {
            (startTime, startTurn, targetCharaNo, isStart, isAttackType, isReflect, beforeNum) = (0, 0, 0, false, false, false, 0);
            // The counter is shared by all records, so each call takes a new number; copies keep
            // it, and the instant effects use it to recognise the same skill.
            SkillNo = skillNo++;
            (charaNo, isPlayer, tieType) = (CharaNo, IsPlayer, type);
            var team = CharacterDataStorage.instance(IsPlayer).teamData;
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
                // Any type other than active skill or memory reads the character's own passive.
                default:
                    skill = team?.sortedChara.ElementAtOrDefault(CharaNo)?.passive;
                    break;
            }

            // Needs skill and isPlayer to be set already, since Row and IsTargetTeamBySelect read
            // them. Without a record, value, probability and target side keep what they held.
            if (Row is { } record)
            {
                (value, probability) = (record.value, record.probability);
                if (IsTargetTeamBySelect(true))
                {
                    isTargetPlayer = true;
                }

                /// <summary>
                /// With target_team 2 both tests pass, and this later one leaves isTargetPlayer
                /// false.
                /// </summary>
                if (IsTargetTeamBySelect(false))
                {
                    isTargetPlayer = false;
                }

                targetCharaNo = record.target_num;
            }
        }

        /// <summary>Whether the effect lies on a side: 2 both, 0 the owner's, any other the opposing one.</summary>
        public readonly bool IsTargetTeamBySelect(bool side) => Row?.target_team switch
        {
            2 => true,
            0 => side == isPlayer,
            _ => side != isPlayer,
        };

        /// <summary>A copy whose skill data and master record are its own.</summary>
        public readonly SkillData DataCopy()
        {
            var copy = this;
            copy.skill = skill?.Copy();
            return copy;
        }

        public void SetStart() => isStart = true;

        /// <summary>Raises the value or the chance by what the teams and the stage meet of the premise, from the record's own each time.</summary>
        public void PremiseCheak()
        {
            // A missing record or a condition_type of 0 means no premise, and the numbers stay as
            // they are.
            if (Row is not { condition_type: not 0 } record)
            {
                return;
            }

            (value, probability) = (record.value, record.probability);
            int[] operands = [.. (record.condition_trigger_value.list ?? []).Select(entry => entry.value)];
            // Empty places in the team are dropped, so they count neither for nor against a
            // premise.
            var charas = CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.OfType<CardDataManager.CharaCardData>().ToArray() ?? [];
            var stage = BattleSystem.stageData;
            var sins = charas.Select(card => card.GoodSin()).ToArray();
            // Some premises count matches and others give just 1 or 0. With sins 1, 1 and 3, type
            // 7 with operand 1 gives 2, while type 10 with operand 2 finds two distinct sins and
            // gives 1. All is true for an empty sequence, so types 5 and 9 without operands, and
            // type 8 without cards, give 1.
            var count = record.condition_type switch
            {
                1 => (operands.Contains(stage.mainSins) ? 1 : 0) + (stage.subSins ?? []).Count(operands.Contains),
                2 => stage.isBoss ? 1 : 0,
                3 => stage.stage is { } row && operands.Contains(row.id) ? 1 : 0,
                4 => charas.Count(card => operands.Contains(card.master_charaCard?.chara_id ?? 0)),
                5 => operands.All(id => charas.Any(card => card.master_charaCard?.chara_id == id)) ? 1 : 0,
                6 => charas.Count(card => operands.Contains(card.master_charaCard?.series_id ?? 0)),
                7 => sins.Count(operands.Contains),
                8 => sins.All(operands.Contains) ? 1 : 0,
                9 => operands.All(sins.Contains) ? 1 : 0,
                10 => operands.Length > 0 && sins.Distinct().Count() >= operands[0] ? 1 : 0,
                _ => 0,
            };
            // RiseByPremise needs at least 1, since 0 would index before the first entry.
            if (count > 0)
            {
                RiseByPremise(count);
            }
        }

        /// <summary>Raises by the entry for <paramref name="num"/> matches; more matches than entries take the last.</summary>
        public void RiseByPremise(int num)
        {
            if (Row is not { } record || record.condition_value.list is not { Length: > 0 } raises)
            {
                return;
            }

            // With raises of 10, 20 and 30, two matches take 20 and five take 30; a record value
            // of 100 then becomes 120 or 130.
            var raise = raises[Math.Min(num, raises.Length) - 1].value;
            if (record.condition_target_type == 1)
            {
                probability = record.probability + raise;
            }
            else if (record.condition_target_type == 0)
            {
                value = record.value + raise;
            }
        }
    }
}
