/*
 * Keeps the player's jobs and work slots in step with the server's answers. Set merges new rows
 * into the held entries, and Replace notes which jobs went from closed to open along the way. That
 * list lasts only until the next Set, so SaveNewOpenJobs must run before then if the unlocks are
 * to be shown later; ReleaseNewOpenJobs drops both lists. Around collecting a job,
 * SetBeforeCharaData has to come before the workers' data changes, and SetResult holds what the
 * job brought.
 */
using MIRLAK.Network.Response;
using MIRLAK.Notice;

namespace MIRLAK.Data;

/// <summary>The part-time jobs, the slots in which characters work, and what the last collected job brought.</summary>
public static partial class JobDataManager
{
    private static readonly List<JobData> jobDatas = [];
    private static readonly List<JobColumnData> jobColumnDatas = [];
    private static readonly List<int> newOpenJobs = [];
    private static JobResultData? currectResult;
    private static List<CharacterManager.CharaData> beforeCharaDatas = [];
    /// <summary>
    /// While this has entries it hides newOpenJobs from NewOpenJobs, so later unlocks stay unseen
    /// until ReleaseNewOpenJobs empties it.
    /// </summary>
    private static List<int> tempNewOpenJobs = [];

    public static List<JobData> JobDatas => jobDatas;

    public static List<JobColumnData> JobColmunDatas => jobColumnDatas;

    public static JobResultData? CurrentResult => currectResult;

    public static JobResult SetResult { set => currectResult = new JobResultData(value); }

    /// <summary>The jobs that the last answer unlocked, or those saved from before a job's story.</summary>
    public static List<int> NewOpenJobs => tempNewOpenJobs.Count > 0 ? tempNewOpenJobs : newOpenJobs;

    /// <summary>
    /// An answer lacking either list is ignored whole, and the unlocks found earlier stay as they
    /// are.
    /// </summary>
    public static void Set(Job? record)
    {
        if (record?.list is null || record.columns is null)
        {
            return;
        }

        // Must precede the merge, which fills the list again through Replace.
        newOpenJobs.Clear();
        jobDatas.Merge(record.list, (held, row) => held.JobID == row.job_id, row => new JobData(row), Replace);
        jobColumnDatas.Merge(record.columns, (held, row) => held.ColumnNo == row.no, row => new JobColumnData(row), (held, row) => held.Data = row);
        // Runs after the merge so that notices are set from the new rows.
        JobNoticeManager.Set(jobDatas);
    }

    public static void ResetCurrentResult() => currectResult = null;

    public static void Reset()
    {
        ReleaseNewOpenJobs();
        jobDatas.Clear();
        jobColumnDatas.Clear();
        currectResult = null;
    }

    public static JobData? GetJob(int job_id) => jobDatas.Find(job => job.JobID == job_id);

    public static JobColumnData? GetColumn(int no) => jobColumnDatas.Find(column => column.ColumnNo == no);

    public static JobColumnData? GetColumnByWorkingCharaID(int chara_id) => jobColumnDatas.Find(column => column.SetCharaID == chara_id);

    /// <summary>
    /// Null means that no slots are held yet; an empty list means that none are of the wanted kind.
    /// </summary>
    public static List<JobColumnData>? GetColmuns(bool is_vip) => jobColumnDatas.Count == 0 ? null : jobColumnDatas.FindAll(column => column.IsVip == is_vip);

    public static List<JobData> GetProgressJobs(bool include_ended) => jobDatas.FindAll(job => job.IsProgress(include_ended));

    public static List<JobData> GetFinishedJobs() => jobDatas.FindAll(job => job.IsEnd);

    /// <summary>
    /// The first match in list order wins. With progress_only false, include_ended has no effect.
    /// </summary>
    public static JobData? GetJobBySetCharaID(int chara_id, bool progress_only, bool include_ended) =>
        jobDatas.Find(job => (!progress_only || job.IsProgress(include_ended)) && job.CharacterIDs?.Contains(chara_id) == true);

    /// <summary>The open slots in which nobody is at work or waits to be paid.</summary>
    public static int GetUnSetColumnsCount() => jobColumnDatas.Count(column => column.IsOpen && GetJobBySetCharaID(column.SetCharaID, true, true) is null);

    /// <summary>
    /// Changes the local row only, and does nothing for an unknown id.
    /// </summary>
    public static void SetEndJob(int job_id) => GetJob(job_id)?.SetEndJobStatus();

    /// <summary>Keeps the workers' bonds as they stand, so that the result can show what they gained.</summary>
    public static void SetBeforeCharaData(int job_id) => beforeCharaDatas =
    [
        .. (GetJob(job_id)?.CharacterIDs ?? [])
            .Select(CharacterManager.GetById)
            .OfType<CharacterManager.CharaData>()
            .Select(character => new CharacterManager.CharaData(character.Data)),
    ];

    /// <summary>
    /// Answers from the workers of the job last given to SetBeforeCharaData; null for anyone else.
    /// </summary>
    public static CharacterManager.CharaData? GetBeforeCharaData(int chara_id) => beforeCharaDatas.Find(character => character.CharaId == chara_id);

    public static bool IsNewOpenJob(int job_id) => job_id != 0 && NewOpenJobs.Contains(job_id);

    /// <summary>
    /// Takes a copy, since Set clears newOpenJobs in place and would empty a shared list too.
    /// </summary>
    public static void SaveNewOpenJobs() => tempNewOpenJobs = [.. newOpenJobs];

    public static void ReleaseNewOpenJobs()
    {
        newOpenJobs.Clear();
        tempNewOpenJobs.Clear();
    }

    private static void Replace(JobData held, Job.List row)
    {
        // Compared before Reflesh overwrites the old state. A held job going from is_open 0 to 1
        // is added; 1 to 1 is not. A job wrapped for the first time does not pass through here, so
        // a first load reports no unlocks.
        if (!held.IsOpen && row.is_open == 1 && !newOpenJobs.Contains(row.job_id))
        {
            newOpenJobs.Add(row.job_id);
        }

        held.Reflesh(row);
    }
}
