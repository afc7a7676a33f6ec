using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.SceneMission;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI.NoticeWid;

/// <summary>The toast at the top of the screen. A tap opens its notice, and a swipe upward puts it away.</summary>
public sealed class NoticeToast : UIBase, IDragHandler
{
    private const float SwipeDragLen = 5;
    private const int GachaTarget = 1;
    private const int MissionTarget = 5;

    [Bound] private ClipPlayer animation = null!;
    [Bound] private SceneObject toastInfo = null!;
    [Bound] private Label textNoitceToast = null!;
    [Bound] private PushButton buttonNoticeToast = null!;
    [Bound] private RawImage iconApp = null!;

    private Image? iconNotice;

    public Action ActionNoticeToast { set => SetButtonListener(buttonNoticeToast, value); }

    public bool EnableNoticeButton
    {
        get;
        set
        {
            field = value;
            SetEnable(iconNotice, value);
        }
    }

    public void SetNoticeIcon(Image? image)
    {
        iconNotice = image;
        SetEnable(image, EnableNoticeButton);
    }

    public void EnableToastWid(bool flg, bool eventTop)
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneHomeNew && !eventTop)
        {
            EnableNoticeButton = flg && HomeUI.CurrentPageIndex != (int)HomeUI.PageScrollState.Mission;
        }

        SetActive(toastInfo, flg && animation.IsPlaying);
    }

    public IEnumerator PlayOpenToast(ToastInfo info)
    {
        // The app that the notice is about looks again for what it announced when it next opens.
        if (info.optionId != 0 && info.targetType == MissionTarget)
        {
            MissionApiManager.noticeStartMissions.Add(info.optionId);
        }
        else if (info.optionId != 0 && info.targetType == GachaTarget)
        {
            SceneGacha.SceneGacha.option.InitCheckGachaIdListAdd(info.optionId);
        }

        if (info.toast_type == ToastType.Mission)
        {
            MissionApiManager.IsNoticeMissionClear = true;
        }

        iconApp.Texture = null;
        GeneralImageManager.Load(info.IconPath, iconApp);
        textNoitceToast.Text = info.message;
        buttonNoticeToast.Interactable = true;
        SePlayer.PlaySE(SeId.menu006);
        SetActive(toastInfo, true);
        yield return animation.PlayToEnd("App_Notice_On");
        SetActive(toastInfo, false);
    }

    public void PlayCloseToast(bool closeImmediate)
    {
        buttonNoticeToast.Interactable = false;
        animation.Stop();
        if (!closeImmediate)
        {
            animation.Play("App_Notice_Out");
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (buttonNoticeToast.Interactable && pointer.Position.Y - pointer.PressPosition.Y > SwipeDragLen)
        {
            PlayCloseToast(false);
        }
    }
}
