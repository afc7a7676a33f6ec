/*
 * Fills one row of the locked-point dialog and reacts to its button. Initialize compares the job's
 * done count with the needed count and shows either the progress or the finished mark. A press
 * scrolls the map to the job's point and passes the job id to buttonShopAction, where
 * UnlockTermsByJobsModal decides what opens next.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneJOBS.UI.Modal.UnlockTerms;

/// <summary>One required job of a locked point: its picture and name, and how often it has been done of how often it must be.</summary>
public sealed class TermsShopUI : UIBase
{
    [Bound] private RawImage? iconShop;
    [Bound] private Label? textShopName;
    [Bound] private PushButton? buttonShop;
    [Bound] private Label? textWorking;
    [Bound] private SceneObject? iconWorkCount;
    [Bound] private Label? textWorkCount;
    [Bound] private SceneObject? iconWorkFinish;
    [Bound] private Label? textWorkFinish;

    private MasterJob.List.NeedJob? needJobInfo;

    public Action<int>? buttonShopAction { get; set; }

    public void Initialize(MasterJob.List.NeedJob term)
    {
        needJobInfo = term;
        // A job missing from the store or without master data leaves the row as the template made
        // it, with no button listener.
        if (JobDataManager.GetJob(term.job_id) is not { MasterJob: { } master } job)
        {
            return;
        }

        ShopIconGenerator.GenerateIcon(iconShop, job.Code);
        SetText(textShopName, master.job_title);
        // With 5 needed, 3 done shows the progress text and keeps the button, while 5 or more
        // shows the finished mark and hides the button.
        if (job.JobCount < term.need_count)
        {
            SetActive(iconWorkCount, true);
            SetActive(iconWorkFinish, false);
            SetText(textWorkCount, string.Format(LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_NEEDED_JOBSCOUNT"), job.JobCount, term.need_count));
        }
        else
        {
            SetActive(iconWorkCount, false);
            SetActive(iconWorkFinish, true);
            SetActive(buttonShop, false);
            if (UnlockTermsByJobsModal.Instance is { } dialog)
            {
                SetColor(iconShop, dialog.CompletedJobMarkColor);
            }

            SetText(textWorkFinish, LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_COMPLATED"));
        }

        SetButtonListener(buttonShop, OnPressJobButton);
        SetText(textWorking, LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_BUTTON_PLAY_JOBS"));
    }

    public void OnPressJobButton()
    {
        if (needJobInfo is null || MapViewManager.Instance is not { } map || map.GetShopByJobID(needJobInfo.job_id) is not { } point
            || JobDataManager.GetJob(needJobInfo.job_id) is not { } job)
        {
            return;
        }

        // A required job can itself be locked. The toast then names it, and neither the map nor
        // the dialog moves.
        if (!job.IsOpen)
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("JOBS_MODAL_LOCK_JOBPOINT_NOT_UNLOCK"), job.MasterJob?.job_title));
            return;
        }

        map.MoveScrollByShop(point, true);
        buttonShopAction?.Invoke(needJobInfo.job_id);
    }
}
