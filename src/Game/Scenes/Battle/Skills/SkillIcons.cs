/*
 * Picks the icon for a passive skill as a pair of category and number, worked out from the skill's
 * data and its master row. Of switches on the row's effect type: some effects have a fixed pair,
 * and the rest go through Own, which holds the icons for raising and lowering effects. Effects
 * that act on another effect look that one up in Own first, then move or replace its category. No
 * state changes between calls.
 */
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>The table from a passive skill's effect to its icon's category and number.</summary>
public static class SkillIcons
{
    private const int Raising = 1;
    private const int Lowering = 2;
    /// <summary>
    /// Added to the category of the effect acted on: Raising 1 becomes 3 and Lowering 2 becomes 4.
    /// ExtensionShift turns the same two into 5 and 6, so the four results stay clear of each other
    /// and of GaugeAndScore at 7.
    /// </summary>
    private const int CancelShift = 2;
    private const int ExtensionShift = 4;
    private const int GaugeAndScore = 7;
    private const int BonusUp = 8;
    private const int BonusDown = 9;
    private const int EventChance = 10;
    private const int ActiveSkillPower = 11;
    private const int Reflection = 13;

    private static readonly (int, int) None = (0, 0);
    private static readonly (int, int) Generic = (12, 1);
    private static readonly (int, int) Attack = (ActiveSkillPower, 6);

    public static (int Category, int Number) Of(SkillData data, MasterPassiveSkill.List? row)
    {
        // Without a master row there is no effect type to go by, so isAttackType alone decides:
        // (11, 6) or (12, 1).
        if (row is null)
        {
            return data.isAttackType ? Attack : Generic;
        }

        // For a cancel, an extension or a reflection, row.value is read as the type of another
        // effect. The lookup runs for every row, but just those three arms use its result.
        var acted = Own(data, (PassiveSkillType)row.value);
        return (PassiveSkillType)row.effect_type switch
        {
            PassiveSkillType.eventProbabilityUp => (EventChance, 1),
            PassiveSkillType.scoreUp => (GaugeAndScore, 1),
            PassiveSkillType.scoreDown => (GaugeAndScore, 2),
            PassiveSkillType.skillGaugeUp => (GaugeAndScore, 3),
            PassiveSkillType.skillGaugeDown => (GaugeAndScore, 4),
            PassiveSkillType.skillPowerUp => data.tieType == (int)TieType.activeSkill ? OfActiveSkill(data, row) : (GaugeAndScore, 5),
            PassiveSkillType.skillPowerDown => (GaugeAndScore, 6),
            PassiveSkillType.effectCancel => Shift(acted, CancelShift),
            PassiveSkillType.effectExtendedTime => Shift(acted, ExtensionShift),
            PassiveSkillType.statusBonusUp => (BonusUp, OfGrade(row.trigger_value)),
            PassiveSkillType.statusBonusDown => (BonusDown, OfGrade(row.trigger_value)),
            PassiveSkillType.reflect => acted is (Lowering, var number) ? (Reflection, number) : None,
            var type => Own(data, type) ?? Generic,
        };
    }

    /// <summary>The icon of an effect that raises or lowers; null for the others.</summary>
    private static (int, int)? Own(SkillData data, PassiveSkillType type) => type switch
    {
        PassiveSkillType.appealUp => (Raising, 1),
        PassiveSkillType.goodPerformance => (Raising, 2),
        PassiveSkillType.skillSpeedUp => (Raising, 3),
        PassiveSkillType.great => (Raising, 4),
        PassiveSkillType.excellent => (Raising, 5),
        PassiveSkillType.protection => (Raising, 6),
        PassiveSkillType.appealDown => (Lowering, 1),
        PassiveSkillType.badPerformance => (Lowering, 2),
        PassiveSkillType.skillSpeedDown => (Lowering, 3),
        PassiveSkillType.counterBlock => (Lowering, 4),
        PassiveSkillType.skillBlock => (Lowering, 5),
        PassiveSkillType.paralysis => (Lowering, 6),
        PassiveSkillType.bad => (Lowering, 7),
        PassiveSkillType.miss => (Lowering, 8),
        PassiveSkillType.frog => (Lowering, 11),
        PassiveSkillType.zombies => (Lowering, 12),
        PassiveSkillType.berserker => (Lowering, 13),
        PassiveSkillType.sleep => (Lowering, 14),
        PassiveSkillType.poison => (Lowering, 15),
        PassiveSkillType.blackout => (Lowering, 16),
        PassiveSkillType.scarecrow => (Lowering, 17),
        PassiveSkillType.Confusion => (Lowering, 18),
        PassiveSkillType.refresh when data.isPlayer == data.isTargetPlayer => (Raising, data.targetCharaNo == WholeTeam ? 8 : 7),
        PassiveSkillType.refresh => (Lowering, data.targetCharaNo == WholeTeam ? 10 : 9),
        _ => null,
    };

    /// <summary>
    /// A cancel of poison turns (2, 15) into (4, 15); an effect that Own has no icon for gives (0,
    /// 0).
    /// </summary>
    private static (int, int) Shift((int, int)? icon, int shift) => icon is var (category, number) ? (category + shift, number) : None;

    /// <summary>
    /// The numbers run against the grade: 1 gives 3, 3 gives 2 and 4 gives 1. Any other grade, 2
    /// included, gives 0.
    /// </summary>
    private static int OfGrade(int grade) => grade switch
    {
        1 => 3,
        3 => 2,
        4 => 1,
        _ => 0,
    };

    /// <summary>
    /// Trigger type 11 takes its threshold from the skill in data, not from row. If the skill or
    /// its passive part is null, the comparison with 50 is false and the number is 4.
    /// </summary>
    private static (int, int) OfActiveSkill(SkillData data, MasterPassiveSkill.List row) => row.trigger_type switch
    {
        7 or 21 => (ActiveSkillPower, 3),
        10 => (ActiveSkillPower, 4),
        11 => (ActiveSkillPower, data.skill?.passiveSkill?.trigger_value >= 50 ? 5 : 4),
        30 or 34 or 42 or 46 => (ActiveSkillPower, 1),
        32 or 36 or 44 or 48 => (ActiveSkillPower, 2),
        _ => data.isAttackType ? Attack : Generic,
    };
}
