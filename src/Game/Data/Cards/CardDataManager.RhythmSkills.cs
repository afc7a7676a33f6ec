/*
 * Names the numbers that describe rhythm game skills and sorts effect numbers into categories.
 * Both methods take a raw int and go by its value, and GetCategory also tests ranges, so
 * renumbering or reordering the effects changes its answers.
 */
namespace MIRLAK.Data;

public static partial class CardDataManager
{
    /// <summary>What switches a skill on in the rhythm game.</summary>
    public enum SkillTriggerType
    {
        StartGame = 0,
        ElapsedTime = 1,
        AchievedCombos = 2,
        AchievedPerfects = 3,
        LostHealth = 4,
        FeverTime = 5,
    }

    /// <summary>What a skill does in the rhythm game.</summary>
    public enum SkillEffectType
    {
        NotesScoreUpAtAllNotes = 0,
        ScorePlus = 1,
        AllPerfectJudges = 2,
        Invincible = 3,
        MaxHealthUp = 4,
        NotesScoreUpAtNiceOrMore = 5,
        NotesScoreUpAtGreatOrMore = 6,
        NotesScoreUpAtPerfectOrMore = 7,
        ChangeTimingNiceAndGreatToPerfect = 8,
        ChangeTimingGreatToPerfect = 9,
        ChangeTimingNiceToGreat = 10,
        ChangeTimingMissToNice = 11,
        NotesScoreUpAtNice = 12,
        NotesScoreUpAtGreat = 13,
        NotesScoreUpAtPerfect = 14,
        NotesScoreUpAtCurrentPlayerAttribute = 15,
        NotesAttributeBonus = 16,
        ScoreUpAtComboBonus = 17,
        HealingHealth = 18,
    }

    /// <summary>The families of effects, each with an icon of its own.</summary>
    public enum SkillEffectCategory
    {
        None = 0,
        ScoreUp = 1,
        ChangeStatus = 2,
        ChangeTiming = 3,
    }

    /// <summary>
    /// The first arm turns away numbers outside 0 to 18, so the last can take whatever is left as
    /// ScoreUp. Thus 3, 4 and 18 give ChangeStatus, 2 and 8 to 11 give ChangeTiming, 16 gives
    /// ScoreUp and 19 gives None. An effect added after HealingHealth stays None until that first
    /// bound moves, and then counts as ScoreUp unless another arm names it.
    /// </summary>
    public static SkillEffectCategory GetCategory(int type) => (SkillEffectType)type switch
    {
        < SkillEffectType.NotesScoreUpAtAllNotes or > SkillEffectType.HealingHealth => SkillEffectCategory.None,
        SkillEffectType.Invincible or SkillEffectType.MaxHealthUp or SkillEffectType.HealingHealth => SkillEffectCategory.ChangeStatus,
        SkillEffectType.AllPerfectJudges
            or (>= SkillEffectType.ChangeTimingNiceAndGreatToPerfect and <= SkillEffectType.ChangeTimingMissToNice) => SkillEffectCategory.ChangeTiming,
        _ => SkillEffectCategory.ScoreUp,
    };

    public static bool IsAllNotesAttribute(int type) => type == (int)SkillEffectType.NotesAttributeBonus;
}
