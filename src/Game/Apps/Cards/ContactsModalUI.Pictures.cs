using MIRLAK.Common;
using MIRLAK.SceneHome.UI;

namespace MIRLAK.SceneContacts;

// A card's picture over the whole screen, opened from its details.
public sealed partial class ContactsModalUI
{
    [Bound] private ContactsBigScaleCardModal? bigImage;

    private void InitPictureDialogs() => bigImage?.Init(CloseBigImage, false);

    public void BigImage(ContactsBigScaleCardModal.BigScaleData data)
    {
        if (bigImage == null)
        {
            return;
        }

        bigImage.Set(data);
        outsideTapAction = null;
        StartRoutine(BigImageView());
    }

    /// <summary>The picture shows once the large card has loaded, with the headers and the home's phone out of the way.</summary>
    private IEnumerator BigImageView()
    {
        while (CardLUI.isloading)
        {
            yield return null;
        }

        SetActive(headerCommon, false);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, false);
        SetActive(canvas, true);
        SetActive(bigImage, true);
        Refresh();
    }

    private void CloseBigImage()
    {
        SetActive(bigImage, false);
        SetActive(canvas, false);
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, true);
        outsideTapAction = null;
        Refresh();
    }
}
