using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>One row of the list. A tap opens it, and so does a drag to the right; a drag to the left bares its delete button.</summary>
public sealed class NoticeBar : UIBase
{
    private const float ChangeStateDragLen = 128;

    [Bound] private NoticeMenu noticeMenu = null!;
    [Bound] private PushButton deleteMenu = null!;
    [Bound] private CanvasGroup deleteGroup = null!;
    [Bound] private CanvasGroup openGroup = null!;
    [Bound] private ClipPlayer animation = null!;

    public ToastInfo noticeInfo { get; private set; } = null!;

    public Action<NoticeBar>? DeleteNoticeAction { get; set; }

    public Action<NoticeBar>? PlaySceneAction { get; set; }

    public bool IsPlayingAnim => animation.IsPlaying;

    public void Initialize(ToastInfo info)
    {
        noticeInfo = info;
        noticeMenu.Initialize(info, OnClickNoticeButton, OnEndDrag);
        SetButtonListener(deleteMenu, OnClickDeleteButton, bOneShot: true);
    }

    public void PlaySlideAnim() => animation.Play("Notice_Bar_Slide");

    public void PlayBarOutAnim() => animation.Play("Notice_Bar_Out");

    public void ResetBarStatus() => noticeMenu.IsHeldOpen = false;

    protected override void OnFrame()
    {
        var share = noticeMenu.Offset / ChangeStateDragLen;
        (deleteGroup.Alpha, openGroup.Alpha) = (Math.Clamp(-share, 0, 1), Math.Clamp(share, 0, 1));
    }

    private void OnEndDrag()
    {
        noticeMenu.IsHeldOpen = noticeMenu.Offset <= -ChangeStateDragLen;
        if (noticeMenu.Offset >= ChangeStateDragLen)
        {
            OnClickNoticeButton();
        }
    }

    private void OnClickNoticeButton()
    {
        SePlayer.PlaySE(SeId.DecideBig);
        PlaySceneAction?.Invoke(this);
        NoticeWidManager.RemoveNoticeBar(this);
    }

    private void OnClickDeleteButton()
    {
        SePlayer.PlaySE(SeId.Cancel);
        DeleteNoticeAction?.Invoke(this);
    }
}
