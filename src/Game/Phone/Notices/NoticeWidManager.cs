using Common.Modal;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneMission;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The notification centre. Each notice is shown once as a toast, and then keeps a row in the list until it is opened, deleted or expires.</summary>
public sealed partial class NoticeWidManager : BehaviourSingleton<NoticeWidManager>
{
    private const string TemplatePath = "Notice/NoticeWidManager";
    private const int AutoDeleteNoticeDays = 7;

    /// <summary>Set once the centre has been made; until then what is asked of it is ignored.</summary>
    private static bool isCreate;

    private readonly NoticeQueue queue = new();
    private readonly List<Routine?> registNoticeList = [];
    private readonly List<Routine?> viewNoticeList = [];

    [Bound] private NoticeToast? noticeToast;

    private bool enableNoticeToast;
    private bool wasCovered;

    /// <summary>Whether the home's bell can be used. Like toasts, it stays off throughout the guided opening.</summary>
    public static bool Enable
    {
        get => isCreate && Existing?.noticeToast is { EnableNoticeButton: true };
        set => Centre.noticeToast?.EnableNoticeButton = value && IsPastPrologue;
    }

    public static bool EnableNoticeToast
    {
        get => isCreate && Existing?.enableNoticeToast == true;
        set => (value ? Centre : Existing)?.enableNoticeToast = value && IsPastPrologue;
    }

    private static NoticeWidManager? Existing => IsExistInstance ? Instance : null;

    private static NoticeWidManager Centre => Existing ?? Templates.Instantiate<NoticeWidManager>(TemplatePath, null);

    private static bool IsPastPrologue => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

    /// <summary>A dialog or the open app list holds notices back as well: they wait, due, until it has gone, rather than slide in over it.</summary>
    private bool IsPlayNoticeToast =>
        enableNoticeToast && !AppSceneManager.IsLoading && !LoadingManager.IsViewSimple && !LoadingManager.IsSplash && !LoadingManager.IsScreenCapVisible
        && !IsCovered;

    /// <summary>Whether a dialog, or the dock's list of every app, lies over the place where a toast slides in. The list's own backdrop is none of them.</summary>
    private bool IsCovered => ModalBlur.IsAnyUpBesides(modalBlur) || AppMenuManager.instance?.IsOpenedDockMenu == true;

    /// <summary>Switching off also takes a toast off the screen.</summary>
    public static void SetEnableNoticeToastImmediate(bool enable, bool isEventTop = false)
    {
        if (!isCreate)
        {
            return;
        }

        var e = enable && IsPastPrologue;
        Existing?.noticeToast?.EnableToastWid(e, isEventTop);
        EnableNoticeToast = e;
    }

    public static void SetNoticeIcon(Image? image) => Centre.noticeToast?.SetNoticeIcon(image);

    public static void ResetText() => Existing?.textNoticeNone.Text = LocalizeManager.Get("NOTICE_MENU_NOT_NOTICE");

    public static void ResetNoticeToastInfos() => Existing?.queue.Clear();

    public static void AddNotice(ToastType toastType, int optionId, int max_count = 0) => AddNotice(toastType, GameTimer.Now, optionId, max_count);

    /// <summary>The server is told first, so that the notice outlives a restart.</summary>
    public static void AddNotice(ToastType toastType, DateTime noticeTime, int optionId, int max_count)
    {
        var deleteTime = noticeTime.AddDays(AutoDeleteNoticeDays);
        if (ToastInfo.CreateInGameNoticeInfo(toastType, noticeTime, deleteTime, false, optionId, max_count) is not { } info)
        {
            return;
        }

        var centre = Centre;
        centre.AddRegistToastCalls(toastType, info.toast_id, noticeTime, () => centre.RegistReserveNoticeInfo(info));
        if (toastType == ToastType.Mission)
        {
            MissionUI.ReloadDataApi(Launcher.Launcher.UpdateViewAllIcons);
        }

        SaveData.Instance.noticeMng.Add((int)toastType, optionId, max_count);
    }

    /// <summary>Builds the rows and the reservations afresh from the server's lists.</summary>
    public static void UpdateNotice()
    {
        var centre = Centre;
        centre.RefleshView();
        var (toasts, schedules) = (ToastDataManager.GetToasts().ToList(), ToastDataManager.GetToastSchedules().ToList());
        ToastDataManager.RemoveReadedNotice(toasts, schedules);
        List<Network.Response.Toast.List> coming = [];
        foreach (var toast in ToastDataManager.SortNoticeListByNoticeTime(toasts, schedules))
        {
            if (toast.LimitTime <= GameTimer.Now)
            {
                continue;
            }

            if (toast.type == (int)ToastType.Cms)
            {
                centre.RestoreSent(toast, schedules);
            }
            else if (!centre.IsRegisteredNoticeToast((ToastType)toast.type, toast.id))
            {
                if (toast.SendTime <= GameTimer.Now)
                {
                    centre.RestoreSent(toast);
                }
                else
                {
                    coming.Add(toast);
                }
            }
        }

        foreach (var schedule in ToastDataManager.RemoveScheduleByGrouping(schedules))
        {
            if (schedule.LimitTime > GameTimer.Now && ToastInfo.CreateInCmsNoticeInfo(schedule, true) is { } info)
            {
                centre.RegistReserveNoticeInfo(info);
            }
        }

        foreach (var toast in coming.Where(toast => toast.LimitTime > GameTimer.Now))
        {
            if (ToastInfo.CreateInGameNoticeInfo((ToastType)toast.type, toast.SendTime, toast.LimitTime, false, 0, 0) is { } info)
            {
                centre.RegistReserveNoticeInfo(info);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isCreate = true;
        Enable = false;
        EnableNoticeToast = false;
        ResetText();
        if (noticeToast != null)
        {
            noticeToast.actionButtonNoticeWid = () =>
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                StartRoutine(Open());
            };
            noticeToast.ActionNoticeToast = OnClickNoticeAppButton;
        }

        CreateList();
        StartRoutine(ToastLoop());
        StartRoutine(ReserveLoop());
        foreach (var bar in noticeBarRoot.GetComponentsInChildren<NoticeBar>(includeInactive: true))
        {
            Destroy(bar.SceneObject);
        }
    }

    protected override void OnFrame()
    {
        // A dialog, the app list or the notice list that comes up over a toast sends it away, as a swipe up would; its row stays in
        // the list.
        var covered = IsCovered || isOpen;
        if (covered && !wasCovered && queue.currentToastInfo is not null)
        {
            noticeToast?.PlayCloseToast(false);
        }

        wasCovered = covered;
    }

    /// <summary>Without the toast bar nothing counts as registered, and every notice becomes a row.</summary>
    private bool IsRegisteredNoticeToast(ToastType type, int toastId) => noticeToast != null && queue.IsRegisteredNoticeToast(type, toastId);

    private void RegistReserveNoticeInfo(ToastInfo info) => queue.RegistReserveNoticeInfo(info);

    /// <summary>Reservations join the queue when they come due, but only while toasts may show.</summary>
    private IEnumerator ReserveLoop()
    {
        while (true)
        {
            if (IsPlayNoticeToast)
            {
                queue.QueueDue(GameTimer.Now);
            }

            yield return null;
        }
    }

    /// <summary>One toast at a time, oldest first; each gets its row as it shows, and one that comes due while the list is open its row alone.</summary>
    private IEnumerator ToastLoop()
    {
        while (true)
        {
            if (IsPlayNoticeToast && queue.TakeNext() is { } info)
            {
                AddNoticeBar(info);
                if (noticeToast != null)
                {
                    if (info.toast_type == ToastType.Chat)
                    {
                        new CharacterGetLine { OnRequestFinish = _ => RefreshMessengerBadge() }.Send(QueueType.Less);
                    }

                    // The open list shows the notice by its row, which a toast would slide in over.
                    if (isOpen)
                    {
                        NoticeToast.Announce(info);
                    }
                    else
                    {
                        queue.currentToastInfo = info;
                        yield return noticeToast.PlayOpenToast(info);
                        queue.currentToastInfo = null;
                    }
                }
            }

            yield return null;
        }

        static void RefreshMessengerBadge()
        {
            HomeSystem.UpdateAppIconBadge(HomeIcon.Sns);
            Launcher.Launcher.UpdateViewAllIcons();
        }
    }

    /// <summary>Tells the server of a notice, and runs the action once it has answered, whatever the answer.</summary>
    private void AddRegistToastCalls(ToastType type, int toast_id, DateTime registTime, Action? endAction) =>
        registNoticeList.Add(StartRoutine(RegistToast(type, toast_id, registTime, endAction)));

    private static IEnumerator RegistToast(ToastType type, int toast_id, DateTime registTime, Action? endAction)
    {
        var request = new InfoSetToast { post_data = { toast_type = (int)type, toast_id = toast_id, ToastDatetime = registTime.ToJst() } };
        yield return request.Send(QueueType.Less);
        endAction?.Invoke();
    }

    /// <summary>Clears every row but the one of the toast on screen, and whatever queued notice has expired.</summary>
    private void RefleshView()
    {
        barList.FindAll(bar => !bar.noticeInfo.IsSameNotice(queue.currentToastInfo)).ForEach(bar =>
        {
            barList.Remove(bar);
            Destroy(bar.SceneObject);
        });
        queue.DropExpired(GameTimer.Now);
        SetActive(textNoticeNone, barList.Count == 0);
    }

    /// <summary>A scheduled notice that has been shown stands, in its row, for the older ones of its group.</summary>
    private void RestoreSent(Network.Response.Toast.List toast, List<ToastSchedule.List> schedules)
    {
        if (schedules.Find(row => row.id == toast.id) is not { } sent || ToastInfo.CreateInCmsNoticeInfo(sent, false) is not { } info)
        {
            return;
        }

        AddNoticeBar(info);
        schedules.Remove(sent);
        if (sent.grouping_no != 0)
        {
            schedules.RemoveAll(row => row.grouping_no == sent.grouping_no && row.LimitTime <= sent.LimitTime);
        }
    }

    /// <summary>
    /// A notice the game raised and the server already holds as sent gets its row again. The option comes from the save; a celebration's notice
    /// carries its own, so that two celebrations never share the one the save last kept.
    /// </summary>
    private void RestoreSent(Network.Response.Toast.List toast)
    {
        var (type, saved) = ((ToastType)toast.type, SaveData.Instance.noticeMng.Get(toast.type));
        var (optionId, optionNo) = type is ToastType.CelebrateEventReward or ToastType.CelebrateEventLast ? (toast.id, 0) : (saved?.optionID ?? 0, saved?.optionNo ?? 0);
        if (ToastInfo.CreateInGameNoticeInfo(type, toast.SendTime, toast.LimitTime, false, optionId, optionNo) is { } info)
        {
            AddNoticeBar(info);
        }
    }
}
