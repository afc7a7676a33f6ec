using EngineUtil;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>A price in a dialog: the icon of what pays, and the amount, beside the regular one when it is cheaper.</summary>
public sealed class ItemInfo : UIBase
{
    [Bound] private RawImage? iconImage;
    [Bound] private Label? needText;
    [Bound] private Label? numText;
    [Bound] private Label? originalText;

    public void Init(string imageIconPath, int needCount, int originalCount, GachaFreeType gachaFreeType, int currentCount, int maxCount, MasterGacha.List.Mode master)
    {
        SetText(needText, LocalizeManager.Get("GACHA_MODAL_CONFIRM_NEEDCOUNT"));
        SetText(numText, needCount.ToString("#,0"));
        var cheaper = originalCount > needCount;
        SetActive(originalText, cheaper);
        SetText(originalText, originalCount.ToString("#,0"));
        SetActive(iconImage, false);
        var image = iconImage;
        GeneralImageManager.Load(imageIconPath, texture =>
        {
            if (texture != null && image != null)
            {
                image.Texture = texture;
                SetActive(image, true);
            }
        });
    }
}
