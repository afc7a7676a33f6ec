/*
 * Fills one arrangement with the cut-in art of up to three cards, and loads the gacha's logo and
 * banner when its master row is known.
 */
using EngineUtil;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network.Response;

namespace PickupGacha;

/// <summary>One arrangement of the closing screen: the cards' art, the gacha's logo and its banner.</summary>
public sealed class CardLayout : UIBase
{
    [Bound] private RawImage? imageLogo;
    [Bound] private RawImage? imageBanner;
    [Bound] private RawImage?[]? imageCards01;
    [Bound] private RawImage?[]? imageCards02;
    [Bound] private RawImage?[]? imageCards03;

    public void Init(List<ICardData> cards, MasterGacha.List? masterGacha)
    {
        SetCutin(cards);
        // LoadShown only ever reveals a picture, so both are hidden first and stay so if there is
        // no gacha row or a load brings nothing.
        SetActive(imageLogo, false);
        SetActive(imageBanner, false);
        if (masterGacha != null)
        {
            CardsInfo.LoadShown(masterGacha.LogoImagePath, imageLogo, "");
            CardsInfo.LoadShown(masterGacha.GachaPickupBannerImagePath, imageBanner, "");
        }
    }

    public void SetCutin(List<ICardData> cards)
    {
        RawImage?[]?[] slots = [imageCards01, imageCards02, imageCards03];
        // The smaller count wins: five cards fill three sets, and two cards leave the third set
        // untouched.
        for (var i = 0; i < Math.Min(cards.Count, slots.Length); i++)
        {
            var texture = MIRLAK.CardCutin.Loader.CardCutinLoader.GetCutInCardResource(cards[i].CardCode, cards[i].AppealImageNo)?.cutInTex;
            foreach (var picture in slots[i] ?? [])
            {
                SetTexture(picture, texture);
            }
        }
    }
}
