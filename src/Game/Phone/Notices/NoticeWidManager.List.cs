using Common.Modal;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

// The list that the home's bell pulls down.
public sealed partial class NoticeWidManager
{
    private const string AnimationName_OpenWid = "Notice_Wid_In";
    private const string AnimationName_CloseWid = "Notice_Wid_Out";

    /// <summary>In pixels. Once the list has opened, a press must move this far to become a drag, so that a row's tap survives a trembling finger.</summary>
    private const float barDragThreshold = 35;

    private readonly List<NoticeBar> barList = [];
    private readonly List<Action> widOpenActions = [];
    private readonly List<Action> widCloseActions = [];

    [Bound] private SceneObject barTemplate = null!;
    [Bound] private ClipPlayer noticeWidAnimation = null!;
    [Bound] private PushButton[] noticeWidCloseButton = [];
    [Bound] private Label textNoticeNone = null!;
    [Bound] private Transform noticeBarRoot = null!;
    [Bound] private ModalBlur? modalBlur;

    private Action? onCloseEvent;
    private bool isOpen;
    private bool closesOnceOpen;

    private enum ViewType
    {
        Opened = 1,
        Deleted = 2,
    }

    public static bool IsOpen => Existing?.isOpen == true;

    /// <summary>Runs each time the list starts to open.</summary>
    public static Action AddOpenAction
    {
        set => AddOnce(Centre.widOpenActions, value);
    }

    /// <summary>Runs each time the list has closed.</summary>
    public static Action AddCloseAction
    {
        set => AddOnce(Centre.widCloseActions, value);
    }

    public static void OpenList(Action? onCloseEvent)
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        Centre.onCloseEvent = onCloseEvent;
        Centre.StartRoutine(Centre.Open());
    }

    /// <param name="check_anim">Leaves a list alone that is still opening.</param>
    public static IEnumerator Close(bool check_anim)
    {
        if (Existing is not { isOpen: true } centre || centre.noticeWidAnimation == null || (check_anim && centre.noticeWidAnimation.IsPlaying))
        {
            yield break;
        }

        BackButtonManager.DelBackAction(centre.OnClickCloseButton);

        // Nor may a press while the list goes up: the home's own action waits until it is gone.
        BackButtonManager.BackStop = true;
        centre.modalBlur?.Enabled = false;
        centre.barList.ForEach(bar => bar.ResetBarStatus());
        yield return centre.noticeWidAnimation.PlayToEnd(AnimationName_CloseWid);
        SetActive(centre.noticeWidAnimation, false);
        centre.widCloseActions.ForEach(action => action());
        centre.isOpen = false;

        // The list may have taken the back key while it closed, if that began before the list was all the way down.
        BackButtonManager.DelItemBackAction(centre.OnClickCloseButton);
        BackButtonManager.BackStop = false;
        PhoneUIManager.Instance?.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        centre.onCloseEvent?.Invoke();
    }

    /// <summary>Holds the list still while a row is slid sideways.</summary>
    public static void EnableScrollView(bool enable)
    {
        if (Existing?.noticeBarRoot.GetComponentInParent<ScrollView>() is { } list)
        {
            list.Vertical = enable;
        }
    }

    public static void RemoveNoticeBar(NoticeBar bar)
    {
        if (Centre.barList.Remove(bar))
        {
            Destroy(bar.SceneObject);
            SetActive(Centre.textNoticeNone, Centre.barList.Count == 0);
        }
    }

    /// <summary>Slides a deleted row out and closes the gap below it. The list cannot be closed meanwhile.</summary>
    public static void BarSlideProc(NoticeBar bar) => Centre.StartRoutine(Centre.SlideOut(bar));

    private static void AddOnce(List<Action> actions, Action action)
    {
        if (!actions.Contains(action))
        {
            actions.Add(action);
        }
    }

    /// <summary>A scheduled notice stands for its whole group.</summary>
    private void AddViewToastCalls(ToastType type, int toast_id, ViewType viewType, int group_no)
    {
        var ids = type == ToastType.Cms && group_no != 0
            ? ToastDataManager.GetToastSchedules().Where(row => row.grouping_no == group_no).Select(row => row.id).ToList()
            : [toast_id];
        foreach (var id in ids)
        {
            viewNoticeList.Add(StartRoutine(ViewToast(type, id, viewType)));
        }
    }

    private static IEnumerator ViewToast(ToastType type, int toast_id, ViewType viewType)
    {
        yield return new InfoViewToast { post_data = { toast_type = (int)type, toast_id = toast_id, view_type = (int)viewType } }.Send(false);
    }

    private void CreateList()
    {
        Array.ForEach(noticeWidCloseButton, button => UIBase.SetButtonListener(button, OnClickCloseButton));
        SetActive(noticeWidAnimation, false);
    }

    private IEnumerator Open()
    {
        EventSystem.PixelDragThreshold = barDragThreshold;
        if (noticeWidAnimation == null || noticeWidAnimation.IsPlaying || isOpen)
        {
            yield break;
        }

        widOpenActions.ForEach(action => action());
        modalBlur?.Enabled = true;
        isOpen = true;

        // The list takes the back key as it starts to open: a press while it comes down must not reach the home beneath, and
        // closes the list once it is down.
        closesOnceOpen = false;
        BackButtonManager.SetBackAction(CloseOnceOpen);
        SetActive(noticeWidAnimation, true);

        // Each row's age is told afresh as the list comes down.
        barList.ForEach(bar => bar.Initialize(bar.noticeInfo));
        yield return noticeWidAnimation.PlayToEnd(AnimationName_OpenWid);
        BackButtonManager.DelItemBackAction(CloseOnceOpen);

        // A row opened while the list came down has closed it already.
        if (isOpen)
        {
            BackButtonManager.SetBackAction(OnClickCloseButton);
            if (closesOnceOpen)
            {
                OnClickCloseButton();
            }
        }
    }

    private void CloseOnceOpen() => closesOnceOpen = true;

    private void OnClickCloseButton()
    {
        BackButtonManager.DelBackAction(OnClickCloseButton);
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(Close(true));
    }

    /// <summary>Makes the notice's row, or refreshes the one it shares; false when there is nowhere to put rows.</summary>
    private bool AddNoticeBar(ToastInfo info)
    {
        if (barTemplate == null || noticeBarRoot == null)
        {
            return false;
        }

        var bar = barList.Find(row => row.noticeInfo.toast_type != ToastType.Cms && row.noticeInfo.IsSameNotice(info))
            ?? barList.Find(row => row.noticeInfo.toast_type == ToastType.Cms && info.groupNo != 0 && row.noticeInfo.groupNo == info.groupNo);
        if (bar != null)
        {
            bar.Initialize(info);
        }
        else if (Instantiate<NoticeBar>(barTemplate, noticeBarRoot) is { } made)
        {
            made.Initialize(info);
            (made.DeleteNoticeAction, made.PlaySceneAction) = (OnDeleteNoticeBar, OnPlaySceneNoticeBar);
            barList.Add(bar = made);
        }

        if (bar != null && info.callRegistApi)
        {
            AddRegistToastCalls(info.toast_type, info.toast_id, info.noticeTime, null);
        }

        var sorted = barList.OrderByDescending(row => row.noticeInfo.noticeTime).ToList();
        barList.Clear();
        barList.AddRange(sorted);
        for (var index = 0; index < barList.Count; index++)
        {
            barList[index].Transform.SetSiblingIndex(index);
        }

        SetActive(textNoticeNone, barList.Count == 0);
        return true;
    }

    /// <summary>The server is told; the row itself slides out by its own hand.</summary>
    private void OnDeleteNoticeBar(NoticeBar bar)
    {
        AddViewToastCalls(bar.noticeInfo.toast_type, bar.noticeInfo.toast_id, ViewType.Deleted, bar.noticeInfo.groupNo);
        queue.Withdraw(bar.noticeInfo);
    }

    private IEnumerator SlideOut(NoticeBar bar)
    {
        Array.ForEach(noticeWidCloseButton, button => button.Interactable = false);
        barList.ForEach(row => row.IsRayCastTarget = false);
        bar.PlayBarOutAnim();
        yield return new WaitWhile(() => bar != null && bar.IsPlayingAnim);
        barList.Skip(barList.IndexOf(bar) + 1).ToList().ForEach(row => row.PlaySlideAnim());
        RemoveNoticeBar(bar);
        barList.ForEach(row => row.IsRayCastTarget = true);
        Array.ForEach(noticeWidCloseButton, button => button.Interactable = true);
    }
}
