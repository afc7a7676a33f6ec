using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneHome;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneVedudEvor;

/// <summary>
/// The video channel: the troupe's longer films on shelves, played full screen. The scene fetches the list when the store lacks films,
/// hands the screen to <see cref="VedudEvorViewController"/>, puts the phone frame on the channel's own header layer, shows the first
/// visit's help and opens the VIP dialog again when the player comes back from its shop.
/// </summary>
public partial class SceneVedudEvor : AppSceneBase
{
    [Bound] private Camera? cameraHeader;
    [Bound] private VedudEvorViewController? vedudEvorVC;

    private bool bOpenModalVip;
    private PhoneUIManager.RenderType prevPhoneUIRenderType;

    /// <summary>The film to bring into view when the list is built; 0 for none. Other screens set it before they open the app.</summary>
    public static int InitMovieId { get; set; }

    public override string LocalizeLabel => "HOME_APP_VEDUDEVOR";

    public override SceneId SceneID => SceneId.SceneVedudEvor;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendVedudevor();
        if (PhoneUIManager.Instance is { } phone)
        {
            prevPhoneUIRenderType = phone.CurrentRenderType;
        }

        yield return FetchListIfNeeded();
        vedudEvorVC?.Prepare(this);
        Launcher.Launcher.Enable = true;
        InitMovieId = 0;
    }

    public override IEnumerator Intro()
    {
        SetPhoneUI();
        if (!TutorialManager.IsTutorial(TutorialType.Vedudevor, TutorialStep.Start))
        {
            yield break;
        }

        var wereToastsOn = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.EnableNoticeToast = false;
        yield return TutorialManager.OpenModal(TutorialType.Vedudevor, TutorialStep.Start);
        TutorialManager.SetTutorialStep(TutorialType.Vedudevor, TutorialStep.End, bRequest: true);
        NoticeWidManager.EnableNoticeToast = wereToastsOn;
    }

    public override IEnumerator Interrput()
    {
        vedudEvorVC?.DestroyAllItems();
        SetActive(vedudEvorVC, false);
        RestorePhoneUI();
        yield return base.Interrput();
    }

    public override IEnumerator Resume()
    {
        SetActive(vedudEvorVC, true);
        yield return FetchListIfNeeded();
        vedudEvorVC?.Prepare(this);
        if (bOpenModalVip)
        {
            OpenModalVip();
            bOpenModalVip = false;
        }

        yield return base.Resume();
    }

    public override IEnumerator Release()
    {
        RestorePhoneUI();
        yield return base.Release();
    }

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        yield return Prepare();
        yield return base.Restore(option);
    }

    public void SetPhoneUI()
    {
        if (PhoneUIManager.Instance is not { } phone)
        {
            return;
        }

        phone.CurrentRenderType = PhoneUIManager.RenderType.TypeVedudEvorHeader;
        if (phone.Canvas != null)
        {
            phone.Canvas.Camera = cameraHeader;
        }
    }

    /// <summary>The VIP dialog; after its shop button the dialog opens again once the player is back here.</summary>
    public void OpenModalVip()
    {
        if (ModalManager.OpenVip() is { } dialog)
        {
            dialog.onShopAction = () => bOpenModalVip = true;
        }
    }

    /// <summary>A failed request has already shown the network's own dialog: the screen goes on with what the store holds.</summary>
    private static IEnumerator FetchListIfNeeded()
    {
        if (MovieDataManager.IsNeedApi())
        {
            yield return new InfoGetMovieList().Send(QueueType.Less);
        }
    }

    private void RestorePhoneUI() => PhoneUIManager.Instance?.CurrentRenderType = prevPhoneUIRenderType;
}
