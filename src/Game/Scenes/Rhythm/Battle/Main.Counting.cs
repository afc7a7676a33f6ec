/*
 * Turns a verdict on a note into changes of life, combo, score, fever and counters, and records
 * it. The Settle methods call CountTapNotes, which runs the helpers in a fixed order: skills first
 * improve the timing and soften the damage, then life, combo and score follow from the improved
 * verdict. The result object is changed along the way, so the timing as first judged is kept apart
 * for the calls that need it. The totals gathered here feed the report and the result screen at
 * the end of the battle.
 */
using RhythmGame.Character;
using static MIRLAK.Data.CardDataManager;
using static RhythmGame.EffectUIManager;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

public sealed partial class Main
{
    /// <summary>
    /// SettleCollision searches this log for a struck note at or beyond an obstacle, and the battle
    /// report is written from it.
    /// </summary>
    private readonly List<PlayLogData> playLogDataList = [];

    /// <summary>
    /// Every timing starts at zero. The counts can exceed the number of verdicts, because one that
    /// adds several to the combo is counted as many times.
    /// </summary>
    public Dictionary<TimingType, int> beatResults { get; } = new()
    {
        [TimingType.Perfect] = 0,
        [TimingType.Great] = 0,
        [TimingType.Nice] = 0,
        [TimingType.Bad] = 0,
        [TimingType.Miss] = 0,
    };

    /// <summary>
    /// Falls to 0 on a Reset verdict, while arrivalComboCount keeps the peak.
    /// </summary>
    public int currentComboCount { get; private set; }

    /// <summary>The highest combo reached.</summary>
    public int arrivalComboCount { get; private set; }

    /// <summary>
    /// Unlike the combo, this is not set back when a verdict resets the chain.
    /// </summary>
    public int comboPerfectCount { get; private set; }

    /// <summary>
    /// The combo that must still be standing at the end for the result screen to show a full combo.
    /// </summary>
    public int expectedComboMax { get; private set; }

    /// <summary>
    /// Bottom when no character is running.
    /// </summary>
    private NotesLaneType PlayerLane => CurrentPlayerCharacter?.GetCurrentPlayerHeight() ?? NotesLaneType.Bottom;

    /// <summary>Applies a verdict to life, combo, score, fever and skills, and answers the change of life.</summary>
    public int CountTapNotes(OnBeatNotesResult result)
    {
        // Taken before AssistTiming overwrites result.timing. The combo, the score and the note's
        // own OnCheckedBeat receive both the judged and the assisted timing.
        var timingOrigin = result.timing;
        var runType = CurrentRunningCharacterType;
        var player = CurrentPlayerCharacter;
        var assistSkill = AssistTiming(result);
        // Must follow AssistTiming, since the change of life is worked out from a result whose
        // timing may have just improved.
        var (hp, damageCutSkill) = CutDamage(result.CalcFluctuationHP(player, avoidObstacles));
        ShowLifeChange(result, hp, damageCutSkill);
        UpdatePlayerHP(hp);

        var comboStatus = result.GetComboStatus(player, avoidObstacles);
        var added = CountCombo(result, timingOrigin, comboStatus);
        // Must follow CountCombo, because the score is calculated with the combo that already
        // includes this note.
        var scoreSkills = CountScore(result, timingOrigin, player, runType);
        // A verdict that keeps the combo neither redraws the counter nor notifies the skills.
        if (comboStatus != ComboResult.Keep)
        {
            effectManager.SetComboCounter(currentComboCount, assistSkill is not null);
            playerSkills.ForEach(skill => skill.UpdateCombo(currentComboCount, result.notesData));
        }

        if (result.timing == TimingType.Perfect)
        {
            comboPerfectCount += GetComboCount(result.Kind);
            playerSkills.ForEach(skill => skill.UpdatePerfectCount(comboPerfectCount));
        }

        CountTiming(result, player, added, assistSkill is not null, scoreSkills);
        if (result.Kind == NotesType.FeverUp && result.timing is TimingType.Perfect or TimingType.Great or TimingType.Nice)
        {
            GainFever(result.GetTargetLane());
        }

        result.notes?.OnCheckedBeat(timingOrigin, result);
        List<SkillParameter> applied = [.. new[] { assistSkill, damageCutSkill }.OfType<SkillParameter>(), .. scoreSkills];
        // Skills in the log may be of any kind, but only those drawn by lottery are announced as
        // active at this point.
        foreach (var skill in applied.Where(skill => skill.IsLotterySkill))
        {
            OnChangedSkillActiveFlag(skill, true);
        }

        // The entry holds the result object itself, so a reader of the log sees the assisted
        // timing, not the judged one.
        playLogDataList.Add(new PlayLogData(result, runType, applied));
        return hp;
    }

    /// <summary>Writes the best timing that a skill offers into the result, and answers that skill.</summary>
    private SkillParameter? AssistTiming(OnBeatNotesResult result)
    {
        var judged = result.timing;
        if (judged == TimingType.None)
        {
            return null;
        }

        SkillParameter? assistSkill = null;
        foreach (var skill in playerSkills)
        {
            // Each skill is offered the timing as first judged, so assists do not build on one
            // another. A smaller value is a better timing, and the comparison is strict: if two
            // skills both offer Great for a Bad, the first one is credited.
            var timing = judged;
            if (skill.CheckTimingAssistSkills(ref timing) && timing != TimingType.None && timing < result.timing)
            {
                (result.timing, assistSkill) = (timing, skill);
            }
        }

        return assistSkill;
    }

    /// <summary>
    /// The change of life is negative for damage, so a greater value is a milder hit. Here each
    /// skill works on what the one before it left: with -3, a first skill answering -2 and a second
    /// answering -1, the result is -1 and only the second is credited.
    /// </summary>
    private (int hp, SkillParameter? skill) CutDamage(int hp)
    {
        SkillParameter? damageCutSkill = null;
        foreach (var skill in playerSkills)
        {
            var change = hp;
            if (skill.CheckDamageCutSkills(ref change) && change > hp)
            {
                (hp, damageCutSkill) = (change, skill);
            }
        }

        return (hp, damageCutSkill);
    }

    private void ShowLifeChange(OnBeatNotesResult result, int hp, SkillParameter? damageCutSkill)
    {
        if (damageCutSkill?.EffectType == SkillEffectType.Invincible)
        {
            effectManager.PlayInvisibleEffect(CurrentPlayerCharacter?.RootMoveY);
        }

        // The number is shown without its sign; the kind of effect tells gain from loss, and no
        // change shows nothing.
        if (hp != 0)
        {
            effectManager.CreateTextEffect(hp > 0 ? TextEffectType.HP : TextEffectType.Damage, PlayerLane, Math.Abs(hp));
        }

        if (hp > 0 && result.Kind == NotesType.Healing)
        {
            PlaySpecialNotesCutIn(result.notesData);
        }
    }

    /// <summary>Answers by how much the combo grew.</summary>
    private int CountCombo(OnBeatNotesResult result, TimingType timingOrigin, ComboResult status)
    {
        // Only an Upper verdict adds, and the note decides by how much; a result without a note
        // adds 0. From 12, a note worth 2 gives 14; a Reset then gives 0 while the highest combo
        // stays 14.
        var added = status == ComboResult.Upper ? result.notes?.GetAddComboCount(result, timingOrigin) ?? 0 : 0;
        currentComboCount = status == ComboResult.Reset ? 0 : currentComboCount + added;
        arrivalComboCount = Math.Max(arrivalComboCount, currentComboCount);
        return added;
    }

    /// <summary>Answers the skills that took part in the score.</summary>
    private List<SkillParameter> CountScore(OnBeatNotesResult result, TimingType timingOrigin, PlayerCharacter? player, RunningCharacterType runType)
    {
        // A result without a note earns nothing and answers an empty list of skills. Skills are
        // answered even when the score is 0, so they still reach the log.
        var earned = result.notes?.CalcGetScoreResult(
            result, timingOrigin, Option.teamData, playerSkills, Option.battleStage, currentComboCount, player, runType, isFever, null);
        if (earned?.score > 0)
        {
            if (result.Kind == NotesType.ScoreUp)
            {
                effectManager.CreateTextEffect(TextEffectType.Score, PlayerLane, earned.score);
                PlaySpecialNotesCutIn(result.notesData);
            }

            AddScore(earned.score);
        }

        return earned?.enableSkills ?? [];
    }

    private void CountTiming(OnBeatNotesResult result, PlayerCharacter? player, int added, bool isAssisted, List<SkillParameter> scoreSkills)
    {
        // Meeting an obstacle perfectly is running into it.
        var timing = result.Kind == NotesType.Obstacle && result.timing == TimingType.Perfect ? TimingType.Miss : result.timing;
        // The converted timing is what the player sees and what is counted, but result.timing
        // keeps its value for the log.
        if (result.IsShowTimingEffect())
        {
            var isMultiTap = result.Kind == NotesType.MultiTap;
            var hasAttributeBonus = scoreSkills.Exists(skill => skill.EffectType == SkillEffectType.NotesAttributeBonus);
            var lane = isMultiTap ? NotesLaneType.Top : result.GetTargetLane();
            effectManager.CreateTimingEffect(timing, lane, result.resultType == ResultType.BarrageEnd, isMultiTap, isAssisted, hasAttributeBonus);
        }

        if (result.IsCountUpNotesResultTiming(player, avoidObstacles))
        {
            // The larger of 1 and the combo gained: a note that adds 2 counts twice, and a miss,
            // which adds 0, still counts once.
            beatResults[timing] = beatResults.GetValueOrDefault(timing) + Math.Max(1, added);
        }
    }

    private void GainFever(NotesLaneType lane)
    {
        var anchor = lane switch
        {
            NotesLaneType.Top => pointTop,
            NotesLaneType.Middle => pointMiddle,
            _ => pointBottom,
        };
        // The gauge gains its point when the animation calls back, not at the moment of the
        // verdict.
        effectManager.PlayGaugeUpAnimation(anchor, camera3D, () => UpdateFeverGauge(1));
    }

    /// <summary>One counted verdict, who was running, and the skills that took part.</summary>
    public sealed record PlayLogData(OnBeatNotesResult result, RunningCharacterType targetRunType, List<SkillParameter> applySkills);
}
