/*
 * Judges gifts more strictly than plain notes: only a tap timed Perfect, Great or Nice is a hit,
 * which ends the note and starts its break animation. Other taps answer None and leave it running.
 */
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>A gift on a lane. Letting it pass costs nothing.</summary>
public abstract class PresentNotes : NotesObject
{
    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = Result(ResultType.None, notesData, GetCurrentTiming(), status);
        if (status.type == TapStatusType.Tap && IsInRangedDetection())
        {
            result.resultType = ResultType.Hit;
            EndByTap(result.timing);
        }

        return result;
    }

    public override bool IsInRangedDetection() => GetCurrentTiming() is TimingType.Perfect or TimingType.Great or TimingType.Nice;

    /// <summary>
    /// The flag is ignored, since BreakPerformanceAsync calls OnEnd itself after the animation.
    /// </summary>
    public override void Checked(bool disableGameObject)
    {
        isEnded = true;
        StartRoutine(BreakPerformanceAsync());
    }
}
