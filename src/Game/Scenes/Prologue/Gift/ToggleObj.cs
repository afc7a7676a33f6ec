/*
 * Shows an offered card's picture on its tab and plays the sounds of choosing it. Init hides the
 * images until the loader hands the texture to ShowPicture, and the listener added at creation
 * reacts to each change of the toggle.
 */
using MIRLAK.Common;
using MIRLAK.Util.Sound;

namespace URCardDistribution;

/// <summary>The tab of one offered card.</summary>
public sealed class ToggleObj : UIBase
{
    private const float PopupDelay = 0.1f;

    [Bound] private Toggle toggle = null!;
    [Bound] private RawImage[] cardImages = [];

    public static string GetCardCode(int cardId) => GiftCard.Of(cardId)?.Code ?? "";

    public void Init(int cardId)
    {
        Array.ForEach(cardImages, image => SetActive(image, false));
        CardLoader.LoadCardSTextureWithCallback(GetCardCode(cardId), 0, ShowPicture, tagName: ViewController.TagName);
        // The listener hears only changes, so the starting state is set here: the tab that is
        // already on cannot be pressed.
        toggle.Interactable = !toggle.IsOn;
    }

    protected override void OnCreate() => AddToggleListener(toggle, OnToggleChange);

    private static IEnumerator PlayShowPopup()
    {
        yield return new WaitForSeconds(PopupDelay);
        SePlayer.PlaySE(SeId.ShowPopup);
    }

    private void ShowPicture(Texture texture)
    {
        foreach (var image in cardImages)
        {
            SetTexture(image, texture);
            SetActive(image, true);
        }
    }

    private void OnToggleChange(bool on)
    {
        toggle.Interactable = !on;
        if (on)
        {
            SePlayer.PlaySE(SeId.Select);
            StartRoutine(PlayShowPopup());
        }
    }
}
