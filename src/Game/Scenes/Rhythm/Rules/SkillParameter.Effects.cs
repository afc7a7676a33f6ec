/*
 * Answers, event by event, whether this skill changes a judgement, a loss of health or a score,
 * and by how much. The Check methods pass through Applies, which wants the skill active and then
 * makes a draw, and afterwards match the effect type. A draw is not remembered, so asking twice
 * about one event can give two answers. CalcPlusScoreValue neither draws nor looks at IsActive;
 * its caller decides when the skill has fired.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.NotesManager;

namespace RhythmGame;

public sealed partial class SkillParameter
{
    /// <summary>
    /// IsActive comes first, so an inactive skill uses up no random number.
    /// </summary>
    private bool Applies => IsActive && LotteryActiveSkill();

    /// <summary>Drawn anew at every question.</summary>
    public bool LotteryActiveSkill() => MasterSkill is { } skill && (!IsLotterySkill || Randomness.Range(1, 101) <= skill.probability);

    /// <summary>
    /// True only if the rating really changed: AllPerfectJudges turns a Miss into Perfect and
    /// reports true, but leaves a Perfect as it is and reports false.
    /// </summary>
    public bool CheckTimingAssistSkills(ref TimingType timing)
    {
        if (!Applies)
        {
            return false;
        }

        var judged = timing;
        timing = (EffectType, judged) switch
        {
            (SkillEffectType.AllPerfectJudges, _) => TimingType.Perfect,
            (SkillEffectType.ChangeTimingNiceAndGreatToPerfect, TimingType.Great or TimingType.Nice) => TimingType.Perfect,
            (SkillEffectType.ChangeTimingGreatToPerfect, TimingType.Great) => TimingType.Perfect,
            (SkillEffectType.ChangeTimingNiceToGreat, TimingType.Nice) => TimingType.Great,
            (SkillEffectType.ChangeTimingMissToNice, TimingType.Miss) => TimingType.Nice,
            _ => judged,
        };
        return timing != judged;
    }

    /// <summary>
    /// A loss is a negative number here: -30 becomes 0 and gives true, while 0 or a gain passes
    /// through untouched.
    /// </summary>
    public bool CheckDamageCutSkills(ref int damage)
    {
        if (!Applies || EffectType != SkillEffectType.Invincible || damage >= 0)
        {
            return false;
        }

        damage = 0;
        return true;
    }

    /// <summary>
    /// The value is a ratio, so a skill value of 15 comes out as about 0.15, and it is 0 when the
    /// skill does not apply. The attribute case ignores the timing and fails without a player or a
    /// matching card.
    /// </summary>
    public bool CheckScoreUpSkills(PlayerCharacter? currentPlayer, NotesData notes, TimingType timing, out float value)
    {
        var applies = Applies && EffectType switch
        {
            SkillEffectType.NotesScoreUpAtAllNotes => true,
            SkillEffectType.NotesScoreUpAtNiceOrMore => timing is TimingType.Perfect or TimingType.Great or TimingType.Nice,
            SkillEffectType.NotesScoreUpAtGreatOrMore => timing is TimingType.Perfect or TimingType.Great,
            SkillEffectType.NotesScoreUpAtPerfectOrMore or SkillEffectType.NotesScoreUpAtPerfect => timing == TimingType.Perfect,
            SkillEffectType.NotesScoreUpAtNice => timing == TimingType.Nice,
            SkillEffectType.NotesScoreUpAtGreat => timing == TimingType.Great,
            SkillEffectType.NotesScoreUpAtCurrentPlayerAttribute => currentPlayer?.CharaCard?.Any(card => card?.GoodSin() == (int)notes.attribute) == true,
            _ => false,
        };
        value = applies ? GetSkillEffectValue(true) : 0;
        return applies;
    }

    public bool CheckComboBonusUpSkills(out float value)
    {
        var applies = Applies && EffectType == SkillEffectType.ScoreUpAtComboBonus;
        value = applies ? GetSkillEffectValue(true) : 0;
        return applies;
    }

    public bool CheckGameStartTriggerSkills() => Applies && TriggerType == SkillTriggerType.StartGame;

    /// <summary>The score that the skill adds each time it fires.</summary>
    public int CalcPlusScoreValue(TeamDataManager.TeamData? team, MasterBattleStage.List? battleStage)
    {
        if (team is null || EffectType != SkillEffectType.ScorePlus
            || TriggerType is not (SkillTriggerType.AchievedCombos or SkillTriggerType.AchievedPerfects))
        {
            return 0;
        }

        // Uses the note last stored by UpdateCombo, even for a skill that counts perfects.
        // Fractions are dropped twice: a coefficient of 0.5, powers of 1001 and a value of 50 make
        // 250.25, so 250 is what FinalScoreRate multiplies before the second floor.
        var points = MathF.Floor(MusicScoreUtil.GetNotesScoreCoefficient(currentComboCountNotes) * team.GetTotalPowers(true) * GetSkillEffectValue(true));
        return (int)MathF.Floor(points * MusicScoreUtil.FinalScoreRate);
    }
}
