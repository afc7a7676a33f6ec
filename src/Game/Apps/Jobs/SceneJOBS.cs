using EngineUtil;
using ImageEffects;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneJOBS.UI;
using MIRLAK.SceneJOBS.UI.Modal.Result;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneJOBS;

/// <summary>
/// The odd-jobs app: a town map of job points where characters work for a span of real time. It fetches the job list, opens the job
/// points and slots that the player has earned, starts and collects jobs on the server, and shows a collected job's result and the
/// job points that it opened.
/// </summary>
public sealed class SceneJOBS : AppSceneBase
{
    private const string BlurInClip = "NewBlur_In";
    private const string BlurOutClip = "NewBlur_Out";
    private const float UnlockScrollSeconds = 0.7f;

    [Bound] private BlurOptimized? blurCamera2D;
    [Bound] private BlurOptimized? blurCamera3D;
    [Bound] private ClipPlayer? animBlur2D;
    [Bound] private ClipPlayer? animBlur3D;
    [Bound] private JobsUI? jobsUI;
    [Bound] private MapViewManager? mapViewManager;
    [Bound] private HeaderViewManager? header;

    private bool isOpenVipModalFirst;

    /// <summary>The app is open: set when its view is made, cleared when that view goes.</summary>
    public static SceneJOBS? Instance { get; private set; }

    /// <summary>The app was opened by a mission's go button.</summary>
    public static bool IsFromMission { get; set; }

    public override string LocalizeLabel => "HOME_APP_PARTTIME";

    public override SceneId SceneID => SceneId.SceneJOBS;

    public override string BgmPath => "bgm004";

    public HeaderViewManager? Header => header;

    /// <summary>Makes sure that the job store holds a job list, asking the server only when no list has come yet.</summary>
    public static IEnumerator CallGetJobListApi(bool bAsync)
    {
        if (NetworkManager.ExistQueue<InfoGetJobList>())
        {
            while (NetworkManager.ExistQueue<InfoGetJobList>())
            {
                yield return null;
            }

            yield break;
        }

        if (ResponseCache.InfoGetJobList is not null)
        {
            yield break;
        }

        yield return new InfoGetJobList().Send(bAsync);
    }

    /// <summary>Sends the characters on a job, with a buff item when <paramref name="useItemId"/> is not 0. Empty places are dropped.</summary>
    public static IEnumerator CallJobSetApi(int[] characters, int job_id, bool is_draw_loading, int useItemId)
    {
        if (BuildJobSetRequest(characters, job_id, useItemId) is not { } api)
        {
            yield break;
        }

        using var overlay = is_draw_loading ? LoadingManager.ShowSimpleLoading() : null;
        yield return api.Send(false);
    }

    /// <summary>The start of a job: one entry for each character that is set, and one buff item when there is one; none without characters.</summary>
    public static InfoSetJob? BuildJobSetRequest(int[]? characters, int job_id, int useItemId)
    {
        var kept = (characters ?? []).Where(id => id > 0).ToArray();
        if (kept.Length == 0)
        {
            return null;
        }

        var api = new InfoSetJob();
        api.post_data.character = [.. kept.Select(id => new InfoSetJob.Character { character_id = id })];
        api.post_data.job_id = job_id;
        if (useItemId != 0)
        {
            api.post_data.item = [new InfoSetJob.Item { item_id = useItemId, count = 1 }];
        }

        return api;
    }

    /// <summary>
    /// Collects a finished job. The store's current result tells the caller whether anything came back; <paramref name="answered"/>
    /// hears the request, whose status tells whether the server took it.
    /// </summary>
    public static IEnumerator CallJobResultApi(int job_id, bool is_draw_loading, Action<InfoReceiveJob>? answered = null)
    {
        var overlay = is_draw_loading ? LoadingManager.ShowSimpleLoading() : null;
        JobDataManager.SetBeforeCharaData(job_id);
        var api = new InfoReceiveJob();
        api.post_data.job_id = job_id;
        yield return api.Send(false);
        overlay?.Dispose();
        answered?.Invoke(api);
    }

    /// <summary>The job list, the rules that open job points and slots, and every view built from the stores.</summary>
    public IEnumerator InitializeProc()
    {
        ScreenLogManager.SendJobs();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_JOB_API"));
        yield return CallGetJobListApi(false);
        if (ResponseCache.MetaGetData is { } master && UserManager.GetCurrentUser() is { } user)
        {
            ApplyOpeningRules(master.GetJobColumns(), user.is_vip == 1, user.level);
        }

        LoadingManager.AddProgressCount();
        if (header != null)
        {
            header.Initialize();
            header.OnPressHomeButton = ReturnHome;
            header.OnPressBackAppButton = ReturnPrevApp;
        }

        if (jobsUI != null)
        {
            jobsUI.Initialize();
        }

        if (mapViewManager != null)
        {
            mapViewManager.Initialize();
        }
    }

    /// <summary>
    /// Opens, in the store's copy, the job points whose first quest part is cleared and the slots whose level, job total and
    /// membership terms hold. It never closes one: the next job list replaces the records.
    /// </summary>
    public static void ApplyOpeningRules(MasterJob.Columns[]? columns, bool isVip, int level)
    {
        var total = 0;
        foreach (var job in JobDataManager.JobDatas)
        {
            total += job.JobCount;
            if (job.IsOpen || job.Accesses is not { Length: > 0 } accesses || accesses[0] is not { } access)
            {
                continue;
            }

            if (QuestClearDataManager.GetPartClearInfo(access.id) is { is_clear: not 0 })
            {
                job.Data.is_open = 1;
            }
        }

        foreach (var row in columns ?? [])
        {
            if ((isVip || row.is_vip != 1) && level >= row.need_lv && total >= row.need_count && JobDataManager.GetColumn(row.no) is { } column)
            {
                column.Data.is_open = 1;
            }
        }
    }

    public void PlayResult(Action? end_action) => StartRoutine(PlayResultProc(end_action));

    /// <summary>Shows the store's current result, then the unlock of each job point that the job opened.</summary>
    public IEnumerator PlayResultProc(Action? end_action)
    {
        if (JobDataManager.CurrentResult is not { } result || JobResultModal.Instance is not { } dialog)
        {
            yield break;
        }

        SetTapBlocker(true);
        dialog.Open(this, result.Data);
        dialog.widClosedAction = () =>
        {
            JobDataManager.ResetCurrentResult();
            var opened = JobDataManager.NewOpenJobs;
            SetTapBlocker(false);
            if (opened is not { Count: > 0 })
            {
                Finish();
            }
            else
            {
                StartRoutine(UnLockJobs([.. opened], Finish));
            }
        };

        void Finish()
        {
            JobDataManager.ReleaseNewOpenJobs();
            end_action?.Invoke();
        }
    }

    /// <summary>Scrolls to each listed job point in turn and plays its unlock, with all input off.</summary>
    public IEnumerator UnLockJobs(List<int> unlock_jobs, Action? end_action)
    {
        EventSystemInstance.Enabled = false;
        foreach (var id in unlock_jobs)
        {
            if (MapViewManager.Instance is { } map && map.GetShopByJobID(id) is { } shop)
            {
                yield return map.UnlockShopProc(shop, UnlockScrollSeconds);
            }
        }

        end_action?.Invoke();
        EventSystemInstance.Enabled = true;
    }

    public void PlayFadeInBlurCamera2D(Action? end_action) => StartRoutine(_PlayFadeInBlurCamera2D(end_action));

    public void PlayFadeOutBlurCamera2D(Action? end_action) => StartRoutine(_PlayFadeOutBlurCamera2D(end_action));

    public void PlayFadeInBlurCamera3D(Action? end_action) => StartRoutine(_PlayFadeInBlurCamera3D(end_action));

    public void PlayFadeOutBlurCamera3D(Action? end_action) => StartRoutine(_PlayFadeOutBlurCamera3D(end_action));

    public IEnumerator _PlayFadeInBlurCamera2D(Action? end_action) => FadeIn(blurCamera2D, animBlur2D, end_action);

    public IEnumerator _PlayFadeOutBlurCamera2D(Action? end_action) => FadeOut(blurCamera2D, animBlur2D, end_action);

    public IEnumerator _PlayFadeInBlurCamera3D(Action? end_action) => FadeIn(blurCamera3D, animBlur3D, end_action);

    public IEnumerator _PlayFadeOutBlurCamera3D(Action? end_action) => FadeOut(blurCamera3D, animBlur3D, end_action);

    /// <summary>The VIP dialog; after its shop button it opens again once the player is back here.</summary>
    public bool OpenVipModal()
    {
        if (ModalManager.OpenVip() is not { } dialog)
        {
            return false;
        }

        dialog.onShopAction = () => isOpenVipModalFirst = true;
        return true;
    }

    /// <summary>Lays a canvas from elsewhere, such as the buff shop, over the app's dialogs, on their camera.</summary>
    public void PlaceOverDialogs(Canvas? canvas)
    {
        if (canvas != null && jobsUI?.Canvas is { } front)
        {
            canvas.Camera = front.Camera;
            canvas.SortingOrder = front.SortingOrder + 1;
        }
    }

    public void ReturnPrevApp() => SetReturnPrevApp();

    public void ReturnHome() => SetReturnHome();

    public override IEnumerator Prepare()
    {
        yield return InitializeProc();
    }

    public override IEnumerator Intro()
    {
        if (TutorialManager.IsTutorial(TutorialType.Job, TutorialStep.Start))
        {
            NoticeWidManager.EnableNoticeToast = false;
            yield return TutorialManager.OpenModal(TutorialType.Job, TutorialStep.Start);
            TutorialManager.SetTutorialStep(TutorialType.Job, TutorialStep.End, bRequest: true);
            NoticeWidManager.EnableNoticeToast = true;
        }

        // A job collected before the app was left, for its story, shows its result now.
        if (JobDataManager.CurrentResult is not null)
        {
            NoticeWidManager.SetEnableNoticeToastImmediate(false);
            var launcher = Launcher.Launcher.Enable;
            Launcher.Launcher.Enable = false;
            StartRoutine(PlayResultProc(() =>
            {
                NoticeWidManager.SetEnableNoticeToastImmediate(true);
                Launcher.Launcher.Enable = launcher;
            }));
        }
    }

    public override IEnumerator Release()
    {
        IsFromMission = false;
        yield return base.Release();
    }

    public override IEnumerator InterrputBeforePrepare()
    {
        yield return base.InterrputBeforePrepare();
        mapViewManager?.StopJobTimeCounters();
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        SetActive(header, false);
    }

    public override IEnumerator Resume()
    {
        yield return InitializeProc();
        SetActive(header, true);
        if (isOpenVipModalFirst)
        {
            OpenVipModal();
            isOpenVipModalFirst = false;
        }

        yield return base.Resume();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return Prepare();
        yield return base.Restore(option);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            Instance = this;
        }
        isOpenVipModalFirst = false;

        // Only this scene's own fades drive the blur behind its dialogs; the global switch leaves it alone.
        blurCamera3D?.RemoveInstanceList();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }

    // Closing a dialog and loading a scene switch the camera's filters off; a blur on its way keeps them on.
    protected override void OnLateFrame()
    {
        if (blurCamera3D is { IsOn: true, CachedCamera: { } camera })
        {
            camera.PostProcessing = true;
        }
    }

    private static IEnumerator FadeIn(BlurOptimized? effect, ClipPlayer? animation, Action? end_action)
    {
        if (animation == null || animation.IsPlaying || effect == null || effect.IsOn)
        {
            yield break;
        }

        effect.IsOn = true;
        yield return animation.PlayToEnd(BlurInClip);

        end_action?.Invoke();
    }

    private static IEnumerator FadeOut(BlurOptimized? effect, ClipPlayer? animation, Action? end_action)
    {
        if (animation == null || animation.IsPlaying || effect == null)
        {
            yield break;
        }

        yield return animation.PlayToEnd(BlurOutClip);

        end_action?.Invoke();
        if (effect != null)
        {
            effect.IsOn = false;
        }
    }

    private void SetTapBlocker(bool flag)
    {
        if (header != null)
        {
            header.IsEnableTapBlocker = flag;
        }
    }
}
