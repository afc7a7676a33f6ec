using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Notice;

/// <summary>Watches for part-time jobs that end, and for places that a level-up opens.</summary>
public sealed class JobNoticeManager : NoticeWatcher<JobNoticeManager>
{
    private List<JobDataManager.JobData> jobs = [];

    public static void Set(List<JobDataManager.JobData> jobs) => Instance.jobs = [.. jobs];

    public static void CheckOpenJobColumns(int prev_plv, int plv)
    {
        if ((ResponseCache.MetaGetData?.master_job.columns).AnyRow(column => column.is_vip != 1 && prev_plv < column.need_lv && column.need_lv <= plv))
        {
            NoticeWidManager.AddNotice(ToastType.JobColumns, 0);
        }
    }

    protected override void Check()
    {
        foreach (var job in jobs)
        {
            if (!Rises(job.JobID, job.IsEnd))
            {
                continue;
            }

            if (SceneManager.CurrentSceneId != SceneId.SceneJOBS)
            {
                NoticeWidManager.AddNotice(ToastType.Job, 0);
            }

            job.SetEndJobStatus();
        }
    }
}
