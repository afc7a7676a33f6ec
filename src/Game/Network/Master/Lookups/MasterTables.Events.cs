/*
 * Looks up events, jobs, job slots and missions. Most methods match one id, while the search for
 * held events compares a time with each event's span: the start belongs to it and the end does
 * not, so an event from 10:00 to 12:00 is held at 10:00 but not at 12:00.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    public MasterEvent.List? GetMasterEvent(int eventId) => master_event.list.FindRow(row => row.id == eventId);

    public MasterEvent.List? GetMasterEventFromId(int id) => GetMasterEvent(id);

    /// <summary>The events held at a time; null when the table has no rows at all.</summary>
    public MasterEvent.List[]? GetMasterEventByHoldEvents(DateTime time) =>
        master_event.list.HasRows() ? master_event.list.FindRows(row => row.Start <= time && time < row.End) : null;

    /// <summary>
    /// Searches by event, although the table is keyed by item_id.
    /// </summary>
    public MasterEventItem.List? GetMasterEventItem(int eventId) => master_event_item.list.FindRow(row => row.event_id == eventId);

    public MasterJob.List? GetMasterJob(int id) => master_job.list.FindRow(row => row.job_id == id);

    /// <summary>
    /// Hands out the table's own array, so a caller that sorts or changes it changes the table.
    /// </summary>
    public MasterJob.List[]? GetMasterJobs() => master_job.list;

    public MasterJob.Columns? GetJobColumn(int no) => master_job.columns.FindRow(row => row.no == no);

    public MasterJob.Columns[]? GetJobColumns() => master_job.columns;

    /// <summary>
    /// Finds the tab that contains the mission first, then the mission within it; without such a
    /// tab the result is null.
    /// </summary>
    public MasterMission.Tab.Mission? GetMission(int missionId) =>
        GetMissionTabByMissionId(missionId)?.mission.FindRow(row => row.mission_id == missionId);

    public MasterMission.Tab? GetMissionTab(int missionTabId) => master_mission.tab.FindRow(row => row.id == missionTabId);

    public MasterMission.Tab? GetMissionTabByMissionId(int missionId) =>
        master_mission.tab.FindRow(row => row.mission.AnyRow(mission => mission.mission_id == missionId));
}
