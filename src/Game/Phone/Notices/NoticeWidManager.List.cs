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

    private readonly List<NoticeBar> barList = [];
    private readonly List<Action> widOpenActions = [];
    private readonly List<Action> widCloseActions = [];

    [Bound] private SceneObject barTemplate = null!;
    [Bound] private ClipPlayer noticeWidAnimation = null!;
    [Bound] private PushButton[] noticeWidCloseButton = [];
    [Bound] private Label textNoticeNone = null!;
    [Bound] private Transform noticeBarRoot = null!;

    private Action? onCloseEvent;
    private bool isOpen;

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
        if (Existing is not { isOpen: true } centre || (check_anim && centre.noticeWidAnimation.IsPlaying))
        {
            yield break;
        }

        BackButtonManager.DelBackAction(centre.OnClickCloseButton);

        // Nor may a press while the list goes up: the home's own action waits until it is gone.
        BackButtonManager.BackStop = true;
        centre.barList.ForEach(bar => bar.ResetBarStatus());
        yield return centre.noticeWidAnimation.PlayToEnd(AnimationName_CloseWid);
        SetActive(centre.noticeWidAnimation, false);
        centre.widCloseActions.ForEach(action => action());
        centre.isOpen = false;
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
    private static void AddViewToastCalls(ToastInfo info, ViewType viewType)
    {
        var ids = info.groupNo == 0 ? [info.toast_id] : ToastDataManager.GetToastSchedules().Where(row => row.grouping_no == info.groupNo).Select(row => row.id);
        foreach (var id in ids)
        {
            new InfoViewToast { post_data = { toast_type = (int)info.toast_type, toast_id = id, view_type = (int)viewType } }.Send(false);
        }
    }

    private void CreateList()
    {
        ResetText();
        Array.ForEach(noticeWidCloseButton, button => UIBase.SetButtonListener(button, OnClickCloseButton));
        SetActive(noticeWidAnimation, false);
    }

    private IEnumerator Open()
    {
        if (!isOpen)
        {
            widOpenActions.ForEach(action => action());
            isOpen = true;

            // The list takes the back key as it starts to open; a press before its own action is there must not reach the home beneath.
            BackButtonManager.BackStop = true;
            SetActive(noticeWidAnimation, true);
            barList.ForEach(bar => bar.Initialize(bar.noticeInfo));
            yield return noticeWidAnimation.PlayToEnd(AnimationName_OpenWid);
            BackButtonManager.SetBackAction(OnClickCloseButton);
        }
    }

    private void OnClickCloseButton()
    {
        SePlayer.PlaySE(SeId.Cancel);
        StartRoutine(Close(true));
    }

    private void AddNoticeBar(ToastInfo info)
    {
        var bar = barList.Find(row => row.noticeInfo.SharesRowWith(info));
        if (bar == null)
        {
            barList.Add(bar = Instantiate<NoticeBar>(barTemplate, noticeBarRoot)!);
            (bar.DeleteNoticeAction, bar.PlaySceneAction) = (OnDeleteNoticeBar, OnPlaySceneNoticeBar);
        }

        bar.Initialize(info);
        if (info.callRegistApi)
        {
            AddRegistToastCalls(info, null);
        }

        barList.OrderByDescending(row => row.noticeInfo.noticeTime).ToList().ForEach(row => row.Transform.SetAsLastSibling());
        SetActive(textNoticeNone, false);
    }

    private void OnDeleteNoticeBar(NoticeBar bar)
    {
        AddViewToastCalls(bar.noticeInfo, ViewType.Deleted);
        queue.Withdraw(bar.noticeInfo);
        BarSlideProc(bar);
    }

    private IEnumerator SlideOut(NoticeBar bar)
    {
        Array.ForEach(noticeWidCloseButton, button => button.Interactable = false);
        bar.PlayBarOutAnim();
        yield return new WaitWhile(() => bar != null && bar.IsPlayingAnim);
        barList.FindAll(row => row.noticeInfo.noticeTime < bar.noticeInfo.noticeTime).ForEach(row => row.PlaySlideAnim());
        RemoveNoticeBar(bar);
        Array.ForEach(noticeWidCloseButton, button => button.Interactable = true);
    }
}
