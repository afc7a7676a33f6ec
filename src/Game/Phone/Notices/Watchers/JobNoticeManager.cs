/*
 * Follows jobs through entries that Set fills and Check updates each frame, turning a job's end
 * into a notice and a report to the job store. Places opened by a level-up take a separate path:
 * CheckOpenJobColumns is called with the old and new level and keeps no state.
 */
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for part-time jobs that end, and for places that a level-up opens.</summary>
public sealed class JobNoticeManager : NoticeWatcher<JobNoticeManager>
{
    private static readonly List<JobNoticeData> jobNoticeDatas = [];

    public static void Set(List<JobDataManager.JobData>? jobs)
    {
        _ = Instance;
        foreach (var job in jobs ?? [])
        {
            if (jobNoticeDatas.Find(entry => entry.jobData?.JobID == job.JobID) is { } entry)
            {
                // The published flag survives the swap; Update clears it once the new record is no
                // longer ended.
                entry.jobData = job;
            }
            else
            {
                jobNoticeDatas.Add(new() { jobData = job, onNotice = OnJobEnded });
            }
        }
    }

    public static void Reset() => jobNoticeDatas.Clear();

    public static void CheckOpenJobColumns(int prev_plv, int plv)
    {
        // The old level is excluded and the new one included: going from 4 to 6 counts places
        // needing 5 or 6, but not 4. Several opened at once still give one notice.
        if ((ResponseCache.MetaGetData?.master_job.columns).AnyRow(column => column.is_vip != 1 && prev_plv < column.need_lv && column.need_lv <= plv))
        {
            NoticeWidManager.AddNotice(ToastType.JobColumns, 0, 0);
        }
    }

    protected override void Check()
    {
        foreach (var entry in jobNoticeDatas)
        {
            entry.Update();
        }
    }

    /// <summary>The jobs app shows its ended jobs itself.</summary>
    private static void OnJobEnded(int jobId)
    {
        // A notice skipped here is not made up later, since the entry is marked as published
        // either way.
        if (SceneManager.CurrentSceneId != SceneId.SceneJOBS)
        {
            NoticeWidManager.AddNotice(ToastType.Job, 0, 0);
        }
    }

    /// <summary>One job. Its end is told of once, and the store learns of it; a job taken again may be told of again.</summary>
    public sealed class JobNoticeData
    {
        public JobDataManager.JobData? jobData;
        public Action<int>? onNotice;
        public bool isPublishedNoitce;

        public void Update()
        {
            if (jobData is null)
            {
                isPublishedNoitce = false;
            }
            else if (!isPublishedNoitce && jobData.IsEnd)
            {
                onNotice?.Invoke(jobData.JobID);
                isPublishedNoitce = true;
                // Runs once per end, as the flag set above keeps later frames out of this branch.
                JobDataManager.SetEndJob(jobData.JobID);
            }
            else if (isPublishedNoitce && !jobData.IsEnd)
            {
                isPublishedNoitce = false;
            }
        }
    }
}
