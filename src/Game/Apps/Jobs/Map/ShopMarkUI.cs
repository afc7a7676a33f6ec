/*
 * Shows one job point on the map and runs what a press on it leads to. Initialize stores the
 * master record; UpdateInfo reads the job's state from JobDataManager, picks the open, locked or
 * VIP look and refills the balloon. Balloon and sign both lead to OnPressShopInfo, where the
 * balloon's status decides between setting the job up, a mere sound, and collecting it through
 * EndJobsProc. Collecting holds the notice toasts back and switches the launcher off for the
 * directions; the callback after the result display restores both.
 */
using EngineUtil;
using MIRLAK.Adv;
using MIRLAK.Data;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneJOBS.UI.Dir;
using MIRLAK.SceneJOBS.UI.MemberList;
using MIRLAK.SceneJOBS.UI.Modal.ShopDetail;
using MIRLAK.SceneJOBS.UI.Modal.UnlockTerms;
using MIRLAK.SceneJOBS.UI.OutSideShop;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneJOBS.UI.ShopMark;

/// <summary>One job point of the town map: locked, locked for patrons or open, with its balloon; pressing it prepares, explains or collects its job.</summary>
public sealed class ShopMarkUI : UIBase
{
    private const string UnlockClip = "Lock_Open";
    private const string VoiceFormat = "VO{0:000}_menu{1:000}";

    [Bound] private RectTransform? rect;
    [Bound] private ClipPlayer? animUnLock;
    [Bound] private SceneObject? rootUnLock;
    [Bound] private SceneObject? rootLock;
    [Bound] private PushButton? buttonLock;
    [Bound] private SceneObject? vipLock;
    [Bound] private ShopInfoUI? shopInfo;
    [Bound] private PushButton? buttonSign;

    private MasterJob.List? jobData;
    private bool isOpen;

    public RectTransform Rect => rect ?? RectTransform;

    /// <summary>
    /// Looked up in JobDataManager at each read, so it follows the store, whereas isOpen keeps the
    /// value of the last UpdateInfo.
    /// </summary>
    public Job.List? Job => jobData is null ? null : JobDataManager.GetJob(jobData.job_id)?.Data;

    public bool IsVip => jobData?.is_vip == 1;

    public int JobID => jobData?.job_id ?? 0;

    public bool IsOpen => isOpen;

    public ShopInfoUI? ShopInfo => shopInfo;

    public void Initialize(MasterJob.List? job_data)
    {
        if (job_data is null)
        {
            return;
        }

        jobData = job_data;
        UpdateInfo(false);
    }

    /// <summary>Refreshes the look and the balloon from the store. <paramref name="is_unlocked"/> only says that an unlock has just played.</summary>
    public void UpdateInfo(bool is_unlocked)
    {
        if (jobData is null || JobDataManager.GetJob(jobData.job_id) is not { } job)
        {
            return;
        }

        isOpen = job.IsOpen;
        if (isOpen)
        {
            ShowOpen();
        }
        else
        {
            SetActive(rootLock, true);
            SetActive(rootUnLock, false);
            SetActive(vipLock, false);
            SetButtonListener(buttonLock, () =>
            {
                SePlayer.PlaySE(SeId.DecideBig);
                OpenLockInfoModal();
            });
        }

        if (shopInfo != null)
        {
            // Has to come before the VIP test below, which reads the status that this call sets.
            shopInfo.Initialize(job, this);
            shopInfo.inOutScreenInfoAction = SetActiveOutSideInfo;
        }

        // A VIP point takes the VIP lock when it is closed or the player is no VIP, but a running
        // or finished job brings the open look back. For a player without VIP, an open point in
        // Wait ends up locked, while the same point in Working or EndWork ends up open.
        if (IsVip && (!isOpen || !UserManager.IsVipUser()))
        {
            ShowVipLock();
            if (shopInfo is { Status: ShopInfoUI.ShopStatus.Working or ShopInfoUI.ShopStatus.EndWork } || (isOpen && UserManager.IsVipUser()))
            {
                ShowOpen();
            }
        }
    }

    public void OnPressShopInfo()
    {
        // With no balloon, or with the status Invalid, no case matches and the press does nothing.
        switch (shopInfo?.Status)
        {
            case ShopInfoUI.ShopStatus.Wait:
                SePlayer.PlaySE(SeId.DecideBig);
                OpenSettingModal();
                break;
            case ShopInfoUI.ShopStatus.Working:
                SePlayer.PlaySE(SeId.DecideBig);
                break;
            case ShopInfoUI.ShopStatus.EndWork:
                SePlayer.PlaySE(SeId.DecideSmall);
                StartRoutine(EndJobsProc());
                break;
        }
    }

    public void OpenSettingModal() => ShopDetailsModal.Instance?.Open(JobID, null, null);

    /// <summary>Tells the player what opens this point: the jobs it needs, in their dialog, or else the quest part, in a toast.</summary>
    public void OpenLockInfoModal()
    {
        // Needed jobs take precedence over quest access. Of the accesses just the first is named,
        // and when there is neither, nothing is shown.
        if (jobData?.need_job is { Length: > 0 } needs)
        {
            UnlockTermsByJobsModal.Instance?.Open(this, needs);
        }
        else if (JobDataManager.GetJob(JobID)?.Accesses is [{ } access, ..])
        {
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("JOBS_LOCK_JOBPOINT_TOAST"), MasterQuestDataManager.GetPartName(access.id)));
        }
    }

    /// <summary>Collects the finished job: the request, a worker's voice, the finish direction, then the result or the job's story.</summary>
    public IEnumerator EndJobsProc()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        var jobId = JobID;
        var jobCode = jobData?.job_code ?? "";
        InfoReceiveJob? receipt = null;
        yield return SceneJOBS.CallJobResultApi(jobId, true, sent => receipt = sent);
        // A receipt that is still null is not taken for a refusal; the test of CurrentResult below
        // decides that case.
        if (receipt is { Status: not Status.Success })
        {
            // Nothing was collected: the job stays done, its helpers with it, to be collected again.
            NoticeWidManager.SetEnableNoticeToastImmediate(true);
            ClaimRefusal.Tell(receipt.response_data);
            yield break;
        }

        if (JobDataManager.CurrentResult is not { } result)
        {
            // Nothing came back: the notices that were held for the directions come back too.
            ResetShopInfo();
            NoticeWidManager.SetEnableNoticeToastImmediate(true);
            yield break;
        }

        // Read before the launcher is switched off, so that the closing callback restores its
        // earlier value instead of simply switching it on.
        var launcher = Launcher.Launcher.Enable;
        if (DirManager.Instance is { } directions)
        {
            Launcher.Launcher.Enable = false;
            if (result.Data.character is { Length: > 0 } workers)
            {
                var worker = workers[Randomness.Range(0, workers.Length)];
                Sound.Manager.PlayVoice(string.Format(VoiceFormat, worker.character_id, result.Rewards is { Length: >= 2 } ? 4 : 5));
            }

            // The first flag leaves the blur up after the direction; the second has the event
            // direction played before EndAction when the result brings a story.
            directions.OpenDirFinish(EndAction, false, result.ScenarioID != 0);
        }

        // UpdateInfo shows a VIP point as open while its job runs or waits to be collected. That
        // ground is gone now, so a player without VIP gets the lock again, without waiting for the
        // direction to end.
        if (IsVip && !UserManager.IsVipUser())
        {
            ShowVipLock();
        }

        void EndAction()
        {
            if (result.ScenarioID != 0)
            {
                JobDataManager.SaveNewOpenJobs();
                EventSystemInstance.Enabled = false;
                AppSceneManager.SaveSceneRestoreState(SceneId.SceneJOBS);
                // True means that the story takes over, so the result display below is skipped;
                // the new open jobs and the scene's restore state are therefore saved beforehand.
                if (Manager.PlayFromJob(result.ScenarioID, SceneId.SceneJOBS, jobCode))
                {
                    return;
                }

                // A story that cannot be played leaves the result to be shown here.
                EventSystemInstance.Enabled = true;
            }

            MemberListUI.Instance?.UpdateInfo();
            ResetShopInfo();
            // Started on the scene and not on this mark; the callback lets the notices return and
            // restores the launcher once the result has been played.
            SceneJOBS.Instance?.StartRoutine(SceneJOBS.Instance.PlayResultProc(() =>
            {
                NoticeWidManager.SetEnableNoticeToastImmediate(true);
                Launcher.Launcher.Enable = launcher;
            }));
        }
    }

    public IEnumerator PlayUnlockAnim()
    {
        if (animUnLock == null)
        {
            yield break;
        }

        SetEnable(animUnLock, true);
        animUnLock.Stop();
        yield return animUnLock.PlayToEnd(UnlockClip);

        SetEnable(animUnLock, false);
    }

    public void PlayScrollAnim() => shopInfo?.PlayAnimAttention();

    public void StopJobTimeCount() => shopInfo?.StopTimeCountProc();

    public void ResetShopInfo() => shopInfo?.Reset();

    /// <summary>The balloon left the screen or came back: its characters go to the screen's edge or leave it.</summary>
    public void SetActiveOutSideInfo(bool isOutSide)
    {
        if (isOutSide)
        {
            if (MapViewManager.Instance != null && shopInfo != null && shopInfo.RectHukidasi is { } balloon && OutSideShopInfoManager.Instance is { } manager)
            {
                // With the view's centre at 640, a balloon at 900 sends its characters to the
                // right edge and one at 300 to the left; exactly 640 counts as left.
                var side = balloon.Position.X > MapViewManager.Instance.ViewCentreX ? OutSideShopInfoManager.CreatePoint.Right : OutSideShopInfoManager.CreatePoint.Left;
                shopInfo.CharaIDs.ForEach(id => manager.RegistInfo(id, side));
            }
        }
        else if (OutSideShopInfoManager.Instance is { } manager && shopInfo != null)
        {
            shopInfo.CharaIDs.ForEach(manager.UnRegistInfo);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (shopInfo != null)
        {
            shopInfo.buttonHukidasiAction = OnPressShopInfo;
        }

        // An open point's sign answers a press as its balloon does.
        SetButtonListener(buttonSign, OnPressShopInfo);
    }

    private void ShowOpen()
    {
        SetActive(rootLock, false);
        SetActive(rootUnLock, true);
        SetActive(vipLock, false);
    }

    /// <summary>
    /// Uses the same lock root and button as the plain lock, but adds the VIP mark and makes the
    /// press open the VIP dialog instead of the unlock terms.
    /// </summary>
    private void ShowVipLock()
    {
        SetActive(rootLock, true);
        SetActive(rootUnLock, false);
        SetActive(vipLock, true);
        SetButtonListener(buttonLock, () => SceneJOBS.Instance?.OpenVipModal());
    }
}
