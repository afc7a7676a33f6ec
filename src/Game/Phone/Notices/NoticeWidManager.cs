using Common.Modal;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notification centre. Each notice is shown once as a toast, and then keeps a row in the list until it is opened, deleted or expires.</summary>
public sealed partial class NoticeWidManager : BehaviourSingleton<NoticeWidManager>
{
    private const string TemplatePath = "Notice/NoticeWidManager";
    private const int AutoDeleteNoticeDays = 7;

    private readonly NoticeQueue queue = new();

    [Bound] private Canvas canvas = null!;
    [Bound] private NoticeToast noticeToast = null!;

    private bool enableNoticeToast;
    private bool wasCovered;

    /// <summary>Whether the home's bell can be used. Like toasts, it stays off throughout the guided opening.</summary>
    public static bool Enable
    {
        get => IsExistInstance && Instance.noticeToast.EnableNoticeButton;
        set => Centre.noticeToast.EnableNoticeButton = value && IsPastPrologue;
    }

    public static bool EnableNoticeToast
    {
        get => IsExistInstance && Instance.enableNoticeToast;
        set => (value ? Centre : Existing)?.enableNoticeToast = value && IsPastPrologue;
    }

    private static NoticeWidManager? Existing => IsExistInstance ? Instance : null;

    private static NoticeWidManager Centre => Existing ?? Templates.Instantiate<NoticeWidManager>(TemplatePath, null);

    private static bool IsPastPrologue => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    /// <summary>A dialog or the open app list holds notices back as well: they wait, due, until it has gone, rather than slide in over it.</summary>
    private bool IsPlayNoticeToast =>
        enableNoticeToast && !AppSceneManager.IsLoading && !LoadingManager.IsViewSimple && !LoadingManager.IsSplash && !LoadingManager.IsScreenCapVisible
        && !IsCovered;

    /// <summary>Whether a dialog, or the dock's list of every app, lies over the place where a toast slides in.</summary>
    private static bool IsCovered => ModalBlur.IsAnyUp || AppMenuManager.instance?.IsOpenedDockMenu == true;

    /// <summary>Switching off also takes a toast off the screen.</summary>
    public static void SetEnableNoticeToastImmediate(bool enable, bool isEventTop = false)
    {
        EnableNoticeToast = enable;
        Existing?.noticeToast.EnableToastWid(EnableNoticeToast, isEventTop);
    }

    public static void SetNoticeIcon(Image? image) => Centre.noticeToast.SetNoticeIcon(image);

    public static void ResetText() => Existing?.textNoticeNone.Text = LocalizeManager.Get("NOTICE_MENU_NOT_NOTICE");

    public static void ResetNoticeToastInfos() => Existing?.queue.Clear();

    public static void AddNotice(ToastType toastType, int optionId, int max_count = 0) => AddNotice(toastType, GameTimer.Now, optionId, max_count);

    /// <summary>The server is told first, so that the notice outlives a restart.</summary>
    public static void AddNotice(ToastType toastType, DateTime noticeTime, int optionId, int max_count)
    {
        if (ToastInfo.CreateInGameNoticeInfo(toastType, noticeTime, noticeTime.AddDays(AutoDeleteNoticeDays), false, optionId, max_count) is not { } info)
        {
            return;
        }

        AddRegistToastCalls(info, () => Centre.queue.Reserve(info));
        SaveData.Instance.noticeMng.Add((int)toastType, optionId, max_count);
        if (toastType == ToastType.Mission)
        {
            HomeUI.MissionUI?.ReloadData();
            Launcher.Launcher.UpdateViewAllIcons();
        }
    }

    /// <summary>Builds the rows and the reservations afresh from the server's lists.</summary>
    public static void UpdateNotice()
    {
        var centre = Centre;
        centre.barList.FindAll(bar => !bar.noticeInfo.IsSameNotice(centre.queue.Current)).ForEach(RemoveNoticeBar);
        var (toasts, schedules) = (ToastDataManager.GetToasts().ToList(), ToastDataManager.GetToastSchedules().ToList());
        ToastDataManager.RemoveReadedNotice(toasts, schedules);
        foreach (var toast in ToastDataManager.SortNoticeListByNoticeTime(toasts, schedules).Where(toast => toast.LimitTime > GameTimer.Now))
        {
            if (toast.type != (int)ToastType.Cms)
            {
                centre.Restore(toast);
            }
            else if (schedules.Find(row => row.id == toast.id) is { } sent && ToastInfo.CreateInCmsNoticeInfo(sent, false) is { } info)
            {
                centre.AddNoticeBar(info);
                schedules.RemoveAll(row => row == sent || (sent.grouping_no != 0 && row.grouping_no == sent.grouping_no && row.LimitTime <= sent.LimitTime));
            }
        }

        var coming = ToastDataManager.RemoveScheduleByGrouping(schedules).Where(schedule => schedule.LimitTime > GameTimer.Now);
        coming.Select(schedule => ToastInfo.CreateInCmsNoticeInfo(schedule, true)).OfType<ToastInfo>().ToList().ForEach(centre.queue.Reserve);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas);
        noticeToast.ActionNoticeToast = OnClickNoticeAppButton;
        CreateList();
    }

    protected override void OnFrame()
    {
        // A dialog or the app list that comes up over a toast sends it away, as a swipe up would; its row stays in the list.
        var covered = IsCovered;
        if (covered && !wasCovered && queue.Current is not null)
        {
            noticeToast.PlayCloseToast(false);
        }

        wasCovered = covered;
        if (queue.Current is null && IsPlayNoticeToast && queue.TakeDue(GameTimer.Now) is { } info)
        {
            StartRoutine(ShowToast(info));
        }
    }

    private static void AddRegistToastCalls(ToastInfo info, Action? endAction) => new InfoSetToast
    {
        post_data = { toast_type = (int)info.toast_type, toast_id = info.toast_id, ToastDatetime = info.noticeTime.ToJst() },
        OnRequestFinish = _ => endAction?.Invoke(),
    }.Send(QueueType.Less);

    private void Restore(Network.Response.Toast.List toast)
    {
        var (type, saved) = ((ToastType)toast.type, SaveData.Instance.noticeMng.Get(toast.type));
        var optionId = type is ToastType.CelebrateEventReward or ToastType.CelebrateEventLast ? toast.id : saved?.optionID ?? 0;
        if (ToastInfo.CreateInGameNoticeInfo(type, toast.SendTime, toast.LimitTime, false, optionId, saved?.optionNo ?? 0) is not { } info || queue.IsRegistered(info))
        {
            return;
        }

        if (toast.SendTime <= GameTimer.Now)
        {
            AddNoticeBar(info);
        }
        else
        {
            queue.Reserve(info);
        }
    }

    private IEnumerator ShowToast(ToastInfo info)
    {
        queue.Current = info;
        AddNoticeBar(info);
        if (info.toast_type == ToastType.Chat)
        {
            LineDataManager.IsGetNotice = true;
            new CharacterGetLine { OnRequestFinish = _ => RefreshMessengerBadge() }.Send(QueueType.Less);
        }

        yield return noticeToast.PlayOpenToast(info);
        queue.Current = null;

        static void RefreshMessengerBadge()
        {
            HomeSystem.UpdateAppIconBadge(HomeIcon.Sns);
            Launcher.Launcher.UpdateViewAllIcons();
        }
    }
}
