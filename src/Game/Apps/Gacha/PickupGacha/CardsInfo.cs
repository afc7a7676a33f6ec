using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace PickupGacha;

/// <summary>The popup's closing screen: the featured cards together with the gacha's logo and banner, and its two buttons.</summary>
public sealed class CardsInfo : UIBase
{
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private RawImage? imageGachaIcon;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private UI.TextButton? buttonGacha;
    [Bound] private CardLayout?[] cardLayouts = [];
    [Bound] private SceneObject? goImageLayout;
    [Bound] private RawImage? imagePopup;
    [Bound] private RawImage? imageLogo;
    [Bound] private RawImage? imageBanner;

    private bool bFinished;
    private bool bGo;

    /// <summary>The arrangement for that many cards: one, two, or three and more.</summary>
    public static int LayoutIndex(int cardCount) => Math.Clamp(cardCount - 1, 0, 2);

    /// <summary>Shows the picture once it has come, and leaves the view hidden otherwise.</summary>
    public static void LoadShown(string? path, RawImage? image, string tag) => GeneralImageManager.Load(path, texture =>
    {
        if (image != null && texture != null)
        {
            image.Texture = texture;
            SetActive(image, true);
        }
    }, GeneralImageManager.LoadType.LoadOrDownload, tag);

    public IEnumerator In(PopupDataManager.PopupData? popupData, List<ICardData> cards, int gachaId, Loader loader, Action? onMoveScene)
    {
        SetActive(SceneObject, true);
        var masterGacha = ResponseCache.MetaGetData?.GetGacha(gachaId);
        if (popupData is { IsImage: true } popup)
        {
            foreach (var layout in cardLayouts)
            {
                SetActive(layout, false);
            }

            SetActive(goImageLayout, true);
            SetActive(imagePopup, false);
            LoadShown(popup.ImagePath, imagePopup, Loader.AssetTag);
            if (masterGacha != null)
            {
                SetActive(imageLogo, false);
                SetActive(imageBanner, false);
                LoadShown(masterGacha.LogoImagePath, imageLogo, "");
                LoadShown(masterGacha.GachaPickupBannerImagePath, imageBanner, "");
            }
        }
        else
        {
            SetActive(goImageLayout, false);
            var index = LayoutIndex(cards.Count);
            for (var i = 0; i < cardLayouts.Length; i++)
            {
                SetActive(cardLayouts[i], i == index);
            }

            if (index < cardLayouts.Length)
            {
                cardLayouts[index]?.Init(cards, masterGacha);
            }
        }

        (bFinished, bGo) = (false, false);
        buttonClose?.Init(LocalizeManager.Get("PICKUPGACAH_CLOSE"), () => bFinished = true, bOneShot: true);
        if (gachaId != 0)
        {
            buttonGacha?.Init(LocalizeManager.Get("PICKUPGACAH_GACHA"), () =>
            {
                (bFinished, bGo) = (true, true);
                onMoveScene?.Invoke();
            });
        }
        else
        {
            SetActive(buttonGacha, false);
        }

        SetActive(imageGachaIcon, false);
        if (masterGacha != null && AppIconCreator.CreateEventIconTexPath(masterGacha.event_id) is { Length: > 0 } icon)
        {
            LoadShown(icon, imageGachaIcon, "");
        }

        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        // Until the player presses Close or the draw, or the panel goes with its dialog. The back key closes the showcase as Close
        // does, rather than reaching the screen beneath it.
        MIRLAK.BackButtonManager.SetBackAction(CloseByKey);
        while (!bFinished && !IsDestroyed)
        {
            yield return null;
        }

        MIRLAK.BackButtonManager.DelItemBackAction(CloseByKey);

        buttonGacha?.SetButtonInteractable(false);
        if (!bGo && anmInOut != null)
        {
            yield return anmInOut.Out();
        }
    }

    private void CloseByKey() => bFinished = true;

    /// <summary>Called by the closing screen's clip as its last sound.</summary>
    public void AnimationEvent_LastSe() => SePlayer.PlaySE(SeId.menu042);
}
