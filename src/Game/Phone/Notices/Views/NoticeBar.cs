using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>One row of the list. A tap opens it, and so does a drag to the right; a drag to the left bares its delete panel.</summary>
public sealed class NoticeBar : UIBase
{
    private const float ChangeStateDragLen = 128;

    [Bound] private NoticeMenu noticeMenu = null!;
    [Bound] private DeleteMenu deleteMenu = null!;
    [Bound] private OpenMenu openMenu = null!;
    [Bound] private ClipPlayer animation = null!;
    [Bound] private CanvasGroup? rowGroup;

    public ToastInfo noticeInfo { get; private set; } = null!;

    public Action<NoticeBar>? DeleteNoticeAction { get; set; }

    public Action<NoticeBar>? PlaySceneAction { get; set; }

    public bool IsPlayingAnim => animation.IsPlaying;

    /// <summary>Whether the row takes touches. Off while a row of the list slides out, so that a row on its way out is never opened.</summary>
    public bool IsRayCastTarget { set => rowGroup?.Interactable = value; }

    public void Initialize(ToastInfo info)
    {
        noticeInfo = info;
        noticeMenu.Initialize(info, OnClickNoticeButton);
        noticeMenu.dragAction = _ => { };
        noticeMenu.endDragAction = OnEndDrag;
        deleteMenu.buttonAction = OnClickDeleteButton;
        openMenu.buttonAction = OnClickNoticeButton;
    }

    public void PlaySlideAnim() => animation.Play("Notice_Bar_Slide");

    public void PlayBarOutAnim() => animation.Play("Notice_Bar_Out");

    /// <summary>The face slides back; one bared for deletion takes taps again, so that a row is never left dead.</summary>
    public void ResetBarStatus()
    {
        noticeMenu.BackDefaultPosProc();
        noticeMenu.NoticeBtnInteractable = true;
    }

    public void OnClickNoticeButton()
    {
        SePlayer.PlaySE(SeId.DecideBig);
        PlaySceneAction?.Invoke(this);
        NoticeWidManager.RemoveNoticeBar(this);
    }

    public void OnClickDeleteButton()
    {
        SePlayer.PlaySE(SeId.Cancel);
        DeleteNoticeAction?.Invoke(this);
        NoticeWidManager.BarSlideProc(this);
    }

    protected override void OnFrame()
    {
        var x = noticeMenu.MenuPosition.X;
        if (x < 0)
        {
            deleteMenu.Alpha = Math.Min(-x / ChangeStateDragLen, 1);
            openMenu.Alpha = 0;
        }
        else
        {
            openMenu.Alpha = x > 0 ? Math.Min(x / ChangeStateDragLen, 1) : 0;
            deleteMenu.Alpha = 0;
        }
    }

    private void OnEndDrag(Vector2 delta)
    {
        var x = noticeMenu.MenuPosition.X;
        if (x >= ChangeStateDragLen)
        {
            OnClickNoticeButton();
        }
        else if (x <= -ChangeStateDragLen)
        {
            noticeMenu.NoticeBtnInteractable = false;
        }
        else
        {
            noticeMenu.BackDefaultPosProc();
            noticeMenu.NoticeBtnInteractable = true;
        }
    }
}
