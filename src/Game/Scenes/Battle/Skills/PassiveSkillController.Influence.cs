/*
 * Answers questions about the effects in force without changing them. GetSkillInfluence adds up
 * the values that act on a side and position, guided by the influences table, in which one effect
 * type may serve several influences. The other queries look for ailments, icons, or the part a
 * character's active skill plays in a chain. The small helpers at the end, Type, IsAilment and
 * IsWaitingTurn, are also used by the code that starts and ends effects.
 */
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle;

// The summed influences of the effects in force, and the smaller questions the screen asks of them.
public partial class PassiveSkillController
{
    /// <summary>
    /// The same end type that TurnCheak removes by turns; its startTime may lie ahead, and until
    /// that turn the effect counts as waiting.
    /// </summary>
    private const int EndsByWaitingTurn = 2;

    // For each influence the types that raise it, those that lower it, and whether a refresh on the side cancels it.
    private static readonly Dictionary<SkillInfluence, (PassiveSkillType[] Raising, PassiveSkillType[] Lowering, bool Refreshed)> influences = new()
    {
        [SkillInfluence.appeal] = ([PassiveSkillType.appealUp, PassiveSkillType.berserker],
            [PassiveSkillType.appealDown, PassiveSkillType.frog, PassiveSkillType.zombies, PassiveSkillType.poison], true),
        [SkillInfluence.excellent] = ([PassiveSkillType.excellent], [], true),
        [SkillInfluence.bad] = ([], [PassiveSkillType.bad], true),
        [SkillInfluence.miss] = ([], [PassiveSkillType.miss], true),
        [SkillInfluence.critical] = ([PassiveSkillType.criticalUp], [], true),
        [SkillInfluence.skillSpeed] = ([PassiveSkillType.skillSpeedUp], [PassiveSkillType.skillSpeedDown], true),
        [SkillInfluence.skillBlock] = ([],
            [PassiveSkillType.skillBlock, PassiveSkillType.frog, PassiveSkillType.zombies, PassiveSkillType.Confusion], true),
        [SkillInfluence.great] = ([PassiveSkillType.great], [], true),
        [SkillInfluence.performance] = ([PassiveSkillType.goodPerformance], [PassiveSkillType.badPerformance], true),
        [SkillInfluence.protection] = ([PassiveSkillType.protection], [], true),
        [SkillInfluence.counterBlock] = ([], [PassiveSkillType.counterBlock], true),
        [SkillInfluence.paralysis] = ([],
            [PassiveSkillType.paralysis, PassiveSkillType.sleep, PassiveSkillType.blackout, PassiveSkillType.scarecrow], true),
        [SkillInfluence.eventProbabilityUp] = ([PassiveSkillType.eventProbabilityUp], [], false),
        [SkillInfluence.criticalBonus] = ([PassiveSkillType.criticalBonusUp], [PassiveSkillType.criticalBonusDown], false),
        [SkillInfluence.skillPower] = ([PassiveSkillType.skillPowerUp], [PassiveSkillType.skillPowerDown], false),
        [SkillInfluence.autoSkill] = ([PassiveSkillType.berserker], [], true),
        [SkillInfluence.skillGaugeStop] = ([], [PassiveSkillType.sleep, PassiveSkillType.blackout], true),
        [SkillInfluence.confusion] = ([], [PassiveSkillType.Confusion], true),
    };

    /// <summary>
    /// Narrower than IsAilment: only these types are reported by CheckImageChangeSkill.
    /// </summary>
    private static readonly int[] preloadedAilments = [(int)PassiveSkillType.frog, (int)PassiveSkillType.zombies, (int)PassiveSkillType.scarecrow];

    /// <summary>
    /// The summed influence on one side at one position; whole-team effects always count. <paramref name="skillTarget"/> is -1 except
    /// for the status bonus, where it is the grade; <paramref name="deleteWait"/> leaves out effects whose turn has not come.
    /// </summary>
    public int GetSkillInfluence(int influenceType, bool isPlayer, int skillTarget, int charaNo, bool deleteWait)
    {
        var turn = Turn;
        if (influenceType == (int)SkillInfluence.statusBonus)
        {
            // The status bonus is kept out of the table because it must match a grade in
            // trigger_value; position is not tested, and a refresh does not cancel it.
            return ValidSkills
                .Where(data => data.isTargetPlayer == isPlayer && data.Row?.trigger_value == skillTarget && !(deleteWait && IsWaitingTurn(data, turn)))
                .Sum(data => Type(data) switch
                {
                    PassiveSkillType.statusBonusUp => data.value,
                    PassiveSkillType.statusBonusDown => -data.value,
                    _ => 0,
                });
        }

        // An influence that the table lacks gets empty type lists, so its sum is 0.
        var (raising, lowering, refreshed) = influences.GetValueOrDefault((SkillInfluence)influenceType, ([], [], true));
        var sum = 0;
        foreach (var data in ValidSkills)
        {
            if (deleteWait && IsWaitingTurn(data, turn))
            {
                continue;
            }

            // The whole-team test reads the record, not targetCharaNo, so such an effect counts
            // whatever position is asked for.
            if (data.Row?.target_num != WholeTeam && data.targetCharaNo != charaNo)
            {
                continue;
            }

            // The table's influences are summed only for a skillTarget of -1; any other value
            // leaves the sum at 0.
            var onSide = data.isTargetPlayer == isPlayer && skillTarget == -1;
            if (onSide && raising.Contains(Type(data)))
            {
                sum += data.value;
            }
            else if (onSide && lowering.Contains(Type(data)))
            {
                sum -= data.value;
            }
            else if (refreshed && Type(data) == PassiveSkillType.refresh && data.isTargetPlayer == isPlayer)
            {
                // One refresh that reaches this side and position voids the whole sum, whatever
                // was added before it, so the order of the list does not matter.
                return 0;
            }
        }

        // Bad and miss have only lowering types, so their sum is 0 or below for positive values
        // and is turned round: effects of 10 and 5 sum to -15 and return 15. Other lowering
        // influences, such as skillBlock, stay negative.
        return influenceType is (int)SkillInfluence.bad or (int)SkillInfluence.miss ? -sum : sum;
    }

    /// <summary>The first picture-changing ailment in force on a character; 0 when none.</summary>
    public int GetImageChangeSkill(bool isPlayer, int charaNo)
    {
        foreach (var data in ValidSkills)
        {
            // List order decides between several ailments, and one still waiting for its turn
            // counts too, since neither isStart nor the turn is tested.
            if ((data.Row?.target_num == WholeTeam || data.targetCharaNo == charaNo) && data.isTargetPlayer == isPlayer && IsAilment(Type(data)))
            {
                return (int)Type(data);
            }
        }

        return 0;
    }

    /// <summary>The frog, zombie and scarecrow ailments that any card of either team carries, each once.</summary>
    public int[] CheckImageChangeSkill()
    {
        var found = new List<int>();
        void Note(PassiveSkillData? skill)
        {
            // Only the skill's single record is read, not its list; a missing card skill or record
            // is passed over.
            if (skill?.passiveSkill?.effect_type is { } type && preloadedAilments.Contains(type) && !found.Contains(type))
            {
                found.Add(type);
            }
        }

        // Positions that a shorter team does not fill come back as null and are skipped.
        for (var pos = 0; pos < 3; pos++)
        {
            foreach (var isPlayer in new[] { true, false })
            {
                var team = CharacterDataStorage.instance(isPlayer).teamData;
                if (team?.sortedChara.ElementAtOrDefault(pos) is { } chara)
                {
                    Note(chara.passive);
                    Note(chara.passive_inActive);
                }

                if (team?.memory.ElementAtOrDefault(pos) is { } memory)
                {
                    Note(memory.passive);
                }
            }
        }

        return [.. found];
    }

    /// <summary>The icon pairs of the raising and lowering effects on one target, for the pause dialog.</summary>
    public int[][] GetBuffByTarget(bool isPlayerTarget, int charaNo)
    {
        var pairs = new List<int[]>();
        // The position must match exactly; unlike GetSkillInfluence, there is no separate test for
        // whole-team effects.
        foreach (var data in ValidSkills.Where(data => data.isTargetPlayer == isPlayerTarget && data.targetCharaNo == charaNo))
        {
            GetSkillIconNo(data, out var category, out var number);
            // Categories above 2 are left out, and equal pairs are kept, so two effects with the
            // same icon give two entries.
            if (category <= 2)
            {
                pairs.Add([category, number]);
            }
        }

        return [.. pairs];
    }

    /// <summary>How many effects in force stand behind a buff icon.</summary>
    public int CheckPassiveNumByIcon(SkillBuffIconData iconData) =>
        ValidSkills.Count(data => data.isTargetPlayer == iconData.isPlayer && data.targetCharaNo == iconData.target && CheakPassiveIconType(data, iconData));

    /// <summary>Whether a character's active-skill passive acts in the chain of that activation.</summary>
    public bool CheckUseSkillByActiveSkill(int charaNo, bool isPlayer, int num) =>
        ValidSkills.Concat(activeRemoveDatas).Any(data =>
            data.isPlayer == isPlayer && data.charaNo == charaNo && data.tieType == (int)TieType.activeSkill
            && (data.beforeNum == num || Type(data) is PassiveSkillType.skillPowerUp or PassiveSkillType.skillPowerDown));

    /// <summary>Whether a character's active-skill passive would act on the chain's result.</summary>
    public bool CheckUseSkillByActiveSkillAfterResult(int charaNo, bool isPlayer, ActiveSkillController.ActiveSkillUseSituation situation)
    {
        if (getTimeFunc is null || getTurnFunc is null)
        {
            return false;
        }

        foreach (var data in WaitingSkills)
        {
            // The first waiting skill that fits decides the answer, even when it is false; later
            // ones are not asked.
            if (data.Row?.trigger_type is >= 41 and <= 52 && data.charaNo == charaNo && data.isPlayer == isPlayer && data.tieType == (int)TieType.activeSkill)
            {
                return TimingCheckActiveSkillAfterResultFunc(data, activeSituation);
            }
        }

        return false;
    }

    /// <summary>
    /// Without a record the type is -1, so callers need no null test of their own.
    /// </summary>
    private static PassiveSkillType Type(SkillData data) => (PassiveSkillType)(data.Row?.effect_type ?? -1);

    /// <summary>
    /// Paralysis is named beside the range from frog to Confusion; StateSkillAfterTurn tests that
    /// range alone.
    /// </summary>
    private static bool IsAilment(PassiveSkillType type) => type is PassiveSkillType.paralysis or (>= PassiveSkillType.frog and <= PassiveSkillType.Confusion);

    /// <summary>
    /// An effect with startTime 5 waits on turn 4 and no longer on turn 5.
    /// </summary>
    private static bool IsWaitingTurn(SkillData data, int turn) => data.Row?.end_type == EndsByWaitingTurn && data.startTime > turn;
}
