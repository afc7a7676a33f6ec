/*
 * Hears a story end, marks the matching video chat cleared in the memory box, which takes it off
 * the calls on offer, then moves on a tutorial waiting at its call step.
 */
using MIRLAK.Network;

namespace Hexmoor.Server;

/// <summary>A video call that has been played to its end is seen; the guided opening's call moves the opening on.</summary>
internal static class VideoCallRules
{
    private const int CallStep = 320;
    private const int AfterCallStep = 330;

    [Hears]
    public static void Answered(Stories.Ended ended, Player player)
    {
        // Other room dates are cleared when they start, by RoomDateRules.Play; a call counts only
        // once its story ends.
        if (player.Master.master_room_date.list.FindRow(row => row.scenario_id == ended.ScenarioId) is not { } call
            || call.room_date_type != (int)RoomDateType.VideoChat)
        {
            return;
        }

        player.Get<RoomDates>().Meet(call.room_date_id, cleared: true);
        var tutorial = player.Get<TutorialProgress>();
        // With TolbarPrologue2 the call step is tracked under RoomDate2, which ends here;
        // otherwise TolbarPrologue goes from 320 to 330. At any other step nothing is recorded.
        if (tutorial.Prologue == TutorialType.TolbarPrologue2)
        {
            if (tutorial.Steps.GetValueOrDefault(TutorialType.RoomDate2) == CallStep)
            {
                tutorial.Record(TutorialType.RoomDate2, TutorialProgress.End);
            }
        }
        else if (tutorial.Steps.GetValueOrDefault(TutorialType.TolbarPrologue) == CallStep)
        {
            tutorial.Record(TutorialType.TolbarPrologue, AfterCallStep);
        }
    }
}
