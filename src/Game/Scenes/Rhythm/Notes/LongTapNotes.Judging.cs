/*
 * Judges a hold from the tap on its head to the release at its end. OnBeat turns a tap into a
 * result but neither starts nor ends the hold; OnCheckedBeat applies that result, whose timing may
 * differ by then from the original one. UpdateTime runs the clock, reports misses and, during a
 * hold, watches for a lost press and counts the points on the bar. Three flags carry the state:
 * isEndedStartNotes for a settled head, isStartLongTap for a running hold and isEnded for a
 * finished one.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

public sealed partial class LongTapNotes
{
    /// <summary>How many frames without a report of the press a hold survives.</summary>
    public const int UnPressedButtonsFrame = 3;

    private const string PressState = "press";
    private const string DisabledState = "disabled";

    /// <summary>
    /// Set once the head is tapped or missed. From then on GetCurrentTiming adds the length of the
    /// hold, so that timing is measured at its end.
    /// </summary>
    private bool isEndedStartNotes;
    /// <summary>
    /// Tells a hold begun by a tap from one that UpdateTime marked as started because its end was
    /// missed as well.
    /// </summary>
    private bool wasPressed;
    private int elapsedFrameOnUnPressedButtons;

    /// <summary>The windows of a hold do not narrow with its speed.</summary>
    public override TimingType GetCurrentTiming() => Judge(GetDiffBeatTime() + (isStartLongTap || isEndedStartNotes ? HoldSeconds : 0), 1);

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        if (isEnded)
        {
            return Result(ResultType.None, CurrentNotesData, status: status);
        }

        var timing = GetCurrentTiming();
        if (isStartLongTap && status.type == TapStatusType.LongTap)
        {
            elapsedFrameOnUnPressedButtons = 0;
            return Result(ResultType.DuringLongHit, endNotesData, timing, status);
        }

        if (isStartLongTap)
        {
            // Any status other than LongTap counts as a release here, and a release outside the
            // windows becomes a miss.
            return Result(ResultType.LongHitEnd, endNotesData, OrMiss(timing), status);
        }

        if (status.type != TapStatusType.Tap || (timing == TimingType.None && !isEndedStartNotes))
        {
            return Result(ResultType.None, notesData, status: status);
        }

        // The flag is read before it is set: a first tap carries its timing, while a tap that
        // picks up a hold with a missed head carries None.
        var result = Result(ResultType.LongHitStart, notesData, isEndedStartNotes ? TimingType.None : timing, status);
        isEndedStartNotes = true;
        return result;
    }

    public override void OnCheckedBeat(TimingType originTiming, OnBeatNotesResult updatedResult)
    {
        if (isEnded)
        {
            return;
        }

        var (timing, tap) = (updatedResult.timing, updatedResult.tapStatus.type);
        if (IsRescued(originTiming, timing) || (isStartLongTap && tap != TapStatusType.LongTap))
        {
            // No callback is asked for, since the result being applied already stands for this
            // end.
            OnEndLongTap(timing, false);
        }
        else if (!isStartLongTap && tap == TapStatusType.Tap && (timing != TimingType.None || isEndedStartNotes))
        {
            elapsedFrameOnUnPressedButtons = 0;
            isStartLongTap = wasPressed = true;
            animator?.Play(PressState);
        }
        else if (!isStartLongTap && timing == TimingType.Miss)
        {
            OnEndLongTap(timing, false);
        }
    }

    public override void UpdateTime(float deltaTime)
    {
        Advance(deltaTime);
        if (isEnded)
        {
            return;
        }

        // A frame in which no time passes does not count against the press.
        if (isStartLongTap && deltaTime > 0)
        {
            UpdateHold();
        }
        else if (!isStartLongTap && GetCurrentTiming() == TimingType.Miss)
        {
            // The first miss is the head's: the hold stays unstarted and CurrentNotesData is the
            // head. The second is judged at the end and sets isStartLongTap, so that the end is
            // reported. The flags must change before the report, which reads them.
            isStartLongTap = isEndedStartNotes;
            isEndedStartNotes = true;
            Report(ResultType.Pass, CurrentNotesData, TimingType.Miss);
        }

        if (isAutoPerformance)
        {
            AutoPerformance();
        }
    }

    public void OnEndLongTap(TimingType timing, bool bExecCallBack)
    {
        if (timing is TimingType.Bad or TimingType.Miss)
        {
            animator?.Play(DisabledState);
        }
        else
        {
            StartRoutine(BreakPerformanceAsync());
            SetEnableShadow(false);
            rootEndNotesShadow.SceneObject.SetActive(false);
            comboUpNotesList.ForEach(point => point.View.SceneObject.SetActive(false));
        }

        // Set before the callback, so that a call from there into OnBeat or OnCheckedBeat finds
        // the hold finished.
        isEnded = true;
        if (bExecCallBack)
        {
            onBeatAction?.Invoke(Result(ResultType.LongHitEnd, endNotesData, timing, new TapStatus(Lane, TapStatusType.LongTapEnd)));
        }
    }

    public override void AutoPerformance()
    {
        if (!isEnded && (isStartLongTap || timer >= MoveRequiredTime))
        {
            // One tap at the hit time begins the hold; after that a press is sent on each update,
            // as a finger would.
            Tap(Lane, isStartLongTap ? TapStatusType.LongTap : TapStatusType.Tap);
        }
    }

    public override int GetAddComboCount(OnBeatNotesResult result, TimingType timingOrigin) =>
        IsRescued(timingOrigin, result.timing) ? OpenNotes().Sum(ComboCountOf) : base.GetAddComboCount(result, timingOrigin);

    public override MusicScoreUtil.CalcScoreResult CalcGetScoreResult(
        OnBeatNotesResult result, TimingType timingOrigin, TeamDataManager.TeamData team, List<SkillParameter>? skills,
        MasterBattleStage.List stage, int combo, PlayerCharacter? character, EffectUIManager.RunningCharacterType runType, bool isFever,
        Action<string>? onOutPutLog)
    {
        // The list is built once, so each note is calculated once and the sum written to the first
        // result is the one returned. It is never empty, as OpenNotes always yields the end.
        var scores = (IsRescued(timingOrigin, result.timing) ? OpenNotes() : [result.notesData])
            .Select(data => MusicScoreUtil.CalcScore(data, result.timing, team, skills, stage, combo, character, runType, isFever, onOutPutLog))
            .ToList();
        scores[0].score = scores.Sum(each => each.score);
        return scores[0];
    }

    /// <summary>A skill turned a miss into a hit, which settles the whole hold at once.</summary>
    private static bool IsRescued(TimingType origin, TimingType final) => origin == TimingType.Miss && OrMiss(final) != TimingType.Miss;

    private static TimingType OrMiss(TimingType timing) => timing == TimingType.None ? TimingType.Miss : timing;

    /// <summary>
    /// What a rescue still has to settle: the head unless the hold has started, the uncounted
    /// points and the end. A started hold with 5 points, 2 of them counted, gives 3 + 1 = 4 notes.
    /// </summary>
    private IEnumerable<NotesData?> OpenNotes() => comboUpNotesList.Where(point => !point.IsCounted).Select(point => (NotesData?)point.Data)
        .Prepend(notesData).Skip(isStartLongTap ? 1 : 0).Append(endNotesData);

    private void UpdateHold()
    {
        // The count rises before it is compared, so three frames pass and the fourth ends the
        // hold. OnBeat sets it back to 0 at each report of the press.
        if (++elapsedFrameOnUnPressedButtons > UnPressedButtonsFrame)
        {
            OnEndLongTap(OrMiss(GetCurrentTiming()), true);
            return;
        }

        // A hold that merely ran past its end has earned nothing.
        if (!wasPressed)
        {
            return;
        }

        if (timer >= MoveRequiredTime + HoldSeconds)
        {
            // There is no return here, so points that fall due in this same frame are still
            // counted below.
            OnEndLongTap(TimingType.Perfect, true);
        }

        foreach (var point in comboUpNotesList)
        {
            if (!point.IsCounted && timer >= MoveRequiredTime + (endNotesData.time - point.Data.time))
            {
                var result = Result(ResultType.Hit, point.Data, TimingType.Perfect, new TapStatus());
                // The result names the point's own view instead of the hold, and IsCounted then
                // keeps the point from being counted again or settled by a rescue.
                result.notes = point.View;
                onBeatAction?.Invoke(result);
                point.View.SceneObject.SetActive(false);
                point.IsCounted = true;
            }
        }
    }
}
