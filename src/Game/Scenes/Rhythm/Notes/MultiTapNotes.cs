/*
 * Collects taps from both lanes and finishes on the one that completes the pair. A first tap, or a
 * repeat on the same lane, gives DuringMultiHit and leaves the note open. A tap outside the timing
 * windows is not remembered.
 */
using static RhythmGame.NotesManager;
using static RhythmGame.NotesManager.OnBeatNotesResult;

namespace RhythmGame;

/// <summary>A note that wants a tap on both lanes. The second tap gives its timing.</summary>
public sealed class MultiTapNotes : NotesObject
{
    private (bool Top, bool Bottom) checkedTaps;

    public override bool CheckLane(NotesLaneType lane) => true;

    public override void Move()
    {
        // Only X follows the travel, so the note keeps its starting height between the lanes'
        // taps.
        Transform.Position = CalcPositionMoveStraight(true);
        ResetPositionZ();
    }

    public override OnBeatNotesResult OnBeat(TapStatus status)
    {
        var result = Result(ResultType.None, notesData, GetCurrentTiming(), status);
        if (result.timing == TimingType.None || status.type != TapStatusType.Tap)
        {
            return result;
        }

        checkedTaps.Top |= status.targetLane == NotesLaneType.Top;
        checkedTaps.Bottom |= status.targetLane == NotesLaneType.Bottom;
        result.resultType = ResultType.DuringMultiHit;
        if (checkedTaps is (true, true))
        {
            result.resultType = ResultType.MultiHit;
            EndByTap(result.timing);
        }

        return result;
    }

    public override void AutoPerformance()
    {
        if (!isEnded && timer >= MoveRequiredTime)
        {
            // Both lanes are marked beforehand, so that a single tap completes the pair.
            checkedTaps = (true, true);
            Tap(NotesLaneType.Top);
        }
    }
}
